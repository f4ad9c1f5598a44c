using Hingefight.Engine;
using Hingefight.Game.Scenes;
using Hingefight.Game.State;

namespace Hingefight.Game.Levels;

/// <summary>The story home's scene buttons: the shop, the level map (the opening until it has been seen) and any scene.</summary>
public sealed class LoadNewScene : Component
{
    public const int StorySeen = 2; // the opening's two chapters

    public int story;

    protected override void OnStart() => story = StoredKeys.Story.Get();

    public void UpgradeRoom() => EngineHost.Current.Scenes.LoadScene(StoryScenes.Shop);

    public void Tolevelselect() => EngineHost.Current.Scenes.LoadScene(story >= StorySeen ? StoryScenes.SelectLevel : StoryScenes.Story1);

    public void LoadAnyScene(string scene) => EngineHost.Current.Scenes.LoadScene(scene);
}
