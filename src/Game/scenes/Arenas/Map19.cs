using Hingefight.Engine;
using static Hingefight.Game.Scenes.Arenas.Kit;

namespace Hingefight.Game.Scenes.Arenas;

/// <summary>Crystal Stair: Sandstone steps lead down at both ends and crumble when used.</summary>
public static class Map19
{
    public static readonly ArenaLayout Layout = new("Map19", "Crystal Stair", "Sandstone steps lead down at both ends and crumble when used.", new Piece[]
    {
        Spikes(0, PitFloor, 200),
        Ground(0, 0, 20),
        Shrinking(-13.6f, -1.5f),
        Shrinking(13.6f, -1.5f),
        Shrinking(-20.7f, -3),
        Shrinking(20.7f, -3),
    });
}
