using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Vector2 = System.Numerics.Vector2;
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

    Vertices Corners(Vector2 scale, Func<Vector2, Vector2> place, float relRotationDeg)
    {
        var s = new Vector2(MathF.Max(MathF.Abs(size.X * scale.X), 0.002f), MathF.Max(MathF.Abs(size.Y * scale.Y), 0.002f));
        return PolygonTools.CreateRectangle(s.X / 2, s.Y / 2, place(Offset * scale).ToAether(), relRotationDeg * VectorConvert.Deg2Rad);
    }

    internal override void BuildShapes(List<Shape> shapes, Vector2 scale, Func<Vector2, Vector2> place, float relRotationDeg) =>
        shapes.Add(new PolygonShape(Corners(scale, place, relRotationDeg), 1f));

    internal override bool RefitShapes(Vector2 scale, Func<Vector2, Vector2> place, float relRotationDeg)
    {
        if (FixtureCount != 1 || FixtureShape(0) is not PolygonShape p) return false;
        p.Vertices = Corners(scale, place, relRotationDeg);
        return true;
    }
}
