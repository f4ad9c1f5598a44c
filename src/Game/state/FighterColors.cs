using Hingefight.Engine;

namespace Hingefight.Game.State;

/// <summary>The fighter colour table the colour pickers step through.</summary>
public static class FighterColors
{
    public const int Highest = 13;

    static readonly Color[] table =
    {
        new(1, 1, 1), new(1, 1, 1), new(0.1f, 0.2f, 0.5f), new(0.4f, 0, 0), new(0, 1, 1),
        new(1, 0.7f, 0), new(0, 0, 0), new(1, 1, 0), new(0.5f, 1, 0.5f), new(1, 0.7f, 1),
        new(1, 0, 0), new(0, 1, 0), new(0, 0, 1), new(1, 0, 1),
    };

    public static IReadOnlyList<Color> All => table;

    /// <summary>The colour of an index; index 0 (one of the two whites) is also logged.</summary>
    public static Color Pick(int index)
    {
        if (index == 0) Log.Debug("WHITE");
        return table[Math.Clamp(index, 0, Highest)];
    }
}
