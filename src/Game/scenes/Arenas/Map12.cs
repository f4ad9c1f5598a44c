using Hingefight.Engine;
using static Hingefight.Game.Scenes.Arenas.Kit;

namespace Hingefight.Game.Scenes.Arenas;

/// <summary>Sunset Mill: A sail over the bridge begins to turn after three seconds and sweeps the fighters.</summary>
public static class Map12
{
    public static readonly ArenaLayout Layout = new("Map12", "Sunset Mill", "A sail over the bridge begins to turn after three seconds and sweeps the fighters.", new Piece[]
    {
        Far(Hill(0, -8, 70, 10, new Color(0.3f, 0.05f, 0.25f, 0.5f))),
        Lava(-5),
        Ground(0, 0, 26),
        Block(0, 0, 0.8f, 9, Palette.PlatformUnder),
        Spinning(0, 9.5f, 14, 0.8f, 1.2f),
    });
}
