/*
 * Checks that command lines are read into options or refused with an exact message, without
 * starting the game. CommandLine.Parse returns a pair: the parse tests expect a null error beside
 * filled options, or null options beside the reason. The last two tests change the current culture
 * and the current folder, which other code can see, so they put the old value back in a finally
 * block.
 */
namespace Hingefight.Desktop.Tests;

public class CommandLineTests
{
    [Fact]
    public void Reads_every_option()
    {
        // The seed's "-3" must be taken as a value although it begins with a dash, while
        // "--no-ads" after "--scene" counts as a missing value in the table below.
        var (o, error) = CommandLine.Parse(new[]
        {
            "--data-dir", "saves", "--scene", "game", "--screenshot", "a b.png", "--frames", "120",
            "--script", "run.txt", "--no-ads", "--seed", "-3", "--anti-aliasing", "off",
        });
        Assert.Null(error);
        // The whole object is compared, so an option not given here must also come out at its
        // default.
        Assert.Equal(new LaunchOptions
        {
            DataDir = "saves", Scene = "game", Screenshot = "a b.png", Frames = 120, Script = "run.txt", NoAds = true, Seed = -3,
            AntiAliasing = false,
        }, o);
    }

    /// <summary>
    /// The first string is the expected message and the rest become the arguments. For --size,
    /// 32767 is readable but too large, while 99999999999 does not fit an int and gets the message
    /// for an unreadable size.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fast'", "--fast")]
    [InlineData("--frames needs N", "--frames")]
    [InlineData("--frames needs a whole number of at least 1, not '0'", "--frames", "0")]
    [InlineData("--frames needs a whole number of at least 1, not 'ten'", "--frames", "ten")]
    [InlineData("--scene needs NAME", "--scene", "--no-ads")]
    [InlineData("--anti-aliasing needs on or off", "--anti-aliasing")]
    [InlineData("--anti-aliasing needs on or off, not 'yes'", "--anti-aliasing", "yes")]
    [InlineData("--seed needs a whole number, not 'x'", "--seed", "x")]
    [InlineData("--seed needs a whole number, not '1 000'", "--seed", "1 000")]
    [InlineData("--screenshot needs --frames N: the number of frames to run before the picture", "--screenshot", "x.png")]
    [InlineData("--data-dir needs a folder, not an empty name", "--data-dir", "")]
    [InlineData("--screenshot needs a file, not an empty name", "--screenshot", "", "--frames", "1")]
    [InlineData("--script needs a file, not an empty name", "--script", "")]
    [InlineData("--scene needs a scene's name, not an empty name", "--scene", "")]
    [InlineData("--size needs a width and height of at least 800x450, such as 1024x768, not '640x480'", "--size", "640x480")]
    [InlineData("--size is at most 7680x4320, the largest screen the game opens on, not '32767x32767'", "--size", "32767x32767")]
    [InlineData("--size is at most 7680x4320, the largest screen the game opens on, not '1280x99999'", "--size", "1280x99999")]
    [InlineData("--size needs a width and height of at least 800x450, such as 1024x768, not '99999999999x720'", "--size", "99999999999x720")]
    // Control bytes in what is echoed could move the terminal's cursor or recolour it.
    [InlineData("unknown option '--x\\x1b[2J\\x07'", "--x\u001b[2J\u0007")]
    public void RefusesWhatItCannotRead(string expected, params string[] args)
    {
        var (o, error) = CommandLine.Parse(args);
        Assert.Null(o);
        Assert.Equal(expected, error);
    }

    [Fact]
    public void A_screenshot_into_a_folder_is_refused_before_the_run()
    {
        // The temp path is an existing folder on any machine but its name differs, so only the end
        // of the message is compared.
        var (o, error) = CommandLine.Parse(["--screenshot", Path.GetTempPath(), "--frames", "1"]);
        Assert.Null(o);
        Assert.EndsWith("is a folder", error);
    }

    [Fact]
    public void Numbers_read_the_same_in_a_locale_with_another_minus_sign()
    {
        // The invariant culture is read-only; its clone can be given another minus sign.
        var culture = (System.Globalization.CultureInfo)System.Globalization.CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NegativeSign = "\u2212";
        var saved = System.Globalization.CultureInfo.CurrentCulture;
        System.Globalization.CultureInfo.CurrentCulture = culture;
        try
        {
            Assert.Equal(-5, CommandLine.Parse(["--seed", "-5"]).Options!.Seed);
            Assert.Equal(-5, Harness.SimOptions.Parse(["--seed", "-5"]).Options!.Seed);
            // 2.5 has an exact binary form, so the floats can be compared without a tolerance.
            Assert.Equal(2.5f, Harness.SimOptions.Parse(["--max-seconds", "2.5"]).Options!.MaxSeconds);
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void The_link_opener_is_found_by_full_path_never_in_the_current_folder()
    {
        var dir = Directory.CreateTempSubdirectory("hingefight-path-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(dir, "xdg-open"), "#!/bin/sh");
            var here = Environment.CurrentDirectory;
            // The folder holding the decoy becomes the current one, so any relative PATH entry
            // that was followed would find it.
            Environment.CurrentDirectory = dir;
            try
            {
                // An empty entry, "." and "bin" are all relative and must be skipped; below, the
                // same file is found once its folder is listed in full.
                Assert.Null(SystemOpener.FindOnPath("xdg-open", "" + Path.PathSeparator + "." + Path.PathSeparator + "bin"));
                Assert.Equal(Path.Combine(dir, "xdg-open"), SystemOpener.FindOnPath("xdg-open", "." + Path.PathSeparator + dir));
            }
            finally
            {
                // Leaving the folder comes before deleting it, since Windows will not delete a
                // process's current folder.
                Environment.CurrentDirectory = here;
            }
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
