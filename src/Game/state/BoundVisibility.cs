using Hingefight.Engine;

namespace Hingefight.Game.State;

/// <summary>Shows its targets exactly while a condition on the game state holds.</summary>
public sealed class BoundVisibility : Component
{
    public Func<GameManager, bool>? shown;
    public GameObject[] targets = [];

    protected override void OnFrame()
    {
        if (shown == null || GameManager.instance is not { } gm) return;
        bool on = shown(gm);
        foreach (var t in targets) t.SetActive(on);
    }
}
