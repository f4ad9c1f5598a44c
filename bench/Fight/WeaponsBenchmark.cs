using Hingefight.Harness;
using Hingefight.Game.Progression;

namespace Hingefight.Bench;

/// <summary>
/// The weapon table's balance: every weapon against every other, the same bot on both sides,
/// health bars on, each match-up played from both sides on each of a fixed set of arenas; prints
/// each weapon's win rate (a draw counts half) with its 95% interval. Hosts run side by side, one
/// a thread, each playing its own share of the match-ups in a fixed order, so a table is the same
/// on every run with the same seed and thread count.
/// Options: [SEED] [--threads N] [--only W,W,...] (only the match-ups of those weapons).
/// </summary>
static class WeaponsBenchmark
{
    static readonly int[] Arenas = [0, 2, 4, 7, 9, 14, 17, 24]; // bridges, ledges, pads, pits and moving pieces: see ArenaTable
    const float MaxSeconds = 60f;                 // a round still running after a minute is a draw
    const int DefaultSeed = 1, DefaultThreads = 4;

    sealed class Tally
    {
        public int Wins, Losses, Draws, KnockOuts, KnockedOut;
        public int Rounds => Wins + Losses + Draws;
        public double Rate => Rounds == 0 ? double.NaN : (Wins + 0.5 * Draws) / Rounds;
    }

    readonly record struct MatchUp(int Map, int Blue, int Red);

    public static void Run(string[] args)
    {
        int seed = DefaultSeed, threads = DefaultThreads;
        HashSet<int>? only = null;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--threads" && i + 1 < args.Length) threads = int.Parse(args[++i]);
            else if (args[i] == "--only" && i + 1 < args.Length) only = args[++i].Split(',').Select(int.Parse).ToHashSet();
            else seed = int.Parse(args[i]);
        }

        var matchUps = MatchUps(only);
        var results = new RoundResult[matchUps.Count];
        var clock = System.Diagnostics.Stopwatch.StartNew();
        Parallel.For(0, threads, new ParallelOptions { MaxDegreeOfParallelism = threads }, t => Play(matchUps, results, t, threads, seed));
        clock.Stop();

        var tallies = Enumerable.Range(0, WeaponObjects.Count + 1).Select(_ => new Tally()).ToArray();
        long steps = 0;
        foreach (var r in results)
        {
            steps += r.Steps;
            Count(tallies[r.Blue], r, r.Winner == "blue");
            Count(tallies[r.Red], r, r.Winner == "red");
        }

        Console.WriteLine($"{results.Length} rounds: every pair of weapons{(only != null ? $" with {string.Join(", ", only.Order())}" : "")} from both sides on arenas {string.Join(", ", Arenas)}, " +
            $"the sim's bot on both sticks, health bars on, {MaxSeconds:0} s a round at most, seed {seed}, {threads} threads, " +
            $"{clock.Elapsed.TotalSeconds:0} s ({steps / clock.Elapsed.TotalSeconds:0} steps/s)");
        Console.WriteLine("| no. | weapon | rounds | wins (by knock-out) | draws | losses (by knock-out) | win rate |");
        Console.WriteLine("|---|---|---|---|---|---|---|");
        for (int w = 1; w <= WeaponObjects.Count; w++)
        {
            var t = tallies[w];
            if (t.Rounds == 0) continue;
            // Half the width of a 95% interval: how far this many rounds' rate may be from the true one.
            double spread = 1.96 * Math.Sqrt(t.Rate * (1 - t.Rate) / t.Rounds);
            string flag = t.Rate < 0.4 || t.Rate > 0.6 ? " **" : "";
            Console.WriteLine($"| {w} | {Game.State.WeaponLabels.Label(w)} | {t.Rounds} | {t.Wins} ({t.KnockOuts}) | {t.Draws} | {t.Losses} ({t.KnockedOut}) | {100 * t.Rate:0.0}% ± {100 * spread:0.0}{flag} |");
        }
    }

    static void Count(Tally t, RoundResult r, bool won)
    {
        if (r.Winner == "none") t.Draws++;
        else if (won)
        {
            t.Wins++;
            if (r.Cause == "knockout") t.KnockOuts++;
        }
        else
        {
            t.Losses++;
            if (r.Cause == "knockout") t.KnockedOut++;
        }
    }

    /// <summary>Each unordered pair once from each side on each arena; with a list, only the pairs that hold one of them.</summary>
    static List<MatchUp> MatchUps(HashSet<int>? only)
    {
        var list = new List<MatchUp>();
        foreach (int map in Arenas)
            for (int a = 1; a <= WeaponObjects.Count; a++)
                for (int b = a + 1; b <= WeaponObjects.Count; b++)
                {
                    if (only != null && !only.Contains(a) && !only.Contains(b)) continue;
                    list.Add(new MatchUp(map, a, b));
                    list.Add(new MatchUp(map, b, a));
                }
        return list;
    }

    /// <summary>One host: every match-up whose index falls to this thread, in order, each round set up by the last.</summary>
    static void Play(List<MatchUp> matchUps, RoundResult[] results, int thread, int threads, int seed)
    {
        var mine = Enumerable.Range(0, matchUps.Count).Where(i => i % threads == thread).ToArray();
        if (mine.Length == 0) return;
        var first = matchUps[mine[0]];
        using var series = new Series(new SimOptions
        {
            Seed = seed + thread, Bots = 2, HealthBars = true, MaxSeconds = MaxSeconds,
            Map = first.Map, Blue = first.Blue, Red = first.Red,
        });
        for (int k = 0; k < mine.Length; k++)
        {
            series.NextPicks = k + 1 < mine.Length ? (matchUps[mine[k + 1]].Map, matchUps[mine[k + 1]].Blue, matchUps[mine[k + 1]].Red) : null;
            var r = series.PlayRound();
            var asked = matchUps[mine[k]];
            if (r.Map != asked.Map || r.Blue != asked.Blue || r.Red != asked.Red)
                throw new InvalidOperationException($"round {k + 1} of thread {thread} fought {r.Blue} against {r.Red} on {r.Map}, not {asked.Blue} against {asked.Red} on {asked.Map}");
            results[mine[k]] = r;
        }
    }
}
