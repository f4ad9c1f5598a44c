using System.Diagnostics;
using Hingefight.Engine;
using Hingefight.Game.Replays;
using Hingefight.Harness;

namespace Hingefight.Bench;

/// <summary>
/// The fight scene's cost per physics step in a running round: sword against hammer, the blue bot
/// on its stick and the computer opponent on the red side. Windows of steps that hold a scene
/// reload are left out: the reload benchmark weighs those.
/// </summary>
static class FightBenchmark
{
    // About four rounds: on one core the runtime is still compiling the hot methods optimised
    // well into the second round, and the first pass would weigh the compiler instead.
    const int WindowSteps = 200, Windows = 40, WarmupSteps = 6000;
    const int SettleFrames = 90; // frames after a load before a round counts as running

    public static void Run()
    {
        using var series = new Series(new SimOptions { Blue = 1, Red = 2, Map = 0, Level = 5, Seed = 1 });
        Console.WriteLine($"fight scene \"{series.FightScene}\", sword against hammer, computer level 5, health bars on; windows of {WindowSteps} steps");
        StepsUntil(series, WarmupSteps);

        var world = new WorldTimes();
        var (us, bytes, reloads) = Measure(series, null, world);
        Report("blue bot on", us, bytes, reloads);
        Console.WriteLine($"{"",-12}  of the frame time: {world.Describe()}");
        // Sampling allocations slows the run down: a pass of its own, after the timed one.
        using (var sampler = new AllocationSampler())
        {
            Measure(series, sampler, null);
            Console.WriteLine("allocated types (sampled about every 100 KB): " +
                string.Join(", ", sampler.Top(10).Select(t => $"{t.Type} {t.Bytes / 1024} KB")));
        }
        // So is weighing every moment: another pass, which names the sites of game and engine.
        var weighed = Weigh(series);
        Console.WriteLine($"weighed ({weighed.Steps} steps): {weighed.Summary()}");
        Console.WriteLine($"{"",-12}  game and engine by site, B/step: {weighed.Sites(15)}");
        series.LiftFingers();
        var idleWorld = new WorldTimes();
        var (idleUs, idleBytes, idleReloads) = Measure(series, null, idleWorld);
        Report("blue idle", idleUs, idleBytes, idleReloads);
        Console.WriteLine($"{"",-12}  of the frame time: {idleWorld.Describe()}");
        Recording();
    }

    /// <summary>
    /// The replay recorder's cost: two series of the same seed, one recording, stepped frame for
    /// frame in turn, so both play the same rounds on the same machine at the same moment; and
    /// what the recorded rounds weigh on disk.
    /// </summary>
    static void Recording()
    {
        const int Frames = 24_000, Warmup = 3000, Window = 200;
        var options = new SimOptions { Blue = 1, Red = 2, Map = 0, Level = 5, Seed = 1 };
        using var plain = new Series(options);
        using var recorded = new Series(options);
        long fileBytes = 0, recordedSteps = 0;
        // Hooks on either side of the recorder's own time its work at each step and frame's end.
        long hookTicks = 0, mark = 0, hookBytes = 0, markBytes = 0;
        bool measuring = false;
        Action before = () =>
        {
            markBytes = GC.GetAllocatedBytesForCurrentThread();
            mark = Stopwatch.GetTimestamp();
        };
        Action after = () =>
        {
            if (!measuring) return;
            hookTicks += Stopwatch.GetTimestamp() - mark;
            hookBytes += GC.GetAllocatedBytesForCurrentThread() - markBytes;
        };
        recorded.Host.StepStarting += before;
        recorded.Host.FrameEnded += before;
        using var recorder = new ReplayRecorder(recorded.Host, (r, _) =>
        {
            fileBytes += ReplayFile.Write(r).Length;
            recordedSteps += r.Steps;
        });
        recorded.Host.StepStarting += after;
        recorded.Host.FrameEnded += after;
        var ratios = new List<double>();
        double plainUs = 0, recordedUs = 0, windowPlain = 0, windowRecorded = 0;
        long steps = 0, windowSteps = 0;
        for (int f = 0; f < Frames + Warmup; f++)
        {
            measuring = f >= Warmup;
            long s0 = plain.Host.Clock.StepCount;
            // Each goes first every other frame: the second of two runs finds the caches warm.
            double a, b;
            if (f % 2 == 0)
            {
                a = Timed(plain);
                b = Timed(recorded);
            }
            else
            {
                b = Timed(recorded);
                a = Timed(plain);
            }
            if (f < Warmup) continue;
            long n = plain.Host.Clock.StepCount - s0;
            plainUs += a;
            recordedUs += b;
            steps += n;
            windowPlain += a;
            windowRecorded += b;
            windowSteps += n;
            if (windowSteps < Window) continue;
            ratios.Add(windowRecorded / windowPlain);
            windowPlain = windowRecorded = windowSteps = 0;
        }
        bool same = plain.Host.StateHash() == recorded.Host.StateHash();
        double ownUs = hookTicks * 1e6 / Stopwatch.Frequency / steps;
        Console.WriteLine($"{"recording",-12}: {recordedUs / steps:F1} us/step on, {plainUs / steps:F1} off, over {steps} steps each: {(recordedUs / plainUs - 1) * 100:+0.0;-0.0}% " +
            $"(windows of {Window} steps: {Stats.Describe(ratios.Select(r => (r - 1) * 100).ToList(), "+0.0;-0.0")} %); the same play on and off: {(same ? "yes" : "NO")}");
        Console.WriteLine($"{"",-12}  the recorder's own work at the steps and frame ends: {ownUs * 1000:F0} ns/step, {100 * ownUs / (plainUs / steps):F2}% of a step, {hookBytes / (double)steps:F2} B/step allocated");
        if (recordedSteps > 0)
            Console.WriteLine($"{"",-12}  {recordedSteps} steps recorded in {fileBytes} bytes of replay files: {fileBytes / (double)recordedSteps:F2} bytes/step");
    }

