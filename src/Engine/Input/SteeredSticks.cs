namespace Hingefight.Engine;

/// <summary>The four keys that push one side's stick.</summary>
public readonly record struct StickKeys(Key Up, Key Left, Key Down, Key Right);

/// <summary>
/// The on-screen sticks a keyboard or a gamepad may steer, by side (0 the left, 1 the right), and
/// the keys of each side. The game's sticks add themselves while they are on and the game sets
/// the keys; the host's virtual fingers read both.
/// </summary>
public sealed class SteeredSticks
{
    public const int Sides = 2;

    readonly List<RectTransform>[] sticks = [new(), new()];
    readonly StickKeys?[] keys = new StickKeys?[Sides];

    public void Add(int side, RectTransform background)
    {
        if (!sticks[side].Contains(background)) sticks[side].Add(background);
    }

    public void Remove(int side, RectTransform background) => sticks[side].Remove(background);

    /// <summary>The side's stick on screen now, the first added of those still on; null when none.</summary>
    public RectTransform? Of(int side)
    {
        foreach (var stick in sticks[side])
            if (stick.GameObject.ActiveInHierarchy) return stick;
        return null;
    }

    public void SetKeys(int side, StickKeys sideKeys) => keys[side] = sideKeys;

    public StickKeys? KeysOf(int side) => keys[side];
}
