using Hingefight.Engine;

namespace Hingefight.Game.Combat.Effects;

/// <summary>Switches on an explosion's push-away part whenever the explosion shows.</summary>
public sealed class explsionActiveKnockBack : Component
{
    public GameObject? KnockBack;

    protected override void OnEnable() => KnockBack?.SetActive(true);
}
