using System.Diagnostics;
using Hingefight.Engine;
using Hingefight.Harness;

namespace Hingefight.Bench;

/// <summary>
/// What a reload of the fight scene between rounds costs: the frame that tears the round down and
/// builds the next, and the first frame of the new round, where its components start. Counts the
/// reloads that had a garbage collection inside them, the usual cause of a slow one.
/// </summary>
static class ReloadBenchmark
{
    const int DefaultReloads = 200, Warmup = 5, FramesBetween = 30;

    public static void Run(string[] args)
    {
        int reloads = args.Length > 0 ? int.Parse(args[0]) : DefaultReloads;
        using var series = new Series(new SimOptions { Blue = 1, Red = 2, Map = null, Level = 5, Seed = 2 });
        var host = series.Host;
        var load = new List<double>();
        var first = new List<double>();
        var plain = new List<double>();
        var objects = new HashSet<int>();
        int collected = 0;
        var allocated = new List<double>();
        var cpu = new List<double>();
        var slowest = new List<(double Wall, double Cpu, int Arena)>();
        for (int r = 0; r < Warmup + reloads; r++)
        {
            for (int f = 0; f < FramesBetween; f++)
            {
                // As a round's end does, a few steps before its reload.
                if (f == FramesBetween - SceneManager.RoomSteps) host.Scenes.MakeRoomForLoad();
                var sw0 = Stopwatch.StartNew();
                series.Frame();
                if (r >= Warmup) plain.Add(sw0.Elapsed.TotalMilliseconds);
            }
            int gcBefore = GC.CollectionCount(0);
            long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            host.Scenes.LoadScene(host.Scenes.ActiveScene.Name);
            double cpuBefore = ThreadClock.Milliseconds();
            var sw = Stopwatch.StartNew();
            host.Frame();
            double a = sw.Elapsed.TotalMilliseconds;
            sw.Restart();
            series.Frame();
            double b = sw.Elapsed.TotalMilliseconds;
            double used = ThreadClock.Milliseconds() - cpuBefore;
            if (r < Warmup) continue;
            cpu.Add(used);
            slowest.Add((a + b, used, series.Fought().Map));
            if (GC.CollectionCount(0) != gcBefore) collected++;
            allocated.Add((GC.GetAllocatedBytesForCurrentThread() - bytesBefore) / 1024.0);
            load.Add(a);
            first.Add(b);
            objects.Add(host.Scenes.ActiveScene.ObjectCount);
        }
        Console.WriteLine($"fight scene \"{series.FightScene}\", random arena each reload, {reloads} reloads after {Warmup} warm-up ones");
        Console.WriteLine($"reload frame      : {Stats.DescribeTail(load, "F2")} ms");
        Console.WriteLine($"first frame after : {Stats.DescribeTail(first, "F2")} ms");
        Console.WriteLine($"reload + first    : {Stats.DescribeTail(load.Zip(first, (x, y) => x + y).ToList(), "F2")} ms");
        if (ThreadClock.Available)
        {
            // Wall time far above the processor time is the core lent to other work, not ours.
            Console.WriteLine($"reload + first, this thread's processor time: {Stats.DescribeTail(cpu, "F2")} ms");
            Console.WriteLine("slowest reloads (wall ms / processor ms, arena): " + string.Join(", ",
                slowest.OrderByDescending(x => x.Wall).Take(5).Select(x => $"{x.Wall:F1} / {x.Cpu:F1}, {x.Arena}")));
        }
        Console.WriteLine($"ordinary frame    : {Stats.Describe(plain, "F2")} ms");
        Console.WriteLine($"allocated by a reload and its first frame: {Stats.Describe(allocated, "F0")} KB");
        Console.WriteLine($"reloads with a garbage collection inside: {collected} of {reloads}");
        Console.WriteLine($"objects in the scene after a reload: {string.Join(", ", objects.Order())}");
    }
}
