/*
 * Checks Body against the physics world: moves to a target, forces, freeze flags, teleports,
 * bullets, and bodies that come and go. Scenes are built through TestHost, mostly with
 * PhysicsFixture shapes, and then advanced with Steps, where one step is 0.02 s, so 50 steps are
 * one second. References to bodies are captured in locals from inside the scene builder, because
 * the builder itself returns nothing. Expected values are worked out from speeds, masses and step
 * counts, with ranges where contacts or joints make the result inexact.
 */
using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Engine.Tests;

public class BodyTests
{
    /// <summary>
    /// Lays the links out in a row at height 5 with centres at x 0.5, 1.5 and 2.5, so neighbouring
    /// ends already meet and the joints start without any strain.
    /// </summary>
    static (Body root, Body mid, Body tip) Chain()
    {
        // Three 1.0 × 0.2 links hanging from a static pin, joined end to end by hinges.
        Body Link(string name, float x, Body? parent)
        {
            var go = new GameObject(name);
            go.Transform.Position = new Vector2(x, 5);
            var b = go.AddComponent<Body>();
            go.AddComponent<BoxCollider>().Size = new Vector2(1f, 0.2f);
            var j = go.AddComponent<HingeJoint>();
            j.Anchor = new Vector2(-0.5f, 0);
            j.ConnectedBody = parent;
            // Without a parent the joint is tied to the world, so its anchor is a world point, (0,
            // 5) for the root. With one, it is a point in the parent's own space: its right end.
            j.ConnectedAnchor = parent == null ? new Vector2(x - 0.5f, 5) : new Vector2(0.5f, 0);
            return b;
        }
        // Each link needs the body of the one before it, so they are made from the pin outwards.
        var root = Link("Root", 0.5f, null);
        var mid = Link("Mid", 1.5f, root);
        var tip = Link("Tip", 2.5f, mid);
        return (root, mid, tip);
    }

    [Fact]
    public void MovePosition_and_MoveRotation_reach_a_held_target_while_the_joints_pull()
    {
        Body? tip = null, mid = null;
        HingeJoint? tipJoint = null;
        using var host = TestHost.WithScene(_ =>
        {
            var chain = Chain();
            (mid, tip) = (chain.mid, chain.tip);
            tipJoint = tip.GetComponent<HingeJoint>();
        });
        var midBefore = mid!.Position;
        var target = tip!.Position + new Vector2(-0.3f, 0.3f); // within the reach of the two links above it
        float firstError = 0f;
        for (int i = 0; i < 10; i++)
        {
            // A move lasts for one step only, so both targets are given again before each step to
            // hold the tip there.
            tip.MovePosition(target);
            tip.MoveRotation(10f);
            host.Steps(1);
            if (i == 0) firstError = Vector2.Distance(target, tip.Position);
        }
        // The first step falls a little short, as the joint hands momentum to the other links.
        Assert.InRange(firstError, 0.001f, 0.35f); // of a 0.42 move
        Assert.True(Vector2.Distance(target, tip.Position) < 0.01f, $"tip at {tip.Position}, target {target}");
        Assert.InRange(tip.Rotation, 8f, 12f); // the links hanging on it keep pulling it round a little
        // The joint dragged its neighbour along and still holds the two ends together.
        Assert.True(Vector2.Distance(mid.Position, midBefore) > 0.1f, $"mid from {midBefore} to {mid.Position}");
        // Both anchors are brought into world space, where they should be the same point; their
        // distance is how far the hinge has come apart.
        var gap = Vector2.Distance(tip.Transform.TransformPoint(tipJoint!.Anchor), mid.Transform.TransformPoint(tipJoint.ConnectedAnchor));
        Assert.True(gap < 0.01f, $"joint gap {gap}");
        Assert.True(MathF.Abs(tipJoint.JointAngle) > 1f);
    }

