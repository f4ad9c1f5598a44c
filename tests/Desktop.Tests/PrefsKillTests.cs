using System.Diagnostics;
using Hingefight.Desktop.Tools;
using Hingefight.Engine;

namespace Hingefight.Desktop.Tests;

/// <summary>Two hundred kills of a saving process: seconds of work, so it runs in the soak step.</summary>
[Trait("Category", "Soak")]
public sealed class PrefsKillTests : IDisposable
{
    const int Kills = 200;
    readonly string dir = Directory.CreateTempSubdirectory("hingefight-kill-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [SoakFact]
    public void A_store_killed_while_saving_reopens_with_the_old_or_the_new_generation()
    {
        var random = new Random(8);
        int lastGen = 0;
        for (int kill = 0; kill < Kills; kill++)
        {
            int printed = KillWhileSaving(random.Next(0, 4000));

            var log = new LogBook(echo: false);
            using var store = PrefsStore.Open(dir, log);
            var (gen, fault) = PrefsStress.Read(store);
            Assert.True(fault == null, $"kill {kill}: {fault}");
            Assert.Empty(log.Errors);
            // The last generation it reported is on disk; the one it was writing may be too.
            Assert.InRange(gen, printed, printed + 1);
            Assert.True(gen >= lastGen, $"kill {kill}: generation {gen} went back from {lastGen}");
            lastGen = gen;
        }
    }

    /// <summary>Runs the saver until it has saved once, lets it go on for a while, kills it; the last generation it reported.</summary>
    int KillWhileSaving(int microseconds)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "hingefight.dll"));
        start.ArgumentList.Add("prefs-stress");
        start.ArgumentList.Add(dir);
        using var p = Process.Start(start)!;
        // Errors are drained in the background, or a child that filled that pipe would block while
        // this side waits on its output.
        var errors = p.StandardError.ReadToEndAsync();
        int printed = 0;
        string? line = p.StandardOutput.ReadLine();
        if (line == null) Assert.Fail("the saver exited before its first save: " + errors.Result);
        // The wait starts only after the first save, so start-up time doesn't use up the delay,
        // and it spins because a sleep is too coarse for microseconds.
        var wait = Stopwatch.StartNew();
        while (wait.Elapsed.TotalMicroseconds < microseconds) Thread.SpinWait(20);
        p.Kill();
        p.WaitForExit();
        // Output written before the kill may still sit in the pipe. Skipping it would leave the
        // reported generation too low and break the upper bound of one more.
        for (; line != null; line = p.StandardOutput.ReadLine())
            if (line.StartsWith("saved ")) printed = int.Parse(line["saved ".Length..]);
        Assert.Empty(errors.Result);
        return printed;
    }
}
