using Hingefight.Engine;
using static Hingefight.Game.Scenes.Arenas.Kit;

namespace Hingefight.Game.Scenes.Arenas;

/// <summary>Railway Station: Trains thunder through above and below the platform; the lights warn of them.</summary>
public static class Map21
{
    public static readonly ArenaLayout Layout = new("Map21", "Railway Station", "Trains thunder through above and below the platform; the lights warn of them.", new Piece[]
    {
        Block(0, -6.5f, 320, 0.5f, Palette.SteelDark),
        Block(0, 8.3f, 320, 0.5f, Palette.SteelDark),
        Ground(0, -6.5f, 320, 3),
        Station.Train("Train Haut", -Station.TrackEnd, 10.6f, 1),
        Station.Train("Train Bas", Station.TrackEnd, -4.7f, -1),
        Ground(0, 0, 28),
        Wall(-36, -6.5f, 26, 4),
        Wall(36, -6.5f, 26, 4),
        Block(-12, 0, 0.4f, 6, Palette.PlatformUnder),
        Block(12, 0, 0.4f, 6, Palette.PlatformUnder),
        new Piece(PieceKind.Lamp, -12, 6.6f, 1.2f, 1.2f) { Name = "Alarme Haut" },
        new Piece(PieceKind.Lamp, 12, 6.6f, 1.2f, 1.2f) { Name = "Alarme Bas" },
    }) { Wire = Station.Wire };
}
