/*
 * Checks how a script of timed taps, key presses and screenshots becomes a list of steps, and how
 * bad text is refused. Script.Parse takes lines already in memory, while Script.Read takes a file
 * and must also limit how much of a line it loads. Both report a fault as a FormatException that
 * names the line.
 */
using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Desktop.Tests;

public class ScriptTests
{
    [Fact]
    public void Reads_every_kind_of_line_in_frame_order()
    {
        var steps = Script.Parse(new[]
        {
            "# warm up first",
            "at 120 screenshot shots/after fall.png",
            "",
            "at 30 tap 640 360.5",
            "at 60 key D down",
            "at 60 key left down",
            "  at 90   key d   up ",
        });
        // Steps are sorted by frame, and the two at frame 60 keep the order they were written in.
        // Comments, blank lines, extra spaces and the case of a key name make no difference, but
        // the space inside the file name survives.
        Assert.Equal(new[]
        {
            new ScriptStep(30, ScriptAction.Tap, new Vector2(640, 360.5f)),
            new ScriptStep(60, ScriptAction.KeyDown, Key: Key.D),
            new ScriptStep(60, ScriptAction.KeyDown, Key: Key.Left),
            new ScriptStep(90, ScriptAction.KeyUp, Key: Key.D),
            new ScriptStep(120, ScriptAction.Screenshot, File: "shots/after fall.png"),
        }, steps);
    }

    [Theory]
    [InlineData("at 30 tap 640")]
    [InlineData("at 30 tap 640 abc")]
    [InlineData("at -5 key D down")]
    [InlineData("at 0 key D down")]
    [InlineData("at 30 key D pressed")]
    [InlineData("at 30 key 12 down")]
    [InlineData("at 30 key Banana down")]
    [InlineData("at 30 screenshot")]
    [InlineData("at 30 jump")]
    [InlineData("30 tap 1 1")]
    public void Names_the_line_it_cannot_read(string bad)
    {
        // The comment line counts too, so the number matches what an editor shows.
        var e = Assert.Throws<FormatException>(() => Script.Parse(new[] { "at 1 key W down", "# fine", bad }));
        Assert.StartsWith("script line 3:", e.Message);
    }

    [Fact]
    public void A_line_without_end_stops_the_read_at_its_bound()
    {
        var file = Path.GetTempFileName();
        try
        {
            File.WriteAllText(file, "at 1 key W down\n" + new string('x', 5 * Script.MaxLineLength));
            var e = Assert.Throws<FormatException>(() => Script.Read(file));
            Assert.Equal($"script line 2 is longer than {Script.MaxLineLength} characters", e.Message);
            // This device never ends and never sends a line break, so a read that waited for
            // either would not return. It is skipped where the system has no such file.
            if (File.Exists("/dev/zero")) Assert.Throws<FormatException>(() => Script.Read("/dev/zero"));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void Control_bytes_of_a_bad_line_are_shown_escaped()
    {
        var e = Assert.Throws<FormatException>(() => Script.Parse(["at 1 \u001b]0;pwned\u0007"]));
        Assert.Equal("script line 1: cannot read 'at 1 \\x1b]0;pwned\\x07'", e.Message);
    }
}
