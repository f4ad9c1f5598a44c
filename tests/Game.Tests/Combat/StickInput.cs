using Hingefight.Engine;
using Hingefight.Game.Fighter;

namespace Hingefight.Game.Tests.Combat;

static class StickInput
{
    /// <summary>The input of a blue fighter that reads this stick: its mover sleeps, so only the weapon answers the stick.</summary>
    public static FighterInput For(LeftJoystick stick)
    {
        var arm = new GameObject("bout");
        var mover = arm.AddComponent<PlayerDirection>();
        mover.Enabled = false;
        var input = arm.AddComponent<FighterInput>();
        input.mover = mover;
        input.leftJoystick = stick;
        return input;
    }
}
