using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Combat.Weapons;

/// <summary>The portal gun: each release fires the next end of its portal pair, one and then the other.</summary>
public sealed class PortalGun : Component
{
    const int PowerCooldown = 20;
    const int MovedAbove = 220;   // Cooldown above which the body is moved instead of freed: only a start value gives it
    const int ShotEvery = 40;     // its automatic-fire test only restarts the count: it has no ordinary shot

    public readonly ControllerCycle cycle = new();
    public int CoolDownShoot;
    public float speed;
    public SpriteRenderer? gunsprite;
    public AudioClip? PowerAbility1;
    public AudioClip? PowerAbility2;
    public GameObject? SuperBullet1;
    public GameObject? SuperBullet2;
    public Vector2 BulletSpeed;
    public float Speed;
    public int ReloadTime;
    public int TimePortal;

    protected override void OnStart()
    {
        cycle.SetUp(GameObject);
        gunsprite = GetComponent<SpriteRenderer>();
    }

    protected override void OnStep()
    {
        cycle.Tick();
        CoolDownShoot += 1;

        if (cycle.Cooldown <= MovedAbove) { if (cycle.rb != null) cycle.rb.Constraints = BodyConstraints.None; }
        else Shooter.Nudge(cycle.rb, cycle.Power, speed);

        if (Shooter.Trigger(cycle)) FireEnd();

        if (ReloadTime > 0) ReloadTime -= 1;
        if (Shooter.Aimed(cycle) && ReloadTime <= 0 && CoolDownShoot >= ShotEvery)
            CoolDownShoot = 0;
    }

    void FireEnd()
    {
        BulletSpeed.X = -Speed;
        GameObject? end;
        if (TimePortal == 0)
        {
            if (PowerAbility1 != null) cycle.source?.PlayOneShot(PowerAbility1, 1f);
            end = SuperBullet2;
            TimePortal = 1;
        }
        else
        {
            if (PowerAbility2 != null) cycle.source?.PlayOneShot(PowerAbility2, 1f);
            end = SuperBullet1;
            TimePortal = 0;
        }
        cycle.Restart(PowerCooldown);
        // The gun points along −x of its shot axes; an end still open is only moved.
        var body = end != null ? Shooter.Launch(end, Transform.Position, Transform.Rotation, -BulletSpeed) : null;
        // Sent off along the barrel, an end then stands upright wherever it lands.
        if (body != null) body.Rotation = 0f;
    }
}
