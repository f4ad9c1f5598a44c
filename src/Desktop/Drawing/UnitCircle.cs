using System.Numerics;

namespace Hingefight.Desktop.Drawing;

/// <summary>
/// Points round the unit circle for each segment count, worked out once rather than per vertex
/// per frame. Every count is made up front: a zooming camera reaches new counts mid-fight, and a
/// table made then would be garbage-collected work in a frame the player is watching.
/// </summary>
static class UnitCircle
{
    const int FewestSegments = 3;
    static readonly Vector2[][] tables = Enumerable.Range(0, ShapeDrawer.MaxSegments + 1)
        .Select(n => Make(Math.Max(n, FewestSegments))).ToArray();

    /// <summary><paramref name="segments"/> + 1 points from angle 0 counter-clockwise (y up), the last equal to the first.</summary>
    public static Vector2[] Points(int segments) => tables[Math.Clamp(segments, FewestSegments, ShapeDrawer.MaxSegments)];

    static Vector2[] Make(int segments)
    {
        var p = new Vector2[segments + 1];
        for (int i = 0; i < segments; i++)
        {
            float a = 2f * MathF.PI * i / segments;
            p[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        p[segments] = p[0];
        return p;
    }
}
