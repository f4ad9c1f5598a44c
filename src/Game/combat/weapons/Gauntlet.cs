using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Combat.Weapons;

/// <summary>
/// A pair of gloves, one on each hand; the stick guides the back hand while the fighter is on
/// the ground. The power is a rocket punch: both gloves fly along the aim with their jets, then
/// vanish and launch two punches, and come back a while later.
/// </summary>
public sealed class Gauntlet : Component
{
    public const int PowerCooldown = 239;
    public const int PunchTime = 150;      // UltTime at the firing step
    public const int FlyAbove = 120;       // the gloves fly while UltTime is above this: 29 steps
    public const int LaunchAt = 119;       // the gloves vanish and the punches leave
    public const int BackAt = 35;          // the gloves show again
    public const float OwnGloveSlower = 1.2f;
    public const float OtherHandSlower = 1.7f;
    public const float PunchImpulse = 18f;
    const float KnockBackForce = 1060f;
    const float KnockBackRadius = 1.1f;
    static readonly Color Fired = new(0f, 0f, 0f, 1f);
    static readonly Color Recharged = new(1f, 1f, 1f, 1f);

    public readonly ControllerCycle cycle = new();
    public float speed;
    public float speedMain;
    public HingeJoint? BoomGrab;
    public GameObject? AutreMain;
    public GameObject? AutreGloves;
    public int UltTime;
    public SpriteRenderer? imageGant;
    public SpriteRenderer? autreImageGant;
    public GameObject? Propulse1;
    public GameObject? Propulse2;
    public GameObject? PunchJet1;
    public GameObject? PunchJet2;
    public PointEffector? KnockBack;
    public CircleCollider? KnockBackTaille;

    Body? otherHand, otherGlove;
    // Looked up once: hiding and showing the gloves happens mid-round.
    Collider[] ownColliders = Array.Empty<Collider>(), otherColliders = Array.Empty<Collider>();
    SpriteRenderer? ownLook, otherLook;

    protected override void OnStart()
    {
        cycle.SetUp(GameObject);
        if (KnockBack != null) KnockBack.ForceMagnitude = KnockBackForce;
        if (KnockBackTaille != null) KnockBackTaille.Radius = KnockBackRadius;
        if (BoomGrab != null) BoomGrab.Enabled = true;
        otherHand = AutreMain?.GetComponent<Body>();
        otherGlove = AutreGloves?.GetComponent<Body>();
        ownColliders = GameObject.GetComponents<Collider>().ToArray();
        ownLook = GetComponent<SpriteRenderer>();
        if (AutreGloves != null)
        {
            otherColliders = AutreGloves.GetComponents<Collider>().ToArray();
            otherLook = AutreGloves.GetComponent<SpriteRenderer>();
        }
    }

    protected override void OnStep()
    {
        cycle.timeFirsAtt += 1;
        // An idle stick leaves the back hand free: moving it by nothing would pin it in the air.
        if (cycle.input?.mover is { ColTime: > 0 } && otherHand != null && cycle.direction != Vector2.Zero)
            otherHand.MovePosition(otherHand.Position + cycle.direction * speedMain / OtherHandSlower * Time.StepDuration);

        cycle.ReadAim();
        cycle.KeepPower();

        // Its cooldown stops at 0 and falls after the arming test: 1 is the first ready step.
        cycle.ArmAndRelease(ready: cycle.Cooldown < 2 + cycle.ReadyAt);
        if (cycle.TakeRequest())
        {
            Tint(Fired);
            if (cycle.PowerAbility != null) cycle.source?.PlayOneShot(cycle.PowerAbility, 1f);
            UltTime = PunchTime;
            cycle.Restart(PowerCooldown);
        }
        else if (cycle.Cooldown > 0)
        {
            cycle.Cooldown -= 1;
            if (cycle.Cooldown == 1) Tint(Recharged);
        }

        if (UltTime > 0)
        {
            UltTime -= 1;
            if (UltTime > FlyAbove)
            {
                otherGlove?.MovePosition(otherGlove.Position + cycle.Power * speed * Time.StepDuration);
                cycle.rb?.MovePosition(cycle.rb.Position + cycle.Power * speed / OwnGloveSlower * Time.StepDuration);
                Propulse1?.SetActive(true);
                Propulse2?.SetActive(true);
            }
            else if (UltTime == LaunchAt)
            {
                Show(false);
                Propulse1?.SetActive(false);
                Propulse2?.SetActive(false);
                PunchJet1?.SetActive(false);
                PunchJet2?.SetActive(false);
                // Our pictures point along their own x axis, so the punch turns with the aim itself.
                float angle = MathF.Atan2(cycle.Power.Y, cycle.Power.X) * 57.29578f;
                Launch(PunchJet1, Transform.Position, angle);
                if (AutreGloves != null) Launch(PunchJet2, AutreGloves.Transform.Position, angle);
            }
            else if (UltTime == BackAt)
            {
                Show(true);
            }
        }
    }

    void Launch(GameObject? jet, Vector2 at, float angle)
    {
        if (jet == null) return;
        jet.Transform.Position = at;
        jet.Transform.Rotation = angle;
        jet.SetActive(true);
        var body = jet.GetComponent<Body>();
        if (body == null) return;
        body.Velocity = Vector2.Zero;
        body.AddForce(cycle.Power * PunchImpulse, ForceMode.Impulse);
    }

    /// <summary>
    /// The colour shows the charge: black from the release, white once Cooldown is down to 1.
    /// </summary>
    void Tint(Color c)
    {
        if (imageGant != null) imageGant.Color = c;
        if (autreImageGant != null) autreImageGant.Color = c;
    }

    /// <summary>
    /// Switches pictures and colliders together, so a hidden glove cannot be hit either. The
    /// objects themselves stay active.
    /// </summary>
    void Show(bool on)
    {
        if (ownLook != null) ownLook.Enabled = on;
        if (otherLook != null) otherLook.Enabled = on;
        foreach (var c in ownColliders) c.Enabled = on;
        foreach (var c in otherColliders) c.Enabled = on;
    }

    /// <summary>
    /// Reads this glove alone, since Show switches both alike; with no renderer it counts as shown.
    /// </summary>
    public bool GlovesShown => ownLook?.Enabled ?? true;
}
