using Hingefight.Engine;
using static Hingefight.Game.Scenes.Arenas.Kit;

namespace Hingefight.Game.Scenes.Arenas;

/// <summary>Jungle Bounce: Springy pads on the edges of a short clearing over thorns.</summary>
public static class Map17
{
    public static readonly ArenaLayout Layout = new("Map17", "Jungle Bounce", "Springy pads on the edges of a short clearing over thorns.", new Piece[]
    {
        Far(Hill(-10, -12, 30, 16, new Color(0.15f, 0.4f, 0.15f, 0.5f))),
        Spikes(0, PitFloor, 200),
        Ground(0, 0, 20),
        Bouncy(-13, 0, 6, 1.6f),
        Bouncy(13, 0, 6, 1.6f),
        Ground(-13, -1.6f, 2, 8),
        Ground(13, -1.6f, 2, 8),
    });
}
