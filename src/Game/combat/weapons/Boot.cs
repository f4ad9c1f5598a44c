using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Fighter;
using Hingefight.Game.State;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Combat.Weapons;

/// <summary>
/// The boots: fast legs, and a power that jumps the fighter straight up and sets off an
/// explosion where the boot first lands.
/// </summary>
public sealed class Boot : Component
{
    const int PowerCooldown = 200;
    const int DirectionFrozenFrom = 150; // Cooldown from which the power's direction no longer follows the stick
    const float FastLegs = 2000f;        // degrees per second
    const float KnockBackForce = 1045f;
    const float KnockBackRadius = 1.61f;
    static readonly Vector2 Jump = new(0, 75);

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
    public GameObject? Camera;
    public Jambe? vite;
    public Jambe? vite2;
    public GameObject? YOYO;
    public ParticleSystem? TrailYOYO;
    public GameObject? ExplosionYoyo;
    public bool GoOn;
    public PointEffector? KnockBack;
    public CircleCollider? KnockBackTaille;
    public AudioClip? PowerAbilityExplosion;

    Color ReadyTrail => IsBlue ? ControllerCycle.BlueReady : ControllerCycle.RedReady;

    protected override void OnStart()
    {
        source ??= GameObject.Find(ObjectNames.SoundEffect)?.GetComponent<AudioSource>();
        Manager = GameManager.instance?.GameObject;
        gManag = Manager?.GetComponent<GameManager>();
        SkinChoose = GameManager.instance;
        if (PlayerOneOrTwo) DirPlayer = GameObject.Find("bout2")?.GetComponent<PlayerDirection>();
        if (vite != null) vite.revSpeed = FastLegs;
        if (vite2 != null) vite2.revSpeed = FastLegs;
        if (KnockBack != null) KnockBack.ForceMagnitude = KnockBackForce;
        if (KnockBackTaille != null) KnockBackTaille.Radius = KnockBackRadius;
    }

    protected override void OnStep()
    {
        timeFirsAtt += 1;
        yoyoPower -= 1;
        Cooldown -= 1;

        WeaponStick.Read(PlayerOneOrTwo, DirPlayer, SkinChoose, leftJoystick, rightJoystick, ref YoyoMoove, ref JoystickOnZero);
        YoyoMoove = WeaponStick.Normalized(YoyoMoove);
        if (YoyoMoove != Vector2.Zero && Cooldown < DirectionFrozenFrom) YoyoPower = YoyoMoove;

        if (Cooldown <= 0)
        {
            if (YoyoMoove.Length() > 0.2f && timeFirsAtt > ControllerCycle.WarmUpSteps) PowerhitReady = true;
            if (YoyoMoove == Vector2.Zero && PowerhitReady && !JoystickOnZero)
            {
                PowerhitReady = false;
                directionChosen = true;
                GoOn = false;
            }
        }

        if (directionChosen)
        {
            directionChosen = false;
            if (PowerAbility != null) source?.PlayOneShot(PowerAbility, 1f);
            yoyoPower = 30;
            Cooldown = PowerCooldown;
            rb?.AddForce(Jump, ForceMode.Impulse);
            SetTrail(Color.White);
            GoOn = true;
        }

        if (Cooldown <= 0)
        {
            SetTrail(ReadyTrail);
            GoOn = false;
        }
    }

    protected override void OnContact(Contact c)
    {
        if (!GoOn) return;
        GoOn = false;
        if (ExplosionYoyo == null || ExplosionYoyo.ActiveInHierarchy) return;
        if (PowerAbilityExplosion != null) source?.PlayOneShot(PowerAbilityExplosion, 1f);
        ExplosionYoyo.Transform.Position = Transform.Position;
        ExplosionYoyo.Transform.Rotation = Transform.Rotation;
        ExplosionYoyo.SetActive(true);
    }

    void SetTrail(Color c)
    {
        if (TrailYOYO == null) return;
        TrailYOYO.ColorOverLifetimeStart = c;
        TrailYOYO.ColorOverLifetimeEnd = c.WithAlpha(0f);
    }
}
