using System.Numerics;
using Hingefight.Engine;
using Raylib_cs;
using Color = Hingefight.Engine.Color;

namespace Hingefight.Desktop.Drawing;

/// <summary>
/// Draws shape pictures through a matrix that takes the picture's own units to window pixels
/// (y down). An outline is drawn under every shape of the picture first, so the shapes of a group
/// merge into one silhouette.
/// </summary>
sealed class ShapeDrawer
{
    Vector2[] points = new Vector2[64];

    public void Draw(Sprite sprite, Matrix3x2 toPixels, Color tint, float outlinePixels, Color outlineColor)
    {
        if (outlinePixels > 0f) Walk(sprite, toPixels, outlineColor, outlinePixels, outlineOnly: true);
        Walk(sprite, toPixels, tint, 0f, outlineOnly: false);
    }

    void Walk(Sprite sprite, Matrix3x2 m, Color tint, float grow, bool outlineOnly)
    {
        if (sprite.Shape == SpriteShape.Group)
        {
            foreach (var part in sprite.Parts)
            {
                var pm = Matrix3x2.CreateRotation(part.Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(part.Offset) * m;
                Walk(part.Sprite, pm, outlineOnly ? tint : tint.Tint(part.Color), grow, outlineOnly);
            }
            return;
        }
        var color = tint.ToRaylib();
        if (color.A == 0) return;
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
                Span<Vector2> poly = list.Count <= 64 ? stackalloc Vector2[list.Count] : new Vector2[list.Count];
                for (int i = 0; i < list.Count; i++) poly[i] = list[i];
                Polygon(poly, m, grow, color);
                break;
        }
    }

