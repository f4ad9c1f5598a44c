using System.Numerics;

namespace Hingefight.Engine;

/// <summary>Turns shapes into point lists; <see cref="Sprite"/> keeps the results.</summary>
internal static class SpriteGeometry
{
    /// <summary>Corners of a full circle.</summary>
    public const int CircleSegments = 48;

    /// <summary>
    /// The counter-clockwise outline of a convex shape (box, rounded box, circle, capsule,
    /// polygon); empty for rings, arcs and groups.
    /// </summary>
    public static Vector2[] Contour(Sprite s) => s.Shape switch
    {
        SpriteShape.Box => Box(s.Size / 2f),
        SpriteShape.RoundedBox => Rounded(s.Size / 2f, s.Radius),
        SpriteShape.Circle => Rounded(Vector2.Zero, s.Radius),
        SpriteShape.Capsule => Rounded(s.Size / 2f, s.Radius),
        SpriteShape.Polygon => [.. s.Points],
        _ => [],
    };

    /// <summary>
    /// A ring or arc as a triangle strip: outer and inner points taken in turn, counter-clockwise
    /// from its start. Empty for other shapes.
    /// </summary>
    public static Vector2[] Strip(Sprite s)
    {
        if (s.Shape is not (SpriteShape.Ring or SpriteShape.Arc)) return [];
        int n = Math.Max(2, (int)MathF.Ceiling(CircleSegments * s.SweepAngle / 360f));
        var points = new Vector2[(n + 1) * 2];
        for (int i = 0; i <= n; i++)
        {
            float a = (s.StartAngle + s.SweepAngle * i / n) * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            points[2 * i] = dir * s.Radius;
            points[2 * i + 1] = dir * s.InnerRadius;
        }
        return points;
    }

    /// <summary>
    /// The same shape grown by a margin on every side: what an outline pass fills under the shape.
    /// Corners of a box round off as a pen stroke would; a polygon's corners stay sharp.
    /// </summary>
    public static Sprite Grown(Sprite s, float by) => s.Shape switch
    {
        SpriteShape.Box => Sprite.RoundedBox(s.Size.X + 2 * by, s.Size.Y + 2 * by, by),
        SpriteShape.RoundedBox => Sprite.RoundedBox(s.Size.X + 2 * by, s.Size.Y + 2 * by, s.Radius + by),
        SpriteShape.Circle => Sprite.Circle(s.Radius + by),
        SpriteShape.Capsule => Sprite.Capsule(s.Size.Y + 2 * by, s.Radius + by),
        SpriteShape.Polygon => Sprite.Polygon(GrowPolygon(s.Points, by)),
        SpriteShape.Ring => Sprite.Ring(s.Radius + by, MathF.Max(0f, s.InnerRadius - by)),
        SpriteShape.Arc => GrowArc(s, by),
        _ => Sprite.Group(s.Parts.Select(p => p with { Sprite = p.Sprite.Grown(by) }).ToArray()),
    };

    static Sprite GrowArc(Sprite s, float by)
    {
        // Widen the ends by the margin measured along the outer edge.
        float extra = s.Radius + by > 0f ? by / (s.Radius + by) * 180f / MathF.PI : 0f;
        return Sprite.Arc(s.Radius + by, MathF.Max(0f, s.InnerRadius - by), s.StartAngle - extra, s.SweepAngle + 2 * extra);
    }

    static Vector2[] Box(Vector2 half) => [new(-half.X, -half.Y), new(half.X, -half.Y), new(half.X, half.Y), new(-half.X, half.Y)];

    /// <summary>A box of the given half size with round corners; half size zero gives a circle.</summary>
    static Vector2[] Rounded(Vector2 half, float r)
    {
        if (r <= 0f) return Box(half);
        var inner = Vector2.Max(Vector2.Zero, half - new Vector2(r));
        int perCorner = CircleSegments / 4;
        var points = new Vector2[4 * (perCorner + 1)];
        Vector2[] centres = [new(inner.X, -inner.Y), new(inner.X, inner.Y), new(-inner.X, inner.Y), new(-inner.X, -inner.Y)];
        int k = 0;
        for (int c = 0; c < 4; c++)
        {
            float start = -90f + 90f * c;
            for (int i = 0; i <= perCorner; i++)
            {
                float a = (start + 90f * i / perCorner) * MathF.PI / 180f;
                points[k++] = centres[c] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            }
        }
        return points;
    }

    static Vector2[] GrowPolygon(IReadOnlyList<Vector2> points, float by)
    {
        int n = points.Count;
        var grown = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            var prev = points[(i + n - 1) % n];
            var p = points[i];
            var next = points[(i + 1) % n];
            var n1 = OutwardNormal(p - prev);
            var n2 = OutwardNormal(next - p);
            var bisector = n1 + n2;
            float len = bisector.Length();
            if (len < 1e-6f)
            {
                grown[i] = p + n1 * by;
                continue;
            }
            bisector /= len;
            // Keep the edges parallel; a very sharp corner is capped so it cannot spike out.
            float cos = MathF.Max(0.25f, Vector2.Dot(bisector, n1));
            grown[i] = p + bisector * (by / cos);
        }
        return grown;
    }

    /// <summary>For a counter-clockwise polygon the outside is on the right of each edge.</summary>
    static Vector2 OutwardNormal(Vector2 edge)
    {
        float len = edge.Length();
        return len < 1e-9f ? Vector2.Zero : new Vector2(edge.Y, -edge.X) / len;
    }
}
