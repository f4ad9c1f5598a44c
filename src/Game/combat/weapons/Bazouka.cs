using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Combat.Weapons;

/// <summary>
/// The bazooka: a rocket every 75 steps while aimed, each kicking the tube back; its power fires
/// a shell with a hard recoil, or, aimed steeply down, lifts the fighter in a rocket jump.
/// </summary>
public sealed class Bazouka : Component
{
    const int PowerCooldown = 220;
    const int FreedAt = 170;           // Cooldown at which the power's rotation freeze ends: 50 steps after it
    const int KickUntil = 216;         // a level shot kicks while Cooldown is at least this: 5 steps
    const int JumpUntil = 211;         // a downward shot lifts while Cooldown is at least this: 10 steps
    public const int ShotEvery = 75;
    const int Magazine = 3;            // ShootNumber above which a reload is counted: four shots
    const int Reload = 130;            // counted, but the bazooka never waits for it
    public const float RocketDamage = 0.09f;
    const float RocketScale = 1.3f;
    const float ShellFactor = 0.2f;    // the shell leaves with a fifth of a rocket's impulse
    const float SteepDown = -0.7f;     // Power.y below this is a rocket jump
    const int LevelRecoil = 20;
    const int JumpRecoil = 35;
    const float JumpLift = 1.7f;       // the jump's push is PowerRecul ÷ this, straight up
    static readonly Vector2 RocketKick = new(0, 10);
    const float Barrel = -1f;          // the tube points along −y of its shot axes: shots take −SpeedBull, kicks push +y

    public static readonly Color Ready = new(1, 1, 1, 1);
    public static readonly Color Cooling = new(0, 0, 0, 0);

    public readonly ControllerCycle cycle = new();
    public int CoolDownShoot;
    public float speed;
    public SpriteRenderer? gunsprite;
    public AudioClip? PowerAbilityBigShot;
    public GameObject[]? arrow;
    public GameObject? SuperBullet;
    public Vector2 BulletSpeed;
    public float SpeedBull;
    public int ShootNumber;
    public int ReloadTime;
    public HingeJoint? mainHing;
    public GameObject? SuperShootParticle;
    public int PowerRecul;

    protected override void OnStart()
    {
        cycle.SetUp(GameObject);
        if (arrow != null)
            foreach (var rocket in arrow)
                if (rocket != null) rocket.Transform.LocalScale *= RocketScale;
        if (mainHing != null) mainHing.UseLimits = false;
    }

    protected override void OnStep()
    {
        cycle.Tick();
        CoolDownShoot += 1;

        if (Shooter.Trigger(cycle)) ShellShot();
        if (gunsprite != null) gunsprite.Color = cycle.Cooldown <= 0 ? Ready : Cooling;

        // A kinematic move sets the body's speed for its step and would swallow the kick, so the
        // level recoil's move shifts the tube where it stands; the rocket jump is the move itself.
        if (PowerRecul == LevelRecoil && cycle.Cooldown >= KickUntil)
        {
            Shift();
            cycle.rb?.AddRelativeForce(Shooter.Barrel(new Vector2(0, LevelRecoil), Barrel), ForceMode.Impulse);
        }
        if (PowerRecul == JumpRecoil && cycle.Cooldown >= JumpUntil)
        {
            var lift = new Vector2(0, JumpRecoil / JumpLift);
            Shooter.Nudge(cycle.rb, lift, speed);
            cycle.rb?.AddForce(lift, ForceMode.Impulse);
        }

        if (cycle.Cooldown == FreedAt && cycle.rb != null) cycle.rb.Constraints = BodyConstraints.None;

        if (ReloadTime > 0) ReloadTime -= 1;

        if (Shooter.Aimed(cycle) && CoolDownShoot >= ShotEvery)
        {
            CoolDownShoot = 0;
            BulletSpeed.Y = -SpeedBull;
            var rocket = Shooter.Shoot(cycle, arrow, Transform, Shooter.Barrel(BulletSpeed, Barrel));
            if (rocket == null) return;
            if (Shooter.LastOfMagazine(ref ShootNumber, Magazine)) ReloadTime = Reload;
            var hit = rocket.GetComponent<CollisionWeapon>();
            if (hit != null) hit.DAMAGE = RocketDamage;
            cycle.rb?.AddRelativeForce(Shooter.Barrel(RocketKick, Barrel), ForceMode.Impulse);
        }
    }

    void Shift()
    {
        if (cycle.rb != null) cycle.rb.Position += cycle.Power * speed * Time.StepDuration;
    }

    void ShellShot()
    {
        if (PowerAbilityBigShot != null) cycle.source?.PlayOneShot(PowerAbilityBigShot, 1f);
        cycle.Restart(PowerCooldown);
        if (SuperBullet != null)
        {
            SuperBullet.SetActive(false);
            BulletSpeed.Y = -SpeedBull;
            var shell = Shooter.Launch(SuperBullet, Transform.Position, Transform.Rotation, Shooter.Barrel(BulletSpeed * ShellFactor, Barrel));
            if (shell != null) shell.Rotation = 0f;
        }
        Shift();
        if (cycle.rb != null) cycle.rb.Constraints = BodyConstraints.FreezeRotation;
        SuperShootParticle?.SetActive(true);
        PowerRecul = cycle.Power.Y < SteepDown ? JumpRecoil : LevelRecoil;
    }
}
