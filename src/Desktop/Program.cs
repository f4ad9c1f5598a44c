/*
 * Turns the command line into an exit code by one of two routes. A first argument without a
 * leading dash picks a subcommand, which decides the code itself; anything else is parsed as
 * options for the game window. On that second route the script is read and the display checked
 * before DesktopApp is created, so bad input ends with 2 and a missing display with 1.
 */
namespace Hingefight.Desktop;

static class Program
{
    /// <summary>Subcommands ("hingefight NAME ...") that run without a window.</summary>
    static readonly Dictionary<string, Func<string[], int>> Commands = new()
    {
        ["sim"] = SimCommand.Run,
        ["replay"] = ReplayCommand.Run,
        ["story"] = StoryCommand.Run,
        ["prefs-stress"] = Tools.PrefsStress.Run, // for the kill test; not in the usage
    };

    public static int Main(string[] args)
    {
        // An empty first argument has no dash either, so it ends as an unknown command.
        if (args.Length > 0 && !args[0].StartsWith('-'))
        {
            // The command's own name is cut off: "replay FILE --check" hands over FILE and
            // --check.
            if (Commands.TryGetValue(args[0], out var command)) return command(args[1..]);
            return Fail($"unknown command '{Harness.CommandText.Printable(args[0])}'");
        }

        var (options, error) = CommandLine.Parse(args);
        // Relies on Parse giving an error text whenever it gives no options.
        if (options == null) return Fail(error!);
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }

        IReadOnlyList<ScriptStep> script = Array.Empty<ScriptStep>();
        if (options.Script != null)
        {
            try
            {
                script = Script.Read(options.Script);
            }
            catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"hingefight: {Harness.CommandText.Printable(options.Script)}: {Harness.CommandText.Printable(e.Message, 1000)}");
                return 2;
            }
        }

        if (!Display.Available())
        {
            Console.Error.WriteLine("hingefight: no display to open a window on (DISPLAY and WAYLAND_DISPLAY are unset); run it in a desktop session, or under xvfb-run for screenshots");
            return 1;
        }

        using var app = new DesktopApp(options, script);
        return app.Run();
    }

    static int Fail(string message)
    {
        Console.Error.WriteLine($"hingefight: {message}");
        Console.Error.WriteLine(CommandLine.Usage);
        return 2;
    }
}
