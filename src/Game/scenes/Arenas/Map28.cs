using Hingefight.Engine;
using static Hingefight.Game.Scenes.Arenas.Kit;

namespace Hingefight.Game.Scenes.Arenas;

/// <summary>Sky Tower: A tower of ledges under a tall sky, with no walls anywhere.</summary>
public static class Map28
{
    public static readonly ArenaLayout Layout = new("Map28", "Sky Tower", "A tower of ledges under a tall sky, with no walls anywhere.", new Piece[]
    {
        Lava(-5.5f),
        Ground(0, 0, 24),
        Ground(-10, 7, 9, 1.2f),
        Ground(10, 13, 9, 1.2f),
        Ground(-6, 19, 9, 1.2f),
        Ground(8, 25, 9, 1.2f),
    });
}
