/*
 * Builds the level selection scene in code. Build starts the screen and its camera, draws the
 * scenery, makes one icon for each entry of Places and hands the icons to a LevelSelectionLogic.
 * It then hangs the buttons, pills and texts on the camera, and gives the logic, the caption and
 * the level lines to a LevelFocus. Places is shared by the icons, the road, its dashes and the
 * fort, so moving an entry moves them together.
 */
using System.Globalization;
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Levels;
using static Hingefight.Game.Scenes.MenuWidgets;

namespace Hingefight.Game.Scenes;

/// <summary>
/// "SelectLevel": a map larger than the screen, dragged with the mouse or a finger, with the ten
/// levels along a winding road; the screen's buttons and counters ride with the camera.
/// </summary>
public static class LevelMapScene
{
    /// <summary>
    /// Opposite corners of the map, handed to the camera as its limits. StartView, the icons and
    /// the scenery use the same world coordinates.
    /// </summary>
    public static readonly Vector2 MapMin = new(-15f, -10f), MapMax = new(15f, 10f); // world units
    public const float IconRadius = 0.42f;
    /// <summary>
    /// In drawing pixels, scaled by U through the ShapeKit, unlike IconRadius and StarsBelow, which
    /// are used directly as world units. The focus ring is sized from it too, so it follows a
    /// change of the icon's edge.
    /// </summary>
    const float IconPixels = 46f;          // the drawn icon's radius, its ink edge included
    const float StarsBelow = 0.72f;
    const float StarPixels = 14f, StarGap = 3f;

    /// <summary>The icons' places on the map, level 0 first.</summary>
    public static readonly Vector2[] Places =
    [
        new(-12f, -7f), new(-8f, -5.2f), new(-4f, -7.2f), new(0f, -5f), new(4.5f, -6.8f),
        new(9.5f, -4.5f), new(11.5f, 0.5f), new(6.5f, 2.5f), new(1f, 4.5f), new(-6f, 6.2f),
    ];

    /// <summary>Where the view opens before the player has moved it: the first levels in sight.</summary>
    public static readonly Vector2 StartView = new(-8.5f, -5.5f);

    static readonly Color Land = Color.FromBytes(0x2A, 0x4A, 0x44), LandLight = Color.FromBytes(0x33, 0x5C, 0x50);
    static readonly Color Sea = Color.FromBytes(0x1D, 0x2C, 0x52), Road = Color.FromBytes(0xC9, 0xB2, 0x86);
    static readonly Color Rock = Color.FromBytes(0x4A, 0x51, 0x70), Snow = Color.FromBytes(0xE4, 0xE9, 0xF1);
    static readonly Color Tree = Color.FromBytes(0x2F, 0x8A, 0x5A), Trunk = Color.FromBytes(0x6B, 0x45, 0x2A);

