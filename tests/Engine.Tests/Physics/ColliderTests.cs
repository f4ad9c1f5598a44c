/*
 * Checks that colliders follow changes made in play: scale, size, radius, pose, and being switched
 * off and on. Each test builds a small scene through TestHost, changes it, and reads the outcome
 * from point queries, recorded contacts or where a body comes to rest after some steps. Two tests
 * compare exactly instead: Snapshot sets a refitted box against a freshly built one, and
 * SwitchedBackOn runs the same fall with reused and with new physics objects.
 */
using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Engine.Tests;

/// <summary>
/// Shares its xUnit collection with StepAllocationTests, so the two classes don't run in parallel.
/// </summary>
[Collection(AllocationCollection.Name)]
public class ColliderTests
{
    [Fact]
    public void Scaling_a_child_at_run_time_resizes_its_collider_at_once()
    {
        GameObject? blade = null;
        Body? body = null;
        ContactRecorder? rec = null;
        using var host = TestHost.WithScene(_ =>
        {
            var hand = new GameObject("Hand");
            hand.Transform.Position = new Vector2(0, 0);
            body = hand.AddComponent<Body>();
            body.Kind = BodyKind.Kinematic;
            blade = new GameObject("Blade");
            blade.Transform.SetParent(hand.Transform);
            blade.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
            var box = blade.AddComponent<BoxCollider>();
            box.Size = new Vector2(0.1f, 1f);
            rec = blade.AddComponent<ContactRecorder>();
            // A ball resting 3 units up, out of reach of the unscaled blade.
            var target = PhysicsFixture.Ball(new Vector2(0, 3.5f), 0.25f, name: "Target");
            // Without gravity the ball stays put, so the empty event list after five steps shows
            // only that the blade is too short.
            target.GravityScale = 0f;
        });
        host.Steps(5);
        Assert.Empty(rec!.Events);
        Assert.Null(Physics.OverlapPoint(new Vector2(0, 2f)));

        // Seven times as long, growing about its own centre at y 0.5, the blade reaches the ball.
        blade!.Transform.LocalScale = new Vector3(1, 7, 1);
        // The blade now spans y -3 to 4. The ball ends at 3.75, so at 3.8 only the blade can
        // answer, and it must do so before another step is run. The contact below does need steps.
        Assert.NotNull(Physics.OverlapPoint(new Vector2(0, 3.8f)));
        host.Steps(2);
        Assert.Contains("contact:Target", rec.Events);
    }

    [Fact]
    public void A_static_collider_grown_by_scale_is_found_by_moving_bodies()
    {
        Body? ball = null;
        GameObject? floor = null;
        using var host = TestHost.WithScene(_ =>
        {
            floor = new GameObject("Floor");
            floor.Transform.Position = new Vector2(0, 0);
            floor.AddComponent<BoxCollider>().Size = new Vector2(1, 1);
            ball = PhysicsFixture.Ball(new Vector2(3, 3), 0.25f);
        });
        // The floor now reaches from x -5 to 5. At its old half width of 0.5, the ball at x 3
        // would fall past it. It should rest at 0.75: the floor's top at 0.5 plus the radius of
        // 0.25.
        floor!.Transform.LocalScale = new Vector3(10, 1, 1);
        host.Steps(100);
        Assert.InRange(ball!.Position.Y, 0.7f, 0.8f);
    }

    [Fact]
    public void Changing_a_radius_or_size_in_play_takes_effect_and_disabling_a_collider_removes_it()
    {
        Body? ball = null;
        CircleCollider? circle = null;
        using var host = TestHost.WithScene(_ =>
        {
            PhysicsFixture.Ground();
            ball = PhysicsFixture.Ball(new Vector2(0, 0.5f));
            circle = ball.GetComponent<CircleCollider>();
        });
        host.Steps(20);
        // The larger circle reaches into the ground where it stands, and the steps that follow
        // give the solver time to push it up until its centre is about one radius above the
        // ground.
        circle!.Radius = 1f;
        host.Steps(20);
        Assert.InRange(ball!.Position.Y, 0.95f, 1.05f);
        Assert.Equal(1f, ball.Mass); // mass is the body's, not the shape's

        circle.Enabled = false;
        host.Steps(40);
        Assert.True(ball.Position.Y < 0f);
        // The ball has dropped through the ground by now, and a query at its own centre must find
        // neither its disabled circle nor anything else.
        Assert.Null(Physics.OverlapPoint(ball.Position));
    }

