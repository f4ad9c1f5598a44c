using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Progression;
using Hingefight.Game.State;
using static Hingefight.Game.Scenes.MenuWidgets;

namespace Hingefight.Game.Scenes;

/// <summary>
/// What every story screen shares: the menu's camera, background and keyboard focus, the
/// game-state object when a screen is opened on its own, buttons that call a scene operation,
/// and the coin and soul counters.
/// </summary>
public static class StoryScreen
{
    public static readonly Color SoulColor = Color.FromBytes(0xB6, 0x9C, 0xFF);
    public const float CounterWidth = 168f, CounterHeight = 48f;

    public sealed record Built(GameObject Camera, Transform Root, MenuFocus Focus);

    /// <summary>The camera, the background and the keyboard; <paramref name="root"/> is the screen's canvas.</summary>
    public static Built Begin(string? heading, bool background = true)
    {
        var cameraObject = new GameObject(Engine.Camera.MainCameraName) { Tag = Engine.Camera.MainCameraTag };
        cameraObject.AddComponent<Camera>().BackgroundColor = Palette.BackgroundBottom;
        cameraObject.AddComponent<MenuCamera>();
        cameraObject.AddComponent<AudioSource>();
        // Opened without the title screen (a test, --scene): the taps and the keyboard need it.
        if (GameManager.instance == null) GameManagerPrefab.Build();

        var root = new GameObject("Canvas").Transform;
        if (background) MenuScene.Background(root);
        if (heading != null) Text("Heading", root, new(640, 52, heading, 36) { Bold = true });

        var keys = new GameObject("Keyboard");
        var focus = keys.AddComponent<MenuFocus>();
        focus.ring = Draw(Node("Focus Ring", keys.Transform), FocusRing(Vector2.One), Color.White, FocusOrder);
        focus.ring.Enabled = false;
        focus.ringFor = FocusRing;
        keys.AddComponent<MenuBack>().always = true;
        return new Built(cameraObject, root, focus);
    }

    /// <summary>A button that calls <paramref name="onClick"/> when tapped, clicked or pressed from the keyboard.</summary>
    public static GameObject Action(string name, Transform parent, float x, float y, float w, float h, string label, Action onClick,
        Style style = Style.Normal, float labelSize = 30, bool isBack = false, bool isDefault = false, float radius = ButtonRadius)
    {
        var b = Button(name, parent, new(x, y, w, h) { Style = style, Radius = radius });
        b.AddComponent<ClickAction>().onClick = onClick;
        var mb = b.GetComponent<MenuButton>()!;
        mb.isBack = isBack;
        mb.isDefault = isDefault;
        if (label.Length > 0) Label(b, label, labelSize, style == Style.Primary ? Palette.TextDark : Palette.Text);
        return b;
    }

    /// <summary>The round icon button in the top-left corner that leads back a screen.</summary>
    public static GameObject Back(Transform parent, Action onClick)
    {
        var b = Action("Back Button", parent, 24, 24, 56, 56, "", onClick, isBack: true);
        Icon(b, "Arrow", MenuIcons.ChevronLeft(Palette.Text));
        return b;
    }

    /// <summary>The coin and soul counters of the top-right corner, kept up to date from the store.</summary>
    public static StatusControl Counters(Transform parent, float right = 1256, float top = 28)
    {
        var coins = Counter(parent, "Coins", right - CounterWidth * 2 - 12, top, Coin());
        var souls = Counter(parent, "Souls", right - CounterWidth, top, Soul());
        var go = Node("Counters", parent);
        go.AddComponent<MoneyUpdate>().Money = coins;
        var status = go.AddComponent<StatusControl>();
        status.soul = souls;
        return status;
    }

    static TextMesh Counter(Transform parent, string name, float x, float y, Sprite icon)
    {
        Rect(name + " Pill", parent, new(x, y, CounterWidth, CounterHeight) { Radius = CounterHeight / 2, Order = PanelOrder + 1 });
        Draw(Node(name + " Icon", parent, At(x + 26, y + CounterHeight / 2)), icon, Color.White, LabelOrder);
        return Text(name, parent, new(x + CounterWidth - 20, y + CounterHeight / 2, "0", 24) { Anchor = TextAnchor.MiddleRight, Bold = true });
    }

    public static Sprite Coin(float size = 1f)
    {
        var k = new ShapeKit(U * size);
        return ShapeKit.Group(k.Circle(14, Palette.PrimaryLip), k.Circle(11, Palette.Gold), k.RBox(4, 12, 2, Palette.PrimaryLip));
    }

    public static Sprite Soul(float size = 1f)
    {
        var k = new ShapeKit(U * size);
        return ShapeKit.Group(k.Poly(SoulColor, -10, -2, 10, -2, 0, 16), k.Circle(10, SoulColor, 0, -4),
            k.Circle(5, Palette.Panel, -4, -4), k.Circle(5, Palette.Panel, 4, -4), k.Circle(2, SoulColor, -4, -3), k.Circle(2, SoulColor, 4, -3));
    }

    /// <summary>A five-pointed star: a pentagon and five points, each convex.</summary>
    public static IEnumerable<SpritePart> Star(ShapeKit k, float r, Color c, float x, float y)
    {
        const float Inner = 0.45f;
        Vector2 At(int i, float radius)
        {
            float a = MathF.PI / 2f + i * MathF.PI / 5f;
            return new Vector2(x + MathF.Cos(a) * radius, y + MathF.Sin(a) * radius);
        }
        var centre = new float[10];
        for (int i = 0; i < 5; i++)
        {
            var p = At(2 * i + 1, r * Inner);
            (centre[2 * i], centre[2 * i + 1]) = (p.X, p.Y);
        }
        yield return k.Poly(c, centre);
        for (int i = 0; i < 5; i++)
        {
            Vector2 right = At(2 * i - 1, r * Inner), tip = At(2 * i, r), left = At(2 * i + 1, r * Inner);
            yield return k.Poly(c, right.X, right.Y, tip.X, tip.Y, left.X, left.Y);
        }
    }

    /// <summary>Three stars in a row, the first <paramref name="won"/> of them lit.</summary>
    public static Sprite Stars(int won, float r, float gap, float unitsPerPixel)
    {
        var k = new ShapeKit(unitsPerPixel);
        var parts = new List<SpritePart>();
        for (int i = 0; i < 3; i++)
        {
            float x = (i - 1) * (2 * r + gap);
            float y = i == 1 ? r * 0.35f : 0f;
            parts.AddRange(Star(k, r + 3f, Palette.Ink, x, y));
            parts.AddRange(Star(k, r, i < won ? Palette.Gold : Palette.LockedRing, x, y));
        }
        return Sprite.Group(parts.ToArray());
    }
}
