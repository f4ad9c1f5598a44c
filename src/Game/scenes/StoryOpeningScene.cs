/*
 * Builds one chapter of the opening per load, chosen by the stored story counter, as three pages
 * that StoryPanels receives in reading order. Page makes the frame and the caption and calls a
 * drawing method for the picture; those methods compose it from Sky, Ground, House, Figure and
 * Shape. Screen widgets use design pixels with y down, while the art is measured from the frame's
 * centre with y up and multiplied by U. Layers are set by offsets from PanelOrder, with the
 * backdrop at 1, the ground at 3 and the figures from 4.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Levels;
using Hingefight.Game.State;
using static Hingefight.Game.Scenes.MenuWidgets;

namespace Hingefight.Game.Scenes;

/// <summary>
/// "Story1", the opening, in two chapters of three illustrated pages: who the fighter is and why
/// they fight, then the road and how to play. Each chapter ends on the scene button that counts it.
/// </summary>
public static class StoryOpeningScene
{
    /// <summary>
    /// The frame's centre is (640, 328), so the art runs from -500 to 500 across and from -232 to
    /// 232 upwards. The numbers in the drawing methods are chosen for that size.
    /// </summary>
    const float FrameX = 140, FrameY = 96, FrameW = 1000, FrameH = 464;
    static readonly Color Night = Color.FromBytes(0x10, 0x13, 0x24), Dusk = Color.FromBytes(0x2E, 0x35, 0x5C);
    static readonly Color Hill = Color.FromBytes(0x2F, 0x6B, 0x4F), HillFar = Color.FromBytes(0x24, 0x4E, 0x45);
    static readonly Color Wall = Color.FromBytes(0x5C, 0x68, 0x94), Roof = Color.FromBytes(0xC4, 0x2B, 0x3B);
    static readonly Color Window = Color.FromBytes(0xFF, 0xE2, 0x7A);

    /// <summary>
    /// A copy of row 0 that is not in the table; it keeps Number 0 and Souls 0. Raid varies its
    /// weapon and accessory further for each enemy.
    /// </summary>
    static readonly CharacterRow Raider = StoryCharacters.All[0] with { Name = "Raider", Body = Palette.Red, Outline = Palette.Ink, Accessory = 15, Weapon = 2 };

    public static void Build(Scene scene)
    {
        var screen = StoryScreen.Begin(null);
        var root = screen.Root;
        // A counter of 1 or more selects the second chapter, including values beyond 1.
        int chapter = StoredKeys.Story.Get() >= 1 ? 1 : 0;

        var control = new GameObject("Scene Control").AddComponent<SceneControl>();
        // The first chapter leads back to this same scene. The counter has to have gone up by
        // then, or the first chapter would be built again.
        control.scene = chapter == 0 ? StoryScenes.Story1 : StoryScenes.SelectLevel;
        var pages = new GameObject("Pages").AddComponent<StoryPanels>();
        pages.control = control;

        var loads = new GameObject("Scene Buttons").AddComponent<LoadNewScene>();
        StoryScreen.Back(root, () => loads.LoadAnyScene(StoryScenes.Home));

        var hero = StoryCharacters.Get(StoredKeys.Character.Get()) ?? StoryCharacters.All[0];
        // The array order is the reading order. Drawings that show the player's fighter take the
        // hero through a lambda; the others are passed as they are.
        pages.panels = chapter == 0
            ? [Page(root, 0, "This is " + hero.Name + ", a fighter of the Hinge Valley.", p => Valley(p, hero)),
               Page(root, 1, "One night the Iron Crew raided the valley and carried off every weapon it had.", Raid),
               Page(root, 2, "One weapon was left behind. " + hero.Name + " took it up and set out after them.", p => Setting(p, hero))]
            : [Page(root, 0, "Ten stages lie between " + hero.Name + " and the Iron Crew's fort.", Road),
               Page(root, 1, "Push the stick to swing your weapon; let go to fire its power. Reach the door at each stage's end.", Controls),
               Page(root, 2, "Every stage won pays coins and souls: the shop trades them for health, power and new fighters.", p => Rewards(p, hero))];

        Text("Chapter", root, new(640, 52, chapter == 0 ? "The stolen weapons" : "The road to the fort", 36) { Bold = true });
        // The page text and the Next label start empty and are handed to StoryPanels, which has to
        // fill them.
        pages.pageText = Text("Page", root, new(FrameX + FrameW, 52, "", 18) { Color = Palette.TextMuted, Anchor = TextAnchor.MiddleRight });
        StoryScreen.Action("Skip", root, FrameX, 640, 200, 56, "Skip", pages.Skip, labelSize: 24);
        var next = StoryScreen.Action("Next Page", root, FrameX + FrameW - 300, 640, 300, 56, "", pages.Next, Style.Primary, isDefault: true);
        pages.nextLabel = Label(next, "Next", 26, Palette.TextDark);
    }

    static GameObject Page(Transform root, int number, string caption, Action<Transform> draw)
    {
        var page = Node("Page " + number, root);
        // Leaves a border of 6 pixels around the art. Its radius of 22 is the backdrop's 16 plus
        // those 6, so the corners stay parallel.
        Rect("Frame", page.Transform, new(FrameX - 6, FrameY - 6, FrameW + 12, FrameH + 12) { Radius = 22, Color = Palette.Ink });
        // Node for the picture at the frame's centre; whatever draw adds below it is placed
        // relative to this point.
        var art = Node("Art", page.Transform, At(FrameX + FrameW / 2, FrameY + FrameH / 2));
        draw(art.Transform);
        Text("Caption", page.Transform, new(640, 598, caption, 22));
        return page;
    }

    // The art is drawn in design pixels from the frame's centre, y up.
    static void Shape(Transform art, string name, SpritePart part, int order)
    {
        var go = Node(name, art);
        Draw(go, Sprite.Group(part), Color.White, order);
    }

    /// <summary>
    /// Paints the frame in the bottom colour, then covers the upper half, y 0 to 232, with the top
    /// colour. The upper box has rounded corners at the horizon too, so a square band from y 0 to
    /// 40 fills them in.
    /// </summary>
    static void Sky(Transform art, Color top, Color bottom)
    {
        var k = new ShapeKit(U);
        Shape(art, "Sky", k.RBox(FrameW, FrameH, 16, bottom), PanelOrder + 1);
        Shape(art, "Sky Top", k.RBox(FrameW, FrameH / 2, 16, top, 0, FrameH / 4), PanelOrder + 1);
        Shape(art, "Sky Band", k.Box(FrameW, 40, top, 0, 20), PanelOrder + 1);
    }

    static void Ground(Transform art, Color near, Color far)
    {
        var k = new ShapeKit(U);
        // The ground's upper edge: -232 + 120 = -112. The far hills start from it, with peaks 90
        // and 110 above, at -22 and -2.
        const float baseY = -FrameH / 2 + 120, left = -FrameW / 2, right = FrameW / 2;
        Shape(art, "Far Hill", k.Poly(far, left, baseY, 60, baseY, -140, baseY + 90, left, baseY + 60), PanelOrder + 2);
        Shape(art, "Far Hill 2", k.Poly(far, -40, baseY, right, baseY, right, baseY + 70, 260, baseY + 110), PanelOrder + 2);
        Shape(art, "Ground", k.RBox(FrameW, 120, 16, near, 0, -FrameH / 2 + 60), PanelOrder + 3);
        // Squares off the ground's rounded upper corners by covering y -172 to -112, while the
        // lower corners keep the radius that fits the frame.
        Shape(art, "Ground Top", k.Box(FrameW, 60, near, 0, -FrameH / 2 + 90), PanelOrder + 3);
    }

    /// <summary>
    /// The point (x, y) is the middle of the house's base, because the walls start at local y 0.
    /// The kit carries the size, so 1.2 gives walls 96 wide and a roof tip 120 above the base. The
    /// roof starts at 58, two units below the top of the walls, so no gap shows.
    /// </summary>
    static void House(Transform art, float x, float y, float size, bool lit)
    {
        var k = new ShapeKit(U * size);
        var go = Node("House", art, new Vector2(x, y) * U);
        Draw(go, ShapeKit.Group(k.Box(80, 60, Wall, 0, 30), k.Poly(Roof, -52, 58, 52, 58, 0, 100),
            k.Box(18, 30, Palette.Ink, -18, 15), k.Box(20, 18, lit ? Window : Palette.Ink, 18, 36)), Color.White, PanelOrder + 4);
    }

    static void Figure(Transform art, CharacterRow row, float x, float feetY, float scale)
    {
        // The figure's origin lies above its feet, so the scaled foot depth is added to feetY;
        // here y points up. A feetY of -172 stands the figure halfway down the ground strip, which
        // spans -232 to -112.
        var holder = Node("Figure " + row.Name, art, new Vector2(x, feetY + FighterPicture.FootDepth * scale) * U);
        CharacterFigure.Build(row, scale, holder.Transform, orderBase: PanelOrder + 4);
    }

    static void Valley(Transform art, CharacterRow hero)
    {
        var k = new ShapeKit(U);
        Sky(art, Color.FromBytes(0x3B, 0x7D, 0xFF), Color.FromBytes(0x9C, 0xB8, 0xE8));
        Shape(art, "Sun", k.Circle(46, Palette.Sun, 360, 140), PanelOrder + 2);
        // Wider than the sun, 70 against 46, and nearly transparent, so it shows as a soft ring
        // around it.
        Shape(art, "Sun Halo", k.Circle(70, Palette.Sun.WithAlpha(0.16f), 360, 140), PanelOrder + 2);
        Ground(art, Hill, HillFar);
        House(art, -330, -172, 1.2f, false);
        House(art, -200, -172, 0.9f, false);
        House(art, 300, -172, 1f, false);
        Figure(art, hero, 0, -172, 1.6f);
    }

    static void Raid(Transform art)
    {
        var k = new ShapeKit(U);
        Sky(art, Night, Dusk);
        Shape(art, "Moon", k.Circle(38, Palette.Text, -360, 140), PanelOrder + 2);
        // A disc in the upper sky's colour, shifted by (14, 10), cuts the moon to a crescent. It
        // must match the top colour passed to Sky and stay above the horizon, or it would show as
        // a dark disc.
        Shape(art, "Moon Bite", k.Circle(34, Night, -346, 150), PanelOrder + 2);
        Ground(art, HillFar, Color.FromBytes(0x1C, 0x2B, 0x33));
        House(art, -320, -172, 1.2f, true);
        House(art, -170, -172, 0.9f, true);
        // Three variants of the same raider. The first keeps accessory 15, the other two replace
        // it along with the weapon.
        Figure(art, Raider with { Weapon = 19 }, 40, -172, 1.1f);
        Figure(art, Raider with { Weapon = 14, Accessory = 11 }, 190, -172, 1.1f);
        Figure(art, Raider with { Weapon = 26, Accessory = 8 }, 330, -172, 1.1f);
    }

    static void Setting(Transform art, CharacterRow hero)
    {
        var k = new ShapeKit(U);
        Sky(art, Color.FromBytes(0x4C, 0x10, 0x46), Color.FromBytes(0xFF, 0x50, 0x64));
        // The disc spans y -210 to -30, but the ground is drawn over it up to -112, so it looks
        // like a sun half risen.
        Shape(art, "Dawn", k.Circle(90, Palette.Sun.WithAlpha(0.8f), 0, -120), PanelOrder + 2);
        Ground(art, Color.FromBytes(0x3A, 0x20, 0x3A), Color.FromBytes(0x5C, 0x2B, 0x4E));
        Shape(art, "Glow", k.Circle(150, Palette.Accent.WithAlpha(0.14f), 0, -40), PanelOrder + 3);
        Figure(art, hero, -10, -172, 1.6f);
        Shape(art, "Path", k.RBox(420, 14, 7, Palette.Divider, 260, -190), PanelOrder + 3);
    }

    static void Road(Transform art)
    {
        var k = new ShapeKit(U);
        Sky(art, Color.FromBytes(0x1E, 0x2A, 0x4A), Color.FromBytes(0x3A, 0x44, 0x70));
        Ground(art, Hill, HillFar);
        // One marker per level, 78 pixels apart and climbing 14 each, with a sine wave on top. For
        // i = 2 that is x -244 and y -150 + 39 + 28 = -83. With ten levels the last lies at x 302,
        // just left of the fort; the caption spells out "Ten" by itself.
        for (int i = 0; i < StoryScenes.LevelCount; i++)
        {
            float x = -400 + i * 78, y = -150 + MathF.Sin(i * 0.9f) * 40 + i * 14;
            Shape(art, "Stage " + i, k.Circle(18, i == 0 ? Palette.Accent : Palette.Text, x, y), PanelOrder + 5);
            // Four pixels wider than the marker and one layer behind it, which leaves a dark rim.
            Shape(art, "Stage Ring " + i, k.Circle(22, Palette.Ink, x, y), PanelOrder + 4);
        }
        // The parts are in the fort's own coordinates. Its walls, towers and gate end at local y
        // -95, or -115 in the art, just under the ground's edge at -112, so the fort does not
        // float.
        var fort = Node("Fort", art, new Vector2(400, -20) * U);
        Draw(fort, ShapeKit.Group(k.Box(160, 150, Palette.SteelDark, 0, -20), k.Box(50, 200, Palette.SteelMid, -70, 5),
            k.Box(50, 200, Palette.SteelMid, 70, 5), k.Box(24, 20, Palette.SteelMid, -82, 115), k.Box(24, 20, Palette.SteelMid, -58, 115),
            k.Box(24, 20, Palette.SteelMid, 58, 115), k.Box(24, 20, Palette.SteelMid, 82, 115), k.RBox(46, 70, 20, Palette.Ink, 0, -60),
            k.Box(4, 60, Palette.Ink, 0, 130), k.Poly(Palette.Red, 2, 160, 44, 148, 2, 136)), Color.White, PanelOrder + 4);
    }

    static void Controls(Transform art)
    {
        var k = new ShapeKit(U);
        Shape(art, "Backdrop", k.RBox(FrameW, FrameH, 16, Palette.Field), PanelOrder + 1);
        Shape(art, "Stick Base", k.Circle(76, Palette.Ink.WithAlpha(0.6f), -250, 10), PanelOrder + 2);
        Shape(art, "Stick Ring", k.Ring(76, 73, Palette.Text.WithAlpha(0.5f), -250, 10), PanelOrder + 3);
        // The knob is drawn 50 right and 40 up from the base's centre, to show the stick being
        // pushed.
        Shape(art, "Stick Knob", k.Circle(34, Palette.Text, -200, 50), PanelOrder + 4);
        Shape(art, "Push", k.Capsule(70, 6, Palette.Accent, -222, 26, -45), PanelOrder + 4);
        string[] keys = ["W", "A", "S", "D"];
        // Runs parallel to keys, so entry i places key i: W above S, with A and D beside it. Keys
        // of 60 at a spacing of 70 leave gaps of 10.
        Vector2[] places = [new(150, 60), new(80, -10), new(150, -10), new(220, -10)];
        for (int i = 0; i < keys.Length; i++)
        {
            // Sits 4 pixels lower and one layer behind the key's face, so a strip shows below it
            // as the raised edge.
            Shape(art, "Key Lip " + keys[i], k.RBox(60, 60, 12, Palette.ButtonLip, places[i].X, places[i].Y - 4), PanelOrder + 2);
            Shape(art, "Key " + keys[i], k.RBox(60, 60, 12, Palette.Button, places[i].X, places[i].Y), PanelOrder + 3);
            var t = Node("Key Label " + keys[i], art, places[i] * U).AddComponent<TextMesh>();
            (t.Text, t.FontSize, t.Bold, t.Color, t.SortingOrder) = (keys[i], 26 * U, true, Palette.Text, PanelOrder + 4);
        }
        Caption(art, "or the arrows, a pad, or the mouse", 150, -90);
        Caption(art, "drag to swing", -250, -110);
        Shape(art, "Door", k.RBox(70, 120, 10, Palette.Wood, 400, -60), PanelOrder + 3);
        Shape(art, "Door Knob", k.Circle(7, Palette.Gold, 420, -60), PanelOrder + 4);
        Caption(art, "the goal", 400, -150);
    }

    /// <summary>
    /// Places its text by art coordinates, so it sets up a TextMesh itself and multiplies both
    /// position and font size by U.
    /// </summary>
    static void Caption(Transform art, string text, float x, float y)
    {
        var t = Node("Caption " + text, art, new Vector2(x, y) * U).AddComponent<TextMesh>();
        (t.Text, t.FontSize, t.Color, t.SortingOrder) = (text, 18 * U, Palette.TextMuted, PanelOrder + 4);
    }

    static void Rewards(Transform art, CharacterRow hero)
    {
        var k = new ShapeKit(U);
        Shape(art, "Backdrop", k.RBox(FrameW, FrameH, 16, Palette.Field), PanelOrder + 1);
        var coin = Node("Big Coin", art, new Vector2(-300, 40) * U);
        Draw(coin, StoryScreen.Coin(4f), Color.White, PanelOrder + 3);
        var soul = Node("Big Soul", art, new Vector2(-120, 40) * U);
        Draw(soul, StoryScreen.Soul(4f), Color.White, PanelOrder + 3);
        Caption(art, "coins buy upgrades", -300, -60);
        Caption(art, "souls buy fighters", -120, -60);
        Figure(art, hero, 60, -160, 1.1f);
        // Two fixed rows serve as examples of fighters to buy, Ember at 900 souls and Plum at
        // 29900.
        Figure(art, StoryCharacters.All[1], 200, -160, 1.1f);
        Figure(art, StoryCharacters.All[4], 330, -160, 1.1f);
    }
}
