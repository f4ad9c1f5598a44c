using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Combat.Weapons;

/// <summary>
/// The sniper rifle: a hard-hitting bullet every 55 steps while aimed; its power fires one heavy
/// bullet, turned round, that restarts even when the last one is still in flight.
/// </summary>
public sealed class Sniper : Component
{
    const int PowerCooldown = 220;
    const int MovedAbove = 220;     // Cooldown above which the rifle is moved along the aim: only a start value gives it
    const int ShotEvery = 55;
    const int Magazine = 3;         // ShootNumber above which a reload is counted: four shots
    const int Reload = 110;         // counted, but the rifle never waits for it
    public const float ShotDamage = 0.24f;
    const float HeavyTurn = 180f;   // degrees: the heavy bullet is turned round before it leaves
    const float Barrel = 1f;

    public static readonly Color BlueReady = new(0, 1, 1, 1);
    public static readonly Color RedReady = new(1, 0, 0, 1);

    public readonly ControllerCycle cycle = new();
    public int CoolDownShoot;
    public float speed;
    public SpriteRenderer? gunsprite;
    public AudioClip? PowerAbilityBigShot;
    public GameObject[]? arrow;
    public GameObject? SuperBullet;
    public Vector2 BulletSpeed;
    public float Speed;
    public float SpeedUltime;
    public int ShootNumber;
    public int ReloadTime;

    protected override void OnStart()
    {
        cycle.SetUp(GameObject);
    }

    protected override void OnStep()
    {
        cycle.Tick();
        CoolDownShoot += 1;

        // The rifle never clears its body's constraints: only the move.
        if (cycle.Cooldown > MovedAbove) Shooter.Nudge(cycle.rb, cycle.Power, speed);

        if (Shooter.Trigger(cycle)) HeavyShot();
        if (gunsprite != null) gunsprite.Color = cycle.Cooldown <= 0 ? (cycle.PlayerOneOrTwo ? RedReady : BlueReady) : Color.Black;

        if (ReloadTime > 0) ReloadTime -= 1;

        if (Shooter.Aimed(cycle) && CoolDownShoot >= ShotEvery)
        {
            CoolDownShoot = 0;
            BulletSpeed.Y = Speed;
            var shot = Shooter.Shoot(cycle, arrow, Transform, Shooter.Barrel(BulletSpeed, Barrel));
            if (shot == null) return;
            if (Shooter.LastOfMagazine(ref ShootNumber, Magazine)) ReloadTime = Reload;
            var hit = shot.GetComponent<CollisionWeapon>();
            if (hit != null) hit.DAMAGE = ShotDamage;
            Shooter.Nudge(cycle.rb, cycle.Power, speed / 2f);
        }
    }

    void HeavyShot()
    {
        if (PowerAbilityBigShot != null) cycle.source?.PlayOneShot(PowerAbilityBigShot, 1f);
        cycle.Restart(PowerCooldown);
        if (SuperBullet != null)
        {
            // Switched off first, so a heavy bullet still in flight starts over.
            SuperBullet.SetActive(false);
            BulletSpeed.Y = SpeedUltime;
            Shooter.Launch(SuperBullet, Transform.Position, Transform.Rotation + HeavyTurn, Shooter.Barrel(BulletSpeed, Barrel));
        }
        Shooter.Nudge(cycle.rb, cycle.Power, speed);
    }
}
