using System.Globalization;
using Hingefight.Engine;
using Hingefight.Game.State;

namespace Hingefight.Game.Match;

/// <summary>
/// Sudden death, so that no duel round runs for ever. After a minute of fighting without health
/// bars (two minutes with them, which end most rounds long before) both bars stand nearly empty:
/// the next clean hit wins the round (a knock-out still does too). Half a minute later, with no
/// winner, the round is a draw and starts again. The last seconds before it are counted down
/// under the score.
/// </summary>
public sealed class SuddenDeath : Component
{
    public const int FightSteps = 3000;      // a minute of fighting before sudden death
    public const int FightStepsWithBars = 6000; // two minutes when the bars are on: a fighter caught hanging out of reach can stall a round
    public const int DrawSteps = 1500;       // then half a minute before a draw
    public const int WarningSteps = 500;     // the countdown shows for the last ten seconds
    public const float SuddenDeathHp = 0.001f;
    public const string Name = "SUDDEN DEATH";

    public GameManager? gm;
    public GameObject? BarreGauche;
    public GameObject? BarreDroite;
    public barre? blueBar;
    public barre? redBar;
    public TextMesh? label;
    /// <summary>The same words in ink just under the label, so that they read on a pale sky or a cloud.</summary>
    public TextMesh? shadow;
    /// <summary>The round's frozen start, in steps: the minute counts from the fight's first step.</summary>
    public int startSteps;
    /// <summary>Steps since the round began (the start count included).</summary>
    public int steps;
    public bool on;
    public bool drawn;
    /// <summary>Steps of fighting before sudden death, by whether the round has health bars.</summary>
    public int fightSteps = FightSteps;

    public static int StepsBefore(bool healthBars) => healthBars ? FightStepsWithBars : FightSteps;

    protected override void OnStart()
    {
        gm = GameManager.instance;
        Show("");
        // Duels only: a survival run ends when its bars do.
        if (gm == null || gm.Survival) Enabled = false;
        else fightSteps = StepsBefore(gm.HealthBar);
    }

    protected override void OnStep()
    {
        if (drawn || Match.RoundOver.Ended()) return;
        steps++;
        int start = fightSteps + startSteps;
        if (!on && steps >= start - WarningSteps) Show("SUDDEN DEATH IN " + Seconds(start - steps));
        if (!on && steps >= start) Begin();
        if (on && steps >= start + DrawSteps) Draw();
    }

    void Begin()
    {
        on = true;
        Show(Name + ": ONE HIT WINS");
        BarreGauche?.SetActive(true);
        BarreDroite?.SetActive(true);
        foreach (var bar in new[] { blueBar, redBar })
            if (bar != null) bar.Hp = bar.HpMemo = SuddenDeathHp;
    }

    void Draw()
    {
        drawn = true;
        Show("TIME: A DRAW");
        foreach (var bar in new[] { blueBar, redBar })
            if (bar != null) bar.STOP = true;
        Match.RoundOver.InScene().Draw();
    }

    void Show(string text)
    {
        if (label != null) label.Text = text;
        if (shadow != null) shadow.Text = text;
    }

    static string Seconds(int stepsLeft) => ((int)MathF.Ceiling(stepsLeft * Time.StepDuration)).ToString(CultureInfo.InvariantCulture);
}
