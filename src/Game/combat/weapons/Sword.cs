using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Fighter;
using Hingefight.Game.State;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Combat.Weapons;

/// <summary>The sword: carried by the hand; its power is a dash along the stick that drains a gauge.</summary>
public sealed class Sword : Component
{
    public GameManager? SkinChoose;
    public Vector2 Powerhit;
    public Vector2 direction;
    public int RecupHit;
    public bool PlayerOneOrTwo;
    public Body? rbSword;
    public float speed2 = 40f;
    public LeftJoystick? leftJoystick;
    public RightJoystick? rightJoystick;
    public int timeFirsAtt;
    public bool PowerhitReady;
    public bool directionChosen;
    public float Propulsion;
    public float PropulsionPower;
    public Color Base;
    public bool zeroAtteintGaz;
    public bool playerPress;
    public GameObject? Gaz;
    public LineRenderer? SwordCharge;
    public Jambe? Jambecode1;
    public Jambe? Jambecode2;
    public GameObject? Jambe1;
    public GameObject? Jambe2;
    public PlayerDirection? DirPlayer;
    public bool JoystickOnZero;
    public AudioSource? source;
    public AudioClip? PowerAbility;
    public GameManager? gManag;
    public GameObject? Manager;
    public GameObject? Camera;

    /// <summary>While RecupHit is at least this (the first 71 steps after firing) the dash keeps its aim and the stick is ignored.</summary>
    const int LockedAim = 30;
    /// <summary>After a spent dash the legs stay still until the gauge is back to this.</summary>
    const float LegsBack = -3.1f;

    protected override void OnStart()
    {
        source ??= GameObject.Find(ObjectNames.SoundEffect)?.GetComponent<AudioSource>();
        Manager = GameManager.instance?.GameObject;
        gManag = Manager?.GetComponent<GameManager>();
        SkinChoose = GameManager.instance;
        InvokeRepeating(recupstate, Gauge.FirstRefill, Gauge.RefillEvery);
        if (SwordCharge != null) Base = SwordCharge.StartColor;
        Jambecode1 = Jambe1?.GetComponent<Jambe>();
        Jambecode2 = Jambe2?.GetComponent<Jambe>();
        if (PlayerOneOrTwo) DirPlayer = GameObject.Find("bout2")?.GetComponent<PlayerDirection>();
    }

    public void recupstate() => Propulsion = Gauge.Refill(Propulsion, SwordCharge);

    protected override void OnStep()
    {
        if (Jambecode1 != null) Jambecode1.WeaponMoove = Powerhit;
        if (Jambecode2 != null) Jambecode2.WeaponMoove = Powerhit;

        if (RecupHit >= LockedAim) direction = Powerhit / 2f;
        else WeaponStick.Read(PlayerOneOrTwo, DirPlayer, SkinChoose, leftJoystick, rightJoystick, ref direction, ref JoystickOnZero);
        if (direction != Vector2.Zero) Powerhit = direction * 2f;

        direction = WeaponStick.Normalized(direction);
        Gauge.ArmAndRelease(direction, timeFirsAtt, JoystickOnZero, ref PowerhitReady, ref directionChosen);
        timeFirsAtt += 1;

        if (Propulsion <= Gauge.Full)
        {
            if (zeroAtteintGaz)
            {
                zeroAtteintGaz = false;
                if (SwordCharge != null) SwordCharge.StartColor = Base;
            }
        }
        else if (zeroAtteintGaz && Propulsion > LegsBack)
        {
            Powerhit = Vector2.Zero;
        }

        if (RecupHit > 0)
        {
            RecupHit -= 1;
            if (Propulsion <= 0f)
            {
                Propulsion += Gauge.Drain;
                Gauge.Show(SwordCharge, Propulsion);
                if (rbSword != null) rbSword.MovePosition(rbSword.Position + Powerhit * speed2 * Time.StepDuration);
            }
            else Spent();
        }

        if (directionChosen)
        {
            Gauge.Show(SwordCharge, Propulsion);
            if (Propulsion <= Gauge.Full && timeFirsAtt > ControllerCycle.WarmUpSteps)
            {
                if (PowerAbility != null) source?.PlayOneShot(PowerAbility, 1f);
                RecupHit = Gauge.PowerSteps;
                Gaz?.SetActive(true);
                if (SwordCharge != null) SwordCharge.StartColor = Color.Black;
            }
            directionChosen = false;
        }
    }

    void Spent()
    {
        Powerhit = Vector2.Zero;
        Propulsion = 0f;
        Gaz?.SetActive(false);
        zeroAtteintGaz = true;
    }
}
