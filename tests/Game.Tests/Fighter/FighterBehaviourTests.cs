/*
 * Runs whole fights through the Training fixture and judges the outcome by broad bounds on
 * posture, distance and time. Tests first let the fighters settle where the starting pose would
 * distort a measurement, then hold a stick, knock a fighter over or leave the computer to act. The
 * callback given to Steps samples the fight while it runs, which catches extremes and first
 * moments that a look at the final state would miss. Seeds are fixed so that a run can be
 * repeated.
 */
using System.Numerics;
using Hingefight.Game.Fighter;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Tests.Fighter;

/// <summary>The real fighter prefab in the "Training" fixture: standing, striding, jumping, chasing, recovering.</summary>
public class FighterBehaviourTests
{
    /// <summary>
    /// Matches the 0.02 s physics step; a different step length would silently change every
    /// duration here.
    /// </summary>
    const int StepsPerSecond = 50;

    [Fact]
    public void Left_alone_it_stays_upright_for_20_seconds()
    {
        using var t = new Training(seed: 3);
        t.Steps(StepsPerSecond); // settles from the straight build pose onto its stance
        // Starting from opposite extremes lets the first sample replace both values.
        float worstTilt = 0f, lowestHeadAboveHips = float.MaxValue;
        t.Steps(19 * StepsPerSecond, () =>
        {
            foreach (var f in new[] { t.Blue, t.Red })
            {
                worstTilt = MathF.Max(worstTilt, f.Tilt);
                lowestHeadAboveHips = MathF.Min(lowestHeadAboveHips, f.Head.Y - f.Hips.Y);
            }
        });
        Assert.True(worstTilt < 25f, $"tilt reached {worstTilt}°");
        Assert.True(lowestHeadAboveHips > 1f, $"head only {lowestHeadAboveHips} above the hips");
        Assert.InRange(t.Blue.Hips.X, -8.5f, -7.5f); // and it does not wander off
    }

    [Fact]
    public void A_stick_held_right_strides_right_and_held_left_strides_back()
    {
        using var t = new Training(seed: 5);
        // Three seconds of striding reach the red fighter, whose stick would knock the blue one's balance out.
        t.Host.Scenes.ActiveScene.Find(FighterSide.Red.RootName)!.SetActive(false);
        t.Steps(StepsPerSecond);
        float start = t.Blue.Hips.X;

        t.Hold(t.LeftStick, Vector2.UnitX);
        t.Steps(3 * StepsPerSecond);
        // The way back is measured from here, not from the start, so the fighter must first lose
        // its rightward motion and still cover 6 units in three seconds.
        float right = t.Blue.Hips.X;
        Assert.True(right - start >= 6f, $"moved right only {right - start}");
        Assert.True(t.Blue.Upright, $"tilt {t.Blue.Tilt}° after striding");

        t.Hold(t.LeftStick, -Vector2.UnitX);
        t.Steps(3 * StepsPerSecond);
        Assert.True(right - t.Blue.Hips.X >= 6f, $"moved back only {right - t.Blue.Hips.X}");
    }

    [Fact]
    public void A_power_jump_raises_the_head_at_least_3_units()
    {
        using var t = new Training(seed: 7);
        t.Steps(StepsPerSecond);
        float rest = t.Blue.Head.Y;
        // The sound is the marker for the jump: counting its plays gives both the step it happens
        // on and whether a second one followed.
        int Jumps() => t.Host.Audio.Played.Count(p => p.ClipName == "PowerJump");

        t.Hold(t.LeftStick, Vector2.UnitY);
        int held = 0;
        // Stops on the step of the first jump; the 100-step cap turns a jump that does not come
        // into a failed assertion rather than an endless loop.
        while (Jumps() == 0 && held < 2 * StepsPerSecond)
        {
            t.Steps(1);
            held++;
        }
        Assert.Equal(1, Jumps());
        Assert.InRange(held, 40, 50); // 45 steps of charge, some of them run while the finger went down
        Assert.True(t.Blue.Head.Y - rest < 0.5f, "the pull alone lifted the fighter");

        // Still holding up, as a player does; the next jump is another 45 steps away.
        float highest = rest;
        // 40 steps stay below the 45 needed to charge again, so the peak belongs to one jump and
        // the count must still be 1.
        t.Steps(40, () => highest = MathF.Max(highest, t.Blue.Head.Y));
        Assert.True(highest - rest >= 3f, $"head rose {highest - rest}");
        Assert.Equal(1, Jumps());
    }

    [Fact]
    public void A_level_9_computer_reaches_the_blue_fighter_from_16_units_within_5_seconds()
    {
        using var t = new Training(seed: 11, onePlayer: true, aiLevel: 9);
        Assert.Equal(16f, t.Red.Hips.X - t.Blue.Hips.X, 0.5f);

        int reachedAt = -1, step = 0;
        t.Steps(5 * StepsPerSecond, () =>
        {
            step++;
            // Reaching means the red hand's tip within 2 units of the blue chest, not the hips
            // meeting. The first such step is kept, even if the fighters part again.
            if (reachedAt < 0 && Vector2.Distance(t.Red.Get<PlayerDirection>("tip").Transform.Position, t.Blue.Bone("chest").Position) < 2f)
                reachedAt = step;
        });
        Assert.True(t.Red.Steer.AI);
        Assert.False(t.Blue.Steer.AI);
        Assert.True(reachedAt > 0, $"still {Vector2.Distance(t.Red.Hips, t.Blue.Hips)} apart after 5 s");
    }

    [Theory]
    [InlineData(8f, 30f)]
    [InlineData(-8f, 30f)]
    [InlineData(15f, 60f)]
    public void Knocked_flat_it_stands_again_within_3_seconds(float speed, float stun)
    {
        using var t = new Training(seed: 13);
        t.Steps(StepsPerSecond);
        Training.Knock(t.Blue, speed);
        // Both balancing segments are stunned, otherwise the one left active could hold the
        // fighter up against the knock.
        t.Blue.Get<Equilibre>("chest").stun = stun;
        t.Blue.Get<Equilibre>("hips").stun = stun;

        float worstTilt = 0f;
        int uprightFor = 0, standingAt = -1, step = 0;
        t.Steps(3 * StepsPerSecond, () =>
        {
            step++;
            worstTilt = MathF.Max(worstTilt, t.Blue.Tilt);
            // One step out of balance restarts the count, so swinging through upright does not
            // pass for standing; 25 steps in a row are half a second.
            uprightFor = t.Blue.Upright ? uprightFor + 1 : 0;
            if (uprightFor == 25 && standingAt < 0) standingAt = step;
        });
        // Guards the test itself: without a real fall, standing afterwards would prove nothing.
        Assert.True(worstTilt > 60f, $"the knock only tilted it {worstTilt}°");
        Assert.True(standingAt > 0, $"not standing after 3 s: tilt {t.Blue.Tilt}°");
    }

    [Fact]
    public void The_same_seed_gives_the_same_fight()
    {
        Vector2 Run()
        {
            // At level 6 all five moves have a weight above zero (65, 9, 1, 12, 12), so the random
            // draws shape the fight. The first host is disposed before the second run begins.
            using var t = new Training(seed: 17, onePlayer: true, aiLevel: 6);
            t.Steps(4 * StepsPerSecond);
            return t.Red.Head + t.Blue.Head;
        }
        Assert.Equal(Run(), Run());
    }
}
