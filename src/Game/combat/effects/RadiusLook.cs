using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Combat.Effects;

/// <summary>Draws a circle collider at its current radius: scales a unit-sized picture below it to match.</summary>
public sealed class RadiusLook : Component
{
    public CircleCollider? circle;
    public Transform? look;

    protected override void OnStep()
    {
        if (circle == null || look == null) return;
        float r = MathF.Max(circle.Radius, 0f);
        look.LocalScale = new Vector3(r, r, 1f);
    }
}
