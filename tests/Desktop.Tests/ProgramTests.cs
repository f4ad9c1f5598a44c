/*
 * Runs the game as a separate process with no display and checks the exit code together with the
 * error text. A missing display gives 1, while a bad script or bad arguments give 2. The test
 * framework builds a new instance per test, so each has its own temporary folder, deleted
 * afterwards.
 */
namespace Hingefight.Desktop.Tests;

public sealed class ProgramTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("hingefight-test-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void WithoutADisplayItSaysSoAndExits1()
    {
        var r = GameProcess.Run(new[] { "--frames", "1", "--data-dir", dir }, withDisplay: false, dir);
        Assert.Equal(1, r.ExitCode);
        Assert.Contains("no display", r.Errors);
    }

    [Fact]
    public void ABadScriptLineIsNamedBeforeAnyWindowOpens()
    {
        var script = Path.Combine(dir, "run.txt");
        // The first line is valid and the second is not, so the message must count lines from 1.
        File.WriteAllLines(script, new[] { "at 10 key W down", "at 20 kick 3" });
        // No display: had it tried to open the window it would exit 1, not 2.
        var r = GameProcess.Run(new[] { "--script", script, "--frames", "30" }, withDisplay: false, dir);
        Assert.Equal(2, r.ExitCode);
        Assert.Contains("script line 2", r.Errors);
    }

    /// <summary>
    /// One case is a known option without its value, the other a word that is no command.
    /// </summary>
    [Theory]
    [InlineData("--frames")]
    [InlineData("fly")]
    public void BadArgumentsPrintTheUsageAndExit2(string arg)
    {
        var r = GameProcess.Run(new[] { arg }, withDisplay: false, dir);
        Assert.Equal(2, r.ExitCode);
        Assert.Contains("usage: hingefight", r.Errors);
    }
}
