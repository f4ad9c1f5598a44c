using System.Numerics;
using Hingefight.Desktop.Drawing;
using Hingefight.Engine;
using Hingefight.Game.Match;
using Hingefight.Game.Replays;
using Hingefight.Game.Scenes;
using Hingefight.Game.State;
using Raylib_cs;

namespace Hingefight.Desktop;

/// <summary>
/// The replays of the game in the window: every duel round into the ring beside the store, a
/// round the player keeps (K or the pad's X once it has ended) under its weapons' names, and the
/// instant replay (R or the pad's Y during the count to the reload): the last seconds before the
/// round ended at half speed, while the reload waits. Without those keys nothing waits.
/// </summary>
sealed class LiveReplays : IDisposable
{
    public const double InstantSeconds = 5.0;
    public const double InstantSpeed = 0.5;
    const double NoticeSeconds = 3.0;
    static readonly TimeSpan CatchUpPerFrame = TimeSpan.FromMilliseconds(10); // re-simulating to the clip's start, a slice a frame

    readonly EngineHost host;
    readonly ReplayRing? ring;
    readonly ReplayRecorder? recorder;
    readonly IAudioOutput? audio;
    ReplayView? instant;
    int instantFrom, instantTo;
    int roundsSeen = -1, loadSeen = -1;
    bool ended;
    string? notice;
    double noticeLeft;

    public LiveReplays(EngineHost host, IAudioOutput? audio)
    {
        this.host = host;
        this.audio = audio;
        // A second copy of the game on the same progress writes nothing, replays included.
        if (host.Prefs.Folder is not { } folder || host.Prefs.NotSavingReason != null) return;
        ring = new ReplayRing(Path.Combine(folder, ReplayRing.FolderName));
        recorder = new ReplayRecorder(host, Finished);
    }

    /// <summary>An instant replay is showing: the game waits behind it.</summary>
    public bool Showing => instant != null;

    void Finished(Replay replay, string? keepAs)
    {
        try
        {
            ring!.Add(replay);
            if (keepAs != null) host.Log.Info($"replay kept: {ring.Keep(replay, keepAs)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            host.Log.Error($"replay not saved: {e.Message}");
        }
    }

    /// <summary>After a frame of the game: has the round ended, and did the player ask for a replay of it?</summary>
    public void AfterFrame(double dt)
    {
        noticeLeft -= dt;
        if (recorder == null) return;
        host.MakeCurrent();
        if (host.Scenes.LoadCount != loadSeen)
        {
            loadSeen = host.Scenes.LoadCount;
            roundsSeen = Rounds();
            ended = false;
        }
        // The series score moves when a round ends; the count to the reload runs from there.
        if (!ended && recorder.Recording && Rounds() != roundsSeen) ended = true;
        if (!ended) return;
        var input = host.Input;
        if (input.WasKeyPressed(Key.K) || input.WasGamepadPressed(0, GamepadButtons.X)) Keep();
        if (input.WasKeyPressed(Key.R) || input.WasGamepadPressed(0, GamepadButtons.Y)) StartInstant();
    }

    static int Rounds() => GameManager.instance is { } gm ? gm.GaucheVictory + gm.DroiteVictory : 0;

    /// <summary>Keeps the current round under a name when it closes; says so on screen.</summary>
    public void Keep()
    {
        host.MakeCurrent();
        Notice(ReplayRecorder.KeepCurrent() is { } name ? $"Round kept: {name}" : "This round is not recorded");
    }

    void StartInstant()
    {
        int left = RoundEnd.CountLeft();
        if (left <= 0) return; // the reload is under way: too late to hold it
        if (recorder!.SoFar() is not { } soFar)
        {
            Notice("This round is not recorded");
            return;
        }
        int end = soFar.Steps - (RoundEnd.CountSteps - left);
        instantTo = Math.Max(0, end);
        instantFrom = Math.Max(0, instantTo - (int)(InstantSeconds / EngineHost.StepDuration));
        instant = new ReplayView(soFar, audio);
        host.MakeCurrent();
    }

    /// <summary>One window frame of the instant replay; a skip or its end hands back to the game.</summary>
    public void Frame(double dt, bool skip)
    {
        var view = instant!;
        if (view.Step < instantFrom) view.FastForward(instantFrom, CatchUpPerFrame);
        else view.Play(dt * InstantSpeed);
        if (skip || view.Step >= instantTo || view.AtEnd) StopInstant();
        host.MakeCurrent();
    }

    void StopInstant()
    {
        instant?.Dispose();
        instant = null;
    }

    /// <summary>The game, or the instant replay over it, and what the player can do now.</summary>
    public void Draw(SceneRenderer renderer)
    {
        if (instant is { } view && view.Step >= instantFrom)
        {
            view.Host.MakeCurrent();
            renderer.Draw(view.Host);
            view.DrawOverlay(renderer.Texts, "HALF SPEED", "Enter, Space or click  skip      K  keep this round");
            host.MakeCurrent();
        }
        else
        {
            renderer.Draw(host);
            if (instant != null) instant.DrawOverlay(renderer.Texts, "", "");
            else if (ended && recorder is { Recording: true }) Hint(renderer.Texts, "R  instant replay      K  keep this round");
        }
        if (noticeLeft > 0 && notice != null) Hint(renderer.Texts, notice, above: true);
    }

    void Notice(string text)
    {
        notice = text;
        noticeLeft = NoticeSeconds;
    }

    static void Hint(TextDrawer texts, string text, bool above = false)
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        float scale = height / 720f;
        var size = texts.Measure(text, 20f * scale, true, 0f);
        float y = height - (above ? 104f : 56f) * scale;
        var band = new Rectangle((width - size.X) / 2f - 18f * scale, y, size.X + 36f * scale, 38f * scale);
        Raylib.DrawRectangleRounded(band, 0.5f, 8, Palette.Panel.WithAlpha(0.9f).ToRaylib());
        texts.Draw(text, new Vector2(width / 2f, band.Y + band.Height / 2f), new TextLook(20f * scale, Palette.Text) { Bold = true });
    }

    /// <summary>The window closes: a round under way is kept in the ring as far as it went.</summary>
    public void Close()
    {
        StopInstant();
        host.MakeCurrent();
        recorder?.EndRound();
    }

    public void Dispose()
    {
        StopInstant();
        recorder?.Dispose();
    }
}
