using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.State;
using static Hingefight.Game.Scenes.MenuWidgets;

namespace Hingefight.Game.Scenes;

/// <summary>The story's home ("MyHome") until the story is built: a word on it and the way back.</summary>
public static class StoryHomeScene
{
    public static void BuildEnd(string heading, string line)
    {
        var root = Screen(heading);
        Text("Line", root, 640, 330, line, 30, Palette.Text);
        var back = Button("Back", root, 460, 520, 360, 64, tag: "home");
        Label(back, "Back to the title", 30, Palette.Text);
    }

    static Transform Screen(string heading)
    {
        var cameraObject = new GameObject(Camera.MainCameraName) { Tag = Camera.MainCameraTag };
        cameraObject.AddComponent<Camera>().BackgroundColor = Palette.BackgroundBottom;
        cameraObject.AddComponent<MenuCamera>();
        cameraObject.AddComponent<AudioSource>();
        var root = new GameObject("Canvas").Transform;
        MenuScene.Background(root);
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

    public static void BuildStoryHome(Scene scene)
    {
        var root = Screen("Story");
        Text("Coming", root, 640, 330, "The story mode is coming soon.", 30, Palette.Text);
        Text("Meanwhile", root, 640, 380, "Until then, fight a friend, the computer or the survival horde.", 20, Palette.TextMuted);
        var back = Button("Back", root, 460, 520, 360, 64, tag: "home");
        Label(back, "Back to the title", 30, Palette.Text);
    }
}
