/*
 * Pins what other code relies on when it looks up a fighter's parts: names, parents, layers, tags
 * and components, plus the ink outlines and the mirroring of the face. The first two tests only
 * build the training scene and read its objects. The last one also moves the stick and runs steps,
 * because the face follows the heading over time.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Fighter;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Tests.Fighter;

/// <summary>What the rest of the game finds on a fighter by name, tag and layer.</summary>
public class PrefabTests
{
    [Theory]
    [InlineData("Perso", "Tete", "Corps", "Corps 2", "bras 2", "main 2", 8)]
    [InlineData("Perso 2", "Tete (3)", "Corps d", "Corps 2 d", "bras 2 (3)", "main 2d", 11)]
    public void The_named_parts_are_where_the_game_looks(string root, string head, string chest, string hips, string forearm, string hand, int layer)
    {
        using var t = new Training();
        var perso = GameObject.Find(root)!;
        foreach (var name in new[] { head, chest, hips, forearm, hand })
        {
            var part = GameObject.Find(name)!;
            Assert.Same(perso.Transform, part.Transform.Parent); // limbs sit directly under the fighter's root
            Assert.Equal(layer, part.Layer);
            Assert.NotNull(part.GetComponent<Body>());
        }
        Assert.Equal("tete", GameObject.Find(head)!.Tag);
        Assert.Equal("pointfaible", GameObject.Find(chest)!.Tag);
        Assert.Equal("membre", GameObject.Find(hand)!.Tag);
        Assert.NotNull(GameObject.Find(chest)!.GetComponent<Equilibre>());
        Assert.NotNull(GameObject.Find(hips)!.GetComponent<Equilibre>());
        // The steering sits on the tip object, whose name differs by side and is not in the test
        // data, so it is picked from the root's name.
        Assert.NotNull(GameObject.Find(root == "Perso" ? "bout" : "bout2")!.GetComponent<PlayerDirection>());
    }

    [Fact]
    public void Every_limb_has_an_ink_outline_drawn_behind_its_fill()
    {
        using var t = new Training();
        var outlines = GameObject.Find("Perso")!.GetComponentsInChildren<Articulation>();
        // One outline is expected for each row of the bone table, so a bone added without an
        // outline fails here.
        Assert.Equal(FighterBones.Table.Length, outlines.Count);
        foreach (var o in outlines)
        {
            var ink = o.GetComponent<SpriteRenderer>()!;
            // The outline is a child of the limb it surrounds, so the fill is the renderer on its
            // parent. The lower sorting order is drawn first and leaves only the rim visible.
            var fill = o.Transform.Parent!.GameObject.GetComponent<SpriteRenderer>()!;
            Assert.Equal(Palette.Ink, ink.Color);
            Assert.True(ink.SortingOrder < fill.SortingOrder, o.GameObject.Name);
        }
    }

    [Fact]
    public void The_face_turns_to_the_heading_and_keeps_it_when_released()
    {
        using var t = new Training();
        var face = t.Blue.Get<SkinOrientation>("face");
        var eyes = face.GetComponent<SpriteRenderer>()!;
        t.Steps(40);
        Assert.False(eyes.FlipX); // the blue fighter looks right from the start

        t.Hold(t.LeftStick, -Vector2.UnitX);
        // At 0.02 s a step this waits 0.5 s, so at least one check falls within it wherever the
        // 0.4 s interval stands.
        t.Steps(25); // the check runs every 0.4 s
        Assert.True(eyes.FlipX);

        t.Release(t.LeftStick);
        t.Steps(25);
        Assert.True(eyes.FlipX);

        t.Hold(t.LeftStick, Vector2.UnitY); // straight up shows the mirrored face
        t.Steps(25);
        Assert.True(eyes.FlipX);
        // The face was already mirrored by the left heading, so this line is what proves that the
        // upward heading reached it.
        Assert.Equal(new Vector2(0f, 1f), face.direction);
    }
}
