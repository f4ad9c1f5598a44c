using Hingefight.Engine;

namespace Hingefight.Game.Combat.Effects;

/// <summary>Switches on its effect (the push of a blast) whenever its object is switched on.</summary>
public sealed class BombEffector : Component
{
    public GameObject? Effet;

    protected override void OnEnable() => Effet?.SetActive(true);
}
