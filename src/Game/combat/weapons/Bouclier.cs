using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Combat.Weapons;

/// <summary>
/// The shield. Its power makes it bigger and all but immovable, and rams it along the last aim,
/// the arm and torso held straight behind it; it shrinks back a little after the ram.
/// </summary>
public sealed class Bouclier : Component
{
    public const int PowerCooldown = 200;
    public const int DirectionFrozenFrom = 150;
    public const int RamUntil = 150;        // the ram runs while Cooldown is above this: 50 steps
    public const int ShrinksAt = 120;
    public const int PowerCounter = 30;
    public const float Growth = 1.6f;
    public const float Anchored = 10000f;   // the shield's drag while it is big
    public const float RamSpeed = 22f;      // world units a second along the aim
    static readonly Color SpentIndicator = new(0.7f, 0.7f, 0.7f, 1f);

    public readonly ControllerCycle cycle = new();
    public int yoyoPower;
    public SpriteRenderer? ImageIsReady;
    public GameObject? Bras;
    public GameObject? avantBras;
    public GameObject? Corps;
    public float distance;

    Body? arm, forearm, torso;
    bool holding; // the ram's rotation lock is on and is ours to take off

    protected override void OnStart()
    {
        cycle.SetUp(GameObject);
        arm = Bras?.GetComponent<Body>();
        forearm = avantBras?.GetComponent<Body>();
        torso = Corps?.GetComponent<Body>();
    }

    protected override void OnStep()
    {
        if (Bras != null) distance = Vector2.Distance(Bras.Transform.Position, Transform.Position);

        yoyoPower -= 1;

        if (cycle.StepHeld(DirectionFrozenFrom))
        {
            if (cycle.PowerAbility != null) cycle.source?.PlayOneShot(cycle.PowerAbility, 1f);
            yoyoPower = PowerCounter;
            cycle.Restart(PowerCooldown);
            if (cycle.rb != null)
            {
                cycle.rb.Transform.LocalScale *= Growth;
                cycle.rb.Drag = Anchored;
            }
            if (ImageIsReady != null) ImageIsReady.Color = SpentIndicator;
        }

        if (cycle.Cooldown == ShrinksAt && cycle.rb != null)
        {
            cycle.rb.Drag = 0f;
            cycle.rb.Transform.LocalScale /= Growth;
        }

        if (cycle.Cooldown > RamUntil)
        {
            Hold(true);
            cycle.rb?.MovePosition(cycle.rb.Position + cycle.Power * RamSpeed * Time.StepDuration);
        }
        else if (holding && yoyoPower <= 0)
        {
            // Only the lock the ram put on comes off: other effects may hold these bodies too.
            Hold(false);
        }

        if (cycle.Cooldown <= 0 && ImageIsReady != null) ImageIsReady.Color = cycle.ReadyColor;
    }

    void Hold(bool on)
    {
        holding = on;
        Lock(cycle.rb, on);
        Lock(arm, on);
        Lock(forearm, on);
        Lock(torso, on);
    }

    static void Lock(Body? b, bool on)
    {
        if (b == null) return;
        if (on) b.Constraints |= BodyConstraints.FreezeRotation;
        else b.Constraints &= ~BodyConstraints.FreezeRotation;
    }
}
