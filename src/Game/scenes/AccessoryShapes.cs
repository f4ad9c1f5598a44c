/*
 * Holds the accessory list and draws each picture from simple shapes. The number ties the two
 * together: Get uses it as the index into the table, and Of uses it to choose the parts that
 * ShapeKit groups into one sprite. A new accessory therefore needs a row at the end of the table,
 * a higher Count and a case in Of. No picture is kept here, so each call of Of builds its parts
 * again.
 */
using Hingefight.Engine;

namespace Hingefight.Game.Scenes;

/// <summary>One accessory of the fighters' heads: its name, the skin bit that unlocks it, its picture.</summary>
public readonly record struct Accessory(int Num, string Name, int UnlockNum, bool Behind);

/// <summary>
/// The 26 accessories (0 is none). Pictures sit on the head's centre with the fighter facing +x;
/// sizes are pixels of a fighter at scale 1 (head radius 23). Accessory 1 is drawn in white parts
/// so that its renderer's colour, the body colour, shows through.
/// </summary>
public static class AccessoryShapes
{
    /// <summary>
    /// Must equal the number of rows: too low and Get answers "None" for the last ones, too high
    /// and it indexes past the end of the table.
    /// </summary>
    public const int Count = 26;
    public const float OutlineWidth = 2.5f;

    // Four are free; every other one is won (skin bits 1 to 22).
    static readonly Accessory[] table =
    {
        new(0, "None", 0, false), new(1, "Cap", 0, false), new(2, "Headband", 0, false), new(3, "Party", 0, false),
        new(4, "Crown", 1, false), new(5, "Top hat", 2, false), new(6, "Stetson", 3, false), new(7, "Viking", 4, false),
        new(8, "Knight", 5, false), new(9, "Wizard", 6, false), new(10, "Halo", 7, false), new(11, "Horns", 8, false),
        new(12, "Cat ears", 9, false), new(13, "Bunny", 10, false), new(14, "Shades", 11, false), new(15, "Eye patch", 12, false),
        new(16, "Moustache", 13, false), new(17, "Beanie", 14, false), new(18, "Chef hat", 15, false), new(19, "Propeller", 16, false),
        new(20, "Cape", 17, true), new(21, "Scarf", 18, false), new(22, "Antlers", 19, false), new(23, "Pirate", 20, false),
        new(24, "Laurels", 21, false), new(25, "Tiara", 22, false),
    };

    /// <summary>
    /// In number order, entry 0 included. The free entries share bit 0, and from 4 on the bit is
    /// the number less 3, as with the tiara: number 25, bit 22. Only the cape sets Behind.
    /// </summary>
    public static IReadOnlyList<Accessory> All => table;

    /// <summary>
    /// A number outside 0 to 25 ends as no accessory instead of an exception.
    /// </summary>
    public static Accessory Get(int num) => num is >= 0 and < Count ? table[num] : table[0];

    static readonly Color Gold = Palette.Gold, Ink = Palette.Ink, Steel = Palette.Steel, SteelDark = Palette.SteelDark;
    static readonly Color White = Palette.Text, Shade = new(0.8f, 0.8f, 0.8f);
    /// <summary>
    /// Ruby is shared by the top hat, knight, horns, beanie, scarf, crown and tiara, so a change
    /// here shows on all of them.
    /// </summary>
    static readonly Color Ruby = Color.FromBytes(0xFF, 0x47, 0x57), Pink = Color.FromBytes(0xFF, 0x9E, 0xC4);
    static readonly Color Brown = Color.FromBytes(0x8A, 0x5A, 0x36), Violet = Color.FromBytes(0x6B, 0x4B, 0xD8);
    static readonly Color Leaf = Color.FromBytes(0x35, 0xC2, 0x7A), Sky = Color.FromBytes(0x3B, 0x7D, 0xFF);
    /// <summary>
    /// Cape also colours a part of the beanie (17).
    /// </summary>
    static readonly Color Horn = Color.FromBytes(0xF1, 0xE4, 0xC8), Cape = Color.FromBytes(0xC4, 0x2B, 0x3B);

