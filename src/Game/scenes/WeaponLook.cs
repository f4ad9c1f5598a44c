using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Scenes;

/// <summary>How a weapon in the hand is drawn: its shaft and head, along its own x axis from the grip.</summary>
public static class WeaponLook
{
    static readonly HashSet<int> Wooden = new() { 2, 3, 5, 13, 17, 19, 20, 24, 27 };

    public static Sprite InHand(WeaponRow row)
    {
        var shaftColor = Wooden.Contains(row.Number) ? Palette.Wood : Palette.Steel;
        var parts = new List<SpritePart>
        {
            SpritePart.Of(Sprite.RoundedBox(row.Length, row.Width, row.Width / 2f), shaftColor, new Vector2(row.Length / 2f, 0f)),
        };
        if (row.HeadLength > 0f)
            parts.Add(SpritePart.Of(Sprite.RoundedBox(row.HeadLength, row.HeadWidth, 0.06f), Palette.SteelMid,
                new Vector2(row.Length + row.HeadLength / 2f, 0f)));
        return Sprite.Group(parts.ToArray());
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
