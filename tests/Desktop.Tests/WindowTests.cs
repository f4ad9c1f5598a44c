using System.Text.RegularExpressions;

namespace Hingefight.Desktop.Tests;

/// <summary>The real window, under a virtual display where the machine has none.</summary>
public sealed class WindowTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("hingefight-window-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    static int Colours(string log, string file) =>
        int.Parse(Regex.Match(log, $@"screenshot saved: {Regex.Escape(file)} \((\d+) colours\)").Groups[1].Value);

    [WindowFact]
    public void The_start_scene_is_drawn_and_saved()
    {
        var shot = Path.Combine(dir, "start.png");
        var r = GameProcess.Run(new[] { "--data-dir", dir, "--screenshot", shot, "--frames", "30" }, withDisplay: true, dir);
        Assert.True(r.ExitCode == 0, r.Errors);
        Assert.True(new FileInfo(shot).Length > 1000);
        Assert.True(Colours(r.Errors, shot) > 100, r.Errors);
    }

    /// <summary>
    /// The sandbox's first frame, where nothing has moved yet: world y runs up, the camera's
    /// height fills the window, shapes sit where their objects are, and the overlay is on top.
    /// </summary>
    [WindowFact]
    public void The_sandbox_lands_where_its_objects_are()
    {
        var shot = Path.Combine(dir, "sandbox.png");
        var r = GameProcess.Run(new[] { "--data-dir", dir, "--scene", "Sandbox", "--screenshot", shot, "--frames", "1" }, withDisplay: true, dir);
        Assert.True(r.ExitCode == 0, r.Errors);
        var png = new PngPixels(shot);
        Assert.Equal((1280, 720), (png.Width, png.Height));

        // 60 pixels a unit (half height 6 on 720 rows), the camera at the origin.
        Assert.Equal((0x3B, 0x7D, 0xFF), png[520, 228]);       // the blue circle at (-2, 2.2)
        Assert.Equal((0x26, 0x2B, 0x45), png[1000, 228]);      // the ring's hole at (6, 2.2) is background
        Assert.Equal((0x35, 0xC2, 0x7A), png[1000 + 37, 228]); // and its band
        Assert.Equal((0x3A, 0x44, 0x70), png[640, 700]);       // the ground is at the bottom
        Assert.Equal((0xFF, 0x47, 0x57), png[1240, 42]);       // the bar empties from the left: its right end is filled
        Assert.Equal((0x22, 0x27, 0x3D), png[40, 130]);        // the panel, top left
    }

    [WindowFact]
    public void Scripted_shots_are_taken_and_an_unclaimed_Esc_quits()
    {
        var early = Path.Combine(dir, "shots", "early.png");
        var last = Path.Combine(dir, "last.png");
        var script = Path.Combine(dir, "run.txt");
        File.WriteAllLines(script, new[] { $"at 5 screenshot {early}", "at 10 key Escape down" });
        var r = GameProcess.Run(new[] { "--data-dir", dir, "--script", script, "--screenshot", last, "--frames", "600" }, withDisplay: true, dir);
        Assert.True(r.ExitCode == 0, r.Errors);
        Assert.True(File.Exists(early), r.Errors);
        // The start scene has no back action of its own, so Esc left the game long before frame 600.
        Assert.False(File.Exists(last));
    }
}
