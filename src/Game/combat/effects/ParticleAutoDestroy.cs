using Hingefight.Engine;

namespace Hingefight.Game.Combat.Effects;

/// <summary>Removes a one-off particle burst for good once its last particle has died.</summary>
public sealed class ParticleAutoDestroy : Component
{
    public ParticleSystem? ps;

    protected override void OnStart() => ps = GetComponent<ParticleSystem>();

    protected override void OnFrame()
    {
        if (ps != null && !ps.IsAlive) GameObject.Destroy(GameObject);
    }
}
