using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Scenes;

/// <summary>How a weapon in the hand is drawn: its shaft and head, along its own x axis from the grip.</summary>
public static class WeaponLook
{
    /// <summary>
    /// The weapon's picture from the menu's definitions, scaled so its tip reaches the end of the
    /// weapon's colliders and turned from pointing up to pointing along the weapon.
    /// </summary>
    public static Sprite InHand(WeaponRow row)
    {
        float reach = WeaponShapes.Of(row.Number, 1f).BoundsMax.Y; // pixels from the grip to the tip
        var picture = WeaponShapes.Of(row.Number, (row.Length + row.HeadLength) / reach);
        return Sprite.Group(SpritePart.Of(picture, Color.White, Vector2.Zero, -90f));
    }

    /// <summary>The power bolt drawn on an indicator disc: two convex halves.</summary>
    public static Sprite Bolt(float size) => Sprite.Group(
        SpritePart.Of(Sprite.Polygon(new Vector2(0.2f, 1f) * size, new Vector2(-0.45f, -0.12f) * size, new Vector2(0.12f, -0.12f) * size), Color.White),
        SpritePart.Of(Sprite.Polygon(new Vector2(-0.2f, -1f) * size, new Vector2(0.45f, 0.12f) * size, new Vector2(-0.12f, 0.12f) * size), Color.White));

    public static string PoolName(int weapon) => weapon switch
    {
        7 => "Fleche",
        15 => "Bomb",
        27 => "Pioche",
        _ => "Projectile",
    };
}
