using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Fighter;
using Hingefight.Game.State;
using Hingefight.Game.Scenes;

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

    public GameManager? SkinChoose;
    public LeftJoystick? leftJoystick;
    public RightJoystick? rightJoystick;
    public bool PlayerOneOrTwo;
    public Vector2 direction;
    public Vector2 Power;
    public int timeFirsAtt;
    public bool PowerhitReady;
    public bool directionChosen;
    public int Cooldown;
    public float maniment;
    public Body? rb;
    public PlayerDirection? DirPlayer;
    public bool JoystickOnZero;
    public AudioSource? source;
    public AudioClip? PowerAbility;
    public GameManager? gManag;
    public GameObject? Manager;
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
        source ??= GameObject.Find(ObjectNames.SoundEffect)?.GetComponent<AudioSource>();
        Manager = GameManager.instance?.GameObject;
        gManag = Manager?.GetComponent<GameManager>();
        SkinChoose = GameManager.instance;
        rb = GetComponent<Body>();
        if (PlayerOneOrTwo) DirPlayer = GameObject.Find("bout2")?.GetComponent<PlayerDirection>();
        // The indicator is the scene's sprite renderer; without one the gun's own picture shows it.
        gunsprite ??= GetComponent<SpriteRenderer>();
    }

    protected override void OnStep()
    {
        timeFirsAtt += 1;
        Cooldown -= 1;
        CoolDownShoot += 1;

        if (Cooldown <= MovedAbove) { if (rb != null) rb.Constraints = BodyConstraints.None; }
        else Shooter.Nudge(rb, Power, speed);

        Shooter.Aim(PlayerOneOrTwo, DirPlayer, SkinChoose, leftJoystick, rightJoystick, ref direction, ref JoystickOnZero, ref Power, rb, maniment);

        if (Cooldown <= 0) Gauge.ArmAndRelease(direction, timeFirsAtt, JoystickOnZero, ref PowerhitReady, ref directionChosen);
        if (directionChosen)
        {
            directionChosen = false;
            FanShot();
        }
        if (gunsprite != null) gunsprite.Color = Cooldown <= 0 ? (PlayerOneOrTwo ? RedReady : BlueReady) : Color.Black;

        if (ReloadTime > 0) ReloadTime -= 1;

        if (timeFirsAtt > ControllerCycle.WarmUpSteps && direction != Vector2.Zero && CoolDownShoot >= ShotEvery && ReloadTime <= 0)
        {
            CoolDownShoot = 0;
            var shot = Shooter.Free(arrow);
            if (shot == null) return;
            BulletSpeed.Y = Speed;
            Shooter.Launch(shot, Transform.Position, Transform.Rotation, Shooter.Barrel(BulletSpeed, Barrel));
            if (PowerAbility != null) source?.PlayOneShot(PowerAbility, 1f);
            ShootNumber += 1;
            if (ShootNumber > Magazine)
            {
                ShootNumber = 0;
                ReloadTime = Reload;
                Fumer?.SetActive(true);
            }
            Shooter.Nudge(rb, Power, speed / 2f);
        }
    }

    void FanShot()
    {
        if (PowerAbilityBigShot != null) source?.PlayOneShot(PowerAbilityBigShot, 1f);
        Cooldown = PowerCooldown;
        BulletSpeed.Y = Speed;
        var impulse = Shooter.Barrel(BulletSpeed * SuperShotFactor, Barrel);
        var at = Transform.Position;
        float turn = Transform.Rotation;
        if (SuperBullet != null) Shooter.Launch(SuperBullet, at, turn, impulse);
        if (rb != null) rb.Constraints = BodyConstraints.FreezeRotation;
        Shooter.Nudge(rb, Power, speed);
        if (SuperBullet1 != null) Shooter.Launch(SuperBullet1, at, turn + FanAngle, impulse);
        if (SuperBullet2 != null) Shooter.Launch(SuperBullet2, at, turn - FanAngle, impulse);
    }
}
