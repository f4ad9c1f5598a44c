/*
 * Reads the options in pairs of name and value, then plays the chosen levels in ascending order
 * through LevelRun, printing each result as soon as its level is over. Bad arguments end in Fail
 * before any level starts, with exit code 2. Otherwise the code is 0 only if each level played was
 * finished.
 */
using Hingefight.Harness;

namespace Hingefight.Desktop;

/// <summary>`hingefight story`: a bot plays story levels headless and prints how each went, one JSON line each.</summary>
public static class StoryCommand
{
    public const string Usage = """
        usage: hingefight story [options]

          --level N|all     the story level 0..9 to play (default all)
          --seed S          seed of the game and the bot (default 1)
          --tries T         tries a level may take, lost ones counting as knock-outs (default 5)
          --trace on        also say on standard error how each try ended

        One JSON line per level. Exit 1 when a level was not finished or the game logged an error.
        """;

    public static int Run(string[] args)
    {
        int? level = null;
        int seed = 1, tries = 5;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            if (a is "--help" or "-h")
            {
                Console.WriteLine(Usage);
                return 0;
            }
            // A name in last place has no value, and this check keeps the read below inside the
            // array.
            if (i + 1 >= args.Length) return Fail($"{CommandText.Printable(a)} needs a value");
            string v = args[++i];
            // Each arm stores its value as a side effect and yields whether it was accepted. The
            // comparisons with null only turn an assignment into a bool: "--level 3" sets level to
            // 3, while "--level 10" is out of range and fails.
            bool ok = a switch
            {
                "--level" => v == "all" || (CommandText.TryInt(v, 0, 9, out int n) && (level = n) != null),
                "--seed" => CommandText.TryInt(v, out seed),
                "--tries" => CommandText.TryInt(v, 1, 100, out tries),
                "--trace" => v == "on" && (LevelRun.Trace = Console.Error.WriteLine) != null,
                _ => false,
            };
            if (!ok) return Fail($"cannot read {CommandText.Printable(a)} {CommandText.Printable(v)}");
        }

        bool allFinished = true;
        var levels = level is { } one ? new[] { one } : Enumerable.Range(0, 10).ToArray();
        foreach (var l in levels)
        {
            var r = LevelRun.Play(l, seed, tries);
            Console.WriteLine(r.ToJson());
            // An unfinished level lowers the flag for good, but the later levels are still played.
            allFinished &= r.Finished;
        }
        return allFinished ? 0 : 1;
    }

    static int Fail(string message)
    {
        Console.Error.WriteLine($"hingefight story: {message}");
        Console.Error.WriteLine(Usage);
        return 2;
    }
}
