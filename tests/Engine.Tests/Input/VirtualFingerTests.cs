using System.Numerics;

namespace Hingefight.Engine.Tests.Input;

public class VirtualFingerTests
{
    /// <summary>A joystick background that records what reaches it and reads the stick the way the fight's joysticks do.</summary>
    sealed class FixtureJoystick : Component, IPointerDown, IPointerDrag, IPointerUp
    {
        public readonly List<string> Events = new();
        public Vector2 Vector;
        public bool IsTouching;

        public void OnPointerDown(PointerEvent e)
        {
            Events.Add("down");
            Read(e);
        }

        public void OnPointerDrag(PointerEvent e)
        {
            Events.Add("drag");
            Read(e);
        }

        public void OnPointerUp(PointerEvent e)
        {
            Events.Add("up");
            Vector = Vector2.Zero;
            IsTouching = false;
        }

        void Read(PointerEvent e)
        {
            IsTouching = true;
            var rt = GetComponent<RectTransform>()!;
            rt.ScreenPointToLocal(e.Position, out var local); // from the pivot, the bottom-right corner
            var raw = new Vector2(2f * local.X / rt.Width + 1f, 2f * local.Y / rt.Height - 1f);
            Vector = raw.Length() > 0.25f ? Vector2.Normalize(raw) / 4f : raw;
            if (raw.Length() > Vector.Length() + 1e-6f) Events.Add("outside the circle");
        }
    }

    static FixtureJoystick Joystick(EngineHost host, GameObject canvas, int side, Vector2 anchor)
    {
        var go = new GameObject(side == 0 ? "Left stick" : "Right stick");
        go.Transform.SetParent(canvas.Transform);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.Pivot = new Vector2(1f, 0f);
        rt.AnchoredPosition = anchor.X > 0 ? new Vector2(-44f, 44f) : new Vector2(196f, 44f);
        rt.SizeDelta = new Vector2(152f, 152f);
        go.AddComponent<UiImage>();
        host.Input.Sticks.Add(side, rt);
        return go.AddComponent<FixtureJoystick>();
    }

    sealed class Fixture : IDisposable
    {
        public readonly EngineHost Host = new();
        public readonly VirtualFingers Fingers = new();
        public readonly FixtureJoystick? Left, Right;

        public Fixture(bool left = true, bool right = true)
        {
            Host.Input.Sticks.SetKeys(0, new StickKeys(Key.W, Key.A, Key.S, Key.D));
            Host.Input.Sticks.SetKeys(1, new StickKeys(Key.Up, Key.Left, Key.Down, Key.Right));
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            if (left) Left = Joystick(Host, canvas, 0, Vector2.Zero);
            if (right) Right = Joystick(Host, canvas, 1, new Vector2(1f, 0f));
        }

        public void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                Fingers.Update(Host);
                Host.Frame();
            }
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void A_held_key_presses_drags_to_a_full_stick_and_lets_go()
    {
        using var f = new Fixture();
        f.Host.Input.SetKey(Key.D, true);
        f.Frames(1);
        Assert.Equal(["down"], f.Left!.Events);
        Assert.Equal(Vector2.Zero, f.Left.Vector); // pressed at the centre
        Assert.True(f.Left.IsTouching);

        f.Frames(3);
        Assert.Equal(["down", "drag"], f.Left.Events);
        Assert.Equal(0.25f, f.Left.Vector.X, 1e-3f);
        Assert.Equal(0f, f.Left.Vector.Y, 1e-6f);

        f.Host.Input.SetKey(Key.D, false);
        f.Frames(2);
        Assert.Equal(["down", "drag", "up"], f.Left.Events);
        Assert.Equal(Vector2.Zero, f.Left.Vector);
        Assert.False(f.Left.IsTouching);
        Assert.Empty(f.Right!.Events);
    }

    [Theory]
    [InlineData(new[] { Key.W, Key.D }, 1f, 1f)]
    [InlineData(new[] { Key.S, Key.A }, -1f, -1f)]
    [InlineData(new[] { Key.A }, -1f, 0f)]
    public void Keys_give_eight_ways_and_turning_while_held_drags_on(Key[] keys, float x, float y)
    {
        using var f = new Fixture();
        f.Host.Input.SetKey(Key.W, true);
        f.Frames(2);
        f.Host.Input.SetKey(Key.W, false);
        foreach (var k in keys) f.Host.Input.SetKey(k, true);
        f.Frames(2);

        var expected = Vector2.Normalize(new Vector2(x, y)) * 0.25f;
        Assert.Equal(expected.X, f.Left!.Vector.X, 1e-3f);
        Assert.Equal(expected.Y, f.Left.Vector.Y, 1e-3f);
        Assert.DoesNotContain("outside the circle", f.Left.Events);
        Assert.Equal(["down", "drag", "drag"], f.Left.Events);
    }

    [Fact]
    public void Arrows_and_pad_1_steer_red_in_a_two_player_fight()
    {
        using var f = new Fixture();
        f.Host.Input.SetKey(Key.Up, true);
        f.Host.Input.SetGamepad(1, new GamepadState(true, new Vector2(0.6f, 0f), default, default)); // keys come first
        f.Frames(2);
        Assert.Equal(0.25f, f.Right!.Vector.Y, 1e-3f);
        Assert.Empty(f.Left!.Events);
    }

    [Fact]
    public void With_one_joystick_either_key_set_steers_it()
    {
        using var f = new Fixture(left: false);
        f.Host.Input.SetKey(Key.Left, true);
        f.Frames(2);
        Assert.Equal(-0.25f, f.Right!.Vector.X, 1e-3f);
        f.Host.Input.SetKey(Key.Left, false);
        f.Host.Input.SetKey(Key.W, true);
        f.Frames(2);
        Assert.Equal(0.25f, f.Right.Vector.Y, 1e-3f);
    }

    [Fact]
    public void A_pad_stick_is_analog_past_its_dead_zone()
    {
        using var f = new Fixture();
        void Stick(float x, float y) => f.Host.Input.SetGamepad(0, new GamepadState(true, new Vector2(x, y), default, default));

        Stick(0.15f, 0.1f); // resting stick drift
        f.Frames(3);
        Assert.Empty(f.Left!.Events);

        Stick(0.3f, 0.4f);
        f.Frames(2);
        Assert.Equal(0.15f, f.Left.Vector.X, 1e-3f);
        Assert.Equal(0.2f, f.Left.Vector.Y, 1e-3f);

        Stick(0f, 0f);
        f.Frames(2);
        Assert.Equal(["down", "drag", "up"], f.Left.Events);
    }
}
