/*
 * Keeps the game's colours as fixed values named by role, so screens ask for a role and not a
 * number. Hex builds them from 0xRRGGBB literals when the class is first used, and the Side
 * methods pick the blue or the red fighter's shade. Several roles hold equal values but stay
 * separate entries, so changing one leaves its twin as it was.
 */
using Hingefight.Engine;

namespace Hingefight.Game.Scenes;

/// <summary>The one palette every screen and arena draws from.</summary>
public static class Palette
{
    /// <summary>
    /// Each byte is shifted down, masked and divided by 255: 0x3B7DFF gives 59/255, 125/255 and 1,
    /// about 0.23, 0.49 and 1. Bits above the lowest 24 are ignored.
    /// </summary>
    static Color Hex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary>
    /// Top end of the menu gradient; the box above the design area repeats it, so tall windows show
    /// no seam.
    /// </summary>
    public static readonly Color BackgroundTop = Hex(0x171B2B);
    public static readonly Color BackgroundBottom = Hex(0x262B45);
    public static readonly Color Panel = Hex(0x22273D);
    public static readonly Color Field = Hex(0x2C3250);
    public static readonly Color Divider = Hex(0x3A4166);
    /// <summary>
    /// MenuIcons also paints the house's door and the edge of the muted stroke with this, to blend
    /// into a normal button.
    /// </summary>
    public static readonly Color Button = Hex(0x3A4268);
    /// <summary>
    /// Drawn 4 pixels below the button's fill, so only a thin strip of it shows.
    /// </summary>
    public static readonly Color ButtonLip = Hex(0x11141F);
    public static readonly Color ButtonFocused = Hex(0x4E5A8E);
    public static readonly Color Primary = Hex(0xFFC43D);
    public static readonly Color PrimaryLip = Hex(0xB9850F);
    public static readonly Color Text = Hex(0xF5F3EE);
    public static readonly Color TextMuted = Hex(0xA3AAC4);
    public static readonly Color TextDark = Hex(0x171B2B);

    public static readonly Color Blue = Hex(0x3B7DFF);
    public static readonly Color BlueShade = Hex(0x2754C2);
    public static readonly Color BlueLight = Hex(0x84ADFF);
    public static readonly Color Red = Hex(0xFF4757);
    public static readonly Color RedShade = Hex(0xC42B3B);
    public static readonly Color RedLight = Hex(0xFF8A94);

    public static readonly Color Ink = Hex(0x151826);
    public static readonly Color ToggleOn = Hex(0x35C27A);
    public static readonly Color ToggleOff = Hex(0x4A5170);
    public static readonly Color Knob = Hex(0xF5F3EE);
    public static readonly Color Accent = Hex(0xFFC43D);
    public static readonly Color PipOff = Hex(0x262B45);

    public static readonly Color Lava = Hex(0xFF5A1F);
    public static readonly Color LavaDeep = Hex(0xD23A16);
    public static readonly Color LavaCrest = Hex(0xFFB52E);
    public static readonly Color Spike = Hex(0xE4E9F1);
    public static readonly Color SpikeShade = Hex(0x98A2B7);

    public static readonly Color Steel = Hex(0xE4E9F1);
    public static readonly Color SteelMid = Hex(0xC3CBDA);
    public static readonly Color SteelDark = Hex(0x98A2B7);
    public static readonly Color Wood = Hex(0x8A5A36);
    public static readonly Color Gold = Hex(0xFFC43D);

    public static readonly Color LockedFill = Hex(0x2A2F45);
    public static readonly Color LockedRing = Hex(0x3A4166);
    /// <summary>
    /// Also the rim of an unselected colour swatch in MenuIcons.
    /// </summary>
    public static readonly Color Padlock = Hex(0x8D94AE);

    public static readonly Color Platform = Hex(0x3A4470);
    public static readonly Color PlatformLip = Hex(0x5C6894);
    public static readonly Color PlatformUnder = Hex(0x2B3252);
    public static readonly Color Sun = Hex(0xFFE27A);
    /// <summary>
    /// The one entry that is not opaque: 90% white.
    /// </summary>
    public static readonly Color Cloud = new(1f, 1f, 1f, 0.9f);

    /// <summary>
    /// True means red and false blue, here and in the two methods below.
    /// </summary>
    public static Color Side(bool red) => red ? Red : Blue;
    public static Color SideShade(bool red) => red ? RedShade : BlueShade;
    public static Color SideLight(bool red) => red ? RedLight : BlueLight;
}
