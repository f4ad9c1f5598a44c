/*
 * Covers the flail's ball in two settings: the full fight, where its power freezes it in place,
 * and a bare scene, where it strikes a light blade and brakes. In the fight the cooldown doubles
 * as the timeline: firing sets it to PowerCooldown, and the ball hangs until it has counted down
 * to DirectionFrozenFrom. In the clash stopCounter plays that part, set by the touch and followed
 * until the braking ends.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Combat;
using Hingefight.Game.Combat.Weapons;
using Hingefight.Game.Fighter;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Tests.Combat;

public class FlailTests
{
    static void Push(LeftJoystick stick, Vector2 aim)
    {
        stick.inputVector = new Vector3(aim, 0f);
        // A zero aim counts as letting go, so this helper cannot express a finger resting on the
        // centre. It does not step the host; the caller must.
        stick.IsTouching = aim != Vector2.Zero;
    }

    [Fact]
    public void In_the_fight_the_ball_hangs_deaf_to_the_stick_for_50_steps_with_its_blast_then_swings_again()
    {
        using var host = Fights.Start(6, 1);
        var scene = host.Scenes.ActiveScene;
        var flail = scene.FindAll<Yoyo>(false).Single(y => !y.cycle.PlayerOneOrTwo);
        var stick = scene.FindAll<LeftJoystick>(false).Single();
        var ball = flail.cycle.rb!;
        host.Steps(ControllerCycle.WarmUpSteps + 1);

        Push(stick, new Vector2(0.25f, 0f));
        host.Steps(2);
        Push(stick, Vector2.Zero);
        host.Steps(1);
        Assert.Equal(Yoyo.PowerCooldown, flail.cycle.Cooldown);
        Assert.True(flail.ExplosionYoyo!.ActiveSelf);
        // Position and aim are taken right after the firing step and serve as the reference for
        // the whole hang.
        var hangsAt = ball.Position;
        var heldAim = flail.cycle.Power;

        // Pulling the other way does nothing while the ball hangs.
        Push(stick, new Vector2(-0.25f, 0.1f));
        // Ends one count above DirectionFrozenFrom, so the single step after the loop is the one
        // that must free the ball.
        while (flail.cycle.Cooldown > Yoyo.DirectionFrozenFrom + 1)
        {
            host.Steps(1);
            Assert.Equal(BodyConstraints.FreezeAll, ball.Constraints);
            Assert.True(Vector2.Distance(hangsAt, ball.Position) < 1e-4f, $"moved at Cooldown {flail.cycle.Cooldown}");
            Assert.Equal(heldAim, flail.cycle.Power);
        }
        host.Steps(1);
        Assert.Equal(Yoyo.DirectionFrozenFrom, flail.cycle.Cooldown);
        Assert.Equal(BodyConstraints.None, ball.Constraints);
        // The opposite push is still held, so ten free steps are enough to move the ball and
        // replace the aim.
        host.Steps(10);
        Assert.True(Vector2.Distance(hangsAt, ball.Position) > 0.05f, "the ball stayed put after its hang");
        Assert.NotEqual(heldAim, flail.cycle.Power);
    }

    /// <summary>
    /// With the numbers in the name, a ball at 10 goes to about 7.69 at the touch, then to 6.03,
    /// 4.73 and 3.71.
    /// </summary>
    [Fact]
    public void A_clash_with_a_weapon_divides_the_balls_speed_by_1_3_then_by_1_275_on_each_of_the_next_three_steps()
    {
        using var host = GameHost.Empty();
        Yoyo flail = null!;
        host.Scenes.Register("Clash", 50, _ =>
        {
            var ball = new GameObject("boule") { Tag = "arme", Layer = Layers.BlueWeapon };
            var body = ball.AddComponent<Body>();
            body.GravityScale = 0f;
            body.Mass = 3f;
            ball.AddComponent<CircleCollider>().Radius = 0.3f;
            flail = ball.AddComponent<Yoyo>();
            flail.cycle.rb = body;

            // A feather-light blade: the touch itself hardly changes the ball's speed.
            var blade = new GameObject("lame") { Tag = "arme", Layer = Layers.RedWeapon };
            blade.Transform.Position = new Vector2(2f, 0f);
            var bb = blade.AddComponent<Body>();
            bb.GravityScale = 0f;
            bb.Mass = 0.001f;
            blade.AddComponent<BoxCollider>().Size = new Vector2(0.1f, 1f);
        });
        host.Scenes.LoadScene("Clash");
        host.Frame();
        flail.cycle.rb!.Velocity = new Vector2(10f, 0f);
        int steps = 0;
        while (flail.stopCounter == 0 && steps++ < 50) host.Steps(1);
        // The counter still holds its full value here, so none of the braking steps has been taken
        // yet.
        Assert.Equal(Yoyo.BrakeSteps, flail.stopCounter);
        Assert.Equal(10f / Yoyo.ClashBrake, flail.cycle.rb.Velocity.X, 0.3f);

        for (int i = 0; i < Yoyo.BrakeSteps; i++)
        {
            // Each step is compared with the speed just before it, so the wide margin of the first
            // check does not carry over.
            float before = flail.cycle.rb.Velocity.X;
            host.Steps(1);
            Assert.Equal(before / Yoyo.BrakePerStep, flail.cycle.rb.Velocity.X, 0.02f);
        }
        // One step more must leave the speed alone, which shows that the braking stops after
        // BrakeSteps.
        float settled = flail.cycle.rb.Velocity.X;
        host.Steps(1);
        Assert.Equal(settled, flail.cycle.rb.Velocity.X, 0.001f);
    }
}
