using Hingefight.Engine;
using static Hingefight.Game.Scenes.Arenas.Kit;

namespace Hingefight.Game.Scenes.Arenas;

/// <summary>Foundry: Crates appear between the fighters at the bell and crash down: something to climb, shove or hide behind.</summary>
public static class Map15
{
    public static readonly ArenaLayout Layout = new("Map15", "Foundry", "Crates appear between the fighters at the bell and crash down: something to climb, shove or hide behind.", new Piece[]
    {
        Far(Block(-18, -6, 4, 20, new Color(0.25f, 0.26f, 0.3f, 0.7f))),
        Far(Block(16, -6, 4, 16, new Color(0.25f, 0.26f, 0.3f, 0.7f))),
        Spikes(0, PitFloor, 200),
        Ground(0, 0, 28),
        Appearing(-3, 10, 1.8f, 1.8f, "Crate Left"),
        Appearing(3, 10, 1.8f, 1.8f, "Crate Right"),
        Crate(-3, 9.1f, 1.8f) with { Name = "Crate Left", Hidden = true },
        Crate(3, 9.1f, 1.8f) with { Name = "Crate Right", Hidden = true },
    })
    { Wire = WireMarkers };
}
