using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Match;

/// <summary>Puts its object back where it was whenever it is switched off, so a reused piece starts clean.</summary>
public sealed class DistanceCorrection : Component
{
    public Vector2 InitPosition;
    public float InitRotation;

    protected override void OnStart() => Remember();

    protected override void OnEnable() => Remember();

    protected override void OnDisable()
    {
        Transform.Position = InitPosition;
        Transform.Z = 0f;
        Transform.Rotation = InitRotation;
    }

    void Remember()
    {
        InitPosition = Transform.Position;
        InitRotation = Transform.Rotation;
    }
}
