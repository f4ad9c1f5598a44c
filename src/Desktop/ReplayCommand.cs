/*
 * Reads a recorded round and either re-simulates it headless to compare its end, or hands it to
 * ReplayWindow. Run leads the way: Parse turns the arguments into ReplayOptions or an error text,
 * ReplayFile.Read loads the file, and then --check branches off before the display is needed.
 * Check drives a ReplayPlayer on a host from NewHost, which is set up from the recording's own
 * start data. Refused arguments or files exit with 2, a missing display or a differing end with 1.
 */
using System.Globalization;
using Hingefight.Engine;
using Hingefight.Game;
using Hingefight.Game.Replays;

namespace Hingefight.Desktop;

/// <summary>What `hingefight replay` was asked to do with a file.</summary>
public sealed record ReplayOptions
{
    /// <summary>
    /// Empty stands for "not given"; Parse refuses to return options in that state.
    /// </summary>
    public string File { get; init; } = "";
    public bool Check { get; init; }
    public string? Gif { get; init; }
    /// <summary>
    /// Null means not given, which lets the clip choose its default range; 0 is a real start at the
    /// beginning of the round.
    /// </summary>
    public float? From { get; init; }
    public float? To { get; init; }
    /// <summary>Play this many window frames of 1/60 s, then close (with a picture of the last if asked).</summary>
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
}

/// <summary>
/// `hingefight replay FILE`: plays a kept round in the window; `--check` re-simulates it without
/// one and compares the end with the recording; `--gif OUT` writes a clip of it.
/// </summary>
public static class ReplayCommand
{
    public const string Usage = """
        usage: hingefight replay FILE [--check | --gif OUT [--from S] [--to S]]

          (no option)     play the round in a window: Space or a click pause, H half speed,
                          S or Right a frame while paused, R restart, Esc close
                          (gamepad: A pause, X half speed, Y restart, B close)
          --check         re-simulate the round without a window and compare its end with the
                          recording: exit 0 when equal, 1 when not
          --gif OUT       write an animated clip of the round (its last 5 s unless --from/--to)
          --from S        the clip starts S seconds into the round
          --to S          the clip ends S seconds into the round
          --frames N      play N window frames of 1/60 s, then close
          --screenshot F  with --frames: save the last frame as a PNG

        A file that is not a replay of this game's version, or is damaged, is refused (exit 2).
        """;

    public static int Run(string[] args)
    {
        // Matches when help is the sole argument; --help beside others goes to Parse, which
        // refuses it.
        if (args is ["--help" or "-h"])
        {
            Console.WriteLine(Usage);
            return 0;
        }
        var (options, error) = Parse(args);
        if (options == null)
        {
            Console.Error.WriteLine($"hingefight replay: {error}");
            Console.Error.WriteLine(Usage);
            return 2;
        }
        Replay replay;
        try
        {
            replay = ReplayFile.Read(options.File);
        }
        catch (ReplayRefused e)
        {
            Console.Error.WriteLine($"hingefight replay: {options.File}: {e.Message}");
            return 2;
        }
        // Comes before the display test so that a check also runs on a machine without a display.
        if (options.Check) return Check(replay, Console.Out);
        if (!Display.Available())
        {
            Console.Error.WriteLine("hingefight replay: no display to open a window on; run it in a desktop session or under xvfb-run");
            return 1;
        }
        using var window = new ReplayWindow(replay, options);
        return window.Run();
    }

    public static (ReplayOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        // Options are changed by copying the record, so when a valued option is repeated the last
        // value wins.
        var o = new ReplayOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // Moves i onto the value, so the loop does not read it again as an argument. A
            // following word that starts with two dashes counts as a missing value: "--gif
            // --check" is an error, not a file called --check. A single dash passes, so "--from
            // -1" gets as far as the number test and is refused there.
            string? Value() => i + 1 < args.Count && !args[i + 1].StartsWith("--") ? args[++i] : null;
            switch (a)
            {
                case "--check": o = o with { Check = true }; break;
                case "--gif":
                    if (Value() is not { } gif) return (null, "--gif needs OUT, the file to write");
                    o = o with { Gif = gif };
                    break;
                case "--frames":
                    // NumberStyles.None accepts digits alone, so signs, spaces and separators
                    // fail, as does a number too big for an int.
                    if (Value() is not { } n || !int.TryParse(n, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                        return (null, "--frames needs a whole number of at least 1");
                    o = o with { Frames = frames };
                    break;
                case "--screenshot":
                    if (Value() is not { } shot) return (null, "--screenshot needs FILE");
                    o = o with { Screenshot = shot };
                    break;
                case "--from" or "--to":
                    // Written as !(s >= 0) because NaN fails every comparison and would slip past
                    // s < 0; infinity passes that test and needs its own.
                    if (Value() is not { } t || !float.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out float s) || !(s >= 0f) || float.IsInfinity(s))
                        return (null, $"{a} needs a number of seconds of at least 0");
                    o = a == "--from" ? o with { From = s } : o with { To = s };
                    break;
                default:
                    // One bare word is taken as the file; a second one ends in the same error as
                    // an unknown option.
                    if (a.StartsWith("--") || o.File != "") return (null, $"unknown option '{a}'");
                    o = o with { File = a };
                    break;
            }
        }
        if (o.File == "") return (null, "which file? give the replay to play");
        if (o.Check && o.Gif != null) return (null, "--check and --gif are two different runs: give one");
        if ((o.From != null || o.To != null) && o.Gif == null) return (null, "--from and --to go with --gif");
        // Comparing with null gives false, so this bites when both ends are given. Equal ends are
        // refused too, since the clip would be empty.
        if (o.From >= o.To) return (null, "--from must come before --to");
        if (o.Screenshot != null && o.Frames == null) return (null, "--screenshot needs --frames N");
        return (o, null);
    }

    /// <summary>Re-simulates the round on a new headless host; 0 when its end matches the recording.</summary>
    public static int Check(Replay replay, TextWriter output)
    {
        // Disposal runs in reverse order, so the player goes before the host it plays on.
        using var host = NewHost(replay);
        using var player = new ReplayPlayer(host, replay);
        player.PlayToEnd();
        // FinalHash is null when the replayed round did not end at the recorded place. Both hashes
        // are printed as 16 hex digits with leading zeros, so they can be compared by eye.
        string got = player.FinalHash is { } h ? h.ToString("x16") : "none (the round did not end where it was recorded)";
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{(player.Matches ? "equal" : "DIFFERENT")}: {player.StepsPlayed} of {replay.Steps} steps, recorded end {replay.FinalHash:x16}, re-simulated {got}"));
        return player.Matches ? 0 : 1;
    }

    /// <summary>A host for a replay: the store in memory, so the player's own is never touched.</summary>
    public static EngineHost NewHost(Replay replay, IAudioOutput? audio = null)
    {
        // The seed and screen size come from the recording, so the re-simulation starts under the
        // same conditions. Audio stays null unless a caller passes an output, as in Check. The
        // caller owns the returned host and must dispose it.
        var host = new EngineHost(new EngineOptions { Seed = replay.Start.Seed, ScreenWidth = replay.Start.ScreenWidth, ScreenHeight = replay.Start.ScreenHeight, AudioOutput = audio });
        GameSetup.Register(host);
        return host;
    }
}
