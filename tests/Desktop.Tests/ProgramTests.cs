/*
 * Starts the real program through GameProcess and judges it by its exit code, its error output and
 * the files it leaves. In these tests 0 is a finished run, 1 a run that could not do its work and
 * 2 input refused beforehand. Each test works in its own temporary folder, which Dispose deletes.
 * Tests that need a window are skipped where no display can be had; the refusals run with the
 * display variables removed.
 */
namespace Hingefight.Desktop.Tests;

public sealed class ProgramTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each row of a theory also gets a fresh
    /// folder.
    /// </summary>
    readonly string dir = Directory.CreateTempSubdirectory("hingefight-test-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void Without_a_display_it_says_so_and_exits_1()
    {
        var r = GameProcess.Run(new[] { "--frames", "1", "--data-dir", dir }, withDisplay: false, dir);
        Assert.Equal(1, r.ExitCode);
        Assert.Contains("no display", r.Errors);
    }

    [Fact]
    public void A_bad_script_line_is_named_before_any_window_opens()
    {
        var script = Path.Combine(dir, "run.txt");
        // The first line is valid and the second is not, so the message must carry the right line
        // number, counted from 1.
        File.WriteAllLines(script, new[] { "at 10 key W down", "at 20 kick 3" });
        // No display: had it tried to open the window it would exit 1, not 2.
        var r = GameProcess.Run(new[] { "--script", script, "--frames", "30" }, withDisplay: false, dir);
        Assert.Equal(2, r.ExitCode);
        Assert.Contains("script line 2", r.Errors);
    }

    [Theory]
    [InlineData("--frames")]
    [InlineData("fly")]
    public void Bad_arguments_print_the_usage_and_exit_2(string arg)
    {
        var r = GameProcess.Run(new[] { arg }, withDisplay: false, dir);
        Assert.Equal(2, r.ExitCode);
        Assert.Contains("usage: hingefight", r.Errors);
    }

    /// <summary>
    /// Each row holds the exit code, a fragment of the message, then the arguments. /dev/zero never
    /// ends and has no line break, so the script reader has to stop at its length limit; reading a
    /// whole line first would never return.
    /// </summary>
    [Theory]
    [InlineData(2, "--data-dir needs a folder, not an empty name", "--data-dir", "")]
    [InlineData(2, "--size is at most 7680x4320", "--size", "32767x32767")]
    [InlineData(2, "--screenshot needs a file, not an empty name", "--screenshot", "", "--frames", "1")]
    [InlineData(2, "sim: unknown option 'foo'", "sim", "foo")]
    [InlineData(2, "sim: --data-dir needs a folder, not an empty name", "sim", "--data-dir", "")]
    [InlineData(2, "/dev/zero: script line 1 is longer than 1000 characters", "--script", "/dev/zero", "--frames", "1")]
    public void What_the_command_line_cannot_do_is_refused_with_its_reason(int code, string message, params string[] args)
    {
        var r = GameProcess.Run(args, withDisplay: false, dir);
        Assert.Equal(code, r.ExitCode);
        Assert.Contains(message, r.Errors);
    }

    [WindowFact]
    public void A_screenshot_that_cannot_be_written_fails_the_run()
    {
        // A plain file stands where the picture's folder should be, so the write fails whatever
        // rights the user has.
        var file = Path.Combine(dir, "a-file");
        File.WriteAllText(file, "");
        var r = GameProcess.Run(["--data-dir", dir, "--frames", "2", "--screenshot", Path.Combine(file, "shot.png")], withDisplay: true, dir);
        Assert.True(r.ExitCode == 1, $"exit {r.ExitCode}: {r.Errors}");
        Assert.Contains("screenshot not saved", r.Errors);
    }

    [WindowTheory]
    [InlineData(1)]  // a hang-up: the terminal closed, the session ended
    [InlineData(15)] // a polite kill
    public void A_hang_up_or_a_kill_saves_the_progress_before_the_game_ends(int signal)
    {
        // A store restored from its backup is unsaved: only a save on the way out writes the file.
        var data = Directory.CreateDirectory(Path.Combine(dir, "data")).FullName;
        File.WriteAllText(Path.Combine(data, "prefs.json.bak"), """{"version":1,"ints":{"MONEY":321},"floats":{},"strings":{}}""");
        // Start is used instead of Run because the signal has to arrive while the game is running.
        using var p = GameProcess.Start(["--data-dir", data], withDisplay: true, dir);
        // Output is drained in the background; a full pipe would block the game.
        var output = p.StandardOutput.ReadToEndAsync();
        string? line;
        // The signal waits for the first drawn frame. If the game exits earlier, the stream ends,
        // the line is null and the assertion below fails.
        while ((line = p.StandardError.ReadLine()) != null && !line.Contains("first frame drawn")) { }
        Assert.NotNull(line);
        // This read starts only after the line loop, as a stream allows one reader at a time, and
        // keeps the error pipe from filling.
        var rest = p.StandardError.ReadToEndAsync();
        GameProcess.Signal(p, signal);
        if (!p.WaitForExit(30_000))
        {
            p.Kill(entireProcessTree: true);
            Assert.Fail($"the game did not stop within 30 s of signal {signal}; it printed:\n{rest.Result}");
        }
        // Zero shows that the game ended by itself; a process killed by the signal would report
        // 128 plus its number, such as 143 for 15.
        Assert.Equal(0, p.ExitCode);
        using var store = Hingefight.Engine.PrefsStore.Open(data, new Hingefight.Engine.LogBook(echo: false));
        Assert.True(File.Exists(Path.Combine(data, "prefs.json")), rest.Result);
        Assert.Equal(321, store.GetInt("MONEY"));
    }

    /// <summary>
    /// Progress made seconds before the game closes, long before the half-minute save: the first
    /// fight's lesson, closed with Enter, is not shown again next time.
    /// </summary>
    [WindowFact]
    public void Progress_made_just_before_the_game_closes_is_saved_on_the_way_out()
    {
        var data = Directory.CreateDirectory(Path.Combine(dir, "data")).FullName;
        var script = Path.Combine(dir, "lesson.script");
        // Go, the weapons' Go, then Enter on the lesson card (window pixels of 1280x720).
        File.WriteAllLines(script, ["at 30 tap 640 307", "at 70 tap 640 650", "at 150 key Enter down", "at 152 key Enter up"]);
        // The last key event is at frame 152, so 200 frames leave time for the card to close and,
        // at 60 a second, end after some three seconds.
        var r = GameProcess.Run(["--data-dir", data, "--no-ads", "--script", script, "--frames", "200"], withDisplay: true, dir);
        Assert.True(r.ExitCode == 0, r.Errors);
        // This shows that the taps got as far as the fight; without it a missed button would look
        // like a failed save.
        Assert.Contains("scene loaded: game", r.Errors);
        using var store = Hingefight.Engine.PrefsStore.Open(data, new Hingefight.Engine.LogBook(echo: false));
        Assert.Equal(1, store.GetInt(Hingefight.Game.State.StoredKeys.LessonSeen.Name));
    }
}
