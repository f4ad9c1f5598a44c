using Hingefight.Harness;
using Hingefight.Engine;
using Hingefight.Game.Arena;
using Hingefight.Game.Progression;

namespace Hingefight.Bench;

/// <summary>
/// What game and engine code allocate in a running round on every arena: each arena with its own
/// pair of weapons (the 28 weapons all come round on both sides), the blue bot against the
/// computer, each moment weighed as in the fight benchmark's weighed pass. One arena after
/// another: with hosts running on other threads, the per-thread byte count showed bytes in code
/// that allocates nothing (the collections they set off).
/// </summary>
static class AllocationsBenchmark
{
    const int WarmupSteps = 1000;

    /// <summary>Options, in order: the seed (1), windows of 200 counted steps an arena (10), the computer's level (5).</summary>
    public static void Run(string[] args)
    {
        int seed = args.Length > 0 ? int.Parse(args[0]) : 1;
        int windows = args.Length > 1 ? int.Parse(args[1]) : 10;
        int level = args.Length > 2 ? int.Parse(args[2]) : 5;
        var arenas = Enumerable.Range(0, ArenaTable.HighestArena + 1).Where(m => m != ArenaTable.RandomArena).ToArray();
        var results = new (int Map, int Blue, int Red, FightBenchmark.Weighing W)[arenas.Length];
        for (int i = 0; i < arenas.Length; i++)
        {
            int map = arenas[i], blue = 1 + i % WeaponObjects.Count, red = 1 + (i + WeaponObjects.Count / 2) % WeaponObjects.Count;
            using var series = new Series(new SimOptions { Map = map, Blue = blue, Red = red, Level = level, Seed = seed });
            FightBenchmark.StepsUntil(series, WarmupSteps);
            results[i] = (map, blue, red, FightBenchmark.Weigh(series, windows));
        }
        Console.WriteLine($"every arena, weapons blue/red, seed {seed}, computer level {level}, {windows} windows of 200 counted steps each after {WarmupSteps} of warm-up; game and engine B/step and its sites");
        foreach (var (map, blue, red, w) in results)
            Console.WriteLine($"arena {map,2}, weapons {blue,2}/{red,-2}: {w.Steps} steps; game and engine {w.PerStep(w.OursBytes):F2} B/step{(w.Ours.Count > 0 ? ": " + w.Sites(5) : "")}; physics library {w.PerStep(w.Library):F0}");
        long steps = results.Sum(r => r.W.Steps);
        var sites = results.SelectMany(r => r.W.Ours).GroupBy(k => (k.Site, k.Type))
            .Select(g => (g.Key.Site, g.Key.Type, Bytes: g.Sum(k => k.Bytes))).OrderByDescending(k => k.Bytes).ToList();
        var all = new FightBenchmark.Weighing(steps, results.Sum(r => r.W.All), results.Sum(r => r.W.Library), sites, results.Sum(r => r.W.Outside));
        Console.WriteLine($"all arenas ({steps} steps): {all.Summary()}");
        Console.WriteLine($"  game and engine by site, B/step: {all.Sites(20)}");
    }
}
