namespace Hingefight.Engine;

public sealed class EngineOptions
{
    public int Seed { get; init; }
    /// <summary>Where the preference store lives; null keeps it in memory only.</summary>
    public string? DataDir { get; init; }
    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;
    /// <summary>Echo log lines to standard error as well as keeping them.</summary>
    public bool EchoLog { get; init; }
    /// <summary>Echo the debug lines too.</summary>
    public bool Verbose { get; init; }
    public IAudioOutput? AudioOutput { get; init; }
    public IPlatform? Platform { get; init; }
    /// <summary>A person plays (the window), rather than a tool or a test: first-time help may stop the game for them.</summary>
    public bool Interactive { get; init; }
}

/// <summary>
/// Runs the engine: the clock, the fixed steps, the moments, the services. The desktop host
/// drives it from its window loop; tests and tools drive it with fixed frames.
/// </summary>
public sealed class EngineHost : IDisposable
{
    public const float StepDuration = 0.02f;
    public const float DefaultFrameDuration = 1f / 60f;
    public const int MaxStepsPerFrame = 5;
    const float MaxFrameTime = 0.25f;
    /// <summary>Seconds between saves of a changed store: the one periodic save, whoever hosts the engine.</summary>
    public const double AutosaveInterval = 30.0;

    [ThreadStatic] static EngineHost? current;

    double accumulator;
    double lastAutosave;
    PlatformCard? cardShown;

    public EngineHost(EngineOptions? options = null)
    {
        Options = options ?? new EngineOptions();
        current = this;
        Log = new LogBook(Options.EchoLog, Options.Verbose);
        Clock = new Clock();
        Random = new RandomSource(Options.Seed);
        ScreenWidth = Options.ScreenWidth;
        ScreenHeight = Options.ScreenHeight;
        Lifecycle = new Lifecycle(this);
        Scheduler = new Scheduler(() => Clock.FrameCount);
        Scenes = new SceneManager(this);
        Prefs = PrefsStore.Open(Options.DataDir, Log);
        Input = new InputState();
        Physics = new PhysicsWorld(this);
        Render = new RenderSystem(Options.Seed);
        Ui = new UiSystem(this);
        Audio = new AudioSystem(Options.AudioOutput, Clock);
        Platform = Options.Platform ?? new SilentPlatform();
    }

    /// <summary>The host running on this thread.</summary>
    public static EngineHost Current => current ?? throw new InvalidOperationException("no engine host runs on this thread");
    internal static EngineHost? CurrentOrNull => current;

    public EngineOptions Options { get; }
    public SceneManager Scenes { get; }
    public LogBook Log { get; }
    public Clock Clock { get; }
    public RandomSource Random { get; }
    public PrefsStore Prefs { get; }
    public InputState Input { get; }
    public PhysicsWorld Physics { get; }
    public RenderSystem Render { get; }
    public UiSystem Ui { get; }
    public AudioSystem Audio { get; }
    public IPlatform Platform { get; set; }
    /// <summary>
    /// While set, frames run without physics steps and game-time timers stand still; input,
    /// frame moments and drawing go on (a pause menu keeps working).
    /// </summary>
    public bool Paused { get; set; }
    public int ScreenWidth { get; private set; }
    public int ScreenHeight { get; private set; }
    internal Lifecycle Lifecycle { get; }
    internal Scheduler Scheduler { get; }

