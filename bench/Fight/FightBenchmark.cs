using System.Diagnostics;
using Hingefight.Desktop.Sim;

namespace Hingefight.Bench;

/// <summary>
/// The fight scene's cost per physics step in a running round: sword against hammer, the blue bot
/// on its stick and the computer opponent on the red side. Windows of steps that hold a scene
/// reload are left out: the reload benchmark weighs those.
/// </summary>
static class FightBenchmark
{
    const int WindowSteps = 500, Windows = 30, WarmupSteps = 1000;

    public static void Run()
    {
        using var sampler = new AllocationSampler();
        using var series = new Series(new SimOptions { Blue = 1, Red = 2, Map = 0, Level = 5, Seed = 1 });
        Console.WriteLine($"fight scene \"{series.FightScene}\", sword against hammer, computer level 5, health bars on; windows of {WindowSteps} steps");
        StepsUntil(series, WarmupSteps);

        var (us, bytes, skipped) = Measure(series, sampler);
        Console.WriteLine($"blue bot on   : {Stats.Describe(us, "F1")} us/step; {Stats.Describe(us.Select(u => 1e6 / u).ToList(), "F0")} steps/s; {skipped} windows with a reload left out");
        Console.WriteLine($"                {Stats.Describe(bytes, "F1")} B/step allocated");

        series.LiftFingers();
        var (idleUs, idleBytes, idleSkipped) = Measure(series, sampler);
        Console.WriteLine($"blue idle     : {Stats.Describe(idleUs, "F1")} us/step; {Stats.Describe(idleUs.Select(u => 1e6 / u).ToList(), "F0")} steps/s; {idleSkipped} windows with a reload left out");
        Console.WriteLine($"                {Stats.Describe(idleBytes, "F1")} B/step allocated");
        Console.WriteLine("allocated types (sampled about every 100 KB): " +
            string.Join(", ", sampler.Top(8).Select(t => $"{t.Type} {t.Bytes / 1024} KB")));
    }

    static (List<double> Us, List<double> Bytes, int Skipped) Measure(Series series, AllocationSampler sampler)
    {
        var us = new List<double>();
        var bytes = new List<double>();
        int skipped = 0;
        var host = series.Host;
        sampler.Recording = true;
        for (int w = 0; w < Windows; w++)
        {
            int loads = host.Scenes.LoadCount;
            long steps0 = host.Clock.StepCount;
            long bytes0 = GC.GetAllocatedBytesForCurrentThread();
            var sw = Stopwatch.StartNew();
            while (host.Clock.StepCount - steps0 < WindowSteps) series.Frame();
            sw.Stop();
            long b = GC.GetAllocatedBytesForCurrentThread() - bytes0;
            long n = host.Clock.StepCount - steps0;
            if (host.Scenes.LoadCount != loads)
            {
                skipped++;
                continue;
            }
            us.Add(sw.Elapsed.TotalMicroseconds / n);
            bytes.Add(b / (double)n);
        }
        sampler.Recording = false;
        return (us, bytes, skipped);
    }

    static void StepsUntil(Series series, int steps)
    {
        long target = series.Host.Clock.StepCount + steps;
        while (series.Host.Clock.StepCount < target) series.Frame();
    }
}
