using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Fighter;
using Hingefight.Game.State;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Combat;

/// <summary>
/// The cycle every weapon runs: steer with the stick, arm the power by pushing it once the
/// cooldown is over, fire by letting go. A weapon component owns one, calls
/// <see cref="SetUp"/> on its first frame and, every physics step, either <see cref="Step"/>
/// (the whole cycle in its usual order) or the phases themselves where its own actions sit
/// between them; it starts its power when the cycle says it fired, and keys its power's phases
/// on <see cref="Cooldown"/>.
/// </summary>
public sealed class ControllerCycle
{
    /// <summary>
    /// Steps from a weapon's start before a push can arm its power: the fight's opening freeze, so
    /// that the first push and release a player makes once the fighters move fires.
    /// </summary>
    public const int WarmUpSteps = FightScene.StartCount;
    const float ArmLength = 0.2f;

    public static readonly Color BlueReady = new(0, 1, 1, 1);
    public static readonly Color RedReady = new(1, 1, 0, 1);
    public static readonly Color Fired = new(0, 0, 0, 1);

    public FighterInput? input;
    public Vector2 direction;
    public Vector2 Power;
    public int timeFirsAtt;
    public bool PowerhitReady;
    public bool directionChosen;
    public int Cooldown;
    public float maniment;
    public Body? rb;
    public bool JoystickOnZero;
    public SpriteRenderer? symboleUlt;
    public bool isBlue;
    public AudioSource? source;
    public AudioClip? PowerAbility;
    public GameManager? gManag;
    public GameObject? Manager;

    /// <summary>false: the blue fighter's weapon; true: the red fighter's.</summary>
    public bool PlayerOneOrTwo => input != null && input.PlayerOneOrTwo;

    public Color ReadyColor => isBlue ? BlueReady : RedReady;

    /// <summary>The cooldown is over: a push arms the power.</summary>
    public bool Ready => Cooldown <= ReadyAt;

    /// <summary>
    /// The cooldown left when the power may be armed again: 0, or for a fighter of more stamina
    /// the part of the last cooldown it no longer waits. A power's own phases run in the first
    /// two thirds of its cooldown, so the wait is never cut by more than a third, nor into a
    /// power that said it runs longer (<see cref="Restart"/>).
    /// </summary>
    public int ReadyAt
    {
        get
        {
            int cut = CutOf(lastCooldown);
            return cut == 0 ? 0 : Math.Min(cut, lastCooldown - lastRunsFor);
        }
    }

    /// <summary>
    /// The steps of a <paramref name="cooldown"/> the fighter's stamina spares it: a share in
    /// proportion, a third at most. For the one weapon (the bow) whose power keeps its own count
    /// beside the cycle's.
    /// </summary>
    public int CutOf(int cooldown)
    {
        float recovery = Recovery;
        if (recovery <= 1f) return 0;
        return (int)MathF.Round(cooldown * MathF.Min(1f - 1f / recovery, MostCut));
    }

    public const float MostCut = 1f / 3f;

    /// <summary>The fighter's stamina as a rate: 1 is the usual wait.</summary>
    public float Recovery => input?.powerRecovery ?? 1f;

    int lastCooldown, lastRunsFor;

    /// <summary>
    /// The first-frame steps every weapon shares; the class's own set-up follows. A body the
    /// scene gave the cycle (the ball of a flail, say) is kept; otherwise it is the weapon's own.
    /// </summary>
    public void SetUp(GameObject weapon)
    {
        source ??= GameObject.Find(ObjectNames.SoundEffect)?.GetComponent<AudioSource>();
        Manager = GameManager.instance?.GameObject;
        gManag = Manager?.GetComponent<GameManager>();
        rb ??= weapon.GetComponent<Body>();
        if (symboleUlt != null) symboleUlt.Color = ReadyColor;
    }

