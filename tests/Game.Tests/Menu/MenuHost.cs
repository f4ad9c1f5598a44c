using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.State;

namespace Hingefight.Game.Tests.Menu;

/// <summary>The real game set-up on a headless host, started at the title screen.</summary>
sealed class MenuHost : IDisposable
{
    public readonly EngineHost Host;
    public readonly RecordingPlatform Platform = new();

    public MenuHost(int width = 1280, int height = 720, int seed = 1, Action<EngineHost>? beforeLoad = null, string? dataDir = null)
    {
        Host = new EngineHost(new EngineOptions { Seed = seed, ScreenWidth = width, ScreenHeight = height, Platform = Platform, DataDir = dataDir });
        GameSetup.Register(Host);
        beforeLoad?.Invoke(Host);
        Host.Scenes.LoadScene("Menu");
        Host.Frames(2);
    }

    public GameManager Gm => GameManager.instance!;

    public GameObject Find(string name) => GameObject.Find(name) ?? throw new InvalidOperationException($"no active '{name}'");

    public GameObject FindTagged(string tag) =>
        Host.Scenes.ActiveScene.FindAllObjects().First(o => o.CompareTag(tag) && o.GetComponent<Collider>() != null);

    /// <summary>A finger down and up at the object's place on the screen, then one frame.</summary>
    public void Tap(GameObject button)
    {
        var screen = Camera.Main!.WorldToScreen(button.Transform.Position);
        Host.Input.BeginTouch(0, screen);
        Host.Input.EndTouch(0);
        Host.Frame();
    }

    /// <summary>A tap on the active object of this name that answers taps.</summary>
    public void Tap(string name) => Tap(Host.Scenes.ActiveScene.FindAllObjects()
        .FirstOrDefault(o => o.Name == name && o.GetComponent<Collider>() != null) ?? throw new InvalidOperationException($"no button '{name}'"));

    public void TapTag(string tag) => Tap(FindTagged(tag));

    public void Press(Key key)
    {
        Host.Input.SetKey(key, true);
        Host.Frame();
        Host.Input.SetKey(key, false);
        Host.Frame();
    }

    public void Dispose() => Host.Dispose();
}
