using Hingefight.Engine;
using static Hingefight.Game.Scenes.Arenas.Kit;

namespace Hingefight.Game.Scenes.Arenas;

/// <summary>Three Pillars: Pillars of three heights: a trench between the starting ones, lower ones outside.</summary>
public static class Map13
{
    public static readonly ArenaLayout Layout = new("Map13", "Three Pillars", "Pillars of three heights: a trench between the starting ones, lower ones outside.", new Piece[]
    {
        Spikes(0, PitFloor, 200),
        Ground(-7, 0, 8, 16),
        Ground(7, 0, 8, 16),
        Ground(0, -3, 6, 13),
        Ground(-16, -2.5f, 6, 13),
        Ground(16, -2.5f, 6, 13),
    });
}
