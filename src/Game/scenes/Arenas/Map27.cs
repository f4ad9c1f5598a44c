using Hingefight.Engine;
using static Hingefight.Game.Scenes.Arenas.Kit;

namespace Hingefight.Game.Scenes.Arenas;

/// <summary>Plank Bridge: A bridge over the sea whose end planks break under blows: the way off gets shorter.</summary>
public static class Map27
{
    public static readonly ArenaLayout Layout = new("Map27", "Plank Bridge", "A bridge over the sea whose end planks break under blows: the way off gets shorter.", new Piece[]
    {
        Sea(-4.5f),
        Ground(0, 0, 20),
        Breakable(-12, 0, 4, 1),
        Breakable(12, 0, 4, 1),
    });
}
