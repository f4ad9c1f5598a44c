using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.State;

namespace Hingefight.Game.Scenes;

/// <summary>
/// Builds menu pieces from the 1280×720 design: positions and sizes in design pixels from the top
/// left, turned into world units of the menu camera (100 design pixels to the unit, origin at the
/// screen's centre).
/// </summary>
public static class MenuWidgets
{
    public const float U = 0.01f; // world units per design pixel
    public const int UiLayer = Layers.Ui;
    public const float ButtonRadius = 14f;
    public const float LipDepth = 4f;
    const float FocusGap = 8f;
    const float FocusWidth = 3f;

    public const int BackOrder = -50;
    public const int PanelOrder = 0;
    public const int FieldOrder = 2;
    public const int ButtonOrder = 4;
    public const int LabelOrder = 6;
    public const int FocusOrder = 120;

    public static Vector2 At(float x, float y) => new((x - 640f) * U, (360f - y) * U);

    public static GameObject Node(string name, Transform? parent, Vector2 at = default)
    {
        var go = new GameObject(name);
        if (parent != null) go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        return go;
    }

    /// <summary>A panel made a child of the menu root, so its children's places are screen places.</summary>
    public static GameObject Panel<T>(string name, Transform parent, bool shown) where T : Component, new()
    {
        var go = Node(name, parent);
        go.AddComponent<T>();
        go.SetActive(shown);
        return go;
    }

    public static SpriteRenderer Draw(GameObject go, Sprite sprite, Color color, int order)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Color = color;
        r.SortingOrder = order;
        return r;
    }

    /// <summary>A rounded rectangle given by its top-left corner and size, in design pixels.</summary>
    public sealed record RectDef(float X, float Y, float W, float H)
    {
        public float Radius { get; init; }
        public Color Color { get; init; } = Palette.Panel;
        public int Order { get; init; } = PanelOrder;
    }

    public static SpriteRenderer Rect(string name, Transform parent, RectDef d)
    {
        var go = Node(name, parent, At(d.X + d.W / 2f, d.Y + d.H / 2f));
        return Draw(go, Sprite.RoundedBox(d.W * U, d.H * U, d.Radius * U), d.Color, d.Order);
    }

    /// <summary>A line of text anchored at a design point, <see cref="Px"/> design pixels tall.</summary>
    public sealed record TextDef(float X, float Y, string Text, float Px)
    {
        public Color Color { get; init; } = Palette.Text;
        public TextAnchor Anchor { get; init; } = TextAnchor.MiddleCenter;
        public bool Bold { get; init; }
        public int Order { get; init; } = LabelOrder;
    }

    public static TextMesh Text(string name, Transform parent, TextDef d) =>
        Words(Node(name, parent, At(d.X, d.Y)), d.Text, d.Px, d.Color, d.Anchor, d.Bold, d.Order);

    static TextMesh Words(GameObject go, string text, float px, Color color, TextAnchor anchor, bool bold, int order)
    {
        var t = go.AddComponent<TextMesh>();
        t.Text = text;
        t.FontSize = px * U;
        t.Color = color;
        t.Anchor = anchor;
        t.Bold = bold;
        t.SortingOrder = order;
        return t;
    }

    public enum Style { Normal, Primary, Row }

    /// <summary>A button given by its top-left corner and size, in design pixels.</summary>
    public sealed record ButtonDef(float X, float Y, float W, float H)
    {
        public Style Style { get; init; } = Style.Normal;
        public string? Tag { get; init; }
        public float Radius { get; init; } = ButtonRadius;
    }

    /// <summary>
    /// A tappable button: a fill with a lip under it (none for rows), a collider the taps find by
    /// point, and a place in the keyboard's focus order.
    /// </summary>
    public static GameObject Button(string name, Transform parent, ButtonDef d)
    {
        var (x, y, w, h) = (d.X, d.Y, d.W, d.H);
        var (style, tag, radius) = (d.Style, d.Tag, d.Radius);
        var go = Node(name, parent, At(x + w / 2f, y + h / 2f));
        if (tag != null) go.Tag = tag;
        go.Layer = UiLayer;
        go.AddComponent<BoxCollider>().Size = new Vector2(w, h) * U;
        var button = go.AddComponent<MenuButton>();
        button.size = new Vector2(w, h) * U;

        var (fill, lip, focused) = style switch
        {
            Style.Primary => (Palette.Primary, Palette.PrimaryLip, Palette.Primary),
            Style.Row => (Color.Clear, Color.Clear, Palette.Field),
            _ => (Palette.Button, Palette.ButtonLip, Palette.ButtonFocused),
        };
        var face = Node("Face", go.Transform);
        var fillRenderer = Draw(face, Sprite.RoundedBox(w * U, h * U, radius * U), fill, ButtonOrder);
        if (style != Style.Row)
        {
            var under = Node("Lip", go.Transform, new Vector2(0, -LipDepth * U));
            Draw(under, Sprite.RoundedBox(w * U, h * U, radius * U), lip, ButtonOrder - 1);
        }
        button.fill = fillRenderer;
        button.normal = fill;
        button.focused = focused;
        return go;
    }

    /// <summary>A label on a button, offset from its centre in design pixels.</summary>
    public static TextMesh Label(GameObject button, string text, float px, Color color, float dx = 0, float dy = 0,
        TextAnchor anchor = TextAnchor.MiddleCenter, bool bold = true) =>
        Words(Node("Label", button.Transform, new Vector2(dx * U, -dy * U)), text, px, color, anchor, bold, LabelOrder);

    /// <summary>An icon picture on a button, offset from its centre in design pixels.</summary>
    public static SpriteRenderer Icon(GameObject button, string name, Sprite icon, float dx = 0, float dy = 0, int order = LabelOrder)
    {
        var go = Node(name, button.Transform, new Vector2(dx * U, -dy * U));
        return Draw(go, icon, Color.White, order);
    }

    /// <summary>The keyboard focus ring for a round button of this radius in pixels: 3 px of white, 8 px outside it.</summary>
    public static Sprite RoundFocusRing(float radius) =>
        ShapeKit.Group(new ShapeKit(U).Arc(radius + FocusGap, radius + FocusGap - FocusWidth, 0, 360, Color.White));

    /// <summary>
    /// The keyboard focus ring for a button of this size: 3 px of white, 8 px outside the button
    /// and its lip, its corners 8 px rounder.
    /// </summary>
    public static Sprite FocusRing(Vector2 size)
    {
        float w = size.X / U + 2 * FocusGap, h = size.Y / U + LipDepth + 2 * FocusGap;
        float r = ButtonRadius + FocusGap, t = FocusWidth;
        float cy = -LipDepth / 2f;
        var k = new ShapeKit(U);
        var c = Color.White;
        return ShapeKit.Group(
            k.Box(w - 2 * r, t, c, 0, cy + h / 2 - t / 2), k.Box(w - 2 * r, t, c, 0, cy - h / 2 + t / 2),
            k.Box(t, h - 2 * r, c, -w / 2 + t / 2, cy), k.Box(t, h - 2 * r, c, w / 2 - t / 2, cy),
            k.Arc(r, r - t, 0, 90, c, w / 2 - r, cy + h / 2 - r), k.Arc(r, r - t, 90, 90, c, -w / 2 + r, cy + h / 2 - r),
            k.Arc(r, r - t, 180, 90, c, -w / 2 + r, cy - h / 2 + r), k.Arc(r, r - t, 270, 90, c, w / 2 - r, cy - h / 2 + r));
    }
}
