using Hingefight.Engine;

namespace Hingefight.Game.Levels;

/// <summary>The level's exit: the player's fighter walking in finishes the level and opens "Win".</summary>
public sealed class DoorWin : Component
{
    public const string PlayerTag = "Player";
    public const string WinScene = "Win";

    public StoryLevel? level;
    bool entered;

    protected override void OnTrigger(Collider other)
    {
        if (entered || other.GameObject.Tag != PlayerTag) return;
        if (level is { Over: true }) return; // a fall already ended this try
        entered = true;
        level?.Finish();
        // The level's own objects go; the kept ones (the game state) are not the level's and live on into "Win".
        foreach (var go in Engine.Scenes.ActiveScene.RootObjects.ToList())
            if (go.ActiveSelf) GameObject.Destroy(go);
        Engine.Scenes.LoadSceneAsync(WinScene);
    }
}
