using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Fighter;

/// <summary>
/// An on-screen stick: a finger on the background gives a direction of length up to 0.25, and
/// the background follows a finger that drags beyond that circle. The two sides differ only
/// in their <see cref="JoystickSide"/>.
/// </summary>
public abstract class Joystick : Component, IPointerDown, IPointerDrag, IPointerUp
{
    public const float MaxLength = 0.25f;

    public bool joystickStaysInFixedPosition;
    public int joystickHandleDistance = 4;
    public UiImage? bgImage;
    public UiImage? joystickKnobImage;
    public Vector3 inputVector;
    public Vector3 unNormalizedInput;
    public Vector2[] fourCornersArray = new Vector2[4];
    public Vector2 bgImageStartPosition;
    public bool IsTouching;
    /// <summary>The finger holding the stick, −1 when none: a keyboard or pad player's virtual finger, a real one, or the mouse.</summary>
    public int PointerId = -1;

    /// <summary>Held by the keys or a pad (a virtual finger) rather than a finger or the mouse.</summary>
    public bool HeldByKeys => IsTouching && PointerId is VirtualFingers.BlueFinger or VirtualFingers.RedFinger;

    public abstract JoystickSide Side { get; }

    RectTransform? background;

    // The touch controller may place the background before this component's own start-up.
    RectTransform? Background => background ??= GetComponent<RectTransform>();

    // Keys and pads steer the sticks on screen.
    protected override void OnEnable()
    {
        if (Background is { } bg) Input.Sticks.Add(Side.Index, bg);
    }

    protected override void OnDisable()
    {
        if (Background is { } bg) Input.Sticks.Remove(Side.Index, bg);
    }

    protected override void OnStart()
    {
        var own = GetComponent<UiImage>();
        var knob = Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject.GetComponent<UiImage>() : null;
        if (own == null) Log.Error("There is no joystick image attached to this script.");
        if (knob == null) Log.Error("There is no joystick handle image attached to this script.");
        if (own == null || knob == null || Background is not { } bg) return;

        bgImage = own;
        joystickKnobImage = knob;
        bg.GetWorldCorners(fourCornersArray);
        bgImageStartPosition = fourCornersArray[3];
        bg.Pivot = new Vector2(1, 0);
        bg.AnchorMin = Side.Anchor;
        bg.AnchorMax = Side.Anchor;
        bg.Position = bgImageStartPosition;
    }

    public Vector3 GetInputDirection() => new(inputVector.X, inputVector.Y, 0f);

    public void OnPointerDown(PointerEvent e) => OnPointerDrag(e);

    public void OnPointerDrag(PointerEvent e)
    {
        IsTouching = true;
        PointerId = e.PointerId;
        if (bgImage == null || joystickKnobImage == null || Background is not { } bg) return;
        if (!bg.ScreenPointToLocal(e.Position, out var local)) return;

        var size = bg.Rect.Size;
        if (size.X <= 0f || size.Y <= 0f) return;
        var raw = Raw(local, size);
        unNormalizedInput = raw;
        inputVector = Clamp(raw);

        if (joystickKnobImage.RectTransform is { } knob)
            knob.AnchoredPosition = new Vector2(inputVector.X * size.X / joystickHandleDistance, inputVector.Y * size.Y / joystickHandleDistance);

        if (!joystickStaysInFixedPosition && unNormalizedInput.Length() > inputVector.Length())
            MoveBackground(bg.Position + e.Delta);
    }

    public void OnPointerUp(PointerEvent e)
    {
        inputVector = Vector3.Zero;
        if (joystickKnobImage?.RectTransform is { } knob) knob.AnchoredPosition = Vector2.Zero;
        IsTouching = false;
        PointerId = -1;
    }

    /// <summary>
    /// The direction for a point measured from the background's bottom-right corner: the centre
    /// gives (0, 0) and the edges ±1.
    /// </summary>
    public static Vector3 Raw(Vector2 local, Vector2 size)
    {
        float nx = local.X / size.X;
        float ny = local.Y / size.Y;
        return new Vector3(2f * nx + 1f, 2f * ny - 1f, 0f);
    }

    /// <summary>Longer than 0.25 is cut to exactly 0.25; 0.25 itself passes unchanged.</summary>
    public static Vector3 Clamp(Vector3 raw) =>
        raw.Length() > MaxLength ? Vector3.Normalize(raw) * MaxLength : raw;

    /// <summary>The background's bottom-right corner, in screen pixels.</summary>
    public Vector2 BackgroundCorner => Background?.Position ?? Vector2.Zero;

    /// <summary>The background's size, in screen pixels.</summary>
    public Vector2 BackgroundSize => Background?.ScreenRect.Size ?? Vector2.Zero;

    /// <summary>Puts the background's bottom-right corner at a screen point, kept on its half of the screen.</summary>
    public void MoveBackground(Vector2 corner)
    {
        if (Background is not { } bg) return;
        var size = BackgroundSize;
        float x = Side.ClampRightEdge(corner.X, size.X, Screen.Width);
        float y = Math.Clamp(corner.Y, 0f, Math.Max(0f, Screen.Height - size.Y));
        bg.Position = new Vector2(x, y);
    }
}
