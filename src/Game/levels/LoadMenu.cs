using Hingefight.Game.Scenes;

namespace Hingefight.Game.Levels;

/// <summary>A loading screen that opens the story's home at once.</summary>
public sealed class LoadMenu : LoadingScreen
{
    protected override bool StartNow() => true;
    protected override string? Target() => StoryScenes.Home;
}
