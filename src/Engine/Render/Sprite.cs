using System.Numerics;

namespace Hingefight.Engine;

public enum SpriteShape { Box, RoundedBox, Circle, Capsule, Polygon, Ring, Arc, Group }

/// <summary>One shape of a composite sprite, placed and coloured within it.</summary>
public readonly record struct SpritePart(Sprite Sprite, Vector2 Offset, float Rotation, Color Color)
{
    public static SpritePart Of(Sprite sprite, Color color, Vector2 offset = default, float rotation = 0f) =>
        new(sprite, offset, rotation, color);
}

/// <summary>
/// A picture made of shapes, centred on its object's origin, in world units (or reference
/// pixels on the screen overlay). There are no image files: every picture is one of these, so a
/// weapon drawn in the fight and in a menu uses the same definition. Sprites never change and
/// can be shared by any number of renderers, but for the reshapable ones (<see cref="ReshapableRoundedBox"/>)
/// that a single owner reshapes in place.
/// </summary>
public sealed class Sprite
{
    static readonly Vector2[] NoPoints = [];
    static readonly SpritePart[] NoParts = [];

    Sprite(SpriteShape shape) => Shape = shape;

    public SpriteShape Shape { get; }
    /// <summary>Width and height of a box or a capsule.</summary>
    public Vector2 Size { get; private set; }
    /// <summary>Corner radius of a rounded box, radius of a circle or capsule, outer radius of a ring or arc.</summary>
    public float Radius { get; private set; }
    /// <summary>Inner radius of a ring or arc.</summary>
    public float InnerRadius { get; private init; }
    /// <summary>Where an arc starts, degrees counter-clockwise from local +x.</summary>
    public float StartAngle { get; private init; }
    /// <summary>How far an arc runs counter-clockwise from its start, degrees.</summary>
    public float SweepAngle { get; private init; }
    /// <summary>A polygon's corners, counter-clockwise; convex (make a concave picture a group of convex ones).</summary>
    public IReadOnlyList<Vector2> Points { get; private init; } = NoPoints;
    /// <summary>A group's shapes, drawn in order (later ones on top).</summary>
    public IReadOnlyList<SpritePart> Parts { get; private init; } = NoParts;
    /// <summary>Smallest local box that holds the whole picture: what a menu fits into a thumbnail.</summary>
    public Vector2 BoundsMin { get; private set; }
    public Vector2 BoundsMax { get; private set; }
    public Vector2 BoundsSize => BoundsMax - BoundsMin;

    /// <summary>Made by <see cref="ReshapableRoundedBox"/>: its one owner may give it new measures.</summary>
    public bool Reshapable { get; private init; }

    public static Sprite Box(float width, float height) => WithSize(SpriteShape.Box, width, height, 0f);

    public static Sprite RoundedBox(float width, float height, float radius) =>
        WithSize(SpriteShape.RoundedBox, width, height, Math.Clamp(radius, 0f, MathF.Min(MathF.Abs(width), MathF.Abs(height)) / 2f));

    /// <summary>
    /// A rounded box that its one owner gives new measures in place with <see cref="Reshape"/>, as
    /// a health bar's fill does on every hit, so a changing picture costs no new one: renderers
    /// keep nothing of a sprite between frames, and the next frame draws the new measures. Not to
    /// be shared, nor to be a part of a group, whose bounds were worked out from its parts once.
    /// </summary>
    public static Sprite ReshapableRoundedBox(float width, float height, float radius)
    {
        var s = new Sprite(SpriteShape.RoundedBox) { Reshapable = true };
        s.Reshape(width, height, radius);
        return s;
    }

    /// <summary>New measures for a reshapable rounded box, as <see cref="RoundedBox"/> takes them.</summary>
    public void Reshape(float width, float height, float radius)
    {
        if (!Reshapable) throw new InvalidOperationException("only a sprite made reshapable can change: others may be shared");
        var half = new Vector2(MathF.Abs(width), MathF.Abs(height)) / 2f;
        Size = half * 2f;
        Radius = Math.Clamp(radius, 0f, MathF.Min(MathF.Abs(width), MathF.Abs(height)) / 2f);
        BoundsMin = -half;
        BoundsMax = half;
    }

    public static Sprite Circle(float radius) => new(SpriteShape.Circle)
    {
        Radius = radius,
        BoundsMin = new Vector2(-radius),
        BoundsMax = new Vector2(radius),
    };

    /// <summary>An upright stadium along local y: total length end to end (at least 2r), half thickness r.</summary>
    public static Sprite Capsule(float length, float radius) =>
        WithSize(SpriteShape.Capsule, 2f * radius, MathF.Max(length, 2f * radius), radius);

    public static Sprite Polygon(params Vector2[] points)
    {
        if (points.Length < 3) throw new ArgumentException("a polygon needs at least three points", nameof(points));
        var copy = (Vector2[])points.Clone();
        var (min, max) = BoundsOf(copy);
        return new Sprite(SpriteShape.Polygon) { Points = copy, BoundsMin = min, BoundsMax = max };
    }

    /// <summary>A full ring between two radii.</summary>
    public static Sprite Ring(float outerRadius, float innerRadius) => Arc(outerRadius, innerRadius, 0f, 360f);

    /// <summary>A ring sector: a swing trail, a gauge, a padlock's shackle.</summary>
    public static Sprite Arc(float outerRadius, float innerRadius, float startAngle, float sweepAngle) =>
        new(sweepAngle >= 360f ? SpriteShape.Ring : SpriteShape.Arc)
        {
            Radius = outerRadius,
            InnerRadius = Math.Clamp(innerRadius, 0f, outerRadius),
            StartAngle = startAngle,
            SweepAngle = Math.Clamp(sweepAngle, 0f, 360f),
            // Bounds of the whole circle: simple, and never too small.
            BoundsMin = new Vector2(-outerRadius),
            BoundsMax = new Vector2(outerRadius),
        };

    public static Sprite Group(params SpritePart[] parts)
    {
        if (parts.Length == 0) throw new ArgumentException("a group needs at least one part", nameof(parts));
        if (parts.Any(p => p.Sprite.Reshapable)) throw new ArgumentException("a reshapable sprite would leave the group's bounds behind", nameof(parts));
        var copy = (SpritePart[])parts.Clone();
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        Span<Vector2> corners = stackalloc Vector2[4];
        foreach (var p in copy)
        {
            var s = p.Sprite;
            corners[0] = s.BoundsMin;
            corners[1] = new Vector2(s.BoundsMin.X, s.BoundsMax.Y);
            corners[2] = s.BoundsMax;
            corners[3] = new Vector2(s.BoundsMax.X, s.BoundsMin.Y);
            foreach (var c in corners)
            {
                var w = p.Offset + Transform.Rotate(c, p.Rotation);
                min = Vector2.Min(min, w);
                max = Vector2.Max(max, w);
            }
        }
        return new Sprite(SpriteShape.Group) { Parts = copy, BoundsMin = min, BoundsMax = max };
    }

    static Sprite WithSize(SpriteShape shape, float width, float height, float radius)
    {
        var half = new Vector2(MathF.Abs(width), MathF.Abs(height)) / 2f;
        return new Sprite(shape) { Size = half * 2f, Radius = radius, BoundsMin = -half, BoundsMax = half };
    }

    static (Vector2 Min, Vector2 Max) BoundsOf(Vector2[] points)
    {
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (min, max);
    }

    public override string ToString() => Shape.ToString();
}