    /// <summary>Pixels per picture unit: the mean of the two axes' scales.</summary>
    static float Scale(Matrix3x2 m) =>
        (MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12) + MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22)) / 2f;

    static void Circle(Matrix3x2 m, float radius, float grow, Raylib_cs.Color color)
    {
        float r = radius * Scale(m) + grow;
        if (r <= 0f) return;
        Raylib.DrawCircleSector(Vector2.Transform(Vector2.Zero, m), r, 0f, 360f, Segments(r, 360f), color);
    }

    static void Capsule(Matrix3x2 m, Sprite s, float grow, Raylib_cs.Color color)
    {
        float half = s.Size.Y / 2f - s.Radius;
        var a = Vector2.Transform(new Vector2(0, -half), m);
        var b = Vector2.Transform(new Vector2(0, half), m);
        float r = s.Radius * Scale(m) + grow;
        if (r <= 0f) return;
        Band(a, b, r, r, color, color);
        int seg = Segments(r, 360f);
        Raylib.DrawCircleSector(a, r, 0f, 360f, seg, color);
        Raylib.DrawCircleSector(b, r, 0f, 360f, seg, color);
    }

    static void Arc(Matrix3x2 m, Sprite s, float grow, Raylib_cs.Color color)
    {
        var centre = Vector2.Transform(Vector2.Zero, m);
        float scale = Scale(m);
        float outer = s.Radius * scale + grow;
        float inner = MathF.Max(0f, s.InnerRadius * scale - grow);
        if (outer <= 0f) return;
        if (s.Shape == SpriteShape.Ring)
        {
            Raylib.DrawRing(centre, inner, outer, 0f, 360f, Segments(outer, 360f), color);
            return;
        }
        // The picture's angles run counter-clockwise with y up; find where its two ends land on screen.
        float a0 = ScreenAngle(m, s.StartAngle);
        float a1 = ScreenAngle(m, s.StartAngle + s.SweepAngle);
        float sweep = s.SweepAngle;
        // Unmirrored pictures have y flipped on the way to the screen: counter-clockwise stays
        // counter-clockwise to the eye, which is backwards for raylib, so the sweep starts at the far end.
        float start = Determinant(m) < 0f ? a1 : a0;
        float pad = grow > 0f ? grow / MathF.Max(1f, (outer + inner) / 2f) * 180f / MathF.PI : 0f;
        // raylib's angles grow clockwise on screen (y down).
        Raylib.DrawRing(centre, inner, outer, start - pad, start + sweep + pad, Segments(outer, sweep), color);
    }

    static float ScreenAngle(Matrix3x2 m, float degrees)
    {
        float rad = degrees * MathF.PI / 180f;
        var d = Vector2.TransformNormal(new Vector2(MathF.Cos(rad), MathF.Sin(rad)), m);
        return MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
    }

    static float Determinant(Matrix3x2 m) => m.M11 * m.M22 - m.M12 * m.M21;

    void RoundedBox(Matrix3x2 m, Sprite s, float grow, Raylib_cs.Color color)
    {
        var h = s.Size / 2f;
        float r = s.Radius;
        int perCorner = Math.Clamp((int)(r * Scale(m) / 2f), 2, 12);
        int n = 4 * (perCorner + 1);
        Span<Vector2> outline = n <= 64 ? stackalloc Vector2[n] : new Vector2[n];
        int k = 0;
        Span<Vector2> centres = stackalloc Vector2[] { new(h.X - r, h.Y - r), new(-h.X + r, h.Y - r), new(-h.X + r, -h.Y + r), new(h.X - r, -h.Y + r) };
        for (int c = 0; c < 4; c++)
        {
            for (int i = 0; i <= perCorner; i++)
            {
                float a = (c * 90f + 90f * i / perCorner) * MathF.PI / 180f;
                outline[k++] = centres[c] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            }
        }
        Polygon(outline, m, grow, color);
    }

    /// <summary>A convex polygon; for an outline, grown by moving each corner out along its bisector.</summary>
    void Polygon(ReadOnlySpan<Vector2> local, Matrix3x2 m, float grow, Raylib_cs.Color color)
    {
        int n = local.Length;
        if (points.Length < n) points = new Vector2[Math.Max(n, points.Length * 2)];
        for (int i = 0; i < n; i++) points[i] = Vector2.Transform(local[i], m);
        if (grow > 0f) Grow(points.AsSpan(0, n), grow);
        Raylib.DrawTriangleFan(points, n, color);
    }

    /// <summary>Moves every edge of a convex polygon outwards by a distance, whatever its winding.</summary>
    static void Grow(Span<Vector2> p, float by)
    {
        int n = p.Length;
        float area = 0f;
        for (int i = 0; i < n; i++) area += p[i].X * p[(i + 1) % n].Y - p[(i + 1) % n].X * p[i].Y;
        float side = area > 0f ? 1f : -1f;
        Span<Vector2> grown = n <= 64 ? stackalloc Vector2[n] : new Vector2[n];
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
        grown.CopyTo(p);
    }

    static Vector2 Outward(Vector2 a, Vector2 b, float side)
    {
        var d = b - a;
        float len = d.Length();
        if (len < 1e-6f) return Vector2.Zero;
        // For counter-clockwise corners (positive area) the outside is to the right of each edge.
        return new Vector2(d.Y, -d.X) / len * side;
    }

    /// <summary>
    /// A straight band from a to b whose half width and colour change along it. It is drawn as a
    /// quad on the shapes texture like raylib's own shapes, so a frame of shapes stays one batch
    /// (raylib's thick lines are triangles, and every switch between the two costs a draw call).
    /// </summary>
    public static void Band(Vector2 a, Vector2 b, float ha, float hb, Raylib_cs.Color ca, Raylib_cs.Color cb)
    {
        var d = b - a;
        float len = d.Length();
        if (len < 1e-4f) return;
        var n = new Vector2(-d.Y, d.X) / len;
        Rlgl.SetTexture(shapesTexture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.TexCoord2f(shapesU, shapesV);
        Rlgl.Color4ub(ca.R, ca.G, ca.B, ca.A);
        Rlgl.Vertex2f(a.X + n.X * ha, a.Y + n.Y * ha);
        Rlgl.Vertex2f(a.X - n.X * ha, a.Y - n.Y * ha);
        Rlgl.Color4ub(cb.R, cb.G, cb.B, cb.A);
        Rlgl.Vertex2f(b.X - n.X * hb, b.Y - n.Y * hb);
        Rlgl.Vertex2f(b.X + n.X * hb, b.Y + n.Y * hb);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static Texture2D shapesTexture;
    static float shapesU, shapesV;

    /// <summary>Once the window is open: where the plain white of raylib's shapes is.</summary>
    public static void UseShapesTexture()
    {
        shapesTexture = Raylib.GetShapesTexture();
        var r = Raylib.GetShapesTextureRectangle();
        shapesU = (r.X + r.Width / 2f) / shapesTexture.Width;
        shapesV = (r.Y + r.Height / 2f) / shapesTexture.Height;
    }

    /// <summary>Enough segments that a curve of this pixel radius looks round, and no more.</summary>
    public static int Segments(float radiusPixels, float sweepDegrees)
    {
        int full = Math.Clamp((int)(MathF.Sqrt(radiusPixels) * 6f), 12, 96);
        return Math.Max(3, (int)MathF.Ceiling(full * sweepDegrees / 360f));
    }
}
