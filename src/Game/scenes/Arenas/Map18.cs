using Hingefight.Engine;
using static Hingefight.Game.Scenes.Arenas.Kit;

namespace Hingefight.Game.Scenes.Arenas;

/// <summary>Volcano Rim: A ledge on the crater: rocks rain down and the lava is close.</summary>
public static class Map18
{
    public static readonly ArenaLayout Layout = new("Map18", "Volcano Rim", "A ledge on the crater: rocks rain down and the lava is close.", new Piece[]
    {
        Far(Hill(0, -8, 60, 22, new Color(0.25f, 0.12f, 0.15f, 0.7f))),
        Lava(-4),
        Ground(0, 0, 22),
        Dropper(-14, 14, 18, 22, CrateTemplate, 6),
    });
}
