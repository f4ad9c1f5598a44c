/*
 * Checks the outlines that sprites are drawn from: closed contours and their grown copies, the
 * strip of an arc, and the matrix that fits a sprite into a UI rect. Contours are judged by
 * geometry, through the area and distance helpers at the end, so the tests don't depend on how
 * many points a curve is cut into.
 */
using System.Numerics;

namespace Hingefight.Engine.Tests.Render;

public class SpriteGeometryTests
{
    public static TheoryData<string> Shapes => new() { "box", "rounded", "circle", "capsule", "triangle" };

    /// <summary>
    /// Any name not listed gives the triangle, so a new entry in Shapes needs its own arm here or
    /// it silently tests the triangle again.
    /// </summary>
    static Sprite Make(string name) => name switch
    {
        "box" => Sprite.Box(2, 1),
        "rounded" => Sprite.RoundedBox(3, 1, 0.4f),
        "circle" => Sprite.Circle(0.7f),
        "capsule" => Sprite.Capsule(2, 0.25f),
        _ => Sprite.Polygon(new(0, 0), new(2, 0), new(0, 2)), // corners within the miter cap
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_contour_fills_the_bounds_and_its_grown_copy_keeps_the_margin_all_round(string name)
    {
        var s = Make(name);
        var contour = s.Contour.ToArray();
        Assert.True(contour.Length >= 3);
        AssertNear(s.BoundsMin, contour.Aggregate(Vector2.Min));
        AssertNear(s.BoundsMax, contour.Aggregate(Vector2.Max));
        // Winding matters as well as shape: a clockwise contour would give a negative area.
        Assert.True(SignedArea(contour) > 0, "counter-clockwise");

        const float by = 0.1f;
        var grown = s.Grown(by).Contour.ToArray();
        // Every edge of the grown outline runs the margin away from the shape; corners never come closer.
        for (int i = 0; i < grown.Length; i++)
        {
            var mid = (grown[i] + grown[(i + 1) % grown.Length]) / 2;
            // Measured at edge midpoints, because a sharp corner pushed out by 0.1 on both sides
            // ends up about 0.14 away. Corners are therefore held to the lower limit alone. The
            // tolerance covers curves approximated by straight edges.
            Assert.InRange(DistanceToOutline(contour, mid), by - 2e-3f, by + 2e-3f);
            Assert.True(DistanceToOutline(contour, grown[i]) >= by - 2e-3f);
        }
        // The same margin must return the same object, so asking again doesn't build another
        // sprite.
        Assert.Same(s.Grown(by), s.Grown(by));
    }

    [Fact]
    public void An_arc_strip_runs_from_its_start_between_the_two_radii()
    {
        var trail = Sprite.Arc(2f, 1.5f, startAngle: 90f, sweepAngle: 90f);
        var strip = trail.Strip.ToArray();

        // Points come in pairs, outer then inner. The sweep is counter-clockwise from 90 to 180
        // degrees, so the first pair lies on the positive y axis and the last on the negative x
        // axis.
        AssertNear(new Vector2(0, 2), strip[0]);
        AssertNear(new Vector2(0, 1.5f), strip[1]);
        AssertNear(new Vector2(-2, 0), strip[^2]);
        AssertNear(new Vector2(-1.5f, 0), strip[^1]);
        // A shape has one form or the other: a box has a contour and no strip, an arc a strip and
        // no contour.
        Assert.True(Sprite.Box(1, 1).Strip.IsEmpty);
        Assert.True(trail.Contour.IsEmpty);
    }

    [Fact]
    public void A_picture_fits_into_an_overlay_rect_without_stretching()
    {
        using var host = new EngineHost();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var go = new GameObject("thumb");
        go.Transform.SetParent(canvas.Transform);
        var rt = go.AddComponent<RectTransform>();
        // Pins the rect's lower left corner to the canvas's, so it spans 0 to 200 by 0 to 100.
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = Vector2.Zero;
        rt.SizeDelta = new Vector2(200, 100);
        var image = go.AddComponent<UiImage>();
        image.Sprite = Sprite.Polygon(new(0, 0), new(4, 0), new(4, 4), new(0, 4));

        var m = image.SpriteMatrix;

        // The 4 by 4 picture could grow 50 times across but 25 times up, and the smaller factor
        // wins. It becomes 100 by 100, and the 100 left over in width is split into 50 on each
        // side.
        AssertNear(new Vector2(50, 0), Vector2.Transform(new Vector2(0, 0), m));
        AssertNear(new Vector2(150, 100), Vector2.Transform(new Vector2(4, 4), m));
    }

    /// <summary>
    /// Shoelace formula, positive when the points run counter-clockwise. The triangle (0,0), (2,0),
    /// (0,2) sums to 4, which halves to 2.
    /// </summary>
    static float SignedArea(Vector2[] p)
    {
        float a = 0;
        for (int i = 0; i < p.Length; i++)
        {
            var q = p[(i + 1) % p.Length];
            a += p[i].X * q.Y - q.X * p[i].Y;
        }
        return a / 2;
    }

    /// <summary>
    /// Takes the nearest point on each edge, the last one closing back to the first. The result
    /// carries no sign, so a point inside the outline also gets a positive distance.
    /// </summary>
    static float DistanceToOutline(Vector2[] poly, Vector2 p)
    {
        float best = float.MaxValue;
        for (int i = 0; i < poly.Length; i++)
        {
            var a = poly[i];
            var b = poly[(i + 1) % poly.Length];
            var ab = b - a;
            // Clamping keeps the nearest point between the edge's ends. Two equal neighbouring
            // points would divide by zero, so such an edge counts as its start point.
            float t = ab.LengthSquared() > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
            best = MathF.Min(best, Vector2.Distance(p, a + ab * t));
        }
        return best;
    }

    static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
