/*
 * Runs on one countdown: OnContact starts it, and OnStep switches the object off when it reaches
 * exactly 1. OnEnable resets the state, so the same object can be launched again.
 */
using Hingefight.Engine;

namespace Hingefight.Game.Combat.Effects;

/// <summary>An arrow: points along its flight until it strikes, then sticks at its angle and vanishes 7 steps later.</summary>
public sealed class arrow : Component
{
    const float RadToDeg = 57.29578f;
    const int StuckSteps = 8;

    public Body? rb;
    public float angleRot; // degrees between the arrow's picture and its own x axis
    public bool HasTouch;
    public int TimeDestroy;
    public GameObject? shootExplosion;

    protected override void OnStart() => rb = GetComponent<Body>();

    protected override void OnEnable()
    {
        rb = GetComponent<Body>();
        HasTouch = false;
        // From zero the count only goes negative, so it cannot meet 1 until a contact sets it.
        TimeDestroy = 0;
    }

    protected override void OnStep()
    {
        TimeDestroy -= 1;
        if (TimeDestroy == 1)
        {
            GameObject.SetActive(false);
            // Lifts the rotation freeze set on contact, so it does not carry over to the next
            // flight.
            if (rb != null) rb.Constraints = BodyConstraints.None;
            if (shootExplosion != null && !shootExplosion.ActiveInHierarchy)
            {
                shootExplosion.Transform.Position = Transform.Position;
                shootExplosion.SetActive(true);
            }
            return;
        }
        if (!HasTouch && rb != null)
        {
            var v = rb.Velocity;
            // With angleRot 90, a velocity of (0, 5) gives 90 - 90 = 0 degrees. A zero velocity
            // has no heading, so the last angle is kept.
            if (v.X != 0f || v.Y != 0f) Transform.Rotation = MathF.Atan2(v.Y, v.X) * RadToDeg - angleRot;
        }
    }

    protected override void OnContact(Contact c)
    {
        HasTouch = true;
        // Further contacts while stuck must not restart the count.
        if (TimeDestroy < 1) TimeDestroy = StuckSteps;
        if (rb != null) rb.Constraints = BodyConstraints.FreezeRotation;
    }
}
