using System.Numerics;
using System.Runtime.InteropServices;
using Hingefight.Desktop.Audio;
using Hingefight.Desktop.Drawing;
using Hingefight.Engine;
using Hingefight.Game;
using Hingefight.Game.State;
using Raylib_cs;

namespace Hingefight.Desktop;

/// <summary>The game in a window: one frame loop, drawing, input, sound, hot keys and saving.</summary>
sealed class DesktopApp : IDisposable
{
    const int ScriptFinger = 9; // apart from the mouse's finger 0

    readonly LaunchOptions options;
    readonly IReadOnlyList<ScriptStep> script;
    readonly WindowInput windowInput = new();
    readonly VirtualFingers fingers = new();
    EngineHost? host;
    RaylibAudio? audio;
    LiveReplays? replays;
    StandInPlatform? platform;
    Fonts? fonts;
    int scriptNext;
    bool fullScreen;
    (int W, int H) windowedSize;
    volatile bool stopAsked;
    bool shotFailed;

    public DesktopApp(LaunchOptions options, IReadOnlyList<ScriptStep> script)
    {
        this.options = options;
        this.script = script;
    }

    // A timed run already advances exactly 1/60 s a frame; a fixed seed makes it replay exactly,
    // so a script or a screenshot shows the same fight on every machine.
    static int SeedFor(LaunchOptions o) => o.Seed ?? (o.Frames != null || o.Script != null ? 1 : Environment.TickCount);

    /// <summary>Runs until the window closes or the asked frames are done; the exit code.</summary>
    public int Run()
    {
        platform = new StandInPlatform(adsEnabled: !options.NoAds, GameSetup.Title, url => SystemOpener.Open(url, host!.Log));
        // Sound needs no window, so the engine gets it from the start.
        audio = new RaylibAudio();
        host = new EngineHost(new EngineOptions
        {
            Seed = SeedFor(options),
            DataDir = options.DataDir ?? PrefsStore.DefaultFolder(GameSetup.DataFolder),
            ScreenWidth = options.Width,
            ScreenHeight = options.Height,
            EchoLog = true,
            Verbose = options.Verbose,
            // A player who starts at the title gets the first-time help; a tool opening a scene,
            // or measuring the drawing, does not.
            Interactive = options.Scene == null && !options.BenchDraw,
            AudioOutput = audio,
            Platform = platform,
        });
        GameSetup.Register(host);
        replays = new LiveReplays(host, audio);
        string name = options.Scene ?? (host.Scenes.IsRegistered("Menu") ? "Menu" : Game.Scenes.Sandbox.Name);
        if (!host.Scenes.IsRegistered(name))
        {
            Console.Error.WriteLine($"hingefight: there is no scene named '{Harness.CommandText.Printable(name)}'");
            return 2;
        }

        if (!audio.IsReady) host.Log.Info("no sound device: the game plays silently");
        bool antiAliased = OpenWindow();
        fonts = new Fonts();
        if (fonts.RegularFile == null) host.Log.Info("no TrueType font found: using the built-in font");
        using var renderer = new SceneRenderer(fonts);
        if (options.BenchDraw) return DrawBench.Run(host, renderer, antiAliased, options.Frames);
        host.Scenes.LoadScene(name);
        return Loop(renderer, new PlatformCards(renderer.Texts));
    }

    /// <summary>
    /// Opens the window, smoothed as chosen, or by its renderer when nothing is: without a choice
    /// it opens plain, the cheap way on the software renderers that need it, and opens again
    /// smoothed once its renderer is known to be a real one. Whether it is smoothed.
    /// </summary>
    internal static bool OpenWindow(int width, int height, string title, bool resizable, bool? chosen)
    {
        InitWindow(width, height, title, resizable, chosen ?? false);
        if (chosen != null) return chosen.Value;
        if (AntiAliasing.IsSoftware(AntiAliasing.RendererName())) return false;
        Raylib.CloseWindow();
        InitWindow(width, height, title, resizable, antiAliased: true);
        return true;
    }

