/*
 * Checks that effectors push the bodies inside their trigger area, in the right direction and only
 * on the chosen layers. Field builds a circular trigger carrying the effector under test, and each
 * scene puts weightless balls in it, so that movement comes from the effector alone.
 */
using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Engine.Tests;

public class EffectorTests
{
    /// <summary>
    /// The collider is a trigger so that balls can be inside it without being pushed out by
    /// contact. The mask has one bit per layer.
    /// </summary>
    static GameObject Field<T>(Vector2 at, float radius, float force, int mask) where T : Effector, new()
    {
        var go = new GameObject("Field");
        go.Transform.Position = at;
        var c = go.AddComponent<CircleCollider>();
        c.Radius = radius;
        c.IsTrigger = true;
        var e = go.AddComponent<T>();
        e.ForceMagnitude = force;
        e.ColliderMask = mask;
        return go;
    }

    [Fact]
    public void A_point_effector_pushes_masked_layers_out_and_leaves_the_others()
    {
        Body? pushed = null, ignored = null;
        using var host = TestHost.WithScene(_ =>
        {
            // Bit 11 alone is set, so layer 11 is pushed and layer 8 is not.
            Field<PointEffector>(Vector2.Zero, 3f, 20f, 1 << 11);
            pushed = PhysicsFixture.Ball(new Vector2(1, 0), 0.2f, layer: 11, name: "Red");
            ignored = PhysicsFixture.Ball(new Vector2(-1, 0), 0.2f, layer: 8, name: "Blue");
            pushed.GravityScale = ignored.GravityScale = 0f;
        });
        host.Steps(60);
        // Beyond x 3 the ball's centre has left the field, which the coasting check below needs.
        Assert.True(pushed!.Position.X > 3f, $"pushed ball at {pushed.Position}");
        Assert.InRange(pushed.Position.Y, -0.01f, 0.01f);
        Assert.Equal(new Vector2(-1, 0), ignored!.Position);

        // Once out of the field it coasts: no more force.
        var v = pushed.Velocity;
        host.Steps(10);
        Assert.Equal(v.X, pushed.Velocity.X, 3);
    }

    [Fact]
    public void An_area_effector_pushes_along_its_angle_turned_with_its_object()
    {
        Body? ball = null;
        using var host = TestHost.WithScene(_ =>
        {
            // A mask of -1 has every bit set, so the ball's layer is included whatever it is.
            var field = Field<AreaEffector>(Vector2.Zero, 5f, 10f, -1);
            field.Transform.Rotation = 90f;
            field.GetComponent<AreaEffector>()!.ForceAngle = 0f; // the object's right: world up
            ball = PhysicsFixture.Ball(Vector2.Zero, 0.2f);
            ball.GravityScale = 0f;
        });
        host.Steps(10);
        Assert.True(ball!.Velocity.Y > 1f);
        Assert.InRange(ball.Velocity.X, -0.01f, 0.01f);
    }
}