    static double Timed(Series series)
    {
        long t0 = Stopwatch.GetTimestamp();
        series.Frame();
        return Stopwatch.GetElapsedTime(t0).TotalMicroseconds;
    }

    /// <summary>
    /// Weighs each moment, hook and phase of the host over the counted frames of a pass: the
    /// physics library's step apart, the rest is game and engine code, by site.
    /// </summary>
    /// <param name="everyFrame">called after every frame of the pass, outside the weighed sites, with whether it counted and its steps</param>
    /// <param name="until">ends the pass, in place of the count of windows, once it holds after a counted frame</param>
    internal static Weighing Weigh(Series series, int windows = Windows, Action<bool, long>? everyFrame = null, Func<bool>? until = null)
    {
        var weights = new AllocationWeights();
        AllocationWeights.Active = weights;
        // No background collections meanwhile: one that stops the thread settles its allocation
        // context, and the thread's count jumps by a few KB in whatever moment was running.
        var latency = System.Runtime.GCSettings.LatencyMode;
        System.Runtime.GCSettings.LatencyMode = System.Runtime.GCLatencyMode.Batch;
        long framesBytes = 0, steps = 0;
        try
        {
            Measure(series, null, null, until != null ? int.MaxValue : windows, weights, (bytes, n) => { framesBytes += bytes; steps += n; }, everyFrame, until);
        }
        finally
        {
            System.Runtime.GCSettings.LatencyMode = latency;
            AllocationWeights.Active = null;
        }
        var kept = weights.Kept();
        long library = kept.Where(k => k.Site == WeighedSite.PhysicsLibrary).Sum(k => k.Bytes);
        var ours = kept.Where(k => k.Site != WeighedSite.PhysicsLibrary).ToList();
        long outside = framesBytes - library - ours.Sum(k => k.Bytes);
        return new Weighing(steps, framesBytes, library, ours, outside);
    }

    /// <summary>Bytes of the counted steps: all of them, the physics library's, the sites of game and engine, the bots'.</summary>
    internal sealed record Weighing(long Steps, long All, long Library, List<(WeighedSite Site, Type? Type, long Bytes)> Ours, long Outside)
    {
        public double PerStep(long bytes) => bytes / (double)Steps;
        public long OursBytes => Ours.Sum(k => k.Bytes);

        public string Summary() =>
            $"all code {PerStep(All):F1} B/step; physics library {PerStep(Library):F1}; game and engine {PerStep(OursBytes):F2}; outside the host (bots' fingers) {PerStep(Outside):F2}";

        public string Sites(int n) => Ours.Count == 0 ? "none" :
            string.Join(", ", Ours.Take(n).Select(k => $"{k.Site}{(k.Type != null ? " " + k.Type.Name : "")} {PerStep(k.Bytes):F2}"));
    }

    static void Report(string what, List<double> us, List<double> bytes, int reloads)
    {
        Console.WriteLine($"{what,-12}: {Stats.Describe(us, "F1")} us/step; {Stats.Describe(us.Select(u => 1e6 / u).ToList(), "F0")} steps/s; {reloads} reloads passed");
        Console.WriteLine($"{"",-12}  {Stats.Describe(bytes, "F1")} B/step allocated");
    }

