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

    // How each entry is drawn where it is a colour to pick or a banner, not a body: the same hue
    // in the palette's softer tints (the body itself takes the table's entry exactly).
    static readonly Color[] tints =
    {
        Hex(0xF5F3EE), Hex(0xF5F3EE), Hex(0x2E4A8F), Hex(0x7A2230), Hex(0x3FD0E0),
        Hex(0xFFB020), Hex(0x262B45), Hex(0xFFE066), Hex(0x8FE08F), Hex(0xFFB8F0),
        Hex(0xFF4757), Hex(0x35C27A), Hex(0x3B7DFF), Hex(0xE05BE0),
    };

    static Color Hex(uint rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f);

    public static IReadOnlyList<Color> All => table;
    public static IReadOnlyList<Color> Tints => tints;

    /// <summary>The palette tint of a table colour; any other colour (a side's own) is its own tint.</summary>
    public static Color Tint(Color c)
    {
        int i = Array.FindIndex(table, t => t.R == c.R && t.G == c.G && t.B == c.B);
        return i < 0 ? c : tints[i].WithAlpha(c.A);
    }

    /// <summary>The colour of an index; index 0 (one of the two whites) is also logged.</summary>
    public static Color Pick(int index)
    {
        if (index == 0) Log.Debug("WHITE");
        return table[Math.Clamp(index, 0, Highest)];
    }
}