    public static void Build(Scene scene)
    {
        // The shared background is left out because Scenery draws its own. The camera this returns
        // is needed below as the parent of the screen's layer.
        var screen = StoryScreen.Begin(null, background: false);
        var cameraObject = screen.Camera;
        cameraObject.Transform.Position = StartView;
        var cam = cameraObject.AddComponent<CameraControls>();
        // Despite their names, sizeX takes the whole lower corner and sizeY the whole upper one,
        // the same pair that goes into bounds. Change the three together.
        cam.sizeX = MapMin;
        cam.sizeY = MapMax;
        cam.bounds = (MapMin, MapMax);

        Scenery();
        var logic = new GameObject("Level Selection").AddComponent<LevelSelectionLogic>();
        for (int i = 0; i < Places.Length; i++) logic.levelList.Add(Icon(i));
        // Icon draws every level in its locked look; here the first is marked as open, so there is
        // a level to start with.
        logic.levelList[0].unlocked = true;

        // The screen's own layer, kept in place over the map by riding on the camera.
        var hud = Node("Canvas", cameraObject.Transform).Transform;
        var loads = new GameObject("Scene Buttons").AddComponent<LoadNewScene>();
        StoryScreen.Back(hud, () => loads.LoadAnyScene(StoryScenes.Home));
        // Rect takes a corner and a size, Text a centre point. This pill spans 440 to 840 across
        // and 24 to 80 down, so its centre is 640, 52, where the heading is put. The other two
        // pills pair with their texts in the same way, so move or resize both together.
        Rect("Heading Pill", hud, new(440, 24, 400, 56) { Radius = 28, Color = Palette.Panel.WithAlpha(0.92f), Order = PanelOrder + 20 });
        Text("Heading", hud, new(640, 52, "Choose a level", 30) { Bold = true, Order = LabelOrder + 20 });
        StoryScreen.Counters(hud);
        Rect("Level Pill", hud, new(390, 600, 500, 48) { Radius = 24, Color = Palette.Panel.WithAlpha(0.92f), Order = PanelOrder + 20 });
        var caption = Text("Level Caption", hud, new(640, 624, "", 22) { Bold = true, Order = LabelOrder + 20 });
        Rect("Hint Pill", hud, new(340, 660, 600, 40) { Radius = 20, Color = Palette.Panel.WithAlpha(0.85f), Order = PanelOrder + 20 });
        Text("Hint", hud, new(640, 680, "Drag the map to look around; arrows and Enter pick a level", 18) { Color = Palette.TextMuted, Order = LabelOrder + 20 });
        var loading = Text("Loading", hud, new(640, 360, "", 48) { Bold = true, Order = FocusOrder + 5 });
        var text = loading.GameObject.AddComponent<LoadingText>();
        text.loadingText = loading;
        text.Level = logic;

        // Has to come after the last part of the screen's layer is made: the loop reaches just the
        // renderers that exist now, inactive ones included. One added later would keep its own
        // sorting layer and could sort among the map's pieces.
        foreach (var r in hud.GameObject.GetComponentsInChildren<Renderer>(includeInactive: true)) r.SortingLayer = SortingLayers.Ui;

        var follow = new GameObject("Level Focus").AddComponent<LevelFocus>();
        follow.focus = screen.Focus;
        follow.map = logic;
        follow.caption = caption;
        follow.idleLine = "Back to the story's home";
        // One line per row of the level table, in row order, while the icons come from Places; a
        // new level needs an entry in both. The cast drops fractions before the split into minutes
        // and seconds, and "00" pads the seconds: 125.9 gives 125, shown as 2:05.
        follow.levelLines = Story.LevelTable.Rows.Select(r => "Level " + (r.Index + 1).ToString(CultureInfo.InvariantCulture) + ": " + r.Name +
            "   ·   par " + ((int)r.ParSeconds / 60).ToString(CultureInfo.InvariantCulture) + ":" +
            ((int)r.ParSeconds % 60).ToString("00", CultureInfo.InvariantCulture)).ToArray();
    }

    /// <summary>
    /// Makes one icon and the record that LevelSelectionLogic keeps for it. Both looks and the
    /// pictures for one to three stars are prepared in the settings, and the renderers for look,
    /// stars and number go into the record so that they can be changed later.
    /// </summary>
    static LevelList Icon(int index)
    {
        var k = new ShapeKit(U);
        var settings = new LevelSettings
        {
            LevelUnlocked = ShapeKit.Group(k.Circle(IconPixels, Palette.Ink), k.Circle(42, Palette.PrimaryLip), k.Circle(38, Palette.Primary)),
            LevelLocked = ShapeKit.Group(k.Circle(IconPixels, Palette.Ink), k.Circle(42, Palette.LockedRing), k.Circle(40, Palette.LockedFill),
                k.Arc(13, 8, 0, 180, Palette.Padlock, 0, 4), k.RBox(30, 22, 5, Palette.Padlock, 0, -8)),
            OneStar = StoryScreen.Stars(1, StarPixels, StarGap, U),
            TwoStars = StoryScreen.Stars(2, StarPixels, StarGap, U),
            ThreeStars = StoryScreen.Stars(3, StarPixels, StarGap, U),
        };
        var place = Places[index];
        var icon = new GameObject("Level " + (index + 1).ToString(CultureInfo.InvariantCulture)) { Layer = Layers.Ui };
        icon.Transform.Position = place;
        var look = Draw(icon, settings.LevelLocked!, Color.White, ButtonOrder);
        // The collider and the button share one square, 0.84 units a side, around a round picture,
        // so presses just off the circle near the corners count too.
        icon.AddComponent<BoxCollider>().Size = new Vector2(2 * IconRadius, 2 * IconRadius);
        var button = icon.AddComponent<State.MenuButton>();
        button.size = new Vector2(2 * IconRadius, 2 * IconRadius);
        button.isDefault = index == 0;
        button.ring = RoundFocusRing(IconPixels);

        var number = Node("Number", icon.Transform).AddComponent<TextMesh>();
        (number.Text, number.FontSize, number.Bold, number.Color, number.SortingOrder) =
            ((index + 1).ToString(CultureInfo.InvariantCulture), 34 * U, true, Palette.TextDark, LabelOrder);

        // Starts with the picture for zero stars, which the settings do not hold. Its centre lies
        // 0.72 below the icon's, clear of the 0.42 radius.
        var stats = Draw(Node("Stars", icon.Transform, new Vector2(0f, -StarsBelow)), StoryScreen.Stars(0, StarPixels, StarGap, U), Color.White, LabelOrder);
        return new LevelList
        {
            LevelObject = look,
            Stats = stats,
            LevelIndex = index,
            levelSettings = settings,
            Number = number,
        };
    }

