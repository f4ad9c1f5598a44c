using Hingefight.Engine;

namespace Hingefight.Game.Scenes;

/// <summary>The padlock of a locked item: a disc with a ring and a centred padlock.</summary>
public static class LockShapes
{
    public static Sprite Badge(float unitsPerPixel, float radius = 20f)
    {
        var k = new ShapeKit(unitsPerPixel);
        return ShapeKit.Group(k.Circle(radius, Palette.LockedRing), k.Circle(radius - 2, Palette.LockedFill),
            k.Arc(radius * 0.34f, radius * 0.2f, 0, 180, Palette.Padlock, 0, radius * 0.08f),
            k.RBox(radius * 0.9f, radius * 0.7f, radius * 0.15f, Palette.Padlock, 0, -radius * 0.22f));
    }

    /// <summary>A padlock alone, for a value written beside it.</summary>
    public static Sprite Padlock(float unitsPerPixel, float size = 16f)
    {
        var k = new ShapeKit(unitsPerPixel);
        return ShapeKit.Group(k.Arc(size * 0.36f, size * 0.22f, 0, 180, Palette.Padlock, 0, size * 0.05f),
            k.RBox(size * 0.9f, size * 0.66f, size * 0.14f, Palette.Padlock, 0, -size * 0.25f));
    }
}
