using Hingefight.Engine;
using static Hingefight.Game.Scenes.Arenas.Kit;

namespace Hingefight.Game.Scenes.Arenas;

/// <summary>Walled Court: High walls, and a lava gutter at the foot of each: a fighter driven to the wall is a fighter in the lava.</summary>
public static class Map14
{
    public static readonly ArenaLayout Layout = new("Map14", "Walled Court", "High walls, and a lava gutter at the foot of each: a fighter driven to the wall is a fighter in the lava.", new Piece[]
    {
        Lava(-2.5f, -14.8f, 3.6f),
        Lava(-2.5f, 14.8f, 3.6f),
        Ground(0, 0, 26, 4),
        Wall(-17.6f, -4.5f, 20),
        Wall(17.6f, -4.5f, 20),
    });
}
