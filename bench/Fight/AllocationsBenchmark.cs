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
        var all = Sum(results.Select(r => r.W).ToList());
        Console.WriteLine($"all arenas ({all.Steps} steps): {all.Summary()}");
        Console.WriteLine($"  game and engine by site, B/step: {all.Sites(20)}");
        Powers(seed);
    }

    const int PowerArena = 0;       // flat, open: the powers are not cut short by walls or pits
    const int MinPowerSounds = 8;   // of each weapon, both sides together
    const int MinTransits = 3;      // fighters sent through a portal
    const int MinPowerSteps = 2000;
    const int MaxPowerSteps = 60_000;

    /// <summary>
    /// Every weapon against itself, a bot on either stick, each pass counted until its power went
    /// off often enough (the portal gun's: until fighters went through its portals), so that
    /// every power is weighed firing, not only the ones the arenas' pairs happen to use.
    /// </summary>
    static void Powers(int seed)
    {
        Console.WriteLine($"every weapon against itself, two bots, arena {PowerArena}, seed {seed}: counted until its power sounds played {MinPowerSounds} times (the portal gun: and {MinTransits} fighters went through) and {MinPowerSteps} steps, at most {MaxPowerSteps}");
        var all = new List<FightBenchmark.Weighing>();
        for (int w = 1; w <= WeaponObjects.Count; w++)
        {
            using var series = new Series(new SimOptions { Map = PowerArena, Blue = w, Red = w, Bots = 2, Seed = seed });
            FightBenchmark.StepsUntil(series, WarmupSteps);
            var census = new PowerCensus(series, w);
            bool portal = w == PortalGunPick;
            var weighed = FightBenchmark.Weigh(series, everyFrame: census.AfterFrame, until: () =>
                census.Steps >= MaxPowerSteps ||
                (census.Steps >= MinPowerSteps && census.Sounds >= MinPowerSounds && (!portal || census.Transits >= MinTransits)));
            all.Add(weighed);
            Console.WriteLine($"weapon {w,2}: {weighed.Steps} steps, {census.Sounds} power sounds{(portal ? $", {census.Transits} portal transits" : "")}; game and engine {weighed.PerStep(weighed.OursBytes):F2} B/step{(weighed.Ours.Count > 0 ? ": " + weighed.Sites(5) : "")}; physics library {weighed.PerStep(weighed.Library):F0}");
        }
        var sum = Sum(all);
        Console.WriteLine($"every weapon's power ({sum.Steps} steps): {sum.Summary()}");
        Console.WriteLine($"  game and engine by site, B/step: {sum.Sites(20)}");
    }

    const int PortalGunPick = 16;

    static FightBenchmark.Weighing Sum(IReadOnlyList<FightBenchmark.Weighing> parts)
    {
        var sites = parts.SelectMany(p => p.Ours).GroupBy(k => (k.Site, k.Type))
            .Select(g => (g.Key.Site, g.Key.Type, Bytes: g.Sum(k => k.Bytes))).OrderByDescending(k => k.Bytes).ToList();
        return new FightBenchmark.Weighing(parts.Sum(p => p.Steps), parts.Sum(p => p.All), parts.Sum(p => p.Library), sites, parts.Sum(p => p.Outside));
    }
}
