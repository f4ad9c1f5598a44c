using System.Diagnostics;
using System.Numerics;
using Hingefight.Desktop.Drawing;
using Hingefight.Engine;
using Hingefight.Game.Scenes;
using Hingefight.Game.State;
using Raylib_cs;
using Color = Hingefight.Engine.Color;

namespace Hingefight.Desktop;

/// <summary>
/// What drawing alone costs, at the window's size and without vsync: a fight frame (a running
/// round, stopped after a few seconds of play, redrawn as it stands) and a busy still scene (2,000
/// sprites, 300 lines, 60 texts). For each, the time to build the frame (our drawing code and the
/// calls it hands to the GL driver) and the time to present it (the end of the frame: the driver's
/// rendering and the buffer swap) are timed apart over 600 frames.
/// </summary>
static class DrawBench
{
    public const string SceneName = "DrawBench";
    const int Sprites = 2000, Lines = 300, Texts = 60, DefaultFrames = 600, WarmUp = 30;
    const int FightArena = 2, FightBlue = 1, FightRed = 2, FightLevel = 5;
    const int FightFrames = 420; // past the start count, into the exchanges

    /// <summary>Measures over <paramref name="frames"/> frames a part (600 by default); the exit code.</summary>
    public static int Run(EngineHost host, SceneRenderer renderer, bool antiAliased, int? frames)
    {
        int n = frames ?? DefaultFrames;
        Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        Console.WriteLine($"draw bench at {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, anti-aliasing {(antiAliased ? "on" : "off")}, {n} frames each");
        if (!OpenFight(host)) return 1;
        if (!Measure(host, renderer, $"fight frame (arena {FightArena}, weapons {FightBlue} and {FightRed}, {host.Render.DrawOrder().Count} renderers)", n)) return 1;
        if (!Live(host, renderer, n)) return 1;
        host.Scenes.Register(SceneName, 1000, Build);
        host.Scenes.LoadScene(SceneName);
        host.Frame();
        return Measure(host, renderer, $"busy scene ({Sprites} sprites, {Lines} lines, {Texts} texts)", n) ? 0 : 1;
    }

    /// <summary>
    /// The fight going on, stepped and drawn frame after frame: what drawing allocates, which
    /// should be nothing (a collection would stop the game mid-fight).
    /// </summary>
    static bool Live(EngineHost host, SceneRenderer renderer, int frames)
    {
        long allocated = 0, steps = 0;
        for (int i = -WarmUp; i < frames; i++)
        {
            long stepped = host.Clock.StepCount;
            host.Frame();
            if (i >= 0) steps += host.Clock.StepCount - stepped;
            long before = GC.GetAllocatedBytesForCurrentThread();
            Raylib.BeginDrawing();
            renderer.Draw(host);
            Raylib.EndDrawing();
            if (i >= 0) allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            if (Raylib.WindowShouldClose()) return false;
        }
        // The steps show the round ran: a card holding it still would leave the fight's own drawing untried.
        Console.WriteLine($"live fight, {frames} frames stepped and drawn ({steps} physics steps): drawing allocated {allocated} B");
        return true;
    }

    /// <summary>A one-player duel on a fixed arena, played until the fighters are at it.</summary>
    static bool OpenFight(EngineHost host)
    {
        host.Scenes.LoadScene("Menu");
        GameManager? gm = null;
        for (int i = 0; i < 120 && gm == null; i++)
        {
            host.Frame();
            gm = GameManager.instance;
        }
        if (gm == null)
        {
            Console.Error.WriteLine("draw bench: the menu has no GameManager");
            return false;
        }
        gm.OnePlayer = true;
        gm.AiLevel = FightLevel;
        gm.HealthBar = true;
        gm.map = FightArena;
        gm.weaponB = FightBlue;
        gm.weaponR = FightRed;
        gm.TransitionTimerFight = 3; // as "Go" does, shortened
        for (int i = 0; i < FightFrames; i++) host.Frame();
        return true;
    }

    static bool Measure(EngineHost host, SceneRenderer renderer, string what, int frames)
    {
        var build = new double[frames];
        var ours = new double[frames];
        var present = new double[frames];
        var clock = new Stopwatch();
        for (int i = -WarmUp; i < frames; i++)
        {
            clock.Restart();
            Raylib.BeginDrawing();
            renderer.Batch.ResetCounts();
            renderer.Draw(host);
            double built = clock.Elapsed.TotalMilliseconds;
            double driver = renderer.Batch.DriverTicks * 1000.0 / Stopwatch.Frequency;
            Raylib.EndDrawing();
            double total = clock.Elapsed.TotalMilliseconds;
            if (i >= 0)
            {
                build[i] = built;
                ours[i] = built - driver;
                present[i] = total - built;
            }
            if (Raylib.WindowShouldClose()) return false;
        }
        Console.WriteLine($"{what}: {renderer.Batch.DrawCalls} draw calls, {renderer.Batch.Triangles} triangles, {renderer.Batch.Vertices} corners");
        Console.WriteLine($"  build   (ms): {Describe(build)}");
        Console.WriteLine($"    of which ours, not the driver's (ms): {Describe(ours)}");
        Console.WriteLine($"  present (ms): {Describe(present)}");
        return true;
    }

    static string Describe(double[] times)
    {
        Array.Sort(times);
        var c = System.Globalization.CultureInfo.InvariantCulture;
        return string.Create(c, $"median {times[times.Length / 2]:F3} (min {times[0]:F3}, p95 {times[times.Length * 95 / 100]:F3}, max {times[^1]:F3})");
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
