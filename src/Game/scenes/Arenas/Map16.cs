using Hingefight.Engine;
using static Hingefight.Game.Scenes.Arenas.Kit;

namespace Hingefight.Game.Scenes.Arenas;

/// <summary>Frozen Lake: Ice floes bob beside the big floe on a cold lake.</summary>
public static class Map16
{
    public static readonly ArenaLayout Layout = new("Map16", "Frozen Lake", "Ice floes bob beside the big floe on a cold lake.", new Piece[]
    {
        Sea(-1.5f),
        Ground(0, 0, 22, 2),
        Shuttle(Ground(-16, -0.3f, 7, 1.2f), new(0, 0.8f), 60, 30),
        Shuttle(Ground(16, 0.3f, 7, 1.2f), new(0, -0.8f), 60, 30),
    });
}
