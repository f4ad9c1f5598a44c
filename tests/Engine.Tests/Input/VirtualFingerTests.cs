/*
 * Sets key and pad state on the host's input and checks the push that the on-screen sticks then
 * report. Each test builds a Fixture, which loads a scene with both sticks, then calls Frames,
 * where VirtualFingers turns the input into finger touches before the host runs its frame. Input
 * stays as set until it is set again, so a test that lets go must clear the key or centre the pad
 * itself. Full pushes are checked through AssertPushed, which also compares the stick's corner
 * with the one noted at the start.
 */
using System.Numerics;
using Hingefight.Game.Fighter;
using Hingefight.Game.Scenes;

namespace Hingefight.Engine.Tests.Input;

/// <summary>Keys and pads steer the game's own on-screen sticks, read as the fight reads them.</summary>
public class VirtualFingerTests
{
    sealed class Fixture : IDisposable
    {
        public readonly EngineHost Host = new();
        public readonly VirtualFingers Fingers = new();
        public readonly Joystick Left, Right;
        public readonly Vector2 LeftCorner, RightCorner;

        /// <summary>
        /// The first frame completes the scene load, so the build function has filled in the
        /// controls by then. The second runs after the left stick may have been switched off. The
        /// corners are noted before Fingers has had its first update, so they are the untouched
        /// layout that AssertPushed compares with.
        /// </summary>
        public Fixture(bool left = true)
        {
            SteeringKeys.Apply(Host.Input.Sticks);
            JoystickPrefab.Controls? built = null;
            Host.Scenes.Register("Sticks", 99, _ => built = JoystickPrefab.Build());
            Host.Scenes.LoadScene("Sticks");
            Host.Frame();
            (Left, Right) = (built!.Left, built.Right);
            // One player: only the right stick is on screen.
            if (!left) Left.GameObject.SetActive(false);
            Host.Frame();
            (LeftCorner, RightCorner) = (Left.BackgroundCorner, Right.BackgroundCorner);
        }

        /// <summary>
        /// The fingers go first so that the frame after them handles their touches. One round is
        /// enough for a press at the centre, but the drag needs another, so tests that expect a
        /// push run at least two.
        /// </summary>
        public void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                Fingers.Update(Host);
                Host.Frame();
            }
        }

        /// <summary>A full push (0.25) along the direction, the stick still where it was laid out.</summary>
        public void AssertPushed(Joystick stick, Vector2 direction, int finger)
        {
            // Normalizing gives a diagonal the same length as a straight push: (1, 1) becomes
            // about (0.177, 0.177). A zero direction has no length to divide by, so don't pass
            // one.
            var expected = Vector2.Normalize(direction) * Joystick.MaxLength;
            var v = stick.GetInputDirection();
            Assert.Equal(expected.X, v.X, 1e-3f);
            Assert.Equal(expected.Y, v.Y, 1e-3f);
            Assert.Equal(finger, stick.PointerId);
            // The finger stays inside the full-push circle, so the background never follows it.
            Assert.Equal(stick == Left ? LeftCorner : RightCorner, stick.BackgroundCorner);
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void A_held_key_presses_the_centre_drags_to_a_full_push_and_lets_go()
    {
        using var f = new Fixture();
        f.Host.Input.SetKey(Key.D, true);
        f.Frames(1);
        Assert.True(f.Left.IsTouching);
        Assert.Equal(Vector3.Zero, f.Left.GetInputDirection()); // pressed at the centre

        f.Frames(3);
        f.AssertPushed(f.Left, Vector2.UnitX, VirtualFingers.BlueFinger);

        f.Host.Input.SetKey(Key.D, false);
        f.Frames(2);
        Assert.False(f.Left.IsTouching);
        Assert.Equal(Vector3.Zero, f.Left.GetInputDirection());
        Assert.False(f.Right.IsTouching);
    }

    [Theory]
    [InlineData(new[] { Key.W, Key.D }, 1f, 1f)]
    [InlineData(new[] { Key.S, Key.A }, -1f, -1f)]
    [InlineData(new[] { Key.A }, -1f, 0f)]
    public void Keys_give_eight_ways_and_turning_while_held_drags_on(Key[] keys, float x, float y)
    {
        // W puts the finger down first. The keys then change with no frame in between, so the
        // fingers never see a moment without a key and the touch drags on. With only A, the push
        // turns from up to left.
        using var f = new Fixture();
        f.Host.Input.SetKey(Key.W, true);
        f.Frames(2);
        f.Host.Input.SetKey(Key.W, false);
        foreach (var k in keys) f.Host.Input.SetKey(k, true);
        f.Frames(2);
        f.AssertPushed(f.Left, new Vector2(x, y), VirtualFingers.BlueFinger);
    }

    [Fact]
    public void Arrows_and_pad_1_steer_red_in_a_two_player_fight()
    {
        using var f = new Fixture();
        f.Host.Input.SetKey(Key.Up, true);
        // The pad points right while the key points up. The push expected is straight up, so the
        // pad must be ignored and not mixed in.
        f.Host.Input.SetGamepad(1, new GamepadState(true, new Vector2(0.6f, 0f), default, default)); // keys come first
        f.Frames(2);
        f.AssertPushed(f.Right, Vector2.UnitY, VirtualFingers.RedFinger);
        Assert.False(f.Left.IsTouching);
    }

    [Fact]
    public void With_one_stick_on_screen_either_key_set_steers_it()
    {
        using var f = new Fixture(left: false);
        f.Host.Input.SetKey(Key.Left, true);
        f.Frames(2);
        f.AssertPushed(f.Right, -Vector2.UnitX, VirtualFingers.BlueFinger);
        // Swapped without a frame between, so the arrow's touch passes straight to W. Both key
        // sets act through the blue finger here, though in a two-stick fight the arrows use the
        // red one.
        f.Host.Input.SetKey(Key.Left, false);
        f.Host.Input.SetKey(Key.W, true);
        f.Frames(2);
        f.AssertPushed(f.Right, Vector2.UnitY, VirtualFingers.BlueFinger);
    }

    [Fact]
    public void A_pad_stick_is_analog_past_its_dead_zone()
    {
        using var f = new Fixture();
        void Stick(float x, float y) => f.Host.Input.SetGamepad(0, new GamepadState(true, new Vector2(x, y), default, default));

        Stick(0.15f, 0.1f); // resting stick drift
        f.Frames(3);
        Assert.False(f.Left.IsTouching);

        // This tilt is 0.5 long, yet a full push is expected: 0.25 times (0.6, 0.8), or (0.15,
        // 0.2). The angle is kept as it is, not snapped to eight ways.
        Stick(0.3f, 0.4f);
        f.Frames(2);
        f.AssertPushed(f.Left, new Vector2(0.3f, 0.4f), VirtualFingers.BlueFinger);

        Stick(0f, 0f);
        f.Frames(2);
        Assert.False(f.Left.IsTouching);
    }
}
