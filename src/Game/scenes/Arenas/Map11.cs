using Hingefight.Engine;
using static Hingefight.Game.Scenes.Arenas.Kit;

namespace Hingefight.Game.Scenes.Arenas;

/// <summary>Mine Shaft: A low cave with a crate between the fighters to smash, and lava past both mouths.</summary>
public static class Map11
{
    public static readonly ArenaLayout Layout = new("Map11", "Mine Shaft", "A low cave with a crate between the fighters to smash, and lava past both mouths.", new Piece[]
    {
        Lava(-5),
        Ground(0, 0, 26),
        Ground(0, 17, 40, 3),
        Breakable(0, 1.8f, 1.8f, 1.8f),
    });
}
