/*
 * Tests the simulation from its command line down to its bot. SimOptions.Parse turns arguments
 * into options or an error, SimCommand.Run plays the rounds and writes a line for each, and Series
 * plays single rounds on a host that the tests can inspect. Some tests start the game as another
 * process, because exit codes and the split between output and errors show only there. The bot
 * tests place a StickBot on the left stick themselves and step the host frame by frame.
 */
using System.Numerics;
using Hingefight.Harness;
using Hingefight.Engine;
using Hingefight.Game.Fighter;
using Hingefight.Game.Scenes;
using Hingefight.Game.Arena;

namespace Hingefight.Desktop.Tests;

public sealed class SimTests
{
    /// <summary>
    /// Many of these values lie just outside a limit: 29 for maps and weapons, 0 for a weapon,
    /// which counts from 1, 10 for the level and 3 for the bots. The last two rows are a missing
    /// value and an empty one.
    /// </summary>
    [Theory]
    [InlineData("--rounds", "0")]
    [InlineData("--rounds", "many")]
    [InlineData("--map", "29")]
    [InlineData("--map", "-1")]
    [InlineData("--blue", "0")]
    [InlineData("--red", "29")]
    [InlineData("--health-bars", "yes")]
    [InlineData("--seed", "1.5")]
    [InlineData("--max-seconds", "0")]
    [InlineData("--max-seconds", "NaN")]
    [InlineData("--level", "10")]
    [InlineData("--bots", "3")]
    [InlineData("--fast", "1")]
    [InlineData("--rounds")]
    [InlineData("--data-dir", "")]
    public void Bad_options_are_refused(params string[] args)
    {
        var (options, error) = SimOptions.Parse(args);
        Assert.Null(options);
        Assert.Contains(args[0], error);
    }

    /// <summary>
    /// An unknown name is reported as such whether or not a value follows it. Control characters in
    /// a refused value are printed as escapes, so they do not reach the terminal raw.
    /// </summary>
    [Theory]
    [InlineData("unknown option 'foo'", "foo")]
    [InlineData("unknown option 'foo'", "foo", "1")]
    [InlineData("--data-dir needs a folder, not an empty name", "--data-dir", "")]
    [InlineData("--seed needs a whole number, not '\\x1b[31m'", "--seed", "\u001b[31m")]
    public void A_refusal_names_the_real_fault(string expected, params string[] args) =>
        Assert.Equal(expected, SimOptions.Parse(args).Error);

