using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Fighter;

/// <summary>
/// One half of a touch controller: puts its joystick under a finger that lands on its half of
/// the screen and hides it again when that finger lifts.
/// </summary>
public static class JoystickHalf
{
    /// <summary>Shows or hides a background and its first child's image.</summary>
    public static void Show(UiImage? background, UiImage? handle, bool shown)
    {
        if (background != null) background.Enabled = shown;
        if (handle != null) handle.Enabled = shown;
    }

    public static UiImage? HandleOf(UiImage background) =>
        background.Transform.ChildCount > 0 ? background.Transform.GetChild(0).GameObject.GetComponent<UiImage>() : null;

    /// <summary>A touch that began on this half: re-centre a floating stick, or show a fixed one when hit.</summary>
    public static bool Began(Joystick joystick, UiImage background, UiImage? handle, Vector2 touch, int fingerId = 0)
    {
        if (!joystick.Side.Owns(touch.X, Screen.Width)) return false;
        // Keys and pads press the stick through a virtual finger: the stick stays hidden for them
        // (their push shows at the fighter's hand instead) and is not moved.
        if (fingerId is VirtualFingers.BlueFinger or VirtualFingers.RedFinger) return false;
        var size = joystick.BackgroundSize;
        if (!joystick.joystickStaysInFixedPosition)
        {
            joystick.MoveBackground(new Vector2(touch.X + size.X / 2f, touch.Y - size.Y / 2f));
            Show(background, handle, true);
        }
        else
        {
            var corner = joystick.BackgroundCorner;
            bool inside = corner.X - size.X <= touch.X && touch.X <= corner.X && corner.Y <= touch.Y && touch.Y <= corner.Y + size.Y;
            if (inside) Show(background, handle, true);
        }
        return true;
    }
}
