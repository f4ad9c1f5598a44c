using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Vector2 = System.Numerics.Vector2;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using nkast.Aether.Physics2D.Common;

namespace Hingefight.Engine;

public sealed class BoxCollider : Collider
{
    Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set
        {
            if (size == value) return;
            size = value;
            ShapeChanged();
        }
    }

    (Vector2 Half, AVec Centre, float Angle) Placement(Vector2 scale, Func<Vector2, Vector2> place, float relRotationDeg)
    {
        var s = new Vector2(MathF.Max(MathF.Abs(size.X * scale.X), 0.002f), MathF.Max(MathF.Abs(size.Y * scale.Y), 0.002f));
        return (s / 2, place(Offset * scale).ToAether(), relRotationDeg * VectorConvert.Deg2Rad);
    }

    internal override void BuildShapes(List<Shape> shapes, Vector2 scale, Func<Vector2, Vector2> place, float relRotationDeg)
    {
        var (half, centre, angle) = Placement(scale, place, relRotationDeg);
        shapes.Add(new PolygonShape(PolygonTools.CreateRectangle(half.X, half.Y, centre, angle), 1f));
    }

    // A box is refitted whenever anything above it scales (a HUD button as the camera zooms), so it
    // is rewritten in place: the library's vertex setter copies the corners twice over.
    static readonly PolygonShape Template = new(PolygonTools.CreateRectangle(0.5f, 0.5f), 1f);
    internal override Shape? SpareTemplate => Template;

    internal override bool RefitShapes(Vector2 scale, Func<Vector2, Vector2> place, float relRotationDeg)
    {
        if (FixtureCount != 1 || FixtureShape(0) is not PolygonShape p || p.Vertices.Count != 4) return false;
        var (half, centre, angle) = Placement(scale, place, relRotationDeg);
        // The corners as the library's rectangle builder makes them...
        var xf = new ATransform(centre, angle);
        Span<AVec> corners =
        [
            ATransform.Multiply(new AVec(-half.X, -half.Y), ref xf),
            ATransform.Multiply(new AVec(half.X, -half.Y), ref xf),
            ATransform.Multiply(new AVec(half.X, half.Y), ref xf),
            ATransform.Multiply(new AVec(-half.X, half.Y), ref xf),
        ];
        // ...in the order its setter's hull leaves them: counter-clockwise from the rightmost corner,
        // the lower one of a tie. Same order, same normals, same mass: the solver sees the shape a
        // freshly built box of this size would have.
        int first = 0;
        for (int i = 1; i < 4; i++)
            if (corners[i].X > corners[first].X || (corners[i].X == corners[first].X && corners[i].Y < corners[first].Y)) first = i;
        var vertices = p.Vertices;
        var normals = p.Normals;
        for (int i = 0; i < 4; i++) vertices[i] = corners[(first + i) % 4];
        for (int i = 0; i < 4; i++)
        {
            var edge = vertices[(i + 1) % 4] - vertices[i];
            var normal = new AVec(edge.Y, -edge.X);
            normal.Normalize();
            normals[i] = normal;
        }
        p.Density = p.Density; // the library's public way to recompute a shape's mass data
        return true;
    }
}
