using Hingefight.Engine;
using Hingefight.Game.Match;
using Hingefight.Game.Scenes;
using Hingefight.Game.State;
using Hingefight.Harness;

namespace Hingefight.Game.Tests.Match;

/// <summary>A duel always ends: a minute in (two with health bars), sudden death makes the next hit win; half a minute later it is a draw.</summary>
public class SuddenDeathTests
{
    static EngineHost Duel(bool healthBars)
    {
        return FightFixture.Open(gm =>
        {
            // Two idle players: nobody moves, so only the rule can end the round.
            gm.OnePlayer = false;
            gm.HealthBar = healthBars;
            gm.map = 0;
        }, seed: 3);
    }

    static SuddenDeath Rule(EngineHost host) => host.Scenes.ActiveScene.FindAll<SuddenDeath>().Single();
    static string Said(EngineHost host) => host.Scenes.ActiveScene.Find("Sudden death text")!.GetComponent<TextMesh>()!.Text;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_time_the_next_hit_wins_and_the_last_seconds_are_counted_down(bool healthBars)
    {
        using var host = Duel(healthBars);
        var rule = Rule(host);
        host.Steps(rule.startSteps + SuddenDeath.StepsBefore(healthBars) - 100);
        Assert.Equal("SUDDEN DEATH IN 2", Said(host));
        Assert.False(rule.on);

        host.Steps(101);
        Assert.True(rule.on);
        Assert.StartsWith(SuddenDeath.Name, Said(host));
        var red = host.Scenes.ActiveScene.Find("Barre rouge")!.GetComponent<barre>()!;
        Assert.True(red.GameObject.ActiveInHierarchy);

        red.Hp -= 0.01f; // any blow at all
        host.Steps(2);
        Assert.Equal(1, GameManager.instance!.GaucheVictory);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_no_hit_half_a_minute_later_the_round_is_a_draw_and_starts_again(bool healthBars)
    {
        using var host = Duel(healthBars);
        var scene = host.Scenes.ActiveScene;
        var rule = Rule(host);
        host.Steps(rule.startSteps + SuddenDeath.StepsBefore(healthBars) + SuddenDeath.DrawSteps + 2);
        Assert.True(rule.drawn);
        Assert.Equal("TIME: A DRAW", Said(host));

        host.Steps(RoundOver.ResetSteps);
        Assert.NotSame(scene, host.Scenes.ActiveScene);
        Assert.Equal((0, 0), (GameManager.instance!.GaucheVictory, GameManager.instance.DroiteVictory));
    }
}
