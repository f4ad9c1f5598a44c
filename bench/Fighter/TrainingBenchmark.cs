using System.Diagnostics;
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game;
using Hingefight.Game.Fighter;
using Hingefight.Game.Scenes;

namespace Hingefight.Bench;

/// <summary>
/// Microseconds per physics step of the "Training" fixture: both fighters with their
/// controllers, the red one the level-9 computer, the blue one steered by a finger that idles,
/// strides both ways and swings the hand round.
/// </summary>
static class TrainingBenchmark
{
    const int Steps = 5_000, Warmup = 1_000, Runs = 5;

    public static void Run()
    {
        var results = new List<(double us, double bytes, int bodies)>();
        for (int r = 0; r < Runs; r++) results.Add(Measure(seed: r + 1, sampler: null));
        var us = results.Select(x => x.us).OrderBy(x => x).ToArray();
        var bytes = results.Select(x => x.bytes).OrderBy(x => x).ToArray();
        Console.WriteLine($"scene: Training, {results[0].bodies} bodies, computer opponent level 9, blue steered by a finger; {Steps} steps x {Runs} runs after {Warmup} warm-up steps");
        Console.WriteLine($"step     : {us[Runs / 2],7:F1} us/step (median; min {us[0]:F1}, max {us[^1]:F1})   {bytes[Runs / 2],8:F1} B/step allocated");
        Console.WriteLine("runs us: " + string.Join(" ", results.Select(x => x.us.ToString("F1"))));
        // A separate run: listening to the allocation events slows the steps it watches.
        using var sampler = new AllocationSampler();
        Measure(seed: 1, sampler);
        Console.WriteLine("allocated types (sampled about every 100 KB): " +
            string.Join(", ", sampler.Top(8).Select(t => $"{t.Type} {t.Bytes / 1024} KB")));
    }

    static (double us, double bytes, int bodies) Measure(int seed, AllocationSampler? sampler)
    {
        using var host = new EngineHost(new EngineOptions { Seed = seed });
        GameSetup.Register(host);
        var gm = GameManagerPrefab.Build();
        gm.OnePlayer = true;
        gm.LeftUser = true; // the blue fighter on the left stick
        gm.AiLevel = 9;
        host.Scenes.LoadScene(TrainingScene.Name);
        host.Frame();
        var stick = GameObject.Find("Left Joystick")!.GetComponent<LeftJoystick>()!;
        int bodies = host.Scenes.ActiveScene.FindAll<Body>().Count;

        var finger = new Finger(host, stick);
        for (int i = 0; i < Warmup; i++) finger.Step(i);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        if (sampler != null) sampler.Recording = true;
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = Warmup; i < Warmup + Steps; i++) finger.Step(i);
        sw.Stop();
        if (sampler != null) sampler.Recording = false;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return (sw.Elapsed.TotalMicroseconds / Steps, allocated / (double)Steps, bodies);
    }

    /// <summary>Runs one physics step with the finger where its cycle puts it.</summary>
    sealed class Finger(EngineHost host, Joystick stick)
    {
        const int Phase = 150; // steps per move

        public void Step(int i)
        {
            var centre = stick.BackgroundCorner + new Vector2(-stick.BackgroundSize.X / 2f, stick.BackgroundSize.Y / 2f);
            float r = stick.BackgroundSize.X / 2f;
            int move = i / Phase % 4;
            if (move == 0)
            {
                if (host.Input.IsFingerDown(1)) host.Input.EndTouch(1);
            }
            else
            {
                if (!host.Input.IsFingerDown(1)) host.Input.BeginTouch(1, centre);
                float a = i * 0.1f;
                var heading = move switch { 1 => Vector2.UnitX, 2 => -Vector2.UnitX, _ => new Vector2(MathF.Cos(a), MathF.Sin(a)) };
                host.Input.MoveTouch(1, centre + heading * r);
            }
            host.Steps(1);
        }
    }
}