    /// <summary>
    /// One physics step of the whole cycle. Returns true in the step the power fires; the caller
    /// then starts its power in the direction <see cref="Power"/>.
    /// </summary>
    /// <param name="cooldown">the class's cooldown in physics steps</param>
    /// <param name="steered">the body the stick steers: the weapon's own, or an arm in the classes that name one</param>
    public bool Step(int cooldown, Body? steered = null)
    {
        Tick();
        // Steering uses last step's aim at full strength: the stick's deflection does not scale it.
        Steer(steered);
        ReadAim();
        KeepPower();
        if (Ready)
        {
            ArmAndRelease();
            if (symboleUlt != null) symboleUlt.Color = ReadyColor;
        }
        if (!directionChosen) return false;
        Fire(cooldown);
        return true;
    }

    /// <summary>
    /// One step of the cycle for a weapon that steers and starts its power its own way, and whose
    /// running power keeps its direction while <see cref="Cooldown"/> is at
    /// <paramref name="frozenFrom"/> or above. Returns true in the step the release fires; the
    /// caller then restarts the cooldown itself.
    /// </summary>
    public bool StepHeld(int frozenFrom)
    {
        Tick();
        ReadAim();
        KeepPower(frozenFrom);
        ArmAndRelease();
        return TakeRequest();
    }

    /// <summary>The counters: steps since the weapon started, and the cooldown, which keeps falling below zero while the power waits.</summary>
    public void Tick()
    {
        timeFirsAtt += 1;
        Cooldown -= 1;
    }

    /// <summary>A continuous force along the aim <see cref="direction"/> holds now, on the weapon or the body named.</summary>
    public void Steer(Body? steered = null) =>
        (steered ?? rb)?.AddForce(direction * maniment * Time.StepDuration, ForceMode.Force);

    /// <summary>This step's aim from the fighter's input, normalised: any deflection gives a unit aim.</summary>
    public void ReadAim()
    {
        ReadRawAim();
        Normalise();
    }

    /// <summary>This step's aim as the stick gives it, a quarter long at most, before it is normalised.</summary>
    public void ReadRawAim()
    {
        if (input != null) input.ReadAim(ref direction, ref JoystickOnZero);
        else
        {
            direction = Vector2.Zero;
            JoystickOnZero = false;
        }
    }

    public void Normalise() => direction = direction == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(direction);

    /// <summary>
    /// The power goes where the stick last pointed; while <see cref="Cooldown"/> is at
    /// <paramref name="frozenFrom"/> or above, a running power keeps its direction.
    /// </summary>
    public void KeepPower(int frozenFrom = int.MaxValue)
    {
        if (direction != Vector2.Zero && Cooldown < frozenFrom) Power = direction;
    }

    /// <summary>
    /// The one arm-and-release rule. When the power is ready (by default when the cooldown is
    /// over), a push after the warm-up arms it, and a release (a zero aim with no finger on the
    /// stick) turns the arming into a fire request. A finger resting on the stick's centre keeps
    /// the arming.
    /// </summary>
    public void ArmAndRelease() => ArmAndRelease(Ready);

    /// <param name="ready">the class's own test that its power may be armed</param>
    public void ArmAndRelease(bool ready)
    {
        if (!ready) return;
        if (direction.Length() > ArmLength && timeFirsAtt > WarmUpSteps) PowerhitReady = true;
        if (direction == Vector2.Zero && PowerhitReady && !JoystickOnZero)
        {
            PowerhitReady = false;
            directionChosen = true;
        }
    }

    /// <summary>Takes this step's fire request, if there is one, for a class that starts its power its own way.</summary>
    public bool TakeRequest()
    {
        if (!directionChosen) return false;
        directionChosen = false;
        return true;
    }

    /// <summary>Fires: the power's sound, the cooldown restarted, the indicator in its fired colour.</summary>
    public void Fire(int cooldown)
    {
        if (PowerAbility != null) source?.PlayOneShot(PowerAbility, 1f);
        directionChosen = false;
        Restart(cooldown);
        if (symboleUlt != null) symboleUlt.Color = Fired;
    }

    /// <summary>
    /// Starts the power's cooldown: the one way a weapon sets it, so that the fighter's stamina
    /// shortens every power's wait alike.
    /// </summary>
    /// <param name="runsFor">steps the power's own phases run, where they outlast the first two thirds of the cooldown</param>
    public void Restart(int cooldown, int runsFor = 0)
    {
        Cooldown = cooldown;
        lastCooldown = cooldown;
        lastRunsFor = runsFor;
    }
}
