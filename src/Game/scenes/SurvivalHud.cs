using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Match;
using Hingefight.Game.State;

namespace Hingefight.Game.Scenes;

/// <summary>
/// What a survival run adds to the fight's overlay, in reference pixels of a 1280×720 screen:
/// the player's bar, the run's score in the top pill, the best score under the bar, and the
/// end-of-run card with its score lines, "Replay Survival" and "Watch Video".
/// </summary>
public static class SurvivalHud
{
    static float Px => HudAnchor.Pixel;

    public static readonly Vector2 CardSize = new(560f, 480f);
    const float ReplayY = 10f;
    public static readonly Vector2 ButtonSize = new(360f, 64f);
    public const float ButtonPitch = 84f;

    public static void Build(GameManager gm, GameObject blueFrame, barre blueBar, GameObject redFrame, barre redBar)
    {
        blueFrame.SetActive(true);
        blueBar.SurvivalModeOff = false;
        if (gm.TwoPlayerSurvival)
        {
            redFrame.SetActive(true);
            redBar.SurvivalModeOff = false;
            blueBar.AutreJoueurVie = redBar;
            redBar.AutreJoueurVie = blueBar;
        }

        var pill = FightHud.Anchored("Survival score", new Vector2(0f, 1f), new Vector2(0f, -(FightHud.PillTop + FightHud.PillSize.Y / 2f)));
        FightHud.Shape(pill, "pill", Sprite.RoundedBox(FightHud.PillSize.X * Px, FightHud.PillSize.Y * Px, FightHud.PillSize.Y * Px / 2f), Palette.Ink.WithAlpha(0.84f), 0);
        var score = FightHud.Text(pill, "Score survie", "0", 48f, Palette.Text, TextAnchor.MiddleCenter);
        score.SortingOrder = 2;
        blueBar.score = score;

        var best = FightHud.Anchored("Best survie", new Vector2(-1f, 1f), new Vector2(FightHud.BarEdge + 4f, -(FightHud.BarTop + FightHud.BarSize.Y + 16f)));
        var line = FightHud.Text(best, "Best Score", "", 20f, Palette.TextMuted, TextAnchor.MiddleLeft);
        blueBar.highScore = line;

        EndCard(blueBar);
    }

    /// <summary>
    /// The card hangs under "Replay Survival", so it shows exactly when the run has ended; the
    /// score lines stay on, empty, because the bar finds them by name when the run ends. It takes
    /// its own input: Replay has the focus, Esc or B goes home.
    /// </summary>
    static void EndCard(barre bar)
    {
        var centre = FightHud.Anchored("Survival end", Vector2.Zero, Vector2.Zero);
        var replay = Button(centre, "Replay Survival", "Replay Survival", new Vector2(0f, ReplayY), primary: true);
        FightHud.Shape(replay, "dim", Sprite.Box(4000 * Px, 2400 * Px), Palette.Ink.WithAlpha(0.55f), 30, new Vector2(0f, -ReplayY));
        FightHud.Shape(replay, "card", Sprite.RoundedBox(CardSize.X * Px, CardSize.Y * Px, 20 * Px), Palette.Panel, 31, new Vector2(0f, -ReplayY));
        FightHud.Text(replay, "Run over", "RUN OVER", 20f, Palette.TextMuted, TextAnchor.MiddleCenter, new Vector2(0f, 196f - ReplayY)).SortingOrder = 33;
        var video = Button(centre, "Watch Video", "Watch Video", new Vector2(0f, ReplayY - ButtonPitch), primary: false);
        var home = Button(centre, "Home", "Home", new Vector2(0f, ReplayY - 2 * ButtonPitch), primary: false);
        home.Tag = "home";
        // Home shows with the card: it hangs under Replay too.
        home.Transform.SetParent(replay.Transform, true);
        var ring = FightHud.Shape(replay, "focus ring", CardKit.RingAround((ButtonSize + new Vector2(16f, 20f)) * Px, 22 * Px, 3 * Px), Color.White, 37);

        var card = replay.AddComponent<Card>();
        card.buttons = new[] { replay, video, home };
        card.faces = new[] { null, video.GetComponent<SpriteRenderer>(), home.GetComponent<SpriteRenderer>() };
        card.face = Palette.Button;
        card.focusedFace = Palette.ButtonFocused;
        card.ring = ring.GameObject;
        card.backButton = 2;
        card.pressed = bar.finPartie;
        replay.SetActive(false);
        video.SetActive(false);

        FightHud.Text(centre, ObjectNames.ScoreText, "", 44f, Palette.Text, TextAnchor.MiddleCenter, new Vector2(0f, 140f)).SortingOrder = 33;
        FightHud.Text(centre, ObjectNames.BestScoreText, "", 24f, Palette.TextMuted, TextAnchor.MiddleCenter, new Vector2(0f, 92f)).SortingOrder = 33;
    }

    /// <summary>A flat button: its own sprite is the face the bar looks for, its collider what a tap finds.</summary>
    static GameObject Button(GameObject parent, string name, string label, Vector2 at, bool primary)
    {
        var go = new GameObject(name) { Layer = Layers.Ui };
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = new Vector3(at * Px, 0f);
        var size = ButtonSize * Px;
        go.AddComponent<BoxCollider>().Size = size;
        var face = go.AddComponent<SpriteRenderer>();
        face.Sprite = Sprite.RoundedBox(size.X, size.Y, 14 * Px);
        face.Color = primary ? Palette.Primary : Palette.Button;
        face.SortingLayer = SortingLayers.Ui;
        face.SortingOrder = 35;
        FightHud.Shape(go, "lip", Sprite.RoundedBox(size.X, size.Y, 14 * Px), primary ? Palette.PrimaryLip : Palette.ButtonLip, 34, new Vector2(0, -4));
        FightHud.Text(go, name + " label", label, 30f, primary ? Palette.TextDark : Palette.Text, TextAnchor.MiddleCenter).SortingOrder = 36;
        return go;
    }
}
