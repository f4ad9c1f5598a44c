using Hingefight.Engine;

namespace Hingefight.Engine.Tests;

/// <summary>A host with one registered scene built by the given function, already loaded.</summary>
static class TestHost
{
    public static EngineHost WithScene(Action<Scene> build, string? dataDir = null, int seed = 1)
    {
        var host = new EngineHost(new EngineOptions { Seed = seed, DataDir = dataDir });
        host.Scenes.Register("Test", 0, build);
        host.Scenes.LoadScene("Test");
        host.Frame();
        return host;
    }
}

/// <summary>Records the moments it receives into a shared list.</summary>
sealed class MomentRecorder : Component
{
    public List<string> Log = new();
    public string Label = "";

    void Add(string what) => Log.Add(Label + what);
    protected override void OnWake() => Add("wake");
    protected override void OnEnable() => Add("enable");
    protected override void OnStart() => Add("start");
    protected override void OnStep() => Add("step");
    protected override void OnFrame() => Add("frame");
    protected override void OnLateFrame() => Add("late");
    protected override void OnDisable() => Add("disable");
    protected override void OnDestroyed() => Add("destroyed");
}
