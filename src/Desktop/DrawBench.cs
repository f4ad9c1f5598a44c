/*
 * Loads a generated scene, steps the engine once, then times repeated draws of it and prints the
 * figures to the console. Run registers Build as the callback that fills the scene, so
 * registering, loading and stepping come before the first draw. The window must already be open,
 * and closing it during the run ends the bench with code 1 and no figures.
 */
using System.Diagnostics;
using System.Numerics;
using Hingefight.Desktop.Drawing;
using Hingefight.Engine;
using Hingefight.Game.Scenes;
using Raylib_cs;
using Color = Hingefight.Engine.Color;

namespace Hingefight.Desktop;

/// <summary>
/// What drawing alone costs: a busy still scene (2,000 sprites, 300 lines, 60 texts) drawn 600
/// times at 1280×720 without vsync. Each frame is timed from the first draw call to the end of
/// the buffer swap, so the GPU's share is in it; no simulation runs.
/// </summary>
static class DrawBench
{
    public const string SceneName = "DrawBench";
    const int Sprites = 2000, Lines = 300, Texts = 60, Frames = 600, WarmUp = 30;

    public static int Run(EngineHost host, SceneRenderer renderer)
    {
        Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        Raylib.SetWindowSize(1280, 720);
        host.Scenes.Register(SceneName, 1000, Build);
        host.Scenes.LoadScene(SceneName);
        // The only engine frame of the run: the timed loop draws without stepping the host, so
        // nothing moves between samples.
        host.Frame();

        var times = new double[Frames];
        var building = new double[Frames];
        var clock = new Stopwatch();
        // Passes -30 to -1 are drawn but not stored, which keeps the one-off costs of the first
        // draws out of the figures.
        for (int i = -WarmUp; i < Frames; i++)
        {
            clock.Restart();
            Raylib.BeginDrawing();
            renderer.Draw(host);
            // Read before the swap while the clock runs on, so the frame time stored below
            // includes this span.
            double built = clock.Elapsed.TotalMilliseconds;
            Raylib.EndDrawing();
            if (i >= 0)
            {
                times[i] = clock.Elapsed.TotalMilliseconds;
                building[i] = built;
            }
            if (Raylib.WindowShouldClose()) return 1;
        }
        // Sorting turns positions into percentiles: with 600 samples the median is index 300 and
        // p95 index 570. The arrays are sorted apart, so one index no longer means the same frame
        // in both.
        Array.Sort(times);
        Array.Sort(building);
        Console.WriteLine($"draw bench: {Sprites} sprites, {Lines} lines, {Texts} texts at {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, {Frames} frames");
        Console.WriteLine($"frame time (ms): median {times[Frames / 2]:F2}, p95 {times[Frames * 95 / 100]:F2}, max {times[^1]:F2}, mean {times.Average():F2}");
        Console.WriteLine($"of which building the draw calls (ms): median {building[Frames / 2]:F2}; the rest is the GPU's work and the swap");
        return 0;
    }

    static void Build(Scene scene)
    {
        // The fixed seed repeats the layout on each run, so figures can be compared; an added R
        // call shifts the values drawn after it.
        var random = new Random(7);
        float R(float min, float max) => min + (float)random.NextDouble() * (max - min);
        var camera = new GameObject(Camera.MainCameraName) { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.OrthographicSize = 11.7f; // the fight's usual view
        camera.BackgroundColor = Palette.BackgroundBottom;

        Sprite[] shapes =
        {
            Sprite.Box(0.8f, 0.5f), Sprite.Circle(0.35f), Sprite.Capsule(1.2f, 0.2f), Sprite.RoundedBox(1f, 0.6f, 0.15f),
            Sprite.Polygon(new(0f, 0.5f), new(-0.45f, -0.3f), new(0.45f, -0.3f)),
        };
        Color[] colors = { Palette.Blue, Palette.Red, Palette.Accent, Palette.Steel, Palette.ToggleOn };
        for (int i = 0; i < Sprites; i++)
        {
            var go = new GameObject("Sprite " + i);
            go.Transform.Position = new Vector2(R(-20f, 20f), R(-11f, 11f));
            go.Transform.Rotation = R(0f, 360f);
            var r = go.AddComponent<SpriteRenderer>();
            // Shapes and colours both cycle by five, so each shape keeps one colour: sprite 7 is a
            // capsule in Accent.
            r.Sprite = shapes[i % shapes.Length];
            r.Color = colors[i % colors.Length];
            // One in four has an ink outline, as the fighters' limbs do.
            if (i % 4 == 0)
            {
                r.OutlineWidth = 0.05f;
                r.OutlineColor = Palette.Ink;
            }
        }
        for (int i = 0; i < Lines; i++)
        {
            var line = new GameObject("Line " + i).AddComponent<LineRenderer>();
            var start = new Vector2(R(-20f, 18f), R(-11f, 11f));
            for (int p = 0; p < 8; p++) line.Points.Add(start + new Vector2(p * 0.3f, R(-0.3f, 0.3f)));
            line.StartColor = Palette.Accent;
            line.EndColor = Palette.Accent.WithAlpha(0f);
            line.StartWidth = 0.12f;
            line.EndWidth = 0.02f;
        }
        for (int i = 0; i < Texts; i++)
        {
            var go = new GameObject("Text " + i);
            go.Transform.Position = new Vector2(R(-18f, 18f), R(-10f, 10f));
            var t = go.AddComponent<TextMesh>();
            t.Text = $"Damage {i * 7 % 100}!";
            // Size alternates by two and weight by three, so texts 0 to 3 already cover the four
            // pairings of size and weight.
            t.FontSize = i % 2 == 0 ? 0.8f : 0.5f;
            t.Bold = i % 3 == 0;
            t.Color = Palette.Text;
        }
    }
}
