using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Fighter;
using Hingefight.Game.State;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Combat.Weapons;

/// <summary>
/// The lance, steered by the stick. Its power is a burst of thrusts: the lance slides forward
/// through the hand and back again, its angle held, each forward stroke pushed along the aim.
/// </summary>
public sealed class Lance : Component
{
    public const int PowerCooldown = 200;
    public const int DirectionFrozenFrom = 150;
    public const int ThrustsUntil = 130;       // the strokes run while Cooldown is above this: 70 steps
    public const int PowerCounter = 30;
    public const float ThrustFactor = 5f;
    public const float BackSlower = 1.5f;      // the back stroke is this much slower than the forward one
    public const float SlideFront = 0.65f;     // the slide turns back beyond this
    public const float SlideRest = -0.1f;      // and forward again below this, where it rests
    static readonly Color Spent = Color.White;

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
    public HingeJoint? JointManche;
    public float NewAnchorSpeed;
    public bool AvantArriere;
    public bool avant;

    /// <summary>
    /// How far the hinge has slid along the lance. The lance points along its own x axis from
    /// the grip, so a slide forward moves the hinge towards the butt: the lance runs out ahead.
    /// </summary>
    public float Slide
    {
        get => JointManche != null ? -JointManche.Anchor.X : 0f;
        set { if (JointManche != null) JointManche.Anchor = new Vector2(-value, 0f); }
    }

    protected override void OnStart()
    {
        source ??= GameObject.Find(ObjectNames.SoundEffect)?.GetComponent<AudioSource>();
        Manager = GameManager.instance?.GameObject;
        gManag = Manager?.GetComponent<GameManager>();
        SkinChoose = gManag;
        if (PlayerOneOrTwo) DirPlayer = GameObject.Find("bout2")?.GetComponent<PlayerDirection>();
    }

    protected override void OnStep()
    {
        rb?.AddForce(YoyoMoove * speed * Time.StepDuration, ForceMode.Force);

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
            yoyoPower = PowerCounter;
            Cooldown = PowerCooldown;
            if (ImageIsReady != null) ImageIsReady.Color = Spent;
            if (rb != null) rb.Constraints = BodyConstraints.FreezeRotation;
        }

        if (Cooldown > ThrustsUntil) Stroke();
        if (Cooldown == ThrustsUntil)
        {
            Slide = SlideRest;
            if (rb != null) rb.Constraints = BodyConstraints.None;
            // The next power starts from rest with a sounded forward stroke, wherever this one stopped.
            AvantArriere = false;
            avant = false;
        }

        if (Cooldown <= 0 && ImageIsReady != null) ImageIsReady.Color = IsBlue ? ControllerCycle.BlueReady : ControllerCycle.RedReady;
    }

    void Stroke()
    {
        float y = Slide;
        if (!AvantArriere)
        {
            Slide = y + NewAnchorSpeed;
            rb?.AddForce(YoyoPower * ThrustFactor * speed * Time.StepDuration, ForceMode.Force);
            if (!avant)
            {
                if (PowerAbility != null) source?.PlayOneShot(PowerAbility, 1f);
                avant = true;
            }
        }
        else
        {
            Slide = y - NewAnchorSpeed / BackSlower;
            avant = false;
        }
        if (Slide > SlideFront) AvantArriere = true;
        if (Slide < SlideRest) AvantArriere = false;
    }
}
