using System.Numerics;

namespace Hingefight.Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>One finger on the screen this frame; positions are screen pixels, origin bottom left.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 Delta);

public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Up, Down, Left, Right,
    Enter, Escape, Space, Tab, Backspace,
    LeftShift, RightShift, LeftControl, RightControl,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}

[Flags]
public enum GamepadButtons
{
    None = 0,
    A = 1, B = 2, X = 4, Y = 8,
    DpadUp = 16, DpadDown = 32, DpadLeft = 64, DpadRight = 128,
    Start = 256, Back = 512, LeftShoulder = 1024, RightShoulder = 2048,
}

public readonly record struct GamepadState(bool Connected, Vector2 LeftStick, Vector2 RightStick, GamepadButtons Buttons)
{
    /// <summary>
    /// Wants every bit of b: with A and B asked for (3) and only A held (1), 1 &amp; 3 is 1, so the
    /// answer is false. None is refused because its zero mask would otherwise match any state.
    /// </summary>
    public bool IsDown(GamepadButtons b) => (Buttons & b) == b && b != GamepadButtons.None;
}

/// <summary>
/// Input of one host. Whoever hosts the engine feeds raw events (touches, keys, pads); each frame
/// they are turned into the touch list with phases and into pressed and released keys.
/// </summary>
public sealed class InputState
{
    public const int MaxGamepads = 4;

    sealed class Finger
    {
        public int Id;
        public Vector2 Position;
        public Vector2 FramePosition; // where it was at the last frame
        public bool Began;
        public bool Ended;
        public bool Canceled;
        public bool Shown; // its Began has been seen by a frame
    }

    readonly List<Finger> fingers = new();
    readonly List<Touch> touches = new();

    /// <summary>The on-screen sticks that keys and pads steer, and their keys.</summary>
    public SteeredSticks Sticks { get; } = new();
    readonly HashSet<Key> down = new();
    readonly HashSet<Key> pressed = new();
    readonly HashSet<Key> released = new();
    readonly HashSet<Key> pressedRaw = new();
    readonly HashSet<Key> releasedRaw = new();
    readonly GamepadState[] pads = new GamepadState[MaxGamepads];
    readonly GamepadState[] previousPads = new GamepadState[MaxGamepads];
    bool backClaimed;

    /// <summary>The cards open over the screen; the top one owns the input.</summary>
    public CardStack Cards { get; } = new();

    /// <summary>
    /// Wraps the live list, which the next BeginFrame clears and refills, so a caller must not keep
    /// it across frames.
    /// </summary>
    public TouchList Touches => new(touches);
    public int TouchCount => touches.Count;

    public void BeginTouch(int fingerId, Vector2 position)
    {
        var f = FindFinger(fingerId);
        // An id still down keeps its record; an ended one is replaced, so each id has at most one
        // record.
        if (f != null && !f.Ended) return;
        if (f != null) fingers.Remove(f);
        fingers.Add(new Finger { Id = fingerId, Position = position, FramePosition = position, Began = true });
    }

    public void MoveTouch(int fingerId, Vector2 position)
    {
        var f = FindFinger(fingerId);
        if (f == null || f.Ended) return;
        f.Position = position;
    }

    public void EndTouch(int fingerId)
    {
        var f = FindFinger(fingerId);
        if (f == null || f.Ended) return;
        f.Ended = true;
    }

    public void CancelTouch(int fingerId)
    {
        var f = FindFinger(fingerId);
        if (f == null || f.Ended) return;
        // Ended is set as well, so removal and the guards treat both endings alike; Canceled only
        // picks the phase.
        f.Ended = true;
        f.Canceled = true;
    }

    /// <summary>
    /// Turns false as soon as the end is fed, even while the touch list still shows the finger.
    /// </summary>
    public bool IsFingerDown(int fingerId) => FindFinger(fingerId) is { Ended: false };

    public void SetKey(Key key, bool isDown)
    {
        if (isDown)
        {
            // Add is false for a key already held, so repeated key-down events count as one press.
            if (down.Add(key)) pressedRaw.Add(key);
        }
        else if (down.Remove(key)) releasedRaw.Add(key);
    }

    public bool IsKeyDown(Key key) => down.Contains(key);
    public bool WasKeyPressed(Key key) => pressed.Contains(key);
    public bool WasKeyReleased(Key key) => released.Contains(key);
    public IReadOnlyCollection<Key> KeysDown => down;
    public IReadOnlyCollection<Key> KeysPressed => pressed;

