using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Fighter;
using Hingefight.Game.State;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Combat.Weapons;

/// <summary>
/// The flail: a ball on a string, steered by the stick. Its power hangs the ball still in the air
/// for a moment and sets off a blast around it; a clash with a weapon brakes the ball.
/// </summary>
public sealed class Yoyo : Component
{
    public const int PowerCooldown = 200;
    public const int DirectionFrozenFrom = 150; // the ball hangs, and the aim is held, while Cooldown is above this
    public const int PowerCounter = 30;
    public const float SteerFactor = 1.2f;
    public const float ClashBrake = 1.3f;       // the ball's speed divided by this at a clash
    public const float BrakePerStep = 1.275f;   // then by this on each of the next steps
    public const int BrakeSteps = 3;
    const float KnockBackForce = 1030f;
    const float KnockBackRadius = 1.26f;
    static readonly Color SpentIndicator = new(0.7f, 0.7f, 0.7f, 1f);
    static readonly Color BlueIndicator = new(0f, 0.3f, 1f, 1f);
    static readonly Color RedIndicator = new(1f, 0.3f, 0f, 1f);

    public GameManager? SkinChoose;
    public LeftJoystick? leftJoystick;
    public RightJoystick? rightJoystick;
    public float speed;
    public Body? rb;
    public Vector2 YoyoMoove;
    public Vector2 YoyoPower;
    public bool PlayerOneOrTwo;
    public int timeFirsAtt;
    public bool PowerhitReady;
    public bool directionChosen;
    public int yoyoPower;
    public int Cooldown;
    public bool IsBlue;
    public PlayerDirection? DirPlayer;
    public bool JoystickOnZero;
    public SpriteRenderer? ImageIsReady;
    public AudioSource? source;
    public AudioClip? PowerAbility;
    public GameManager? gManag;
    public GameObject? Manager;
    public GameObject? Bras;
    public GameObject? YOYO;
    public ParticleSystem? TrailYOYO;
    public GameObject? ExplosionYoyo;
    public LineRenderer? filDuYoyo;
    public float distance;
    public PointEffector? KnockBack;
    public CircleCollider? KnockBackTaille;
    public int stopCounter;

    protected override void OnStart()
    {
        source ??= GameObject.Find(ObjectNames.SoundEffect)?.GetComponent<AudioSource>();
        Manager = GameManager.instance?.GameObject;
        gManag = Manager?.GetComponent<GameManager>();
        SkinChoose = gManag;
        if (PlayerOneOrTwo) DirPlayer = GameObject.Find("bout2")?.GetComponent<PlayerDirection>();
        if (KnockBack != null) KnockBack.ForceMagnitude = KnockBackForce;
        if (KnockBackTaille != null) KnockBackTaille.Radius = KnockBackRadius;
    }

    protected override void OnStep()
    {
        var ball = rb != null ? rb.Position : Transform.Position;
        if (Bras != null)
        {
            distance = Vector2.Distance(Bras.Transform.Position, ball);
            if (filDuYoyo != null && filDuYoyo.PositionCount >= 2)
            {
                filDuYoyo.SetPosition(0, ball);
                filDuYoyo.SetPosition(1, Bras.Transform.Position);
            }
        }

        timeFirsAtt += 1;
        yoyoPower -= 1;
        Cooldown -= 1;

        WeaponStick.Read(PlayerOneOrTwo, DirPlayer, SkinChoose, leftJoystick, rightJoystick, ref YoyoMoove, ref JoystickOnZero);
        YoyoMoove = WeaponStick.Normalized(YoyoMoove);
        if (YoyoMoove != Vector2.Zero && Cooldown < DirectionFrozenFrom) YoyoPower = YoyoMoove;

        if (Cooldown <= 0)
        {
            Gauge.ArmAndRelease(YoyoMoove, timeFirsAtt, JoystickOnZero, ref PowerhitReady, ref directionChosen);
        }

        if (directionChosen)
        {
            directionChosen = false;
            if (PowerAbility != null) source?.PlayOneShot(PowerAbility, 1f);
            ExplosionYoyo?.SetActive(true);
            yoyoPower = PowerCounter;
            Cooldown = PowerCooldown;
            SetTrail(Color.White);
            if (ImageIsReady != null) ImageIsReady.Color = SpentIndicator;
        }

        if (rb != null)
        {
            if (yoyoPower <= 0) rb.Constraints = BodyConstraints.None;
            if (Cooldown > DirectionFrozenFrom) rb.Constraints = BodyConstraints.FreezeAll;
            else rb.AddForce(YoyoMoove * speed * SteerFactor * Time.StepDuration, ForceMode.Force);
        }

        if (Cooldown <= 0)
        {
            SetTrail(IsBlue ? ControllerCycle.BlueReady : ControllerCycle.RedReady);
            if (ImageIsReady != null) ImageIsReady.Color = IsBlue ? BlueIndicator : RedIndicator;
        }

        if (stopCounter > 0)
        {
            stopCounter -= 1;
            if (rb != null) rb.Velocity /= BrakePerStep;
        }
    }

    protected override void OnContact(Contact c)
    {
        if (c.GameObject.Tag != "arme") return;
        if (rb != null) rb.Velocity /= ClashBrake;
        stopCounter = BrakeSteps;
    }

    void SetTrail(Color c)
    {
        if (TrailYOYO == null) return;
        TrailYOYO.ColorOverLifetimeStart = c;
        TrailYOYO.ColorOverLifetimeEnd = c.WithAlpha(0f);
    }
}