    [Fact]
    public void After_a_move_the_body_keeps_the_solver_velocity_and_gravity_takes_over()
    {
        Body? ball = null;
        using var host = TestHost.WithScene(_ => ball = PhysicsFixture.Ball(new Vector2(0, 5)));
        // Covering 0.2 in one step of 0.02 s takes a velocity of 10, which the body keeps
        // afterwards.
        ball!.MovePosition(new Vector2(0.2f, 5));
        host.Steps(1);
        Assert.Equal(0.2f, ball.Position.X, 3);
        Assert.Equal(5f, ball.Position.Y, 3); // gravity skipped the moved step
        Assert.Equal(10f, ball.Velocity.X, 2);
        host.Steps(1);
        // No new move was given: the kept velocity adds another 10 * 0.02 = 0.2, and gravity pulls
        // again.
        Assert.Equal(0.4f, ball.Position.X, 3);
        Assert.True(ball.Position.Y < 5f);
    }

    [Fact]
    public void A_kinematic_platform_carries_a_crate_while_moved_and_stops_when_the_moves_stop()
    {
        Body? platform = null, crate = null;
        using var host = TestHost.WithScene(_ =>
        {
            platform = PhysicsFixture.Box(new Vector2(0, 0), new Vector2(6, 0.5f), "Platform");
            platform.Kind = BodyKind.Kinematic;
            platform.GetComponent<Collider>()!.Friction = 1f;
            // The platform's top is at 0.25 and the crate's lower edge is at 0.75 - 0.5 = 0.25, so
            // it starts out resting on it. The ten steps below let the contact settle before the
            // ride.
            crate = PhysicsFixture.Box(new Vector2(0, 0.75f), new Vector2(1, 1), "Crate");
            crate.GetComponent<Collider>()!.Friction = 1f;
        });
        host.Steps(10);
        for (int i = 0; i < 50; i++)
        {
            // Each target is taken from the current position, so 50 moves of 0.04 add up to 2 in
            // one second.
            platform!.MovePosition(platform.Position + new Vector2(0.04f, 0)); // 2 u/s
            host.Steps(1);
        }
        Assert.InRange(platform!.Position.X, 1.99f, 2.01f);
        // The range is wide at the lower end because friction alone carries the crate, and it may
        // slip while it is brought up to speed.
        Assert.InRange(crate!.Position.X, 1.5f, 2.1f);
        host.Steps(50);
        Assert.InRange(platform.Position.X, 1.99f, 2.01f);
        // A kinematic body must not coast on the velocity of its last move, unlike the dynamic
        // ball in the test above.
        Assert.Equal(Vector2.Zero, platform.Velocity);
    }

    [Fact]
    public void An_unreachable_hand_drags_the_chain_without_tearing_it()
    {
        Body? tip = null, mid = null;
        using var host = TestHost.WithScene(_ =>
        {
            var chain = Chain();
            (mid, tip) = (chain.mid, chain.tip);
        });
        for (int i = 0; i < 100; i++)
        {
            // The target always lies 0.16 ahead of where the tip is now, so the pull goes on even
            // when the chain is taut.
            tip!.MovePosition(tip.Position + new Vector2(0.16f, 0)); // 8 u/s
            host.Steps(1);
        }
        // Three links of 1 hang from the pin at 0: the tip's joint end stays within reach.
        var joint = tip!.GetComponent<HingeJoint>()!;
        // With tight hinges the tip's centre can get at most 1 + 1 + 0.5 = 2.5 from the pin; the
        // limit leaves 0.7 for stretch under the pull.
        Assert.True(tip.Position.X < 3.2f);
        var tipAnchor = tip.Transform.TransformPoint(joint.Anchor);
        var midEnd = mid!.Transform.TransformPoint(new Vector2(0.5f, 0));
        // Much looser than the 0.01 asked of a reachable target, since here the move and the joint
        // work against each other in every step.
        Assert.True(Vector2.Distance(tipAnchor, midEnd) < 0.3f);
    }

