/*
 * Follows a weapon's gauge as it refills, pays for a dash and is drawn as a dial. The charge is a
 * negative number: 0 is empty and Gauge.Full lies below it, so refills lower Propulsion and a
 * running power raises it. Fixture builds a sword with a gauge, a leg and a stick moved by the
 * test, starting from a chosen charge. A timer also refills the gauge while the host runs, so a
 * test that waits may have to set the charge again. The dial test does without the fixture and
 * passes its values through Gauge.Show and the line that GaugeDial reads.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Combat;
using Hingefight.Game.Combat.Weapons;
using Hingefight.Game.Fighter;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Tests.Combat;

public class GaugeTests
{
    sealed class Fixture : IDisposable
    {
        public EngineHost Host = GameHost.Empty();
        public Sword Sword = null!;
        public LeftJoystick Stick = null!;
        public Jambe Leg = null!;

        public Fixture(float propulsion)
        {
            Host.Scenes.Register("Gauge", 50, _ =>
            {
                GameManagerPrefab.Build().OnePlayer = false;
                Stick = new GameObject("Left Joystick").AddComponent<LeftJoystick>();
                Stick.Enabled = false;
                var leg = new GameObject("jambe");
                Leg = leg.AddComponent<Jambe>();
                // Switched off so that WeaponMoove keeps what the gauge last wrote to it.
                Leg.Enabled = false;
                var go = new GameObject("Sword1");
                var body = go.AddComponent<Body>();
                body.GravityScale = 0f;
                Sword = go.AddComponent<Sword>();
                Sword.rbSword = body;
                Sword.speed2 = 30f;
                Sword.cycle.input = StickInput.For(Stick);
                Sword.gauge.Jambe1 = leg;
                Sword.gauge.Propulsion = propulsion;
                var line = new GameObject("gauge").AddComponent<LineRenderer>();
                // The gauge needs both points: the second one carries the charge as its y value.
                line.SetPositions(new[] { Vector2.Zero, Vector2.Zero });
                // Any colour but black would do here; the dash test checks that firing turns the
                // line black.
                line.StartColor = Palette.Accent;
                Sword.gauge.SwordCharge = line;
                var gaz = new GameObject("Gaz");
                gaz.SetActive(false);
                Sword.gauge.Gaz = gaz;
            });
            Host.Scenes.LoadScene("Gauge");
            Host.Frame();
        }

        public void Push(Vector2 v, int steps = 1)
        {
            Stick.inputVector = new Vector3(v, 0f);
            Stick.IsTouching = true;
            Host.Steps(steps);
        }

        public void Release(int steps = 1)
        {
            Stick.inputVector = Vector3.Zero;
            Stick.IsTouching = false;
            Host.Steps(steps);
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void The_dial_fills_clockwise_from_twelve_to_the_nearest_degree_and_follows_a_draining_gauge_without_allocating()
    {
        using var host = GameHost.Empty();
        var holder = new GameObject("dial");
        var line = holder.AddComponent<LineRenderer>();
        line.SetPositions(new[] { Vector2.Zero, Vector2.Zero });
        var ring = new GameObject("gauge ring").AddComponent<SpriteRenderer>();
        var dial = holder.AddComponent<GaugeDial>();
        dial.line = line;
        // The dial takes the full charge as a positive length, hence the change of sign.
        dial.full = -Gauge.Full;
        dial.ring = ring;
        dial.outer = 0.5f;
        dial.inner = 0.4f;

        Gauge.Show(line, Gauge.Full * 0.3f);
        host.Frame();
        Assert.True(ring.Enabled);
        Assert.Equal(SpriteShape.Arc, ring.Sprite!.Shape);
        Assert.Equal(108f, ring.Sprite.SweepAngle, 3);
        // Angles start at three o'clock and grow anticlockwise, so twelve is 90. A charge of 0.3
        // sweeps 0.3 * 360 = 108 degrees, from -18 up to 90.
        Assert.Equal(90f - 108f, ring.Sprite.StartAngle, 3);
        Assert.Equal(0.5f, ring.Sprite.Radius);

        Gauge.Show(line, Gauge.Full);
        host.Frame();
        // A full gauge switches to a closed ring instead of an arc of 360 degrees.
        Assert.Equal(SpriteShape.Ring, ring.Sprite.Shape);

        // A power drains the gauge a little every step.
        float propulsion = Gauge.Full;
        // Created before the first reading of the allocation counter, so the array itself is not
        // counted.
        var shown = new Sprite?[40];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < shown.Length; i++)
        {
            propulsion += Gauge.Drain;
            Gauge.Show(line, propulsion);
            host.Frame();
            shown[i] = ring.Sprite;
        }
        // Forty different sprites without a single allocation mean that the dial picks from
        // sprites made beforehand.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(shown.Length, shown.Distinct().Count());
        float charge = -propulsion / -Gauge.Full;
        // Rounding to the nearest degree can be off by half a degree at most.
        Assert.InRange(ring.Sprite!.SweepAngle, 360f * charge - 0.5f, 360f * charge + 0.5f);
    }

    [Fact]
    public void From_empty_ten_refills_leave_minus_3_5_and_the_eleventh_sets_minus_3_4()
    {
        using var f = new Fixture(0f);
        var seen = new List<float>();
        for (int i = 0; i < 11; i++)
        {
            // Called directly without running the host, so the refill timer adds nothing of its
            // own.
            f.Sword.recupstate();
            seen.Add(f.Sword.gauge.Propulsion);
        }
        // Ten refills of 0.35 overshoot to -3.5; the next call finds the gauge past full and sets
        // it to -3.4.
        Assert.Equal(-3.5f, seen[9], 4);
        Assert.Equal(-3.4f, seen[10], 4);
        Assert.Equal(new Vector2(0, -3.4f), f.Sword.gauge.SwordCharge!.GetPosition(1));
    }

    [Fact]
    public void The_refill_timer_ticks_first_after_0_7_s_then_every_0_4_s()
    {
        using var f = new Fixture(0f);
        // At 60 frames a second, 40 frames stay short of 0.7 s, 43 are past it, and 24 more add
        // the 0.4 s to the second tick.
        f.Host.Frames(40); // 0.67 s
        Assert.Equal(0f, f.Sword.gauge.Propulsion);
        f.Host.Frames(3);
        Assert.Equal(-0.35f, f.Sword.gauge.Propulsion, 4);
        f.Host.Frames(24);
        Assert.Equal(-0.70f, f.Sword.gauge.Propulsion, 4);
    }

    [Fact]
    public void A_release_with_the_gauge_short_of_full_fires_nothing_and_uses_up_the_arming()
    {
        using var f = new Fixture(-3.3f);
        f.Host.Steps(101);
        f.Push(new Vector2(0.2f, 0f));
        // Arming ignores the charge; the gauge is checked only at the release.
        Assert.True(f.Sword.cycle.PowerhitReady);
        f.Sword.gauge.Propulsion = -3.3f; // the refill timer has filled it meanwhile
        f.Release();
        Assert.False(f.Sword.cycle.PowerhitReady);
        Assert.Equal(0, f.Sword.gauge.RecupHit);
        Assert.False(f.Sword.gauge.Gaz!.ActiveSelf);
    }

    [Fact]
    public void A_full_gauge_dashes_along_the_aim_and_drains_until_spent()
    {
        using var f = new Fixture(Gauge.Full);
        f.Host.Steps(101);
        f.Push(new Vector2(0.25f, 0f));
        // The dash vector is twice the stick's: 0.25 becomes 0.5.
        Assert.Equal(new Vector2(0.5f, 0f), f.Sword.gauge.Powerhit);
        var start = f.Sword.rbSword!.Position;
        f.Release();

        Assert.True(f.Sword.gauge.Gaz!.ActiveSelf);
        Assert.Equal(Color.Black, f.Sword.gauge.SwordCharge!.StartColor);
        Assert.Equal(Gauge.PowerSteps, f.Sword.gauge.RecupHit);
        // While the dash runs the stick is ignored and the legs are driven along it.
        f.Push(new Vector2(0f, -0.25f), 20);
        Assert.Equal(new Vector2(0.5f, 0f), f.Leg.WeaponMoove);
        // Twenty steps at 0.5 times the speed2 of 30 cover 15 units a second; a tenth is left as
        // margin.
        Assert.True(f.Sword.rbSword.Position.X - start.X > 20 * 0.5f * 30f * Time.StepDuration * 0.9f);

        f.Release(60);
        Assert.True(f.Sword.gauge.zeroAtteintGaz);
        // The drain ends at 0 and does not run on into positive values.
        Assert.Equal(0f, f.Sword.gauge.Propulsion, 4);
        Assert.False(f.Sword.gauge.Gaz.ActiveSelf);
        // The end of a dash clears the legs' drive, unlike a plain release, which keeps it.
        Assert.Equal(Vector2.Zero, f.Leg.WeaponMoove);
    }

    [Fact]
    public void The_last_push_keeps_driving_the_legs_after_the_stick_is_let_go()
    {
        using var f = new Fixture(-1f);
        f.Push(new Vector2(-0.1f, 0.05f));
        f.Release(30);
        // Twice the last push, still there after 30 steps without a touch.
        Assert.Equal(new Vector2(-0.2f, 0.1f), f.Leg.WeaponMoove);
    }
}
