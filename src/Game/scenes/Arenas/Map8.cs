using Hingefight.Engine;
using static Hingefight.Game.Scenes.Arenas.Kit;

namespace Hingefight.Game.Scenes.Arenas;

/// <summary>Forest Steps: Ledges step down from the middle among far hills; thorns below.</summary>
public static class Map8
{
    public static readonly ArenaLayout Layout = new("Map8", "Forest Steps", "Ledges step down from the middle among far hills; thorns below.", new Piece[]
    {
        Far(Hill(-14, -10, 40, 14, new Color(0.1f, 0.3f, 0.15f, 0.6f))),
        Far(Hill(20, -10, 36, 11, new Color(0.12f, 0.35f, 0.18f, 0.6f))),
        Spikes(0, PitFloor, 200),
        Ground(0, 0, 20),
        Ground(-15, -2.5f, 6, 2),
        Ground(15, -2.5f, 6, 2),
    });
}
