namespace Hingefight.Engine;

/// <summary>Registered scenes, the active one, the kept objects, and loading.</summary>
public sealed class SceneManager
{
    sealed record Entry(string Name, int BuildIndex, Action<Scene> Build);

    readonly EngineHost host;
    readonly Dictionary<string, Entry> byName = new();
    readonly Dictionary<int, Entry> byIndex = new();
    Entry? pendingLoad;
    SceneLoadOperation? pendingAsync;
    Scene? building;
    int buildDepth;

    internal SceneManager(EngineHost host)
    {
        this.host = host;
        Kept = new Scene(this, "DontDestroyOnLoad", -1);
        ActiveScene = new Scene(this, "", -1);
    }

    public Scene ActiveScene { get; private set; }
    internal Scene Kept { get; }
    internal Scene SceneForNewObjects => building ?? ActiveScene;
    internal bool Building => buildDepth > 0;
    public int LoadCount { get; private set; }

    public void Register(string name, int buildIndex, Action<Scene> build)
    {
        var e = new Entry(name, buildIndex, build);
        byName[name] = e;
        if (buildIndex >= 0) byIndex[buildIndex] = e;
    }

    public bool IsRegistered(string name) => byName.ContainsKey(name);
    public string? NameOf(int buildIndex) => byIndex.TryGetValue(buildIndex, out var e) ? e.Name : null;

    /// <summary>
    /// A load is due within a few steps: the young garbage is collected at the end of this frame,
    /// an ordinary one, so that the load itself (about 1.4 MB of new objects) fits in what the
    /// collector allows before it stops the game, and the reload frame never holds a collection.
    /// </summary>
    public void MakeRoomForLoad() => RoomAsked = true;

    /// <summary>How many steps ahead of a load to ask: few, so little garbage comes after it.</summary>
    public const int RoomSteps = 10;

    internal bool RoomAsked { get; set; }

    /// <summary>Loads a scene at the end of the current step or frame.</summary>
    public void LoadScene(string name) => pendingLoad = Lookup(name);
    public void LoadScene(int buildIndex) => pendingLoad = Lookup(buildIndex);

    /// <summary>Loads a scene over a few frames; the operation reports its progress.</summary>
    public SceneLoadOperation LoadSceneAsync(string name) => StartAsync(Lookup(name));
    public SceneLoadOperation LoadSceneAsync(int buildIndex) => StartAsync(Lookup(buildIndex));

    public void DontDestroyOnLoad(GameObject go)
    {
        var root = go.Transform.Root.GameObject;
        Scene.MoveTree(root, Kept);
    }

    Entry Lookup(string name) =>
        byName.TryGetValue(name, out var e) ? e : throw new ArgumentException($"no scene named '{name}' is registered");

    Entry Lookup(int index) =>
        byIndex.TryGetValue(index, out var e) ? e : throw new ArgumentException($"no scene has build index {index}");

    SceneLoadOperation StartAsync(Entry e)
    {
        var op = new SceneLoadOperation(e.Name);
        pendingAsync = op;
        asyncEntry = e;
        return op;
    }

    Entry? asyncEntry;

    /// <summary>Called once per frame: moves an asynchronous load forward.</summary>
    internal void AdvanceAsync()
    {
        if (pendingAsync == null || asyncEntry == null) return;
        pendingAsync.Advance();
        if (pendingAsync.ReadyToActivate && pendingLoad == null) pendingLoad = asyncEntry;
    }

    /// <summary>Carries out a requested load; called at the end of a step or frame.</summary>
    internal void ApplyPendingLoad()
    {
        var e = pendingLoad;
        if (e == null) return;
        pendingLoad = null;
        var op = pendingAsync != null && asyncEntry == e ? pendingAsync : null;
        if (op != null)
        {
            pendingAsync = null;
            asyncEntry = null;
        }
        Load(e);
        op?.Finish();
    }

    /// <summary>A scene is about to go: its objects are still alive. Given the leaving scene's name.</summary>
    public event Action<string>? Unloading;

    /// <summary>A scene is about to be built: the old one is gone. Given the new scene's name.</summary>
    public event Action<string>? Loading;

    void Load(Entry e)
    {
        var old = ActiveScene;
        Unloading?.Invoke(old.Name);
        // Destroy the old scene's roots; kept objects live in their own scene and stay.
        var roots = new List<GameObject>();
        foreach (var go in old.objects)
            if (go.Transform.Parent == null) roots.Add(go);
        foreach (var go in roots) host.Lifecycle.DestroyNow(go);
        host.Scheduler.DropDestroyed();
        // A world with no history: the library numbers its broad-phase entries from a free list, and
        // that order decides the order of contacts, so every scene starts as if in a new process.
        host.Physics.ResetIfEmpty();
        Loading?.Invoke(e.Name);

        var scene = new Scene(this, e.Name, e.BuildIndex);
        ActiveScene = scene;
        BuildInto(scene, () =>
        {
            e.Build(scene);
            return null;
        });
        LoadCount++;
        host.Log.Info($"scene loaded: {e.Name}");
    }

    /// <summary>Runs a builder with new objects going to the scene; they wake when it returns.</summary>
    internal GameObject BuildInto(Scene scene, Func<GameObject?> build)
    {
        var previous = building;
        building = scene;
        buildDepth++;
        GameObject? root;
        try
        {
            root = build();
        }
        finally
        {
            buildDepth--;
            building = previous;
        }
        if (buildDepth == 0) host.Lifecycle.FlushActivations();
        return root!;
    }
}

/// <summary>An asynchronous scene load: progress rises over a few frames, then the scene loads.</summary>
public sealed class SceneLoadOperation
{
    const int FramesToLoad = 4;
    int frames;

    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public float Progress { get; private set; }
    public bool IsDone { get; private set; }

    /// <summary>When false the load holds at 0.9 until it is set back to true.</summary>
    public bool AllowActivation { get; set; } = true;

    internal bool ReadyToActivate => frames >= FramesToLoad && AllowActivation;

    internal void Advance()
    {
        if (frames < FramesToLoad) frames++;
        Progress = MathF.Min(0.9f, 0.9f * frames / FramesToLoad);
    }

    internal void Finish()
    {
        Progress = 1f;
        IsDone = true;
    }
}
