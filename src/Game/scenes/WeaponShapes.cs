/*
 * Builds each weapon's picture out of small coloured shapes laid out in pixels. Of makes a
 * ShapeKit for the wanted scale, a switch on the weapon number picks the list of parts, and
 * ShapeKit.Group joins them into one Sprite. The colours are shared by the pictures, while the
 * coordinates belong to one picture each. WeaponLook turns the result to lie along the weapon and
 * reads its top edge as the weapon's reach, so moving the highest point of a drawing changes a
 * length in the fight as well as the look.
 */
using Hingefight.Engine;

namespace Hingefight.Game.Scenes;

/// <summary>
/// One picture per weapon number, the same in the menu and in the fight. The hand holds the grip
/// at the origin and the weapon points up (+y); sizes are pixels of a fighter at scale 1.
/// Draw with <see cref="OutlineWidth"/> in ink for the game's outline.
/// </summary>
public static class WeaponShapes
{
    /// <summary>Outline thickness in pixels at scale 1.</summary>
    public const float OutlineWidth = 2.5f;

    /// <summary>
    /// Colours taken from Palette follow the rest of the game; the ones built from bytes below
    /// exist for these pictures alone.
    /// </summary>
    static readonly Color Steel = Palette.Steel, SteelMid = Palette.SteelMid, SteelDark = Palette.SteelDark;
    static readonly Color Wood = Palette.Wood, Gold = Palette.Gold, Ink = Palette.Ink;
    /// <summary>
    /// Used for the bow's handle and the guitar's headstock, to set them off from plain Wood.
    /// </summary>
    static readonly Color WoodDark = Color.FromBytes(0x6B, 0x43, 0x26);
    static readonly Color Gunmetal = Color.FromBytes(0x4A, 0x51, 0x70);
    /// <summary>
    /// Shared by the scepter's stone and one stone of the Infinity Gauntlet, so a new shade changes
    /// both.
    /// </summary>
    static readonly Color Gem = Color.FromBytes(0xC8, 0x6B, 0xFF);
    /// <summary>
    /// Drawn at 0.55 alpha as the wide capsule of the lightsaber, under a narrower white core.
    /// </summary>
    static readonly Color Glow = Color.FromBytes(0x7D, 0xF9, 0xFF);
    static readonly Color Cream = Color.FromBytes(0xFF, 0x8F, 0xB1);
    static readonly Color Cone = Color.FromBytes(0xE0, 0xA8, 0x64);
    /// <summary>
    /// Also colours the small ball on top of the ice cream, not just the guitar's body.
    /// </summary>
    static readonly Color GuitarRed = Color.FromBytes(0xE8, 0x45, 0x3C);
    static readonly Color Leather = Color.FromBytes(0x7A, 0x4A, 0x2A);
    static readonly Color Army = Color.FromBytes(0x5E, 0x7D, 0x3A);
    /// <summary>
    /// Both portal colours appear again on the Infinity Gauntlet: blue as a stone, orange as the
    /// disc in its middle.
    /// </summary>
    static readonly Color PortalBlue = Color.FromBytes(0x3B, 0xD1, 0xFF);
    static readonly Color PortalOrange = Color.FromBytes(0xFF, 0x9F, 0x43);

