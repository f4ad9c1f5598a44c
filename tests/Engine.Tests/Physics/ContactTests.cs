/*
 * Checks which contact and trigger events reach components, how often and in what order. Most
 * scenes drop a ball or body and read the list kept by a ContactRecorder, whose entries pair an
 * event with the other object's name. Whole lists or exact counts are compared, so a repeated
 * event fails a test just as a missing one does. OrderProbe instead writes its step and contact
 * callbacks into one shared list, to show their order.
 */
using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Engine.Tests;

public class ContactTests
{
    [Fact]
    public void A_landing_ball_gets_one_contact_after_the_step_with_points_normal_and_impact_velocity()
    {
        Body? ball = null;
        ContactRecorder? ballRec = null, groundRec = null;
        using var host = TestHost.WithScene(_ =>
        {
            groundRec = PhysicsFixture.Ground().AddComponent<ContactRecorder>();
            ball = PhysicsFixture.Ball(new Vector2(0, 3));
            ballRec = ball.GameObject.AddComponent<ContactRecorder>();
        });
        // The ball lands after about 0.7 s, some 36 steps, and then lies still for the rest. A
        // single entry therefore shows that a lasting contact is not reported again.
        host.Steps(150);

        Assert.Equal(new[] { "contact:Ground" }, ballRec!.Events);
        Assert.Equal(new[] { "contact:Ball" }, groundRec!.Events);
        var pts = ballRec.Points[0];
        Assert.NotEmpty(pts);
        Assert.All(pts, p => Assert.InRange(p.Y, -0.05f, 0.05f));
        // Falling 2.5 units under 9.81 reaches about 7 u/s; the ground sees the ball coming down,
        // the ball sees the ground coming up.
        Assert.InRange(ballRec.RelativeVelocities[0].Y, 5f, 8f);
        Assert.InRange(groundRec.RelativeVelocities[0].Y, -8f, -5f);
        // Each side gets the normal that points towards itself: up for the ball, down for the
        // ground.
        Assert.True(ballRec.Normals[0].Y > 0.99f);
        Assert.True(groundRec.Normals[0].Y < -0.99f);
        Assert.InRange(ball!.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void Events_arrive_after_the_physics_step_of_the_step_they_happened_in()
    {
        var order = new List<string>();
        using var host = TestHost.WithScene(_ =>
        {
            PhysicsFixture.Ground();
            var ball = PhysicsFixture.Ball(new Vector2(0, 0.6f));
            // The gap to the ground is 0.1 and the ball covers about 0.1 per step, so it touches
            // within the three steps.
            ball.Velocity = new Vector2(0, -5);
            var probe = ball.GameObject.AddComponent<OrderProbe>();
            probe.Order = order;
        });
        host.Steps(3);
        int contactAt = order.IndexOf("contact");
        // Rules out both a missing entry, which gives -1, and a contact before any step, and so
        // makes the index below valid.
        Assert.True(contactAt > 0);
        Assert.Equal("step", order[contactAt - 1]);
        Assert.Single(order, "contact");
    }

    /// <summary>
    /// Order must be set before the first step, since both callbacks add to it without a null
    /// check.
    /// </summary>
    sealed class OrderProbe : Component
    {
        public List<string> Order = null!;
        protected override void OnStep() => Order.Add("step");
        protected override void OnContact(Contact c) => Order.Add("contact");
    }

    [Fact]
    public void Contact_ends_when_the_bodies_part_and_when_one_side_is_switched_off_or_destroyed()
    {
        Body? ball = null;
        ContactRecorder? groundRec = null;
        using var host = TestHost.WithScene(_ =>
        {
            groundRec = PhysicsFixture.Ground().AddComponent<ContactRecorder>();
            ball = PhysicsFixture.Ball(new Vector2(0, 0.6f));
        });
        host.Steps(20);
        // Ten steps at about 10 units a second leave the ball well off the ground, so the contact
        // has ended and no new one has begun.
        ball!.Velocity = new Vector2(0, 10);
        host.Steps(10);
        Assert.Equal(new[] { "contact:Ball", "end:Ball" }, groundRec!.Events);

        // The flight up and back takes about 2 s, or 100 steps, so the ball has landed again and
        // added the third entry.
        host.Steps(150);
        Assert.Equal(3, groundRec.Events.Count);
        // The ground's recorder is read because it is the side that remains and must still be told
        // of the end.
        ball.GameObject.SetActive(false);
        host.Steps(1);
        Assert.Equal("end:Ball", groundRec.Events[^1]);

        ball.GameObject.SetActive(true);
        host.Steps(5);
        Assert.Equal("contact:Ball", groundRec.Events[^1]);
        GameObject.Destroy(ball.GameObject);
        host.Steps(2);
        Assert.Equal("end:Ball", groundRec.Events[^1]);
        // Three contacts, each with its own end: parted by flight, by switching off and by
        // destruction.
        Assert.Equal(6, groundRec.Events.Count);
    }

    [Fact]
    public void A_child_collider_reports_to_its_own_object_and_to_its_body_object()
    {
        ContactRecorder? bodyRec = null, childRec = null;
        using var host = TestHost.WithScene(_ =>
        {
            PhysicsFixture.Ground();
            var root = new GameObject("Root");
            root.Transform.Position = new Vector2(0, 2);
            // The root has a body but no collider. The foot's box belongs to that body, which is
            // why one touch is reported to both objects.
            root.AddComponent<Body>();
            bodyRec = root.AddComponent<ContactRecorder>();
            var foot = new GameObject("Foot");
            foot.Transform.SetParent(root.Transform);
            foot.Transform.LocalPosition = new Vector3(0, -1, 0);
            foot.AddComponent<BoxCollider>().Size = new Vector2(0.5f, 0.2f);
            childRec = foot.AddComponent<ContactRecorder>();
        });
        host.Steps(100);
        Assert.Equal(new[] { "contact:Ground" }, bodyRec!.Events);
        Assert.Equal(new[] { "contact:Ground" }, childRec!.Events);
        // The foot's bottom rests on the ground's top at y 0.
        var foot = GameObject.Find("Foot")!;
        // The foot is 0.2 high, so its centre should rest at 0.1. It gets there only if the
        // child's offset is part of the collision shape.
        Assert.InRange(foot.Transform.Position.Y, 0.08f, 0.12f);
    }

    [Fact]
    public void Triggers_report_enter_and_leave_to_both_sides_and_do_not_push()
    {
        Body? ball = null;
        ContactRecorder? zoneRec = null, ballRec = null;
        using var host = TestHost.WithScene(_ =>
        {
            var zone = new GameObject("Zone");
            zone.Transform.Position = new Vector2(0, 0);
            var box = zone.AddComponent<BoxCollider>();
            box.Size = new Vector2(4, 1);
            box.IsTrigger = true;
            zoneRec = zone.AddComponent<ContactRecorder>();
            ball = PhysicsFixture.Ball(new Vector2(0, 3), 0.25f);
            ballRec = ball.GameObject.AddComponent<ContactRecorder>();
        });
        // There is no ground here. A solid zone would hold the ball at y 0.75, while a trigger
        // lets it fall through and far below -5.
        host.Steps(150);
        Assert.Equal(new[] { "trigger:Ball", "triggerEnd:Ball" }, zoneRec!.Events);
        Assert.Equal(new[] { "trigger:Zone", "triggerEnd:Zone" }, ballRec!.Events);
        Assert.True(ball!.Position.Y < -5f);
    }
}
