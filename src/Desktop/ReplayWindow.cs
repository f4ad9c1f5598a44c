using Hingefight.Desktop.Audio;
using Hingefight.Desktop.Drawing;
using Hingefight.Game.Replays;
using Raylib_cs;

namespace Hingefight.Desktop;

/// <summary>
/// A replay file in the window: it plays at the recorded pace with pause, half speed, a frame
/// at a time and restart, at the screen size it was recorded at. With --gif it writes a clip
/// instead and closes.
/// </summary>
sealed class ReplayWindow(Replay replay, ReplayOptions options) : IDisposable
{
    const string Keys = "Space or click pause   H half speed   S step   R restart   Esc close";
    Fonts? fonts;
    RaylibAudio? audio;
    ReplayView? view;

    public int Run()
    {
        // The fight's overlay is laid out for the screen it was recorded on.
        DesktopApp.OpenWindow(replay.Start.ScreenWidth, replay.Start.ScreenHeight, Game.GameSetup.Title + " replay", resizable: false, chosen: null);
        fonts = new Fonts();
        using var renderer = new SceneRenderer(fonts);
        if (options.Gif is { } gif) return GifClip.Write(replay, gif, options.From, options.To, renderer);

        audio = new RaylibAudio();
        bool paused = false, half = false;
        view = new ReplayView(replay, audio);
        int frame = 0;
        while (!Raylib.WindowShouldClose())
        {
            frame++;
            // A run of a given length takes even frames, so its picture shows the same moment anywhere.
            double dt = options.Frames != null ? Engine.EngineHost.DefaultFrameDuration : Raylib.GetFrameTime();
            if (Pressed(KeyboardKey.Escape, GamepadButton.RightFaceRight)) break;
            if (Pressed(KeyboardKey.Space, GamepadButton.RightFaceDown) || Pressed(KeyboardKey.P, GamepadButton.MiddleRight)
                || Raylib.IsMouseButtonPressed(MouseButton.Left)) paused = !paused;
            if (Pressed(KeyboardKey.H, GamepadButton.RightFaceLeft)) half = !half;
            if (Pressed(KeyboardKey.R, GamepadButton.RightFaceUp))
            {
                view.Dispose();
                view = new ReplayView(replay, audio);
            }
            if (paused && (Pressed(KeyboardKey.S, GamepadButton.LeftFaceRight) || Raylib.IsKeyPressed(KeyboardKey.Right))) view.Frame();
            else if (!paused) view.Play(dt * (half ? 0.5 : 1.0));
            audio.Update();

            Raylib.BeginDrawing();
            renderer.Draw(view.Host);
            string state = view.AtEnd ? "END   R to play again" : paused ? "PAUSED" : half ? "HALF SPEED" : "";
            view.DrawOverlay(renderer.Texts, $"{state}   {ReplayView.Clock(view.Step * Engine.EngineHost.StepDuration)} / {ReplayView.Clock(replay.Seconds)}".Trim(), Keys);
            bool last = frame == options.Frames;
            if (last && options.Screenshot is { } path && Screenshot.Save(path) is { Error: { } why })
            {
                Console.Error.WriteLine($"hingefight replay: screenshot not saved: {path}: {why}");
                Raylib.EndDrawing();
                return 1;
            }
            Raylib.EndDrawing();
            if (last) break;
        }
        return 0;
    }

    static bool Pressed(KeyboardKey key, GamepadButton button) =>
        Raylib.IsKeyPressed(key) || (Raylib.IsGamepadAvailable(0) && Raylib.IsGamepadButtonPressed(0, button));

    public void Dispose()
    {
        view?.Dispose();
        fonts?.Dispose();
        audio?.Dispose();
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }
}
