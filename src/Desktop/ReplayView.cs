using System.Numerics;
using Hingefight.Desktop.Drawing;
using Hingefight.Engine;
using Hingefight.Game.Match;
using Hingefight.Game.Replays;
using Hingefight.Game.Scenes;
using Raylib_cs;

namespace Hingefight.Desktop;

/// <summary>
/// A replay on a host of its own, played at a chosen speed and drawn with a "REPLAY" tag. It
/// stops before the round's last frame, where the scene goes, so the picture holds the end.
/// </summary>
sealed class ReplayView : IDisposable
{
    const int MaxFramesPerCall = 12; // a slow window frame catches up this far, no further

    readonly ReplayPlayer player;
    double owed; // seconds of the recording due but not played yet

    public ReplayView(Replay replay, IAudioOutput? audio = null)
    {
        Host = ReplayCommand.NewHost(replay, audio);
        player = new ReplayPlayer(Host, replay);
        player.Start();
    }

    public EngineHost Host { get; }
    public Replay Replay => player.Replay;
    public int Step => player.StepsPlayed;
    public bool AtEnd => player.NextIsLast;
    /// <summary>The step the round ended on (a knock-out or an emptied bar), once played past it.</summary>
    public int? EndedAt { get; private set; }

    /// <summary>Plays this many seconds of the recording.</summary>
    public void Play(double seconds)
    {
        owed += seconds;
        for (int i = 0; i < MaxFramesPerCall && !AtEnd && owed >= player.NextDuration * 0.5; i++)
        {
            owed -= player.NextDuration;
            Frame();
        }
        if (AtEnd) owed = 0;
    }

    /// <summary>One recorded frame.</summary>
    public void Frame()
    {
        if (AtEnd) return;
        player.Advance();
        if (EndedAt == null && RoundEnded()) EndedAt = player.StepsPlayed;
    }

    /// <summary>Plays without drawing until this step, or for at most this long in wall time; true once there.</summary>
    public bool FastForward(int step, TimeSpan budget)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (player.StepsPlayed < step && !AtEnd)
        {
            Frame();
            if (clock.Elapsed > budget) return false;
        }
        owed = 0;
        return true;
    }

    bool RoundEnded()
    {
        Host.MakeCurrent();
        return RoundEnd.CountLeft() > 0;
    }

    /// <summary>The tag, the time and a line of keys over the drawn replay.</summary>
    public void DrawOverlay(TextDrawer texts, string right, string keys)
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        float scale = height / 720f;
        // Below the fight's health bars and names, clear of them.
        var tag = new Rectangle(24f * scale, 100f * scale, 150f * scale, 46f * scale);
        Raylib.DrawRectangleRounded(tag with { Y = tag.Y + 4f * scale }, 0.5f, 8, Palette.PrimaryLip.ToRaylib());
        Raylib.DrawRectangleRounded(tag, 0.5f, 8, Palette.Primary.ToRaylib());
        texts.Draw("REPLAY", new Vector2(tag.X + tag.Width / 2f, tag.Y + tag.Height / 2f), new TextLook(26f * scale, Palette.TextDark) { Bold = true, Spacing = 2f * scale });
        texts.Draw(right, new Vector2(width - 24f * scale, tag.Y + tag.Height / 2f), new TextLook(24f * scale, Palette.Text) { Bold = true, Anchor = new(1f, 0.5f) });
        if (keys.Length == 0) return;
        var size = texts.Measure(keys, 20f * scale, false, 0f);
        var band = new Rectangle((width - size.X) / 2f - 16f * scale, height - 56f * scale, size.X + 32f * scale, 36f * scale);
        Raylib.DrawRectangleRounded(band, 0.5f, 8, Palette.Panel.WithAlpha(0.85f).ToRaylib());
        texts.Draw(keys, new Vector2(width / 2f, band.Y + band.Height / 2f), new TextLook(20f * scale, Palette.Text));
    }

    public static string Clock(double seconds) => seconds.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " s";

    public void Dispose()
    {
        player.Dispose();
        Host.Dispose();
    }
}
