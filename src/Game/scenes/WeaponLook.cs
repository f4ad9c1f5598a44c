using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Scenes;

/// <summary>How a weapon in the hand is drawn: its shaft and head, along its own x axis from the grip.</summary>
public static class WeaponLook
{
    /// <summary>World units per pixel of the weapon pictures: their pixels are a fighter's at fight scale.</summary>
    public const float UnitsPerPixel = 0.02f;

    /// <summary>The weapon's picture from the menu's definitions, turned from pointing up to pointing along the weapon.</summary>
    public static Sprite InHand(int weapon) =>
        Sprite.Group(SpritePart.Of(WeaponShapes.Of(weapon, UnitsPerPixel), Color.White, Vector2.Zero, -90f));

    /// <summary>How far the weapon reaches from the grip: its picture's tip.</summary>
    public static float Reach(int weapon) => WeaponShapes.Of(weapon, UnitsPerPixel).BoundsMax.Y;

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
