/*
 * Checks the endings caused by a body touching a knock-out or a growing blast: who scores, what is
 * frozen or switched off, and when the scene reloads. Bodies are made with MatchFixture.Faller and
 * dropped or thrown at the hazard, then the host is stepped until contact. Tests that span several
 * rounds use AddKnockOut, Score and NextRound in turn, because each reload needs a new knock-out.
 * Scores in f.Gm carry over from one round to the next.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Match;

namespace Hingefight.Game.Tests.Match;

public class KnockOutTests
{
    /// <summary>
    /// The layer picks the scorer: 11 is a red body and gives blue the point, 8 the reverse. The
    /// name endgame.NotAKnockOut cancels the point even on those layers, and a crate on layer 10
    /// gives none.
    /// </summary>
    [Theory]
    [InlineData(11, "Corps d", false, 1, 0)]
    [InlineData(8, "Corps", false, 0, 1)]
    [InlineData(11, endgame.NotAKnockOut, false, 0, 0)]
    [InlineData(8, endgame.NotAKnockOut, false, 0, 0)]
    [InlineData(10, "Crate", false, 0, 0)]
    [InlineData(19, "Chaussure2", true, 1, 0)]  // the red boots score for blue
    [InlineData(18, "Chaussure1", true, 0, 1)]  // the blue boots for red
    [InlineData(12, "Chaussure2", true, 1, 1)]  // boots on neither boot layer score for both
    public void A_body_on_the_knock_out_scores_for_the_other_side(int layer, string name, bool boot, int blue, int red)
    {
        GameObject faller = null!;
        using var f = new MatchFixture(_ =>
        {
            MatchFixture.KnockOut();
            faller = MatchFixture.Faller(name, layer);
            // The Boot is attached but disabled, and the boot rows still score, so its presence is
            // enough.
            if (boot) faller.AddComponent<Hingefight.Game.Combat.Weapons.Boot>().Enabled = false;
        });

        f.Drop(faller);

        Assert.Equal((blue, red), (f.Gm.GaucheVictory, f.Gm.DroiteVictory));
        // The message must appear exactly when someone scored.
        Assert.Equal(blue + red > 0, f.Message.Enabled);
    }

    [Fact]
    public void A_knock_out_ends_the_round_once_and_reloads_on_the_198th_step()
    {
        GameObject red = null!, blue = null!, fade = null!;
        endgame first = null!, second = null!;
        using var f = new MatchFixture(_ =>
        {
            fade = new GameObject("Fade");
            fade.AddComponent<SpriteRenderer>();
            fade.AddComponent<Hingefight.Game.Levels.TransisionScene>();
            // The two knock-outs stand 20 units apart, so each body meets only the one below it.
            first = MatchFixture.KnockOut("Lava left", -10f);
            second = MatchFixture.KnockOut("Lava right", 10f);
            red = MatchFixture.Faller("Corps d", 11);
            blue = MatchFixture.Faller("Corps", 8);
        });

        var body = red.GetComponent<Body>()!;
        body.Position = new Vector2(-10f, 0.5f);
        body.Velocity = new Vector2(0, -10f);
        while (!first.STOP) f.Host.Steps(1);
        long ended = f.Host.Clock.StepCount;
        Assert.Equal((RoundOver.ResetSteps, RoundCause.KnockOut), (RoundOver.Find()!.timeToReset, RoundOver.Find()!.Cause));
        Assert.Equal(MatchFixture.BlueHead with { A = 1f }, f.Message.Color);
        Assert.Equal(BodyConstraints.FreezeAll, f.BlueHeadBody.Constraints);
        Assert.Equal(BodyConstraints.FreezeAll, f.RedHeadBody.Constraints);
        // One touch turns off the colliders of both knock-outs, including the one nobody reached.
        // That is what keeps a round from being scored twice.
        Assert.False(first.GetComponent<Collider>()!.Enabled);
        Assert.False(second.GetComponent<Collider>()!.Enabled);

        // The other knock-out is off: the blue body falls through it and scores nothing.
        f.Drop(blue, 10f);
        Assert.Equal((1, 0), (f.Gm.GaucheVictory, f.Gm.DroiteVictory));

        int reloads = f.ReloadCount;
        // Steps singly so that both sides of step 160 are seen. The steps spent in the drop above
        // count too, so it has to finish before step 159 for these checks to be reached.
        while (f.ReloadCount == reloads)
        {
            f.Host.Steps(1);
            long after = f.Host.Clock.StepCount - ended;
            // The fades switch off 160 steps after the touch.
            if (after == 159) Assert.True(fade.ActiveSelf);
            if (after == 160) Assert.False(fade.ActiveSelf);
        }
        Assert.Equal(198, f.Host.Clock.StepCount - ended);
    }

    [Fact]
    public void Every_third_blue_win_asks_for_a_review_and_red_wins_do_not_count()
    {
        // The counter is set before the scene loads. Starting at 1, the first blue win makes it 2,
        // and the second completes the three, asks for the review and puts it back to 0.
        using var f = new MatchFixture(beforeLoad: h => h.Prefs.SetInt("PlayTime", 1));
        AddKnockOut(f);

        // Blue wins: "PlayTime" 1 → 2, no prompt.
        Score(f, 11);
        Assert.Equal(2, f.Host.Prefs.GetInt("PlayTime", 0));
        Assert.Empty(f.Platform.ReviewRequests);

        // A red win in between neither counts nor resets.
        NextRound(f);
        Score(f, 8);
        Assert.Equal(2, f.Host.Prefs.GetInt("PlayTime", 0));

        NextRound(f);
        Score(f, 11);
        Assert.Equal(0, f.Host.Prefs.GetInt("PlayTime", 0));
        Assert.Single(f.Platform.ReviewRequests);
        Assert.Equal((2, 1), (f.Gm.GaucheVictory, f.Gm.DroiteVictory));
    }

    /// <summary>
    /// Runs a frame after creating the knock-out, so that it has been through one before a body
    /// falls on it.
    /// </summary>
    static endgame AddKnockOut(MatchFixture f)
    {
        var ko = MatchFixture.KnockOut();
        f.Host.Frame();
        return ko;
    }

    /// <summary>
    /// Layer 11 drops a red body, a point for blue; the test's other value, 8, drops a blue one.
    /// </summary>
    static void Score(MatchFixture f, int layer)
    {
        var faller = MatchFixture.Faller(layer == 11 ? "Corps d" : "Corps", layer);
        f.Host.Frame();
        f.Drop(faller);
    }

    /// <summary>
    /// Waits for the reload before adding a knock-out, since one added earlier would belong to the
    /// scene being replaced.
    /// </summary>
    static void NextRound(MatchFixture f)
    {
        int reloads = f.ReloadCount;
        while (f.ReloadCount == reloads) f.Host.Steps(1);
        f.Host.Frame();
        AddKnockOut(f);
    }

    [Fact]
    public void The_growing_circle_ends_the_round_without_scoring()
    {
        explosion blast = null!;
        GameObject red = null!;
        using var f = new MatchFixture(_ =>
        {
            var go = new GameObject("Blast") { Layer = 10 };
            go.Transform.Position = new Vector2(40, 0);
            go.AddComponent<CircleCollider>().Radius = 0.5f;
            blast = go.AddComponent<explosion>();
            blast.taille = 1f;
            red = MatchFixture.Faller("Corps d", 11);
        });

        float before = blast.taille;
        f.Host.Steps(10);
        // The size grows by 1 a step and the scale trails it by 1: from 1, ten steps give a size
        // of 11 and a scale of 10.
        Assert.Equal(before + 10, blast.taille);
        Assert.Equal(blast.taille - 1, blast.Transform.LocalScale.X);

        var body = red.GetComponent<Body>()!;
        // The body starts above the blast's centre, as far away as its current size, and is thrown
        // down at it. The step limit in the loop turns a miss into a failed assertion.
        body.Position = new Vector2(40, blast.taille);
        body.Velocity = new Vector2(0, -30f);
        while (!blast.STOP && f.Host.Clock.StepCount < 200) f.Host.Steps(1);

        Assert.True(blast.STOP);
        long ended = f.Host.Clock.StepCount;
        Assert.Equal(new Color(0, 100, 255, 1), f.Message.Color);
        Assert.Equal((0, 0), (f.Gm.GaucheVictory, f.Gm.DroiteVictory));
        // RedWon is null because a blast has no winner, which is also why the message has its own
        // colour and not that of a head.
        Assert.Equal((true, (bool?)null, RoundCause.Blast), (RoundOver.Find()!.IsOver, RoundOver.Find()!.RedWon, RoundOver.Find()!.Cause));
        float size = blast.taille;
        f.Host.Steps(5);
        Assert.Equal(size, blast.taille); // it stops growing once fired

        // The same pause as every other ending.
        int reloads = f.ReloadCount;
        while (f.ReloadCount == reloads) f.Host.Steps(1);
        Assert.Equal(198, f.Host.Clock.StepCount - ended);
    }
}
