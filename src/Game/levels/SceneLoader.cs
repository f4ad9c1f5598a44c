using Hingefight.Engine;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Levels;

/// <summary>A loading screen that waits for a press, then opens the story's next level ("LEVEL").</summary>
public sealed class SceneLoader : LoadingScreen
{
    protected override bool StartNow() =>
        Input.Touches.Any(t => t.Phase == TouchPhase.Began) ||
        Input.WasKeyPressed(Key.Enter) || Input.WasKeyPressed(Key.Space) ||
        Input.WasGamepadPressed(0, GamepadButtons.A) || Input.WasGamepadPressed(1, GamepadButtons.A);

    protected override string? Target() => StoryScenes.Level(levelx);
}
