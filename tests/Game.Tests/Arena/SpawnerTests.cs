/*
 * Checks the components that bring objects into an arena: a timed dropper with a pool, a
 * chance-based item drop, an effect and a gun. The tests build a scene, advance it by frames, then
 * count or locate the objects the prefabs made. Time is counted at 60 frames to the second.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Arena;

namespace Hingefight.Game.Tests.Arena;

public class SpawnerTests
{
    /// <summary>
    /// The factory makes a bare object, so it is the spawner under test that places and turns a
    /// copy, and the name is enough to find it.
    /// </summary>
    static readonly Prefab Rock = new("Rock", () => new GameObject("Rock"));

    [Fact]
    public void A_crate_spawner_waits_15_s_then_drops_one_copy_per_interval_until_its_pool_is_out()
    {
        Createrrain s = null!;
        var host = ArenaFixture.Scene(_ =>
        {
            var go = new GameObject("Dropper");
            go.Transform.Rotation = 30f;
            s = go.AddComponent<Createrrain>();
            s.bloc = Rock;
            s.pooledAmount = 2;
            s.fireTime = 1f;
            (s.MinPosition, s.MaxPosition) = (-5f, 5f);
            (s.hauteurObjectmin, s.hauteurObjectmax) = (10f, 12f);
        });
        // The first frame fills the pool: both copies exist from then on but stay inactive until
        // dropped.
        host.Frame();
        Assert.Equal(2, s.blocs.Count);
        Assert.All(s.blocs, b => Assert.False(b.ActiveSelf));

        // With the first frame this makes 840 frames, or 14 s, still inside the wait. The next 61
        // bring it to 901, just past 15 s.
        host.Frames(60 * 14 - 1);
        Assert.All(s.blocs, b => Assert.False(b.ActiveSelf));
        host.Frames(61);
        Assert.True(s.blocs[0].ActiveSelf);
        Assert.False(s.blocs[1].ActiveSelf);
        var first = s.blocs[0].Transform.Position;
        Assert.InRange(first.X, -5f, 5f);
        Assert.InRange(first.Y, 10f, 12f);
        Assert.Equal(30f, s.blocs[0].Transform.Rotation, 3);

        host.Frames(60);
        Assert.True(s.blocs[1].ActiveSelf);
        host.Frames(60 * 3); // the pool is out: drops place nothing and move nothing
        Assert.Equal(first, s.blocs[0].Transform.Position);

        // Switching a copy off hands it back to the pool, so the next drop, one interval later,
        // reuses it at the newly rolled xpos and ypos.
        s.blocs[0].SetActive(false);
        host.Frames(60);
        Assert.True(s.blocs[0].ActiveSelf);
        Assert.Equal(new Vector2(s.xpos, s.ypos), s.blocs[0].Transform.Position);
    }

    /// <summary>
    /// Twenty chests at chance 99 must all drop and at −1 none may, so the count is exact despite
    /// the random roll. The second entry has no prefab and must add nothing.
    /// </summary>
    [Theory]
    [InlineData(99, 20)]
    [InlineData(-1, 0)]
    public void An_item_drop_rolls_each_entry_against_its_chance(int chance, int expectedDrops)
    {
        var host = ArenaFixture.Scene(_ =>
        {
            for (int i = 0; i < 20; i++)
            {
                var go = new GameObject("Chest");
                go.Transform.Position = new Vector2(10, 0);
                var d = go.AddComponent<ItemDropX>();
                d.itemDropSetting = new[] { new ItemDrop { itemPrefab = Rock, dropChance = chance }, new ItemDrop() };
                d.randomPosition = 2f;
                d.dropUpward = 3f;
            }
        });
        host.Frame();
        var rocks = host.Scenes.ActiveScene.FindAllObjects().Where(g => g.Name == "Rock").ToList();
        Assert.Equal(expectedDrops, rocks.Count);
        Assert.All(rocks, r =>
        {
            // The random offset goes only to the right, from 0 to 2, while the lift of 3 is fixed.
            Assert.InRange(r.Transform.Position.X, 10f, 12f);
            Assert.Equal(3f, r.Transform.Position.Y);
        });
    }

    [Fact]
    public void An_effect_spawns_where_it_stands_and_explodes_on_request()
    {
        EffectPlay e = null!;
        var host = ArenaFixture.Scene(_ =>
        {
            var go = new GameObject("Effect");
            go.Transform.Position = new Vector2(2, 3);
            go.Transform.Rotation = 45f;
            e = go.AddComponent<EffectPlay>();
            e.spawn = Rock;
            e.explode = new Prefab("Boom", () => new GameObject("Boom"));
        });
        host.Frame();
        var rock = host.Scenes.ActiveScene.Find("Rock");
        Assert.NotNull(rock);
        Assert.Equal(new Vector2(2, 3), rock!.Transform.Position);
        Assert.Equal(45f, rock.Transform.Rotation, 3);
        Assert.Null(host.Scenes.ActiveScene.Find("Boom"));
        e.Explode();
        Assert.NotNull(host.Scenes.ActiveScene.Find("Boom"));
    }

    /// <summary>
    /// The chance per frame is the rate divided by 60: 6 gives 0.1, so 600 frames average 60 shots,
    /// and 30 to 90 leaves room for luck.
    /// </summary>
    [Theory]
    [InlineData(0f, 600, 0, 0)]
    [InlineData(1000f, 30, 30, 31)] // a chance above one fires every frame
    [InlineData(6f, 600, 30, 90)]   // about one shot in ten frames
    public void A_gun_fires_at_random_moments_at_its_rate(float perSecond, int frames, int least, int most)
    {
        var host = ArenaFixture.Scene(_ =>
        {
            var point = new GameObject("Muzzle");
            var f = new GameObject("Gun").AddComponent<FireBullet>();
            f.bullet = Rock;
            f.bulletPoint = point;
            f.shotsPerSeconds = perSecond;
        });
        host.Frames(frames);
        int shots = host.Scenes.ActiveScene.FindAllObjects().Count(g => g.Name == "Rock");
        Assert.InRange(shots, least, most);
    }
}
