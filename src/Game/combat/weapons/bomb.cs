using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Combat.Weapons;

/// <summary>The bomb: its power throws the next free bomb of its pool along the aim, spinning.</summary>
public sealed class bomb : Component
{
    const int PowerCooldown = 90;
    const int MovedAbove = 220;   // Cooldown above which the body is moved instead of freed: only a start value gives it
    const float TorqueFactor = 2f;

    // The reverse of the other weapons: dark while a throw is ready, plain while it cools down.
    public static readonly Color Ready = new(0, 0, 0, 1);
    public static readonly Color Cooling = new(1, 1, 1, 1);

    public readonly ControllerCycle cycle = new();
    public float speed;
    public SpriteRenderer? gunsprite;
    public GameObject[]? SuperBullet;
    public float Speed;

    protected override void OnStart()
    {
        cycle.SetUp(GameObject);
        gunsprite = GetComponent<SpriteRenderer>();
    }

    protected override void OnStep()
    {
        cycle.Tick();

        if (cycle.Cooldown <= MovedAbove) { if (cycle.rb != null) cycle.rb.Constraints = BodyConstraints.None; }
        else Shooter.Nudge(cycle.rb, cycle.Power, speed);

        if (Shooter.Trigger(cycle)) Throw();
        if (gunsprite != null) gunsprite.Color = cycle.Cooldown <= 0 ? Ready : Cooling;
    }

    void Throw()
    {
        cycle.Restart(PowerCooldown);
        if (cycle.PowerAbility != null) cycle.source?.PlayOneShot(cycle.PowerAbility, 1f);
        // With every bomb still out the sound has played and the cooldown runs, but nothing flies.
        var thrown = Shooter.Free(SuperBullet);
        if (thrown == null) return;
        var body = Shooter.Launch(thrown, Transform.Position, Transform.Rotation, Vector2.Zero);
        body?.AddForce(cycle.Power * Speed, ForceMode.Impulse);
        body?.AddTorque(Speed * TorqueFactor, ForceMode.Force);
        Shooter.Nudge(cycle.rb, cycle.Power, speed / 2f);
    }
}
