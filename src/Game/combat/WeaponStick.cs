using System.Numerics;
using Hingefight.Game.Fighter;
using Hingefight.Game.State;

namespace Hingefight.Game.Combat;

/// <summary>
/// Where a weapon reads its aim: the computer's hand direction for a computer-steered red
/// fighter, otherwise the stick that side's player holds.
/// </summary>
public static class WeaponStick
{
    /// <summary>A fully pushed stick is a quarter long; the computer's unit heading is scaled to match.</summary>
    public const float ComputerScale = 4f;

    public static void Read(bool playerOneOrTwo, PlayerDirection? dirPlayer, GameManager? skinChoose,
        LeftJoystick? left, RightJoystick? right, ref Vector2 direction, ref bool joystickOnZero)
    {
        if (playerOneOrTwo)
        {
            if (dirPlayer is { AI: true })
            {
                // The computer never touches a stick: the touch flag keeps its value.
                direction = dirPlayer.direction / ComputerScale;
                return;
            }
            direction = right != null ? new Vector2(right.inputVector.X, right.inputVector.Y) : Vector2.Zero;
            joystickOnZero = right?.IsTouching ?? false;
            return;
        }
        bool useLeft = skinChoose == null || !skinChoose.OnePlayer || skinChoose.LeftUser;
        if (useLeft)
        {
            direction = left != null ? new Vector2(left.inputVector.X, left.inputVector.Y) : Vector2.Zero;
            joystickOnZero = left?.IsTouching ?? false;
        }
        else
        {
            direction = right != null ? new Vector2(right.inputVector.X, right.inputVector.Y) : Vector2.Zero;
            joystickOnZero = right?.IsTouching ?? false;
        }
    }

    public static Vector2 Normalized(Vector2 v) => v == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(v);
}