    /// <summary>Makes this host the one the static services on this thread belong to.</summary>
    public void MakeCurrent() => current = this;

    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
    }

    /// <summary>Runs at the start of every physics step, before any component's step.</summary>
    public event Action? StepStarting;

    /// <summary>Runs at the very end of every frame, after its loads and input.</summary>
    public event Action? FrameEnded;

    /// <summary>One frame: input, the fixed steps the elapsed time holds, the frame moments.</summary>
    public void Frame(float dt = DefaultFrameDuration) => RunFrame(dt, -1);

    /// <summary>
    /// One frame that runs exactly this many steps whatever the clock holds: a replay gives each
    /// frame the steps it had when it was recorded.
    /// </summary>
    public void Frame(float dt, int steps)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(steps);
        RunFrame(dt, steps);
    }

    /// <summary>The fingerprint of every body as it stands now (see <see cref="PhysicsWorld.StateHash"/>).</summary>
    public ulong StateHash() => Physics.StateHash(Clock.StepCount);

    /// <summary>The clock as a round starts, so a replay can start its round at the same moment.</summary>
    public ClockState CaptureClock() => new(Clock.FrameTime, Clock.StepTime, Clock.StepCount, Clock.FrameCount);

    public void RestoreClock(ClockState state)
    {
        Clock.FrameTime = state.FrameTime;
        Clock.StepTime = state.StepTime;
        Clock.StepCount = state.StepCount;
        Clock.FrameCount = state.FrameCount;
    }

    void RunFrame(float dt, int forcedSteps)
    {
        MakeCurrent();
        dt = Math.Clamp(dt, 0f, MaxFrameTime);
        Clock.FrameDuration = dt;
        // A card that ran out by itself (a countdown) leaves the input to the game again.
        if (cardShown != null && (Platform as StandInPlatform)?.ActiveCard != cardShown)
        {
            Input.Cards.Close(cardShown);
            cardShown = null;
        }
        if (Platform is StandInPlatform { ActiveCard: { } card } stand)
        {
            FrameBehindCard(stand, card);
            return;
        }
        using (AllocationWeights.Weigh(WeighedSite.Input)) Input.BeginFrame();
        using (AllocationWeights.Weigh(WeighedSite.Pointers)) Ui.DispatchPointers();

        if (forcedSteps >= 0)
        {
            for (int i = 0; i < forcedSteps; i++) Step();
        }
        else
        {
            if (!Paused) accumulator += dt;
            int steps = 0;
            while (accumulator >= StepDuration - 1e-9 && steps < MaxStepsPerFrame)
            {
                accumulator -= StepDuration;
                Step();
                steps++;
            }
            // A slow frame drops the time it could not simulate rather than spiralling.
            if (accumulator >= StepDuration) accumulator = 0;
        }

        Clock.FrameTime += dt;
        Clock.FrameCount++;
        using (AllocationWeights.Weigh(WeighedSite.FrameLoop)) Lifecycle.RunFrames();
        using (AllocationWeights.Weigh(WeighedSite.Scheduler)) Scheduler.Run(Paused ? 0f : dt, Clock.FrameCount);
        using (AllocationWeights.Weigh(WeighedSite.LateFrameLoop)) Lifecycle.RunLateFrames();
        using (AllocationWeights.Weigh(WeighedSite.Particles)) Render.Simulate(Paused ? 0f : dt);
        using (AllocationWeights.Weigh(WeighedSite.SceneLoad)) Scenes.AdvanceAsync();
        EndOfMoment();
        using (AllocationWeights.Weigh(WeighedSite.Input)) Input.EndFrame();
        using (AllocationWeights.Weigh(WeighedSite.Autosave)) Autosave();
        MakeRoomIfAsked();
        FrameEnded?.Invoke();
    }

    void MakeRoomIfAsked()
    {
        if (!Scenes.RoomAsked) return;
        Scenes.RoomAsked = false;
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
    }

    // The game waits behind the platform's card, as it would behind a phone's ad; the card is on
    // top of every card of the game and takes every press, so none reaches the game after it.
    void FrameBehindCard(StandInPlatform platform, PlatformCard card)
    {
        Input.Cards.Open(card);
        cardShown = card;
        Input.BeginFrame();
        PlatformCardLayout.HandleInput(platform, card, Input, ScreenWidth, ScreenHeight);
        Input.TakePresses();
        Input.EndFrame();
        if (platform.ActiveCard == card) return;
        Input.Cards.Close(card);
        cardShown = null;
    }

    void Autosave()
    {
        if (Prefs.Folder == null || !Prefs.IsDirty || Clock.FrameTime - lastAutosave < AutosaveInterval) return;
        lastAutosave = Clock.FrameTime;
        Prefs.Save();
    }

    void Step()
    {
        Clock.InStep = true;
        Clock.StepTime += StepDuration;
        StepStarting?.Invoke();
        using (AllocationWeights.Weigh(WeighedSite.StepLoop)) Lifecycle.RunSteps();
        if (AllocationWeights.Active is not { } w) Physics.Step(StepDuration);
        else Physics.WeighedStep(StepDuration, w);
        Clock.StepCount++;
        Clock.InStep = false;
        EndOfMoment();
    }

    void EndOfMoment()
    {
        using (AllocationWeights.Weigh(WeighedSite.Destroys)) Lifecycle.ApplyDestroys();
        using (AllocationWeights.Weigh(WeighedSite.SceneLoad)) Scenes.ApplyPendingLoad();
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Frame();
    }

    /// <summary>Runs frames of 1/60 s until this many more physics steps have run.</summary>
    public void Steps(int n)
    {
        long target = Clock.StepCount + n;
        while (Clock.StepCount < target)
        {
            if (Paused) throw new InvalidOperationException("the host is paused: no step will run");
            Frame();
        }
    }

    public void Dispose()
    {
        Prefs.Dispose();
        if (current == this) current = null;
    }
}
