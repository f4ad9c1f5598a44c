using Hingefight.Engine;

namespace Hingefight.Game.Scenes;

/// <summary>
/// A test bench for the window: falling shapes, a hinge chain, lines, texts, particles and a UI
/// panel. The program starts here while the game has no title screen.
/// </summary>
public static class Sandbox
{
    public const string Name = "Sandbox";
    public const int BuildIndex = 99;

    public static void Register(EngineHost host) => host.Scenes.Register(Name, BuildIndex, Build);

    static void Build(Scene scene)
    {
        _ = scene;
        _ = new GameObject("Main Camera");
    }
}
