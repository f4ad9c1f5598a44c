using Hingefight.Engine;
using static Hingefight.Game.Scenes.Arenas.Kit;

namespace Hingefight.Game.Scenes.Arenas;

/// <summary>Mine Shaft: A low cave with crate barricades at its mouths and lava past them.</summary>
public static class Map11
{
    public static readonly ArenaLayout Layout = new("Map11", "Mine Shaft", "A low cave with crate barricades at its mouths and lava past them.", new Piece[]
    {
        Lava(-5),
        Ground(0, 0, 30),
        Ground(0, 15, 44, 3),
        Breakable(-13.5f, 3, 1.6f, 3),
        Breakable(13.5f, 3, 1.6f, 3),
        Breakable(-13.5f, 6.2f, 1.6f, 3),
        Breakable(13.5f, 6.2f, 1.6f, 3),
    });
}
