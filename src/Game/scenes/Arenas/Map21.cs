/*
 * Lists the station arena's pieces as data; Station.Wire then finds the trains and lamps by name
 * under the built root and hands them to one GareManager.
 */
using Hingefight.Engine;
using static Hingefight.Game.Scenes.Arenas.Kit;

namespace Hingefight.Game.Scenes.Arenas;

/// <summary>Railway Station: Trains thunder through above and below the platform; the lights warn of them.</summary>
public static class Map21
{
    /// <summary>
    /// Train y is a centre, not a foot: 10.6 - 3.6 / 2 = 8.8 rests on the upper rail's top (8.3 +
    /// 0.5), and -4.7 - 1.8 = -6.5 on the lower ground. Keep the train and lamp names equal to
    /// Station.Wire's strings, or its lookup yields null.
    /// </summary>
    public static readonly ArenaLayout Layout = new("Map21", "Railway Station", "Trains thunder through above and below the platform; the lights warn of them.", new Piece[]
    {
        Block(0, -6.5f, 320, 0.5f, Palette.SteelDark),
        Block(0, 7.5f, 320, 0.8f, Palette.PlatformUnder),
        Block(0, 8.3f, 320, 0.5f, Palette.SteelDark),
        Far(Block(-22, -6.5f, 9, 13, new Color(0.45f, 0.38f, 0.42f, 0.8f))),
        Far(Block(21, -6.5f, 11, 10, new Color(0.45f, 0.38f, 0.42f, 0.8f))),
        Ground(0, -6.5f, 320, 3),
        Station.Train("Train Haut", -Station.TrackEnd, 10.6f, 1),
        Station.Train("Train Bas", Station.TrackEnd, -4.7f, -1),
        Ground(0, 0, 22),
        Wall(-36, -6.5f, 26, 4),
        Wall(36, -6.5f, 26, 4),
        Block(-10, 0, 0.4f, 6, Palette.PlatformUnder),
        Block(10, 0, 0.4f, 6, Palette.PlatformUnder),
        new Piece(PieceKind.Lamp, -10, 6.8f, 3, 3) { Name = "Alarme Haut" },
        new Piece(PieceKind.Lamp, 10, 6.8f, 3, 3) { Name = "Alarme Bas" },
    })
    { Wire = Station.Wire };
}
