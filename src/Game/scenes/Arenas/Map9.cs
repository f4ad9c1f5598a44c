using Hingefight.Engine;
using static Hingefight.Game.Scenes.Arenas.Kit;

namespace Hingefight.Game.Scenes.Arenas;

/// <summary>Hourglass: Sandstone ends that shrink away once touched: the arena gets smaller as you fight.</summary>
public static class Map9
{
    public static readonly ArenaLayout Layout = new("Map9", "Hourglass", "Sandstone ends that shrink away once touched: the arena gets smaller as you fight.", new Piece[]
    {
        Lava(-5),
        Ground(0, 0, 20),
        Shrinking(-13.6f, 0),
        Shrinking(13.6f, 0),
        Shrinking(-20.7f, 0),
        Shrinking(20.7f, 0),
    });
}
