using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Match;
using Hingefight.Game.State;

namespace Hingefight.Game.Scenes;

/// <summary>What the fight's screen overlay hands to the round set-up and the weapons.</summary>
public sealed record Hud(GameObject BlueFrame, GameObject RedFrame, barre BlueBar, barre RedBar, TextMesh BlueScore, TextMesh RedScore);

/// <summary>
/// The fight's overlay, laid out in reference pixels of a 1280×720 screen: health bars at the
/// top corners, the score pill between them, the round's end message, the pause card.
/// </summary>
public static class FightHud
{
    static float Px => HudAnchor.Pixel;

    public static readonly Vector2 BarSize = new(456f, 36f);
    public const float BarInset = 4f;
    public const float BarTop = 22f;
    public const float BarEdge = 24f;
    public static readonly Vector2 PillSize = new(160f, 64f);
    public const float PillTop = 14f;
    public const float DigitGap = 42f;

    public static Hud Build(GameManager gm)
    {
        var (blueFrame, blueBar) = HealthBar(ObjectNames.BlueBar, red: false);
        var (redFrame, redBar) = HealthBar("Barre rouge", red: true);
        // A survival run has neither a series score nor a named duel: the pill would stand empty.
        if (!gm.Survival)
        {
            Name(gm.OnePlayer ? "YOU" : "BLUE", red: false);
            Name(gm.OnePlayer ? "CPU LV " + gm.AiLevel : "RED", red: true);
        }
        var (blueScore, redScore) = Score(shown: !gm.Survival);
        // The banner names the sides as the bars do: against the computer, "you" and "the CPU".
        EndMessage(gm.OnePlayer ? ("YOU WIN THE ROUND", "CPU WINS THE ROUND") : ("BLUE WINS THE ROUND", "RED WINS THE ROUND"));
        SkinSuccess();
        if (gm.Survival) SurvivalHud.Build(gm, blueFrame, blueBar, redFrame, redBar);
        FightPauseCard.Build(gm);
        // Over everything, the pause card included: the fight waits behind it.
        var trigger = new GameObject("Lesson at first fight");
        trigger.AddComponent<LessonAtFirstFight>().card = LessonCard.Build(CardKit.InFight("First lesson", 2 * FightPauseCard.OverPause), gm, LessonCard.Use.First).Root;
        return new Hud(blueFrame, redFrame, blueBar, redBar, blueScore, redScore);
    }

    internal static GameObject Anchored(string name, Vector2 anchor, Vector2 pixels)
    {
        var go = new GameObject(name) { Layer = Layers.Ui };
        var a = go.AddComponent<HudAnchor>();
        a.anchor = anchor;
        a.pixels = pixels;
        return go;
    }

    /// <summary>A shape on the HUD layer under a HUD object, placed in HUD pixels.</summary>
    internal static SpriteRenderer Shape(GameObject parent, string name, Sprite sprite, Color color, int order, Vector2 at = default) =>
        CardKit.Shape(parent, name, sprite, color, order, at, Px);

    /// <summary>A bar's frame holds the track and the drawn fill; the bar itself only keeps the health.</summary>
    internal static (GameObject frame, barre bar) HealthBar(string name, bool red)
    {
        float side = red ? 1f : -1f;
        var centre = new Vector2(-side * (BarEdge + BarSize.X / 2f), -(BarTop + BarSize.Y / 2f));
        var frame = Anchored(name + " frame", new Vector2(side, 1f), centre);
        var size = BarSize * Px;
        var fillSize = (BarSize - new Vector2(2 * BarInset)) * Px;

        Shape(frame, "track", Sprite.RoundedBox(size.X, size.Y, size.Y / 2f), Palette.Ink.WithAlpha(0.84f), 0);
        var flash = Shape(frame, "TexteRouge", Sprite.RoundedBox(size.X + 6 * Px, size.Y + 6 * Px, size.Y / 2f + 3 * Px), Palette.SideLight(red), -1);
        var fill = Shape(frame, "fill", Sprite.Box(1f, 1f), Palette.Side(red), 1);
        var look = fill.GameObject.AddComponent<BarLook>();
        look.width = fillSize.X;
        look.height = fillSize.Y;
        look.keep = red ? -1f : 1f;
        var shine = Shape(frame, "TexteVert", Sprite.Box(1f, 1f), Color.White.WithAlpha(0.5f), 2);
        look.shine = shine;
        look.shineHeight = 4 * Px;

        // The bar's own transform is the health's geometry: a unit wide, centred on its holder.
        var holder = new GameObject(name + " holder") { Layer = Layers.Ui };
        holder.Transform.SetParent(frame.Transform, false);
        holder.Transform.LocalScale = new Vector3(fillSize.X, 1f, 1f);
        var barObject = new GameObject(name) { Layer = Layers.Ui };
        barObject.Transform.SetParent(holder.Transform, false);
        barObject.Transform.LocalScale = new Vector3(1f, fillSize.Y, 1f);
        var bar = barObject.AddComponent<barre>();
        bar.SurvivalModeOff = true;
        bar.playerOne = red; // when the red bar empties, blue scores
        bar.TexteRouge = flash;
        bar.TexteVert = shine;
        look.bar = bar;

        frame.SetActive(false);
        return (frame, bar);
    }

    static void Name(string text, bool red)
    {
        float side = red ? 1f : -1f;
        var go = Anchored(red ? "Nom rouge" : "Nom bleu", new Vector2(side, 1f), new Vector2(-side * (BarEdge + 4f), -(BarTop + BarSize.Y + 16f)));
        var shadow = Text(go, text + " shadow", text, 20f, Palette.Ink, red ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft, new Vector2(0, -2));
        shadow.SortingOrder = 0;
        Text(go, text, text, 20f, Palette.Text, red ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft).SortingOrder = 1;
    }

