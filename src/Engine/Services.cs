namespace Hingefight.Engine;

/// <summary>The game clock. Time advances by frames; steps run at a fixed 0.02 s.</summary>
public sealed class Clock
{
    public double FrameTime { get; internal set; }
    public double StepTime { get; internal set; }
    public float FrameDuration { get; internal set; } = EngineHost.DefaultFrameDuration;
    public long StepCount { get; internal set; }
    public long FrameCount { get; internal set; }
    /// <summary>
    /// Switches both Time.DeltaTime and Time.Now to step values, so it must be true only while step
    /// code runs.
    /// </summary>
    internal bool InStep { get; set; }
}

/// <summary>The clock's readings at one moment.</summary>
public readonly record struct ClockState(double FrameTime, double StepTime, long StepCount, long FrameCount);

public static class Time
{
    public const float StepDuration = EngineHost.StepDuration;
    public static float FrameDuration => EngineHost.Current.Clock.FrameDuration;
    /// <summary>The duration of the moment being run: a step inside a step, else the frame.</summary>
    public static float DeltaTime => EngineHost.Current.Clock.InStep ? StepDuration : FrameDuration;
    /// <summary>Game seconds: the step's time inside a step, the frame's time otherwise.</summary>
    public static float Now
    {
        get
        {
            var c = EngineHost.Current.Clock;
            // Kept in double and narrowed only on reading: near 100,000 s a float resolves about
            // 0.008 s, too coarse to add up 0.02 s steps.
            return (float)(c.InStep ? c.StepTime : c.FrameTime);
        }
    }
    public static long StepCount => EngineHost.Current.Clock.StepCount;
    public static long FrameCount => EngineHost.Current.Clock.FrameCount;
}

/// <summary>The seedable random source of one host.</summary>
public sealed class RandomSource
{
    /// <summary>
    /// Integer and real draws share this one sequence, so an extra draw shifts the results of those
    /// after it. An empty integer range returns min without drawing, while the real overload draws
    /// even when min equals max.
    /// </summary>
    Random random;

    public RandomSource(int seed) => random = new Random(seed);

    /// <summary>
    /// Starts a new sequence, so the same seed followed by the same calls gives the same results.
    /// </summary>
    public void Reseed(int seed) => random = new Random(seed);

    /// <summary>An integer in [min, maxExclusive); min when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : random.Next(min, maxExclusive);

    /// <summary>A real in [min, max].</summary>
    public float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);

    /// <summary>
    /// The double is below 1, but narrowing can round it up, so 1 itself is possible.
    /// </summary>
    public float Value => (float)random.NextDouble();
}

public static class Rand
{
    /// <summary>
    /// The argument types choose the overload: Range(0, 1) is the integer one and gives only 0,
    /// while Range(0f, 1f) gives reals between the two.
    /// </summary>
    public static int Range(int min, int maxExclusive) => EngineHost.Current.Random.Range(min, maxExclusive);
    public static float Range(float min, float maxInclusive) => EngineHost.Current.Random.Range(min, maxInclusive);
    public static float Value => EngineHost.Current.Random.Value;
    public static void Seed(int seed) => EngineHost.Current.Random.Reseed(seed);
}

public enum LogLevel { Debug, Info, Error }

public readonly record struct LogEntry(LogLevel Level, string Text)
{
    public override string ToString() => Level == LogLevel.Error ? "error: " + Text : Text;
}

/// <summary>
/// The log lines of one host, kept for tests and echoed to standard error on request. Debug lines
/// (the game's developer chatter) are kept but echoed only when verbose; errors always are.
/// </summary>
public sealed class LogBook
{
    const int MaxKept = 10_000;
    // Made at its full size: a log growing in a running round would allocate in the middle of it.
    readonly List<LogEntry> entries = new(MaxKept);
    readonly bool echo;
    readonly bool verbose;

    public LogBook(bool echo, bool verbose = false)
    {
        this.echo = echo;
        this.verbose = verbose;
    }

    public IReadOnlyList<LogEntry> Entries => entries;
    /// <summary>
    /// Evaluated while being enumerated, so logging during a foreach over it throws; copy it first
    /// if needed.
    /// </summary>
    public IEnumerable<string> Lines => entries.Select(e => e.Text);
    public IEnumerable<string> Errors => entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Text);
    /// <summary>
    /// Counts errors since the book was created; neither Clear nor the trimming in Add lowers it,
    /// so it can exceed the number of Errors.
    /// </summary>
    public int ErrorCount { get; private set; }

    public void Debug(string text) => Add(LogLevel.Debug, text);
    public void Info(string text) => Add(LogLevel.Info, text);
    public void Error(string text) => Add(LogLevel.Error, text);

    /// <summary>
    /// Matches the whole text exactly, not a part of it, and without the "error: " prefix that
    /// ToString adds.
    /// </summary>
    public bool Contains(string text) => entries.Any(e => e.Text == text);

    public void Clear() => entries.Clear();

    void Add(LogLevel level, string text)
    {
        if (level == LogLevel.Error) ErrorCount++;
        if (entries.Count >= MaxKept) entries.RemoveRange(0, MaxKept / 2);
        var e = new LogEntry(level, text);
        entries.Add(e);
        if (echo && (verbose || level != LogLevel.Debug)) Console.Error.WriteLine(e.ToString());
    }
}

public static class Log
{
    /// <summary>A developer's line: kept, shown only with --verbose.</summary>
    public static void Debug(string text) => EngineHost.Current.Log.Debug(text);
    public static void Info(string text) => EngineHost.Current.Log.Info(text);
    public static void Error(string text) => EngineHost.Current.Log.Error(text);
}

public static class Screen
{
    /// <summary>
    /// Read afresh on each use; Canvas and RectTransform compute their layout from it without
    /// caching, so a new size shows at their next read.
    /// </summary>
    public static int Width => EngineHost.Current.ScreenWidth;
    public static int Height => EngineHost.Current.ScreenHeight;
}

/// <summary>Scene loading for game code.</summary>
public static class Scenes
{
    public static Scene ActiveScene => EngineHost.Current.Scenes.ActiveScene;
    public static void LoadScene(string name) => EngineHost.Current.Scenes.LoadScene(name);
    public static void LoadScene(int buildIndex) => EngineHost.Current.Scenes.LoadScene(buildIndex);
    public static SceneLoadOperation LoadSceneAsync(string name) => EngineHost.Current.Scenes.LoadSceneAsync(name);
    public static SceneLoadOperation LoadSceneAsync(int buildIndex) => EngineHost.Current.Scenes.LoadSceneAsync(buildIndex);
    public static void MakeRoomForLoad() => EngineHost.Current.Scenes.MakeRoomForLoad();
    public static void DontDestroyOnLoad(GameObject go) => EngineHost.Current.Scenes.DontDestroyOnLoad(go);
}
