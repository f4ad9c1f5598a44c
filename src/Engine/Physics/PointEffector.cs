using System.Numerics;

namespace Hingefight.Engine;

/// <summary>Pushes away from the trigger's centre (pulls towards it with a negative magnitude).</summary>
public sealed class PointEffector : Effector
{
    internal override Vector2 ForceOn(Collider source, Vector2 target)
    {
        var d = target - source.WorldCenter;
        float len = d.Length();
        return len < 1e-6f ? Vector2.Zero : d / len * ForceMagnitude;
    }
}