    internal static TextMesh Text(GameObject parent, string name, string text, float size, Color color, TextAnchor anchor, Vector2 at = default)
    {
        var go = new GameObject(name) { Layer = Layers.Ui };
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = new Vector3(at * Px, 0f);
        var t = go.AddComponent<TextMesh>();
        t.Text = text;
        t.FontSize = size * Px;
        t.Color = color;
        t.Anchor = anchor;
        t.Bold = true;
        t.SortingLayer = SortingLayers.Ui;
        return t;
    }

    /// <summary>The series score: each digit is its own object, shown by the round set-up in duels.</summary>
    static (TextMesh blue, TextMesh red) Score(bool shown)
    {
        var centre = new Vector2(0f, -(PillTop + PillSize.Y / 2f));
        var pill = Anchored("Score", new Vector2(0f, 1f), centre);
        pill.SetActive(shown);
        Shape(pill, "pill", Sprite.RoundedBox(PillSize.X * Px, PillSize.Y * Px, PillSize.Y * Px / 2f), Palette.Ink.WithAlpha(0.84f), 0);
        Shape(pill, "dash", Sprite.RoundedBox(14 * Px, 6 * Px, 3 * Px), Palette.Text, 1);
        var blue = Text(pill, "ScoreGauche", "0", 48f, Palette.BlueLight, TextAnchor.MiddleCenter, new Vector2(-DigitGap, 0f));
        var red = Text(pill, "ScoreDroite", "0", 48f, Palette.RedLight, TextAnchor.MiddleCenter, new Vector2(DigitGap, 0f));
        blue.SortingOrder = red.SortingOrder = 2;
        blue.GameObject.SetActive(false);
        red.GameObject.SetActive(false);
        return (blue, red);
    }

    public static readonly Vector2 SkinSuccessAt = new(0f, -30f); // HUD pixels from the middle, under the round's banner
    public static readonly Vector2 SkinSuccessSize = new(300f, 64f);

    /// <summary>
    /// The card a won skin shows: the game state switches its picture on. Its holder counts in HUD
    /// pixels, so that the survival end screen's place for it, given in pixels, lands on screen.
    /// </summary>
    static void SkinSuccess()
    {
        var holder = Anchored("SkinSuccess holder", Vector2.Zero, Vector2.Zero);
        var pixels = new GameObject("SkinSuccess pixels") { Layer = Layers.Ui };
        pixels.Transform.SetParent(holder.Transform, false);
        pixels.Transform.LocalScale = new Vector3(Px, Px, 1f);
        var card = new GameObject(ObjectNames.SkinSuccess) { Layer = Layers.Ui };
        card.Transform.SetParent(pixels.Transform, false);
        card.Transform.LocalPosition = new Vector3(SkinSuccessAt, 0f);
        var picture = card.AddComponent<SpriteRenderer>();
        var (w, h) = (SkinSuccessSize.X, SkinSuccessSize.Y);
        picture.Sprite = Sprite.Group(
            SpritePart.Of(Sprite.RoundedBox(w + 8f, h + 8f, h / 2f + 4f), Palette.Ink),
            SpritePart.Of(Sprite.RoundedBox(w, h, h / 2f), Palette.Primary),
            // A little shirt: the skin that was won.
            SpritePart.Of(Sprite.Polygon(new Vector2(-14f, 14f), new Vector2(-4f, 18f), new Vector2(4f, 18f), new Vector2(14f, 14f),
                new Vector2(20f, 4f), new Vector2(12f, 0f), new Vector2(10f, -18f), new Vector2(-10f, -18f), new Vector2(-12f, 0f), new Vector2(-20f, 4f)),
                Palette.TextDark, new Vector2(-w / 2f + 42f, 0f)));
        picture.SortingLayer = SortingLayers.Ui;
        picture.SortingOrder = 7;
        picture.Enabled = false;
        var words = new GameObject("SkinSuccess text") { Layer = Layers.Ui };
        words.Transform.SetParent(card.Transform, false);
        words.Transform.LocalPosition = new Vector3(24f, 0f, 0f);
        var t = words.AddComponent<TextMesh>();
        t.Text = "NEW SKIN!";
        t.FontSize = 30f;
        t.Bold = true;
        t.Color = Palette.TextDark;
        t.SortingLayer = SortingLayers.Ui;
        t.SortingOrder = 8;
        var follow = card.AddComponent<BoundVisibility>();
        follow.shown = _ => picture.Enabled;
        follow.targets = [words];
        words.SetActive(false);
    }

    static void EndMessage((string Blue, string Red) wins)
    {
        var holder = Anchored("EndMessage holder", Vector2.Zero, new Vector2(0f, 150f));
        var size = new Vector2(620f, 110f) * Px;
        // The ink rim is a plate behind the banner: the banner's own colour is the winner's.
        var rim = 4 * Px;
        var plate = Shape(holder, "EndMessage rim", Sprite.RoundedBox(size.X + 2 * rim, size.Y + 2 * rim, size.Y / 2f + rim), Palette.Ink, 4);
        plate.Enabled = false;
        var banner = Shape(holder, ObjectNames.EndMessage, Sprite.RoundedBox(size.X, size.Y, size.Y / 2f), Color.White, 5);
        banner.Enabled = false;
        var words = Text(holder, "EndMessage text", "", 44f, Palette.Text, TextAnchor.MiddleCenter);
        words.SortingOrder = 6;
        words.Enabled = false;
        var label = holder.AddComponent<EndMessageText>();
        label.message = banner;
        label.text = words;
        label.rim = plate;
        label.chime = Sounds.RoundEnd;
        (label.blueWins, label.redWins) = wins;
        (label.lightText, label.darkText) = (Palette.Text, Palette.TextDark);
    }
}
