using Hingefight.Engine;

namespace Hingefight.Game.Match;

/// <summary>Ends a story level: clears the scene and loads the lose or win screen.</summary>
public sealed class GameEnd : Component
{
    public void GameLose() => ClearAndLoad("GameOver");

    public void GameWin() => ClearAndLoad("Win");

    static void ClearAndLoad(string scene)
    {
        foreach (var go in Engine.Scenes.ActiveScene.FindAllObjects())
            GameObject.Destroy(go);
        Engine.Scenes.LoadSceneAsync(scene);
    }
}
