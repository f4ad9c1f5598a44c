/*
 * Drives ControllerCycle through a bare weapon in a scene built by hand, and checks when a power
 * arms, fires and cools down. The input is either a stick whose vector the test writes or a
 * computer direction. Fixture builds the scene, and Hold, Release and WarmUp set that input and
 * advance the host by whole steps, so results can be checked step by step. CountingWeapon logs the
 * aim of each power that fires. Tests about firing run WarmUp before the push they expect to
 * count.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Combat;
using Hingefight.Game.Fighter;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Tests.Combat;

public class ControllerCycleTests
{
    /// <summary>
    /// Handed to cycle.Step on every step; the cycle's own counter reads exactly this value right
    /// after a power fires.
    /// </summary>
    const int Cooldown = 90;

    /// <summary>The smallest weapon there is: the shared cycle, counting its powers.</summary>
    sealed class CountingWeapon : Component
    {
        public readonly ControllerCycle cycle = new();
        public readonly List<Vector2> fired = new();
        protected override void OnStart() => cycle.SetUp(GameObject);
        protected override void OnStep()
        {
            // Power is read in the very step that fires, before a later push can change the aim.
            if (cycle.Step(Cooldown)) fired.Add(cycle.Power);
        }
    }

    sealed class Fixture : IDisposable
    {
        public EngineHost Host = GameHost.Empty();
        public CountingWeapon Weapon = null!;
        public LeftJoystick Stick = null!;
        public PlayerDirection Computer = null!;

        public Fixture(bool red = false)
        {
            // The null! fields are filled by this callback, so nothing may use them before
            // LoadScene and the frame after it.
            Host.Scenes.Register("Cycle", 50, _ =>
            {
                GameManagerPrefab.Build().OnePlayer = false;
                var stick = new GameObject("Left Joystick");
                Stick = stick.AddComponent<LeftJoystick>();
                Stick.Enabled = false; // the test moves the stick itself
                var arm = new GameObject(red ? "bout2" : "bout");
                Computer = arm.AddComponent<PlayerDirection>();
                Computer.Enabled = false;
                Computer.PlayerOneOrTwo = red;
                var input = arm.AddComponent<FighterInput>();
                input.mover = Computer;
                input.leftJoystick = Stick;
                var go = new GameObject("Weapon");
                // Without gravity, steering is what gives the body its speed, which the steering
                // test compares to three decimals.
                go.AddComponent<Body>().GravityScale = 0f;
                Weapon = go.AddComponent<CountingWeapon>();
                Weapon.cycle.input = input;
                Weapon.cycle.symboleUlt = go.AddComponent<SpriteRenderer>();
                Weapon.cycle.isBlue = !red;
            });
            Host.Scenes.LoadScene("Cycle");
            Host.Frame();
        }

        /// <summary>
        /// The stick is written before stepping, so the first step already sees it. Hold with a
        /// zero vector keeps the touch on, which is what sets it apart from Release.
        /// </summary>
        public void Hold(Vector2 v, int steps = 1)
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

        /// <summary>
        /// Stops at the first count above WarmUpSteps and does nothing if the count is already
        /// there.
        /// </summary>
        public void WarmUp()
        {
            while (Weapon.cycle.timeFirsAtt <= ControllerCycle.WarmUpSteps) Host.Steps(1);
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void Nothing_arms_during_the_warm_up_then_a_push_and_a_release_fire_along_the_last_aim()
    {
        using var f = new Fixture();
        f.Hold(new Vector2(0.25f, 0f));
        f.Release();
        Assert.Empty(f.Weapon.fired);
        Assert.False(f.Weapon.cycle.PowerhitReady);

        f.WarmUp();
        f.Hold(new Vector2(0.1f, 0.1f), 3);
        f.Hold(new Vector2(0f, -0.02f)); // a small last deflection still counts and sets the aim
        Assert.True(f.Weapon.cycle.PowerhitReady);
        f.Release();

        // The aim is the unit vector of the last push: (0, -0.02) becomes (0, -1), and the three
        // diagonal steps before it leave no trace.
        Assert.Equal(new[] { new Vector2(0f, -1f) }, f.Weapon.fired);
        Assert.Equal(Cooldown, f.Weapon.cycle.Cooldown);
        Assert.Equal(ControllerCycle.Fired, f.Weapon.cycle.symboleUlt!.Color);
    }

    [Fact]
    public void A_finger_resting_on_the_centre_never_fires_lifting_it_does()
    {
        using var f = new Fixture();
        f.WarmUp();
        f.Hold(new Vector2(0.25f, 0f));
        // Thirty steps at the centre with the touch still on: a zero vector alone is no release.
        f.Hold(Vector2.Zero, 30);
        Assert.Empty(f.Weapon.fired);
        f.Release();
        Assert.Single(f.Weapon.fired);
    }

    [Fact]
    public void A_push_during_the_cooldown_arms_nothing_and_the_next_push_after_it_fires()
    {
        using var f = new Fixture();
        f.WarmUp();
        f.Hold(new Vector2(0.25f, 0f));
        f.Release();
        Assert.Single(f.Weapon.fired);

        // The push and its release take 21 steps, well inside the 90 of the cooldown.
        f.Hold(new Vector2(-0.25f, 0f), 20);
        f.Release();
        Assert.Single(f.Weapon.fired);
        while (f.Weapon.cycle.Cooldown > 0) f.Release();
        Assert.Equal(ControllerCycle.BlueReady, f.Weapon.cycle.symboleUlt!.Color);
        // Idle steps after the cooldown show that the push made during it was not stored up.
        f.Release(5);
        Assert.Single(f.Weapon.fired);

        f.Hold(new Vector2(-0.25f, 0f));
        f.Release();
        Assert.Equal(2, f.Weapon.fired.Count);
        Assert.Equal(new Vector2(-1f, 0f), f.Weapon.fired[1]);
    }

    /// <summary>
    /// For the computer a direction of exactly zero is the release; 0.001 still counts as a push
    /// and fires nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.001f, 0)]
    public void The_computer_fires_on_the_first_step_its_hand_direction_is_exactly_zero(float left, int fires)
    {
        using var f = new Fixture(red: true);
        f.Computer.AI = true;
        f.Computer.direction = new Vector2(1f, 0f);
        f.WarmUp();
        f.Host.Steps(2);
        Assert.True(f.Weapon.cycle.PowerhitReady);

        f.Computer.direction = new Vector2(left, 0f);
        f.Host.Steps(1);

        Assert.Equal(fires, f.Weapon.fired.Count);
        Assert.False(f.Weapon.cycle.JoystickOnZero);
        // Holds in both rows: zero keeps the last aim, and 0.001 points the same way as the first
        // direction.
        Assert.Equal(new Vector2(1f, 0f), f.Weapon.cycle.Power);
    }

    [Fact]
    public void Steering_pushes_the_weapon_with_last_steps_aim_at_full_strength()
    {
        using var f = new Fixture();
        f.Weapon.cycle.maniment = 500f;
        var body = f.Weapon.GetComponent<Body>()!;
        f.Hold(new Vector2(0.05f, 0f)); // this step only reads the aim
        Assert.Equal(0f, body.Velocity.X, 3);
        f.Hold(new Vector2(0.05f, 0f)); // the next one pushes with its unit vector
        // The step length enters twice, once in the push itself and once when the body turns force
        // into speed. The deflection of 0.05 does not appear, because the aim has length 1.
        float expected = 500f * Time.StepDuration * Time.StepDuration / body.Mass;
        Assert.Equal(expected, body.Velocity.X, 3);
    }
}
