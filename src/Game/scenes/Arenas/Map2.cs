using Hingefight.Engine;
using static Hingefight.Game.Scenes.Arenas.Kit;

namespace Hingefight.Game.Scenes.Arenas;

/// <summary>Sky Islands: Three islands in the clouds; the gaps between them drop onto spikes.</summary>
public static class Map2
{
    public static readonly ArenaLayout Layout = new("Map2", "Sky Islands", "Three islands in the clouds; the gaps between them drop onto spikes.", new Piece[]
    {
        Spikes(0, PitFloor, 200),
        Ground(0, 0, 24),
        Ground(-21, 3, 9, 2),
        Ground(21, 3, 9, 2),
    });
}
