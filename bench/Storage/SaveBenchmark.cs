using System.Diagnostics;
using Hingefight.Engine;

namespace Hingefight.Bench;

/// <summary>
/// The cost of one save of a player's store (a few dozen keys, as a store holds after some play):
/// serialising, the backup, the flushed temporary file, the rename and the folder flush.
/// </summary>
static class SaveBenchmark
{
    const int Keys = 60;
    const int Saves = 300;

    public static void Run()
    {
        var dir = Directory.CreateTempSubdirectory("hingefight-save-bench-").FullName;
        try
        {
            var store = PrefsStore.Open(dir, new LogBook(echo: true));
            var times = new List<double>();
            for (int i = 0; i < Saves + 20; i++)
            {
                for (int k = 0; k < Keys; k++)
                {
                    store.SetInt("i" + k, i * 31 + k);
                    store.SetFloat("f" + k, i + k / 64f);
                    store.SetString("s" + k, $"save {i} key {k}");
                }
                var clock = Stopwatch.StartNew();
                if (!store.Save()) throw new InvalidOperationException("the save failed");
                if (i >= 20) times.Add(clock.Elapsed.TotalMilliseconds); // the first ones warm up
            }
            store.Dispose();
            Console.WriteLine($"save of {3 * Keys} keys: {Stats.Describe(times, "0.000")} ms; p90 {Stats.Quantile(times, 0.9):0.000} ms");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
