using Hingefight.Engine;
using static Hingefight.Game.Scenes.Arenas.Kit;

namespace Hingefight.Game.Scenes.Arenas;

/// <summary>Walled Court: High walls on both sides and one narrow lava pit in the middle.</summary>
public static class Map14
{
    public static readonly ArenaLayout Layout = new("Map14", "Walled Court", "High walls on both sides and one narrow lava pit in the middle.", new Piece[]
    {
        Lava(-2, 0, 6),
        Ground(-9.8f, 0, 15.6f, 4),
        Ground(9.8f, 0, 15.6f, 4),
        Wall(-18.6f, -4, 18),
        Wall(18.6f, -4, 18),
    });
}
