using Hingefight.Desktop.Drawing;
using Hingefight.Engine;
using Hingefight.Game.Replays;
using Raylib_cs;
using SixLabors.ImageSharp;
using SixLabors.ImageSharp.Formats.Gif;
using SixLabors.ImageSharp.PixelFormats;
using SixLabors.ImageSharp.Processing;

namespace Hingefight.Desktop;

/// <summary>
/// An animated clip of a replay: the round drawn as the window draws it, every few frames taken
/// from the screen, scaled down and encoded by the image library.
/// </summary>
static class GifClip
{
    public const int Width = 400;              // pixels: small enough to send, large enough to read
    public const int FramesPerSecond = 12;
    public const int Colours = 32;             // flat shapes need few; no dithering, which would make noise of the sky
    public const double Before = 5.0;          // seconds of play before the round's end when no range is given
    public const double After = 1.0;           // and after it, to see who won

    public static int Write(Replay replay, string path, float? from, float? to, SceneRenderer renderer)
    {
        int end = EndOf(replay);
        int stepsPerSecond = (int)MathF.Round(1f / EngineHost.StepDuration);
        int first = from is { } f ? (int)(f * stepsPerSecond) : Math.Max(0, end - (int)(Before * stepsPerSecond));
        int last = Math.Min(replay.Steps, to is { } t ? (int)(t * stepsPerSecond) : end + (int)(After * stepsPerSecond));
        if (first >= last)
        {
            Console.Error.WriteLine($"hingefight replay: the round is {ReplayView.Clock(replay.Seconds)} long: nothing to clip from {ReplayView.Clock(first / (double)stepsPerSecond)}");
            return 2;
        }

        using var view = new ReplayView(replay);
        view.FastForward(first, TimeSpan.MaxValue);
        int height = (int)MathF.Round(Width * replay.Start.ScreenHeight / (float)replay.Start.ScreenWidth);
        Image<Rgba32>? gif = null;
        double sinceShot = double.MaxValue;
        while (view.Step < last && !view.AtEnd)
        {
            view.Frame();
            sinceShot += view.Host.Clock.FrameDuration;
            if (sinceShot < 1.0 / FramesPerSecond - 1e-6) continue;
            sinceShot = 0;
            Raylib.BeginDrawing();
            renderer.Draw(view.Host);
            var shot = Shot(Width, height);
            shot.Frames.RootFrame.Metadata.GetGifMetadata().FrameDelay = (int)MathF.Round(100f / FramesPerSecond);
            if (gif == null) gif = shot;
            else
            {
                gif.Frames.AddFrame(shot.Frames.RootFrame);
                shot.Dispose();
            }
            Raylib.EndDrawing();
        }
        if (gif == null) return 2;
        using var _ = gif;
        gif.Metadata.GetGifMetadata().RepeatCount = 0;
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var quantizer = new SixLabors.ImageSharp.Processing.Processors.Quantization.WuQuantizer(
                new SixLabors.ImageSharp.Processing.Processors.Quantization.QuantizerOptions { MaxColors = Colours, Dither = null });
            gif.SaveAsGif(path, new GifEncoder { ColorTableMode = GifColorTableMode.Local, Quantizer = quantizer });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"hingefight replay: the clip could not be written to {path}: {e.Message}");
            return 1;
        }
        Console.WriteLine($"clip written: {path} ({gif.Frames.Count} frames, {ReplayView.Clock(first / (double)stepsPerSecond)} to {ReplayView.Clock(last / (double)stepsPerSecond)}, {new FileInfo(path).Length} bytes)");
        return 0;
    }

    /// <summary>The step the round ended on, found by playing it once without drawing.</summary>
    static int EndOf(Replay replay)
    {
        using var view = new ReplayView(replay);
        view.FastForward(int.MaxValue, TimeSpan.MaxValue);
        return view.EndedAt ?? view.Step;
    }

    /// <summary>What has been drawn this frame, scaled to the clip's size.</summary>
    static unsafe Image<Rgba32> Shot(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var pixels = Raylib.LoadImageColors(image);
            try
            {
                var bytes = new ReadOnlySpan<byte>(pixels, image.Width * image.Height * 4);
                var frame = SixLabors.ImageSharp.Image.LoadPixelData<Rgba32>(bytes, image.Width, image.Height);
                frame.Mutate(x => x.Resize(width, height));
                return frame;
            }
            finally
            {
                Raylib.UnloadImageColors(pixels);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