    static void InitWindow(int width, int height, string title, bool resizable, bool antiAliased)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = (resizable ? ConfigFlags.ResizableWindow : 0) | ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(antiAliased ? flags | ConfigFlags.Msaa4xHint : flags);
        Raylib.InitWindow(width, height, title);
        Raylib.SetExitKey(KeyboardKey.Null); // Esc is the game's "back", not raylib's quit
        Rlgl.DisableBackfaceCulling(); // shapes arrive in either winding once y is flipped
    }

    // Timed runs keep their asked size and a window, so their pictures are the same everywhere.
    bool Timed => options.Frames != null || script.Count > 0;

    bool OpenWindow()
    {
        // A second copy on the same progress says so where the player looks, not only in the log.
        var title = host!.Prefs.NotSavingReason is { } why ? $"{GameSetup.Title} (not saving: {why})" : GameSetup.Title;
        var (width, height) = (options.Width, options.Height);
        if (!options.SizeGiven && !Timed)
            (width, height) = (Math.Clamp(StoredKeys.WindowWidth.Get(), CommandLine.MinWidth, CommandLine.MaxWidth),
                Math.Clamp(StoredKeys.WindowHeight.Get(), CommandLine.MinHeight, CommandLine.MaxHeight));
        bool antiAliased = OpenWindow(width, height, title, resizable: true,
            options.AntiAliasing ?? AntiAliasing.Chosen(StoredKeys.AntiAliasing.Get()));
        Raylib.SetWindowMinSize(CommandLine.MinWidth, CommandLine.MinHeight);
        return antiAliased;
    }

    int Loop(SceneRenderer renderer, PlatformCards cards)
    {
        var host = this.host!;
        // Ctrl+C in a terminal or a polite kill ends the loop like closing the window, so progress is saved.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        // A closed terminal or a logout sends a hang-up: it saves like any other polite stop.
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, Stop);
        // Runs asked by tools take even 1/60 s frames so a screenshot shows the same moment on any machine.
        bool fixedFrames = options.Frames != null || script.Count > 0;
        int frame = 0;
        while (!Raylib.WindowShouldClose() && !stopAsked)
        {
            frame++;
            float dt = fixedFrames || frame == 1 ? EngineHost.DefaultFrameDuration : Raylib.GetFrameTime();
            host.SetScreenSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            HotKeys();
            var (shots, scriptTap) = RunScript(frame);
            platform!.Update(dt);
            bool quit = false;
            if (replays!.Showing)
            {
                // The reload waits behind the instant replay; the game gets no input meanwhile.
                bool skip = windowInput.WasPressed(Key.Enter) || windowInput.WasPressed(Key.Space) || windowInput.WasPressed(Key.Escape)
                    || scriptTap != null || Raylib.IsMouseButtonReleased(MouseButton.Left) || SkipOnPad();
                if (windowInput.WasPressed(Key.K) || (Raylib.IsGamepadAvailable(0) && Raylib.IsGamepadButtonPressed(0, GamepadButton.RightFaceLeft))) replays.Keep();
                replays.Frame(dt, skip);
            }
            else
            {
                // Behind a platform's card the engine runs only the card, which takes its own input.
                if (scriptTap is { } tap) Tap(tap);
                windowInput.Read(host.Input);
                fingers.Update(host);
                host.Frame(dt);
                quit = host.Input.WasKeyPressed(Key.Escape) && !host.Input.BackClaimed;
                replays.AfterFrame(dt);
            }
            windowInput.EndFrame();
            audio!.Update();

            Raylib.BeginDrawing();
            replays!.Draw(renderer);
            if (platform.ActiveCard is { } shown) cards.Draw(shown);
            bool last = options.Frames == frame;
            if (last && options.Screenshot != null) shots.Add(options.Screenshot);
            foreach (var shot in shots) SaveShot(shot);
            Raylib.EndDrawing();
            if (frame == 1) host.Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"first frame drawn {(DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms after the process started"));

            KeepWindowSize();
            if (last || quit) break;
        }
        replays!.Close();
        return shotFailed ? 1 : 0;
    }

    static bool SkipOnPad() =>
        Raylib.IsGamepadAvailable(0) && (Raylib.IsGamepadButtonPressed(0, GamepadButton.RightFaceDown) || Raylib.IsGamepadButtonPressed(0, GamepadButton.RightFaceRight));

    void Stop(PosixSignalContext context)
    {
        context.Cancel = true;
        stopAsked = true;
    }

    // M is the game's own mute (the speaker button's key); F11 flips the stored full-screen
    // setting, which the window then follows like a change made on the settings card.
    void HotKeys()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) Settings.ToggleFullScreen();
        bool wanted = Settings.FullScreen && !Timed;
        if (wanted != fullScreen)
        {
            if (!fullScreen) windowedSize = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Raylib.ToggleBorderlessWindowed();
            fullScreen = wanted;
        }
    }

    /// <summary>The window's own size (not the full screen's) is what the next launch opens at.</summary>
    void KeepWindowSize()
    {
        if (Timed) return;
        var (w, h) = fullScreen ? windowedSize : (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (w < CommandLine.MinWidth || h < CommandLine.MinHeight) return;
        if (StoredKeys.WindowWidth.Get() != w) StoredKeys.WindowWidth.Set(w);
        if (StoredKeys.WindowHeight.Get() != h) StoredKeys.WindowHeight.Set(h);
    }

    /// <summary>The script's actions due this frame: held keys change, shots and a tap are handed back.</summary>
    (List<string> Shots, Vector2? Tap) RunScript(int frame)
    {
        var shots = new List<string>();
        Vector2? tap = null;
        while (scriptNext < script.Count && script[scriptNext].Frame <= frame)
        {
            var s = script[scriptNext++];
            switch (s.Action)
            {
                case ScriptAction.Tap: tap = s.Point; break;
                case ScriptAction.KeyDown: windowInput.HoldFromScript(s.Key, true); break;
                case ScriptAction.KeyUp: windowInput.HoldFromScript(s.Key, false); break;
                case ScriptAction.Screenshot: shots.Add(s.File!); break;
            }
        }
        return (shots, tap);
    }

    /// <summary>A finger down and up within the frame; script points are window pixels from the top left.</summary>
    void Tap(Vector2 windowPoint)
    {
        var p = new Vector2(windowPoint.X, Raylib.GetScreenHeight() - windowPoint.Y);
        host!.Input.BeginTouch(ScriptFinger, p);
        host.Input.EndTouch(ScriptFinger);
    }

    void SaveShot(string path)
    {
        var (colours, error) = Screenshot.Save(path);
        if (colours != null) host!.Log.Info($"screenshot saved: {path} ({colours} colours)");
        else
        {
            host!.Log.Error($"screenshot not saved: {Harness.CommandText.Printable(path)}: {error}");
            shotFailed = true;
        }
    }

    public void Dispose()
    {
        replays?.Dispose();
        if (host != null)
        {
            if (host.Prefs.IsDirty) host.Prefs.Save();
            host.Dispose();
        }
        fonts?.Dispose();
        audio?.Dispose();
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }
}
