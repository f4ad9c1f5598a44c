/*
 * Exercises the physics queries: point overlap, all colliders at a point, overlaps of a given
 * trigger, and raycasts. Each scene places its colliders at known spots and the queries run
 * straight after the host is built, without stepping it, so the expected results follow from the
 * placed geometry alone.
 */
using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Engine.Tests;

public class QueryTests
{
    [Fact]
    public void OverlapPoint_finds_colliders_and_triggers_at_a_point_and_honours_the_layer_mask()
    {
        using var host = TestHost.WithScene(_ =>
        {
            PhysicsFixture.Ground(layer: 10);
            var button = new GameObject("Button") { Layer = 5 };
            button.Transform.Position = new Vector2(5, 5);
            var c = button.AddComponent<CircleCollider>();
            c.Radius = 1f;
            c.IsTrigger = true;
        });
        // The offset (0.5, 0.5) is 0.71 from the centre, inside the radius of 1. The next point,
        // at (0.9, 0.9), is 1.27 away: inside the circle's bounding square but outside the circle,
        // so a test of bounds alone would fail here.
        Assert.Equal("Button", Physics.OverlapPoint(new Vector2(5.5f, 5.5f))?.GameObject.Name);
        Assert.Null(Physics.OverlapPoint(new Vector2(5.9f, 5.9f)));
        Assert.Equal("Ground", Physics.OverlapPoint(new Vector2(3, -1))?.GameObject.Name);
        // The same point that found the ground, but the mask holds just bit 5 and the ground is on
        // layer 10.
        Assert.Null(Physics.OverlapPoint(new Vector2(3, -1), layerMask: 1 << 5));
        Assert.Null(Physics.OverlapPoint(new Vector2(0, 3)));
    }

    [Fact]
    public void Where_colliders_stack_the_one_nearest_the_camera_is_found_first()
    {
        using var host = TestHost.WithScene(_ =>
        {
            // Created in neither depth order nor its reverse, so the expected result can't come
            // from creation order. A lower Z is nearer the camera.
            foreach (var (name, z) in new[] { ("Back", 2f), ("Front", -1f), ("Middle", 0f) })
            {
                var card = new GameObject(name);
                card.Transform.Z = z;
                card.AddComponent<BoxCollider>().Size = new Vector2(2, 2);
            }
        });
        Assert.Equal("Front", Physics.OverlapPoint(Vector2.Zero)?.GameObject.Name);
        Assert.Equal(new[] { "Front", "Middle", "Back" }, Physics.OverlapPointAll(Vector2.Zero).Select(c => c.GameObject.Name));
    }

    [Fact]
    public void Overlaps_lists_what_touches_a_trigger_now_static_ground_included()
    {
        Collider? trigger = null;
        using var host = TestHost.WithScene(_ =>
        {
            PhysicsFixture.Ground(name: "Floor");
            var zone = new GameObject("Zone");
            zone.Transform.Position = new Vector2(0, 0);
            trigger = zone.AddComponent<BoxCollider>();
            ((BoxCollider)trigger).Size = new Vector2(2, 2);
            trigger.IsTrigger = true;
            // Kinematic bodies aren't pulled by gravity, so the balls keep the places given here.
            PhysicsFixture.Ball(new Vector2(0.5f, 0.5f), 0.3f, name: "Inside").Kind = BodyKind.Kinematic;
            PhysicsFixture.Ball(new Vector2(5f, 0.5f), 0.3f, name: "Outside").Kind = BodyKind.Kinematic;
        });
        // Sorted by name because the test makes no claim about the order in which overlaps come
        // back.
        var names = Physics.Overlaps(trigger!).Select(c => c.GameObject.Name).OrderBy(n => n).ToArray();
        // The zone spans -1 to 1 on both axes: it reaches below the floor's top face at 0 and
        // holds the ball at (0.5, 0.5), while the other ball is at x 5.
        Assert.Equal(new[] { "Floor", "Inside" }, names);

        // Moving the static zone by its transform moves its collider too.
        trigger!.Transform.Position = new Vector2(5, 3);
        // At y 3 the zone covers 2 to 4, above both the floor at 0 and the top of the outside ball
        // at 0.8. No step runs between the move and the query.
        Assert.Empty(Physics.Overlaps(trigger));
        trigger.Transform.Position = new Vector2(5, 0.5f);
        Assert.Contains(Physics.Overlaps(trigger), c => c.GameObject.Name == "Outside");
    }

    [Fact]
    public void Raycast_returns_the_nearest_collider_on_the_masked_layers()
    {
        using var host = TestHost.WithScene(_ =>
        {
            foreach (var (name, x, layer) in new[] { ("Near", 2f, 3), ("Far", 5f, 4) })
            {
                var post = new GameObject(name) { Layer = layer };
                post.Transform.Position = new Vector2(x, 0);
                post.AddComponent<BoxCollider>();
            }
        });
        Assert.Equal("Near", Physics.Raycast(Vector2.Zero, new Vector2(10, 0))?.GameObject.Name);
        // The mask admits layer 4 alone, so the nearer post on layer 3 is passed over instead of
        // blocking the ray.
        Assert.Equal("Far", Physics.Raycast(Vector2.Zero, new Vector2(10, 0), 1 << 4)?.GameObject.Name);
        Assert.Null(Physics.Raycast(new Vector2(0, 3), new Vector2(10, 3)));
    }
}
