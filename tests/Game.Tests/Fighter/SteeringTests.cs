/*
 * Tests how PlayerDirection turns input into a heading, moves the hand with it, reacts to a
 * stunned arm and charges the abilities for straight up and straight down. Tests of the stick go
 * through Hold and touch input; those of the stun and the abilities write Devx and Devy to get
 * exact headings. Each test runs 50 steps before it measures. ColTime is the allowance for time
 * off the ground, and tests that set it also disable the feet, since a landing would renew it.
 */
using System.Numerics;
using Hingefight.Game.Fighter;

namespace Hingefight.Game.Tests.Fighter;

/// <summary>The arm controller of the blue fighter in the fixture, steered by its stick.</summary>
public class SteeringTests
{
    /// <summary>Keeps the abilities allowed: no landing can cut the long allowance back to 100 steps.</summary>
    static void StayAllowed(Training t, Hingefight.Game.Fighter.PlayerDirection steer)
    {
        foreach (var foot in t.Host.Scenes.ActiveScene.FindAll<Hingefight.Game.Fighter.Pied>()) foot.Enabled = false;
        steer.ColTime = 10_000;
    }

    [Fact]
    public void Released_the_heading_is_zero_and_the_hand_stays_put()
    {
        using var t = new Training();
        t.Steps(50);
        var hand = t.Blue.Bone("hand");
        var before = hand.Position;
        t.Steps(1);
        // The heading must be exactly zero, while the hand, held by physics, may drift up to 0.02
        // units.
        Assert.Equal(Vector2.Zero, t.Blue.Steer.direction);
        Assert.True(Vector2.Distance(before, hand.Position) < 0.02f, $"the hand drifted {Vector2.Distance(before, hand.Position)}");
    }

    [Fact]
    public void The_slightest_deflection_moves_the_hand_as_fast_as_a_full_one()
    {
        // Each call builds its own scene with the same seed, so the two runs differ only in the
        // deflection.
        float Moved(float deflection)
        {
            using var t = new Training();
            t.Steps(50);
            t.Hold(t.LeftStick, new Vector2(deflection, 0f));
            // The stick's own reading stops at 0.25, so the runs feed in 0.01 and 0.25. The
            // heading is brought to length 1 in both, which is why the hand covers the same
            // distance.
            Assert.Equal(MathF.Min(deflection, 0.25f), t.LeftStick.inputVector.X, 3);
            var hand = t.Blue.Bone("hand");
            float x = hand.Position.X;
            t.Steps(10);
            Assert.Equal(Vector2.UnitX, t.Blue.Steer.direction);
            return hand.Position.X - x;
        }
        float slight = Moved(0.01f), full = Moved(1f);
        Assert.True(full > 0.8f, $"the hand moved only {full} in 10 steps");
        Assert.Equal(full, slight, 0.05f);
    }

    [Fact]
    public void Off_the_ground_too_long_it_cannot_pull_up_but_can_pull_down()
    {
        using var t = new Training();
        t.Steps(50);
        foreach (var foot in t.Host.Scenes.ActiveScene.FindAll<Pied>()) foot.Enabled = false; // no landing renews the allowance
        var steer = t.Blue.Steer;
        steer.ColTime = 0;
        t.Hold(t.LeftStick, new Vector2(0.6f, 0.8f));
        t.Steps(1);
        // Only the upward part is dropped. The sideways 0.6 is kept as it is and not stretched
        // back to length 1, and the downward -0.8 below passes unchanged.
        Assert.Equal(0f, steer.direction.Y);
        Assert.Equal(0.6f, steer.direction.X, 2);
        t.Hold(t.LeftStick, new Vector2(0.6f, -0.8f));
        t.Steps(1);
        Assert.Equal(-0.8f, steer.direction.Y, 2);
    }

