using Hingefight.Engine;

namespace Hingefight.Game.Fighter;

/// <summary>The keys that push the sticks: blue (the left stick) W A S D, red (the right) the arrow keys.</summary>
public static class SteeringKeys
{
    public static readonly StickKeys Blue = new(Key.W, Key.A, Key.S, Key.D);
    public static readonly StickKeys Red = new(Key.Up, Key.Left, Key.Down, Key.Right);

    public static void Apply(SteeredSticks sticks)
    {
        sticks.SetKeys(JoystickSide.Left.Index, Blue);
        sticks.SetKeys(JoystickSide.Right.Index, Red);
    }
}
