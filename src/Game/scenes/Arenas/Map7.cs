using Hingefight.Engine;
using static Hingefight.Game.Scenes.Arenas.Kit;

namespace Hingefight.Game.Scenes.Arenas;

/// <summary>Spike Pit: A slab between a bed of spikes below and a spiked ceiling above.</summary>
public static class Map7
{
    public static readonly ArenaLayout Layout = new("Map7", "Spike Pit", "A slab between a bed of spikes below and a spiked ceiling above.", new Piece[]
    {
        Spikes(0, PitFloor, 200),
        Ground(0, 0, 28),
        Ground(0, 19, 24, 1.6f),
        SpikesDown(0, 17.4f, 22),
    });
}