    [Fact]
    public void A_store_that_cannot_be_saved_fails_the_run()
    {
        var file = Path.GetTempFileName();
        try
        {
            var output = new StringWriter();
            var errors = new StringWriter();
            // The data folder is placed below an ordinary file, where no folder can be made, so
            // saving has to fail. The round itself is played, yet the run must return 1.
            int code = SimCommand.Run(new SimOptions { Rounds = 1, MaxSeconds = 1f, DataDir = Path.Combine(file, "saves") }, output, errors);
            Assert.Equal(1, code);
            Assert.Contains("prefs:", errors.ToString());
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void Options_are_read_with_random_as_no_pick()
    {
        var (o, error) = SimOptions.Parse(new[] { "--rounds", "3", "--map", "random", "--blue", "2", "--red", "random", "--health-bars", "off",
            "--seed", "-4", "--max-seconds", "2.5", "--level", "9", "--bots", "2", "--data-dir", "d" });
        Assert.Null(error);
        // Compared by value as a whole, so an option that was read into the wrong property fails
        // here too. The word random becomes null, which means no pick.
        Assert.Equal(new SimOptions { Rounds = 3, Map = null, Blue = 2, Red = null, HealthBars = false, Seed = -4, MaxSeconds = 2.5f, Level = 9, Bots = 2, DataDir = "d" }, o);
    }

    [Fact]
    public void A_bad_option_prints_the_usage_and_exits_2()
    {
        var dir = Directory.CreateTempSubdirectory("hingefight-sim-").FullName;
        try
        {
            var r = GameProcess.Run(new[] { "sim", "--level", "0" }, withDisplay: false, dir);
            Assert.Equal(2, r.ExitCode);
            Assert.Contains("usage: hingefight sim", r.Errors);
            // The usage goes to the error stream, so a program reading the output finds nothing
            // there to mistake for results.
            Assert.Equal("", r.Output);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void The_command_prints_a_line_per_round_then_the_summary_and_exits_0()
    {
        var dir = Directory.CreateTempSubdirectory("hingefight-sim-").FullName;
        try
        {
            var r = GameProcess.Run(new[] { "sim", "--rounds", "2", "--max-seconds", "5", "--seed", "2" }, withDisplay: false, dir);
            Assert.Equal(0, r.ExitCode);
            var lines = r.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            // Two rounds and one summary make three lines.
            Assert.Equal(3, lines.Length);
            Assert.StartsWith("{\"round\":1,", lines[0]);
            Assert.StartsWith("{\"round\":2,", lines[1]);
            Assert.StartsWith("{\"summary\":true,\"rounds\":2,", lines[2]);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void The_same_seed_plays_the_same_rounds()
    {
        // Null leaves the arena and both weapons to be drawn, so the seed has to settle these as
        // well as the play.
        var options = new SimOptions { Rounds = 2, MaxSeconds = 8f, Seed = 11, Map = null, Blue = null, Red = null };
        Assert.Equal(RoundLines(options), RoundLines(options));
    }

    [Fact]
    public void A_round_reports_the_arena_and_weapons_the_scene_drew_and_how_it_ended()
    {
        using var series = new Series(new SimOptions { Seed = 4, Map = null, Blue = null, Red = null, MaxSeconds = 120f });
        var r = series.PlayRound();
        Assert.InRange(r.Map, 0, 28);
        // RandomArena is a number within the range that stands for a draw, so a finished round
        // must report the arena that came out of it.
        Assert.NotEqual(ArenaTable.RandomArena, r.Map);
        Assert.InRange(r.Blue, 1, 28);
        Assert.InRange(r.Red, 1, 28);
        Assert.Contains(r.Winner, new[] { "blue", "red" });
        // The loser's health is the one that must be zero, so the side opposite the winner is
        // read. Other causes say nothing about health.
        if (r.Cause == "health") Assert.Equal(0f, r.Winner == "blue" ? r.RedHp : r.BlueHp);
        Assert.Equal(Hingefight.Game.Scenes.FightScene.GameName, series.Host.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_round_that_runs_out_of_time_is_a_draw_and_the_next_round_still_starts()
    {
        // Both fighters hang frozen for longer than this at the start of a round.
        using var series = new Series(new SimOptions { Seed = 4, MaxSeconds = 0.5f });
        var first = series.PlayRound();
        var second = series.PlayRound();
        // Half a second makes 25 steps, so a step lasts 0.02 seconds.
        Assert.Equal(("none", "timeout", 25L), (first.Winner, first.Cause, first.Steps));
        Assert.Equal(("none", 2), (second.Winner, second.Round));
    }

    [Fact]
    public void A_round_the_game_calls_a_draw_is_reported_as_one_and_the_next_round_still_starts()
    {
        // As sudden death does half a minute after its start, here at once: the game reloads the round itself.
        using var series = new Series(new SimOptions { Seed = 4, HealthBars = false, MaxSeconds = 60f });
        // Called on the round that the new series has already set up, before PlayRound starts to
        // watch it. The limit of 60 seconds is far off, so the result cannot be a timeout.
        Hingefight.Game.Match.RoundOver.InScene().Draw();
        var first = series.PlayRound();
        var second = series.PlayRound();
        Assert.Equal(("none", "draw"), (first.Winner, first.Cause));
        // Ten steps are 0.2 seconds: the draw has to be noticed almost at once and not waited out.
        Assert.True(first.Steps < 10, $"the draw took {first.Steps} steps to be seen");
        Assert.Equal(2, second.Round);
    }

    [Fact]
    public void The_bot_drives_its_stick_like_a_finger_and_brings_its_hand_to_the_other_fighter()
    {
        using var series = new Series(new SimOptions { Bots = 2, Seed = 3 });
        var stick = GameObject.Find("Left Joystick")!.GetComponent<LeftJoystick>()!;
        var bot = new StickBot(stick, 1, FighterSide.Blue, seed: 1);
        // Measured afresh on each call, from blue's hand to the other fighter's chest.
        float Gap() => Vector2.Distance(Bone("main 2").Position, Bone("Corps d").Position);
        float before = Gap();
        bool touched = false;
        for (int i = 0; i < 120; i++)
        {
            // The bot sets its input before the host runs the frame that reads it.
            bot.Frame(series.Host.Input);
            series.Host.Frame();
            // Collected over the whole run, because the finger may be up again on the last frame.
            touched |= stick.IsTouching;
        }
        Assert.True(touched);
        Assert.True(Gap() < before - 3f, $"the hand went from {before} to {Gap()} units of the other chest");
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, -1f)]
    public void The_bot_walks_at_the_other_fighter_but_never_towards_a_knock_out_ahead(bool knockOutAhead, float expectedSide)
    {
        using var series = new Series(new SimOptions { Bots = 2, Seed = 3 });
        if (knockOutAhead)
        {
            // On a layer the fighters pass through, so only the bot's look ahead meets it.
            var hazard = new GameObject("Hazard ahead") { Layer = Layers.Default };
            // Placed 0.8 to the right of blue's body and 1 below it, on the side where the other
            // fighter stands. The bot should then push left, which is the -1 of the second case.
            hazard.Transform.Position = Bone("Corps 2").Position + new Vector2(0.8f, -1f);
            hazard.AddComponent<BoxCollider>().Size = new Vector2(0.6f, 0.6f);
            hazard.AddComponent<Hingefight.Game.Match.endgame>();
        }
        var stick = GameObject.Find("Left Joystick")!.GetComponent<LeftJoystick>()!;
        var bot = new StickBot(stick, 1, FighterSide.Blue, seed: 1);
        int pushed = 0;
        for (int i = 0; i < 30; i++)
        {
            bot.Frame(series.Host.Input);
            series.Host.Frame();
            float x = stick.GetInputDirection().X;
            // A centred stick has no side, and its sign of 0 would match neither expected value.
            if (x == 0f) continue;
            Assert.Equal(expectedSide, MathF.Sign(x));
            pushed++;
        }
        // Without this count a bot that never pushed sideways would pass, since the check inside
        // the loop would never run.
        Assert.True(pushed > 10, $"the stick was pushed sideways on {pushed} frames");
    }

    /// <summary>
    /// The scene must already be loaded and hold the bone. The exclamation marks only quiet the
    /// compiler, so a wrong name ends in a null reference error.
    /// </summary>
    static Body Bone(string name) => GameObject.Find(name)!.GetComponent<Body>()!;

    static string RoundLines(SimOptions options)
    {
        var output = new StringWriter();
        Assert.Equal(0, SimCommand.Run(options, output, TextWriter.Null));
        // Keeps the round lines and drops the summary, so two runs are compared by their rounds
        // alone.
        return string.Join("\n", output.ToString().Split('\n').Where(l => l.StartsWith("{\"round\"")));
    }
}
