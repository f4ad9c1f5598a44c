using Hingefight.Engine;
using Hingefight.Game.State;

namespace Hingefight.Game.Levels;

/// <summary>The opening's button: counts one more chapter seen, then opens the next scene.</summary>
public sealed class SceneControl : Component
{
    public int story;
    public string scene = "";

    protected override void OnStart() => story = StoredKeys.Story.Get();

    public void LoadScene()
    {
        story += 1;
        StoredKeys.Story.Set(story);
        Prefs.Save();
        EngineHost.Current.Scenes.LoadScene(scene);
    }
}