    /// <summary>
    /// The three booleans say whether rotation, x and y must stay put under the given flag.
    /// </summary>
    [Theory]
    [InlineData(BodyConstraints.FreezeRotation, true, false, false)]
    [InlineData(BodyConstraints.FreezePositionX, false, true, false)]
    [InlineData(BodyConstraints.FreezePositionY, false, false, true)]
    [InlineData(BodyConstraints.FreezeAll, true, true, true)]
    public void Freeze_flags_hold_their_axis_when_the_body_is_struck(BodyConstraints flags, bool rotHeld, bool xHeld, bool yHeld)
    {
        Body? target = null;
        using var host = TestHost.WithScene(_ =>
        {
            target = PhysicsFixture.Box(new Vector2(0, 5), new Vector2(1, 1), "Target");
            target.Constraints = flags;
            // The ball flies in 0.4 above the target's centre, so the blow turns it as well as
            // pushing it. It has 2.2 to cover at 10 per second, so it hits after about 11 of the
            // 30 steps.
            var hammer = PhysicsFixture.Ball(new Vector2(-3, 5.4f), 0.3f, name: "Hammer");
            hammer.Mass = 5f;
            hammer.GravityScale = 0f;
            hammer.Velocity = new Vector2(10, 0);
        });
        target!.AddTorque(2f);
        host.Steps(30);
        // Comparing with the expected boolean checks both sides: a held axis must not move, and a
        // free one must have moved. Where y is free, gravity sees to that.
        Assert.Equal(rotHeld, MathF.Abs(target.Rotation) < 0.5f);
        Assert.Equal(xHeld, MathF.Abs(target.Position.X) < 0.05f);
        Assert.Equal(yHeld, MathF.Abs(target.Position.Y - 5f) < 0.05f);
    }

    [Fact]
    public void A_frozen_x_still_falls_and_a_frozen_y_still_slides()
    {
        Body? fx = null, fy = null;
        using var host = TestHost.WithScene(_ =>
        {
            fx = PhysicsFixture.Ball(new Vector2(0, 5), name: "FX");
            fx.Constraints = BodyConstraints.FreezePositionX;
            // The velocity is set along the frozen axis on purpose: the flag has to cancel it,
            // while the same velocity carries the other ball from x 10 to about 15 in one second.
            fx.Velocity = new Vector2(5, 0);
            fy = PhysicsFixture.Ball(new Vector2(10, 5), name: "FY");
            fy.Constraints = BodyConstraints.FreezePositionY;
            fy.Velocity = new Vector2(5, 0);
        });
        host.Steps(50);
        Assert.InRange(fx!.Position.X, -0.02f, 0.02f);
        Assert.InRange(fx.Position.Y, -0.5f, 0.5f); // fell 4.9 in one second
        Assert.InRange(fy!.Position.Y, 4.98f, 5.02f);
        Assert.InRange(fy.Position.X, 14.5f, 15.5f);
    }

    [Fact]
    public void Forces_last_one_step_impulses_act_now_and_gravity_scale_and_drag_apply()
    {
        Body? push = null, light = null, heavyFall = null, dragged = null;
        using var host = TestHost.WithScene(_ =>
        {
            push = PhysicsFixture.Ball(new Vector2(0, 0), name: "Push");
            push.GravityScale = 0f;
            push.Mass = 2f;
            light = PhysicsFixture.Ball(new Vector2(5, 0), name: "Light");
            light.GravityScale = 0f;
            heavyFall = PhysicsFixture.Ball(new Vector2(10, 0), name: "Fall");
            heavyFall.GravityScale = 2.5f;
            dragged = PhysicsFixture.Ball(new Vector2(15, 0), name: "Drag");
            dragged.GravityScale = 0f;
            dragged.Drag = 5f;
        });
        // A plain force waits for the next step, while an impulse changes the velocity at once, so
        // the 3 can be read before any step has run.
        push!.AddForce(new Vector2(10, 0));
        light!.AddForce(new Vector2(3, 0), ForceMode.Impulse);
        Assert.Equal(3f, light.Velocity.X, 3);
        dragged!.Velocity = new Vector2(10, 0);
        host.Steps(1);
        Assert.Equal(0.1f, push.Velocity.X, 3); // 10 N on 2 kg for 0.02 s
        // Drag takes 5 * 0.02 = a tenth of the speed in one step, from 10 to 9.
        Assert.Equal(9f, dragged.Velocity.X, 2);
        host.Steps(49);
        // Still 0.1 after 49 more steps: the force was used up by the first and is not applied
        // again.
        Assert.Equal(0.1f, push.Velocity.X, 3);
        // One second at 2.5 times gravity: 9.81 * 2.5 = 24.525, downwards.
        Assert.Equal(-24.525f, heavyFall!.Velocity.Y, 1);
    }

