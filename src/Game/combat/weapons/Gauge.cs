using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Fighter;

namespace Hingefight.Game.Combat.Weapons;

/// <summary>What a step of a gauge power does to the weapon that runs it.</summary>
public enum GaugeRun { Idle, Running, Spent }

/// <summary>
/// The charge gauge the sword and the hammer share in place of a cooldown: 0 is empty, −3.4
/// full (more negative is fuller), drawn as a line whose second point sits at the charge. A
/// release with the gauge full starts a 100-step power that drains it; the legs step with the
/// power's vector, and after a spent power they rest until the gauge is back.
/// </summary>
public sealed class Gauge
{
    public const float Full = -3.4f;
    public const float RefillStep = 0.35f;
    public const float Drain = 0.07f;      // per physics step while a power runs
    public const int PowerSteps = 100;
    public const float FirstRefill = 0.7f; // seconds
    public const float RefillEvery = 0.4f; // seconds
    /// <summary>While RecupHit is at least this (the first 71 steps after firing) the power keeps its aim and the stick is ignored.</summary>
    public const int LockedAim = 30;

    public Vector2 Powerhit;
    public int RecupHit;
    public float Propulsion;
    public float PropulsionPower;
    public Color Base;
    public bool zeroAtteintGaz;
    public GameObject? Gaz;
    public LineRenderer? SwordCharge;
    public Jambe? Jambecode1;
    public Jambe? Jambecode2;
    public GameObject? Jambe1;
    public GameObject? Jambe2;

    public void SetUp()
    {
        if (SwordCharge != null) Base = SwordCharge.StartColor;
        Jambecode1 = Jambe1?.GetComponent<Jambe>();
        Jambecode2 = Jambe2?.GetComponent<Jambe>();
    }

    /// <summary>
    /// One refill tick. From empty it takes ten: the tenth leaves −3.5, the next sets −3.4. A
    /// fighter of more stamina refills that much more each tick.
    /// </summary>
    public void Refill(ControllerCycle cycle)
    {
        Propulsion = Propulsion > Full ? Propulsion - RefillStep * MathF.Max(1f, cycle.Recovery) : Full;
        Show();
    }

    void Show() => Show(SwordCharge, Propulsion);

    /// <summary>Draws a charge: the line's second point sits at it.</summary>
    public static void Show(LineRenderer? line, float propulsion) => line?.SetPosition(1, new Vector2(0, propulsion));

    /// <summary>
    /// The gauge's part of a step, up to the power's move: the legs, the aim (held while the
    /// power is young), the arming, the refill's colour and the drain. The caller then moves the
    /// weapon when the power is <see cref="GaugeRun.Running"/> and calls <see cref="Release"/>.
    /// </summary>
    /// <param name="legsBack">after a spent power the legs rest while the gauge is above this</param>
    public GaugeRun Step(ControllerCycle cycle, float legsBack)
    {
        if (Jambecode1 != null) Jambecode1.WeaponMoove = Powerhit;
        if (Jambecode2 != null) Jambecode2.WeaponMoove = Powerhit;

        if (RecupHit >= LockedAim) cycle.direction = Powerhit / 2f;
        else cycle.ReadRawAim();
        if (cycle.direction != Vector2.Zero) Powerhit = cycle.direction * 2f;
        cycle.Normalise();
        cycle.ArmAndRelease(ready: true);
        cycle.timeFirsAtt += 1;

        if (Propulsion <= Full)
        {
            if (zeroAtteintGaz)
            {
                zeroAtteintGaz = false;
                if (SwordCharge != null) SwordCharge.StartColor = Base;
            }
        }
        else if (zeroAtteintGaz && Propulsion > legsBack)
        {
            Powerhit = Vector2.Zero;
        }

        if (RecupHit <= 0) return GaugeRun.Idle;
        RecupHit -= 1;
        if (Propulsion <= 0f)
        {
            Propulsion += Drain;
            Show();
            return GaugeRun.Running;
        }
        Powerhit = Vector2.Zero;
        Propulsion = 0f;
        Gaz?.SetActive(false);
        zeroAtteintGaz = true;
        return GaugeRun.Spent;
    }

    /// <summary>A fire request starts the power only with the gauge full; otherwise the arming is used up.</summary>
    public void Release(ControllerCycle cycle)
    {
        if (!cycle.TakeRequest()) return;
        Show();
        if (Propulsion <= Full && cycle.timeFirsAtt > ControllerCycle.WarmUpSteps)
        {
            if (cycle.PowerAbility != null) cycle.source?.PlayOneShot(cycle.PowerAbility, 1f);
            RecupHit = PowerSteps;
            Gaz?.SetActive(true);
            if (SwordCharge != null) SwordCharge.StartColor = Color.Black;
        }
    }
}