    [Fact]
    public void While_the_arm_is_stunned_the_hand_is_not_moved_and_a_release_lasts()
    {
        using var t = new Training();
        t.Steps(50);
        var steer = t.Blue.Steer;
        steer.Devx = 1f;
        // An ability of 0 is the released state. It has to stay 0 throughout the stun and return
        // to 1 only when the arm moves again.
        steer.ability = 0f;
        steer.stunBras = 100f;
        int stunned = 0;
        // Asks whether one more division by 1.4 would still leave more than 1. After 13 steps 1.26
        // is left, and 1.26 / 1.4 = 0.90 ends the loop.
        while (steer.stunBras / 1.4f > 1f)
        {
            t.Steps(1);
            stunned++;
            Assert.Equal(Vector2.Zero, steer.direction);
            Assert.Equal(0f, steer.ability);
        }
        Assert.Equal(13, stunned); // 100 / 1.4^n stays above 1 for 13 steps
        t.Steps(1);
        Assert.Equal(1f, steer.ability); // the step that moves again ends the release
        t.Steps(1);
        Assert.Equal(Vector2.UnitX, steer.direction);
    }

    [Theory]
    [InlineData(0.84f, true)]
    [InlineData(0.80f, false)] // not straight enough up
    [InlineData(-0.84f, true)]
    public void HoldingAPoseChargesTheBar(float y, bool charges)
    {
        using var t = new Training();
        t.Steps(50);
        var steer = t.Blue.Steer;
        StayAllowed(t, steer);
        // Completes a heading of length 1, so the cases differ only in angle: 0.84 goes with about
        // 0.54 sideways, 0.80 with 0.6.
        steer.Devx = MathF.Sqrt(1f - y * y);
        steer.Devy = y;
        t.Steps(10);
        if (!charges)
        {
            Assert.Equal(0, steer.AbilityControl);
            Assert.Equal(Vector3.Zero, steer.AbilityBarre!.Transform.LocalScale);
            return;
        }
        // The share of a full charge after ten steps: 10 / 41 = 0.244 upward and 10 / 61 = 0.164
        // downward. It sets both the bar's opacity and its width, here about 0.73 or 0.49.
        float g = 10f / (y > 0 ? 41f : 61f);
        Assert.Equal(10, steer.AbilityControl);
        Assert.Equal(g, steer.lol, 4);
        Assert.Equal(new Vector3(3f * g, 0.27f, 1f), steer.AbilityBarre!.Transform.LocalScale);
        Assert.Equal(g, steer.AbilityBarre.Color.A, 4);
    }

    [Fact]
    public void Forty_five_steps_straight_up_fire_one_power_jump_and_restart_the_count()
    {
        using var t = new Training();
        t.Steps(50);
        var steer = t.Blue.Steer;
        var chest = t.Blue.Bone("chest");
        // Jumps are counted by their sound, which tells one jump from two where the chest's speed
        // could not.
        int Jumps() => t.Host.Audio.Played.Count(p => p.ClipName == "PowerJump");
        StayAllowed(t, steer);
        steer.Devy = 1f;
        t.Steps(44);
        Assert.Equal(0, Jumps());
        Assert.Equal(44, steer.AbilityControl);
        t.Steps(1);
        Assert.Equal(1, Jumps());
        Assert.Equal(0, steer.AbilityControl);
        Assert.True(chest.Velocity.Y > 3f, $"chest only at {chest.Velocity.Y} u/s");
        // The stick is still held up, so the second jump needs no release, only another full 45
        // steps from zero.
        t.Steps(44);
        Assert.Equal(1, Jumps());
        t.Steps(1);
        Assert.Equal(2, Jumps());
    }

    [Fact]
    public void Too_long_off_the_ground_nothing_charges()
    {
        using var t = new Training();
        t.Steps(50);
        foreach (var foot in t.Host.Scenes.ActiveScene.FindAll<Pied>()) foot.Enabled = false;
        var steer = t.Blue.Steer;
        // An allowance of 30 runs out before the 45 steps a shield needs. The 60 steps go past
        // that point, so a shield that ignored the allowance would be up by the end.
        steer.ColTime = 30;
        steer.Devy = -1f;
        t.Steps(60);
        Assert.Equal(0, steer.AbilityControl);
        Assert.False(steer.Shield!.ActiveSelf);
    }
}