    [Fact]
    public void Forces_at_a_point_and_torque_turn_the_body_and_relative_forces_use_its_axes()
    {
        Body? a = null, b = null, c = null;
        using var host = TestHost.WithScene(_ =>
        {
            a = PhysicsFixture.Box(new Vector2(0, 0), new Vector2(1, 1), "A");
            b = PhysicsFixture.Box(new Vector2(5, 0), new Vector2(1, 1), "B", rotation: 90f);
            c = PhysicsFixture.Box(new Vector2(10, 0), new Vector2(1, 1), "C");
            foreach (var x in new[] { a, b, c }) x.GravityScale = 0f;
        });
        // The push acts upwards at the middle of the right side, 0.5 from the centre, so it lifts
        // the box and also turns it counter-clockwise, which counts as positive.
        a!.AddForceAtPosition(new Vector2(0, 10), new Vector2(0.5f, 0));
        // The box is turned by 90 degrees, so its own x axis points up in the world and the push
        // must show in Y alone.
        b!.AddRelativeForce(new Vector2(10, 0));
        c!.AddTorque(1f);
        host.Steps(1);
        Assert.True(a.AngularVelocity > 1f);
        Assert.True(a.Velocity.Y > 0.1f);
        Assert.True(b.Velocity.Y > 0.1f && MathF.Abs(b.Velocity.X) < 1e-3f);
        Assert.True(c.AngularVelocity > 1f);
    }

    [Fact]
    public void Moving_the_transform_teleports_and_switching_off_and_on_puts_the_body_where_the_transform_is()
    {
        Body? ball = null;
        GameObject? child = null;
        using var host = TestHost.WithScene(_ =>
        {
            PhysicsFixture.Ground();
            ball = PhysicsFixture.Ball(new Vector2(0, 3));
            child = new GameObject("Marker");
            child.Transform.SetParent(ball.Transform);
            child.Transform.LocalPosition = new Vector3(1, 0, 0);
        });
        host.Steps(10);
        ball!.Transform.Position = new Vector2(5, 8);
        // No step runs in between: body and child must agree with the transform straight away.
        Assert.Equal(new Vector2(5, 8), ball.Position);
        Assert.Equal(new Vector2(6, 8), child!.Transform.Position);

        ball.GameObject.SetActive(false);
        // The ground is in this scene too but is not counted, so 0 means that the ball's body has
        // left the world.
        Assert.Equal(0, host.Physics.BodyCount);
        Assert.Null(Physics.OverlapPoint(new Vector2(5, 8)));
        ball.Transform.Position = new Vector2(-4, 2);
        // With its body out of the world the ball does not fall, and the steps must not write an
        // old position back over the new one.
        host.Steps(5);
        Assert.Equal(new Vector2(-4, 2), ball.Transform.Position);
        ball.GameObject.SetActive(true);
        Assert.Equal(new Vector2(-4, 2), ball.Position);
        Assert.NotNull(Physics.OverlapPoint(new Vector2(-4, 2)));
        host.Steps(150);
        // Three seconds are ample for the drop from height 2, so the ball is at rest by now. X
        // staying near -4 shows that it fell straight down from its new place.
        Assert.InRange(ball.Position.Y, 0.45f, 0.55f);
        Assert.InRange(ball.Position.X, -4.01f, -3.99f);
    }

    [Fact]
    public void A_body_added_at_run_time_takes_over_the_colliders_below_it()
    {
        GameObject? crate = null;
        using var host = TestHost.WithScene(_ =>
        {
            crate = new GameObject("Crate");
            crate.Transform.Position = new Vector2(0, 3);
            // A collider without a body stays where it is, which the ten steps below confirm
            // before the body is added.
            crate.AddComponent<BoxCollider>();
        });
        host.Steps(10);
        Assert.Equal(new Vector2(0, 3), crate!.Transform.Position);
        var body = crate.AddComponent<Body>();
        body.Mass = 3f;
        Assert.Same(body, crate.GetComponent<Collider>()!.AttachedBody);
        // In 0.2 s the crate falls about 0.2, enough to get below 2.9.
        host.Steps(10);
        Assert.True(crate.Transform.Position.Y < 2.9f);
        // Only the component is destroyed; the crate and its collider stay. The step that follows
        // gives the removal time to take effect before the height is noted.
        GameObject.Destroy(body);
        host.Steps(1);
        var y = crate.Transform.Position.Y;
        host.Steps(10);
        // Exact equality is right here, as nothing may move a collider that has no body.
        Assert.Equal(y, crate.Transform.Position.Y);
        Assert.Null(crate.GetComponent<Collider>()!.AttachedBody);
        // The collider must still be in the world at the height where the body left it, not lost
        // with the body.
        Assert.NotNull(Physics.OverlapPoint(new Vector2(0, y)));
    }

