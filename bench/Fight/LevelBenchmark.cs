using Hingefight.Desktop.Sim;

namespace Hingefight.Bench;

/// <summary>
/// The computer opponent's strength: at each level, rounds on random arenas with random weapons
/// against the blue bot; the share of rounds the computer wins should rise with the level.
/// </summary>
static class LevelBenchmark
{
    const int Rounds = 30, Seed = 9;
    const float MaxSeconds = 60f;

    public static void Run()
    {
        var picks = MatchUps();
        var rows = new (int Blue, int Red, int Draws)[10];
        Parallel.For(1, 10, level =>
        {
            var (map, w1, w2) = picks[0];
            using var series = new Series(new SimOptions { Level = level, Seed = Seed, Map = map, Blue = w1, Red = w2, MaxSeconds = MaxSeconds });
            int blue = 0, red = 0, draws = 0;
            for (int i = 0; i < Rounds; i++)
            {
                if (i + 1 < Rounds) series.NextPicks = picks[i + 1];
                var r = series.PlayRound();
                if (r.Winner == "blue") blue++;
                else if (r.Winner == "red") red++;
                else draws++;
            }
            rows[level] = (blue, red, draws);
        });
        Console.WriteLine($"{Rounds} rounds a level, the same random arenas and weapons at every level, one weapon for both sides, health bars on, {MaxSeconds:0} s a round at most, seed {Seed}");
        Console.WriteLine("| level | computer wins | bot wins | draws | computer win rate |");
        Console.WriteLine("|---|---|---|---|---|");
        for (int level = 1; level <= 9; level++)
        {
            var (blue, red, draws) = rows[level];
            Console.WriteLine($"| {level} | {red} | {blue} | {draws} | {100.0 * red / Rounds:0}% |");
        }
    }

    /// <summary>One arena and weapon pair a round, drawn once and played at every level.</summary>
    static (int?, int?, int?)[] MatchUps()
    {
        var random = new Random(Seed);
        var picks = new (int?, int?, int?)[Rounds];
        for (int i = 0; i < Rounds; i++)
        {
            int map;
            do map = random.Next(0, SimOptions.Arenas + 1);
            while (map == SimOptions.RandomArena);
            // The same weapon on both sides: what is measured is the fighting, not the draw of weapons.
            int weapon = random.Next(1, SimOptions.Weapons + 1);
            picks[i] = (map, weapon, weapon);
        }
        return picks;
    }
}
