using Hingefight.Engine;
using Hingefight.Game.Fighter;
using Hingefight.Game.Match;
using Hingefight.Game.State;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Replays;

/// <summary>
/// Plays a replay on a host of its own: the menu makes the game state, the round's picks go on it,
/// the fight scene loads with the round's seed and clock, and then each recorded frame runs with
/// its duration and its steps, both sticks set as recorded at the start of every step. The host
/// must get no other input. When the fight scene goes, the hash of every body is taken.
/// </summary>
public sealed class ReplayPlayer : IDisposable
{
    const int MenuFrames = 600; // frames the menu may take to make the game state

    readonly EngineHost host;
    readonly Replay replay;
    readonly ReplayInputs.Reader reader;
    readonly Action stepStarting;
    readonly Action<string> unloading, loading;
    LeftJoystick? left;
    RightJoystick? right;
    GameManager? gm;
    bool started;

    /// <param name="host">A new host with the game registered and nothing loaded.</param>
    public ReplayPlayer(EngineHost host, Replay replay)
    {
        this.host = host;
        this.replay = replay;
        reader = new ReplayInputs.Reader(replay.Inputs, replay.InputsLength);
        stepStarting = OnStepStarting;
        unloading = OnUnloading;
        loading = OnLoading;
    }

    public Replay Replay => replay;
    public EngineHost Host => host;
    /// <summary>Recorded frames played so far.</summary>
    public int FramesPlayed { get; private set; }
    /// <summary>Steps of the round played so far.</summary>
    public int StepsPlayed { get; private set; }
    public bool Finished { get; private set; }
    /// <summary>The hash of every body when the round's scene went; null until then.</summary>
    public ulong? FinalHash { get; private set; }
    public bool Matches => FinalHash == replay.FinalHash;

    /// <summary>
    /// Whether the coming frame is the round's last: a viewer stops before it, since the scene
    /// goes (or reloads) inside it.
    /// </summary>
    public bool NextIsLast => Finished || reader.AtEnd || reader.PeekFrame().Last;

    /// <summary>How long the coming frame lasted when it was recorded, in seconds.</summary>
    public float NextDuration => Finished || reader.AtEnd ? 0f : reader.PeekFrame().Duration;

    /// <summary>Opens the menu, sets the picks and loads the round's fight scene.</summary>
    public void Start()
    {
        if (started) return;
        started = true;
        host.SetScreenSize(replay.Start.ScreenWidth, replay.Start.ScreenHeight);
        host.Scenes.LoadScene("Menu");
        for (int i = 0; i < MenuFrames && gm == null; i++)
        {
            host.Frame();
            gm = GameManager.instance;
        }
        if (gm == null) throw new ReplayRefused("the game made no game state to play the round on");
        replay.Start.Apply(gm);
        RoundSeed.Of(host).Next = replay.Start.Seed;
        host.Scenes.Loading += loading;
        host.StepStarting += stepStarting;
        host.Scenes.LoadScene(replay.Start.Scene);
        host.Frame(0f, 0); // the load is carried out at the end of this frame
    }

    /// <summary>Plays the next recorded frame; false once the round is over.</summary>
    public bool Advance()
    {
        if (!started) Start();
        if (Finished || reader.AtEnd) return false;
        var frame = reader.PeekFrame();
        host.Paused = frame.Paused;
        host.Frame(frame.Duration, frame.Steps);
        if (Finished) return false;
        reader.EndFrame();
        FramesPlayed++;
        // The game state acted on these taps in the frame; their countdowns run from the next step.
        foreach (var name in frame.Taps)
            if (Tapped(name) is { } hit && gm != null) MenuControls.Tap(gm, hit);
        // A round closed from outside the game ends between frames: its hash is of now.
        if (frame.Last)
        {
            FinalHash = host.StateHash();
            Stop();
        }
        return !Finished;
    }

    /// <summary>
    /// The object a recorded tap reached. The pause card's buttons were showing when it was made,
    /// and stay hidden in playback, so hidden objects count too; a shown one of the name first.
    /// </summary>
    GameObject? Tapped(string name)
    {
        GameObject? hidden = null;
        foreach (var go in host.Scenes.ActiveScene.FindAllObjects(includeInactive: true))
        {
            if (go.Name != name) continue;
            if (go.ActiveInHierarchy) return go;
            hidden ??= go;
        }
        return hidden;
    }

    /// <summary>Plays the whole round.</summary>
    public void PlayToEnd()
    {
        while (Advance()) { }
    }

    void OnLoading(string scene)
    {
        host.RestoreClock(replay.Start.Clock);
        host.Scenes.Loading -= loading;
        host.Scenes.Unloading += unloading; // the menu has gone by now: the next to go is the round's
    }

    void OnStepStarting()
    {
        if (left == null && right == null)
        {
            left = GameObject.Find(ObjectNames.LeftJoystick)?.GetComponent<LeftJoystick>();
            right = GameObject.Find(ObjectNames.RightJoystick)?.GetComponent<RightJoystick>();
        }
        reader.NextStep();
        Set(left, reader.Left);
        Set(right, reader.Right);
        StepsPlayed++;
    }

    static void Set(Joystick? stick, StickState s)
    {
        if (stick == null || stick.IsDestroyed) return;
        stick.inputVector = new(s.Vector, 0f);
        stick.IsTouching = s.Touching;
    }

    void OnUnloading(string scene)
    {
        FinalHash = host.StateHash();
        Stop();
    }

    void Stop()
    {
        Finished = true;
        host.Paused = false;
        Dispose();
    }

    public void Dispose()
    {
        host.StepStarting -= stepStarting;
        host.Scenes.Unloading -= unloading;
        host.Scenes.Loading -= loading;
    }
}