    [Fact]
    public void A_bullet_does_not_pass_a_thin_wall_that_a_plain_body_tunnels_through()
    {
        Body? bullet = null, plain = null;
        using var host = TestHost.WithScene(_ =>
        {
            // Two lanes 10 apart, with walls 4 high, keep the balls from affecting each other or
            // meeting the wrong wall.
            foreach (var y in new[] { 0f, 10f })
            {
                // A dynamic wall, held still: continuous collision against it needs a bullet.
                var wall = PhysicsFixture.Box(new Vector2(5, y), new Vector2(0.5f, 4f), "Wall");
                wall.Constraints = BodyConstraints.FreezeAll;
            }
            // From x 1 at 1.2 per step the discrete positions 4.6 and 5.8 straddle the wall.
            bullet = PhysicsFixture.Ball(new Vector2(1, 0), 0.05f, name: "Bullet");
            bullet.IsBullet = true;
            plain = PhysicsFixture.Ball(new Vector2(1, 10), 0.05f, name: "Plain");
            foreach (var b in new[] { bullet, plain })
            {
                b.GravityScale = 0f;
                // 60 per second is 1.2 per step, more than twice the wall's thickness of 0.5.
                b.Velocity = new Vector2(60, 0);
            }
        });
        host.Steps(20);
        // The wall reaches from 4.75 to 5.25, so the bullet must end before its near face and the
        // plain ball beyond its far one.
        Assert.True(bullet!.Position.X < 4.75f, $"bullet at {bullet.Position.X}");
        Assert.True(plain!.Position.X > 5.25f, $"plain body at {plain.Position.X}");
    }

    [Fact]
    public void Loading_another_scene_takes_the_old_bodies_and_colliders_out_of_the_world()
    {
        using var host = TestHost.WithScene(_ =>
        {
            PhysicsFixture.Ground();
            PhysicsFixture.Ball(new Vector2(0, 3));
        });
        // Ground and ball are both there, yet the count is 1, so the ground needs its own check by
        // a point query once the new scene is in.
        Assert.Equal(1, host.Physics.BodyCount);
        host.Scenes.Register("Empty", 1, _ => { });
        host.Scenes.LoadScene("Empty");
        host.Frame();
        Assert.Equal(0, host.Physics.BodyCount);
        Assert.Null(Physics.OverlapPoint(new Vector2(0, -1)));
    }

    [Fact]
    public void Objects_made_during_play_take_field_changes_made_after_they_entered_the_world()
    {
        using var host = TestHost.WithScene(_ => PhysicsFixture.Ground());
        // Made after the scene was built, so the body and the collider are already in use when
        // Kind and Size are set, and the changes have to reach the physics world.
        var crate = new GameObject("Crate");
        crate.Transform.Position = new Vector2(0, 3);
        var body = crate.AddComponent<Body>();
        var box = crate.AddComponent<BoxCollider>();
        body.Kind = BodyKind.Static;
        box.Size = new Vector2(2, 2);
        host.Steps(20);
        Assert.Equal(new Vector2(0, 3), body.Position);
        // A box of size 2 around (0, 3) reaches to (1, 4), so the point lies just inside; a box of
        // size 1 would end at 0.5 and miss it.
        Assert.NotNull(Physics.OverlapPoint(new Vector2(0.9f, 3.9f)));

        body.Kind = BodyKind.Dynamic;
        host.Steps(100);
        // The switch to dynamic lets the box fall, and it comes to rest with its centre half its
        // new height, 1, above the ground.
        Assert.InRange(body.Position.Y, 0.95f, 1.05f);
    }
}