    /// <summary>The picture of a weapon number (0 is "Random", a die) at this many world units per pixel.</summary>
    public static Sprite Of(int weapon, float unitsPerPixel)
    {
        // The kit carries the scale, so the numbers below stay in pixels whatever the caller asks
        // for. At WeaponLook's 0.02 units per pixel, the lance's tip at y = 176 comes out at 3.52
        // world units.
        var k = new ShapeKit(unitsPerPixel);
        // Order inside a list matters: later parts cover earlier ones, as the saw's light disc of
        // radius 27 leaves a dark rim of the 30 beneath it. The numbers must agree with
        // WeaponTable's rows. Any number without a case, such as 0, 29 or a negative one, falls
        // through to the die, so a row added to the table without a picture here shows a die and
        // takes its reach from it.
        return ShapeKit.Group(weapon switch
        {
            1 => Sword(k),
            2 => [k.Box(8, 100, Wood, 0, 40), k.RBox(58, 34, 4, Steel, 0, 96), k.Box(58, 7, SteelDark, 0, 96), k.Box(8, 34, SteelMid, -22, 96)],
            3 => [k.Box(6, 64, SteelDark, 0, 30), k.Arc(24, 17, 180, 180, Steel, 0, 76), k.Box(6, 30, Steel, 0, 70),
                  k.Circle(5, Steel, -20, 78), k.Circle(5, Steel, 20, 78), k.Ring(9, 5, SteelDark, 0, -6)],
            4 => [k.RBox(16, 40, 3, Gunmetal, 0, 26), k.Box(10, 30, SteelDark, 0, 58), k.RBox(14, 26, 3, Ink, -9, -2, 15)],
            5 => [k.Box(7, 92, Gold, 0, 36), k.Ring(14, 9, Gold, 0, 92), k.Circle(9, Gem, 0, 92), k.Circle(6, Gold, 0, -12)],
            6 => [k.Box(9, 44, Wood, 0, 14), k.Ring(6, 3, SteelDark, 0, 42), k.Ring(6, 3, SteelDark, 0, 52), k.Ring(6, 3, SteelDark, 0, 62),
                  k.Poly(SteelDark, -4, 96, 4, 96, 0, 110), k.Poly(SteelDark, 14, 80, 24, 84, 14, 88), k.Poly(SteelDark, -14, 88, -24, 84, -14, 80),
                  k.Circle(16, SteelMid, 0, 84)],
            7 => [k.Box(2, 82, Steel, -22, 0), k.Arc(50, 43, -62, 124, Wood, -44, 0), k.RBox(10, 22, 3, WoodDark, 4, 0)],
            8 => [k.RBox(14, 62, 7, Wood, -14, 22, 38), k.RBox(14, 62, 7, Wood, 14, 22, -38), k.Circle(7, Gold, 0, 0)],
            9 => [k.RBox(30, 14, 4, SteelDark, 0, -8), k.RBox(36, 32, 9, Steel, 0, 14), k.Capsule(22, 11, SteelMid, 17, 10, -30),
                  k.Box(28, 3, SteelDark, 0, 22)],
            10 => [k.Poly(Cone, -15, 38, 0, -6, 15, 38), k.Circle(18, Cream, 0, 50), k.Circle(5, GuitarRed, 2, 70)],
            11 => [k.RBox(26, 46, 5, Leather, 0, 30), k.RBox(48, 20, 8, Leather, 12, 4), k.Box(50, 6, Ink, 13, -7)],
            12 => [k.Poly(Steel, -5, 16, 5, 16, 5, 58, 0, 70, -5, 58), k.RBox(26, 7, 3, SteelDark, 0, 14), k.Box(8, 20, Wood, 0, 2)],
            13 => [k.Box(9, 64, Wood, 0, 84), k.RBox(14, 16, 3, WoodDark, 0, 120), k.Circle(23, GuitarRed, 0, 18),
                   k.Circle(18, GuitarRed, 0, 48), k.Circle(7, Ink, 0, 34), k.Box(18, 4, Ink, 0, 12)],
            14 => [k.Poly(Steel, -3, 22, 4, 22, 7, 128, 0, 146, -2, 128), k.Circle(9, Gold, 0, 20), k.Box(9, 34, Ink, 0, 2)],
            15 => [k.Circle(22, Gunmetal, 0, 24), k.Box(12, 9, SteelDark, 0, 48), k.Box(3, 14, Wood, 3, 58, -20), k.Circle(5, Gold, 6, 66)],
            16 => [k.RBox(24, 46, 8, Steel, 0, 24), k.Poly(SteelMid, -10, 44, 10, 44, 7, 58, -7, 58), k.Circle(7, PortalBlue, 0, 62),
                   k.Ring(12, 8, PortalOrange, 0, 22), k.RBox(12, 22, 3, Gunmetal, -10, -2, 15)],
            17 => [k.Box(8, 74, Wood, 0, 30), k.Arc(40, 31, 10, 150, Steel, -26, 62), k.Box(10, 8, SteelDark, 0, 66)],
            18 => [k.Box(9, 28, Wood, 0, 2), k.Circle(30, SteelDark, 0, 44), k.Circle(27, Steel, 0, 44), k.Ring(14, 10, SteelMid, 0, 44),
                   k.Circle(7, SteelDark, 0, 44)],
            19 => [k.Box(8, 104, Wood, 0, 40), k.Poly(Steel, 4, 68, 34, 58, 42, 96, 4, 100), k.Box(10, 36, SteelDark, 0, 84)],
            20 => [k.Poly(Steel, -9, 20, 9, 20, 0, 176), k.Poly(Gold, -18, 10, 18, 10, 7, 30, -7, 30), k.Box(8, 22, Wood, 0, -2)],
            21 => [k.Box(6, 112, Gunmetal, 0, 62), k.RBox(16, 52, 3, Ink, 0, 20), k.RBox(9, 32, 4, SteelDark, -12, 40),
                   k.RBox(14, 28, 3, Wood, 0, -14)],
            22 => [k.Circle(36, Wood, 12, 10), k.Ring(36, 29, SteelMid, 12, 10), k.Circle(9, Steel, 12, 10)],
            23 => [k.RBox(32, 14, 4, Color.FromBytes(0xC9, 0x92, 0x1B), 0, -8), k.RBox(36, 34, 10, Gold, 0, 14),
                   k.Circle(3.5f, Color.FromBytes(0xFF, 0x47, 0x57), -11, 24), k.Circle(3.5f, Color.FromBytes(0x35, 0xC2, 0x7A), -4, 26),
                   k.Circle(3.5f, PortalBlue, 4, 26), k.Circle(3.5f, Gem, 11, 24), k.Circle(5, PortalOrange, 0, 10)],
            24 => [k.Box(6, 134, Wood, 0, 52), k.Poly(Steel, 0, 112, 9, 128, 0, 156, -9, 128), k.Box(12, 5, SteelDark, 0, 114)],
            25 => [k.Capsule(128, 16, Glow.WithAlpha(0.55f), 0, 84), k.Capsule(120, 7, Color.White, 0, 84), k.RBox(12, 34, 3, SteelDark, 0, 4),
                   k.Box(14, 4, Ink, 0, 18)],
            26 => [k.RBox(22, 118, 4, Army, 0, 24), k.Box(26, 10, Ink, 0, 80), k.Box(26, 8, Gunmetal, 0, -32), k.RBox(10, 20, 3, Ink, -12, 2)],
            27 => [k.Box(8, 104, Wood, 0, 40), k.Arc(54, 45, 28, 124, SteelMid, 0, 52), k.Box(12, 14, SteelDark, 0, 96)],
            28 => [k.Poly(Steel, 0, -14, 9, 20, 0, 54, -9, 20), k.Poly(Steel, -34, 20, 0, 11, 34, 20, 0, 29), k.Circle(6, Ink, 0, 20)],
            _ => Die(k),
        });
    }

    /// <summary>
    /// The blade's sides run straight from y = 20 to 122 and then close to a point at 136, which at
    /// 0.02 units per pixel gives a reach of 2.72. The guard comes after the blade so that it hides
    /// the blade's square base. The grip lies around the origin, where the hand holds it, and the
    /// pommel sits below at y = -10.
    /// </summary>
    static SpritePart[] Sword(ShapeKit k) =>
    [
        k.Poly(Steel, -5, 20, 5, 20, 5, 122, 0, 136, -5, 122),
        k.Box(2, 96, SteelMid, 1.5f, 70),
        k.RBox(36, 8, 4, Gold, 0, 18),
        k.Box(8, 24, Wood, 0, 4),
        k.Circle(5.5f, Gold, 0, -10),
    ];

    // "Random": a die, drawn so that any weapon may come out of it.
    static SpritePart[] Die(ShapeKit k) =>
    [
        k.RBox(42, 42, 9, Palette.Text, 0, 24),
        k.Circle(4, Ink, -10, 34), k.Circle(4, Ink, 10, 34), k.Circle(4, Ink, 0, 24),
        k.Circle(4, Ink, -10, 14), k.Circle(4, Ink, 10, 14),
    ];
}
