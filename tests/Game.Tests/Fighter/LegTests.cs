/*
 * Checks how the legs choose the foot joints' limits and exchange their stride states as the
 * heading changes. Each test takes its scene from Still and runs a fixed number of steps, then
 * reads the Jambe and HingeJoint of the blue fighter. Still leaves the steering component switched
 * off, so a heading written into steer.direction lasts until the test writes another.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Fighter;

namespace Hingefight.Game.Tests.Fighter;

/// <summary>The legs of the real prefab, with the heading set by the test instead of the stick.</summary>
public class LegTests
{
    static Training Still(out PlayerDirection steer)
    {
        var t = new Training();
        t.Steps(1);
        steer = t.Blue.Steer;
        // Left enabled, the component would write the stick's heading over the one a test sets.
        steer.Enabled = false;
        return t;
    }

    [Theory]
    [InlineData(0f, 1f, 0f, 0f, 90f)]     // heading right bends the foot forward
    [InlineData(0f, -1f, 0f, -90f, 0f)]
    [InlineData(0f, 0f, 0.5f, 0f, 90f)]   // a weapon's charged push counts like the heading
    [InlineData(1f, 0.05f, 0f, 0f, 90f)]  // a slight heading leaves the last limits
    [InlineData(1f, 0f, 0f, -40f, 0f)]    // let go: the idle stance of state 1 (state 2 gets 0..40)
    public void TheFootBendsTheWayTheFighterHeads(float before, float heading, float push, float min, float max)
    {
        using var t = Still(out var steer);
        var leg = t.Blue.Get<Jambe>("leg");
        Assert.Equal(1, leg.state);
        // This first step only establishes the earlier limits, so the second shows whether they
        // are kept or replaced. After a heading of 1, a heading of 0.05 keeps 0 to 90, but exactly
        // 0 changes them to -40 to 0.
        steer.direction = new Vector2(before, 0f);
        t.Steps(1);
        steer.direction = new Vector2(heading, 0f);
        leg.WeaponMoove = new Vector2(push, 0f);
        t.Steps(1);
        Assert.Equal(new JointLimits(min, max), t.Blue.Get<HingeJoint>("foot").Limits);
    }

    [Fact]
    public void Let_go_the_back_foot_takes_the_other_idle_stance()
    {
        using var t = Still(out var steer);
        steer.direction = new Vector2(-1f, 0f);
        t.Steps(1);
        steer.direction = Vector2.Zero;
        t.Steps(1);
        Assert.Equal(2, t.Blue.Get<Jambe>("backLeg").state);
        Assert.Equal(new JointLimits(0f, 40f), t.Blue.Get<HingeJoint>("backFoot").Limits);
    }

    [Fact]
    public void Two_legs_in_the_same_state_are_separated_on_the_third_step()
    {
        using var t = Still(out _);
        var a = t.Blue.Get<Jambe>("leg");
        var b = t.Blue.Get<Jambe>("backLeg");
        (a.state, a.time, b.state, b.time) = (1, 0, 1, 0);
        // Both legs still agree after two steps and differ after the third, so the checks stand on
        // either side of the separation.
        t.Steps(2);
        Assert.Equal((1, 1), (a.state, b.state));
        t.Steps(1);
        Assert.NotEqual(a.state, b.state);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(-1f, true)]
    [InlineData(0.3f, false)] // sideways intent below 0.4 never exchanges the halves of the stride
    public void TheLegsExchangeStatesOnlyWhilePushedSidewaysHard(float heading, bool strides)
    {
        using var t = Still(out var steer);
        var leg = t.Blue.Get<Jambe>("leg");
        steer.direction = new Vector2(heading, 0f);
        int exchanges = 0, last = leg.state;
        // Both extremes start at 0, so a leg that swings to one side only leaves the other at 0
        // and fails the 45-degree check.
        float lowest = 0f, highest = 0f;
        // The state is read after every step, because an exchange there and back between two
        // readings would go uncounted. The 150 steps are 3 s at 0.02 s each.
        t.Steps(150, () =>
        {
            if (leg.state != last) exchanges++;
            last = leg.state;
            lowest = MathF.Min(lowest, leg.anglejambe);
            highest = MathF.Max(highest, leg.anglejambe);
        });
        if (strides)
        {
            Assert.True(exchanges >= 6, $"{exchanges} exchanges in 3 s");
            Assert.True(lowest < -45f && highest > 45f, $"swing only {lowest}..{highest}");
        }
        else Assert.Equal(0, exchanges);
    }
}
