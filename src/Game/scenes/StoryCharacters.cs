/*
 * Holds the fixed table of fighters that the story scenes read to draw a figure, print its name
 * and pick its weapon. A row's position in the table is its character number, so Get can index the
 * array directly after one range check, and All gives the rows in number order to callers that
 * want the full roster. The rows have init-only properties, so a scene that needs a variant copies
 * a row with a with-expression and leaves the table as it is.
 */
using Hingefight.Engine;

namespace Hingefight.Game.Scenes;

/// <summary>One story character: how it looks, what it costs in souls and the weapon it fights with.</summary>
public sealed record CharacterRow
{
    /// <summary>
    /// Equals the row's index in the table. A copy made with a with-expression keeps the number of
    /// the row it came from.
    /// </summary>
    public required int Number { get; init; }
    public required string Name { get; init; }
    /// <summary>
    /// The price rises from row to row: 0 for number 0, 900 for number 1, up to 999900 for number
    /// 21.
    /// </summary>
    public required int Souls { get; init; }
    public required Color Body { get; init; }
    public required Color Outline { get; init; }
    /// <summary>An accessory number of <see cref="AccessoryShapes"/>.</summary>
    public required int Accessory { get; init; }
    /// <summary>A weapon pick number, 1 to 28.</summary>
    public required int Weapon { get; init; }
}

/// <summary>The 22 story characters; number 0 is owned from the start, the others are bought in the shop.</summary>
public static class StoryCharacters
{
    /// <summary>
    /// Bounds the index in Get, so it must equal the table's length: a larger value would let Get
    /// read past the array, a smaller one would hide the last rows.
    /// </summary>
    public const int Count = 22;
    public const int Highest = Count - 1;

    /// <summary>
    /// Splits 0xRRGGBB into its bytes. Each cast keeps the low eight bits, so 0xFF7A2E gives 0xFF,
    /// then 0x7A out of 0xFF7A, then 0x2E.
    /// </summary>
    static Color Hex(uint rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>
    /// Keep the rows in number order without gaps, since Get looks up by position and does not
    /// compare Number.
    /// </summary>
    static readonly CharacterRow[] table =
    {
        new() { Number = 0, Name = "Rookie", Souls = 0, Body = Palette.Blue, Outline = Palette.Ink, Accessory = 2, Weapon = 1 },
        new() { Number = 1, Name = "Ember", Souls = 900, Body = Hex(0xFF7A2E), Outline = Palette.Ink, Accessory = 11, Weapon = 19 },
        new() { Number = 2, Name = "Moss", Souls = 6900, Body = Hex(0x35C27A), Outline = Palette.Ink, Accessory = 17, Weapon = 27 },
        new() { Number = 3, Name = "Brine", Souls = 15900, Body = Hex(0x2EC4B6), Outline = Palette.Ink, Accessory = 23, Weapon = 3 },
        new() { Number = 4, Name = "Plum", Souls = 29900, Body = Hex(0x8E5BD8), Outline = Palette.Ink, Accessory = 9, Weapon = 5 },
        new() { Number = 5, Name = "Rust", Souls = 39900, Body = Hex(0xB5652B), Outline = Palette.Ink, Accessory = 6, Weapon = 4 },
        new() { Number = 6, Name = "Frost", Souls = 59900, Body = Hex(0xBFE6FF), Outline = Hex(0x2754C2), Accessory = 22, Weapon = 10 },
        new() { Number = 7, Name = "Sable", Souls = 75900, Body = Hex(0x6B7A8F), Outline = Hex(0xF5F3EE), Accessory = 15, Weapon = 12 },
        new() { Number = 8, Name = "Petal", Souls = 88900, Body = Hex(0xFF9EC4), Outline = Palette.Ink, Accessory = 13, Weapon = 8 },
        new() { Number = 9, Name = "Drummer", Souls = 99900, Body = Hex(0xE0B04A), Outline = Palette.Ink, Accessory = 3, Weapon = 13 },
        new() { Number = 10, Name = "Onyx", Souls = 118900, Body = Hex(0x505668), Outline = Palette.Gold, Accessory = 14, Weapon = 14 },
        new() { Number = 11, Name = "Warden", Souls = 148900, Body = Hex(0xC3CBDA), Outline = Palette.Ink, Accessory = 8, Weapon = 22 },
        new() { Number = 12, Name = "Jarl", Souls = 188900, Body = Hex(0xD9822B), Outline = Palette.Ink, Accessory = 7, Weapon = 2 },
        new() { Number = 13, Name = "Ranger", Souls = 201900, Body = Hex(0x6E8B3D), Outline = Palette.Ink, Accessory = 21, Weapon = 7 },
        new() { Number = 14, Name = "Chef", Souls = 298900, Body = Hex(0xF5F3EE), Outline = Palette.Ink, Accessory = 18, Weapon = 15 },
        new() { Number = 15, Name = "Jester", Souls = 388900, Body = Hex(0xFFD23F), Outline = Hex(0x6B4BD8), Accessory = 19, Weapon = 6 },
        new() { Number = 16, Name = "Baron", Souls = 428900, Body = Hex(0x7A1F3D), Outline = Palette.Gold, Accessory = 5, Weapon = 21 },
        new() { Number = 17, Name = "Saint", Souls = 588900, Body = Hex(0xFFF1B5), Outline = Hex(0xB9850F), Accessory = 10, Weapon = 20 },
        new() { Number = 18, Name = "Reaper", Souls = 688900, Body = Hex(0x4B4E6D), Outline = Hex(0xFF4757), Accessory = 20, Weapon = 17 },
        new() { Number = 19, Name = "Nova", Souls = 788900, Body = Hex(0x00D5F0), Outline = Palette.Ink, Accessory = 25, Weapon = 25 },
        new() { Number = 20, Name = "Titan", Souls = 988900, Body = Palette.Red, Outline = Palette.Gold, Accessory = 24, Weapon = 23 },
        new() { Number = 21, Name = "Monarch", Souls = 999900, Body = Palette.Gold, Outline = Palette.Ink, Accessory = 4, Weapon = 26 },
    };

    /// <summary>
    /// The array itself behind a read-only interface, not a copy. Scenes fall back to All[0] when
    /// Get returns null, and the opening picks All[1] and All[4] by position.
    /// </summary>
    public static IReadOnlyList<CharacterRow> All => table;

    /// <summary>The row of a character number; none outside 0 to 21.</summary>
    public static CharacterRow? Get(int number) => number is >= 0 and < Count ? table[number] : null;
}
