/*
 * Checks CommandLine.Parse through its pair of results: parsed options with a null error, or null
 * options with the exact message.
 */
namespace Hingefight.Desktop.Tests;

public class CommandLineTests
{
    [Fact]
    public void ReadsEveryOption()
    {
        // The arguments include a file name with a space and a negative seed, so a value that
        // starts with a dash must still be read as a value.
        var (o, error) = CommandLine.Parse(new[]
        {
            "--data-dir", "saves", "--scene", "game", "--screenshot", "a b.png", "--frames", "120",
            "--script", "run.txt", "--no-ads", "--seed", "-3",
        });
        Assert.Null(error);
        Assert.Equal(new LaunchOptions
        {
            DataDir = "saves", Scene = "game", Screenshot = "a b.png", Frames = 120, Script = "run.txt", NoAds = true, Seed = -3,
        }, o);
    }

    /// <summary>
    /// Each row is split at spaces, so "--scene --no-ads" checks that an option is not taken as the
    /// name.
    /// </summary>
    [Theory]
    [InlineData("--fast", "unknown option '--fast'")]
    [InlineData("--frames", "--frames needs N")]
    [InlineData("--frames 0", "--frames needs a whole number of at least 1, not '0'")]
    [InlineData("--frames ten", "--frames needs a whole number of at least 1, not 'ten'")]
    [InlineData("--scene --no-ads", "--scene needs NAME")]
    [InlineData("--seed x", "--seed needs a whole number, not 'x'")]
    [InlineData("--screenshot x.png", "--screenshot needs --frames N: the number of frames to run before the picture")]
    public void RefusesWhatItCannotRead(string line, string expected)
    {
        var (o, error) = CommandLine.Parse(line.Split(' '));
        Assert.Null(o);
        Assert.Equal(expected, error);
    }
}
