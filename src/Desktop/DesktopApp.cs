using System.Diagnostics;
using Hingefight.Engine;
using Hingefight.Game;
using Raylib_cs;

namespace Hingefight.Desktop;

using Hingefight.Desktop.Drawing;

/// <summary>The game in a window: one frame loop, drawing, input, hot keys and saving.</summary>
sealed class DesktopApp : IDisposable
{
    const int MinWidth = 800, MinHeight = 450;
    const double SaveInterval = 30; // seconds between saves of changed progress

    readonly LaunchOptions options;
    readonly IReadOnlyList<ScriptStep> script;
    readonly WindowInput windowInput = new();
    EngineHost host = null!;
    Fonts fonts = null!;
    SceneRenderer renderer = null!;
    int scriptNext;
    double lastSave;

    public DesktopApp(LaunchOptions options, IReadOnlyList<ScriptStep> script)
    {
        this.options = options;
        this.script = script;
    }

    /// <summary>Runs until the window closes or the asked frames are done; the exit code.</summary>
    public int Run()
    {
        host = new EngineHost(new EngineOptions
        {
            Seed = Environment.TickCount,
            DataDir = options.DataDir ?? PrefsStore.DefaultFolder(),
            ScreenWidth = options.Width,
            ScreenHeight = options.Height,
            EchoLog = true,
        });
        GameSetup.Register(host);
        string? start = StartScene();
        if (start == null) return 2;
        host.Scenes.LoadScene(start);
        OpenWindow();
        fonts = new Fonts();
        if (fonts.RegularFile == null) host.Log.Info("no TrueType font found: using the built-in font");
        renderer = new SceneRenderer(fonts);
        return Loop();
    }

    void OpenWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint);
        Raylib.InitWindow(options.Width, options.Height, "Hingefight");
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        Raylib.SetExitKey(KeyboardKey.Null); // Esc is the game's "back", not raylib's quit
        Rlgl.DisableBackfaceCulling(); // shapes arrive in either winding once y is flipped
    }

    string? StartScene()
    {
        string name = options.Scene ?? (host.Scenes.IsRegistered("Menu") ? "Menu" : "Sandbox");
        if (host.Scenes.IsRegistered(name)) return name;
        Console.Error.WriteLine($"hingefight: there is no scene named '{name}'");
        return null;
    }

    int Loop()
    {
        // Runs asked by tools take even 1/60 s frames so a screenshot shows the same moment on any machine.
        bool fixedFrames = options.Frames != null || script.Count > 0;
        int frame = 0;
        while (!Raylib.WindowShouldClose())
        {
            frame++;
            host.SetScreenSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            HotKeys();
            var shots = RunScript(frame);
            windowInput.Read(host.Input, readDevices: true);
            float dt = fixedFrames || frame == 1 ? EngineHost.DefaultFrameDuration : Raylib.GetFrameTime();
            host.Frame(dt);
            bool quit = host.Input.WasKeyPressed(Key.Escape) && !host.Input.BackClaimed;

            Raylib.BeginDrawing();
            renderer.Draw(host);
            bool last = options.Frames == frame;
            if (last && options.Screenshot != null) shots.Add(options.Screenshot);
            foreach (var shot in shots) SaveShot(shot);
            Raylib.EndDrawing();

            SaveNowAndThen();
            if (last || quit) break;
        }
        return 0;
    }

    void HotKeys()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
    }

    List<string> RunScript(int frame)
    {
        var shots = new List<string>();
        while (scriptNext < script.Count && script[scriptNext].Frame <= frame)
        {
            var s = script[scriptNext++];
            switch (s.Action)
            {
                case ScriptAction.Tap:
                    // Script points are window pixels from the top left, as in the screenshots.
                    var p = new System.Numerics.Vector2(s.Point.X, Raylib.GetScreenHeight() - s.Point.Y);
                    host.Input.BeginTouch(ScriptFinger, p);
                    host.Input.EndTouch(ScriptFinger);
                    break;
                case ScriptAction.KeyDown: windowInput.HoldFromScript(s.Key, true); break;
                case ScriptAction.KeyUp: windowInput.HoldFromScript(s.Key, false); break;
                case ScriptAction.Screenshot: shots.Add(s.File!); break;
            }
        }
        return shots;
    }

    const int ScriptFinger = 9;

    void SaveShot(string path)
    {
        if (Screenshot.Save(path) is { } colours) host.Log.Info($"screenshot saved: {path} ({colours} colours)");
        else host.Log.Error($"screenshot not saved: {path}");
    }

    void SaveNowAndThen()
    {
        double now = Raylib.GetTime();
        if (now - lastSave < SaveInterval) return;
        lastSave = now;
        if (host.Prefs.IsDirty) host.Prefs.Save();
    }

    public void Dispose()
    {
        if (host != null)
        {
            if (host.Prefs.IsDirty) host.Prefs.Save();
            host.Dispose();
        }
        fonts?.Dispose();
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }
}
