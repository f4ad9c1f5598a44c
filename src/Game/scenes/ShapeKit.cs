using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Scenes;

/// <summary>
/// Writes picture parts in pixels of the fighter drawn at scale 1 (a fighter is about 190 px tall),
/// y up, and turns them into world units by one factor, so one definition serves every size.
/// </summary>
public readonly struct ShapeKit(float unitsPerPixel)
{
    public float K => unitsPerPixel;

    Vector2 V(float x, float y) => new(x * unitsPerPixel, y * unitsPerPixel);

    public SpritePart Box(float w, float h, Color c, float x = 0, float y = 0, float rot = 0) =>
        SpritePart.Of(Sprite.Box(w * K, h * K), c, V(x, y), rot);

    public SpritePart RBox(float w, float h, float r, Color c, float x = 0, float y = 0, float rot = 0) =>
        SpritePart.Of(Sprite.RoundedBox(w * K, h * K, r * K), c, V(x, y), rot);

    public SpritePart Circle(float r, Color c, float x = 0, float y = 0) =>
        SpritePart.Of(Sprite.Circle(r * K), c, V(x, y));

    /// <summary>A stadium of this length and thickness, upright unless turned.</summary>
    public SpritePart Capsule(float length, float thickness, Color c, float x = 0, float y = 0, float rot = 0) =>
        SpritePart.Of(Sprite.Capsule(length * K, thickness / 2f * K), c, V(x, y), rot);

    /// <summary>A stadium between two points.</summary>
    public SpritePart Limb(Vector2 from, Vector2 to, float thickness, Color c)
    {
        var d = to - from;
        float rot = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI - 90f;
        var mid = (from + to) / 2f;
        return Capsule(d.Length() + thickness, thickness, c, mid.X, mid.Y, rot);
    }

    /// <summary>A convex polygon, corners counter-clockwise, as x, y pairs.</summary>
    public SpritePart Poly(Color c, params float[] xy)
    {
        var pts = new Vector2[xy.Length / 2];
        for (int i = 0; i < pts.Length; i++) pts[i] = V(xy[2 * i], xy[2 * i + 1]);
        return SpritePart.Of(Sprite.Polygon(pts), c);
    }

    public SpritePart Ring(float outer, float inner, Color c, float x = 0, float y = 0) =>
        SpritePart.Of(Sprite.Ring(outer * K, inner * K), c, V(x, y));

    /// <summary>A ring sector, degrees counter-clockwise from +x.</summary>
    public SpritePart Arc(float outer, float inner, float start, float sweep, Color c, float x = 0, float y = 0) =>
        SpritePart.Of(Sprite.Arc(outer * K, inner * K, start, sweep), c, V(x, y));

    public static Sprite Group(params SpritePart[] parts) => Sprite.Group(parts);
}
