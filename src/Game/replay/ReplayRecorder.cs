using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Text;
using Hingefight.Engine;
using Hingefight.Game.Fighter;
using Hingefight.Game.Match;
using Hingefight.Game.State;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Replays;

/// <summary>
/// Records every duel round of a host: the start when the fight scene loads, then at the start of
/// each physics step both sticks as the fight is about to read them, and at each frame's end its
/// duration, the pause and the taps. When the fight scene goes, the round is closed with the hash
/// of every body and handed over. Only reads: play is the same with it on or off. The step's work
/// writes into a buffer made up front, so a running round allocates nothing.
/// </summary>
public sealed class ReplayRecorder : IDisposable
{
    public const int StartBytes = 256 * 1024;     // a minute of two sticks moving every step fits
    public const int MaxBytes = 16 * 1024 * 1024;  // a round longer than this is not kept

    static readonly ConditionalWeakTable<EngineHost, ReplayRecorder> recorders = new();

    readonly EngineHost host;
    readonly Action<Replay, string?> finished;
    string? keepAs;
    readonly Action stepStarting, frameEnded;
    readonly Action<string> unloading, loading;
    byte[] buffer = new byte[StartBytes];
    int length;
    bool recording, overflowed;
    ReplayStart? start;
    LeftJoystick? left;
    RightJoystick? right;
    bool sticksFound;
    StickState lastLeft, lastRight;
    float lastDuration;
    int frames, steps, stepsInFrame, lastFrameAt;
    readonly string?[] taps = new string?[ReplayInputs.MaxTapsPerFrame];
    int tapCount;

    /// <param name="finished">Given each round as it closes, with the name to keep it under if the player asked.</param>
    public ReplayRecorder(EngineHost host, Action<Replay, string?> finished)
    {
        this.host = host;
        this.finished = finished;
        stepStarting = OnStepStarting;
        frameEnded = OnFrameEnded;
        unloading = OnUnloading;
        loading = OnLoading;
        host.StepStarting += stepStarting;
        host.FrameEnded += frameEnded;
        host.Scenes.Unloading += unloading;
        host.Scenes.Loading += loading;
        recorders.AddOrUpdate(host, this);
    }

    /// <summary>Whether the fights of this mode are recorded: duels are, survival runs are not.</summary>
    public static bool Records(GameManager gm) => !gm.Survival;

    /// <summary>Whether a round is being recorded now.</summary>
    public bool Recording => recording && !overflowed;

    /// <summary>A tap the game state acted on, kept with the frame; called by the game state.</summary>
    public static void Tapped(string objectName)
    {
        if (!recorders.TryGetValue(EngineHost.Current, out var r) || !r.Recording) return;
        if (r.tapCount < r.taps.Length && Encoding.UTF8.GetByteCount(objectName) <= ReplayInputs.MaxTapName) r.taps[r.tapCount++] = objectName;
    }

    /// <summary>
    /// Asks for the current round to be kept under a name (its weapons) when it closes; the name,
    /// or null where no round is being recorded (a survival run, say).
    /// </summary>
    public static string? KeepCurrent()
    {
        if (!recorders.TryGetValue(EngineHost.Current, out var r) || !r.Recording) return null;
        if (r.keepAs != null) return r.keepAs;
        var weapons = GameObject.FindFirst<Progression.weaponChoose>();
        string blue = weapons != null ? State.WeaponLabels.Label(weapons.Carried(red: false)) : "";
        string red = weapons != null ? State.WeaponLabels.Label(weapons.Carried(red: true)) : "";
        r.keepAs = blue.Length > 0 && red.Length > 0 ? $"{blue} v {red}" : "round";
        return r.keepAs;
    }

    /// <summary>The round so far, as a replay of what has been played: its hash is of now, between two frames.</summary>
    public Replay? SoFar()
    {
        if (!Recording || start == null) return null;
        int saved = length, savedFrames = frames, savedTaps = tapCount, savedLastFrame = lastFrameAt, savedStepsInFrame = stepsInFrame;
        float savedDuration = lastDuration;
        byte savedTag = frames > 0 ? buffer[lastFrameAt] : (byte)0;
        tapCount = 0; // this frame's taps stay with the frame when it ends
        CloseInputs();
        var replay = Close();
        length = saved;
        frames = savedFrames;
        tapCount = savedTaps;
        lastDuration = savedDuration;
        lastFrameAt = savedLastFrame;
        stepsInFrame = savedStepsInFrame;
        if (savedFrames > 0) buffer[lastFrameAt] = savedTag;
        return replay;
    }

    /// <summary>Marks where the inputs end: the frame just ended, or the one under way.</summary>
    void CloseInputs()
    {
        if (stepsInFrame == 0 && frames > 0) buffer[lastFrameAt] |= ReplayInputs.Last;
        else WriteFrame(last: true);
    }

