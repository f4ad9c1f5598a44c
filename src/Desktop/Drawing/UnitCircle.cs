using System.Numerics;

namespace Hingefight.Desktop.Drawing;

/// <summary>Points round the unit circle for each segment count, worked out once rather than per vertex per frame.</summary>
static class UnitCircle
{
    static readonly Vector2[]?[] tables = new Vector2[]?[ShapeDrawer.MaxSegments + 1];

    /// <summary><paramref name="segments"/> + 1 points from angle 0 counter-clockwise (y up), the last equal to the first.</summary>
    public static Vector2[] Points(int segments)
    {
        segments = Math.Clamp(segments, 3, ShapeDrawer.MaxSegments);
        return tables[segments] ??= Make(segments);
    }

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
