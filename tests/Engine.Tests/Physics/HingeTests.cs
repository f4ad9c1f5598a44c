/*
 * Checks hinge angles, limits, anchors and what becomes of a joint when it or its connected body
 * is switched off and on. Most tests start from Shoulder, which hinges a weightless arm to a
 * frozen torso, then spin or move the arm and compare its pose with the joint's angle. The last
 * test joins two overlapping boxes instead. The angle's zero comes from the pose in which the
 * joint was first built and must outlast later rebuilding.
 */
using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Engine.Tests;

public class HingeTests
{
    // A torso pinned in place and an arm hinged at its side: the arm's joint angle is arm minus torso.
    static (Body torso, Body arm, HingeJoint joint) Shoulder(Scene _)
    {
        var torso = PhysicsFixture.Box(new Vector2(0, 5), new Vector2(0.4f, 1f), "Torso");
        torso.Constraints = BodyConstraints.FreezeAll;
        var arm = PhysicsFixture.Box(new Vector2(0.5f, 5), new Vector2(1f, 0.1f), "Arm");
        arm.GravityScale = 0f;
        var j = arm.GameObject.AddComponent<HingeJoint>();
        j.ConnectedBody = torso;
        // The arm's left end, at (0.5 - 0.5, 5), coincides with the torso's centre, so the joint
        // starts with nothing to correct.
        j.Anchor = new Vector2(-0.5f, 0);
        j.ConnectedAnchor = Vector2.Zero;
        return (torso, arm, j);
    }

    [Fact]
    public void The_joint_angle_is_this_body_minus_the_connected_one_from_the_built_pose()
    {
        Body? arm = null;
        HingeJoint? joint = null;
        using var host = TestHost.WithScene(s => (_, arm, joint) = Shoulder(s));
        Assert.Equal(0f, joint!.JointAngle, 3);
        arm!.AngularVelocity = 90f;
        // The spin is given about the arm's own centre, but the joint makes it turn about its end,
        // where a thin rod has four times the inertia. About 22 of the 90 degrees a second remain,
        // or some 11 degrees after 25 steps, hence the low bound below.
        host.Steps(25);
        Assert.True(joint.JointAngle > 5f);
        Assert.Equal(arm.Rotation, joint.JointAngle, 2); // the torso is frozen at 0
        // The arm turns about the shoulder, not about its own centre.
        var hand = arm.Transform.TransformPoint(new Vector2(0.5f, 0));
        // The far end is one arm length, 1 unit, from the shoulder at (0, 5).
        Assert.InRange(Vector2.Distance(hand, new Vector2(0, 5)), 0.98f, 1.02f);
    }

    [Fact]
    public void Limits_changed_at_run_time_stop_the_arm_and_can_be_switched_off()
    {
        Body? arm = null;
        HingeJoint? joint = null;
        using var host = TestHost.WithScene(s =>
        {
            (_, arm, joint) = Shoulder(s);
            joint.UseLimits = true;
            joint.Limits = new JointLimits(-30f, 45f);
        });
        // Applies the torque anew before each step, with sense choosing the direction, so the arm
        // keeps pressing against the limit while it is measured.
        void Spin(float sense, int steps)
        {
            for (int i = 0; i < steps; i++)
            {
                arm!.AddTorque(sense * 2f);
                host.Steps(1);
            }
        }
        Spin(1, 60);
        Assert.InRange(joint!.JointAngle, 42f, 48f);
        Spin(-1, 80);
        Assert.InRange(joint.JointAngle, -33f, -27f);

        // The arm is near -30 now, outside the new range, so the joint has to cope with limits
        // that exclude its present angle.
        joint.Limits = new JointLimits(-10f, 10f);
        Spin(1, 80);
        Assert.InRange(joint.JointAngle, 7f, 13f);

        joint.UseLimits = false;
        Spin(1, 80);
        // Past 60 the arm is beyond every upper limit set so far, 45 and 10.
        Assert.True(joint.JointAngle > 60f);
    }

