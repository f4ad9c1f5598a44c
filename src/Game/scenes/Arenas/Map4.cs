using Hingefight.Engine;
using static Hingefight.Game.Scenes.Arenas.Kit;

namespace Hingefight.Game.Scenes.Arenas;

/// <summary>Bounce Pads: Green pads at both ends throw a fighter high, and the lava waits beyond.</summary>
public static class Map4
{
    public static readonly ArenaLayout Layout = new("Map4", "Bounce Pads", "Green pads at both ends throw a fighter high, and the lava waits beyond.", new Piece[]
    {
        Far(Hill(0, -6, 60, 8, new Color(0.2f, 0.35f, 0.2f, 0.5f))),
        Lava(-5),
        Ground(0, 0, 24),
        Bouncy(-13.5f, 0, 3, 1.6f),
        Bouncy(13.5f, 0, 3, 1.6f),
    });
}
