using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Scenes;
using Hingefight.Game.Tests.Menu;

namespace Hingefight.Game.Tests.Story;

/// <summary>The real game on a headless host, opened on a story screen.</summary>
sealed class StoryHost : IDisposable
{
    public readonly MenuHost Menu;

    public StoryHost(string scene, Action? prepare = null, string? dataDir = null)
    {
        Menu = new MenuHost(dataDir: dataDir);
        prepare?.Invoke();
        Open(scene);
    }

    public EngineHost Host => Menu.Host;
    public RecordingPlatform Platform => Menu.Platform;
    public string Active => Host.Scenes.ActiveScene.Name;

    public void Open(string scene)
    {
        Host.Scenes.LoadScene(scene);
        Host.Frames(2);
    }

    public T Get<T>() where T : Component => GameObject.FindAll<T>().Single();

    public void Tap(string name) => Menu.Tap(name);

    public void Press(Key key) => Menu.Press(key);

    /// <summary>A finger held at a world point for a number of frames, then lifted.</summary>
    public void Hold(Vector2 world, int frames)
    {
        var screen = Camera.Main!.WorldToScreen(world);
        Host.Input.BeginTouch(0, screen);
        for (int i = 0; i < frames; i++) Host.Frame();
        Host.Input.EndTouch(0);
        Host.Frame();
    }

    /// <summary>Frames until the active scene is the one named, at most a few seconds' worth.</summary>
    public bool ReachesScene(string name, int frames = 400)
    {
        for (int i = 0; i < frames && Active != name; i++) Host.Frame();
        return Active == name;
    }

    public int Loads(string name) => Host.Log.Lines.Count(l => l == "scene loaded: " + name);

    public void Dispose() => Menu.Dispose();
}
