namespace Hingefight.Game;

/// <summary>Registers the game's scenes and its layer matrix with a host.</summary>
public static class GameSetup
{
    public const string Title = "Hingefight";
    /// <summary>The folder of the saved progress under the platform's per-user data folder.</summary>
    public const string DataFolder = "hingefight";

    public static void Register(Hingefight.Engine.EngineHost host)
    {
        Fighter.SteeringKeys.Apply(host.Input.Sticks);
        Scenes.Sandbox.Register(host);
        Scenes.MenuScene.Register(host);
        Scenes.StoryScenes.Register(host);
        Scenes.Layers.Apply();
        host.Scenes.Register(Scenes.TrainingScene.Name, Scenes.TrainingScene.BuildIndex, Scenes.TrainingScene.Build);
        Scenes.FightScene.Register(host);
        Match.RoundSeed.Attach(host);
    }
}
