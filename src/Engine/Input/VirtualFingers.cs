using System.Numerics;

namespace Hingefight.Engine;

/// <summary>
/// Keyboard and gamepad players steer the on-screen joysticks like fingers. While a side's keys
/// are held, or its pad's stick is past the dead zone, a virtual finger presses the centre of that
/// side's joystick background and then drags to an eighth of its width from the centre along the
/// held direction, where the stick reads a full 0.25; it lifts when let go. Keys give eight
/// directions, pads any. The left side's keys and pad 0 steer the left stick, the right side's keys
/// and pad 1 the right one; with only one stick on screen (one player) both key sets and pad 0
/// steer it. The sticks and the keys are the game's, in <see cref="InputState.Sticks"/>.
/// </summary>
public sealed class VirtualFingers
{
    /// <summary>Finger ids of the blue and red virtual fingers, apart from real touches and the mouse.</summary>
    public const int BlueFinger = 100, RedFinger = 101;
    public const float DeadZone = 0.2f;
    // A hair inside the full-stick circle: rounding must never put the finger outside it, where
    // the background would start to follow the finger.
    const float Reach = 0.125f * 0.9999f;

    sealed class Hold
    {
        public required RectTransform Joystick;
        public Vector2 Press;
        public Vector2 Target;
    }

    readonly Hold?[] holds = new Hold?[2];
    Scene? scene;

    /// <summary>Once a frame, after the real input is in and before the engine's frame.</summary>
    public void Update(EngineHost host)
    {
        var input = host.Input;
        var active = host.Scenes.ActiveScene;
        if (active != scene)
        {
            // The joysticks a finger pressed are gone with their scene.
            ReleaseAll(input);
            scene = active;
        }
        // Keys held under a card steer nothing; they steer again once it closes.
        if (input.Cards.Any)
        {
            ReleaseAll(input);
            return;
        }
        var sticks = input.Sticks;
        var left = sticks.Of(0);
        var right = sticks.Of(1);
        if (left != null && right != null)
        {
            Steer(input, 0, left, Direction(input, sticks.KeysOf(0), null, 0));
            Steer(input, 1, right, Direction(input, sticks.KeysOf(1), null, 1));
        }
        else
        {
            Steer(input, 0, left ?? right, Direction(input, sticks.KeysOf(0), sticks.KeysOf(1), 0));
            Steer(input, 1, null, null);
        }
    }

    public void ReleaseAll(InputState input)
    {
        for (int side = 0; side < holds.Length; side++) Release(input, side);
    }

    /// <summary>The held direction (unit length, or zero for opposite keys), or null when nothing is held.</summary>
    static Vector2? Direction(InputState input, StickKeys? keys, StickKeys? moreKeys, int pad)
    {
        bool Down(Func<StickKeys, Key> key) =>
            (keys is { } k && input.IsKeyDown(key(k))) || (moreKeys is { } m && input.IsKeyDown(key(m)));
        bool up = Down(k => k.Up), leftKey = Down(k => k.Left), down = Down(k => k.Down), rightKey = Down(k => k.Right);
        if (up || leftKey || down || rightKey)
        {
            var d = new Vector2((rightKey ? 1 : 0) - (leftKey ? 1 : 0), (up ? 1 : 0) - (down ? 1 : 0));
            return d == Vector2.Zero ? d : Vector2.Normalize(d);
        }
        var stick = input.Gamepad(pad).LeftStick;
        return stick.Length() > DeadZone ? Vector2.Normalize(stick) : null;
    }

    void Steer(InputState input, int side, RectTransform? joystick, Vector2? direction)
    {
        var hold = holds[side];
        if (hold != null && (direction == null || joystick != hold.Joystick))
        {
            Release(input, side);
            hold = null;
        }
        if (joystick == null || direction is not { } dir) return;

        int finger = side == 0 ? BlueFinger : RedFinger;
        if (hold == null)
        {
            // This frame presses; the drag follows from the next one.
            var centre = joystick.ScreenRect.Center;
            holds[side] = new Hold { Joystick = joystick, Press = centre, Target = centre };
            input.BeginTouch(finger, centre);
            return;
        }
        var target = hold.Press + dir * (joystick.ScreenRect.Width * Reach);
        if (target == hold.Target) return;
        hold.Target = target;
        input.MoveTouch(finger, target);
    }

    void Release(InputState input, int side)
    {
        if (holds[side] == null) return;
        holds[side] = null;
        input.EndTouch(side == 0 ? BlueFinger : RedFinger);
    }
}
