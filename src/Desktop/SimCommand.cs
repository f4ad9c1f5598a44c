/*
 * Plays the asked number of rounds on one Series, writing a line per round and then a summary. The
 * overload taking strings deals with help and unreadable options, then hands over to the other,
 * which does the work on the writers it is given. Results go to output and complaints to errors,
 * so standard output stays readable as JSON lines. The exit code is 2 for bad options, 1 for a
 * logged game error, a failed write or a SimFault, and 0 otherwise.
 */
using System.Diagnostics;
using System.Globalization;
using Hingefight.Harness;

namespace Hingefight.Desktop;

/// <summary>`hingefight sim`: plays rounds headless and prints what happened, one JSON line each.</summary>
public static class SimCommand
{
    public static int Run(string[] args)
    {
        if (args is ["--help" or "-h"])
        {
            Console.WriteLine(SimOptions.Usage);
            return 0;
        }
        var (options, error) = SimOptions.Parse(args);
        if (options == null)
        {
            Console.Error.WriteLine($"hingefight sim: {error}");
            Console.Error.WriteLine(SimOptions.Usage);
            return 2;
        }
        return Run(options, Console.Out, Console.Error);
    }

    public static int Run(SimOptions options, TextWriter output, TextWriter errors)
    {
        try
        {
            using var series = new Series(options);
            int blue = 0, red = 0, none = 0;
            // Steps the clock counted before the first round are subtracted later, so the totals
            // cover the rounds alone.
            long firstStep = series.Host.Clock.StepCount;
            var clock = Stopwatch.StartNew();
            for (int i = 0; i < options.Rounds; i++)
            {
                var r = series.PlayRound();
                output.WriteLine(r.ToJson());
                // Any winner other than blue or red counts as a draw, so the three tallies add up
                // to the rounds played.
                if (r.Winner == "blue") blue++;
                else if (r.Winner == "red") red++;
                else none++;
            }
            double wall = clock.Elapsed.TotalSeconds;
            // A store asked for and not written is a failed run, however the rounds went.
            series.SaveStore();
            long steps = series.Host.Clock.StepCount - firstStep;
            foreach (var line in series.Host.Log.Errors) errors.WriteLine($"hingefight sim: game error: {line}");
            // The invariant culture keeps a dot as decimal point, without which the numbers could
            // break the JSON. For example, 5000 steps in 2 wall seconds give 2500 steps and 50
            // game seconds per second.
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{{\"summary\":true,\"rounds\":{options.Rounds},\"blueWins\":{blue},\"redWins\":{red},\"draws\":{none},\"steps\":{steps},\"wallSeconds\":{wall:0.###},\"physicsStepsPerSecond\":{steps / wall:0},\"gameSecondsPerSecond\":{steps * 0.02 / wall:0.#},\"logErrors\":{series.Host.Log.ErrorCount},\"stateHash\":\"{StateHash.Format(StateHash.Of(series.Host))}\"}}"));
            return series.Host.Log.ErrorCount == 0 ? 0 : 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"hingefight sim: cannot write the replays: {e.Message}");
            return 1;
        }
        catch (SimFault e)
        {
            errors.WriteLine($"hingefight sim: {e.Message}");
            return 1;
        }
    }
}
