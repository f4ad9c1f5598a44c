/*
 * Turns the sim's command line into one immutable set of options, which Series then reads to set
 * up the host, the menu picks and the bots. Parse starts from the property defaults and walks the
 * arguments in name and value pairs, replacing the record with a changed copy for each valid pair.
 * The first bad argument ends the walk with a message and no options, so a caller gets either
 * options or an error. Ranges are checked only here: a record built directly with an initialiser
 * skips them.
 */
using System.Globalization;
using Hingefight.Game.Arena;
using Hingefight.Game.Progression;

namespace Hingefight.Harness;

/// <summary>What `hingefight sim` was asked to play. A pick of null means "random".</summary>
public sealed record SimOptions
{
    // Arena picks run 0..ArenaTable.HighestArena, ArenaTable.RandomArena among them being the game's
    // own random arena; weapon picks 1..WeaponObjects.Count, 0 being the game's own random weapon.
    const int Arenas = ArenaTable.HighestArena;
    /// <summary>
    /// The bounds follow the game's tables, but the 28 in the usage text and in the error messages
    /// is typed out and has to be changed by hand with them.
    /// </summary>
    const int Weapons = WeaponObjects.Count;

    /// <summary>
    /// The defaults from here down are repeated in the usage text, so change both together.
    /// </summary>
    public int Rounds { get; init; } = 10;
    public int? Map { get; init; }
    public int? Blue { get; init; }
    public int? Red { get; init; }
    public bool HealthBars { get; init; } = true;
    public int Seed { get; init; } = 1;
    public float MaxSeconds { get; init; } = 60f; // game seconds before a round is called a draw
    public int Level { get; init; } = 5;
    /// <summary>
    /// With 1, Series taps the one-player mode button and steers only blue; with 2 it taps the
    /// two-player button and adds a bot for red.
    /// </summary>
    public int Bots { get; init; } = 1;
    public string? DataDir { get; init; }
    /// <summary>Where each round's replay is written; null writes none.</summary>
    public string? Replays { get; init; }

    public const string Usage = """
        usage: hingefight sim [options]

          --rounds N              rounds to play (default 10)
          --map M|random          arena 0..28 (21 and random: the game draws one each round)
          --blue W|random         the blue fighter's weapon 1..28
          --red W|random          the red fighter's weapon 1..28
          --health-bars on|off    rounds also end when a health bar empties (default on)
          --seed S                seed of the game and the bots (default 1)
          --max-seconds T         game seconds before a round is called a draw (default 60)
          --level L               the computer opponent's level 1..9 (default 5)
          --bots 1|2              2: a bot steers the red fighter too, instead of the computer
          --data-dir DIR          keep the store in DIR (default: in memory, nothing saved)
          --replays DIR           write each round's replay into DIR (round-0001.hfr, ...)

        One JSON line per round, then a summary line.
        """;

    /// <summary>
    /// An empty list is valid and gives the defaults. When an option is repeated, the last value
    /// wins.
    /// </summary>
    public static (SimOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var o = new SimOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // The set and the switch must list the same names: one only in the set would have its
            // value swallowed without effect, and one only in the switch would be refused here.
            if (!Options.Contains(a)) return (null, $"unknown option '{CommandText.Printable(a)}'");
            if (i + 1 >= args.Count) return (null, $"{a} needs a value");
            // Steps onto the value, and the loop's own increment then moves to the next name.
            // Whatever follows a name is its value, even with leading dashes, which lets "--seed
            // -5" through.
            string v = args[++i];
            switch (a)
            {
                case "--rounds":
                    if (!Int(v, 1, int.MaxValue, out int rounds)) return Bad(a, v, "a whole number of at least 1");
                    o = o with { Rounds = rounds };
                    break;
                case "--map":
                    if (!Pick(v, 0, Arenas, out var map)) return Bad(a, v, "an arena 0..28 or 'random'");
                    o = o with { Map = map };
                    break;
                case "--blue":
                    if (!Pick(v, 1, Weapons, out var blue)) return Bad(a, v, "a weapon 1..28 or 'random'");
                    o = o with { Blue = blue };
                    break;
                case "--red":
                    if (!Pick(v, 1, Weapons, out var red)) return Bad(a, v, "a weapon 1..28 or 'random'");
                    o = o with { Red = red };
                    break;
                case "--health-bars":
                    if (v is not ("on" or "off")) return Bad(a, v, "'on' or 'off'");
                    o = o with { HealthBars = v == "on" };
                    break;
                case "--seed":
                    if (!Int(v, int.MinValue, int.MaxValue, out int seed)) return Bad(a, v, "a whole number");
                    o = o with { Seed = seed };
                    break;
                case "--max-seconds":
                    // Written as a negated comparison so that NaN, which compares false with
                    // everything, is refused along with zero and negatives.
                    if (!CommandText.TryFloat(v, out float t) || !(t > 0f))
                        return Bad(a, v, "a number of seconds above 0");
                    o = o with { MaxSeconds = t };
                    break;
                case "--level":
                    if (!Int(v, 1, 9, out int level)) return Bad(a, v, "a level 1..9");
                    o = o with { Level = level };
                    break;
                case "--bots":
                    if (!Int(v, 1, 2, out int bots)) return Bad(a, v, "1 or 2");
                    o = o with { Bots = bots };
                    break;
                case "--data-dir":
                    if (v.Length == 0) return (null, "--data-dir needs a folder, not an empty name");
                    o = o with { DataDir = v };
                    break;
                case "--replays":
                    if (v.Length == 0) return (null, "--replays needs a folder, not an empty name");
                    o = o with { Replays = v };
                    break;
            }
        }
        return (o, null);
    }

    static readonly HashSet<string> Options =
        ["--rounds", "--map", "--blue", "--red", "--health-bars", "--seed", "--max-seconds", "--level", "--bots", "--data-dir", "--replays"];

    static bool Int(string v, int min, int max, out int n) => CommandText.TryInt(v, min, max, out n);

    /// <summary>
    /// The return value says whether the text was valid, and a null pick with true means random.
    /// With a range of 1..28, "random" gives true and null, "7" gives true and 7, and "0" gives
    /// false.
    /// </summary>
    static bool Pick(string v, int min, int max, out int? pick)
    {
        pick = null;
        if (v == "random") return true;
        if (!Int(v, min, max, out int n)) return false;
        pick = n;
        return true;
    }

    /// <summary>
    /// Echoes the value through CommandText.Printable, as the unknown option message does, because
    /// it is raw user input.
    /// </summary>
    static (SimOptions?, string?) Bad(string option, string value, string what) =>
        (null, $"{option} needs {what}, not '{CommandText.Printable(value)}'");
}
