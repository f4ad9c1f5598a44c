using Hingefight.Engine;

namespace Hingefight.Game.Combat.Weapons;

/// <summary>
/// The spear: its power throws a spear (<see cref="Montagne"/>) along the last aim, while the
/// other arm always pulls back against the stick like a thrower's.
/// </summary>
public sealed class Lancier : Component
{
    public const int PowerCooldown = 200;
    public const float Throw = 25f;

    public readonly ControllerCycle cycle = new();
    public GameObject? Montagne;
    public Body? Bras;
    public Body? AutreBras;
    public float ReculLance;

    protected override void OnStart()
    {
        cycle.SetUp(GameObject);
        var elbow = AutreBras?.GetComponent<HingeJoint>();
        if (elbow != null) elbow.UseLimits = false;
    }

    protected override void OnStep()
    {
        // Last step's aim, as the steering uses it.
        AutreBras?.AddForce(-cycle.direction * ReculLance * Time.StepDuration, ForceMode.Force);
        if (!cycle.Step(PowerCooldown, Bras) || Montagne == null) return;
        Montagne.Transform.Position = Transform.Position;
        Montagne.Transform.Rotation = Transform.Rotation;
        Montagne.SetActive(true);
        var spear = Montagne.GetComponent<Body>();
        if (spear == null) return;
        spear.Velocity = System.Numerics.Vector2.Zero;
        spear.AddForce(cycle.Power * Throw, ForceMode.Impulse);
    }
}
