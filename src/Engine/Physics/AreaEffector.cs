using System.Numerics;

namespace Hingefight.Engine;

/// <summary>Pushes in one direction: <see cref="ForceAngle"/> degrees from the object's right, or from world right.</summary>
public sealed class AreaEffector : Effector
{
    public float ForceAngle { get; set; }
    public bool UseGlobalAngle { get; set; }

    internal override Vector2 ForceOn(Collider source, Vector2 target)
    {
        float deg = UseGlobalAngle ? ForceAngle : ForceAngle + Transform.Rotation;
        return Transform.Rotate(Vector2.UnitX, deg) * ForceMagnitude;
    }
}
