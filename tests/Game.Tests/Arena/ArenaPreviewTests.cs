/*
 * Tests the small arena pictures that ArenaPreview.Build makes from the arena's pieces. A picture
 * must be made of sprites alone, stay inside a 16:9 frame and remain so after the scene has run
 * for a while. The clipping that keeps pieces within the frame is also tested directly on single
 * pieces.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Arena;
using Hingefight.Game.Scenes.Arenas;

namespace Hingefight.Game.Tests.Arena;

public class ArenaPreviewTests
{
    public static TheoryData<int> Pictured() => new(ArenaTable.All.Select(e => e.Number).Append(ArenaTable.SurvivalArena));

    [Theory]
    [MemberData(nameof(Pictured))]
    public void A_picture_is_shapes_only_and_fits_its_frame(int number)
    {
        GameObject? root = null;
        const float size = 6f;
        using var host = ArenaFixture.Scene(_ =>
        {
            var holder = new GameObject("Holder");
            // Away from the origin, so shapes placed in world coordinates instead of relative to
            // the holder fall outside the checked range.
            holder.Transform.Position = new Vector2(100, 50);
            root = ArenaPreview.Build(number, holder.Transform, size);
        });
        Assert.NotNull(root);
        host.Steps(100);

        var all = root!.GetComponentsInChildren<Component>(true);
        Assert.All(all, c => Assert.IsType<SpriteRenderer>(c));
        Assert.True(all.Count > ArenaPreview.SkyBands + 1);
        Assert.Empty(host.Scenes.ActiveScene.FindAll<Collider>(true));

        // A width of 6 gives a height of 3.375, so centres may lie up to 3 and 1.6875 from the
        // middle, plus 0.01 for rounding. Only centres are checked, not the edges of the shapes.
        float halfW = size / 2f + 0.01f, halfH = size * 9f / 16f / 2f + 0.01f;
        foreach (var r in root.GetComponentsInChildren<SpriteRenderer>(true))
        {
            if (r.Sprite == null || r.GameObject.Name == "Wave") continue; // a wave's crests are drawn wide and scaled down
            var centre = r.Transform.Position;
            Assert.InRange(centre.X, 100 - halfW, 100 + halfW);
            Assert.InRange(centre.Y, 50 - halfH, 50 + halfH);
        }
    }

    [Fact]
    public void The_random_pick_has_no_picture()
    {
        // The check runs while the scene is being built, as the holder needs a scene to belong to.
        using var host = ArenaFixture.Scene(_ => Assert.Null(ArenaPreview.Build(ArenaTable.RandomArena, new GameObject("Holder").Transform, 6f)));
    }

    [Fact]
    public void A_piece_is_cut_to_the_frame_and_one_outside_it_is_left_out()
    {
        // Lava is wider than the view, so it is cut to exactly the view's width and centred at 0.
        // Ground at x = 200 lies wholly outside and gives null, as does a hidden crate.
        var lava = ArenaPreview.Clip(Kit.Lava(-6))!;
        Assert.Equal(ArenaPreview.View.X, lava.W, 3);
        Assert.Equal(0f, lava.X, 3);
        Assert.Null(ArenaPreview.Clip(Kit.Ground(200, 0, 10)));
        Assert.Null(ArenaPreview.Clip(Kit.Crate(0, 0) with { Hidden = true }));
        var ground = Kit.Ground(0, 0, 20);
        Assert.Equal(ground, ArenaPreview.Clip(ground));
    }
}
