using Hingefight.Engine;
using static Hingefight.Game.Scenes.Arenas.Kit;

namespace Hingefight.Game.Scenes.Arenas;

/// <summary>Sky Ferry: Ferries sink and rise at both ends of a short deck, spikes far below.</summary>
public static class Map24
{
    public static readonly ArenaLayout Layout = new("Map24", "Sky Ferry", "Ferries sink and rise at both ends of a short deck, spikes far below.", new Piece[]
    {
        Spikes(0, PitFloor, 200),
        Ground(0, 0, 20),
        Shuttle(Ground(-13, 0, 5, 1.2f), new(0, -2.5f), 80, 60),
        Shuttle(Ground(13, 0, 5, 1.2f), new(0, -2.5f), 80, 60),
    });
}
