/*
 * Registers and builds two simple scenes, the story's home and the fight. The story scene gets its
 * camera, card, home button and keyboard focus from Screen, then adds its texts and a second way
 * back. The fight scene lets TrainingScene build the world, then hangs a small HUD from that
 * scene's camera. In both, the way out is a button tagged "home", and MenuBack is switched to
 * always. Describe turns the GameManager's picks into the HUD's line of text.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.State;
using static Hingefight.Game.Scenes.MenuWidgets;

namespace Hingefight.Game.Scenes;

/// <summary>
/// Stand-ins for scenes still to come: the story's home ("MyHome") and, until the fight scene
/// exists, a "game" scene that shows the picks it received. Both lead back to the title screen.
/// </summary>
public static class PlaceholderScenes
{
    public const string StoryHome = "MyHome";
    public const int StoryHomeIndex = 20;
    public const string Fight = "game";
    /// <summary>
    /// Half of the 720-pixel design: 360 × 0.01.
    /// </summary>
    const float DesignHalfHeight = 3.6f; // world units of the menu's own camera

    public static void Register(EngineHost host)
    {
        host.Scenes.Register(StoryHome, StoryHomeIndex, BuildStoryHome);
        host.Scenes.Register(Fight, GameManager.FightBuildIndex, BuildFight);
    }

    /// <summary>
    /// Returns the canvas root, on which callers go on placing things in design pixels.
    /// </summary>
    static Transform Screen(string heading)
    {
        var cameraObject = new GameObject(Camera.MainCameraName) { Tag = Camera.MainCameraTag };
        cameraObject.AddComponent<Camera>().BackgroundColor = Palette.BackgroundBottom;
        cameraObject.AddComponent<MenuCamera>();
        cameraObject.AddComponent<AudioSource>();
        var root = new GameObject("Canvas").Transform;
        Rect("Card", root, 240, 96, 800, 528, 20, Palette.Panel, PanelOrder);
        Text("Heading", root, 640, 140, heading, 36, Palette.Text, bold: true);

        var home = Button("Home Button", root, 24, 24, 56, 56, tag: "home");
        Icon(home, "House", MenuIcons.House());
        // Button adds a MenuButton to each object it makes, so this lookup cannot give null.
        home.GetComponent<MenuButton>()!.isDefault = true;

        var keys = new GameObject("Keyboard");
        var focus = keys.AddComponent<MenuFocus>();
        // One unit square is only a starting size; ringFor hands MenuFocus the function that draws
        // a ring for a given button size.
        focus.ring = Draw(Node("Focus Ring", keys.Transform), FocusRing(Vector2.One), Color.White, FocusOrder);
        focus.ringFor = FocusRing;
        keys.AddComponent<MenuBack>().always = true;
        return root;
    }

    static void BuildStoryHome(Scene scene)
    {
        var root = Screen("Story");
        Text("Coming", root, 640, 330, "The story mode is coming soon.", 30, Palette.Text);
        Text("Meanwhile", root, 640, 380, "Fight a friend, the computer or the survival horde meanwhile.", 20, Palette.TextMuted);
        var back = Button("Back", root, 460, 520, 360, 64, tag: "home");
        Label(back, "Back to the title", 30, Palette.Text);
    }

    // The fighters' training ground stands in for the arena, with the picks and the ways out on top.
    static void BuildFight(Scene scene)
    {
        // Has to run first: the camera looked up next is made in here, and First throws when no
        // object has that name.
        TrainingScene.Build(scene);
        // Objects wake once the whole scene is built: look among them all.
        var camera = scene.FindAllObjects(includeInactive: true).First(o => o.Name == Camera.MainCameraName);
        // As a child of the camera, the HUD keeps its place on screen when the camera moves.
        var hud = Node("Placeholder HUD", camera.Transform);
        // Stretches the design to this camera's view, so y = 0 lands on its top edge. A camera
        // size of 7.2 would give a scale of 2.
        float scale = TrainingScene.CameraSize / DesignHalfHeight;
        hud.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var t = hud.Transform;

        Rect("Card", t, 360, 16, 560, 120, 20, Palette.Panel.WithAlpha(0.9f), PanelOrder);
        // Starts empty; BoundText is given Describe to supply the words.
        var picks = Text("Picks", t, 640, 44, "", 18, Palette.Text);
        picks.GameObject.AddComponent<BoundText>().text = Describe;
        var weapons = Button("Weaponize", t, 456, 72, 176, 48);
        Label(weapons, "Weapons", 24, Palette.Text);
        var home = Button("Home", t, 648, 72, 176, 48, tag: "home");
        Label(home, "Home", 24, Palette.Text);
        home.GetComponent<MenuButton>()!.isDefault = true;

        var keys = new GameObject("Keyboard");
        var focus = keys.AddComponent<MenuFocus>();
        // Put under the HUD, not under the keyboard object as in Screen, so the ring takes on the
        // HUD's scale too.
        var ring = Node("Focus Ring", t);
        focus.ring = Draw(ring, FocusRing(Vector2.One), Color.White, FocusOrder);
        focus.ringFor = FocusRing;
        keys.AddComponent<MenuBack>().always = true;
    }

    static string Describe(GameManager gm)
    {
        // Survival is tested first, so OnePlayer counts only outside it and TwoPlayerSurvival only
        // within it.
        string mode = gm.Survival ? (gm.TwoPlayerSurvival ? "Survival, two players" : "Survival") : gm.OnePlayer ? $"One player against {MenuControls.AiLabel(gm)}" : "Two players";
        // Maps count from zero, so map 0 reads "arena 1". The random choice is caught before the
        // number is formed.
        string arena = gm.Survival ? "the survival course" : gm.map == Arena.ArenaTable.RandomArena ? "a random arena" : $"arena {gm.map + 1}";
        return $"{mode} on {arena} / blue {WeaponLabels.Label(gm.weaponB)}, red {WeaponLabels.Label(gm.weaponR)} / {gm.GaucheVictory} - {gm.DroiteVictory}";
    }
}
