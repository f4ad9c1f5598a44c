using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Scenes;

/// <summary>
/// A standing stick fighter with its weapon arm raised, for the menu's previews. One picture in
/// white and light grey parts: the renderer's colour paints the body, back limbs come out shaded.
/// Pixels of a fighter at scale 1, hip at the origin, facing +x.
/// </summary>
public static class FighterPicture
{
    public const float Limb = 14f;
    public const float Torso = 16f;
    public const float HeadRadius = 23f;
    public const float OutlineWidth = 3f;

    static readonly Vector2 Hip = new(0, 0), Neck = new(6, 62), Shoulder = new(5.2f, 54);
    public static readonly Vector2 Head = new(10, 92);
    static readonly Vector2 BackElbow = new(-4, 22), BackHand = new(12, 2);
    static readonly Vector2 FrontElbow = new(36, 48);
    public static readonly Vector2 Hand = new(62, 64);
    static readonly Vector2 BackKnee = new(-14, -36), BackFoot = new(-22, -76);
    static readonly Vector2 FrontKnee = new(14, -37), FrontFoot = new(12, -78);
    /// <summary>How the held weapon leans forward from upright, degrees.</summary>
    public const float WeaponLean = -48f;
    /// <summary>Lowest point of the picture below the hip (the soles).</summary>
    public const float FootDepth = 85f;

    static readonly Color Front = Color.White;
    static readonly Color Back = new(0.78f, 0.78f, 0.78f);

    public static Sprite Body(float unitsPerPixel) => Figure(unitsPerPixel, 0f, Front, Back);

    /// <summary>The same figure grown on every side: the ink silhouette drawn under the body.</summary>
    public static Sprite Outline(float unitsPerPixel) => Figure(unitsPerPixel, OutlineWidth, Color.White, Color.White);

    static Sprite Figure(float unitsPerPixel, float grow, Color front, Color back)
    {
        var k = new ShapeKit(unitsPerPixel);
        float limb = Limb + 2 * grow, torso = Torso + 2 * grow;
        return ShapeKit.Group(
            k.Limb(Shoulder, BackElbow, limb, back), k.Limb(BackElbow, BackHand, limb, back),
            k.Limb(Hip, BackKnee, limb, back), k.Limb(BackKnee, BackFoot, limb, back),
            k.Limb(Hip, Neck, torso, front),
            k.Circle(HeadRadius + grow, front, Head.X, Head.Y),
            k.Limb(Hip, FrontKnee, limb, front), k.Limb(FrontKnee, FrontFoot, limb, front),
            k.Limb(Shoulder, FrontElbow, limb, front), k.Limb(FrontElbow, Hand, limb, front));
    }

    /// <summary>Two ink capsules looking the way the fighter faces.</summary>
    public static Sprite Eyes(float unitsPerPixel)
    {
        var k = new ShapeKit(unitsPerPixel);
        return ShapeKit.Group(k.Capsule(11, 5, Palette.Ink, Head.X + 7, Head.Y + 3), k.Capsule(11, 5, Palette.Ink, Head.X + 16, Head.Y + 3));
    }

    /// <summary>A soft ink shadow under the feet.</summary>
    public static Sprite Shadow(float unitsPerPixel)
    {
        var k = new ShapeKit(unitsPerPixel);
        return ShapeKit.Group(k.RBox(130, 14, 7, Palette.Ink.WithAlpha(0.28f), -2, -FootDepth + 4));
    }
}
