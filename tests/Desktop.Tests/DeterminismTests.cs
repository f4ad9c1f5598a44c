using System.Text.RegularExpressions;
using Hingefight.Harness;

namespace Hingefight.Desktop.Tests;

/// <summary>The same seed plays the same game, body for body, in any process on any machine.</summary>
public sealed partial class DeterminismTests
{
    // Every body's state after the series below. A change that alters play on purpose changes it:
    // run `hingefight sim` with these options and put the "stateHash" of its summary line here.
    const string Golden = "d2e7c5e2ee1bdff6";
    static readonly string[] Options = ["--rounds", "3", "--seed", "9", "--map", "random", "--blue", "random", "--red", "random", "--max-seconds", "20"];

    [Fact]
    public void A_fixed_series_leaves_every_body_in_the_same_state_in_two_processes_and_this_one()
    {
        var dir = Directory.CreateTempSubdirectory("hingefight-hash-").FullName;
        try
        {
            var runs = new[] { Run(dir), Run(dir) };
            var (options, _) = SimOptions.Parse(Options);
            var output = new StringWriter();
            Assert.Equal(0, SimCommand.Run(options!, output, TextWriter.Null));

            Assert.Equal(runs[0], runs[1]);
            Assert.Equal(runs[0], Hash(output.ToString()));
            Assert.True(Golden == runs[0], $"play changed: the series now ends with state hash {runs[0]}, not {Golden}");
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void Another_seed_leaves_another_state()
    {
        string Of(int seed)
        {
            using var series = new Series(new SimOptions { Seed = seed, MaxSeconds = 3f });
            series.PlayRound();
            return StateHash.Format(StateHash.Of(series.Host));
        }
        Assert.NotEqual(Of(1), Of(2));
    }

    static string Run(string dir)
    {
        var r = GameProcess.Run(["sim", .. Options], withDisplay: false, dir);
        Assert.True(r.ExitCode == 0, r.Errors);
        return Hash(r.Output);
    }

    static string Hash(string output) => StateHashField().Match(output) is { Success: true } m ? m.Groups[1].Value : "no state hash in: " + output;

    [GeneratedRegex("\"stateHash\":\"([0-9a-f]{16})\"")]
    private static partial Regex StateHashField();
}
