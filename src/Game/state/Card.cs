using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.State;

/// <summary>
/// A card over a screen (the pause card, the end of a survival run, the lesson, the settings, a
/// refusal): while it is open and on top it owns the input. Arrows, W A S D, Tab and the pads'
/// pad or stick move its focus; Enter, Space or A press the focused button; Esc or B press its
/// back button; a click or tap presses the button under it, whatever lies behind. It takes every
/// press it sees, so neither the screen behind nor the fight after it closes acts on one.
/// </summary>
public sealed class Card : Component
{
    const float StickPush = 0.5f;

    /// <summary>In focus order.</summary>
    public GameObject[] buttons = Array.Empty<GameObject>();
    /// <summary>The fill of each button, lightened while it has the focus.</summary>
    public SpriteRenderer?[] faces = Array.Empty<SpriteRenderer?>();
    public Color face;
    public Color focusedFace;
    /// <summary>Kept round the focused button.</summary>
    public GameObject? ring;
    /// <summary>The ring's shape for a button of a given size (world units, lip excluded); unset, the ring keeps its shape.</summary>
    public Func<Vector2, Sprite>? ringFor;
    /// <summary>The button Esc or B presses; below 0, back does nothing here but still goes nowhere else.</summary>
    public int backButton = -1;
    /// <summary>Where the focus starts when the card opens.</summary>
    public int firstFocus;
    public int focus;
    /// <summary>What a pressed button does; unset, the button is handed to the game state like a tap on it.</summary>
    public Action<GameObject>? pressed;
    /// <summary>Keys read as "back" besides Esc (none by default).</summary>
    public Key[] alsoBack = Array.Empty<Key>();
    /// <summary>While set, the next key pressed goes here instead of moving the focus (Esc cancels it with null).</summary>
    public Action<Key?>? listening;
    long openedFrame = -1;
    readonly bool[] stickHeld = new bool[2];
    readonly List<Collider> underPoint = new(8);

    protected override void OnEnable()
    {
        Input.Cards.Open(this);
        openedFrame = Time.FrameCount;
        Focus(firstFocus, 1);
    }

    protected override void OnDisable() => Input.Cards.Close(this);

    protected override void OnFrame()
    {
        if (!Input.Cards.IsTop(this)) return;
        Input.ClaimBack();
        // The press that opened the card is not one of its own.
        if (Time.FrameCount == openedFrame)
        {
            Input.TakePresses();
            return;
        }
        if (listening != null)
        {
            Listen();
            Input.TakePresses();
            return;
        }
        int move = Move();
        if (move != 0) Focus(focus + move, move);
        GameObject? chosen = null;
        if (Input.WasKeyPressed(Key.Enter) || Input.WasKeyPressed(Key.Space) || PadPressed(GamepadButtons.A)) chosen = Usable(focus) ? buttons[focus] : null;
        else if (Back()) chosen = backButton >= 0 && Usable(backButton) ? buttons[backButton] : null;
        else
        {
            foreach (var t in Input.Touches)
                if (t.Phase == TouchPhase.Began && ButtonAt(t.Position) is { } hit) chosen = hit;
        }
        Input.TakePresses();
        if (chosen != null) Press(chosen);
    }

    void Listen()
    {
        var heard = listening!;
        if (Input.WasKeyPressed(Key.Escape) || PadPressed(GamepadButtons.B))
        {
            listening = null;
            heard(null);
            return;
        }
        foreach (var k in Input.KeysPressed)
        {
            listening = null;
            heard(k);
            return;
        }
    }

    bool Back()
    {
        if (Input.WasKeyPressed(Key.Escape) || PadPressed(GamepadButtons.B)) return true;
        foreach (var k in alsoBack)
            if (Input.WasKeyPressed(k)) return true;
        return false;
    }

    /// <summary>Presses a button of this card as its player would.</summary>
    public void Press(GameObject button)
    {
        int i = Array.IndexOf(buttons, button);
        if (i >= 0) Focus(i, 1);
        if (pressed != null) pressed(button);
        else if (GameManager.instance is { } gm) MenuControls.Tap(gm, button);
    }

    /// <summary>The usable button under a screen point, tested against the card's own buttons only.</summary>
    public GameObject? ButtonAt(Vector2 screen)
    {
        if (Camera.Main is not { } cam) return null;
        var world = cam.ScreenToWorld(screen);
        Physics.OverlapPointAll(world, underPoint);
        foreach (var c in underPoint)
        {
            int i = Array.IndexOf(buttons, c.GameObject);
            if (i >= 0 && Usable(i)) return buttons[i];
        }
        return null;
    }

    bool Usable(int i) => i >= 0 && i < buttons.Length && buttons[i].ActiveInHierarchy;

    int Move()
    {
        bool shift = Input.IsKeyDown(Key.LeftShift) || Input.IsKeyDown(Key.RightShift);
        if (Input.WasKeyPressed(Key.Tab)) return shift ? -1 : 1;
        foreach (var k in new[] { Key.Up, Key.Left, Key.W, Key.A })
            if (Input.WasKeyPressed(k)) return -1;
        foreach (var k in new[] { Key.Down, Key.Right, Key.S, Key.D })
            if (Input.WasKeyPressed(k)) return 1;
        if (PadPressed(GamepadButtons.DpadUp) || PadPressed(GamepadButtons.DpadLeft)) return -1;
        if (PadPressed(GamepadButtons.DpadDown) || PadPressed(GamepadButtons.DpadRight)) return 1;
        int m = 0;
        for (int pad = 0; pad < stickHeld.Length; pad++)
        {
            // A stick moves once per push, not once per frame.
            var s = Input.Gamepad(pad).LeftStick;
            bool pushed = s.Length() > StickPush;
            if (pushed && !stickHeld[pad]) m = MathF.Abs(s.X) > MathF.Abs(s.Y) ? MathF.Sign(s.X) : -MathF.Sign(s.Y);
            stickHeld[pad] = pushed;
        }
        return m;
    }

    static bool PadPressed(GamepadButtons b) => Input.WasGamepadPressed(0, b) || Input.WasGamepadPressed(1, b);

    /// <summary>Moves the focus to a button, skipping hidden ones in the direction of travel.</summary>
    public void Focus(int index, int direction)
    {
        int n = buttons.Length;
        if (n == 0) return;
        int step = direction < 0 ? -1 : 1;
        for (int tries = 0; tries < n; tries++)
        {
            int i = ((index + tries * step) % n + n) % n;
            if (!Usable(i)) continue;
            focus = i;
            break;
        }
        for (int i = 0; i < faces.Length; i++)
            if (faces[i] is { } f) f.Color = i == focus ? focusedFace : face;
        if (ring != null && Usable(focus))
        {
            ring.Transform.SetParent(buttons[focus].Transform, false);
            ring.Transform.LocalPosition = Vector3.Zero;
            if (ringFor != null && buttons[focus].GetComponent<BoxCollider>() is { } box && ring.GetComponent<SpriteRenderer>() is { } shape)
                shape.Sprite = ringFor(box.Size);
        }
    }
}