    /// <summary>
    /// Only frames of a round in full swing count: from a while after the scene loaded (its first
    /// frames build the arena) until the round is decided. The round a pass starts in is left
    /// out: it may already be decided, its end message showing and the reload counting down.
    /// </summary>
    static (List<double> Us, List<double> Bytes, int Skipped) Measure(Series series, AllocationSampler? sampler, WorldTimes? world,
        int windows = Windows, AllocationWeights? weights = null, Action<long, long>? counted = null, Action<bool, long>? everyFrame = null, Func<bool>? until = null)
    {
        var us = new List<double>();
        var bytes = new List<double>();
        int skipped = 0;
        var host = series.Host;
        var gm = series.GameManager;
        int loads = host.Scenes.LoadCount, sinceLoad = 0, score = gm.GaucheVictory + gm.DroiteVictory;
        bool sawLoad = false;
        double windowUs = 0;
        long windowBytes = 0, windowSteps = 0;
        while (us.Count < windows)
        {
            var began = DateTime.UtcNow;
            long steps0 = host.Clock.StepCount;
            long own0 = weights?.Own ?? 0;
            long bytes0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            series.Frame();
            double frameUs = Stopwatch.GetElapsedTime(t0).TotalMicroseconds;
            // What the weighing allocated itself in this frame is no code's.
            long frameBytes = GC.GetAllocatedBytesForCurrentThread() - bytes0 - ((weights?.Own ?? 0) - own0);
            long frameSteps = host.Clock.StepCount - steps0;
            sinceLoad++;
            if (host.Scenes.LoadCount != loads)
            {
                everyFrame?.Invoke(false, frameSteps);
                loads = host.Scenes.LoadCount;
                sinceLoad = 0;
                sawLoad = true;
                score = gm.GaucheVictory + gm.DroiteVictory;
                skipped++;
                weights?.EndFrame(keep: false);
                continue;
            }
            bool counts = sawLoad && sinceLoad >= SettleFrames && gm.GaucheVictory + gm.DroiteVictory == score;
            weights?.EndFrame(keep: counts);
            everyFrame?.Invoke(counts, frameSteps);
            if (!counts) continue;
            counted?.Invoke(frameBytes, host.Clock.StepCount - steps0);
            windowUs += frameUs;
            sampler?.Count(began, DateTime.UtcNow);
            world?.Add(host.Physics.World, host.Clock.StepCount - steps0, frameUs);
            windowBytes += frameBytes;
            windowSteps += host.Clock.StepCount - steps0;
            if (until != null && until()) break;
            if (windowSteps < WindowSteps) continue;
            us.Add(windowUs / windowSteps);
            bytes.Add(windowBytes / (double)windowSteps);
            windowUs = windowBytes = windowSteps = 0;
        }
        return (us, bytes, skipped);
    }

    internal static void StepsUntil(Series series, int steps)
    {
        long target = series.Host.Clock.StepCount + steps;
        while (series.Host.Clock.StepCount < target) series.Frame();
    }

    /// <summary>
    /// The physics library times each of its steps; a frame of 1/60 s holds at most one step of
    /// 1/50 s, so the last step's times are that frame's.
    /// </summary>
    sealed class WorldTimes
    {
        double frameUs, worldUs, solveUs, contactsUs, newContactsUs, continuousUs;

        public void Add(nkast.Aether.Physics2D.Dynamics.World w, long steps, double us)
        {
            frameUs += us;
            if (steps != 1) return;
            worldUs += Us(w.UpdateTime);
            solveUs += Us(w.SolveUpdateTime);
            contactsUs += Us(w.ContactsUpdateTime);
            newContactsUs += Us(w.NewContactsTime);
            continuousUs += Us(w.ContinuousPhysicsTime);
        }

        // The library fills its times with stopwatch ticks, not time-span ticks.
        static double Us(TimeSpan t) => t.Ticks * 1e6 / Stopwatch.Frequency;

        public string Describe() =>
            $"physics library step {Share(worldUs)} (solver {Share(solveUs)}, contact updates {Share(contactsUs)}, new contacts {Share(newContactsUs)}, bullets' time of impact {Share(continuousUs)}); the rest, game and engine, {Share(frameUs - worldUs)}";

        string Share(double us) => $"{100 * us / frameUs:0}%";
    }
}
