using Hingefight.Engine;
using static Hingefight.Game.Scenes.Arenas.Kit;

namespace Hingefight.Game.Scenes.Arenas;

/// <summary>Foundry: Crates appear over the fighters at the bell and come crashing down.</summary>
public static class Map15
{
    public static readonly ArenaLayout Layout = new("Map15", "Foundry", "Crates appear over the fighters at the bell and come crashing down.", new Piece[]
    {
        Far(Block(-18, -6, 4, 20, new Color(0.35f, 0.35f, 0.38f, 0.8f))),
        Far(Block(16, -6, 4, 16, new Color(0.35f, 0.35f, 0.38f, 0.8f))),
        Spikes(0, -10, 200),
        Ground(0, 0, 28),
        Appearing(-8, 10, 1.8f, 1.8f, "Crate Left"),
        Appearing(8, 10, 1.8f, 1.8f, "Crate Right"),
        Crate(-8, 9.2f, 1.8f) with { Name = "Crate Left", Hidden = true },
        Crate(8, 9.2f, 1.8f) with { Name = "Crate Right", Hidden = true },
    }) { Wire = WireMarkers };
}
