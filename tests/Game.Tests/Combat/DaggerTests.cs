/*
 * Plays the dagger in the full fight scene and checks its slash count, its fading trace and the
 * slice that carries the fighter. Duel opens the fight, finds the blue dagger and the stick, and
 * steps past the warm-up. Slash then times a push and a release so that the power fires in its
 * last step, which lets the tests count from there. The slice stays out for a while after a slash,
 * so the test that slashes repeatedly waits for it to switch off or puts it back out on purpose.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Combat;
using Hingefight.Game.Combat.Effects;
using Hingefight.Game.Combat.Weapons;
using Hingefight.Game.Fighter;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Tests.Combat;

/// <summary>The dagger in the real fight, the blue fighter's stick pushed and let go.</summary>
public class DaggerTests
{
    sealed class Duel : IDisposable
    {
        public readonly EngineHost Host = Fights.Start(12, 1);
        public readonly Knife Dagger;
        public readonly LeftJoystick Stick;
        public readonly GameObject Slice;

        public Duel()
        {
            var scene = Host.Scenes.ActiveScene;
            // PlayerOneOrTwo is false on the blue side. Single throws unless exactly one dagger
            // matches, so a weapon number that brings no Knife stops the setup here.
            Dagger = scene.FindAll<Knife>(false).Single(k => !k.cycle.PlayerOneOrTwo);
            Stick = scene.FindAll<LeftJoystick>(false).Single();
            Slice = Dagger.SliceKnife!;
            Host.Steps(ControllerCycle.WarmUpSteps + 1);
        }

        /// <summary>Waits out the cooldown, pushes, and lets go in the first step the dagger can fire.</summary>
        public void Slash()
        {
            while (Dagger.cycle.Cooldown > 1) Host.Steps(1);
            // The wait ends at 1, not 0: the push step uses up the last count and the release step
            // is then free to fire.
            Stick.inputVector = new Vector3(0.25f, 0f, 0f);
            Stick.IsTouching = true;
            Host.Steps(1);
            Stick.inputVector = Vector3.Zero;
            Stick.IsTouching = false;
            Host.Steps(1);
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void Three_slashes_twenty_steps_apart_then_the_long_cooldown_and_a_slash_finding_its_slice_out_throws_none()
    {
        using var d = new Duel();
        d.Slash();
        // The first two slashes set the short ChargeCooldown and raise numberOfUlt to 1 and 2; the
        // third sets PowerCooldown and returns the count to 0.
        Assert.Equal(Knife.ChargeCooldown, d.Dagger.cycle.Cooldown);
        Assert.Equal(1, d.Dagger.numberOfUlt);
        Assert.True(d.Slice.ActiveSelf);
        var body = d.Slice.GetComponent<Body>()!;
        Assert.True(body.Velocity.X > 10f, $"the slice flies at {body.Velocity}");

        // A slice still out when the next slash comes (here put back out by hand: it is gone after
        // its fighter's jump, before the 20 steps) is not thrown again.
        while (d.Slice.ActiveSelf) d.Host.Steps(1);
        d.Slice.SetActive(true);
        d.Slash();
        Assert.Equal(2, d.Dagger.numberOfUlt);
        Assert.True(d.Dagger.TraceKnife!.Enabled, "the second slash draws its trace");
        Assert.True(d.Slice.ActiveSelf);
        // A throw would start from the dagger, so a slice still more than 2 units away was left
        // where it was.
        Assert.True(Vector2.Distance(d.Slice.Transform.Position, d.Dagger.Transform.Position) > 2f, "the slice was thrown again");

        while (d.Slice.ActiveSelf) d.Host.Steps(1);
        d.Slash();
        Assert.Equal(Knife.PowerCooldown, d.Dagger.cycle.Cooldown);
        Assert.Equal(0, d.Dagger.numberOfUlt);
        Assert.True(d.Slice.ActiveSelf, "the third slash finds the slice home and throws it");
        Assert.Equal(Color.White, d.Dagger.ImageIsReady!.Color);
    }

    [Fact]
    public void The_trace_fades_from_full_width_and_hides_at_its_eighteenth_narrowing_while_its_end_follows_the_blade()
    {
        using var d = new Duel();
        d.Slash();
        var trace = d.Dagger.TraceKnife!;
        int narrowings = 1; // the firing step's own
        Assert.Equal(Knife.TraceWidth - Knife.StartFade, trace.StartWidth, 4);
        var start = trace.GetPosition(0);
        // The cap of 40 makes a trace that never hides fail on the count below instead of looping
        // forever.
        while (trace.Enabled && narrowings < 40)
        {
            d.Host.Steps(1);
            narrowings++;
            // Point 0 stays where the slash began; point 1 is the end that follows the blade.
            Assert.Equal(start, trace.GetPosition(0));
        }
        Assert.Equal(18, narrowings);
        Assert.True(trace.StartWidth < Knife.HiddenBelow);
        Assert.True(Vector2.Distance(trace.GetPosition(1), d.Dagger.Transform.Position) < 0.5f);
    }

    [Fact]
    public void The_slice_carries_its_fighter_after_it_half_the_way_again_at_its_eighth_step()
    {
        using var d = new Duel();
        d.Slash();
        var jump = d.Slice.GetComponent<teleportKnife>()!;
        var root = d.Dagger.Transform.Root;
        var chest = root.FindDeep(FighterSide.Blue.NameOf("chest"))!.GameObject.GetComponent<Body>()!;
        var head = root.FindDeep(FighterSide.Blue.NameOf("head"))!.GameObject.GetComponent<Collider>()!;
        Assert.Equal(teleportKnife.SliceName, d.Slice.Name);
        Assert.True(head.Enabled);
        d.Host.Steps(1); // the slice's first step of its own
        // time counts the slice's own steps, and the fighter's colliders go off at the first of
        // them.
        Assert.Equal(teleportKnife.CollidersOff, jump.time);
        Assert.False(head.Enabled);
        Assert.True(d.Slice.GetComponent<Collider>()!.Enabled, "the slice itself stays solid");

        while (jump.time < teleportKnife.Jump - 1) d.Host.Steps(1);
        // Both positions must be read one step before the jump, since the landing is worked out
        // from where slice and chest stand then. With the chest at x = 2 and the slice at x = 6,
        // the landing is 6 + 4 / 2 = 8.
        var stood = chest.Position;
        var landing = d.Slice.Transform.Position + (d.Slice.Transform.Position - chest.Position) / 2f;
        d.Host.Steps(1);
        // The margin of 1.2 leaves room for what slice and fighter move during the jump step
        // itself.
        Assert.True(Vector2.Distance(chest.Position, landing) < 1.2f, $"chest at {chest.Position}, landing {landing}");
        // Keeps the check above honest: a chest that had not moved would be over 3 units from the
        // landing.
        Assert.True(Vector2.Distance(stood, landing) > 3f);
        Assert.False(head.Enabled);

        while (jump.time < teleportKnife.GiveBack - 1) d.Host.Steps(1);
        // Still off one step before GiveBack and on at it, which pins the exact step.
        Assert.False(head.Enabled);
        d.Host.Steps(1);
        Assert.True(head.Enabled);
        Assert.False(d.Slice.ActiveSelf);
    }
}
