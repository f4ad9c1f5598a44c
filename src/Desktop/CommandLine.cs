using Hingefight.Harness;

namespace Hingefight.Desktop;

/// <summary>What the player or a tool asked for on the command line.</summary>
public sealed record LaunchOptions
{
    public string? DataDir { get; init; }
    public string? Scene { get; init; }
    public string? Screenshot { get; init; }
    public int? Frames { get; init; }
    public string? Script { get; init; }
    public bool NoAds { get; init; }
    public bool Help { get; init; }
    public bool BenchDraw { get; init; }
    /// <summary>The random seed; null picks one from the clock, except in timed runs.</summary>
    public int? Seed { get; init; }
    /// <summary>The window's size at start, in pixels.</summary>
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    /// <summary>--size was given: it wins over the size the window had at the last quit.</summary>
    public bool SizeGiven { get; init; }
    /// <summary>Show the game's debug lines in the log too.</summary>
    public bool Verbose { get; init; }
    /// <summary>Smooth edges on or off for this run, whatever the settings say; null keeps the settings' choice.</summary>
    public bool? AntiAliasing { get; init; }
}

/// <summary>Reads the window program's options; a mistake is reported, never guessed around.</summary>
public static class CommandLine
{
    public const int MinWidth = 800, MinHeight = 450;
    // The largest screens sold (8K); the window library aborts on sizes far beyond what a screen holds.
    public const int MaxWidth = 7680, MaxHeight = 4320;

    public const string Usage = """
        usage: hingefight [options]

          --data-dir DIR        keep the saved progress in DIR
          --scene NAME          start in scene NAME instead of the title screen
          --frames N            run N frames, then exit
          --screenshot FILE     with --frames: save the last frame as a PNG
          --script FILE         timed input, one action a line:
                                  at 30 tap 640 360
                                  at 60 key D down
                                  at 90 key D up
                                  at 120 screenshot FILE
          --size WxH            open the window at this size (default: its size at the last quit, 1280x720 at first)
          --seed N              the random seed (timed runs with --frames or --script use 1)
          --no-ads              no intermission or reward cards
          --verbose             show the game's debug lines in the log too
          --anti-aliasing on|off
                                smooth edges on or off for this run, whatever the settings say
          --bench-draw          measure the cost of drawing a fight frame and a busy scene at --size, then exit
          --help                show this text

        hingefight sim [options]     rounds between bots without a window (sim --help)
        hingefight replay FILE ...   play, check or clip a kept round (replay --help)
        """;

    /// <summary>The options, or the reason they cannot be read.</summary>
    public static (LaunchOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string? Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--")) return null;
                return args[++i];
            }
            switch (a)
            {
                case "--help" or "-h": o = o with { Help = true }; break;
                case "--no-ads": o = o with { NoAds = true }; break;
                case "--verbose": o = o with { Verbose = true }; break;
                case "--bench-draw": o = o with { BenchDraw = true }; break;
                case "--data-dir":
                    if (Value() is not { } dir) return Missing(a, "DIR");
                    if (dir.Length == 0) return Empty(a, "a folder");
                    o = o with { DataDir = dir };
                    break;
                case "--scene":
                    if (Value() is not { } scene) return Missing(a, "NAME");
                    if (scene.Length == 0) return Empty(a, "a scene's name");
                    o = o with { Scene = scene };
                    break;
                case "--screenshot":
                    if (Value() is not { } shot) return Missing(a, "FILE");
                    if (shot.Length == 0) return Empty(a, "a file");
                    if (Directory.Exists(shot)) return (null, $"--screenshot needs a file, and '{Echo(shot)}' is a folder");
                    o = o with { Screenshot = shot };
                    break;
                case "--script":
                    if (Value() is not { } script) return Missing(a, "FILE");
                    if (script.Length == 0) return Empty(a, "a file");
                    o = o with { Script = script };
                    break;
                case "--size":
                    if (Value() is not { } size) return Missing(a, "WxH");
                    var wh = size.Split('x');
                    if (wh.Length != 2 || !CommandText.TryInt(wh[0], out int w) || !CommandText.TryInt(wh[1], out int h) || w < MinWidth || h < MinHeight)
                        return (null, $"--size needs a width and height of at least {MinWidth}x{MinHeight}, such as 1024x768, not '{Echo(size)}'");
                    if (w > MaxWidth || h > MaxHeight)
                        return (null, $"--size is at most {MaxWidth}x{MaxHeight}, the largest screen the game opens on, not '{Echo(size)}'");
                    o = o with { Width = w, Height = h, SizeGiven = true };
                    break;
                case "--seed":
                    if (Value() is not { } seedText) return Missing(a, "N");
                    if (!CommandText.TryInt(seedText, out int seed))
                        return (null, $"--seed needs a whole number, not '{Echo(seedText)}'");
                    o = o with { Seed = seed };
                    break;
                case "--anti-aliasing":
                    if (Value() is not { } smooth) return Missing(a, "on or off");
                    if (smooth is not ("on" or "off")) return (null, $"--anti-aliasing needs on or off, not '{Echo(smooth)}'");
                    o = o with { AntiAliasing = smooth == "on" };
                    break;
                case "--frames":
                    if (Value() is not { } n) return Missing(a, "N");
                    if (!CommandText.TryInt(n, 1, int.MaxValue, out int frames))
                        return (null, $"--frames needs a whole number of at least 1, not '{Echo(n)}'");
                    o = o with { Frames = frames };
                    break;
                default:
                    return (null, $"unknown option '{Echo(a)}'");
            }
        }
        if (o.Screenshot != null && o.Frames == null)
            return (null, "--screenshot needs --frames N: the number of frames to run before the picture");
        return (o, null);
    }

    static (LaunchOptions?, string?) Missing(string option, string what) => (null, $"{option} needs {what}");
    static (LaunchOptions?, string?) Empty(string option, string what) => (null, $"{option} needs {what}, not an empty name");
    static string Echo(string text) => CommandText.Printable(text);
}
