/*
 * Plays the survival mode in the real fight scene, from SurvivalRun.Start with a seed that fixes
 * the run. One class steers the blue fighter across the whole course with the enemies switched
 * off. The other empties the bar and checks both ways on from there: a tap on replay, which loads
 * the scene again, and a paid continue, which revives the same run. Steps advance the physics
 * directly, while taps need whole frames because input is handled there.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Arena;
using Hingefight.Game.Fighter;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Tests.Survival;

public class SurvivalFightTests
{
    /// <summary>
    /// Holding right from the start to the far end of the course: up and down every flight, over
    /// the boosters, which throw the fighter up among the platforms, and on. The enemies are kept
    /// out: they end a run that walks into them, which is the mode's point, not the course's.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(61)]
    [InlineData(67)]
    [InlineData(84)]
    [InlineData(91)]
    [InlineData(99)]
    [InlineData(105)]
    [InlineData(107)]
    [InlineData(133)]
    [InlineData(150)]
    [InlineData(168)]
    [InlineData(202)]
    [InlineData(218)]
    [InlineData(245)]
    [InlineData(259)]
    public void A_fighter_heading_right_crosses_every_flight_of_stairs_to_the_far_end_of_the_course(int seed)
    {
        using var host = SurvivalRun.Start(seed);
        var scene = host.Scenes.ActiveScene;
        // The steering component sits on the blue fighter's tip. Writing 1 to its Devx is how the
        // test holds right.
        var steer = scene.Find(FighterSide.Blue.NameOf("tip"))!.GetComponent<PlayerDirection>()!;
        var bodies = scene.Find(FighterSide.Blue.RootName)!.GetComponentsInChildren<Body>();
        var head = bodies.First(b => b.GameObject.Tag == "tete");
        var lastFlight = scene.FindFirst<SurvivorMapGeneration>()!.Transform.Children.Where(c => c.GameObject.Name == "Escalier Monte").Max(c => c.Position.X);
        // The finish line is one piece past the last rising flight plus 3 units, so the fighter
        // must climb that flight and get clear of it, not merely reach it.
        float beyond = lastFlight + SurvivorMapGeneration.PieceStep + 3f;

        float best = head.Position.X;
        int stuck = 0;
        while (head.Position.X < beyond)
        {
            steer.Devx = 1f;
            // Runs before every step, so an enemy dropped during the last step is gone before it
            // can touch the fighter in the next.
            KeepEnemiesOut(scene);
            host.Steps(1);
            // The lowest body part is what counts here, since a foot can sink through the ground
            // while the head still looks fine.
            Assert.True(bodies.Min(b => b.Position.Y) > -0.8f, $"the fighter sank through the course at {head.Position}");
            // Progress counts only in gains of more than one unit over the best so far. With best
            // at 10, rocking between 9 and 10.9 keeps the counter running, and reaching 11.1 makes
            // 11.1 the new best and clears it. Small movements on the spot therefore can't hide a
            // stall.
            if (head.Position.X > best + 1f) (best, stuck) = (head.Position.X, 0);
            // The increment inside this check is what advances the counter, so it has to run on
            // each pass.
            Assert.True(++stuck < StallSteps, $"stuck at {head.Position} for {StallSteps} steps, {beyond - head.Position.X:F1} short of the far end");
        }
        // Looks 200 units straight down on the ground layer alone. A miss gives null, which fails
        // the tag comparison too, so a fighter that has left the course doesn't pass.
        var under = Physics.Raycast(head.Position, head.Position - new Vector2(0, 200), 1 << Layers.Ground);
        Assert.True(under?.GameObject.Tag == "sol", $"nothing under the head at {head.Position}: {under?.GameObject.Name}");
    }

    const int StallSteps = 500; // ten seconds without a unit of progress

    static void KeepEnemiesOut(Scene scene)
    {
        // Inactive spawners are searched as well, because their pools can still hold active
        // copies.
        foreach (var spawner in scene.FindAll<Createrrain>(includeInactive: true))
            foreach (var enemy in spawner.blocs)
                if (enemy.ActiveSelf) enemy.SetActive(false);
    }
}

public class SurvivalRunEndTests
{
    [Fact]
    public void Enemies_wear_an_idle_player_down_and_the_empty_bar_ends_the_run_with_its_score_until_replay_lays_a_new_course()
    {
        using var host = SurvivalRun.Start(seed: 3);
        var scene = host.Scenes.ActiveScene;
        var bar = scene.Find("Barre vert")!.GetComponent<Hingefight.Game.Match.barre>()!;
        Assert.False(bar.SurvivalModeOff);

        // Stops at the first loss of health, or after 1500 steps, which is 30 seconds at 50 steps
        // a second.
        for (int i = 0; i < 1500 && bar.Hp == 1f; i++) host.Steps(1);
        Assert.True(bar.Hp < 1f, "no enemy reached the player in 30 seconds");

        // Score and health are written by hand so that the card's texts are known in advance; the
        // next step notices the empty bar and ends the run.
        bar.TimeRecord = 3f;
        bar.Hp = 0f;
        host.Steps(1);
        var replay = scene.Find("Replay Survival");
        Assert.NotNull(replay);
        Assert.NotNull(scene.Find("Watch Video")); // the run's one continue
        Assert.Equal("Score : 3", scene.Find("Text Score")!.GetComponent<TextMesh>()!.Text);
        Assert.Equal("Best Score : 3", scene.Find("Best Text Score")!.GetComponent<TextMesh>()!.Text);
        Assert.Equal(3f, host.Prefs.GetFloat("HighScore", 0f));
        // An ended run freezes every limb in place, and the continue test below checks that this
        // is undone.
        Assert.All(scene.FindAll<skinad>(), limb => Assert.Equal(BodyConstraints.FreezeAll, limb.GetComponent<Body>()!.Constraints));
        host.Frames(60);
        Assert.Equal(1, host.Log.Lines.Count(l => l == "scene loaded: game")); // the player chooses
        Assert.All(scene.FindAll<Createrrain>(includeInactive: true), s => Assert.False(s.GameObject.ActiveSelf)); // nothing new drops

        // The pieces' positions are copied to an array before the tap, since the replay replaces
        // the scene they belong to.
        var course = scene.FindFirst<SurvivorMapGeneration>()!.Transform.Children.Select(c => c.Position.X).ToArray();
        var at = Camera.Main!.WorldToScreen(replay!.Transform.Position);
        host.Input.BeginTouch(0, at);
        host.Frame();
        host.Input.EndTouch(0);
        host.Frames(2);
        Assert.Equal(2, host.Log.Lines.Count(l => l == "scene loaded: game"));
        var again = host.Scenes.ActiveScene.FindFirst<SurvivorMapGeneration>()!.Transform.Children.Select(c => c.Position.X).ToArray();
        // The new course must differ from the old one although the host was started with a single
        // seed, so a replay doesn't lay the same pieces again.
        Assert.NotEqual(course, again);
        Assert.Equal("Best Score : 3", host.Scenes.ActiveScene.Find("Best Score")!.GetComponent<TextMesh>()!.Text);
    }

    [Fact]
    public void A_paid_continue_brings_the_run_back_with_its_score_and_its_enemies()
    {
        using var host = SurvivalRun.Start(seed: 2);
        var scene = host.Scenes.ActiveScene;
        var bar = scene.Find("Barre vert")!.GetComponent<Hingefight.Game.Match.barre>()!;
        host.Steps(100);
        bar.TimeRecord = 4f;
        bar.Hp = 0f;
        // The run stays over for a full second before the payout, so the revival starts from a
        // settled end and not from the step in which the bar emptied.
        host.Steps(50);

        bar.RewardDisplay = true; // what the ad glue sets when the video pays out
        host.Steps(2);
        Assert.Equal((1f, 4f), (bar.Hp, bar.TimeRecord));
        Assert.Null(scene.Find("Replay Survival"));
        Assert.All(scene.FindAll<skinad>(), limb => Assert.Equal(BodyConstraints.None, limb.GetComponent<Body>()!.Constraints));
        // The spawners are switched off when a run ends, so they must be active again or the
        // revived run would meet no new enemies.
        Assert.All(scene.FindAll<Createrrain>(includeInactive: true), s => Assert.True(s.GameObject.ActiveSelf));
        var head = scene.Find("Tete")!.GetComponent<Body>()!;
        var steer = scene.Find(FighterSide.Blue.NameOf("tip"))!.GetComponent<PlayerDirection>()!;
        float x = head.Position.X;
        for (int i = 0; i < 100; i++)
        {
            steer.Devx = 1f;
            host.Steps(1);
        }
        // Unfrozen limbs alone don't prove that the fighter can be steered, so it must also cover
        // more than 2 units in two seconds of holding right.
        Assert.True(head.Position.X > x + 2f, "the fighter does not move after the continue");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_tap_on_replay_is_taken_whichever_frame_it_falls_on(int framesLater)
    {
        // Frames of 1/60 s hold one step of 1/50 s or none: one frame in six has no step.
        using var host = SurvivalRun.Start();
        var scene = host.Scenes.ActiveScene;
        scene.Find("Barre vert")!.GetComponent<Hingefight.Game.Match.barre>()!.Hp = 0f;
        host.Steps(1);
        // Six frames last 0.1 s and hold five steps, so delays of 0 to 5 frames put the tap on
        // each position in that cycle, including the frame without a step.
        host.Frames(framesLater);
        var button = scene.Find("Replay Survival")!.Transform.Position;
        // The card hangs over the frozen player: a limb right behind the button must not take the tap.
        var limb = new GameObject("jambe") { Tag = "membre", Layer = Layers.BlueBody };
        // Centred on the button, so the tapped point lies inside the limb's collider as well.
        limb.Transform.Position = button;
        limb.AddComponent<BoxCollider>().Size = new Vector2(1f, 1f);
        var at = Camera.Main!.WorldToScreen(button);
        host.Input.BeginTouch(0, at);
        host.Frame();
        host.Input.EndTouch(0);
        host.Frames(2);
        // One load came from the start of the run, and the second shows that the tap reached the
        // button.
        Assert.Equal(2, host.Log.Lines.Count(l => l == "scene loaded: game"));
    }
}
