using System.Globalization;
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Arena;
using Hingefight.Game.Services;
using Hingefight.Game.State;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Match;

/// <summary>
/// A fighter's health bar. A duel bar that empties ends the round; a survival bar also carries the
/// run's score and, when it empties, offers a replay or a rewarded continue.
/// </summary>
public sealed class barre : Component
{
    const int LabelSteps = 100;

    float hp = 1f;

    /// <summary>
    /// Health, 1 full and 0 empty. Blows are weighed on a bar of 100 points: a bar of
    /// <see cref="maxHealth"/> points loses that much less of itself to each of them.
    /// </summary>
    public float Hp
    {
        get => hp;
        set => hp = value < hp && maxHealth != StandardHealth ? hp - (hp - value) * (StandardHealth / maxHealth) : value;
    }

    public const float StandardHealth = 100f;
    /// <summary>Health points of the full bar: the story's "HP" statistic for the player; 100 elsewhere.</summary>
    public float maxHealth = StandardHealth;
    public float HpMemo = 1f;
    public float HeightBarre;
    public bool STOP;
    public bool SurvivalModeOff = true;
    public bool playerOne;
    public barre? AutreJoueurVie;
    public float TimeRecord;
    public TextMesh? score;
    public TextMesh? highScore;
    public TextMesh? scoreText;
    public TextMesh? bestScoreText;
    public int TimeDisappeair;
    public SpriteRenderer? TexteVert;
    public SpriteRenderer? TexteRouge;
    public GameObject? EndMessage;
    public GameManager? OptionPlay;
    public Admobs? admob;
    public bool RewardDisplay;
    /// <summary>The survival course's generator: its count is the rewarded continues the run still offers.</summary>
    public SurvivorMapGeneration? survivalSystem;

    protected override void OnStart()
    {
        OptionPlay = GameManager.instance;
        if (!SurvivalModeOff && highScore != null)
            highScore.Text = "Best Score : " + Format(StoredKeys.HighScore.GetFinite());
        TimeDisappeair = LabelSteps;
        HeightBarre = Transform.LocalScale.Y;
        EndMessage = GameObject.Find(ObjectNames.EndMessage);
        admob = GameObject.Find(ObjectNames.Admob)?.GetComponent<Admobs>();
    }

    protected override void OnStep()
    {
        if (RewardDisplay) Revive();
        Labels();

        if (Hp <= 0f)
        {
            Hp = 0f;
            if (!STOP) Empty();
        }

        if (!SurvivalModeOff && score != null)
            score.Text = MathF.Round(TimeRecord, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);

        Transform.LocalPosition = new Vector3(Hp * 0.5f - 0.5f, 0f, 0f);
        Transform.LocalScale = new Vector3(Hp, HeightBarre, 0f);
    }

    void Revive()
    {
        RewardDisplay = false;
        if (score != null) score.Color = score.Color.WithAlpha(1f);
        if (scoreText != null) scoreText.Text = "";
        if (bestScoreText != null) bestScoreText.Text = "";
        foreach (var go in Engine.Scenes.ActiveScene.FindAllObjects(includeInactive: true))
            if (go.Name is "Watch Video" or "Replay Survival") go.SetActive(false);
        foreach (var part in BodyParts()) part.Constraints = BodyConstraints.None;
        HideErasable();
        foreach (var bar in GameObject.FindAll<barre>())
        {
            bar.Hp = 1f;
            bar.HpMemo = 1f;
            bar.STOP = false;
        }
    }

    void Labels()
    {
        if (Hp != HpMemo) TimeDisappeair = LabelSteps;
        if (TimeDisappeair >= 1)
        {
            TimeDisappeair--;
            if (TexteRouge != null && TexteRouge.Color.A != 1f) SetLabelAlpha(1f);
        }
        else if (TexteRouge != null && TexteRouge.Color.A != 0f)
        {
            SetLabelAlpha(0f);
        }
        HpMemo = Hp;
    }

    void SetLabelAlpha(float a)
    {
        if (TexteVert != null) TexteVert.Color = TexteVert.Color.WithAlpha(a);
        if (TexteRouge != null) TexteRouge.Color = TexteRouge.Color.WithAlpha(a);
    }

