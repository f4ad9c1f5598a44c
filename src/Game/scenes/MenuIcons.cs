/*
 * Composes each icon from simple shapes given in design pixels around the origin. All methods go
 * through one shared ShapeKit, which scales by MenuWidgets.U, and ShapeKit.Group joins the parts
 * into a sprite. Later parts cover earlier ones, so the order of arguments matters wherever one
 * shape outlines or cuts into another.
 */
using Hingefight.Engine;

namespace Hingefight.Game.Scenes;

/// <summary>The menu's small pictures, in design pixels (y up), centred.</summary>
public static class MenuIcons
{
    static readonly ShapeKit K = new(MenuWidgets.U);
    /// <summary>
    /// White is the palette's text colour here, not Color.White; shapes meant to be tinted by their
    /// renderer name Color.White outright.
    /// </summary>
    static readonly Color Ink = Palette.Ink, White = Palette.Text;

    /// <summary>
    /// The arms' centres lie 7 px above and below the middle and each arm reaches about 7.8 px in
    /// height, so they overlap at the tip. ChevronRight flips the signs of x and of both angles.
    /// </summary>
    public static Sprite ChevronLeft(Color c) => ShapeKit.Group(
        K.Capsule(22, 5, c, -2, 7, -45), K.Capsule(22, 5, c, -2, -7, 45));

    public static Sprite ChevronRight(Color c) => ShapeKit.Group(
        K.Capsule(22, 5, c, 2, 7, 45), K.Capsule(22, 5, c, 2, -7, -45));

    /// <summary>
    /// Roof and wall meet at y = 2, and the door stands on the wall's foot at -14. The door takes
    /// the button colour to look like an opening.
    /// </summary>
    public static Sprite House() => ShapeKit.Group(
        K.Poly(White, -16, 2, 16, 2, 0, 17), K.Box(22, 16, White, 0, -6), K.Box(7, 10, Palette.Button, 0, -9));

    /// <summary>
    /// The waves share a centre: 8 to 11 px and 15 to 18 px out, each 3 px thick.
    /// </summary>
    public static Sprite Speaker() => ShapeKit.Group(
        K.Box(8, 12, White, -9, 0), K.Poly(White, -6, -6, 4, -13, 4, 13, -6, 6),
        K.Arc(11, 8, -50, 100, White, 5, 0), K.Arc(18, 15, -50, 100, White, 5, 0));

    /// <summary>Three sliders: the settings.</summary>
    public static Sprite Sliders() => ShapeKit.Group(
        K.Box(26, 3, White, 0, 8), K.Box(26, 3, White, 0, 0), K.Box(26, 3, White, 0, -8),
        K.Circle(4, White, -6, 8), K.Circle(4, White, 6, 0), K.Circle(4, White, -2, -8));

    /// <summary>The "muted" marker drawn over the speaker.</summary>
    public static Sprite Muted() => ShapeKit.Group(
        K.Capsule(40, 6, Palette.Button, 0, 0, 45), K.Capsule(36, 4, Palette.Red, 0, 0, 45));

    public static Sprite Person(Color c) => ShapeKit.Group(K.Circle(6, c, 0, 7), K.Arc(12, 0, 0, 180, c, 0, -10));

    public static Sprite TwoPeople() => ShapeKit.Group(
        K.Circle(6, Palette.BlueLight, -8, 7), K.Arc(11, 0, 0, 180, Palette.BlueLight, -8, -10),
        K.Circle(6, Palette.RedLight, 9, 7), K.Arc(11, 0, 0, 180, Palette.RedLight, 9, -10));

    /// <summary>
    /// The triangle starts 12.5 px out at y = 1, almost where the round lobes end at that height
    /// (about 12.3), so the sides run on smoothly.
    /// </summary>
    public static Sprite Heart() => ShapeKit.Group(
        K.Circle(7, White, -6, 4), K.Circle(7, White, 6, 4), K.Poly(White, -12.5f, 1, 0, -13, 12.5f, 1));

    public static Sprite Book() => ShapeKit.Group(
        K.Poly(White, -14, -10, -2, -12, -2, 10, -14, 11), K.Poly(White, 2, -12, 14, -10, 14, 11, 2, 10));

    public static Sprite Link() => ShapeKit.Group(
        K.Box(14, 3, White, -1, -7), K.Box(3, 14, White, -7, -1), K.Capsule(15, 3, White, 2, 2, -45),
        K.Box(7, 3, White, 5, 7), K.Box(3, 7, White, 7, 5));

    public static Sprite Play(Color c) => ShapeKit.Group(K.Poly(c, -9, -12, 12, 0, -9, 12));

    /// <summary>A phone on its side with the joystick's thumb at one end: the one-player stick's place.</summary>
    public static Sprite Handed(bool left) => ShapeKit.Group(
        K.RBox(34, 20, 4, Palette.TextMuted), K.RBox(30, 16, 3, Palette.Panel), K.Circle(4, Palette.Text, left ? -9 : 9, -1));

    public static Sprite Pip(Color c) => ShapeKit.Group(K.RBox(10, 16, 4, c));

    /// <summary>
    /// The ring is the uncovered 2 px of the larger disc.
    /// </summary>
    public static Sprite Swatch(Color c, bool selected) => selected
        ? ShapeKit.Group(K.Circle(12, White), K.Circle(10, c))
        // A light rim keeps the dark colours (navy, maroon, black) in sight on the field.
        : ShapeKit.Group(K.Circle(9.5f, Palette.Padlock), K.Circle(8, c));

    public static Sprite Die() => ShapeKit.Group(
        K.RBox(44, 44, 9, White), K.Circle(4, Ink, -11, 11), K.Circle(4, Ink, 11, 11), K.Circle(4, Ink, 0, 0),
        K.Circle(4, Ink, -11, -11), K.Circle(4, Ink, 11, -11));

    /// <summary>
    /// Pure white, so the colour given to the renderer shows as it is.
    /// </summary>
    public static Sprite SwitchTrack() => ShapeKit.Group(K.RBox(56, 32, 16, Color.White));

    public static Sprite SwitchKnob() => ShapeKit.Group(K.Circle(12, Palette.Knob));
}
