using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Scenes;

/// <summary>How a fighter is drawn: thick rounded limbs in the side's colour over a dark outline.</summary>
public static class FighterLook
{
    public const float LimbRadius = 0.14f;   // 14 px limbs at fight scale
    public const float TorsoRadius = 0.17f;
    public const float HeadRadius = 0.42f;   // drawn a little larger than the head's collider
    public const float HandRadius = 0.15f;
    public const float FootRadius = 0.09f;
    public const float Outline = 0.07f;      // ink showing on each side of a fill

    const int OutlineOrders = 0;  // outlines of everything but the front arm
    const int FillOrders = 10;
    const int FrontArmOrders = 30; // drawn after the weapon (order 20), with its own outline

    /// <summary>The fill's sorting order for a bone; the outline of a bone is drawn 10 lower (the front arm's 1 lower).</summary>
    public static int FillOrder(BoneLayer layer) => layer == BoneLayer.FrontArm ? FrontArmOrders + 1 : FillOrders + (int)layer;

    public static int OutlineOrder(BoneLayer layer) => layer == BoneLayer.FrontArm ? FrontArmOrders : OutlineOrders + (int)layer;

    public const int WeaponOrder = 20;
    public const int FaceOrder = FillOrders + 8;
    public const int AccessoryOrder = FillOrders + 9; // over the eyes: shades and eye patches cover them
    public const int CapeOrder = OutlineOrders - 1;   // behind the whole fighter
    public const float AccessoryPixel = HeadRadius / 23f; // accessory pictures are drawn for a head of radius 23

    public const float BackShade = 0.78f; // a picked colour on the back arm and leg, as the menu's picture draws it

    public static Color FillColor(FighterSide side, BoneLayer layer) =>
        layer is BoneLayer.BackArm or BoneLayer.BackLeg ? side.Shade : side.Fill;

    public const float KneeBend = 0.12f; // how far the drawn knee sits in front of the straight leg

    /// <summary>The shape of a bone, grown by <paramref name="grow"/> on every side (for its outline).</summary>
    public static Sprite Shape(Bone bone, float grow, float facing)
    {
        if (bone.Key == "head") return Sprite.Circle(HeadRadius + grow);
        if (bone.Key == "hand") return Sprite.Circle(HandRadius + grow);
        if (bone.Key is "foot" or "backFoot")
            return Sprite.Group(SpritePart.Of(Sprite.Capsule(bone.Size.X + 2f * grow, FootRadius + grow), Color.White, bone.ShapeOffset, 90f));
        float r = (bone.Layer == BoneLayer.Torso ? TorsoRadius : LimbRadius) + grow;
        var top = bone.ShapeOffset + new Vector2(0f, bone.Size.Y / 2f);
        var bottom = bone.ShapeOffset - new Vector2(0f, bone.Size.Y / 2f);
        // A leg is one rigid body; drawn with a knee it reads as a springy crouch, not a split.
        if (bone.Key is "leg" or "backLeg")
        {
            var knee = bone.ShapeOffset + new Vector2(KneeBend * facing, 0f);
            return Sprite.Group(Segment(top, knee, r), Segment(knee, bottom, r));
        }
        return Sprite.Group(Segment(top, bottom, r));
    }

    /// <summary>A round-capped stroke from <paramref name="a"/> to <paramref name="b"/>.</summary>
    static SpritePart Segment(Vector2 a, Vector2 b, float r)
    {
        var d = b - a;
        float degrees = MathF.Atan2(-d.X, d.Y) * 180f / MathF.PI;
        return SpritePart.Of(Sprite.Capsule(d.Length() + 2f * r, r), Color.White, (a + b) / 2f, degrees);
    }

    /// <summary>Two small pills on the side of the head the fighter looks to, in white: the renderer's colour inks them.</summary>
    public static Sprite Eyes()
    {
        var pill = Sprite.Capsule(0.19f, 0.05f);
        return Sprite.Group(
            SpritePart.Of(pill, Color.White, new Vector2(0.12f, 0.06f)),
            SpritePart.Of(pill, Color.White, new Vector2(0.27f, 0.06f)));
    }
}
