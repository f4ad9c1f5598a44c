namespace Hingefight.Engine;

/// <summary>
/// The keys that steer each side's joystick, in the order up, left, down, right. The game sets
/// them from its stored bindings; these defaults are the desktop's usual ones.
/// </summary>
public sealed class SteeringKeys
{
    public static readonly Key[] BlueDefault = { Key.W, Key.A, Key.S, Key.D };
    public static readonly Key[] RedDefault = { Key.Up, Key.Left, Key.Down, Key.Right };

    public Key[] Blue { get; private set; } = (Key[])BlueDefault.Clone();
    public Key[] Red { get; private set; } = (Key[])RedDefault.Clone();

    /// <summary>Four keys a side, all different; anything else keeps that side's keys as they were.</summary>
    public bool Set(bool red, IReadOnlyList<Key> keys)
    {
        if (keys.Count != 4 || keys.Distinct().Count() != 4 || keys.Contains(Key.None)) return false;
        if (red) Red = keys.ToArray();
        else Blue = keys.ToArray();
        return true;
    }
}
