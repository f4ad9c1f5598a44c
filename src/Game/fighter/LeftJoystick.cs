namespace Hingefight.Game.Fighter;

/// <summary>The stick on the left half of the screen.</summary>
public sealed class LeftJoystick : Joystick
{
    public override JoystickSide Side => JoystickSide.Left;
}
