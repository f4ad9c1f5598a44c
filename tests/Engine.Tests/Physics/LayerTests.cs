/*
 * Checks that the layer matrix and an object's own layer decide whether a falling ball collides
 * with the ground. Each test builds its scene through the host's callback, runs fixed steps, then
 * reads the ball's height: about 0.5 is rest, since the ground's top face is at 0 and the radius
 * is 0.5, and a clearly lower height means it passed through.
 */
using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Engine.Tests;

public class LayerTests
{
    [Theory]
    [InlineData(8, 10, true)]
    [InlineData(8, 11, false)]
    [InlineData(31, 10, true)]  // bit 31 is outside the library's "all" mask
    [InlineData(31, 30, false)]
    public void The_layer_matrix_decides_whether_a_ball_rests_or_falls_through(int ballLayer, int groundLayer, bool rests)
    {
        Body? ball = null;
        using var host = TestHost.WithScene(_ =>
        {
            Physics.SetLayerCollision(8, 11, false);
            Physics.SetLayerCollision(31, 30, false);
            PhysicsFixture.Ground(layer: groundLayer);
            ball = PhysicsFixture.Ball(new Vector2(0, 2), layer: ballLayer);
        });
        host.Steps(100);
        // A resting centre sits near 0.5, so 0.4 leaves room for solver sink, while a ball dropped
        // from 2 with no contact is well below it by now.
        Assert.Equal(rests, ball!.Position.Y > 0.4f);
        Assert.Equal(rests, Physics.GetLayerCollision(ballLayer, groundLayer));
        // Asked in both orders because a pair has a single setting, whichever layer is named
        // first.
        Assert.Equal(rests, Physics.GetLayerCollision(groundLayer, ballLayer));
    }

    [Fact]
    public void A_layer_changed_at_run_time_takes_effect_from_the_next_step()
    {
        Body? ball = null;
        ContactRecorder? rec = null;
        using var host = TestHost.WithScene(_ =>
        {
            Physics.SetLayerCollision(20, 0, false);
            PhysicsFixture.Ground();
            ball = PhysicsFixture.Ball(new Vector2(0, 0.6f));
            rec = ball.GameObject.AddComponent<ContactRecorder>();
        });
        host.Steps(30);
        Assert.InRange(ball!.Position.Y, 0.45f, 0.55f);

        ball.GameObject.Layer = 20;
        host.Steps(1);
        // Thirty steps of contact gave a single begin event, and the layer change adds the end
        // event within one step.
        Assert.Equal(new[] { "contact:Ground", "end:Ground" }, rec!.Events);
        host.Steps(19);
        Assert.InRange(ball.Position.Y, -0.6f, 0f);

        // Back on a colliding layer while sunk into the ground: the contact begins in the next
        // step and the solver lifts it back onto the top face.
        ball.GameObject.Layer = 0;
        host.Steps(1);
        Assert.Equal("contact:Ground", rec.Events[^1]);
        host.Steps(60);
        Assert.InRange(ball.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void Changing_the_matrix_at_run_time_reaches_colliders_already_in_the_world()
    {
        Body? ball = null;
        using var host = TestHost.WithScene(_ =>
        {
            PhysicsFixture.Ground(layer: 10);
            ball = PhysicsFixture.Ball(new Vector2(0, 0.6f), layer: 8);
        });
        host.Steps(20);
        // Names the ground's layer first, the reverse of ball then ground, after the ball has
        // already had 20 steps with both colliders in the world.
        Physics.SetLayerCollision(10, 8, false);
        host.Steps(30);
        Assert.True(ball!.Position.Y < -0.5f);
    }
}
