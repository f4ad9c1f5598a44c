using Hingefight.Engine;
using static Hingefight.Game.Scenes.Arenas.Kit;

namespace Hingefight.Game.Scenes.Arenas;

/// <summary>Three Pillars: Pillars of three heights: a step between the fighters, low ones across a gap outside.</summary>
public static class Map13
{
    public static readonly ArenaLayout Layout = new("Map13", "Three Pillars", "Pillars of three heights: a step between the fighters, low ones across a gap outside.", new Piece[]
    {
        Spikes(0, PitFloor, 200),
        Ground(-7, 0, 8, 16),
        Ground(7, 0, 8, 16),
        Ground(0, 0.6f, 5, 16.6f),
        Ground(-17, -2.5f, 6, 13),
        Ground(17, -2.5f, 6, 13),
    });
}
