using Hingefight.Engine;
using static Hingefight.Game.Scenes.Arenas.Kit;

namespace Hingefight.Game.Scenes.Arenas;

/// <summary>Lagoon: A sandbar in a warm lagoon with a raft drifting by.</summary>
public static class Map23
{
    public static readonly ArenaLayout Layout = new("Map23", "Lagoon", "A sandbar in a warm lagoon with a raft drifting by.", new Piece[]
    {
        Sea(-2.5f),
        Ground(0, 0, 24),
        Shuttle(Ground(22, -1.2f, 7, 1), new(-3, 0), 150, 100),
    });
}
