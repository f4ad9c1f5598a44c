using Hingefight.Engine;
using static Hingefight.Game.Scenes.Arenas.Kit;

namespace Hingefight.Game.Scenes.Arenas;

/// <summary>Night Harbour: A pier over the night sea, with crates falling from the cranes.</summary>
public static class Map6
{
    public static readonly ArenaLayout Layout = new("Map6", "Night Harbour", "A pier over the night sea, with crates falling from the cranes.", new Piece[]
    {
        Far(Block(-24, -4, 6, 18, new Color(0.1f, 0.12f, 0.25f, 0.8f))),
        Far(Block(22, -4, 5, 14, new Color(0.1f, 0.12f, 0.25f, 0.8f))),
        Sea(-4),
        Block(-9, -6, 1, 6, Palette.PlatformUnder),
        Block(9, -6, 1, 6, Palette.PlatformUnder),
        Ground(0, 0, 28, 1.8f),
        Dropper(-12, 12, 16, 20, CrateTemplate, 10),
    });
}
