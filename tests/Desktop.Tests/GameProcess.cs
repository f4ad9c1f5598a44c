/*
 * Starts the built program under dotnet, with or without a display, and returns its exit code and
 * both output streams. Run wraps the command in xvfb-run when a display is wanted and none is set,
 * so window tests carry WindowFact, which skips them where CanOpenWindow is false.
 */
using System.Diagnostics;

namespace Hingefight.Desktop.Tests;

/// <summary>Runs the real program as a child process, the way a player or CI starts it.</summary>
static class GameProcess
{
    static readonly string Program = Path.Combine(AppContext.BaseDirectory, "hingefight.dll");

    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>Under xvfb-run when the test itself has no display.</summary>
    public static bool NeedsVirtualDisplay =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>
    /// The first match in PATH order, or null when no directory has it.
    /// </summary>
    public static string? XvfbRun =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(d => Path.Combine(d, "xvfb-run")).FirstOrDefault(File.Exists);

    public static bool CanOpenWindow => OperatingSystem.IsLinux() && (!NeedsVirtualDisplay || XvfbRun != null);

    public static Result Run(IEnumerable<string> args, bool withDisplay, string workDir)
    {
        var start = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = workDir,
        };
        if (withDisplay && NeedsVirtualDisplay)
        {
            start.FileName = XvfbRun!;
            // xvfb-run takes -a to choose a free display number and -s for the server's arguments,
            // then runs what follows: dotnet, the program and its options.
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet" }) start.ArgumentList.Add(a);
        }
        else start.FileName = "dotnet";
        if (!withDisplay)
        {
            // Removed from the child's environment only, so it sees no display even when the tests
            // have one.
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        start.ArgumentList.Add(Program);
        foreach (var a in args) start.ArgumentList.Add(a);

        using var p = Process.Start(start)!;
        // Both pipes are drained while the child runs; if one filled up, the child would block on
        // writing and never exit.
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not exit within two minutes");
        }
        return new Result(p.ExitCode, output.Result, errors.Result);
    }
}

/// <summary>A test that opens a real window; skipped where no display can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!GameProcess.CanOpenWindow)
            Skip = "no display: set DISPLAY or install xvfb-run to run the window tests";
    }
}