    [Fact]
    public void Compound_colliders_on_children_sit_at_their_relative_pose_and_move_with_the_body()
    {
        Body? body = null;
        using var host = TestHost.WithScene(_ =>
        {
            var root = new GameObject("Root");
            root.Transform.Position = new Vector2(0, 5);
            root.Transform.Rotation = 90f;
            body = root.AddComponent<Body>();
            body.GravityScale = 0f;
            foreach (var (name, x) in new[] { ("Arm", 2f), ("Other", -2f) })
            {
                var arm = new GameObject(name);
                arm.Transform.SetParent(root.Transform);
                arm.Transform.LocalPosition = new Vector3(x, 0, 0); // along the root's right, i.e. world up
                arm.AddComponent<CircleCollider>().Radius = 0.3f;
            }
        });
        Assert.Equal("Arm", Physics.OverlapPoint(new Vector2(0, 7))?.GameObject.Name);
        Assert.Equal("Other", Physics.OverlapPoint(new Vector2(0, 3))?.GameObject.Name);
        // Two equal circles at 2 and -2 balance each other, so the centre of mass falls on the
        // body's own position. The spin below then carries both round that point.
        Assert.True(Vector2.Distance(new Vector2(0, 5), body!.WorldCenterOfMass) < 1e-4f);
        body.AngularVelocity = 90f;
        // At 90 degrees a second, 50 steps of 0.02 s make the quarter turn.
        host.Steps(50);
        // A quarter turn later the arm points to world left.
        Assert.Equal("Arm", Physics.OverlapPoint(new Vector2(-2, 5))?.GameObject.Name);
        Assert.Equal("Other", Physics.OverlapPoint(new Vector2(2, 5))?.GameObject.Name);
        Assert.Null(Physics.OverlapPoint(new Vector2(0, 7)));
    }

    [Fact]
    public void A_concave_polygon_collides_on_its_outline()
    {
        using var host = TestHost.WithScene(_ =>
        {
            var u = new GameObject("U");
            u.AddComponent<PolygonCollider>().Points = new Vector2[]
            {
                new(-2, 0), new(2, 0), new(2, 2), new(1, 2), new(1, 1), new(-1, 1), new(-1, 2), new(-2, 2),
            };
        });
        Assert.NotNull(Physics.OverlapPoint(new Vector2(1.5f, 1.5f)));
        Assert.NotNull(Physics.OverlapPoint(new Vector2(0f, 0.5f)));
        // This point is in the notch between the two arms. The outline's convex hull would cover
        // it, so a hit here would mean that the hollow had been filled in.
        Assert.Null(Physics.OverlapPoint(new Vector2(0f, 1.5f)));
    }

