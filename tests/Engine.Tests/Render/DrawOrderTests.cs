/*
 * Covers what decides the picture: the order in which renderers are drawn, the matrix that places
 * each one, and the bounds and reshaping of sprite shapes. The order tests build renderers with a
 * small helper and compare the names in the draw list; the shape tests work on sprites alone and
 * need no host.
 */
using System.Numerics;

namespace Hingefight.Engine.Tests.Render;

public class DrawOrderTests
{
    /// <summary>
    /// Shares its name with the engine's sprite type, which is why this class writes Engine.Sprite
    /// for the type.
    /// </summary>
    static SpriteRenderer Sprite(string name, string layer, int order, float z = 0f)
    {
        var go = new GameObject(name);
        go.Transform.Z = z;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = Engine.Sprite.Box(1, 1);
        r.SortingLayer = layer;
        r.SortingOrder = order;
        return r;
    }

    [Fact]
    public void Draws_by_layer_then_order_then_far_depth_first_and_skips_what_is_off()
    {
        using var host = new EngineHost();
        Sprite("ui", "Ui", -5);
        Sprite("front", "Foreground", 0);
        Sprite("near", "Default", 2, z: -1);
        Sprite("far", "Default", 2, z: 3);
        Sprite("low", "Default", 1);
        Sprite("sky", "Background", 10);
        // Expected among the Default sprites: with order 0 it comes before "low", which has order
        // 1.
        Sprite("unknown layer", "Nowhere", 0);
        Sprite("disabled", "Default", 0).Enabled = false;
        Sprite("inactive", "Default", 0).GameObject.SetActive(false);
        var line = new GameObject("line").AddComponent<LineRenderer>();
        line.SortingOrder = 5;

        var names = host.Render.DrawOrder().Select(r => r.GameObject.Name).ToArray();

        // Layer outranks order: "sky" is first despite order 10 and "ui" last despite -5. Within
        // Default the orders run 0, 1, 2, 2, 5, and the tie at 2 goes to the greater Z, so "far"
        // at 3 is drawn before "near" at -1.
        Assert.Equal(["sky", "unknown layer", "low", "far", "near", "line", "front", "ui"], names);
    }

    [Fact]
    public void Switching_objects_off_and_destroying_them_takes_them_off_the_list()
    {
        using var host = new EngineHost();
        var a = Sprite("a", "Default", 0);
        var b = Sprite("b", "Default", 0);
        var c = Sprite("c", "Default", 0);

        a.GameObject.SetActive(false);
        GameObject.Destroy(b.GameObject);
        // Runs a frame between Destroy and reading the list, so the removal has been carried out.
        host.Frame();
        Assert.Equal(["c"], host.Render.DrawOrder().Select(r => r.GameObject.Name));

        a.GameObject.SetActive(true);
        // Both have the same layer, order and depth, so the tie shows that switching an object on
        // again puts it behind those already there.
        Assert.Equal(["c", "a"], host.Render.DrawOrder().Select(r => r.GameObject.Name));
    }

    [Fact]
    public void World_matrix_carries_scale_mirroring_rotation_and_position()
    {
        using var host = new EngineHost();
        var parent = new GameObject("parent");
        // The child has no scale of its own; the factor of 2 in the result comes from here.
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var go = new GameObject("child");
        go.Transform.SetParent(parent.Transform);
        go.Transform.Position = new Vector2(5, 1);
        go.Transform.Rotation = 90;
        var r = go.AddComponent<SpriteRenderer>();
        r.FlipX = true;

        var p = Vector2.Transform(new Vector2(1, 0), r.WorldMatrix);

        // (1,0) mirrored to (-1,0), scaled to (-2,0), turned a quarter to (0,-2), moved by (5,1).
        Assert.True(Vector2.Distance(new Vector2(5, -1), p) < 1e-4f, p.ToString());
    }

    [Fact]
    public void Group_bounds_hold_every_part_where_it_is_placed()
    {
        var hammer = Engine.Sprite.Group(
            SpritePart.Of(Engine.Sprite.Box(0.2f, 2f), Color.FromBytes(138, 90, 54), new Vector2(0, 1)),
            SpritePart.Of(Engine.Sprite.Box(0.6f, 1.2f), Color.White, new Vector2(0, 2), rotation: 90));

        // The handle spans x -0.1 to 0.1 and y 0 to 2. The head, 0.6 by 1.2, lies on its side
        // after the quarter turn, so around (0, 2) it spans x -0.6 to 0.6 and y 1.7 to 2.3.
        // Together that gives (-0.6, 0) to (0.6, 2.3).
        Assert.Equal(new Vector2(-0.6f, 0f), hammer.BoundsMin);
        Assert.True(Vector2.Distance(new Vector2(0.6f, 2.3f), hammer.BoundsMax) < 1e-5f, hammer.BoundsMax.ToString());
        // Two points enclose no area, so they are refused as a polygon.
        Assert.Throws<ArgumentException>(() => Engine.Sprite.Polygon(Vector2.Zero, Vector2.One));
    }

    [Fact]
    public void A_reshapable_rounded_box_takes_new_measures_in_place_and_no_other_sprite_does()
    {
        var fill = Engine.Sprite.ReshapableRoundedBox(4f, 1f, 0.5f);
        // The sign of the width is dropped, leaving 0.6. The radius can be at most half the
        // shorter side, so the requested 0.5 becomes 0.3.
        fill.Reshape(-0.6f, 1f, 0.5f); // narrower than its height: the corners shrink with it

        Assert.Equal(SpriteShape.RoundedBox, fill.Shape);
        Assert.Equal(new Vector2(0.6f, 1f), fill.Size);
        Assert.Equal(0.3f, fill.Radius, 6);
        Assert.Equal(new Vector2(-0.3f, -0.5f), fill.BoundsMin);
        Assert.Equal(new Vector2(0.3f, 0.5f), fill.BoundsMax);
        var plain = Engine.Sprite.RoundedBox(0.6f, 1f, 0.5f);
        // Reshaping must give the same measures as building the shape afresh, where the radius is
        // limited in the same way.
        Assert.Equal((plain.Size, plain.Radius), (fill.Size, fill.Radius));

        Assert.Throws<InvalidOperationException>(() => plain.Reshape(1f, 1f, 0.1f));
        // A group's bounds are worked out once, from its parts as they were.
        Assert.Throws<ArgumentException>(() => Engine.Sprite.Group(SpritePart.Of(fill, Color.White)));
    }
}
