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
        using var p = Start(args, withDisplay, workDir);
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not exit within two minutes");
        }
        return new Result(p.ExitCode, output.Result, errors.Result);
    }

    /// <summary>The game started with its output redirected; under xvfb-run when the test has no display.</summary>
    public static Process Start(IEnumerable<string> args, bool withDisplay, string workDir)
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
            // "-a" alone starts every search for a free display at the same number, and two
            // games started at once can pick the same one (the second's server then fails to
            // start): each start searches from a number of its own.
            foreach (var a in new[] { "-a", "-n", NextServerNumber().ToString(), "-s", "-screen 0 1280x720x24" }) start.ArgumentList.Add(a);
        }
        // A test run started under nohup ignores hang-ups, and a started program inherits that:
        // the game is started with the hang-up's default handling, as from a terminal.
        if (IgnoresHangUp)
        {
            if (start.FileName.Length == 0) start.FileName = "env";
            else start.ArgumentList.Add("env");
            start.ArgumentList.Add("--default-signal=HUP");
            start.ArgumentList.Add("dotnet");
        }
        else if (start.FileName.Length == 0) start.FileName = "dotnet";
        else start.ArgumentList.Add("dotnet");
        if (!withDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        start.ArgumentList.Add(Program);
        foreach (var a in args) start.ArgumentList.Add(a);
        return Process.Start(start)!;
    }

    /// <summary>Whether this process ignores SIGHUP (bit 1 of the ignored signals in its status).</summary>
    static bool IgnoresHangUp =>
        OperatingSystem.IsLinux() && File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("SigIgn:")) is { } line
        && (Convert.ToUInt64(line["SigIgn:".Length..].Trim(), 16) & 1) != 0;

    static int servers;

    /// <summary>A display number to start the search from, apart for each test process and each start.</summary>
    static int NextServerNumber() => 100 + Environment.ProcessId % 500 * 20 + Interlocked.Increment(ref servers) % 20;

    /// <summary>Sends a signal to the game itself: the started process, or its child when xvfb-run started it.</summary>
    public static void Signal(Process started, int signal)
    {
        int pid = started.Id;
        var child = Directory.GetDirectories("/proc").Select(d => Path.GetFileName(d))
            .Where(n => n.All(char.IsAsciiDigit))
            .FirstOrDefault(n => ParentOf(n) == pid && File.ReadAllText($"/proc/{n}/cmdline").Contains("hingefight.dll"));
        if (child != null) pid = int.Parse(child);
        if (kill(pid, signal) != 0) throw new InvalidOperationException($"could not signal process {pid}");
    }

    static int ParentOf(string pid)
    {
        try
        {
            // "pid (name) state ppid ...": the name may hold spaces, so read after its closing bracket.
            var stat = File.ReadAllText($"/proc/{pid}/stat");
            return int.Parse(stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[1]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            return -1;
        }
    }

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    static extern int kill(int pid, int signal);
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

/// <summary>A table of window tests; skipped where no display can be had.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!GameProcess.CanOpenWindow)
            Skip = "no display: set DISPLAY or install xvfb-run to run the window tests";
    }
}