    [Fact]
    public void A_box_rescaled_in_play_gets_exactly_the_shape_a_new_box_would_and_allocates_nothing()
    {
        GameObject? holder = null;
        var boxes = new List<BoxCollider>();
        using var host = TestHost.WithScene(_ =>
        {
            holder = new GameObject("Holder");
            holder.Transform.Position = new Vector2(1, 2);
            holder.Transform.Rotation = 20f;
            holder.AddComponent<Body>().GravityScale = 0f;
            // Quarter turns put two corners level (the corner order's tie); the rest are arbitrary.
            foreach (var turn in new[] { 0f, 90f, 180f, -90f, 33f, 135f, -160f })
            {
                var part = new GameObject("Part " + turn);
                part.Transform.SetParent(holder.Transform);
                part.Transform.LocalPosition = new Vector3(turn / 100f, 0.5f, 0);
                // Takes off the holder's 20 degrees, so that before any scaling each box stands at
                // its listed turn in the world and the quarter turns really are level.
                part.Transform.LocalRotation = turn - 20f;
                var box = part.AddComponent<BoxCollider>();
                box.Size = new Vector2(0.3f, 1.7f);
                box.Offset = new Vector2(0.1f, -0.2f);
                boxes.Add(box);
            }
        });
        holder!.Transform.LocalScale = new Vector3(1.5f, 0.8f, 1f); // warms the path up

        long before = GC.GetAllocatedBytesForCurrentThread();
        // One change to the parent refits all seven boxes. The byte count is the current thread's,
        // and the snapshots, which do allocate, come only after it has been read.
        holder.Transform.LocalScale = new Vector3(2.25f, 0.6f, 1f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        foreach (var box in boxes)
        {
            // Taken before the rebuild, which puts a new shape in place of the refitted one.
            var refitted = Snapshot(box);
            box.Rebuild(fresh: true);
            Assert.Equal(Snapshot(box), refitted);
        }
    }

    /// <summary>
    /// A crate a pool switches off and on, and a bump standing alone on its own static body, built
    /// switched off as a shield is: switched (back) on, each takes its own library parts again,
    /// refitted to what changed while it was off. Run with <paramref name="reuse"/> false, new
    /// objects are made in their place instead, and the crate must move exactly as it does then.
    /// </summary>
    static (List<Vector2> path, bool sameParts) SwitchedBackOn(bool reuse)
    {
        Body crate = null!;
        CircleCollider bump = null!;
        using var host = TestHost.WithScene(_ =>
        {
            PhysicsFixture.Ground();
            crate = PhysicsFixture.Box(new Vector2(0f, 3f), new Vector2(0.8f, 0.8f), "Crate");
            bump = Bump(1f);
            bump.GameObject.SetActive(false);
        });
        host.Steps(20);
        // The fresh run leaves its first bump switched off and makes a second, so in both runs a
        // bump comes into play at this same step.
        if (reuse) bump.GameObject.SetActive(true);
        else bump = Bump(1f);
        host.Steps(30);
        var (crateBody, crateFixture, bumpBody, bumpFixture) = (crate.Native, crate.GetComponent<BoxCollider>()!.Fixtures[0], bump.Fixtures[0].Body, bump.Fixtures[0]);
        // A crate switched back on is expected to carry on at the speed it went off with. A new
        // one starts without it, so the fresh run hands these over.
        var (velocity, spin) = (crate.Velocity, crate.AngularVelocity);
        crate.GameObject.SetActive(false);
        bump.GameObject.SetActive(false);
        host.Steps(10);

        var at = new Vector2(0.2f, 3f);
        var size = new Vector2(1.2f, 0.6f);
        if (reuse)
        {
            crate.Transform.Position = at;
            crate.Transform.Rotation = 30f;
            crate.GetComponent<BoxCollider>()!.Size = size;
            bump.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
            // Bump first, then crate, as in the other branch. The paths are compared without
            // tolerance, so keep both the order and the step counts alike in the two runs.
            bump.GameObject.SetActive(true);
            crate.GameObject.SetActive(true);
        }
        else
        {
            bump = Bump(1.5f);
            crate = PhysicsFixture.Box(at, size, "Crate", rotation: 30f);
            crate.Velocity = velocity;
            crate.AngularVelocity = spin;
        }
        bool same = crate.Native == crateBody && crate.GetComponent<BoxCollider>()!.Fixtures[0] == crateFixture
            && bump.Fixtures[0] == bumpFixture && bump.Fixtures[0].Body == bumpBody;
        var path = new List<Vector2>();
        for (int i = 0; i < 120; i++)
        {
            host.Steps(1);
            path.Add(crate.Position);
            // Each step adds two entries, position and then rotation with spin, so the crate's
            // last position is the second from the end.
            path.Add(new Vector2(crate.Rotation, crate.AngularVelocity));
        }
        return (path, same);
    }

    /// <summary>
    /// Has no Body of its own, so the collider stands alone. The radius is scaled with the object:
    /// a scale of 1.5 gives 0.75.
    /// </summary>
    static CircleCollider Bump(float scale)
    {
        var go = new GameObject("Bump");
        go.Transform.Position = new Vector2(0.3f, 0f);
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var c = go.AddComponent<CircleCollider>();
        c.Radius = 0.5f;
        return c;
    }

    [Fact]
    public void Switched_back_on_a_body_and_its_colliders_take_their_own_library_parts_and_move_as_new_ones_would()
    {
        var (reused, same) = SwitchedBackOn(reuse: true);
        var (fresh, _) = SwitchedBackOn(reuse: false);

        Assert.True(same, "the crate and the bump took new library parts");
        // Compares all 240 entries one by one for exact equality, so the smallest drift in the
        // reused parts fails.
        Assert.Equal(fresh, reused);
        // It fell on the bump and slid off it to lie flat on the ground.
        Assert.True(MathF.Abs(fresh[^2].Y - 0.3f) < 0.02f && MathF.Abs(fresh[^2].X - 0.2f) > 0.5f, $"the crate ended at {fresh[^2]}");
    }

    /// <summary>
    /// Lists corners and normals in their stored order along with the mass data, so the same box
    /// starting from another corner would count as different.
    /// </summary>
    static string Snapshot(BoxCollider box)
    {
        var shape = (nkast.Aether.Physics2D.Collision.Shapes.PolygonShape)box.FixtureShape(0);
        var m = shape.MassData;
        // Round-trip formatting: equal strings are equal bits.
        return string.Join(" ", shape.Vertices.Concat(shape.Normals).Select(v => $"{v.X:R},{v.Y:R}")) +
            $" | {m.Area:R} {m.Mass:R} {m.Centroid.X:R},{m.Centroid.Y:R} {m.Inertia:R}";
    }
}