    void Empty()
    {
        RoundEnd.Freeze(RoundEnd.HeadBody(RoundEnd.BlueHead));
        bool twoPlayerSurvival = OptionPlay is { TwoPlayerSurvival: true };
        if (twoPlayerSurvival)
        {
            RoundEnd.Freeze(RoundEnd.HeadBody(RoundEnd.RedHead));
            // The partner's record first, then the run's, which the card shows last. The two
            // players share one run and the enemies' points all go to the blue bar, so the run's
            // score is the larger record, whichever bar emptied (the red one's own is always 0).
            float partner = AutreJoueurVie?.TimeRecord ?? 0f;
            EndOfRun(partner);
            STOP = true;
            EndOfRun(MathF.Max(TimeRecord, partner));
        }
        else if (SurvivalModeOff)
        {
            var redHead = RoundEnd.HeadBody(RoundEnd.RedHead);
            RoundEnd.Freeze(redHead);
            // A bar that empties after the round is over (a knock-out, the other bar) scores nothing.
            if (!RoundOver.Ended())
            {
                // The bar under the red fighter is the blue player's to empty.
                bool redWins = !playerOne;
                RoundOver.InScene().End(redWins, RoundCause.Health, RoundEnd.HeadColor(redWins ? RoundEnd.RedHead : RoundEnd.BlueHead), EndMessage, RoundEnd.HeadBody(RoundEnd.BlueHead), redHead);
                if (!redWins) OptionPlay?.AddSkinRandom();
            }
            STOP = true;
        }
        else
        {
            STOP = true;
            EndOfRun(TimeRecord);
        }
    }

    void EndOfRun(float record)
    {
        if (score != null) score.Color = score.Color.WithAlpha(0f);
        if (record > StoredKeys.HighScore.GetFinite()) StoredKeys.HighScore.Set(record);
        OptionPlay?.AddSkinRandom();
        scoreText = GameObject.Find(ObjectNames.ScoreText)?.GetComponent<TextMesh>();
        if (scoreText != null) scoreText.Text = "Score : " + Format(record);
        bestScoreText = GameObject.Find(ObjectNames.BestScoreText)?.GetComponent<TextMesh>();
        if (bestScoreText != null) bestScoreText.Text = "Best Score : " + Format(StoredKeys.HighScore.GetFinite());
        // The line under the bar too: after a continue the run goes on under the new best.
        if (highScore != null) highScore.Text = "Best Score : " + Format(StoredKeys.HighScore.GetFinite());
        // The course is built after the bars wake, so the generator is looked for only now.
        survivalSystem ??= GameObject.FindFirst<SurvivorMapGeneration>();
        foreach (var sprite in GameObject.FindAll<SpriteRenderer>(includeInactive: true))
        {
            var go = sprite.GameObject;
            if (go.Name == "Replay Survival") go.SetActive(true);
            else if (go.Name == "Watch Video" && survivalSystem is { NumberReset: > 0 })
            {
                go.SetActive(true);
                survivalSystem.NumberReset--;
            }
        }
        HideErasable();
        foreach (var part in BodyParts()) part.Constraints = BodyConstraints.FreezeAll;
    }

    /// <summary>
    /// A button of the end-of-run card pressed (by tap, key or pad: the card takes its own input,
    /// so a fighter frozen behind it never takes the tap).
    /// </summary>
    public void finPartie(GameObject button)
    {
        if (button.Name == "Watch Video") admob?.RewardShow();
        if (button.Name == "Replay Survival") RoundEnd.ReloadActiveScene();
        if (button.CompareTag("home") && OptionPlay != null) MenuControls.Tap(OptionPlay, button);
    }

    static void HideErasable()
    {
        foreach (var go in Engine.Scenes.ActiveScene.FindAllObjects())
            if (go.Tag == "efface") go.SetActive(false);
    }

    /// <summary>The bodies of every body part of every stick figure, fighters and enemies alike: the parts a weapon can strike.</summary>
    static IEnumerable<Body> BodyParts()
    {
        foreach (var body in GameObject.FindAll<Body>(includeInactive: true))
            if (body.GameObject.Tag is "tete" or "membre" or "pointfaible") yield return body;
    }

    static string Format(float f) => f.ToString("G7", CultureInfo.InvariantCulture);
}
