using Hingefight.Engine;
using static Hingefight.Game.Scenes.Arenas.Kit;

namespace Hingefight.Game.Scenes.Arenas;

/// <summary>Shuttle Run: Two lifts ride up and down beside the bridge: a way out, or a way down.</summary>
public static class Map3
{
    public static readonly ArenaLayout Layout = new("Map3", "Shuttle Run", "Two lifts ride up and down beside the bridge: a way out, or a way down.", new Piece[]
    {
        Lava(-5.5f),
        Ground(0, 0, 22),
        Shuttle(Ground(-16, -2, 6, 1.2f), new(0, 3), 100, 60),
        Shuttle(Ground(16, 4, 6, 1.2f), new(0, -3), 100, 60),
    });
}
