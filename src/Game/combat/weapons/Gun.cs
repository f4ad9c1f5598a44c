using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Combat.Weapons;

/// <summary>
/// The gun: fires a bullet every 40 steps while aimed, four to a magazine and then a reload;
/// its power is a fan of three heavy bullets.
/// </summary>
public sealed class Gun : Component
{
    const int PowerCooldown = 190;
    const int MovedAbove = 220;     // Cooldown above which the body is moved instead of freed: only a start value gives it
    const int ShotEvery = 40;       // steps between automatic shots
    const int Magazine = 3;         // ShootNumber above which the gun reloads: four shots
    const int Reload = 110;
    const float SuperShotFactor = 1.5f;
    const float FanAngle = 10f;     // degrees either side of the middle heavy bullet
    const float Barrel = 1f;        // shots leave along +y of the shot axes

    public static readonly Color BlueReady = new(0, 0.7f, 1, 1);
    public static readonly Color RedReady = new(1, 0, 0, 1);

    public readonly ControllerCycle cycle = new();
    public int CoolDownShoot;
    public float speed;
    public SpriteRenderer? gunsprite;
    public AudioClip? PowerAbilityBigShot;
    public GameObject[]? arrow;
    public GameObject? SuperBullet;
    public GameObject? SuperBullet1;
    public GameObject? SuperBullet2;
    public Vector2 BulletSpeed;
    public float Speed;
    public int ShootNumber;
    public int ReloadTime;
    public GameObject? Fumer;

    protected override void OnStart()
    {
        cycle.SetUp(GameObject);
        // The indicator is the scene's sprite renderer; without one the gun's own picture shows it.
        gunsprite ??= GetComponent<SpriteRenderer>();
    }

    protected override void OnStep()
    {
        cycle.Tick();
        CoolDownShoot += 1;

        if (cycle.Cooldown <= MovedAbove) { if (cycle.rb != null) cycle.rb.Constraints = BodyConstraints.None; }
        else Shooter.Nudge(cycle.rb, cycle.Power, speed);

        if (Shooter.Trigger(cycle)) FanShot();
        if (gunsprite != null) gunsprite.Color = cycle.Cooldown <= 0 ? (cycle.PlayerOneOrTwo ? RedReady : BlueReady) : Color.Black;

        if (ReloadTime > 0) ReloadTime -= 1;

        if (Shooter.Aimed(cycle) && CoolDownShoot >= ShotEvery && ReloadTime <= 0)
        {
            CoolDownShoot = 0;
            BulletSpeed.Y = Speed;
            if (Shooter.Shoot(cycle, arrow, Transform, Shooter.Barrel(BulletSpeed, Barrel)) == null) return;
            if (Shooter.LastOfMagazine(ref ShootNumber, Magazine))
            {
                ReloadTime = Reload;
                Fumer?.SetActive(true);
            }
            Shooter.Nudge(cycle.rb, cycle.Power, speed / 2f);
        }
    }

    void FanShot()
    {
        if (PowerAbilityBigShot != null) cycle.source?.PlayOneShot(PowerAbilityBigShot, 1f);
        cycle.Restart(PowerCooldown);
        BulletSpeed.Y = Speed;
        var impulse = Shooter.Barrel(BulletSpeed * SuperShotFactor, Barrel);
        var at = Transform.Position;
        float turn = Transform.Rotation;
        if (SuperBullet != null) Shooter.Launch(SuperBullet, at, turn, impulse);
        if (cycle.rb != null) cycle.rb.Constraints = BodyConstraints.FreezeRotation;
        Shooter.Nudge(cycle.rb, cycle.Power, speed);
        if (SuperBullet1 != null) Shooter.Launch(SuperBullet1, at, turn + FanAngle, impulse);
        if (SuperBullet2 != null) Shooter.Launch(SuperBullet2, at, turn - FanAngle, impulse);
    }
}
