using Hingefight.Harness;
using Hingefight.Game.Arena;
using Hingefight.Game.Progression;

namespace Hingefight.Bench;

/// <summary>
/// The computer opponent's strength: at each level, rounds on random arenas with random weapons
/// against the blue bot; the share of rounds the computer wins should rise with the level.
/// With a second argument the table is repeated for that many seeds and pooled, to tell a real
/// step between two levels from the noise of 30 rounds.
/// </summary>
static class LevelBenchmark
{
    const int Rounds = 30, DefaultSeed = 9;
    const float MaxSeconds = 60f;

    /// <summary>Rounds won by each side at one level, and how they ended.</summary>
    sealed class Tally
    {
        public int Blue, Red, Draws, RedByKnockout, BlueByKnockout;
        public long Steps;

        public void Add(RoundResult r)
        {
            Steps += r.Steps;
            if (r.Winner == "blue") { Blue++; if (r.Cause == "knockout") BlueByKnockout++; }
            else if (r.Winner == "red") { Red++; if (r.Cause == "knockout") RedByKnockout++; }
            else Draws++;
        }

        public void Add(Tally t)
        {
            Blue += t.Blue; Red += t.Red; Draws += t.Draws; Steps += t.Steps;
            RedByKnockout += t.RedByKnockout; BlueByKnockout += t.BlueByKnockout;
        }

        public int Rounds => Blue + Red + Draws;
    }

    public static void Run(string[] args)
    {
        int firstSeed = args.Length > 0 ? int.Parse(args[0]) : DefaultSeed;
        int seeds = args.Length > 1 ? int.Parse(args[1]) : 1;
        var pooled = Enumerable.Range(0, 10).Select(_ => new Tally()).ToArray();
        for (int seed = firstSeed; seed < firstSeed + seeds; seed++)
        {
            var rows = Play(seed);
            Console.WriteLine($"{Rounds} rounds a level, the same random arenas and weapons at every level, one weapon for both sides, health bars on, {MaxSeconds:0} s a round at most, seed {seed}");
            Print(rows);
            for (int level = 1; level <= 9; level++) pooled[level].Add(rows[level]);
        }
        if (seeds > 1)
        {
            Console.WriteLine($"pooled over seeds {firstSeed} to {firstSeed + seeds - 1}");
            Print(pooled);
        }
    }

    static Tally[] Play(int seed)
    {
        var picks = MatchUps(seed);
        var rows = new Tally[10];
        Parallel.For(1, 10, level =>
        {
            var (map, w1, w2) = picks[0];
            using var series = new Series(new SimOptions { Level = level, Seed = seed, Map = map, Blue = w1, Red = w2, MaxSeconds = MaxSeconds });
            var tally = new Tally();
            for (int i = 0; i < Rounds; i++)
            {
                if (i + 1 < Rounds) series.NextPicks = picks[i + 1];
                tally.Add(series.PlayRound());
            }
            rows[level] = tally;
        });
        return rows;
    }

    static void Print(Tally[] rows)
    {
        Console.WriteLine("| level | computer wins (by knock-out) | bot wins (by knock-out) | draws | mean round | computer win rate |");
        Console.WriteLine("|---|---|---|---|---|---|");
        int rises = 0;
        for (int level = 1; level <= 9; level++)
        {
            var t = rows[level];
            double seconds = t.Steps * Hingefight.Engine.EngineHost.StepDuration / t.Rounds;
            double rate = (double)t.Red / t.Rounds;
            // Half the width of a 95% interval: how far the rate of this many rounds may be from the true one.
            double spread = 1.96 * Math.Sqrt(rate * (1 - rate) / t.Rounds);
            Console.WriteLine($"| {level} | {t.Red} ({t.RedByKnockout}) | {t.Blue} ({t.BlueByKnockout}) | {t.Draws} | {seconds:0.0} s | {100 * rate:0}% ± {100 * spread:0} |");
            if (level > 1 && t.Red > rows[level - 1].Red) rises++;
        }
        // The straight line through the nine rates, and how far its slope could be off from the
        // rounds' own chance alone (two standard errors): a rise is real when the slope clears it.
        double slope = 0, variance = 0;
        for (int level = 1; level <= 9; level++)
        {
            var t = rows[level];
            double rate = (double)t.Red / t.Rounds;
            slope += (level - 5) * rate / 60.0;
            variance += (level - 5) * (level - 5) * rate * (1 - rate) / t.Rounds / 3600.0;
        }
        Console.WriteLine($"the rate rises at {rises} of 8 steps; level 9 against level 1: {100.0 * rows[9].Red / rows[9].Rounds - 100.0 * rows[1].Red / rows[1].Rounds:+0;-0} points; trend {100 * slope:+0.0;-0.0} ± {200 * Math.Sqrt(variance):0.0} points a level");
    }

    /// <summary>One arena and weapon pair a round, drawn once and played at every level.</summary>
    static (int?, int?, int?)[] MatchUps(int seed)
    {
        var random = new Random(seed);
        var picks = new (int?, int?, int?)[Rounds];
        for (int i = 0; i < Rounds; i++)
        {
            int map;
            do map = random.Next(0, ArenaTable.HighestArena + 1);
            while (map == ArenaTable.RandomArena);
            // The same weapon on both sides: what is measured is the fighting, not the draw of weapons.
            int weapon = random.Next(1, WeaponObjects.Count + 1);
            picks[i] = (map, weapon, weapon);
        }
        return picks;
    }
}
