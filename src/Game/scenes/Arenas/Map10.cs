using Hingefight.Engine;
using static Hingefight.Game.Scenes.Arenas.Kit;

namespace Hingefight.Game.Scenes.Arenas;

/// <summary>Drifting Rafts: Rafts drift out and back at both ends of the jetty.</summary>
public static class Map10
{
    public static readonly ArenaLayout Layout = new("Map10", "Drifting Rafts", "Rafts drift out and back at both ends of the jetty.", new Piece[]
    {
        Sea(-3),
        Ground(0, 0, 22),
        Shuttle(Ground(-16, 0, 8, 1.2f), new(-3, 0), 160, 80),
        Shuttle(Ground(16, 0, 8, 1.2f), new(3, 0), 160, 80),
    });
}
