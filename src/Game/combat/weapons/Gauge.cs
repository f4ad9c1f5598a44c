using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Combat.Weapons;

/// <summary>
/// The charge gauge the sword and the hammer share: 0 is empty, −3.4 full (more negative is
/// fuller); drawn as a line whose second point sits at the charge.
/// </summary>
public static class Gauge
{
    public const float Full = -3.4f;
    public const float RefillStep = 0.35f;
    public const float Drain = 0.07f;      // per physics step while a power runs
    public const int PowerSteps = 100;
    public const float FirstRefill = 0.7f; // seconds
    public const float RefillEvery = 0.4f; // seconds
    const float ArmLength = 0.2f;

    /// <summary>One refill tick. From empty it takes ten: the tenth leaves −3.5, the next sets −3.4.</summary>
    public static float Refill(float propulsion, LineRenderer? line)
    {
        propulsion = propulsion > Full ? propulsion - RefillStep : Full;
        Show(line, propulsion);
        return propulsion;
    }

    public static void Show(LineRenderer? line, float propulsion) =>
        line?.SetPosition(1, new Vector2(0, propulsion));

    /// <summary>Arm on a push after the warm-up; a release (zero aim, no finger) turns the arming into a request.</summary>
    public static void ArmAndRelease(Vector2 direction, int timeFirsAtt, bool joystickOnZero, ref bool powerhitReady, ref bool directionChosen)
    {
        if (direction.Length() > ArmLength && timeFirsAtt > ControllerCycle.WarmUpSteps) powerhitReady = true;
        if (direction == Vector2.Zero && powerhitReady && !joystickOnZero)
        {
            powerhitReady = false;
            directionChosen = true;
        }
    }
}
