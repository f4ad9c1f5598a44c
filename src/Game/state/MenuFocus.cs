using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.State;

/// <summary>
/// Menus without a mouse: arrow keys, Tab and the gamepads' pad or stick move a highlight between
/// the buttons shown, and Enter, Space or the pad's A button taps the highlighted one through the
/// same path as a finger.
/// </summary>
public sealed class MenuFocus : Component
{
    const float StickPush = 0.5f;
    const float ToPerpendicular = 2f; // how much a sideways offset costs against distance ahead

    /// <summary>The ring drawn around the focused button; sized to it by <see cref="ringFor"/>.</summary>
    public SpriteRenderer? ring;
    public Func<Vector2, Sprite>? ringFor;
    public MenuButton? current;
    readonly bool[] stickHeld = new bool[2];
    Vector2 ringSize;

    protected override void OnFrame()
    {
        var buttons = GameObject.FindAll<MenuButton>().Where(b => b.Usable).ToList();
        // A card over the menu moves its own focus.
        if (buttons.Count == 0 || Input.CardOpen)
        {
            ShowRing(null);
            return;
        }
        if (current == null || !buttons.Contains(current))
        {
            current?.Highlight(false);
            current = buttons.FirstOrDefault(b => b.isDefault) ?? ReadingOrder(buttons).First();
        }

        var move = ReadMove(out bool tab, out bool back);
        if (tab) Step(buttons, back ? -1 : 1);
        else if (move != Vector2.Zero) Go(buttons, move);

        foreach (var b in buttons) b.Highlight(b == current);
        ShowRing(current);

        if (Pressed() && GameManager.instance is { } gm && Camera.Main is { } cam)
        {
            var screen = cam.WorldToScreen(current.Transform.Position);
            gm.checkTouch(new Vector3(screen, 0f));
        }
    }

    Vector2 ReadMove(out bool tab, out bool backwards)
    {
        tab = Input.WasKeyPressed(Key.Tab);
        backwards = Input.IsKeyDown(Key.LeftShift) || Input.IsKeyDown(Key.RightShift);
        var m = Vector2.Zero;
        if (Input.WasKeyPressed(Key.Left)) m = -Vector2.UnitX;
        if (Input.WasKeyPressed(Key.Right)) m = Vector2.UnitX;
        if (Input.WasKeyPressed(Key.Up)) m = Vector2.UnitY;
        if (Input.WasKeyPressed(Key.Down)) m = -Vector2.UnitY;
        for (int pad = 0; pad < stickHeld.Length; pad++)
        {
            if (Input.WasGamepadPressed(pad, GamepadButtons.DpadLeft)) m = -Vector2.UnitX;
            if (Input.WasGamepadPressed(pad, GamepadButtons.DpadRight)) m = Vector2.UnitX;
            if (Input.WasGamepadPressed(pad, GamepadButtons.DpadUp)) m = Vector2.UnitY;
            if (Input.WasGamepadPressed(pad, GamepadButtons.DpadDown)) m = -Vector2.UnitY;
            // A stick moves once per push, not once per frame.
            var stick = Input.Gamepad(pad).LeftStick;
            bool pushed = stick.Length() > StickPush;
            if (pushed && !stickHeld[pad])
                m = MathF.Abs(stick.X) > MathF.Abs(stick.Y) ? new Vector2(MathF.Sign(stick.X), 0) : new Vector2(0, MathF.Sign(stick.Y));
            stickHeld[pad] = pushed;
        }
        return m;
    }

    static bool Pressed() =>
        Input.WasKeyPressed(Key.Enter) || Input.WasKeyPressed(Key.Space) ||
        Input.WasGamepadPressed(0, GamepadButtons.A) || Input.WasGamepadPressed(1, GamepadButtons.A);

    void Step(List<MenuButton> buttons, int by)
    {
        var order = ReadingOrder(buttons).ToList();
        int i = order.IndexOf(current!);
        current = order[((i + by) % order.Count + order.Count) % order.Count];
    }

    // The nearest button ahead in the direction pressed; nothing ahead keeps the focus.
    void Go(List<MenuButton> buttons, Vector2 direction)
    {
        var from = current!.Transform.Position;
        MenuButton? best = null;
        float bestScore = float.MaxValue;
        foreach (var b in buttons)
        {
            if (b == current) continue;
            var d = b.Transform.Position - from;
            float ahead = Vector2.Dot(d, direction);
            if (ahead <= 1e-4f) continue;
            float side = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            float score = ahead + ToPerpendicular * side;
            if (score < bestScore) (best, bestScore) = (b, score);
        }
        if (best != null) current = best;
    }

    // Top to bottom, then left to right, rows a little forgiving.
    static IEnumerable<MenuButton> ReadingOrder(List<MenuButton> buttons) =>
        buttons.OrderByDescending(b => MathF.Round(b.Transform.Position.Y * 5f)).ThenBy(b => b.Transform.Position.X);

    void ShowRing(MenuButton? on)
    {
        if (ring == null) return;
        ring.Enabled = on != null;
        if (on == null) return;
        ring.Transform.Position = on.Transform.Position;
        if (on.ring != null)
        {
            ring.Sprite = on.ring;
            ringSize = default;
        }
        else if (on.size != ringSize && ringFor != null)
        {
            ringSize = on.size;
            ring.Sprite = ringFor(on.size);
        }
    }
}
