using Hingefight.Engine;

namespace Hingefight.Game.Arena;

/// <summary>Makes a copy of <c>spawn</c> where it stands when it starts, and of <c>explode</c> on request.</summary>
public sealed class EffectPlay : Component
{
    public Prefab? explode;
    public Prefab? spawn;

    protected override void OnStart() => spawn?.Instantiate(Transform.Position, Transform.Rotation);

    public void Explode() => explode?.Instantiate(Transform.Position, Transform.Rotation);
}
