using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Vector2 = System.Numerics.Vector2;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;

namespace Hingefight.Engine;

/// <summary>A polygon in the object's local space; concave outlines are split into convex parts.</summary>
public sealed class PolygonCollider : Collider
{
    Vector2[] points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0f, 0.5f)];

    public IReadOnlyList<Vector2> Points
    {
        get => points;
        set
        {
            if (value.Count < 3) throw new ArgumentException("a polygon needs at least three points");
            points = value.ToArray();
            built = null;
            ShapeChanged();
        }
    }

    // What the last shapes were built from: the same again (a pooled mound planted anew, at any
    // place, standing alone) needs no new one. Only a single convex shape is kept: the survival
    // course's stairs, split into parts, played differently when theirs were kept.
    (Vector2 Scale, Vector2 Origin, float Rotation, Vector2 Offset)? built;

    internal override bool KeepsItsShapes => true;

    internal override bool RefitShapes(Vector2 scale, Func<Vector2, Vector2> place, float relRotationDeg) =>
        FixtureCount == 1 && built == (scale, place(Vector2.Zero), relRotationDeg, Offset);

    internal override void BuildShapes(List<Shape> shapes, Vector2 scale, Func<Vector2, Vector2> place, float relRotationDeg)
    {
        built = (scale, place(Vector2.Zero), relRotationDeg, Offset);
        var outline = new Vertices(points.Length);
        foreach (var p in points) outline.Add(place((p + Offset) * scale).ToAether());
        outline.ForceCounterClockWise();
        if (outline.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && outline.IsConvex())
        {
            shapes.Add(new PolygonShape(outline, 1f));
            return;
        }
        foreach (var part in Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Bayazit, true, 0.001f, true))
            shapes.Add(new PolygonShape(part, 1f));
    }
}
