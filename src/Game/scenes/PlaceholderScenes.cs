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

    public static void Register(EngineHost host)
    {
        host.Scenes.Register(StoryHome, StoryHomeIndex, BuildStoryHome);
        host.Scenes.Register(Fight, GameManager.FightBuildIndex, BuildFight);
    }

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
        home.GetComponent<MenuButton>()!.isDefault = true;

        var keys = new GameObject("Keyboard");
        var focus = keys.AddComponent<MenuFocus>();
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

    static void BuildFight(Scene scene)
    {
        var root = Screen("Fight");
        var picks = Text("Picks", root, 640, 330, "", 24, Palette.Text);
        picks.GameObject.AddComponent<BoundText>().text = Describe;
        Text("Coming", root, 640, 470, "The arena is being built.", 20, Palette.TextMuted);
        var weapons = Button("Weaponize", root, 260, 520, 360, 64);
        Label(weapons, "Weapons", 30, Palette.Text);
        var back = Button("Home", root, 660, 520, 360, 64, tag: "home");
        Label(back, "Home", 30, Palette.Text);
    }

    static string Describe(GameManager gm)
    {
        string mode = gm.Survival ? (gm.TwoPlayerSurvival ? "Survival, two players" : "Survival") : gm.OnePlayer ? $"One player against {MenuControls.AiLabel(gm)}" : "Two players";
        string arena = gm.Survival ? "the survival course" : gm.map == Arena.ArenaTable.RandomArena ? "a random arena" : $"arena {gm.map + 1}";
        return $"{mode}\nBlue: {WeaponLabels.Label(gm.weaponB)}, {AccessoryShapes.Get(gm.AccesorieB).Name}\n" +
               $"Red: {WeaponLabels.Label(gm.weaponR)}, {AccessoryShapes.Get(gm.AccesorieR).Name}\n" +
               $"On {arena}, health bars {(gm.HealthBar ? "on" : "off")}\nScore {gm.GaucheVictory} - {gm.DroiteVictory}";
    }
}
