using System.Numerics;
using Hingefight.Engine;
using Raylib_cs;

namespace Hingefight.Desktop;

/// <summary>
/// Feeds the window's mouse, keyboard and gamepads into the engine once a frame. Keys a script
/// holds stay held whatever the real keyboard says.
/// </summary>
sealed class WindowInput
{
    public const int MouseFinger = 0;

    readonly HashSet<Key> scriptHeld = new();
    readonly HashSet<Key> scriptPressed = new();
    bool mouseDown;

    public void HoldFromScript(Key key, bool down)
    {
        if (down && scriptHeld.Add(key)) scriptPressed.Add(key);
        else if (!down) scriptHeld.Remove(key);
    }

    /// <summary>Pressed this frame on the keyboard or by the script, for a screen over the game that reads keys itself.</summary>
    public bool WasPressed(Key key) =>
        scriptPressed.Contains(key) || Keys.Table.Any(k => k.Key == key && Raylib.IsKeyPressed(k.Raylib));

    /// <summary>At the end of each frame.</summary>
    public void EndFrame() => scriptPressed.Clear();

    public void Read(InputState input)
    {
        ReadMouse(input);
        ReadPads(input);
        foreach (var (key, rl) in Keys.Table)
            input.SetKey(key, scriptHeld.Contains(key) || Raylib.IsKeyDown(rl));
    }

    void ReadMouse(InputState input)
    {
        // The engine's screen has its origin at the bottom left.
        var m = Raylib.GetMousePosition();
        var p = new Vector2(m.X, Raylib.GetScreenHeight() - m.Y);
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (down && !mouseDown) input.BeginTouch(MouseFinger, p);
        else if (down) input.MoveTouch(MouseFinger, p);
        else if (mouseDown) input.EndTouch(MouseFinger);
        mouseDown = down;
    }

    static void ReadPads(InputState input)
    {
        for (int i = 0; i < InputState.MaxGamepads; i++)
        {
            if (!Raylib.IsGamepadAvailable(i))
            {
                input.SetGamepad(i, default);
                continue;
            }
            // Pads report y down; the engine's y is up.
            var left = new Vector2(Raylib.GetGamepadAxisMovement(i, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(i, GamepadAxis.LeftY));
            var right = new Vector2(Raylib.GetGamepadAxisMovement(i, GamepadAxis.RightX), -Raylib.GetGamepadAxisMovement(i, GamepadAxis.RightY));
            input.SetGamepad(i, new GamepadState(true, left, right, Buttons(i)));
        }
    }

    static readonly (GamepadButtons Engine, GamepadButton Raylib)[] ButtonTable =
    {
        (GamepadButtons.A, GamepadButton.RightFaceDown), (GamepadButtons.B, GamepadButton.RightFaceRight),
        (GamepadButtons.X, GamepadButton.RightFaceLeft), (GamepadButtons.Y, GamepadButton.RightFaceUp),
        (GamepadButtons.DpadUp, GamepadButton.LeftFaceUp), (GamepadButtons.DpadDown, GamepadButton.LeftFaceDown),
        (GamepadButtons.DpadLeft, GamepadButton.LeftFaceLeft), (GamepadButtons.DpadRight, GamepadButton.LeftFaceRight),
        (GamepadButtons.Start, GamepadButton.MiddleRight), (GamepadButtons.Back, GamepadButton.MiddleLeft),
        (GamepadButtons.LeftShoulder, GamepadButton.LeftTrigger1), (GamepadButtons.RightShoulder, GamepadButton.RightTrigger1),
    };

    static GamepadButtons Buttons(int pad)
    {
        var b = GamepadButtons.None;
        foreach (var (engine, rl) in ButtonTable)
            if (Raylib.IsGamepadButtonDown(pad, rl)) b |= engine;
        return b;
    }
}
