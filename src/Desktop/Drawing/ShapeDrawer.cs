using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Desktop.Drawing;

/// <summary>
/// Draws shape pictures through a matrix that takes the picture's own units to window pixels
/// (y down). An outline is drawn under every shape of the picture first, so the shapes of a group
/// merge into one silhouette. Every shape becomes triangles in the batch; curves take their
/// points from precomputed tables. A shape or group wholly outside the window is skipped: an arena
/// is wider than the view, and the driver's work grows with every triangle handed to it.
/// </summary>
sealed class ShapeDrawer
{
    public const int MaxSegments = 96;

    readonly ShapeBatch batch;
    Vector2[] points = new Vector2[2 * MaxSegments + 4];
    Vector2[] grown = new Vector2[2 * MaxSegments + 4];

    public ShapeDrawer(ShapeBatch batch) => this.batch = batch;

    /// <summary>The window's size in pixels: what lies outside it is not drawn.</summary>
    public Vector2 Viewport { get; set; } = new(float.MaxValue);

    public void Draw(Sprite sprite, Matrix3x2 toPixels, Color tint, float outlinePixels, Color outlineColor)
    {
        if (outlinePixels > 0f) Walk(sprite, toPixels, outlineColor, outlinePixels, outlineOnly: true);
        Walk(sprite, toPixels, tint, 0f, outlineOnly: false);
    }

    void Walk(Sprite sprite, Matrix3x2 m, Color tint, float grow, bool outlineOnly)
    {
        if (OutOfView(sprite, m, grow)) return;
        if (sprite.Shape == SpriteShape.Group)
        {
            var parts = sprite.Parts;
            for (int i = 0; i < parts.Count; i++) // by index: no enumerator boxed for every group drawn
            {
                var part = parts[i];
                var pm = Matrix3x2.CreateRotation(part.Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(part.Offset) * m;
                Walk(part.Sprite, pm, outlineOnly ? tint : tint.Tint(part.Color), grow, outlineOnly);
            }
            return;
        }
        var rgba = tint.ToRaylib();
        if (rgba.A == 0) return;
        uint color = ShapeBatch.Pack(rgba);
        switch (sprite.Shape)
        {
            case SpriteShape.Circle:
                Circle(m, sprite.Radius, grow, color);
                break;
            case SpriteShape.Capsule:
                Capsule(m, sprite, grow, color);
                break;
            case SpriteShape.Ring:
            case SpriteShape.Arc:
                Arc(m, sprite, grow, color);
                break;
            case SpriteShape.Box:
                var h = sprite.Size / 2f;
                Span<Vector2> box = stackalloc Vector2[] { new(-h.X, -h.Y), new(h.X, -h.Y), new(h.X, h.Y), new(-h.X, h.Y) };
                Polygon(box, m, grow, color);
                break;
            case SpriteShape.RoundedBox:
                RoundedBox(m, sprite, grow, color);
                break;
            case SpriteShape.Polygon:
                var list = sprite.Points;
                var poly = Room(list.Count);
                for (int i = 0; i < list.Count; i++) poly[i] = Vector2.Transform(list[i], m);
                FillConvex(poly.AsSpan(0, list.Count), grow, color);
                break;
        }
    }

    /// <summary>
    /// Whether the picture cannot touch the window. Its bounds' half diagonal, at the larger of the
    /// two axes' scales, holds every shape however it is turned or stretched (a circle is drawn at
    /// the mean scale); an outline's mitres reach at most four widths out.
    /// </summary>
    bool OutOfView(Sprite sprite, Matrix3x2 m, float grow)
    {
        var centre = Vector2.Transform((sprite.BoundsMin + sprite.BoundsMax) / 2f, m);
        float scale = MathF.Max(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));
        return OutOfView(centre, sprite.BoundsSize.Length() / 2f * scale + 4f * grow + 2f);
    }

    bool OutOfView(Vector2 centre, float reach) =>
        centre.X + reach < 0f || centre.Y + reach < 0f || centre.X - reach > Viewport.X || centre.Y - reach > Viewport.Y;

