using Hingefight.Harness;
using Hingefight.Engine;
using Hingefight.Game.State;
using Xunit.Abstractions;
using Hingefight.Game.Arena;
using Hingefight.Game.Progression;

namespace Hingefight.Desktop.Tests;

[Trait("Category", "Soak")]
public sealed class SoakTests(ITestOutputHelper output)
{
    const int Rounds = 300, HeapBaselineRound = 20;
    // The heap at the end of a round depends on that round's arena and weapons: each figure is
    // the median of the rounds around it.
    const int HeapWindow = 20;
    const float MaxSeconds = 30f;
    const int SettleFrames = 5; // after a load, before counting: the new round has set itself up

    [SoakFact]
    public void Three_hundred_rounds_on_random_arenas_and_weapons_leak_nothing_and_log_no_error()
    {
        WarmUp();
        using var series = new Series(new SimOptions { Seed = 300, Map = null, Blue = null, Red = null, MaxSeconds = MaxSeconds });
        var host = series.Host;
        var early = new List<long>();
        var late = new List<long>();
        var causes = new Dictionary<string, int>();
        for (int round = 1; round <= Rounds; round++)
        {
            var r = series.PlayRound();
            causes[r.Cause] = causes.GetValueOrDefault(r.Cause) + 1;
            series.HealthBars = !series.HealthBars;
            Assert.True(host.Log.ErrorCount == 0, $"round {round}: {string.Join(" | ", host.Log.Errors)}");

            // The reloaded round against a fresh start of the same round: as many objects and bodies.
            Settle(series);
            var (map, blue, red) = (series.Fought().Map, series.Fought().Blue, series.Fought().Red);
            var reloaded = Census(host);
            var fresh = FreshCensus(map, blue, red, series.GameManager.HealthBar);
            host.MakeCurrent();
            Assert.True(reloaded == fresh, $"round {round} (arena {map}, {blue} against {red}): reloaded {reloaded}, fresh {fresh}");

            // The host keeps played sounds and log lines for tests, up to thousands of them: a
            // bounded record, not a leak, so it is emptied each round to keep it out of the heap figure.
            host.Audio.ClearPlayed();
            host.Log.Clear();
            if (round > HeapBaselineRound - HeapWindow / 2 && round <= HeapBaselineRound + HeapWindow / 2) early.Add(Heap());
            if (round > Rounds - HeapWindow) late.Add(Heap());
        }
        long baseline = Median(early), end = Median(late);
        output.WriteLine($"{Rounds} rounds: {string.Join(", ", causes.Select(c => $"{c.Value} {c.Key}"))}; heap {baseline / 1024} KB around round {HeapBaselineRound}, {end / 1024} KB up to round {Rounds} (medians of {HeapWindow} rounds)");
        Assert.True(end <= baseline * 1.1, $"the heap grew from {baseline} to {end} bytes");
    }

    /// <summary>
    /// A round on every arena with every weapon on both sides first. The game builds some things
    /// once, on first use, and keeps them (synthesised sounds, for one): by round 20 of random
    /// picks not all have been met, and the heap would grow later without leaking anything.
    /// </summary>
    static void WarmUp()
    {
        for (int w = 1; w <= WeaponObjects.Count; w++)
        {
            int map = w - 1 == ArenaTable.RandomArena ? 0 : w - 1;
            using var series = new Series(new SimOptions { Seed = w, Map = map, Blue = w, Red = WeaponObjects.Count + 1 - w, MaxSeconds = 15f });
            series.PlayRound();
        }
    }

    readonly record struct Counts(int Objects, int Bodies, int GameManagers);

    static Counts Census(EngineHost host) => new(
        host.Scenes.ActiveScene.FindAllObjects(includeInactive: true).Count,
        host.Physics.BodyCount,
        GameObject.FindAll<GameManager>(includeInactive: true).Count);

    /// <summary>The same arena and weapons started from the menu in a new game.</summary>
    static Counts FreshCensus(int map, int blue, int red, bool healthBars)
    {
        using var fresh = new Series(new SimOptions { Seed = 1, Map = map, Blue = blue, Red = red, HealthBars = healthBars });
        Settle(fresh);
        return Census(fresh.Host);
    }

    static void Settle(Series series)
    {
        series.LiftFingers();
        for (int i = 0; i < SettleFrames; i++) series.Host.Frame();
    }

    static long Median(List<long> xs) => xs.Order().ElementAt(xs.Count / 2);

    static long Heap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
