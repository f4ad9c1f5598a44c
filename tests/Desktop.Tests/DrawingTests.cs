using System.Text.RegularExpressions;
using Hingefight.Desktop.Drawing;

namespace Hingefight.Desktop.Tests;

public sealed class DrawingTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("hingefight-drawing-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// A running fight drawn frame after frame, the camera zooming as the fighters move: a byte
    /// allocated while drawing is a collection waiting to stop the game mid-fight.
    /// </summary>
    [WindowFact]
    public void Drawing_a_running_fight_allocates_nothing()
    {
        var r = GameProcess.Run(new[] { "--data-dir", dir, "--no-ads", "--bench-draw", "--frames", "150" }, withDisplay: true, dir);
        Assert.True(r.ExitCode == 0, r.Output + r.Errors);
        var live = Regex.Match(r.Output, @"live fight, 150 frames stepped and drawn \((\d+) physics steps\): drawing allocated (\d+) B");
        Assert.True(live.Success, r.Output);
        // The round ran all along (50 steps a second at 60 frames), not held behind a card.
        Assert.InRange(int.Parse(live.Groups[1].Value), 120, 130);
        Assert.Equal("0", live.Groups[2].Value);
        Assert.Matches(@"fight frame .*: \d+ draw calls, [1-9]\d* triangles", r.Output);
        // A measuring run plays no player's first fight: the store it runs on is left as it was.
        var prefs = Path.Combine(dir, "prefs.json");
        Assert.DoesNotContain("LessonSeen", File.Exists(prefs) ? File.ReadAllText(prefs) : "");
    }

    /// <summary>
    /// A curve's straight sides stray from it by at most a quarter pixel at any radius the cap
    /// allows (beyond it, by design, more), and never by so little that triangles are wasted.
    /// </summary>
    [Fact]
    public void Curves_have_as_many_sides_as_they_need_to_look_round()
    {
        static float Stray(float r, float sweepDegrees, int sides) => r * (1f - MathF.Cos(sweepDegrees / sides * MathF.PI / 360f));
        for (float r = 0.5f; r <= 460f; r *= 1.07f)
        {
            foreach (float sweep in new[] { 360f, 90f, 30f })
            {
                int n = ShapeDrawer.Segments(r, sweep);
                Assert.True(Stray(r, sweep, n) <= 0.25f, $"radius {r}, {sweep} degrees: {n} sides stray {Stray(r, sweep, n)} px");
            }
            int full = ShapeDrawer.Segments(r, 360f);
            if (full > 8) Assert.True(Stray(r, 360f, full - 2) > 0.2f, $"radius {r}: {full} sides where fewer would do");
        }
    }

    [Theory]
    [InlineData("llvmpipe (LLVM 19.1.7, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Mesa Offscreen SWRast", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("Microsoft Basic Render Driver", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6)", false)]
    [InlineData("NVIDIA GeForce GTX 1060/PCIe/SSE2", false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData(null, false)]
    public void Software_renderers_are_known_by_name(string? renderer, bool software) =>
        Assert.Equal(software, AntiAliasing.IsSoftware(renderer));

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(-1, null)]
    [InlineData(7, null)] // a value no version wrote: the renderer decides
    public void TheStoredChoiceWinsOverTheRenderer(int stored, bool? chosen) =>
        Assert.Equal(chosen, AntiAliasing.Chosen(stored));
}
