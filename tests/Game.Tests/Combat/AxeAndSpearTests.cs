/*
 * Checks the axe's leap, slam and shockwave and the spear's throw, away from any arena. Fixture
 * builds both weapons on one joystick, far apart, and runs them past the warm-up. A test then aims
 * with Hold, fires the power with Release and reads the result at exact Cooldown values; Cooldown
 * falls by one a step and so serves as the clock. TouchGroundAt uses that clock to bring the
 * ground to the axe at a chosen moment.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Combat;
using Hingefight.Game.Combat.Effects;
using Hingefight.Game.Combat.Weapons;
using Hingefight.Game.Fighter;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Tests.Combat;

/// <summary>The axe and the spear on a bare fixture: a floating weapon, a floating torso or arm, no ground.</summary>
public class AxeAndSpearTests
{
    sealed class Fixture : IDisposable
    {
        public readonly EngineHost Host = GameHost.Empty();
        public LeftJoystick Stick = null!;
        public Hache Axe = null!;
        public Lancier Spear = null!;
        public Body Torso = null!, Arm = null!;
        public GameObject Ground = null!;

        public Fixture()
        {
            Host.Scenes.Register("Close", 50, _ =>
            {
                GameManagerPrefab.Build().OnePlayer = false;
                new GameObject("SoundEffect").AddComponent<AudioSource>();
                Stick = new GameObject("Left Joystick").AddComponent<LeftJoystick>();
                // With the component disabled, the aim and the touch flag are set by Hold and
                // Release alone.
                Stick.Enabled = false;
                Torso = Floating("Corps", new Vector2(0f, 20f));
                Torso.Mass = 24f; // a whole fighter's weight: the leap stays under the speed cap
                Arm = Floating("bras arriere", new Vector2(20f, 20f));
                new GameObject("elbow").AddComponent<Body>().GravityScale = 0f;

                var axe = new GameObject("Hache1") { Tag = "arme", Layer = Layers.BlueWeapon };
                axe.Transform.Position = new Vector2(0f, 10f);
                axe.AddComponent<Body>().GravityScale = 0f;
                // As a trigger the axe reports touching the ground without being pushed away by
                // it.
                axe.AddComponent<BoxCollider>().IsTrigger = true;
                Axe = axe.AddComponent<Hache>();
                Axe.cycle.input = StickInput.For(Stick);
                Axe.cycle.isBlue = true;
                Axe.Corps = Torso;
                Axe.PowerAbility = Sounds.Power;
                var wave = new GameObject("Montagne");
                wave.AddComponent<Montagne>();
                // Puts the wave away by itself after 30 steps; the test of repeated waves waits 40
                // to see it gone.
                wave.AddComponent<DestroyInTime>().timeToDesactive = 30;
                // The wave starts inactive, so finding it active later means that the axe raised
                // it.
                wave.SetActive(false);
                Axe.Montagne = wave;

                // The ground is brought to the axe head when a test wants it touched.
                Ground = new GameObject("Ground") { Tag = "sol", Layer = Layers.Ground };
                Ground.Transform.Position = new Vector2(-50f, -50f);
                Ground.AddComponent<BoxCollider>().Size = new Vector2(2f, 2f);

                var spear = new GameObject("Spear1") { Tag = "arme", Layer = Layers.BlueWeapon };
                spear.Transform.Position = new Vector2(40f, 10f);
                spear.AddComponent<Body>().GravityScale = 0f;
                Spear = spear.AddComponent<Lancier>();
                Spear.cycle.input = StickInput.For(Stick);
                Spear.AutreBras = Arm;
                Spear.ReculLance = 500f;
                var thrown = new GameObject("Lance jetee");
                var tb = thrown.AddComponent<Body>();
                tb.GravityScale = 0f;
                // The throw is an impulse, so a mass of 0.5 makes the launch speed twice
                // Lancier.Throw.
                tb.Mass = 0.5f;
                thrown.SetActive(false);
                Spear.Montagne = thrown;
            });
            Host.Scenes.LoadScene("Close");
            Host.Frame();
            // One step beyond the warm-up count, so that a test's first gesture is not spent
            // inside it.
            Host.Steps(ControllerCycle.WarmUpSteps + 1);
        }

        static Body Floating(string name, Vector2 at)
        {
            var go = new GameObject(name);
            go.Transform.Position = at;
            var b = go.AddComponent<Body>();
            b.GravityScale = 0f;
            go.AddComponent<BoxCollider>().Size = new Vector2(0.4f, 0.9f);
            return b;
        }

        /// <summary>
        /// The aim and the touch stay set after this returns, so any further steps still count as
        /// held until Release is called.
        /// </summary>
        public void Hold(Vector2 aim, int steps)
        {
            Stick.inputVector = new Vector3(aim, 0f);
            Stick.IsTouching = true;
            Host.Steps(steps);
        }

        /// <summary>
        /// Letting go is what fires the power, in the first of these steps. With a larger count the
        /// method also serves to wait out a cooldown.
        /// </summary>
        public void Release(int steps = 1)
        {
            Stick.inputVector = Vector3.Zero;
            Stick.IsTouching = false;
            Host.Steps(steps);
        }

        /// <summary>Steps until the axe's Cooldown will read <paramref name="cooldown"/> in the next step, then touches the ground in that step.</summary>
        public void TouchGroundAt(int cooldown)
        {
            while (Axe.cycle.Cooldown > cooldown + 1) Host.Steps(1);
            // For 244 the loop stops at 245, and the step below counts down to 244 with the ground
            // on the axe. If Cooldown is already lower than asked, the loop does nothing and the
            // touch comes at once.
            Ground.Transform.Position = Axe.Transform.Position;
            Host.Steps(1);
            // Taking the ground away and stepping again ends the contact, so it cannot carry over
            // into later Cooldown values.
            Ground.Transform.Position = new Vector2(-50f, -50f);
            Host.Steps(1);
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void Axe_leaps_then_slams_with_a_still_step_between_and_comes_back_to_its_layer()
    {
        using var f = new Fixture();
        f.Hold(new Vector2(0.25f, 0f), 2);
        f.Release();
        Assert.Equal(Hache.PowerCooldown, f.Axe.cycle.Cooldown);
        Assert.Equal(Layers.AxeBlueWeapon, f.Axe.GameObject.Layer);
        Assert.True(f.Torso.Constraints.HasFlag(BodyConstraints.FreezeRotation));

        // The stick is released: no sideways part, the leap is straight up.
        var rise = new List<float>();
        // The torso has no gravity, so the change in its vertical speed over one step is the axe's
        // own push in that step, and zero means no push.
        float last = f.Torso.Velocity.Y;
        while (f.Axe.cycle.Cooldown > Hache.SlamUntil - 1)
        {
            f.Host.Steps(1);
            rise.Add(f.Torso.Velocity.Y - last);
            last = f.Torso.Velocity.Y;
        }
        // One entry per Cooldown from 269 down to 209.
        Assert.All(rise.Take(19), dv => Assert.True(dv > 0f));
        // Entry i belongs to Cooldown 269 − i: the first 19 are the leap, 269 to 251, and entries
        // 20 to 58 are the slam, 249 to 211.
        Assert.Equal(0f, rise[19], 4);   // Cooldown 250
        Assert.All(rise.Skip(20).Take(39), dv => Assert.True(dv < 0f));
        Assert.Equal(0f, rise[59], 4);   // Cooldown 210

        while (f.Axe.cycle.Cooldown > Hache.Landed + 1) f.Host.Steps(1);
        // One step before Landed the axe still has its power layer; the next step gives back both
        // the layer and the torso's freedom to turn.
        Assert.Equal(Layers.AxeBlueWeapon, f.Axe.GameObject.Layer);
        f.Host.Steps(1);
        Assert.Equal(Layers.BlueWeapon, f.Axe.GameObject.Layer);
        Assert.False(f.Torso.Constraints.HasFlag(BodyConstraints.FreezeRotation));
    }

    /// <summary>
    /// The limit lies between 245, still refused, and 244, accepted, and the window stays open down
    /// to 1. Within it the tag decides: "sol" and "rebond" raise a wave, "mur" does not.
    /// </summary>
    [Theory]
    [InlineData(250, "sol", false)]
    [InlineData(245, "sol", false)]
    [InlineData(244, "sol", true)]
    [InlineData(244, "rebond", true)]
    [InlineData(244, "mur", false)]
    [InlineData(1, "sol", true)]
    public void Axe_raises_a_shockwave_only_from_the_ground_and_only_after_the_leap(int cooldown, string tag, bool raised)
    {
        using var f = new Fixture();
        f.Ground.Tag = tag;
        f.Hold(new Vector2(0.25f, 0f), 2);
        f.Release();
        f.TouchGroundAt(cooldown);
        Assert.Equal(raised, f.Axe.Montagne!.ActiveSelf);
        Assert.Equal(raised, f.Axe.Impact);
        // The sound belongs to the shockwave and not to the leap: with no wave raised it has not
        // played at all.
        Assert.Equal(raised ? 1 : 0, f.Host.Audio.Played.Count(p => p.ClipName == Sounds.Power.Name));
    }

    [Fact]
    public void Axe_raises_one_shockwave_per_power_and_a_shockwave_grows_from_nothing_each_time()
    {
        using var f = new Fixture();
        var wave = f.Axe.Montagne!.GetComponent<Montagne>()!;
        // Each step of growth adds Maxtaille and takes off taille / rationGrossi. With 0.5 and 6
        // the size goes 0, 0.5, then 0.5 + 0.5 − 0.5 / 6 ≈ 0.917, so a wave that kept its old size
        // would not read 0.5 after one step.
        wave.Maxtaille = 0.5f;
        wave.rationGrossi = 6f;
        f.Hold(new Vector2(0.25f, 0f), 2);
        f.Release();
        f.TouchGroundAt(240);
        Assert.True(wave.GameObject.ActiveSelf);
        f.Host.Steps(40);
        Assert.False(wave.GameObject.ActiveSelf);
        Assert.Equal(0f, wave.taille);

        f.TouchGroundAt(150); // the same power: the wave is gone, but it has risen once already
        Assert.False(wave.GameObject.ActiveSelf);

        // Waits out the rest of the cooldown and one step more, so that the next gesture starts a
        // new power, which may raise a wave again.
        f.Release(f.Axe.cycle.Cooldown + 1);
        f.Hold(new Vector2(0.25f, 0f), 2);
        f.Release();
        f.TouchGroundAt(200);
        Assert.True(wave.GameObject.ActiveSelf);
        // One step of growth, from zero: 0 + 0.5 − 0 / 6, shown a step later.
        Assert.Equal(0.5f, wave.taille, 4);
        Assert.Equal(Vector3.Zero, wave.Transform.LocalScale);
    }

    [Fact]
    public void Spear_is_thrown_along_the_last_aim_from_rest_and_the_other_arm_pulls_against_the_stick()
    {
        using var f = new Fixture();
        f.Hold(new Vector2(0.25f, 0f), 10);
        Assert.True(f.Arm.Velocity.X < 0f, "the other arm pulls back against the stick");
        Assert.Equal(0f, f.Arm.Velocity.Y, 4);

        var thrown = f.Spear.Montagne!.GetComponent<Body>()!;
        // One step of a new aim replaces the ten steps before it. This aim is also shorter, about
        // 0.14 against 0.25, yet the throw has full strength, because only its direction counts.
        f.Hold(new Vector2(-0.1f, 0.1f), 1);
        f.Release();
        Assert.True(f.Spear.Montagne.ActiveSelf);
        var expected = Vector2.Normalize(new Vector2(-1f, 1f)) * Lancier.Throw / thrown.Mass;
        Assert.True(Vector2.Distance(expected, thrown.Velocity) < 0.05f, $"thrown at {thrown.Velocity}");

        // A second throw starts from rest, whatever the spear was doing.
        thrown.Velocity = new Vector2(0f, -30f);
        f.Release(f.Spear.cycle.Cooldown + 1);
        f.Hold(new Vector2(0f, 0.25f), 2);
        f.Release();
        // Had the throw been added to the old speed, the result would be 30 too low, far outside
        // the tolerance of 0.05.
        Assert.True(Vector2.Distance(new Vector2(0f, Lancier.Throw / thrown.Mass), thrown.Velocity) < 0.05f, $"thrown at {thrown.Velocity}");
    }
}
