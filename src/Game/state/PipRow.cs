using Hingefight.Engine;

namespace Hingefight.Game.State;

/// <summary>One lit pip per level of the computer opponent.</summary>
public sealed class PipRow : Component
{
    public SpriteRenderer[] pips = [];
    public Color lit;
    public Color unlit;

    protected override void OnFrame()
    {
        if (GameManager.instance is not { } gm) return;
        for (int i = 0; i < pips.Length; i++) pips[i].Color = i < gm.AiLevel ? lit : unlit;
    }
}
