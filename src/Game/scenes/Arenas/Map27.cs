using Hingefight.Engine;
using static Hingefight.Game.Scenes.Arenas.Kit;

namespace Hingefight.Game.Scenes.Arenas;

/// <summary>Plank Bridge: A rope bridge whose planks break under blows over the sea.</summary>
public static class Map27
{
    public static readonly ArenaLayout Layout = new("Map27", "Plank Bridge", "A rope bridge whose planks break under blows over the sea.", new Piece[]
    {
        Sea(-4.5f),
        Ground(0, 0, 20),
        Breakable(-12, 0, 4, 1),
        Breakable(12, 0, 4, 1),
        Breakable(-16, 0, 4, 1),
        Breakable(16, 0, 4, 1),
        Ground(-21, 0, 6, 6),
        Ground(21, 0, 6, 6),
    });
}
