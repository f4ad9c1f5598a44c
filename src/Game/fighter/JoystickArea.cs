using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Fighter;

/// <summary>
/// An invisible half of the screen under a floating joystick. The overlay hands a press to what
/// lies under the finger before the touch controller has moved the stick there, so a finger that
/// lands beside the stick would miss it: this brings the stick under the finger first and passes
/// the press, the drags and the release on.
/// </summary>
public sealed class JoystickArea : Component, IPointerDown, IPointerDrag, IPointerUp
{
    public Joystick? joystick;

    bool Serves(PointerEvent e) =>
        joystick != null && joystick.GameObject.ActiveInHierarchy && !joystick.joystickStaysInFixedPosition
        && joystick.Side.Owns(e.PressPosition.X, Screen.Width);

    public void OnPointerDown(PointerEvent e)
    {
        if (!Serves(e)) return;
        var size = joystick!.BackgroundSize;
        joystick.MoveBackground(e.Position + new Vector2(size.X / 2f, -size.Y / 2f));
        joystick.OnPointerDown(e);
    }

    public void OnPointerDrag(PointerEvent e)
    {
        if (Serves(e)) joystick!.OnPointerDrag(e);
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (Serves(e)) joystick!.OnPointerUp(e);
    }
}
