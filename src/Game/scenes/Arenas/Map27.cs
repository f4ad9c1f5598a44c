using Hingefight.Engine;
using static Hingefight.Game.Scenes.Arenas.Kit;

namespace Hingefight.Game.Scenes.Arenas;

/// <summary>Plank Bridge: A rope bridge whose planks break under blows over the sea.</summary>
public static class Map27
{
    public static readonly ArenaLayout Layout = new("Map27", "Plank Bridge", "A rope bridge whose planks break under blows over the sea.", new Piece[]
    {
        Sea(-7),
        Ground(0, 0, 16),
        Breakable(-10, 0, 4, 1),
        Breakable(10, 0, 4, 1),
        Breakable(-14, 0, 4, 1),
        Breakable(14, 0, 4, 1),
        Ground(-19, 0, 6, 6),
        Ground(19, 0, 6, 6),
    });
}
