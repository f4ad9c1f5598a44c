using System.Diagnostics;
using Hingefight.Harness;

namespace Hingefight.Bench;

/// <summary>
/// What a reload of the fight scene between rounds costs: the frame that tears the round down and
/// builds the next, and the first frame of the new round, where its components start.
/// </summary>
static class ReloadBenchmark
{
    const int Reloads = 40, Warmup = 5, FramesBetween = 30;

    public static void Run()
    {
        using var series = new Series(new SimOptions { Blue = 1, Red = 2, Map = null, Level = 5, Seed = 2 });
        var host = series.Host;
        var load = new List<double>();
        var first = new List<double>();
        var plain = new List<double>();
        var objects = new HashSet<int>();
        for (int r = 0; r < Warmup + Reloads; r++)
        {
            for (int f = 0; f < FramesBetween; f++)
            {
                var sw0 = Stopwatch.StartNew();
                series.Frame();
                if (r >= Warmup) plain.Add(sw0.Elapsed.TotalMilliseconds);
            }
            host.Scenes.LoadScene(host.Scenes.ActiveScene.Name);
            var sw = Stopwatch.StartNew();
            host.Frame();
            double a = sw.Elapsed.TotalMilliseconds;
            sw.Restart();
            series.Frame();
            double b = sw.Elapsed.TotalMilliseconds;
            if (r < Warmup) continue;
            load.Add(a);
            first.Add(b);
            objects.Add(host.Scenes.ActiveScene.ObjectCount);
        }
        Console.WriteLine($"fight scene \"{series.FightScene}\", random arena each reload, {Reloads} reloads after {Warmup} warm-up ones");
        Console.WriteLine($"reload frame      : {Stats.Describe(load, "F2")} ms");
        Console.WriteLine($"first frame after : {Stats.Describe(first, "F2")} ms");
        Console.WriteLine($"reload + first    : {Stats.Describe(load.Zip(first, (x, y) => x + y).ToList(), "F2")} ms");
        Console.WriteLine($"ordinary frame    : {Stats.Describe(plain, "F2")} ms");
        Console.WriteLine($"objects in the scene after a reload: {string.Join(", ", objects.Order())}");
    }
}
