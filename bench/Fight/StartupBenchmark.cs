using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Hingefight.Bench;

/// <summary>
/// Process start to the first drawn frame of the window program, as the program itself reports
/// it, and launch to exit of a one-frame run as seen from outside. Needs a display (xvfb-run).
/// A program given on the command line (a published executable) is timed instead of the build's.
/// </summary>
static partial class StartupBenchmark
{
    const int Runs = 12;

    public static void Run(string[] args)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("startup needs a display: run it under xvfb-run -a -s \"-screen 0 1280x720x24\"");
            Environment.ExitCode = 2;
            return;
        }
        var program = args.Length > 0 ? Path.GetFullPath(args[0]) : WindowProgram();
        if (program == null)
        {
            Console.WriteLine("startup: no built window program (src/Desktop/bin/.../hingefight.dll) above " + AppContext.BaseDirectory);
            Environment.ExitCode = 2;
            return;
        }
        var firstFrame = new List<double>();
        var toExit = new List<double>();
        for (int i = 0; i < Runs; i++)
        {
            var dir = Directory.CreateTempSubdirectory("hingefight-start-").FullName;
            try
            {
                // A built assembly runs through the dotnet host, a published executable by itself.
                bool assembly = program.EndsWith(".dll", StringComparison.Ordinal);
                var start = new ProcessStartInfo(assembly ? "dotnet" : program) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
                if (assembly) start.ArgumentList.Add(program);
                foreach (var a in new[] { "--frames", "1", "--no-ads", "--data-dir", dir }) start.ArgumentList.Add(a);
                var sw = Stopwatch.StartNew();
                using var p = Process.Start(start)!;
                var output = p.StandardOutput.ReadToEndAsync();
                string errors = p.StandardError.ReadToEnd();
                p.WaitForExit();
                sw.Stop();
                _ = output.Result;
                var m = FirstFrame().Match(errors);
                if (p.ExitCode != 0 || !m.Success)
                {
                    Console.WriteLine($"run {i}: exit {p.ExitCode}, no first-frame line:\n{errors}");
                    Environment.ExitCode = 1;
                    return;
                }
                firstFrame.Add(double.Parse(m.Groups[1].Value));
                toExit.Add(sw.Elapsed.TotalMilliseconds);
            }
            finally
            {
                Directory.Delete(dir, true);
            }
        }
        Console.WriteLine($"first frame drawn after : {Stats.Describe(firstFrame, "F0")} ms from process start");
        Console.WriteLine($"one-frame run, launch to exit: {Stats.Describe(toExit, "F0")} ms");
        Console.WriteLine("runs (first frame ms): " + string.Join(" ", firstFrame));
    }

    /// <summary>The window program built with this benchmark, in the same configuration.</summary>
    static string? WindowProgram()
    {
        string configuration = new DirectoryInfo(AppContext.BaseDirectory).Parent?.Name ?? "Release";
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "Hingefight.slnx"))) continue;
            var path = Path.Combine(dir.FullName, "src", "Desktop", "bin", configuration, "net10.0", "hingefight.dll");
            return File.Exists(path) ? path : null;
        }
        return null;
    }

    /// <summary>
    /// Must match the program's own wording, or each run counts as failed. Group 1 holds whole
    /// milliseconds: "first frame drawn 412 ms after the process started" gives 412.
    /// </summary>
    [GeneratedRegex(@"first frame drawn (\d+) ms after the process started")]
    private static partial Regex FirstFrame();
}