    void OnLoading(string scene)
    {
        recording = false;
        if (!RoundSeed.IsFightScene(scene) || GameManager.instance is not { } gm || !Records(gm)) return;
        start = ReplayStart.Capture(host, gm, scene, seed: 0);
        keepAs = null;
        length = 0;
        frames = steps = stepsInFrame = tapCount = 0;
        lastLeft = lastRight = default;
        lastDuration = EngineHost.DefaultFrameDuration;
        sticksFound = false;
        left = null;
        right = null;
        overflowed = false;
        recording = true;
    }

    void OnUnloading(string scene)
    {
        if (!Recording) return;
        recording = false;
        WriteFrame(last: true);
        if (!overflowed) finished(Close(), keepAs);
    }

    /// <summary>
    /// Closes the round between two frames, for a round ended from outside the game (a simulation
    /// calling a draw, the window closing): the frame just ended becomes the last.
    /// </summary>
    public void EndRound()
    {
        if (!Recording) return;
        recording = false;
        CloseInputs();
        if (!overflowed) finished(Close(), keepAs);
    }

    Replay Close()
    {
        start!.Seed = RoundSeed.Of(host).Current;
        return new Replay
        {
            GameVersion = ReplayFile.GameVersion,
            Start = start,
            Frames = frames,
            Steps = steps,
            FinalHash = host.StateHash(),
            Inputs = buffer.AsSpan(0, length).ToArray(),
            InputsLength = length,
        };
    }

    void OnStepStarting()
    {
        if (!Recording) return;
        if (!sticksFound)
        {
            sticksFound = true;
            left = GameObject.Find(ObjectNames.LeftJoystick)?.GetComponent<LeftJoystick>();
            right = GameObject.Find(ObjectNames.RightJoystick)?.GetComponent<RightJoystick>();
        }
        var l = Read(left);
        var r = Read(right);
        if (!Room(ReplayInputs.MaxStepRecord)) return;
        int tagAt = length++;
        byte tag = 0;
        if (l != lastLeft)
        {
            tag |= ReplayInputs.LeftChanged;
            ReplayInputs.WriteStick(buffer.AsSpan(length), l);
            length += ReplayInputs.StickBytes;
            lastLeft = l;
        }
        if (r != lastRight)
        {
            tag |= ReplayInputs.RightChanged;
            ReplayInputs.WriteStick(buffer.AsSpan(length), r);
            length += ReplayInputs.StickBytes;
            lastRight = r;
        }
        buffer[tagAt] = tag;
        steps++;
        stepsInFrame++;
    }

    static StickState Read(Joystick? stick) =>
        stick == null || stick.IsDestroyed ? default : new(new(stick.inputVector.X, stick.inputVector.Y), stick.IsTouching);

    void OnFrameEnded()
    {
        if (Recording) WriteFrame(last: false);
    }

    void WriteFrame(bool last)
    {
        if (!Room(6 + ReplayInputs.MaxTapsPerFrame * (1 + ReplayInputs.MaxTapName))) return;
        int tagAt = length++;
        lastFrameAt = tagAt;
        byte tag = ReplayInputs.FrameTag;
        if (host.Paused) tag |= ReplayInputs.Paused;
        if (last) tag |= ReplayInputs.Last;
        float dt = host.Clock.FrameDuration;
        if (dt != lastDuration)
        {
            tag |= ReplayInputs.DurationChanged;
            BinaryPrimitives.WriteSingleLittleEndian(buffer.AsSpan(length), dt);
            length += 4;
            lastDuration = dt;
        }
        if (tapCount > 0)
        {
            tag |= ReplayInputs.HasTaps;
            buffer[length++] = (byte)tapCount;
            for (int i = 0; i < tapCount; i++)
            {
                int n = Encoding.UTF8.GetBytes(taps[i]!, buffer.AsSpan(length + 1));
                buffer[length] = (byte)n;
                length += 1 + n;
                taps[i] = null;
            }
            tapCount = 0;
        }
        buffer[tagAt] = tag;
        frames++;
        stepsInFrame = 0;
    }

    /// <summary>Grows the buffer for a long round; beyond the cap the round is dropped, not cut.</summary>
    bool Room(int bytes)
    {
        if (length + bytes <= buffer.Length) return true;
        if (buffer.Length >= MaxBytes)
        {
            overflowed = true;
            return false;
        }
        Array.Resize(ref buffer, Math.Min(MaxBytes, buffer.Length * 2));
        return true;
    }

    public void Dispose()
    {
        host.StepStarting -= stepStarting;
        host.FrameEnded -= frameEnded;
        host.Scenes.Unloading -= unloading;
        host.Scenes.Loading -= loading;
        recorders.Remove(host);
    }
}
