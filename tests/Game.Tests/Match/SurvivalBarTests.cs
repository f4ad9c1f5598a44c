/*
 * Checks what the end of a survival run does: the score texts, the best score stored in Prefs, and
 * the replay and continue objects. Run builds the bar and the objects around it inside a
 * MatchFixture. Each test then sets TimeRecord and empties a bar by hand, and steps the host so
 * that the bar reacts. The results are read from the bar, from Prefs and from texts found by their
 * object names, so those names must match in both places.
 */
using Hingefight.Engine;
using Hingefight.Game.Arena;
using Hingefight.Game.Match;

namespace Hingefight.Game.Tests.Match;

public class SurvivalBarTests
{
    /// <summary>
    /// The callback assigns the three locals while the fixture is being built, so they are set by
    /// the time the tuple is returned. The caller owns the fixture and must dispose it.
    /// </summary>
    static (MatchFixture f, barre bar, GameObject replay, GameObject video) Run(int continues)
    {
        barre bar = null!;
        GameObject replay = null!, video = null!;
        var f = new MatchFixture(_ =>
        {
            bar = new GameObject("Barre vert").AddComponent<barre>();
            bar.SurvivalModeOff = false;
            bar.survivalSystem = new GameObject("Course").AddComponent<SurvivorMapGeneration>();
            // The number of continues left: with 1 the end of the run offers "Watch Video", with 0
            // it does not.
            bar.survivalSystem.NumberReset = continues;
            bar.score = new GameObject("score").AddComponent<TextMesh>();
            bar.highScore = new GameObject("best").AddComponent<TextMesh>();
            new GameObject("Text Score").AddComponent<TextMesh>();
            new GameObject("Best Text Score").AddComponent<TextMesh>();
            replay = new GameObject("Replay Survival");
            replay.AddComponent<SpriteRenderer>();
            // Starts hidden, so finding it active later proves that the end of the run showed it.
            replay.SetActive(false);
            video = new GameObject("Watch Video");
            video.AddComponent<SpriteRenderer>();
            video.SetActive(false);
        });
        return (f, bar, replay, video);
    }

    [Fact]
    public void The_run_shows_its_score_rounded_half_to_even_and_the_end_screen_the_exact_record()
    {
        var (f, bar, replay, video) = Run(continues: 0);
        using var _ = f;
        bar.TimeRecord = 12.5f;
        f.Host.Steps(1);
        // 12.5 lies midway between 12 and 13 and goes to the even one; rounding half up would show
        // 13.
        Assert.Equal("12", bar.score!.Text);

        bar.Hp = 0f;
        f.Host.Steps(1);
        Assert.Equal("Score : 12.5", f.Host.Scenes.ActiveScene.Find("Text Score")!.GetComponent<TextMesh>()!.Text);
        Assert.Equal("Best Score : 12.5", f.Host.Scenes.ActiveScene.Find("Best Text Score")!.GetComponent<TextMesh>()!.Text);
        Assert.Equal(12.5f, f.Host.Prefs.GetFloat("HighScore", 0f));
        Assert.True(replay.ActiveSelf);
        Assert.False(video.ActiveSelf); // no continue left
        Assert.Null(RoundOver.Find()); // the player chooses: no reload
        // The running score is hidden through its alpha, and a continue brings it back to 1.
        Assert.Equal(0f, bar.score.Color.A);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_stored_best_that_is_not_a_number_is_beaten_by_any_run(float stored)
    {
        var (f, bar, _, _) = Run(continues: 0);
        using var _ = f;
        // No number compares greater than either value, so a plain "is the new score higher" test
        // would keep the bad record for good.
        f.Host.Prefs.SetFloat("HighScore", stored);
        bar.TimeRecord = 3f;
        bar.Hp = 0f;
        f.Host.Steps(1);
        Assert.Equal(3f, f.Host.Prefs.GetFloat("HighScore", 0f));
        Assert.Equal("Best Score : 3", f.Host.Scenes.ActiveScene.Find("Best Text Score")!.GetComponent<TextMesh>()!.Text);
    }

    [Fact]
    public void A_rewarded_continue_fills_every_bar_and_keeps_the_runs_record()
    {
        var (f, bar, replay, video) = Run(continues: 1);
        using var _ = f;
        bar.TimeRecord = 7f;
        bar.Hp = 0f;
        f.Host.Steps(1);
        Assert.True(video.ActiveSelf);
        // The continue is spent in the step that offers it, before the player has taken it.
        Assert.Equal(0, bar.survivalSystem!.NumberReset);

        bar.RewardDisplay = true;
        f.Host.Steps(1);
        Assert.Equal((1f, false), (bar.Hp, bar.STOP));
        Assert.Equal(7f, bar.TimeRecord);
        Assert.Equal("Best Score : 7", bar.highScore!.Text); // the run goes on under its new best
        Assert.False(replay.ActiveSelf || video.ActiveSelf);
        Assert.Equal(1f, bar.score!.Color.A);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_a_two_player_run_either_empty_bar_ends_it_on_the_runs_score(bool redEmpties)
    {
        var (f, blue, _, _) = Run(continues: 0);
        using var _ = f;
        f.Gm.Survival = f.Gm.TwoPlayerSurvival = true;
        var red = new GameObject("Barre rouge").AddComponent<barre>();
        red.SurvivalModeOff = false;
        (blue.AutreJoueurVie, red.AutreJoueurVie) = (red, blue);
        f.Host.Steps(1);

        // As in play: the enemies' points go to the blue bar only.
        blue.TimeRecord = 9f;
        (redEmpties ? red : blue).Hp = 0f;
        // Only blue.TimeRecord was set, so when red empties, the 9 has to come from the bar it is
        // linked to.
        f.Host.Steps(1);
        Assert.Equal("Score : 9", f.Host.Scenes.ActiveScene.Find("Text Score")!.GetComponent<TextMesh>()!.Text);
        Assert.Equal(9f, f.Host.Prefs.GetFloat("HighScore", 0f));
        Assert.Equal("Best Score : 9", f.Host.Scenes.ActiveScene.Find("Best Text Score")!.GetComponent<TextMesh>()!.Text);
    }
}
