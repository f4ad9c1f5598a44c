using Hingefight.Engine;
using static Hingefight.Game.Scenes.Arenas.Kit;

namespace Hingefight.Game.Scenes.Arenas;

/// <summary>Iron Box: A closed box with bouncy corners: fought on health, knock-outs only in the high corners.</summary>
public static class Map22
{
    public static readonly ArenaLayout Layout = new("Map22", "Iron Box", "A closed box with bouncy corners: fought on health, knock-outs only in the high corners.", new Piece[]
    {
        Ground(0, 0, 38, 3),
        Wall(-19.5f, -3, 25),
        Wall(19.5f, -3, 25),
        new Piece(PieceKind.Wall, 0, 21, 41, 2),
        Bouncy(-15.5f, 0.02f, 5, 0.8f),
        Bouncy(15.5f, 0.02f, 5, 0.8f),
        SpikesDown(-16, 20, 4, 1.2f),
        SpikesDown(16, 20, 4, 1.2f),
    });
}
