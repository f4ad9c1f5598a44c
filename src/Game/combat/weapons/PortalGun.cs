using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Fighter;
using Hingefight.Game.State;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Combat.Weapons;

/// <summary>The portal gun: each release fires the next end of its portal pair, one and then the other.</summary>
public sealed class PortalGun : Component
{
    const int PowerCooldown = 20;
    const int MovedAbove = 220;   // Cooldown above which the body is moved instead of freed: only a start value gives it
    const int ShotEvery = 40;     // its automatic-fire test only restarts the count: it has no ordinary shot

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
    public GameManager? gManag;
    public GameObject? Manager;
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
        source ??= GameObject.Find(ObjectNames.SoundEffect)?.GetComponent<AudioSource>();
        Manager = GameManager.instance?.GameObject;
        gManag = Manager?.GetComponent<GameManager>();
        SkinChoose = GameManager.instance;
        rb = GetComponent<Body>();
        if (PlayerOneOrTwo) DirPlayer = GameObject.Find("bout2")?.GetComponent<PlayerDirection>();
        gunsprite = GetComponent<SpriteRenderer>();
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
            FireEnd();
        }

        if (ReloadTime > 0) ReloadTime -= 1;
        if (timeFirsAtt > ControllerCycle.WarmUpSteps && direction != Vector2.Zero && ReloadTime <= 0 && CoolDownShoot >= ShotEvery)
            CoolDownShoot = 0;
    }

    void FireEnd()
    {
        BulletSpeed.X = -Speed;
        GameObject? end;
        if (TimePortal == 0)
        {
            if (PowerAbility1 != null) source?.PlayOneShot(PowerAbility1, 1f);
            end = SuperBullet2;
            TimePortal = 1;
        }
        else
        {
            if (PowerAbility2 != null) source?.PlayOneShot(PowerAbility2, 1f);
            end = SuperBullet1;
            TimePortal = 0;
        }
        Cooldown = PowerCooldown;
        // The gun points along −x of its shot axes; an end still open is only moved.
        var body = end != null ? Shooter.Launch(end, Transform.Position, Transform.Rotation, -BulletSpeed) : null;
        // Sent off along the barrel, an end then stands upright wherever it lands.
        if (body != null) body.Rotation = 0f;
    }
}
