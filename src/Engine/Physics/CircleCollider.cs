/*
 * Gives a collider one circle sized by radius and scale; a new radius reaches the live fixture
 * through ShapeChanged, and BuildShapes runs only when no fixture can be refitted.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Hingefight.Engine;

public sealed class CircleCollider : Collider
{
    float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            if (radius == value) return;
            radius = value;
            ShapeChanged();
        }
    }

    // A circle stays a circle under uneven scale: the larger axis wins.
    static float ScaledRadius(float r, Vector2 scale) => MathF.Max(r * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)), 0.001f);

    /// <summary>
    /// The offset scales per axis, unlike the radius: scale (2, 1) turns radius 0.5 into 1 and
    /// offset (1, 1) into (2, 1).
    /// </summary>
    internal override void BuildShapes(List<Shape> shapes, Vector2 scale, Func<Vector2, Vector2> place, float relRotationDeg) =>
        shapes.Add(new CircleShape(ScaledRadius(radius, scale), 1f) { Position = place(Offset * scale).ToAether() });

    static readonly CircleShape Template = new(0.5f, 1f);
    internal override Shape? SpareTemplate => Template;

    internal override bool RefitShapes(Vector2 scale, Func<Vector2, Vector2> place, float relRotationDeg)
    {
        // On false the base class drops the old fixtures and builds new ones.
        if (FixtureCount != 1 || FixtureShape(0) is not CircleShape c) return false;
        c.Radius = ScaledRadius(radius, scale);
        c.Position = place(Offset * scale).ToAether();
        return true;
    }
}
