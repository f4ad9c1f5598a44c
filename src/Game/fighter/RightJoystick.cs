namespace Hingefight.Game.Fighter;

/// <summary>The stick on the right half of the screen.</summary>
public sealed class RightJoystick : Joystick
{
    public override JoystickSide Side => JoystickSide.Right;
}
