using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Fighter;
using Hingefight.Game.State;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Combat.Weapons;

/// <summary>
/// The shield. Its power makes it bigger and all but immovable, and rams it along the last aim,
/// the arm and torso held straight behind it; it shrinks back a little after the ram.
/// </summary>
public sealed class Bouclier : Component
{
    public const int PowerCooldown = 200;
    public const int DirectionFrozenFrom = 150;
    public const int RamUntil = 150;        // the ram runs while Cooldown is above this: 50 steps
    public const int ShrinksAt = 120;
    public const int PowerCounter = 30;
    public const float Growth = 1.6f;
    public const float Anchored = 10000f;   // the shield's drag while it is big
    public const float RamSpeed = 40f;      // world units a second along the aim
    static readonly Color SpentIndicator = new(0.7f, 0.7f, 0.7f, 1f);

    public GameManager? SkinChoose;
    public LeftJoystick? leftJoystick;
    public RightJoystick? rightJoystick;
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
    public GameObject? avantBras;
    public GameObject? Corps;
    public float distance;

    Body? arm, forearm, torso;
    bool holding; // the ram's rotation lock is on and is ours to take off

    protected override void OnStart()
    {
        source ??= GameObject.Find(ObjectNames.SoundEffect)?.GetComponent<AudioSource>();
        Manager = GameManager.instance?.GameObject;
        gManag = Manager?.GetComponent<GameManager>();
        SkinChoose = gManag;
        if (PlayerOneOrTwo) DirPlayer = GameObject.Find("bout2")?.GetComponent<PlayerDirection>();
        arm = Bras?.GetComponent<Body>();
        forearm = avantBras?.GetComponent<Body>();
        torso = Corps?.GetComponent<Body>();
    }

    protected override void OnStep()
    {
        if (Bras != null) distance = Vector2.Distance(Bras.Transform.Position, Transform.Position);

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
            yoyoPower = PowerCounter;
            Cooldown = PowerCooldown;
            if (rb != null)
            {
                rb.Transform.LocalScale *= Growth;
                rb.Drag = Anchored;
            }
            if (ImageIsReady != null) ImageIsReady.Color = SpentIndicator;
        }

        if (Cooldown == ShrinksAt && rb != null)
        {
            rb.Drag = 0f;
            rb.Transform.LocalScale /= Growth;
        }

        if (Cooldown > RamUntil)
        {
            Hold(true);
            rb?.MovePosition(rb.Position + YoyoPower * RamSpeed * Time.StepDuration);
        }
        else if (holding && yoyoPower <= 0)
        {
            // Only the lock the ram put on comes off: other effects may hold these bodies too.
            Hold(false);
        }

        if (Cooldown <= 0 && ImageIsReady != null) ImageIsReady.Color = IsBlue ? ControllerCycle.BlueReady : ControllerCycle.RedReady;
    }

    void Hold(bool on)
    {
        holding = on;
        Lock(rb, on);
        Lock(arm, on);
        Lock(forearm, on);
        Lock(torso, on);
    }

    static void Lock(Body? b, bool on)
    {
        if (b == null) return;
        if (on) b.Constraints |= BodyConstraints.FreezeRotation;
        else b.Constraints &= ~BodyConstraints.FreezeRotation;
    }
}