    static void Scenery()
    {
        var k = new ShapeKit(U);
        var map = new GameObject("Map");
        // Hangs a picture on the map object, which stays at the origin, so the given places are
        // also world positions. The order decides what covers what: sea, land, meadows, lake,
        // mountains, trees, then road and fort, and the dashes on top.
        void Piece(string name, Vector2 at, Sprite s, int order)
        {
            var go = new GameObject(name);
            go.Transform.SetParent(map.Transform, worldPositionStays: false);
            go.Transform.LocalPosition = new Vector3(at, 0f);
            Draw(go, s, Color.White, order);
        }
        Piece("Sea", Vector2.Zero, ShapeKit.Group(k.Box(4000, 2800, Sea)), BackOrder);
        Piece("Land", Vector2.Zero, ShapeKit.Group(k.RBox(2900, 1900, 200, Land)), BackOrder + 1);
        Piece("Meadow", new Vector2(-6f, -4f), ShapeKit.Group(k.Circle(520, LandLight)), BackOrder + 2);
        Piece("Meadow 2", new Vector2(8f, -1f), ShapeKit.Group(k.Circle(420, LandLight)), BackOrder + 2);
        Piece("Lake", new Vector2(4f, -1.6f), ShapeKit.Group(k.Circle(170, Sea), k.Circle(120, Sea, 190, 40)), BackOrder + 3);
        for (int i = 0; i < 6; i++)
        {
            // Six peaks from x = -13 to -2 in steps of 2.2, with heights alternating between 2 and
            // 3.1 so that they form a zigzag.
            var at = new Vector2(-13f + i * 2.2f, 2f + (i % 2) * 1.1f);
            // The snow cap shares the rock's tip at 150. At its base, 82, the rock is about 42.5
            // wide to each side, so a cap of 42 just stays inside the slopes.
            Piece("Mountain " + i, at, ShapeKit.Group(k.Poly(Rock, -150, -90, 150, -90, 0, 150), k.Poly(Snow, -42, 82, 42, 82, 0, 150)), BackOrder + 4);
        }
        (float x, float y)[] trees = [(-13.5f, -3.5f), (-10f, -8.6f), (-6f, -3.4f), (-2f, -8.8f), (2.2f, -3.2f), (7f, -8.4f),
            (13f, -6.5f), (13.4f, 3f), (9f, 4.8f), (3.5f, 7f), (-2.5f, 7.8f), (-10f, 8.4f), (12f, 7.6f), (-1.5f, 1.5f)];
        foreach (var (x, y) in trees)
            Piece("Tree", new Vector2(x, y), ShapeKit.Group(k.Box(14, 30, Trunk, 0, -30), k.Circle(34, Tree), k.Circle(24, Tree, 20, 18)), BackOrder + 5);

        // The road: a wide pale band under the icons, then its dashes.
        var road = new GameObject("Road");
        var line = road.AddComponent<LineRenderer>();
        line.SetPositions(Places.Select(p => new Vector2(p.X, p.Y)).ToArray());
        line.StartWidth = line.EndWidth = 0.3f;
        line.StartColor = line.EndColor = Road.WithAlpha(0.55f);
        line.SortingOrder = BackOrder + 6;
        // Each of the nine stretches between neighbouring icons gets five dots, at t = 0.2, 0.36,
        // 0.52, 0.68 and 0.84, which keeps the ends free for the icons. The limit of 0.85 leaves
        // slack for rounding in the repeated float sum. Longer stretches get wider gaps, not more
        // dots.
        for (int i = 0; i + 1 < Places.Length; i++)
            for (float t = 0.2f; t < 0.85f; t += 0.16f)
                Piece("Dash", Vector2.Lerp(Places[i], Places[i + 1], t), ShapeKit.Group(k.Circle(5, Road)), BackOrder + 7);

        // Placed relative to the last level, at (-9, 7.6) for now, so it follows that icon if the
        // road is changed.
        var fort = Places[^1] + new Vector2(-3f, 1.4f);
        Piece("Fort", fort, ShapeKit.Group(k.Box(160, 150, Palette.PlatformUnder, 0, -20), k.Box(50, 200, Palette.Platform, -70, 5),
            k.Box(50, 200, Palette.Platform, 70, 5), k.RBox(46, 70, 20, Palette.Ink, 0, -60), k.Box(4, 60, Palette.Ink, 0, 130),
            k.Poly(Palette.Red, 2, 160, 44, 148, 2, 136)), BackOrder + 6);
    }
}
