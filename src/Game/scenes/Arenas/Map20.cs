using Hingefight.Engine;
using static Hingefight.Game.Scenes.Arenas.Kit;

namespace Hingefight.Game.Scenes.Arenas;

/// <summary>Lava Steps: A bridge with two high ledges to escape to, lava under all of it.</summary>
public static class Map20
{
    public static readonly ArenaLayout Layout = new("Map20", "Lava Steps", "A bridge with two high ledges to escape to, lava under all of it.", new Piece[]
    {
        Lava(-5),
        Ground(0, 0, 22),
        Ground(-16, 5, 6, 1),
        Ground(16, 5, 6, 1),
    });
}
