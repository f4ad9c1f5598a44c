/*
 * Checks what an emptied or changed health bar does to a round: who scores, when the scene
 * reloads, how the bar is drawn and how long the damage labels stay. Duel builds a MatchFixture
 * whose scene holds one bar per side. The tests write Hp directly and then advance the host by
 * fixed steps, since the results show only once a step has run. Scores are read from f.Gm, and the
 * way the round ended from the object RoundOver.Find returns.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Match;

namespace Hingefight.Game.Tests.Match;

public class HealthBarTests
{
    /// <summary>
    /// The bars are created inside the scene callback and captured in locals, so the callback must
    /// have run by the time the MatchFixture constructor returns. The optional callback runs after
    /// both bars exist.
    /// </summary>
    static (MatchFixture f, barre blueBar, barre redBar) Duel(Action<Scene>? more = null)
    {
        barre blue = null!, red = null!;
        var f = new MatchFixture(scene =>
        {
            blue = Bar("Barre vert", playerOne: false);
            red = Bar("Barre rouge", playerOne: true);
            more?.Invoke(scene);
        });
        return (f, blue, red);
    }

    static barre Bar(string name, bool playerOne)
    {
        // The bar hangs under a frame, so its LocalPosition is an offset from that frame. The
        // height of 0.4 is what the shrinking test expects to find unchanged.
        var frame = new GameObject(name + " frame");
        var go = new GameObject(name);
        go.Transform.SetParent(frame.Transform, false);
        go.Transform.LocalScale = new Vector3(1f, 0.4f, 1f);
        var bar = go.AddComponent<barre>();
        bar.playerOne = playerOne;
        return bar;
    }

    [Fact]
    public void Both_bars_empty_in_one_step_the_first_handled_scores_and_the_second_only_stops()
    {
        // Only the sum of the scores is checked, because the test does not fix which bar is
        // handled first. Blue's -0.2 must also come back as 0, which shows that Hp is clamped.
        var (f, blue, red) = Duel();
        using var _ = f;
        blue.Hp = -0.2f;
        red.Hp = 0f;
        f.Host.Steps(1);

        Assert.True(blue.STOP && red.STOP);
        Assert.Equal((0f, 0f), (blue.Hp, red.Hp));
        Assert.Equal(1, f.Gm.GaucheVictory + f.Gm.DroiteVictory);
        Assert.Equal(BodyConstraints.FreezeAll, f.BlueHeadBody.Constraints);
        Assert.Equal(BodyConstraints.FreezeAll, f.RedHeadBody.Constraints);
        // The countdown still holds its full ResetSteps at the end of the step that ended the
        // round.
        Assert.Equal((RoundOver.ResetSteps, RoundCause.Health), (RoundOver.Find()!.timeToReset, RoundOver.Find()!.Cause));
        // Whichever scored, the message shows the scorer's head colour.
        var winner = f.Gm.GaucheVictory == 1 ? MatchFixture.BlueHead : MatchFixture.RedHead;
        Assert.Equal(winner with { A = 1f }, f.Message.Color);
    }

    [Theory]
    [InlineData(false, 0, 1)]
    [InlineData(true, 1, 0)]
    public void An_empty_bar_scores_for_the_side_it_names_and_reloads_on_the_198th_step(bool redBarEmpties, int blueScore, int redScore)
    {
        var (f, blue, red) = Duel();
        using var _ = f;
        var bar = redBarEmpties ? red : blue;
        // At 0.01 the bar survives the first step. Taking off 0.05 leaves about -0.04, so the
        // round ends in the second step and the count to the reload starts there.
        bar.Hp = 0.01f;
        f.Host.Steps(1);
        bar.Hp -= 0.05f;
        f.Host.Steps(1);
        long ended = f.Host.Clock.StepCount;

        Assert.Equal((blueScore, redScore), (f.Gm.GaucheVictory, f.Gm.DroiteVictory));
        // The winner is the side whose bar did not empty: RedWon is true when the blue bar runs
        // out.
        Assert.Equal((true, !redBarEmpties, RoundCause.Health), (RoundOver.Find()!.IsOver, RoundOver.Find()!.RedWon, RoundOver.Find()!.Cause));
        Assert.True(f.Message.Enabled);
        int reloads = f.ReloadCount;
        while (f.ReloadCount == reloads) f.Host.Steps(1);
        Assert.Equal(198, f.Host.Clock.StepCount - ended);
    }

    [Fact]
    public void A_bar_that_empties_after_a_knock_out_scores_nothing()
    {
        GameObject red = null!;
        var (f, blue, _) = Duel(_ =>
        {
            MatchFixture.KnockOut();
            red = MatchFixture.Faller("Corps d", 11);
        });
        using var __ = f;
        f.Drop(red);
        Assert.Equal((1, 0), (f.Gm.GaucheVictory, f.Gm.DroiteVictory));

        // The round is already over, so the bar still stops but must change neither the score nor
        // the recorded cause.
        blue.Hp = 0f;
        f.Host.Steps(1);
        Assert.True(blue.STOP);
        Assert.Equal((1, 0), (f.Gm.GaucheVictory, f.Gm.DroiteVictory));
        Assert.Equal((false, RoundCause.KnockOut), (RoundOver.Find()!.RedWon, RoundOver.Find()!.Cause)); // the knock-out's end stands
    }

    /// <summary>
    /// Width equals hp and x is (hp - 1) / 2. At 0.5 that gives x = -0.25, so a bar one unit wide
    /// keeps its left end at -0.25 - 0.25 = -0.5, the same as at 1 and at 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f)]
    [InlineData(0.5f, -0.25f, 0.5f)]
    [InlineData(0f, -0.5f, 0f)]
    public void The_bar_shrinks_toward_its_left_end(float hp, float x, float width)
    {
        var (f, blue, _) = Duel();
        using var _ = f;
        blue.Hp = hp;
        f.Host.Steps(1);
        Assert.Equal(x, blue.Transform.LocalPosition.X, 5);
        Assert.Equal(width, blue.Transform.LocalScale.X, 5);
        Assert.Equal(0.4f, blue.Transform.LocalScale.Y, 5);
    }

    [Fact]
    public void The_damage_labels_show_for_100_steps_after_each_change()
    {
        SpriteRenderer green = null!, redLabel = null!;
        var (f, blue, _) = Duel(_ =>
        {
            green = new GameObject("vert").AddComponent<SpriteRenderer>();
            redLabel = new GameObject("rouge").AddComponent<SpriteRenderer>();
        });
        using var __ = f;
        blue.TexteVert = green;
        blue.TexteRouge = redLabel;
        // Runs past the 100-step display time first, so both labels are known to be out before the
        // change under test.
        f.Host.Steps(101);
        Assert.Equal(0f, redLabel.Color.A);
        Assert.Equal(0f, green.Color.A);

        blue.Hp = 0.9f;
        f.Host.Steps(1);
        Assert.Equal(1f, redLabel.Color.A);
        // The step after the change plus these 99 make the 100 visible steps; the next one hides
        // the label.
        f.Host.Steps(99);
        Assert.Equal(1f, redLabel.Color.A);
        f.Host.Steps(1);
        Assert.Equal(0f, redLabel.Color.A);
    }
}
