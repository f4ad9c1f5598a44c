using Hingefight.Engine;
using static Hingefight.Game.Scenes.Arenas.Kit;

namespace Hingefight.Game.Scenes.Arenas;

/// <summary>Iron Box: A closed box with bouncy corners: fought on health, knock-outs only in the high corners.</summary>
public static class Map22
{
    public static readonly ArenaLayout Layout = new("Map22", "Iron Box", "A closed box with bouncy corners: fought on health, knock-outs only in the high corners.", new Piece[]
    {
        Ground(0, 0, 40, 3),
        Wall(-21, -3, 28),
        Wall(21, -3, 28),
        new Piece(PieceKind.Wall, 0, 24, 44, 2),
        Bouncy(-17.5f, 0.02f, 5, 0.8f),
        Bouncy(17.5f, 0.02f, 5, 0.8f),
        SpikesDown(-18, 23, 4, 1.2f),
        SpikesDown(18, 23, 4, 1.2f),
    });
}
