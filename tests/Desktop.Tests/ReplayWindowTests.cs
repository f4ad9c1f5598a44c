/*
 * Records a short round without a window, then lets the game play the file twice in a real one,
 * first for a screenshot and then for a GIF. The results are judged from outside, by exit codes,
 * one pixel and the bytes of the clip.
 */
using Hingefight.Harness;

namespace Hingefight.Desktop.Tests;

/// <summary>A kept round in the real window, and its clip.</summary>
public sealed class ReplayWindowTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("hingefight-replay-window-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    string Recorded()
    {
        // The series is disposed before the path is handed out, so the other processes open a
        // finished file.
        using (var series = new Series(new SimOptions { Seed = 3, MaxSeconds = 4f, Replays = dir }))
            series.PlayRound();
        return Path.Combine(dir, "round-0001.hfr");
    }

    [WindowFact]
    public void A_kept_round_plays_in_the_window_under_its_tag_and_makes_a_clip()
    {
        string file = Recorded();
        string shot = Path.Combine(dir, "replay.png"), clip = Path.Combine(dir, "clip.gif");
        var played = GameProcess.Run(new[] { "replay", file, "--frames", "90", "--screenshot", shot }, withDisplay: true, dir);
        var clipped = GameProcess.Run(new[] { "replay", file, "--gif", clip, "--from", "1", "--to", "3" }, withDisplay: true, dir);

        Assert.True(played.ExitCode == 0, played.Errors);
        var png = new PngPixels(shot);
        Assert.Equal((0xFF, 0xC4, 0x3D), png[40, 110]); // the yellow "REPLAY" tag, top left
        Assert.True(clipped.ExitCode == 0, clipped.Errors);
        Assert.Contains("clip written", clipped.Output);
        var gif = File.ReadAllBytes(clip);
        Assert.Equal("GIF89a"u8.ToArray(), gif[..6]);
        // Two seconds at 12 frames a second: one image descriptor (0x2C after a frame's control block) each.
        Assert.Equal(24, Frames(gif));
    }

    /// <summary>
    /// Matches the fixed bytes around a control block's four data bytes, since 0x2C alone also
    /// turns up in compressed image data. The range stops early enough for i + 8 to stay inside the
    /// array.
    /// </summary>
    static int Frames(byte[] gif) =>
        Enumerable.Range(0, gif.Length - 9).Count(i => gif[i] == 0x21 && gif[i + 1] == 0xF9 && gif[i + 2] == 4 && gif[i + 7] == 0 && gif[i + 8] == 0x2C);
}
