using System.Numerics;

namespace Hingefight.Engine;

/// <summary>A button of a platform card, in window pixels from the top left.</summary>
public readonly record struct PlatformCardButton(string Label, bool IsPrimary, bool Accepts, float X, float Y, float Width, float Height)
{
    public bool Contains(Vector2 topLeftPoint) =>
        topLeftPoint.X >= X && topLeftPoint.X <= X + Width && topLeftPoint.Y >= Y && topLeftPoint.Y <= Y + Height;
}

/// <summary>
/// Where a platform card and its buttons sit on a screen (laid out for 720 lines, scaled), and
/// how it answers the player: Left, Right, Tab or the pads move its focus, Enter, Space or A press
/// the focused button, Esc or B close it, a click or tap presses the button under it. The window
/// draws it from the same layout, so what is drawn is what is pressed.
/// </summary>
public static class PlatformCardLayout
{
    public static readonly Vector2 PanelSize = new(560f, 300f);
    const float ButtonWidth = 220f, ButtonHeight = 56f, ButtonGap = 8f, BottomMargin = 28f;

    /// <summary>The panel: x, y from the top left, width, height.</summary>
    public static (float X, float Y, float W, float H) Panel(int width, int height)
    {
        float scale = height / 720f;
        var size = PanelSize * scale;
        return ((width - size.X) / 2f, (height - size.Y) / 2f, size.X, size.Y);
    }

    public static PlatformCardButton[] Buttons(PlatformCardKind kind, int width, int height)
    {
        var (px, py, pw, ph) = Panel(width, height);
        float scale = ph / PanelSize.Y;
        float w = ButtonWidth * scale, h = ButtonHeight * scale, y = py + ph - h - BottomMargin * scale, cx = px + pw / 2f;
        return kind switch
        {
            PlatformCardKind.Review => new[]
            {
                new PlatformCardButton("Not now", false, false, cx - w - ButtonGap * scale, y, w, h),
                new PlatformCardButton("Rate", true, true, cx + ButtonGap * scale, y, w, h),
            },
            _ => new[] { new PlatformCardButton("Skip", true, false, cx - w / 2f, y, w, h) },
        };
    }

    /// <summary>The button the focus starts on: the main one.</summary>
    public static int FirstFocus(PlatformCardKind kind) => Array.FindIndex(Buttons(kind, 1280, 720), b => b.IsPrimary);

    static bool SideKey(InputState input, bool left)
    {
        for (int side = 0; side < SteeredSticks.Sides; side++)
            if (input.Sticks.KeysOf(side) is { } keys && input.WasKeyPressed(left ? keys.Left : keys.Right)) return true;
        return false;
    }

    /// <summary>The player's answer this frame.</summary>
    public static void HandleInput(StandInPlatform platform, PlatformCard card, InputState input, int width, int height)
    {
        var buttons = Buttons(card.Kind, width, height);
        if (input.WasKeyPressed(Key.Escape) || Pad(input, GamepadButtons.B))
        {
            platform.Dismiss();
            return;
        }
        int move = 0;
        // Besides the arrows, either side's own left and right keys move along the buttons.
        if (input.WasKeyPressed(Key.Left) || SideKey(input, left: true) || input.WasKeyPressed(Key.Up) || Pad(input, GamepadButtons.DpadLeft)) move = -1;
        if (input.WasKeyPressed(Key.Right) || SideKey(input, left: false) || input.WasKeyPressed(Key.Down) || Pad(input, GamepadButtons.DpadRight)) move = 1;
        if (input.WasKeyPressed(Key.Tab)) move = input.IsKeyDown(Key.LeftShift) || input.IsKeyDown(Key.RightShift) ? -1 : 1;
        if (move != 0) card.Focus = ((card.Focus + move) % buttons.Length + buttons.Length) % buttons.Length;
        if (input.WasKeyPressed(Key.Enter) || input.WasKeyPressed(Key.Space) || Pad(input, GamepadButtons.A))
        {
            Choose(platform, buttons[Math.Clamp(card.Focus, 0, buttons.Length - 1)]);
            return;
        }
        foreach (var t in input.Touches)
        {
            if (t.Phase != TouchPhase.Began) continue;
            var topLeft = new Vector2(t.Position.X, height - t.Position.Y);
            foreach (var b in buttons)
                if (b.Contains(topLeft))
                {
                    Choose(platform, b);
                    return;
                }
        }
    }

    static bool Pad(InputState input, GamepadButtons b) => input.WasGamepadPressed(0, b) || input.WasGamepadPressed(1, b);

    static void Choose(StandInPlatform platform, PlatformCardButton b)
    {
        if (b.Accepts) platform.Accept();
        else platform.Dismiss();
    }
}
