using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Match;
using Hingefight.Game.State;

namespace Hingefight.Game.Scenes;

/// <summary>
/// The pieces every card is made of, in reference pixels of a 720-line screen: a dim over the
/// screen, the panel, labels, flat buttons with their lip, and the focus ring. In a fight a card
/// hangs from the camera (one pixel is <see cref="HudAnchor.Pixel"/>); on a menu it sits at the
/// centre of the menu's fixed view (one pixel is <see cref="MenuWidgets.U"/>).
/// </summary>
public static class CardKit
{
    public static readonly Vector2 ButtonSize = new(360f, 64f);
    public const float ButtonPitch = 84f;
    public const float PanelRadius = 20f;
    public const float ButtonRadius = 14f;
    public const float DimAlpha = 0.55f;
    /// <summary>Sorting orders on the overlay layer: over the HUD (which stays under 40).</summary>
    public const int DimOrder = 60, PanelOrder = 61, FaceOrder = 63, LabelOrder = 64, RingOrder = 65;

    /// <summary>Where a card is built: its root, and what one reference pixel is there.</summary>
    public readonly record struct Place(GameObject Root, float Px, int Lift = 0);

    public static Place InFight(string name, int lift = 0)
    {
        var root = new GameObject(name) { Layer = Layers.Ui };
        root.AddComponent<HudAnchor>().anchor = Vector2.Zero;
        return new Place(root, HudAnchor.Pixel, lift);
    }

    public static Place OnMenu(string name, Transform? parent, int lift = 0)
    {
        var root = new GameObject(name) { Layer = Layers.Ui };
        if (parent != null) root.Transform.SetParent(parent, false);
        return new Place(root, MenuWidgets.U, lift);
    }

    public static SpriteRenderer Shape(GameObject parent, string name, Sprite sprite, Color color, int order, Vector2 at, float px)
    {
        var go = new GameObject(name) { Layer = Layers.Ui };
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = new Vector3(at * px, 0f);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Color = color;
        r.SortingLayer = SortingLayers.Ui;
        r.SortingOrder = order;
        return r;
    }

    /// <summary>The dim over everything behind, and the panel.</summary>
    public static void Backing(Place p, Vector2 size)
    {
        Shape(p.Root, "dim", Sprite.Box(4000 * p.Px, 2400 * p.Px), Palette.Ink.WithAlpha(DimAlpha), DimOrder + p.Lift, Vector2.Zero, p.Px);
        Shape(p.Root, "card", Sprite.RoundedBox(size.X * p.Px, size.Y * p.Px, PanelRadius * p.Px), Palette.Panel, PanelOrder + p.Lift, Vector2.Zero, p.Px);
    }

    public static TextMesh Label(Place p, GameObject parent, string name, string text, float size, Color color, Vector2 at,
        bool bold = true, TextAnchor anchor = TextAnchor.MiddleCenter)
    {
        var go = new GameObject(name) { Layer = Layers.Ui };
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = new Vector3(at * p.Px, 0f);
        var t = go.AddComponent<TextMesh>();
        t.Text = text;
        t.FontSize = size * p.Px;
        t.Bold = bold;
        t.Color = color;
        t.Anchor = anchor;
        t.SortingLayer = SortingLayers.Ui;
        t.SortingOrder = LabelOrder + p.Lift;
        return t;
    }

    /// <summary>A flat button with its lip, found by its name or tag when pressed; the face is null for a primary one (it keeps its yellow).</summary>
    public static (GameObject Go, SpriteRenderer? Face, TextMesh Text) Button(Place p, string name, string tag, string label, Vector2 at,
        bool primary = false, Vector2? size = null, float fontSize = 30f)
    {
        var px = p.Px;
        var s = (size ?? ButtonSize) * px;
        var go = new GameObject(name) { Tag = tag, Layer = Layers.Ui };
        go.Transform.SetParent(p.Root.Transform, false);
        go.Transform.LocalPosition = new Vector3(at * px, 0f);
        go.AddComponent<BoxCollider>().Size = s;
        Shape(go, "lip", Sprite.RoundedBox(s.X, s.Y, ButtonRadius * px), primary ? Palette.PrimaryLip : Palette.ButtonLip, FaceOrder - 1 + p.Lift, new Vector2(0, -4), px);
        var face = Shape(go, "face", Sprite.RoundedBox(s.X, s.Y, ButtonRadius * px), primary ? Palette.Primary : Palette.Button, FaceOrder + p.Lift, Vector2.Zero, px);
        var text = Label(p, go, name + " label", label, fontSize, primary ? Palette.TextDark : Palette.Text, Vector2.Zero);
        return (go, primary ? null : face, text);
    }

    /// <summary>The card's input: its buttons in focus order, the ring that follows the focus, the button back presses.</summary>
    public static Card Wire(Place p, IReadOnlyList<(GameObject Go, SpriteRenderer? Face, TextMesh Text)> buttons, int backButton, Vector2? buttonSize = null)
    {
        var size = (buttonSize ?? ButtonSize) + new Vector2(16f, 20f); // 8 px outside the button and its lip
        var ring = Shape(p.Root, "focus ring", RingAround(size * p.Px, (ButtonRadius + 8f) * p.Px, 3f * p.Px), Color.White, RingOrder + p.Lift, Vector2.Zero, p.Px);
        var card = p.Root.AddComponent<Card>();
        card.buttons = buttons.Select(b => b.Go).ToArray();
        card.faces = buttons.Select(b => b.Face).ToArray();
        card.face = Palette.Button;
        card.focusedFace = Palette.ButtonFocused;
        card.ring = ring.GameObject;
        card.backButton = backButton;
        float px = p.Px;
        // The ring takes each button's size as the focus moves.
        card.ringFor = s => RingAround(s + new Vector2(16f, 20f) * px, (ButtonRadius + 8f) * px, 3f * px);
        return card;
    }

    /// <summary>A rounded frame of a given thickness: four bars and four corner arcs.</summary>
    public static Sprite RingAround(Vector2 size, float radius, float width)
    {
        float hx = size.X / 2f, hy = size.Y / 2f, r = radius;
        return Sprite.Group(
            SpritePart.Of(Sprite.Box(size.X - 2 * r, width), Color.White, new Vector2(0, hy - width / 2f)),
            SpritePart.Of(Sprite.Box(size.X - 2 * r, width), Color.White, new Vector2(0, -hy + width / 2f)),
            SpritePart.Of(Sprite.Box(width, size.Y - 2 * r), Color.White, new Vector2(hx - width / 2f, 0)),
            SpritePart.Of(Sprite.Box(width, size.Y - 2 * r), Color.White, new Vector2(-hx + width / 2f, 0)),
            SpritePart.Of(Sprite.Arc(r, r - width, 0f, 90f), Color.White, new Vector2(hx - r, hy - r)),
            SpritePart.Of(Sprite.Arc(r, r - width, 90f, 90f), Color.White, new Vector2(-hx + r, hy - r)),
            SpritePart.Of(Sprite.Arc(r, r - width, 180f, 90f), Color.White, new Vector2(-hx + r, -hy + r)),
            SpritePart.Of(Sprite.Arc(r, r - width, 270f, 90f), Color.White, new Vector2(hx - r, -hy + r)));
    }
}
