using Hingefight.Engine;
using static Hingefight.Game.Scenes.Arenas.Kit;

namespace Hingefight.Game.Scenes.Arenas;

/// <summary>Neon Mill: Two mill sails turn over the ends of the bridge and sweep whoever stands there.</summary>
public static class Map25
{
    public static readonly ArenaLayout Layout = new("Map25", "Neon Mill", "Two mill sails turn over the ends of the bridge and sweep whoever stands there.", new Piece[]
    {
        Lava(-5),
        Ground(0, 0, 26),
        Block(-11, 0, 0.8f, 5.5f, Palette.PlatformUnder),
        Block(11, 0, 0.8f, 5.5f, Palette.PlatformUnder),
        Spinning(-11, 5.5f, 8, 0.7f, 2f),
        Spinning(11, 5.5f, 8, 0.7f, 2f),
    });
}
