using Hingefight.Engine;
using static Hingefight.Game.Scenes.Arenas.Kit;

namespace Hingefight.Game.Scenes.Arenas;

/// <summary>Neon Mill: Two mill sails turn at the ends of the bridge.</summary>
public static class Map25
{
    public static readonly ArenaLayout Layout = new("Map25", "Neon Mill", "Two mill sails turn at the ends of the bridge.", new Piece[]
    {
        Lava(-5),
        Ground(0, 0, 26),
        Block(-15, 0, 0.8f, 4, Palette.PlatformUnder),
        Block(15, 0, 0.8f, 4, Palette.PlatformUnder),
        Spinning(-15, 4, 9, 0.7f, 2f),
        Spinning(15, 4, 9, 0.7f, 2f),
    });
}
