using System.Globalization;
using Hingefight.Engine;
using Hingefight.Game.Match;

namespace Hingefight.Game.Levels;

/// <summary>
/// A story level's clock and its end: counts the time played, opens the gate once the guards are
/// down, and records the result when the player walks through the door, falls into a dead zone
/// or runs out of health (which opens "GameOver" after a moment).
/// </summary>
public sealed class StoryLevel : Component
{
    public const string GameOverScene = "GameOver";
    public const int GameOverDelay = 90;    // steps: the collapse is seen before the screen changes
    public const float StuckSeconds = 45f;  // without getting further, the level says how to leave

    public int levelIndex;
    public float parTime;                   // seconds
    public barre? health;                   // the player's bar
    public Transform? player;               // the player's chest
    public LevelFoe? foe;
    public GameObject? gate;
    public AudioSource? source;
    public AudioClip? gateOpens;
    public TextMesh? clock;
    public float elapsed;                   // seconds of play
    public float furthest;                  // the player's furthest x
    public float sinceProgress;             // seconds since the player last got further
    public int stars;
    public bool Won { get; private set; }
    public bool Over { get; private set; }
    int gameOverIn;

    protected override void OnStart()
    {
        furthest = player?.Position.X ?? 0f;
        ShowClock();
    }

    protected override void OnStep()
    {
        if (Over)
        {
            if (gameOverIn > 0 && --gameOverIn == 0) Engine.Scenes.LoadScene(GameOverScene);
            return;
        }
        elapsed += Time.StepDuration;
        sinceProgress += Time.StepDuration;
        if (player != null && player.Position.X > furthest + 1f)
        {
            furthest = player.Position.X;
            sinceProgress = 0f;
        }
        if (gate is { ActiveSelf: true } && foe is { AllDown: true })
        {
            gate.SetActive(false);
            if (gateOpens != null) source?.PlayOneShot(gateOpens, 1f);
        }
        if (health is { Hp: <= 0f })
        {
            End(won: false);
            RoundEnd.Freeze(RoundEnd.HeadBody(RoundEnd.BlueHead));
            gameOverIn = GameOverDelay;
        }
    }

    protected override void OnFrame() => ShowClock();

    public bool Stuck => !Over && sinceProgress > StuckSeconds;

    /// <summary>The player walked through the door.</summary>
    public void Finish()
    {
        if (Over) return;
        stars = LevelStars.Count(HealthLeft, elapsed, parTime);
        End(won: true);
    }

    /// <summary>The player fell into a dead zone.</summary>
    public void Fell() => End(won: false);

    public float HealthLeft => Math.Clamp(health?.Hp ?? 0f, 0f, 1f);

    void End(bool won)
    {
        if (Over) return;
        Over = true;
        Won = won;
        if (!won) stars = 0;
        // Only a finish is stored: a lost try must not take back a level finished before.
        if (won) Data.SaveData(levelIndex, true, stars);
        LevelOutcome.Last = new LevelOutcome(levelIndex, stars, HealthLeft, elapsed, won);
    }

    void ShowClock()
    {
        if (clock == null) return;
        clock.Text = Clock(elapsed) + "  /  par " + Clock(parTime);
    }

    public static string Clock(float seconds)
    {
        int s = (int)MathF.Floor(seconds);
        return (s / 60).ToString(CultureInfo.InvariantCulture) + ":" + (s % 60).ToString("00", CultureInfo.InvariantCulture);
    }
}
