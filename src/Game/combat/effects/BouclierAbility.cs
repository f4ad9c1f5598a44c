using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Combat.Effects;

/// <summary>The shield bubble: grows to its size when raised, then loses a unit to every weapon blow.</summary>
public sealed class BouclierAbility : Component
{
    public float sizeMax;
    public float size;
    public float growFactor; // world units per step
    public float baseSize;
    public bool attackedShield;
    public bool reachMaxSize;

    // Enabling runs before start-up, so the scale it sets from the still-zero base is what
    // start-up reads: every raise grows from nothing.
    protected override void OnStart() => baseSize = Transform.LocalScale.X;

    protected override void OnEnable()
    {
        size = baseSize;
        Scale();
        attackedShield = false;
        reachMaxSize = false;
    }

    protected override void OnStep()
    {
        if (size >= sizeMax) reachMaxSize = true;
        else if (!attackedShield)
        {
            size += growFactor;
            Scale();
        }
    }

    protected override void OnContact(Contact c)
    {
        if (!c.GameObject.CompareTag("arme") || !reachMaxSize) return;
        attackedShield = true;
        if (size > 0f)
        {
            size -= 1f;
            Scale();
        }
    }

    void Scale() => Transform.LocalScale = new Vector3(size, size, size);
}
