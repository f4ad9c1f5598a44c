using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Combat.Weapons;

/// <summary>The hammer: steered by the stick; its power spins it hard one way or the other, draining a gauge.</summary>
public sealed class Hammer : Component
{
    const float KnockBackForce = 1035f;
    const float KnockBackRadius = 1.1f;

    public readonly ControllerCycle cycle = new();
    public readonly Gauge gauge = new();
    public Body? rbSword;
    public float speed2 = 3000f;
    public PointEffector? KnockBack;
    public CircleCollider? KnockBackTaille;

    protected override void OnStart()
    {
        cycle.SetUp(GameObject);
        InvokeRepeating(recupstate, Gauge.FirstRefill, Gauge.RefillEvery);
        gauge.SetUp();
        if (gauge.SwordCharge != null) gauge.SwordCharge.SortingLayer = "Foreground";
        if (KnockBack != null) KnockBack.ForceMagnitude = KnockBackForce;
        if (KnockBackTaille != null) KnockBackTaille.Radius = KnockBackRadius;
    }

    public void recupstate() => gauge.Refill(cycle);

    protected override void OnStep()
    {
        // After a spent spin the legs rest until the gauge is full again.
        switch (gauge.Step(cycle, Gauge.Full))
        {
            case GaugeRun.Running:
                // A push along the hammer's own axis, away from the way it leans, spins it.
                if (gauge.Powerhit.X < 0) rbSword?.AddRelativeForce(new Vector2(0, speed2 * Time.StepDuration), ForceMode.Force);
                if (gauge.Powerhit.X > 0) rbSword?.AddRelativeForce(new Vector2(0, -speed2 * Time.StepDuration), ForceMode.Force);
                break;
            case GaugeRun.Idle:
                cycle.Steer(rbSword);
                break;
        }
        gauge.Release(cycle);
    }
}
