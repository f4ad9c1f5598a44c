using Hingefight.Engine;
using static Hingefight.Game.Scenes.Arenas.Kit;

namespace Hingefight.Game.Scenes.Arenas;

/// <summary>Lava Bridge: One long slate bridge over lava: nothing but the fight.</summary>
public static class Map1
{
    public static readonly ArenaLayout Layout = new("Map1", "Lava Bridge", "One long slate bridge over lava: nothing but the fight.", new Piece[]
    {
        Far(Hill(-20, -6, 40, 9, new Color(0.3f, 0.2f, 0.2f, 0.6f))),
        Far(Hill(18, -6, 34, 7, new Color(0.35f, 0.22f, 0.22f, 0.6f))),
        Lava(-6),
        Ground(0, 0, 30),
    });
}
