using Hingefight.Engine;

namespace Hingefight.Game.Progression;

/// <summary>Shows its own sprite exactly when another one is shown (a lock's shadow, a second layer).</summary>
public sealed class CopieSprite : Component
{
    public SpriteRenderer? SpriteCopie;
    SpriteRenderer? own;

    protected override void OnWake() => own = GetComponent<SpriteRenderer>();

    protected override void OnFrame()
    {
        if (own == null || SpriteCopie == null) return;
        own.Enabled = SpriteCopie.Enabled && SpriteCopie.GameObject.ActiveInHierarchy;
    }
}
