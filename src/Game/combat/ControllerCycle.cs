using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Fighter;
using Hingefight.Game.State;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Combat;

/// <summary>
/// The cycle every cooldown weapon runs: steer with the stick, arm the power by pushing it once
/// the cooldown is over, fire by letting go. A weapon component owns one, calls
/// <see cref="SetUp"/> on its first frame and <see cref="Step"/> every physics step, starts its
/// power when Step says it fired, and keys its power's phases on <see cref="Cooldown"/>.
/// </summary>
public sealed class ControllerCycle
{
    public const int WarmUpSteps = 100;

    public static readonly Color BlueReady = new(0, 1, 1, 1);
    public static readonly Color RedReady = new(1, 1, 0, 1);
    public static readonly Color Fired = new(0, 0, 0, 1);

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
    public SpriteRenderer? symboleUlt;
    public bool isBlue;
    public AudioSource? source;
    public AudioClip? PowerAbility;
    public GameManager? gManag;
    public GameObject? Manager;

    public Color ReadyColor => isBlue ? BlueReady : RedReady;

    /// <summary>The first-frame steps every weapon shares; the class's own set-up follows.</summary>
    public void SetUp(GameObject weapon)
    {
        source ??= GameObject.Find(ObjectNames.SoundEffect)?.GetComponent<AudioSource>();
        Manager = GameManager.instance?.GameObject;
        gManag = Manager?.GetComponent<GameManager>();
        SkinChoose = GameManager.instance;
        rb = weapon.GetComponent<Body>();
        if (symboleUlt != null) symboleUlt.Color = ReadyColor;
        if (PlayerOneOrTwo) DirPlayer = GameObject.Find("bout2")?.GetComponent<PlayerDirection>();
    }

    /// <summary>
    /// One physics step of the cycle. Returns true in the step the power fires; the caller then
    /// starts its power in the direction <see cref="Power"/>.
    /// </summary>
    /// <param name="cooldown">the class's cooldown in physics steps</param>
    /// <param name="steered">the body the stick steers: the weapon's own, or an arm in the classes that name one</param>
    public bool Step(int cooldown, Body? steered = null)
    {
        timeFirsAtt += 1;
        Cooldown -= 1;

        // Steering uses last step's aim at full strength: the stick's deflection does not scale it.
        (steered ?? rb)?.AddForce(direction * maniment * Time.StepDuration, ForceMode.Force);

        WeaponStick.Read(PlayerOneOrTwo, DirPlayer, SkinChoose, leftJoystick, rightJoystick, ref direction, ref JoystickOnZero);
        direction = WeaponStick.Normalized(direction);
        if (direction != Vector2.Zero) Power = direction;

        if (Cooldown <= 0)
        {
            Weapons.Gauge.ArmAndRelease(direction, timeFirsAtt, JoystickOnZero, ref PowerhitReady, ref directionChosen);
            if (symboleUlt != null) symboleUlt.Color = ReadyColor;
        }

        if (!directionChosen) return false;
        if (PowerAbility != null) source?.PlayOneShot(PowerAbility, 1f);
        directionChosen = false;
        Cooldown = cooldown;
        if (symboleUlt != null) symboleUlt.Color = Fired;
        return true;
    }
}
