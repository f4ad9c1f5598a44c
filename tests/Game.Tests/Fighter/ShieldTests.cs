/*
 * Tests the shield a fighter raises by holding its heading straight down: when it appears, how
 * large and lasting it is, how it follows the torso and how blows wear it down. ShieldTests drives
 * a whole fighter in the training scene through steer.Devy. ShieldBubbleTests puts a lone
 * BouclierAbility into an otherwise empty scene and throws boxes at it. Many checks depend on
 * exact step counts, so changed charge, recharge or growth rates show up here.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Combat.Effects;

namespace Hingefight.Game.Tests.Fighter;

public class ShieldTests
{
    /// <summary>Keeps the abilities allowed: no landing can cut the long allowance back to 100 steps.</summary>
    static void StayAllowed(Training t, Hingefight.Game.Fighter.PlayerDirection steer)
    {
        foreach (var foot in t.Host.Scenes.ActiveScene.FindAll<Hingefight.Game.Fighter.Pied>()) foot.Enabled = false;
        // Far above the few hundred steps these tests run, so the allowance cannot run out in the
        // middle of one.
        steer.ColTime = 10_000;
    }

    /// <summary>
    /// Runs 50 steps, then sets the heading straight down without using the stick. The hold starts
    /// counting with the first step the test itself runs, so step numbers in the tests are counted
    /// from there. The caller disposes the scene.
    /// </summary>
    static Training Shielding(out Hingefight.Game.Fighter.PlayerDirection steer)
    {
        var t = new Training();
        t.Steps(50);
        steer = t.Blue.Steer;
        StayAllowed(t, steer);
        steer.Devy = -1f;
        return t;
    }

    [Fact]
    public void Forty_five_steps_straight_down_raise_the_shield_at_the_chest()
    {
        using var t = Shielding(out var steer);
        var shield = steer.Shield!;
        var chest = t.Blue.Bone("chest");
        // Looking at both step 44 and step 45 pins the raise to that one step.
        t.Steps(44);
        Assert.False(shield.ActiveSelf);
        t.Steps(1);
        Assert.True(shield.ActiveSelf);
        // The first raise is already divided by 1.4: a life of 140 becomes 100 steps and a size of
        // 6 becomes about 4.29.
        Assert.Equal(100, shield.GetComponent<DestroyInTime>()!.timeToDesactive);
        Assert.Equal(6f / 1.4f, shield.GetComponent<BouclierAbility>()!.sizeMax, 4);
        Assert.True(Vector2.Distance(shield.Transform.Position, chest.Position) < 0.3f);
        Assert.Contains(t.Host.Audio.Played, p => p.ClipName == "PowerBlock");

        steer.Devy = 0f;
        var held = new List<float>();
        // The chest has to be nearly still for the first seven steps after the raise; the last two
        // readings are not judged.
        t.Steps(9, () => held.Add(chest.Velocity.Length()));
        Assert.All(held.Take(7), v => Assert.True(v < 0.5f, $"the chest moved at {v}"));
    }

    [Fact]
    public void The_bubble_stays_round_the_torso_as_the_fighter_moves_on()
    {
        using var t = Shielding(out var steer);
        var shield = steer.Shield!;
        var chest = t.Blue.Bone("chest");
        t.Steps(45 + 10); // raised, and the torso's hold over
        steer.Devy = 0f;
        Assert.True(shield.ActiveSelf);
        var raisedAt = shield.Transform.Position;

        // The speed is set again before each step, so joints and ground cannot bring the torso to
        // rest. At 4 units/s, 30 steps of 0.02 s give up to 2.4 units, above the 1.5 required. The
        // shield is then 40 steps old, well within its life of 100.
        for (int i = 0; i < 30; i++)
        {
            chest.Velocity = new Vector2(4f, 0f);
            t.Steps(1);
        }

        Assert.True(shield.ActiveSelf);
        // Without this check a torso that never moved would also pass the distance check below.
        Assert.True(Vector2.Distance(chest.Position, raisedAt) > 1.5f, "the torso did not move on");
        Assert.True(Vector2.Distance(shield.Transform.Position, chest.Position) < 0.3f, "the bubble stayed behind");
    }

    [Fact]
    public void Each_use_before_a_recharge_is_weaker_and_a_full_recharge_restores_it()
    {
        using var t = Shielding(out var steer);
        var shield = steer.Shield!;
        var life = shield.GetComponent<DestroyInTime>()!;
        var bubble = shield.GetComponent<BouclierAbility>()!;
        // The heading is never released, so the shield is raised again at steps 45, 90 and 135,
        // and each raise divides by 1.4 once more.
        t.Steps(45 * 3);
        Assert.Equal(50, life.timeToDesactive);              // 140 → 100 → 71 → 50, cut to whole steps each time
        Assert.Equal(6f / (1.4f * 1.4f * 1.4f), bubble.sizeMax, 3);

        steer.Devy = 0f;
        int waited = 0;
        // Stops at 79, one step short of the restore, so the old life can be seen just before the
        // new one. The limit of 300 ends the loop if the recharge stalls.
        while (steer.ShieldIntensity < 79 && waited < 300)
        {
            t.Steps(1);
            waited++;
        }
        Assert.InRange(waited, 50 + 78, 50 + 80); // its last 50 steps up, then 79 down
        Assert.False(shield.ActiveSelf);
        Assert.Equal(50, life.timeToDesactive);
        t.Steps(1);
        Assert.Equal(140, life.timeToDesactive);
        Assert.Equal(6f, bubble.sizeMax);
    }

    [Fact]
    public void A_weak_shield_makes_no_sound()
    {
        using var t = Shielding(out var steer);
        // Four of the five raises are heard, so the size below which the sound is left out lies
        // between 1.56 and 1.12.
        t.Steps(45 * 5); // sizes 4.29, 3.06, 2.19, 1.56, 1.12
        Assert.Equal(4, t.Host.Audio.Played.Count(p => p.ClipName == "PowerBlock"));
    }
}

public class ShieldBubbleTests
{
    /// <summary>
    /// A bubble with no fighter, left at the origin. At 0.5 a step it needs 8 steps to reach 4, so
    /// the ten steps used by the tests are enough to fill it. The caller disposes the host.
    /// </summary>
    static (EngineHost, BouclierAbility) Bubble()
    {
        BouclierAbility? bubble = null;
        var host = Fixture.Scene(() =>
        {
            var go = new GameObject("Bouclier");
            go.AddComponent<CircleCollider>().Radius = 0.5f;
            bubble = go.AddComponent<BouclierAbility>();
            bubble.sizeMax = 4f;
            bubble.growFactor = 0.5f;
        });
        return (host, bubble!);
    }

    /// <summary>One blow of a weapon flying in at the bubble, taken away again after it bounced off.</summary>
    static void Strike(EngineHost host, Vector2 from)
    {
        var blade = Fixture.Box("lame", from, new Vector2(0.2f, 0.2f), gravityScale: 0f);
        blade.GameObject.Tag = "arme";
        // Aimed at the origin, where the bubble sits. At 20 units/s, ten steps of 0.02 s cover up
        // to 4 units, which reaches the bubble from each starting point used below.
        blade.Velocity = -Vector2.Normalize(from) * 20f;
        host.Steps(10);
        blade.GameObject.SetActive(false);
    }

    [Fact]
    public void It_grows_from_nothing_to_its_size_on_every_raise()
    {
        var (host, bubble) = Bubble();
        using var _ = host;
        host.Steps(1);
        Assert.Equal(0.5f, bubble.size);
        Assert.Equal(0.5f, bubble.Transform.LocalScale.X);
        host.Steps(10);
        Assert.True(bubble.reachMaxSize);
        Assert.Equal(4f, bubble.size);

        bubble.GameObject.SetActive(false);
        bubble.GameObject.SetActive(true);
        // No step runs after the object is switched back on, so the reset has to happen on
        // enabling and not in the next step.
        Assert.Equal(0f, bubble.size);
        Assert.False(bubble.reachMaxSize);
    }

    [Fact]
    public void Blows_before_it_is_full_do_not_shrink_it()
    {
        var (host, bubble) = Bubble();
        using var _ = host;
        host.Steps(1);
        // The bubble is one step old and the blade starts one unit away, so they meet within a few
        // steps, while the size is still below 4.
        Strike(host, new Vector2(1f, 0f));
        Assert.False(bubble.attackedShield);
        host.Steps(10);
        Assert.Equal(4f, bubble.size);
    }

    [Fact]
    public void Once_full_each_blow_takes_a_unit_and_it_never_grows_again()
    {
        var (host, bubble) = Bubble();
        using var _ = host;
        host.Steps(10);
        Strike(host, new Vector2(4f, 0f));
        Assert.True(bubble.attackedShield);
        Assert.Equal(3f, bubble.size);
        Assert.Equal(3f, bubble.Transform.LocalScale.X);
        // From 5 units up, the blade still reaches the bubble, which has shrunk to size 3 and so
        // to a radius of 1.5.
        Strike(host, new Vector2(0f, 5f));
        Assert.Equal(2f, bubble.size);
        // Twenty steps would be ample to grow back to 4, so a size still at 2 shows that growth
        // has ended.
        host.Steps(20);
        Assert.Equal(2f, bubble.size);
    }
}
