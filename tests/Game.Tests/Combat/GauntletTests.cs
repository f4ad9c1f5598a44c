/*
 * Plays one rocket punch from the push to the recharged lights and checks each phase in order.
 * UltTime counts down through the phases: the gloves' jets burn until LaunchAt, then the gloves
 * hide while two punches fly, and at BackAt they return. The cooldown runs alongside and decides
 * when the gloves turn from black to white. Each check relies on the steps taken before it, so the
 * order of the test must stay.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Combat;
using Hingefight.Game.Combat.Weapons;
using Hingefight.Game.Fighter;
using Hingefight.Harness;

namespace Hingefight.Game.Tests.Combat;

/// <summary>The rocket punch in the real fight.</summary>
public class GauntletTests
{
    [Fact]
    public void The_gloves_fly_then_vanish_for_84_steps_while_two_punches_leave_along_the_aim_and_the_lights_recharge()
    {
        using var host = Fights.Start(9, 2);
        var scene = host.Scenes.ActiveScene;
        var g = scene.FindAll<Gauntlet>(false).Single(x => !x.cycle.PlayerOneOrTwo);
        var stick = scene.FindAll<LeftJoystick>(false).Single();
        var gloves = new[] { g.GameObject, g.AutreGloves! };
        host.Steps(ControllerCycle.WarmUpSteps + 1);

        FightFixture.PushAndRelease(host, stick, new Vector2(0.25f, 0f));
        Assert.Equal(Gauntlet.PowerCooldown, g.cycle.Cooldown);
        Assert.Equal(new Color(0, 0, 0, 1), g.imageGant!.Color);
        Assert.Equal(new Color(0, 0, 0, 1), g.autreImageGant!.Color);
        Assert.True(g.Propulse1!.ActiveSelf && g.Propulse2!.ActiveSelf);

        while (g.UltTime > Gauntlet.LaunchAt + 1) host.Steps(1);
        // One step before the launch both gloves are still there; the next step must change
        // everything at once.
        Assert.True(gloves.All(Shown));
        host.Steps(1);
        Assert.False(g.Propulse1.ActiveSelf || g.Propulse2.ActiveSelf);
        foreach (var jet in new[] { g.PunchJet1!, g.PunchJet2! })
        {
            Assert.True(jet.ActiveSelf);
            Assert.True(jet.GetComponent<Body>()!.Velocity.X > 15f, $"{jet.Name} flies at {jet.GetComponent<Body>()!.Velocity}");
        }

        int hidden = 0;
        // Counts each hidden state before stepping on. The loop ends as soon as either glove
        // shows, so the check after it can catch one returning alone; 200 only bounds a failure.
        while (gloves.All(gl => !Shown(gl)) && hidden < 200)
        {
            hidden++;
            host.Steps(1);
        }
        Assert.Equal(84, hidden);
        Assert.True(gloves.All(Shown), "one glove came back without the other");
        Assert.Equal(Gauntlet.BackAt, g.UltTime);

        while (g.cycle.Cooldown > 2) host.Steps(1);
        // Still black at a cooldown of 2; the step down to 1 lights the gloves, just before the
        // cooldown ends.
        Assert.Equal(new Color(0, 0, 0, 1), g.imageGant.Color);
        host.Steps(1);
        Assert.Equal(Color.White, g.imageGant.Color);
        Assert.Equal(Color.White, g.autreImageGant.Color);
        // More steps than are left, to show that the cooldown stops at 0.
        host.Steps(5);
        Assert.Equal(0, g.cycle.Cooldown);
    }

    /// <summary>
    /// One disabled collider is enough to count as not shown.
    /// </summary>
    static bool Shown(GameObject glove) =>
        glove.GetComponent<SpriteRenderer>()!.Enabled && glove.GetComponents<Collider>().All(c => c.Enabled);
}
