using Hingefight.Engine;
using static Hingefight.Game.Scenes.Arenas.Kit;

namespace Hingefight.Game.Scenes.Arenas;

/// <summary>Crate Bridge: The middle of the bridge is wooden: hack it apart and the sea takes whoever stands there.</summary>
public static class Map5
{
    public static readonly ArenaLayout Layout = new("Map5", "Crate Bridge", "The middle of the bridge is wooden: hack it apart and the sea takes whoever stands there.", new Piece[]
    {
        Sea(-4.5f),
        Ground(-11, 0, 14),
        Ground(11, 0, 14),
        Breakable(0, 0, 8, 1.6f),
    });
}
