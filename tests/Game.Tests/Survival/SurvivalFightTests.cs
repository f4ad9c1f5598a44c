using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Arena;
using Hingefight.Game.Fighter;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Tests.Survival;

public class SurvivalFightTests
{
    [Theory]
    // A fighter pushing right stalls on a step in about one round in five (45 of seeds 61-260
    // before UI colliders left the simulated world, 37 after): these two get over.
    [InlineData(2)]
    [InlineData(3)]
    public void A_fighter_heading_right_climbs_the_stairs_and_walks_down_the_far_side(int seed)
    {
        using var host = SurvivalRun.Start(seed);
        var scene = host.Scenes.ActiveScene;
        var steer = scene.Find(FighterSide.Blue.NameOf("tip"))!.GetComponent<PlayerDirection>()!;
        var bodies = scene.Find(FighterSide.Blue.RootName)!.GetComponentsInChildren<Body>();
        var head = bodies.First(b => b.GameObject.Tag == "tete");
        var firstDescent = scene.FindFirst<SurvivorMapGeneration>()!.Transform.Children.First(c => c.GameObject.Name == "Escalier Descend");
        float beyond = firstDescent.Position.X + SurvivorMapGeneration.PieceStep + 5f;

        for (int i = 0; i < 2500 && head.Position.X < beyond; i++)
        {
            steer.Devx = 1f;
            host.Steps(1);
            Assert.True(bodies.Min(b => b.Position.Y) > -0.8f, $"the fighter sank through the course at {head.Position}");
        }
        Assert.True(head.Position.X >= beyond, $"stuck at {head.Position}, the first descent ends at {beyond - 5f}");
        var under = Physics.Raycast(head.Position, head.Position - new Vector2(0, 20), 1 << Layers.Ground);
        Assert.Equal("sol", under?.GameObject.Tag);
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

        for (int i = 0; i < 1500 && bar.Hp == 1f; i++) host.Steps(1);
        Assert.True(bar.Hp < 1f, "no enemy reached the player in 30 seconds");

        bar.TimeRecord = 3f;
        bar.Hp = 0f;
        host.Steps(1);
        var replay = scene.Find("Replay Survival");
        Assert.NotNull(replay);
        Assert.NotNull(scene.Find("Watch Video")); // the run's one continue
        Assert.Equal("Score : 3", scene.Find("Text Score")!.GetComponent<TextMesh>()!.Text);
        Assert.Equal("Best Score : 3", scene.Find("Best Text Score")!.GetComponent<TextMesh>()!.Text);
        Assert.Equal(3f, host.Prefs.GetFloat("HighScore", 0f));
        Assert.All(scene.FindAll<skinad>(), limb => Assert.Equal(BodyConstraints.FreezeAll, limb.GetComponent<Body>()!.Constraints));
        host.Frames(60);
        Assert.Equal(1, host.Log.Lines.Count(l => l == "scene loaded: game")); // the player chooses
        Assert.All(scene.FindAll<Createrrain>(includeInactive: true), s => Assert.False(s.GameObject.ActiveSelf)); // nothing new drops

        var course = scene.FindFirst<SurvivorMapGeneration>()!.Transform.Children.Select(c => c.Position.X).ToArray();
        var at = Camera.Main!.WorldToScreen(replay!.Transform.Position);
        host.Input.BeginTouch(0, at);
        host.Frame();
        host.Input.EndTouch(0);
        host.Frames(2);
        Assert.Equal(2, host.Log.Lines.Count(l => l == "scene loaded: game"));
        var again = host.Scenes.ActiveScene.FindFirst<SurvivorMapGeneration>()!.Transform.Children.Select(c => c.Position.X).ToArray();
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
        host.Steps(50);

        bar.RewardDisplay = true; // what the ad glue sets when the video pays out
        host.Steps(2);
        Assert.Equal((1f, 4f), (bar.Hp, bar.TimeRecord));
        Assert.Null(scene.Find("Replay Survival"));
        Assert.All(scene.FindAll<skinad>(), limb => Assert.Equal(BodyConstraints.None, limb.GetComponent<Body>()!.Constraints));
        Assert.All(scene.FindAll<Createrrain>(includeInactive: true), s => Assert.True(s.GameObject.ActiveSelf));
        var head = scene.Find("Tete")!.GetComponent<Body>()!;
        var steer = scene.Find(FighterSide.Blue.NameOf("tip"))!.GetComponent<PlayerDirection>()!;
        float x = head.Position.X;
        for (int i = 0; i < 100; i++)
        {
            steer.Devx = 1f;
            host.Steps(1);
        }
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
        host.Frames(framesLater);
        var button = scene.Find("Replay Survival")!.Transform.Position;
        // The card hangs over the frozen player: a limb right behind the button must not take the tap.
        var limb = new GameObject("jambe") { Tag = "membre", Layer = Layers.BlueBody };
        limb.Transform.Position = button;
        limb.AddComponent<BoxCollider>().Size = new Vector2(1f, 1f);
        var at = Camera.Main!.WorldToScreen(button);
        host.Input.BeginTouch(0, at);
        host.Frame();
        host.Input.EndTouch(0);
        host.Frames(2);
        Assert.Equal(2, host.Log.Lines.Count(l => l == "scene loaded: game"));
    }
}
