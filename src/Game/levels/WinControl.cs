using Hingefight.Engine;
using Hingefight.Game.Scenes;
using Hingefight.Game.State;

namespace Hingefight.Game.Levels;

/// <summary>The prize screen's way on: the story's next level ("LEVEL") moves on, up to the fifth.</summary>
public sealed class WinControl : Component
{
    public const int HighestLevel = 4;

    public int levelx;
    /// <summary>The scene it opens.</summary>
    public string scene = StoryScenes.SelectLevel;

    public void Tolevelselect()
    {
        levelx = StoredKeys.Level.Get();
        if (levelx < HighestLevel) levelx++;
        StoredKeys.Level.Set(levelx);
        Prefs.Save();
        EngineHost.Current.Scenes.LoadScene(scene);
    }
}
