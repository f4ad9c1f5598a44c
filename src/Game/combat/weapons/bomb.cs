using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Fighter;
using Hingefight.Game.State;
using Hingefight.Game.Scenes;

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
    public float speed;
    public SpriteRenderer? gunsprite;
    public GameObject[]? SuperBullet;
    public float Speed;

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

        if (Cooldown <= MovedAbove) { if (rb != null) rb.Constraints = BodyConstraints.None; }
        else Shooter.Nudge(rb, Power, speed);

        Shooter.Aim(PlayerOneOrTwo, DirPlayer, SkinChoose, leftJoystick, rightJoystick, ref direction, ref JoystickOnZero, ref Power, rb, maniment);

        if (Cooldown <= 0) Gauge.ArmAndRelease(direction, timeFirsAtt, JoystickOnZero, ref PowerhitReady, ref directionChosen);

        if (directionChosen)
        {
            directionChosen = false;
            Throw();
        }
        if (gunsprite != null) gunsprite.Color = Cooldown <= 0 ? Ready : Cooling;
    }

    void Throw()
    {
        Cooldown = PowerCooldown;
        if (PowerAbility != null) source?.PlayOneShot(PowerAbility, 1f);
        // With every bomb still out the sound has played and the cooldown runs, but nothing flies.
        var thrown = Shooter.Free(SuperBullet);
        if (thrown == null) return;
        var body = Shooter.Launch(thrown, Transform.Position, Transform.Rotation, Vector2.Zero);
        body?.AddForce(Power * Speed, ForceMode.Impulse);
        body?.AddTorque(Speed * TorqueFactor, ForceMode.Force);
        Shooter.Nudge(rb, Power, speed / 2f);
    }
}