    /// <summary>Pixels per picture unit: the mean of the two axes' scales.</summary>
    static float Scale(Matrix3x2 m) =>
        (MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12) + MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22)) / 2f;

    Vector2[] Room(int n)
    {
        if (points.Length < n)
        {
            points = new Vector2[n];
            grown = new Vector2[n];
        }
        return points;
    }

    void Circle(Matrix3x2 m, float radius, float grow, uint color)
    {
        float r = radius * Scale(m) + grow;
        if (r > 0f) Disc(Vector2.Transform(Vector2.Zero, m), r, color);
    }

    /// <summary>A round dot of a pixel radius; a circle keeps its shape under any stretch, as a wheel would.</summary>
    public void Disc(Vector2 centre, float r, uint color)
    {
        if (OutOfView(centre, r + 2f)) return;
        int n = Segments(r, 360f);
        var unit = UnitCircle.Points(n);
        var p = Room(n);
        for (int i = 0; i < n; i++) p[i] = centre + unit[i] * r;
        batch.Fan(p.AsSpan(0, n), color);
    }

    /// <summary>Two half circles joined by straight sides, as one convex outline.</summary>
    void Capsule(Matrix3x2 m, Sprite s, float grow, uint color)
    {
        float half = s.Size.Y / 2f - s.Radius;
        var a = Vector2.Transform(new Vector2(0, -half), m);
        var b = Vector2.Transform(new Vector2(0, half), m);
        float r = s.Radius * Scale(m) + grow;
        if (r <= 0f) return;
        var along = Vector2.TransformNormal(Vector2.UnitY, m);
        if (along.LengthSquared() < 1e-12f) return;
        along = Vector2.Normalize(along);
        var across = new Vector2(along.Y, -along.X);
        int n = (Segments(r, 360f) + 1) / 2 * 2;
        var unit = UnitCircle.Points(n);
        var p = Room(n + 2);
        // Round the far end from one side to the other, then round the near end back.
        for (int i = 0; i <= n / 2; i++)
        {
            var u = unit[i];
            p[i] = b + (across * u.X + along * u.Y) * r;
            p[n / 2 + 1 + i] = a - (across * u.X + along * u.Y) * r;
        }
        batch.Fan(p.AsSpan(0, n + 2), color);
    }

    void Arc(Matrix3x2 m, Sprite s, float grow, uint color)
    {
        var centre = Vector2.Transform(Vector2.Zero, m);
        float scale = Scale(m);
        float outer = s.Radius * scale + grow;
        float inner = MathF.Max(0f, s.InnerRadius * scale - grow);
        if (outer <= 0f) return;
        if (s.Shape == SpriteShape.Ring)
        {
            var unit = UnitCircle.Points(Segments(outer, 360f));
            for (int i = 0; i + 1 < unit.Length; i++)
                Band(centre + unit[i] * inner, centre + unit[i] * outer, centre + unit[i + 1] * outer, centre + unit[i + 1] * inner, color);
            return;
        }
        // The picture's angles run counter-clockwise with y up; find where its two ends land on screen.
        float a0 = ScreenAngle(m, s.StartAngle);
        float a1 = ScreenAngle(m, s.StartAngle + s.SweepAngle);
        // Unmirrored pictures have y flipped on the way to the screen: counter-clockwise to the eye
        // is clockwise in window pixels, so the sweep starts at the far end.
        float start = Determinant(m) < 0f ? a1 : a0;
        float pad = grow > 0f ? grow / MathF.Max(1f, (outer + inner) / 2f) : 0f;
        float from = start * MathF.PI / 180f - pad;
        float sweep = s.SweepAngle * MathF.PI / 180f + 2f * pad;
        int n = Segments(outer, s.SweepAngle);
        var last = new Vector2(MathF.Cos(from), MathF.Sin(from));
        for (int i = 1; i <= n; i++)
        {
            float a = from + sweep * i / n;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            Band(centre + last * inner, centre + last * outer, centre + d * outer, centre + d * inner, color);
            last = d;
        }
    }

    void Band(Vector2 a, Vector2 b, Vector2 c, Vector2 d, uint color) => batch.Quad(a, color, b, color, c, color, d, color);

    static float ScreenAngle(Matrix3x2 m, float degrees)
    {
        float rad = degrees * MathF.PI / 180f;
        var d = Vector2.TransformNormal(new Vector2(MathF.Cos(rad), MathF.Sin(rad)), m);
        return MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
    }

    static float Determinant(Matrix3x2 m) => m.M11 * m.M22 - m.M12 * m.M21;

    void RoundedBox(Matrix3x2 m, Sprite s, float grow, uint color)
    {
        var h = s.Size / 2f;
        float r = s.Radius;
        int perCorner = Math.Clamp(Segments(r * Scale(m), 90f), 2, 12);
        var unit = UnitCircle.Points(4 * perCorner);
        var p = Room(4 * (perCorner + 1));
        Span<Vector2> centres = stackalloc Vector2[] { new(h.X - r, h.Y - r), new(-h.X + r, h.Y - r), new(-h.X + r, -h.Y + r), new(h.X - r, -h.Y + r) };
        int k = 0;
        for (int c = 0; c < 4; c++)
            for (int i = 0; i <= perCorner; i++)
                p[k++] = Vector2.Transform(centres[c] + unit[c * perCorner + i] * r, m);
        FillConvex(p.AsSpan(0, k), grow, color);
    }

    void Polygon(ReadOnlySpan<Vector2> local, Matrix3x2 m, float grow, uint color)
    {
        var p = Room(local.Length);
        for (int i = 0; i < local.Length; i++) p[i] = Vector2.Transform(local[i], m);
        FillConvex(p.AsSpan(0, local.Length), grow, color);
    }

    /// <summary>A convex polygon in pixels; for an outline, grown first.</summary>
    void FillConvex(Span<Vector2> p, float grow, uint color)
    {
        if (grow > 0f)
        {
            var g = grown.AsSpan(0, p.Length);
            Grow(p, g, grow);
            p = g;
        }
        batch.Fan(p, color);
    }

    /// <summary>Moves every edge of a convex polygon outwards by a distance, whatever its winding.</summary>
    static void Grow(ReadOnlySpan<Vector2> p, Span<Vector2> grown, float by)
    {
        int n = p.Length;
        float area = 0f;
        for (int i = 0; i < n; i++) area += p[i].X * p[(i + 1) % n].Y - p[(i + 1) % n].X * p[i].Y;
        float side = area > 0f ? 1f : -1f;
        for (int i = 0; i < n; i++)
        {
            var prev = p[(i + n - 1) % n];
            var next = p[(i + 1) % n];
            var n1 = Outward(prev, p[i], side);
            var n2 = Outward(p[i], next, side);
            var bisector = n1 + n2;
            float cos = Vector2.Dot(Vector2.Normalize(bisector), n1);
            // Very sharp corners would shoot out; cap the mitre at four times the width.
            grown[i] = p[i] + Vector2.Normalize(bisector) * MathF.Min(by / MathF.Max(cos, 1e-3f), 4f * by);
        }
    }

    static Vector2 Outward(Vector2 a, Vector2 b, float side)
    {
        var d = b - a;
        float len = d.Length();
        if (len < 1e-6f) return Vector2.Zero;
        // For counter-clockwise corners (positive area) the outside is to the right of each edge.
        return new Vector2(d.Y, -d.X) / len * side;
    }

    /// <summary>A straight band from a to b whose half width and colour change along it.</summary>
    public void Band(Vector2 a, Vector2 b, float ha, float hb, uint ca, uint cb)
    {
        var d = b - a;
        float len = d.Length();
        if (len < 1e-4f) return;
        var n = new Vector2(-d.Y, d.X) / len;
        batch.Quad(a + n * ha, ca, a - n * ha, ca, b - n * hb, cb, b + n * hb, cb);
    }

    /// <summary>
    /// Enough segments that a curve of this pixel radius looks round, and no more: each straight
    /// side strays from the true curve by at most a quarter of a pixel in its middle. A side of
    /// angle a strays r(1 - cos(a/2)), about r a²/8, so a full turn needs π√(r / (2 × stray)).
    /// Every triangle costs a driver that draws on the processor its setting up.
    /// </summary>
    public static int Segments(float radiusPixels, float sweepDegrees)
    {
        int full = Math.Clamp((int)MathF.Ceiling(MathF.PI * MathF.Sqrt(radiusPixels / (2f * MaxStrayPixels))), FewestSegments, MaxSegments);
        return Math.Max(3, (int)MathF.Ceiling(full * sweepDegrees / 360f));
    }

    const float MaxStrayPixels = 0.25f;
    const int FewestSegments = 8;
}
