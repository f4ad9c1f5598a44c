using System.Text.RegularExpressions;

namespace Hingefight.Desktop.Tests;

/// <summary>The real window, under a virtual display where the machine has none.</summary>
public sealed class WindowTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("hingefight-window-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    static int Colours(string log, string file) =>
        int.Parse(Regex.Match(log, $@"screenshot saved: {Regex.Escape(file)} \((\d+) colours\)").Groups[1].Value);

    [WindowFact]
    public void TheStartSceneIsDrawnAndSaved()
    {
        var shot = Path.Combine(dir, "start.png");
        var r = GameProcess.Run(new[] { "--data-dir", dir, "--screenshot", shot, "--frames", "30" }, withDisplay: true, dir);
        Assert.True(r.ExitCode == 0, r.Errors);
        Assert.True(new FileInfo(shot).Length > 1000);
        Assert.True(Colours(r.Errors, shot) > 100, r.Errors);
    }

    [WindowFact]
    public void ScriptedShotsAreTakenAndAnUnclaimedEscQuits()
    {
        var early = Path.Combine(dir, "shots", "early.png");
        var last = Path.Combine(dir, "last.png");
        var script = Path.Combine(dir, "run.txt");
        File.WriteAllLines(script, new[] { $"at 5 screenshot {early}", "at 10 key Escape down" });
        var r = GameProcess.Run(new[] { "--data-dir", dir, "--script", script, "--screenshot", last, "--frames", "600" }, withDisplay: true, dir);
        Assert.True(r.ExitCode == 0, r.Errors);
        Assert.True(File.Exists(early), r.Errors);
        // The start scene has no back action of its own, so Esc left the game long before frame 600.
        Assert.False(File.Exists(last));
    }
}
