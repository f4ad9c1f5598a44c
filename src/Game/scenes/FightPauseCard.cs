using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Match;

namespace Hingefight.Game.Scenes;

/// <summary>
/// The desktop pause: a small pause button under the score, and the card it opens with Resume
/// and the ways out: in a fight Weapons ("Weaponize", back to the customisation screen) and Home
/// (tagged "home").
/// </summary>
public static class FightPauseCard
{
    static float Px => HudAnchor.Pixel;

    public static readonly Vector2 ButtonSize = new(360f, 64f);
    public const float ButtonPitch = 84f;
    public static readonly Vector2 CardSize = new(420f, 380f);
    public const float IconSize = 56f;

    /// <summary>A button of the card: found by its name or tag when picked, as a tap finds it.</summary>
    public sealed record Row(string Name, string Tag, string Label);

    static readonly Row[] FightRows =
    {
        new("Weaponize", "Untagged", "Weapons"),
        new("Home", "home", "Home"),
    };

    public static FightPause Build() => Build(FightRows);

    /// <summary>The card with Resume first, then <paramref name="rows"/>: the ways out of this scene.</summary>
    public static FightPause Build(IReadOnlyList<Row> rows) => Build(rows, "PAUSED", resumable: true).pause;

    /// <summary>
    /// A card with a heading and its buttons. A resumable one has Resume first and the pause
    /// button that opens it; the other is opened by the game and only leaves.
    /// </summary>
    public static (FightPause pause, TextMesh heading) Build(IReadOnlyList<Row> rows, string title, bool resumable, string cardName = "Pause card")
    {
        var card = new GameObject(cardName) { Layer = Layers.Ui };
        var anchor = card.AddComponent<HudAnchor>();
        anchor.anchor = Vector2.Zero;

        FightHud.Shape(card, "dim", Sprite.Box(4000 * Px, 2400 * Px), Palette.Ink.WithAlpha(0.55f), 20);
        FightHud.Shape(card, "card", Sprite.RoundedBox(CardSize.X * Px, CardSize.Y * Px, 20 * Px), Palette.Panel, 21);
        var heading = Label(card, title, 36f, new Vector2(0f, 130f), 23);
        var all = resumable ? new[] { new Row(FightPause.ResumeName, "Untagged", "Resume") }.Concat(rows) : rows;
        var buttons = all
            .Select((row, i) => Button(card, row.Name, row.Tag, row.Label, new Vector2(0f, 50f - i * ButtonPitch)))
            .ToArray();
        // 8 px outside the button and its lip, 8 px rounder than it.
        var ring = FightHud.Shape(card, "focus ring", RingAround((ButtonSize + new Vector2(16f, 20f)) * Px, 22 * Px, 3 * Px), Color.White, 25).GameObject;

        if (!resumable)
        {
            var keys = new GameObject(card.Name + " keys") { Layer = Layers.Ui };
            return (Wire(keys.AddComponent<FightPause>(), card, buttons, ring, resumable: false), heading);
        }

        var icon = new GameObject(FightPause.PauseButtonName) { Layer = Layers.Ui };
        var iconAnchor = icon.AddComponent<HudAnchor>();
        iconAnchor.anchor = new Vector2(0f, 1f);
        iconAnchor.pixels = new Vector2(0f, -(FightHud.PillTop + FightHud.PillSize.Y + 12f + IconSize / 2f));
        var size = IconSize * Px;
        icon.AddComponent<BoxCollider>().Size = new Vector2(size, size);
        FightHud.Shape(icon, "lip", Sprite.RoundedBox(size, size, 14 * Px), Palette.ButtonLip, 8, new Vector2(0, -4));
        FightHud.Shape(icon, "face", Sprite.RoundedBox(size, size, 14 * Px), Palette.Button, 9);
        FightHud.Shape(icon, "bars", Sprite.Group(
            SpritePart.Of(Sprite.RoundedBox(7 * Px, 22 * Px, 3 * Px), Color.White, new Vector2(-6 * Px, 0)),
            SpritePart.Of(Sprite.RoundedBox(7 * Px, 22 * Px, 3 * Px), Color.White, new Vector2(6 * Px, 0))), Palette.Text, 10);

        return (Wire(icon.AddComponent<FightPause>(), card, buttons, ring, resumable: true), heading);
    }

    static FightPause Wire(FightPause pause, GameObject card, (GameObject go, SpriteRenderer face)[] buttons, GameObject ring, bool resumable)
    {
        pause.panel = card;
        pause.buttons = buttons.Select(b => b.go).ToArray();
        pause.faces = buttons.Select(b => b.face).ToArray();
        pause.ring = ring;
        pause.face = Palette.Button;
        pause.focusedFace = Palette.ButtonFocused;
        pause.resumable = resumable;
        return pause;
    }

    static TextMesh Label(GameObject parent, string text, float size, Vector2 at, int order)
    {
        var go = new GameObject(text + " label") { Layer = Layers.Ui };
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = new Vector3(at * Px, 0f);
        var t = go.AddComponent<TextMesh>();
        t.Text = text;
        t.FontSize = size * Px;
        t.Bold = true;
        t.Color = Palette.Text;
        t.SortingLayer = SortingLayers.Ui;
        t.SortingOrder = order;
        return t;
    }

    /// <summary>A rounded frame of a given thickness: four bars and four corner arcs.</summary>
    static Sprite RingAround(Vector2 size, float radius, float width)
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

    /// <summary>A flat button with its lip, found by its name or tag when tapped.</summary>
    static (GameObject go, SpriteRenderer face) Button(GameObject card, string name, string tag, string label, Vector2 at)
    {
        var go = new GameObject(name) { Tag = tag, Layer = Layers.Ui };
        go.Transform.SetParent(card.Transform, false);
        go.Transform.LocalPosition = new Vector3(at * Px, 0f);
        var size = ButtonSize * Px;
        go.AddComponent<BoxCollider>().Size = size;
        FightHud.Shape(go, "lip", Sprite.RoundedBox(size.X, size.Y, 14 * Px), Palette.ButtonLip, 22, new Vector2(0, -4));
        var face = FightHud.Shape(go, "face", Sprite.RoundedBox(size.X, size.Y, 14 * Px), Palette.Button, 23);
        Label(go, label, 30f, Vector2.Zero, 24);
        return (go, face);
    }
}
