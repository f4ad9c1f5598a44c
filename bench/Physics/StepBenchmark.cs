/*
 * Times the engine's physics step against the bare library world and prints medians over several
 * runs. Run builds a fresh pair of worlds for each run and hands them in turn to Measure, which
 * warms a world up, clears the garbage and then times a fixed number of steps. Both worlds are
 * driven through IWorld; only the engine's also reports the bytes of its own phases, in OwnBytes.
 */
using System.Diagnostics;

namespace Hingefight.Bench;

/// <summary>
/// Microseconds and bytes per physics step for the engine's physics layer and for a bare
/// library world holding the same bodies, joints and settings, measured in the same run.
/// </summary>
static class StepBenchmark
{
    const int Steps = 10_000, Warmup = 500, Runs = 5;

    public interface IWorld
    {
        void Step(int step);
        int ContactCount { get; }
    }

    public static void Run()
    {
        var engine = new List<(double us, double bytes)>();
        var own = new List<double>();
        var bare = new List<(double us, double bytes)>();
        var contacts = new List<double>();
        for (int r = 0; r < Runs; r++)
        {
            // The engine world is disposed before the bare one is built, so the two never run side
            // by side. Alternating them spreads any slow drift of the machine over both.
            using (var e = new EngineStepWorld())
            {
                engine.Add(Measure(e, out _));
                own.Add(e.OwnBytes / (double)Steps);
            }
            bare.Add(Measure(new BareStepWorld(), out double c));
            contacts.Add(c);
        }
        // Time and bytes get separate medians, so the two figures may come from different runs.
        // With five runs each is the third in order, and one slow run cannot shift it far.
        double eUs = Stats.Median(engine.Select(x => x.us)), bUs = Stats.Median(bare.Select(x => x.us));
        double eB = Stats.Median(engine.Select(x => x.bytes)), bB = Stats.Median(bare.Select(x => x.bytes));
        Console.WriteLine($"scene: 2 ragdolls x {BenchScene.Bones.Length} bodies, {2 * (BenchScene.Bones.Length - 1)} hinges, 30 props, ground + 2 walls; chest and hands moved every step; {Steps} steps x {Runs} runs");
        Console.WriteLine($"average contacts: {Stats.Median(contacts):F0}");
        Console.WriteLine($"engine   : {eUs,7:F1} us/step (median)   {eB,8:F1} B/step allocated");
        Console.WriteLine($"bare     : {bUs,7:F1} us/step (median)   {bB,8:F1} B/step allocated (the library's own)");
        Console.WriteLine($"ratio    : {eUs / bUs:F2}x");
        Console.WriteLine($"engine's own phases (moves, forces, effectors, events): {Stats.Median(own):F2} B/step; engine minus bare: {eB - bB:F1} B/step");
        Console.WriteLine("runs engine us: " + string.Join(" ", engine.Select(x => x.us.ToString("F1"))));
        Console.WriteLine("runs bare   us: " + string.Join(" ", bare.Select(x => x.us.ToString("F1"))));
    }

    static (double us, double bytes) Measure(IWorld w, out double avgContacts)
    {
        for (int i = 0; i < Warmup; i++) w.Step(i);
        // Drops what the warm-up added, so that Run can divide OwnBytes by Steps alone.
        if (w is EngineStepWorld e) e.OwnBytes = 0;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long contactSum = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        // Step numbers carry on from the warm-up; starting again at 0 would make the moving
        // targets jump.
        for (int i = Warmup; i < Warmup + Steps; i++)
        {
            w.Step(i);
            if ((i & 63) == 0) contactSum += w.ContactCount;
        }
        sw.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        avgContacts = contactSum / (double)(Steps / 64);
        return (sw.Elapsed.TotalMicroseconds / Steps, bytes / (double)Steps);
    }
}
