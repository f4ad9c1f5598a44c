using Hingefight.Engine;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Levels;

/// <summary>Opens the level map in the background as soon as its scene starts.</summary>
public sealed class LoadLevel : Component
{
    protected override void OnStart() => EngineHost.Current.Scenes.LoadSceneAsync(StoryScenes.SelectLevel);
}