    /// <summary>
    /// A screen with its own "back" action (Esc on the desktop) claims it in every frame it wants
    /// it; when back is pressed in a frame nobody claimed, the host leaves the game.
    /// </summary>
    public void ClaimBack() => backClaimed = true;
    public bool BackClaimed => backClaimed;

    /// <summary>
    /// A card answered this frame's presses: nothing later in the frame sees them, and a key still
    /// held when the card closes is not pressed again (it counts once more only when pressed anew).
    /// </summary>
    public void TakePresses()
    {
        pressed.Clear();
        Array.Copy(pads, previousPads, MaxGamepads);
        for (int i = 0; i < touches.Count; i++)
            if (touches[i].Phase == TouchPhase.Began) touches[i] = touches[i] with { Phase = TouchPhase.Stationary };
    }

    public void SetGamepad(int pad, GamepadState state)
    {
        if (pad is >= 0 and < MaxGamepads) pads[pad] = state;
    }

    public GamepadState Gamepad(int pad) => pad is >= 0 and < MaxGamepads ? pads[pad] : default;

    /// <summary>
    /// Compares with the state EndFrame stored; a button pressed and let go between two frames
    /// leaves no trace.
    /// </summary>
    public bool WasGamepadPressed(int pad, GamepadButtons b) =>
        pad is >= 0 and < MaxGamepads && pads[pad].IsDown(b) && !previousPads[pad].IsDown(b);

    Finger? FindFinger(int id)
    {
        foreach (var f in fingers)
            if (f.Id == id) return f;
        return null;
    }

    internal void BeginFrame()
    {
        backClaimed = false;
        touches.Clear();
        foreach (var f in fingers)
        {
            TouchPhase phase;
            // Began comes before Ended, so a quick tap reports both, one frame apart.
            if (f.Began && !f.Shown) phase = TouchPhase.Began;
            else if (f.Ended) phase = f.Canceled ? TouchPhase.Canceled : TouchPhase.Ended;
            else phase = f.Position != f.FramePosition ? TouchPhase.Moved : TouchPhase.Stationary;
            // From (100, 50) to (104, 50) gives Moved with delta (4, 0); an Ended touch also
            // carries its last movement.
            var delta = phase == TouchPhase.Began ? Vector2.Zero : f.Position - f.FramePosition;
            touches.Add(new Touch(f.Id, phase, f.Position, delta));
        }
        pressed.Clear();
        pressed.UnionWith(pressedRaw);
        pressedRaw.Clear();
        released.Clear();
        released.UnionWith(releasedRaw);
        releasedRaw.Clear();
    }

    internal void EndFrame()
    {
        // Runs backwards so that RemoveAt shifts only entries already visited.
        for (int i = fingers.Count - 1; i >= 0; i--)
        {
            var f = fingers[i];
            bool beganShownNow = f.Began && !f.Shown;
            f.Shown = true;
            f.FramePosition = f.Position;
            // A finger that began and ended between two frames still shows Ended the frame after.
            if (f.Ended && !beganShownNow) fingers.RemoveAt(i);
        }
        Array.Copy(pads, previousPads, MaxGamepads);
    }
}

public static class Input
{
    public static TouchList Touches => EngineHost.Current.Input.Touches;
    public static int TouchCount => EngineHost.Current.Input.TouchCount;
    public static Touch GetTouch(int i) => EngineHost.Current.Input.Touches[i];
    public static bool IsKeyDown(Key key) => EngineHost.Current.Input.IsKeyDown(key);
    public static bool WasKeyPressed(Key key) => EngineHost.Current.Input.WasKeyPressed(key);
    public static bool WasKeyReleased(Key key) => EngineHost.Current.Input.WasKeyReleased(key);
    public static GamepadState Gamepad(int pad) => EngineHost.Current.Input.Gamepad(pad);
    public static bool WasGamepadPressed(int pad, GamepadButtons b) => EngineHost.Current.Input.WasGamepadPressed(pad, b);
    public static void ClaimBack() => EngineHost.Current.Input.ClaimBack();
    public static IReadOnlyCollection<Key> KeysPressed => EngineHost.Current.Input.KeysPressed;
    public static CardStack Cards => EngineHost.Current.Input.Cards;
    /// <summary>A card is open: what lies behind it leaves the input alone.</summary>
    public static bool CardOpen => EngineHost.Current.Input.Cards.Any;
    public static void TakePresses() => EngineHost.Current.Input.TakePresses();
    public static SteeredSticks Sticks => EngineHost.Current.Input.Sticks;
}