    [Fact]
    public void A_moved_anchor_drags_the_arm_and_a_disabled_joint_lets_it_go()
    {
        Body? arm = null;
        HingeJoint? joint = null;
        using var host = TestHost.WithScene(s => (_, arm, joint) = Shoulder(s));
        // The torso is upright at (0, 5), so this moves the shoulder to (0, 5.4).
        joint!.ConnectedAnchor = new Vector2(0, 0.4f);
        host.Steps(20);
        var shoulder = arm!.Transform.TransformPoint(joint.Anchor);
        Assert.True(Vector2.Distance(shoulder, new Vector2(0, 5.4f)) < 0.02f, $"shoulder at {shoulder}");

        joint.Enabled = false;
        arm.GravityScale = 1f;
        host.Steps(30);
        Assert.True(arm.Position.Y < 4f);
        // A disabled joint reports 0, whatever the pose of the two bodies.
        Assert.Equal(0f, joint.JointAngle);

        // Switched back on, it takes up the angle it was built with as zero again.
        arm.Transform.Position = new Vector2(0.5f, 5.4f);
        arm.Transform.Rotation = 30f;
        arm.Velocity = Vector2.Zero;
        joint.Enabled = true;
        // Read without a step. Had the zero been taken afresh from the present pose, this would
        // give 0 and not 30.
        Assert.InRange(joint.JointAngle, 29f, 31f);
    }

    [Fact]
    public void A_joint_waits_for_a_connected_body_that_enters_the_world_later()
    {
        Body? arm = null, torso = null;
        HingeJoint? joint = null;
        using var host = TestHost.WithScene(s =>
        {
            (torso, arm, joint) = Shoulder(s);
            // The torso leaves before the first step, so the joint has nothing to hold on to and
            // reads 0 until it returns.
            torso.GameObject.SetActive(false);
        });
        host.Steps(5);
        Assert.Equal(0f, joint!.JointAngle);
        torso!.GameObject.SetActive(true);
        arm!.AngularVelocity = 90f;
        host.Steps(25);
        // Kept for comparison: after the torso goes out and in with no step between, a newly taken
        // zero would give 0 instead of this angle.
        float angle = joint.JointAngle;
        Assert.True(angle > 5f);
        var hand = arm.Transform.TransformPoint(new Vector2(0.5f, 0));
        Assert.InRange(Vector2.Distance(hand, new Vector2(0, 5)), 0.98f, 1.02f);

        // Out and back in again: the joint is rebuilt with the zero angle it was first built with.
        torso.GameObject.SetActive(false);
        torso.GameObject.SetActive(true);
        Assert.Equal(angle, joint.JointAngle, 2);
    }

    [Fact]
    public void Two_bodies_lying_in_each_other_collide_once_the_joint_between_them_is_switched_off()
    {
        Body? a = null, b = null;
        HingeJoint? joint = null;
        using var host = TestHost.WithScene(_ =>
        {
            a = PhysicsFixture.Box(new Vector2(0, 5), new Vector2(1, 1), "A");
            b = PhysicsFixture.Box(new Vector2(0.5f, 5), new Vector2(1, 1), "B");
            a.GravityScale = b.GravityScale = 0f;
            joint = b.GameObject.AddComponent<HingeJoint>();
            joint.ConnectedBody = a;
            // Holds B's centre half a unit to the right of A's, so two boxes of width 1 overlap by
            // half.
            joint.ConnectedAnchor = new Vector2(0.5f, 0);
        });
        host.Steps(20);
        // The gap stays at 0.5 only if the joined boxes do not collide.
        Assert.Equal(0.5f, b!.Position.X - a!.Position.X, 2);
        // The boxes already overlap at this moment, so the pair must start colliding without first
        // parting. They are pushed until the centres are about 1 apart, and 0.95 leaves some
        // slack.
        joint!.Enabled = false;
        host.Steps(40);
        Assert.True(b.Position.X - a.Position.X > 0.95f, $"apart by {b.Position.X - a.Position.X}");
    }
}