    /// <summary>The picture of an accessory; none for 0.</summary>
    public static Sprite? Of(int num, float unitsPerPixel)
    {
        var k = new ShapeKit(unitsPerPixel);
        // Positive x is the face side and y runs upward: the eye patch sits at x 14, the top hat's
        // brim at y 22, just inside the head's radius of 23, and the cape reaches back to x -52.
        SpritePart[]? parts = num switch
        {
            1 => [k.Arc(25, 0, 0, 180, White, -1, 5), k.RBox(26, 7, 3, Shade, 18, 6)],
            2 => [k.Box(50, 9, Ink, 0, 7), k.Capsule(22, 6, Ink, -28, 0, 60), k.Capsule(18, 6, Ink, -26, -6, 100)],
            3 => [k.Poly(Sky, -14, 18, 14, 18, 0, 58), k.Box(22, 5, Gold, 0, 28), k.Box(14, 5, Gold, 0, 40), k.Circle(6, Pink, 0, 60)],
            4 => Crown(k, 36, 3),
            5 => [k.Box(30, 36, Ink, -1, 40), k.RBox(48, 6, 3, Ink, 0, 22), k.Box(30, 6, Ruby, -1, 27)],
            6 => [k.RBox(30, 22, 6, Brown, 0, 32), k.RBox(64, 8, 4, Brown, 0, 21), k.Box(30, 4, Ink, 0, 25)],
            7 => [k.Arc(25, 0, 0, 180, Steel, 0, 6), k.Box(50, 5, SteelDark, 0, 8), k.Poly(Horn, -22, 12, -16, 20, -34, 40),
                  k.Poly(Horn, 16, 20, 22, 12, 34, 40)],
            8 => [k.Circle(26, Steel, 0, 0), k.RBox(30, 5, 2, Ink, 8, 3), k.Box(3, 22, SteelDark, 0, -10), k.Capsule(30, 9, Ruby, -6, 30, 70)],
            9 => [k.Poly(Violet, -22, 16, 22, 16, -6, 70), k.RBox(58, 8, 4, Violet, 0, 16), k.Circle(4, Gold, -2, 36), k.Circle(3, Gold, 6, 48)],
            10 => [k.Ring(17, 12, Gold, 0, 40)],
            11 => [k.Poly(Ruby, -16, 16, -6, 20, -20, 38), k.Poly(Ruby, 6, 20, 16, 16, 20, 38)],
            12 => [k.Poly(Ink, -20, 12, -6, 20, -18, 36), k.Poly(Ink, 6, 20, 20, 12, 18, 36), k.Poly(Pink, -16, 16, -9, 20, -16, 29),
                   k.Poly(Pink, 9, 20, 16, 16, 16, 29)],
            13 => [k.Capsule(40, 12, White, -8, 38, 10), k.Capsule(40, 12, White, 8, 38, -10), k.Capsule(28, 5, Pink, -8, 38, 10),
                   k.Capsule(28, 5, Pink, 8, 38, -10)],
            14 => [k.Box(40, 4, Ink, 4, 6), k.RBox(14, 10, 4, Ink, 8, 2), k.RBox(14, 10, 4, Ink, 22, 2)],
            15 => [k.Box(52, 3, Ink, 0, 8, -18), k.Circle(6.5f, Ink, 14, 3)],
            16 => [k.Capsule(16, 6, Brown, 13, -9, 70), k.Capsule(16, 6, Brown, 23, -9, 110)],
            17 => [k.Arc(25, 0, 0, 180, Ruby, 0, 6), k.RBox(52, 9, 4, Cape, 0, 8), k.Circle(7, White, 0, 32)],
            18 => [k.Box(30, 12, White, 0, 26), k.Circle(12, White, -10, 40), k.Circle(12, White, 10, 40), k.Circle(13, White, 0, 46)],
            19 => [k.Arc(25, 0, 0, 180, Sky, 0, 6), k.RBox(26, 7, 3, Sky, 18, 6), k.Box(3, 10, Ink, 0, 34), k.Capsule(40, 6, Gold, 0, 39, 90)],
            20 => [k.Poly(Cape, -6, -30, 8, -30, -26, -128, -52, -116)],
            21 => [k.RBox(34, 10, 5, Ruby, 2, -29), k.Capsule(30, 9, Ruby, -12, -40, -15)],
            22 => [k.Capsule(34, 5, Brown, -12, 32, 20), k.Capsule(34, 5, Brown, 12, 32, -20), k.Capsule(14, 4, Brown, -22, 40, 60),
                   k.Capsule(14, 4, Brown, 22, 40, -60)],
            23 => [k.Poly(Ink, -32, 14, 32, 14, 20, 34, 0, 40, -20, 34), k.Circle(5, White, 0, 26)],
            24 => [k.Capsule(14, 6, Leaf, -22, 8, 30), k.Capsule(14, 6, Leaf, -16, 18, 55), k.Capsule(14, 6, Leaf, -6, 24, 80),
                   k.Capsule(14, 6, Leaf, 6, 24, 100), k.Capsule(14, 6, Leaf, 16, 18, 125), k.Capsule(14, 6, Leaf, 22, 8, 150)],
            25 => Crown(k, 30, 5),
            _ => null,
        };
        // Number 0 and unknown numbers have no parts, so callers must allow for null.
        return parts == null ? null : ShapeKit.Group(parts);
    }

    /// <summary>
    /// Draws the crown (4) and the tiara (25) as a band with a row of spikes. It needs at least 2
    /// points, since the spacing divides by points - 1.
    /// </summary>
    static SpritePart[] Crown(ShapeKit k, float width, int points)
    {
        var parts = new List<SpritePart> { k.Box(width, 10, Gold, 0, 25) };
        // Width 36 with 3 points gives a step of 18 and spikes at -18, 0 and 18. Width 30 with 5
        // points gives 7.5, less than a spike's width of 12, so the tiara's spikes overlap.
        float step = width / (points - 1);
        for (int i = 0; i < points; i++)
        {
            float x = -width / 2 + i * step;
            parts.Add(k.Poly(Gold, x - 6, 28, x + 6, 28, x, 44));
        }
        parts.Add(k.Circle(3.5f, Ruby, 0, 25));
        return parts.ToArray();
    }
}
