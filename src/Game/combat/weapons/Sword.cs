using Hingefight.Engine;

namespace Hingefight.Game.Combat.Weapons;

/// <summary>The sword: carried by the hand; its power is a dash along the stick that drains a gauge.</summary>
public sealed class Sword : Component
{
    /// <summary>After a spent dash the legs stay still until the gauge is back to this.</summary>
    const float LegsBack = -3.1f;

    public readonly ControllerCycle cycle = new();
    public readonly Gauge gauge = new();
    public Body? rbSword;
    public float speed2 = 40f;

    protected override void OnStart()
    {
        cycle.SetUp(GameObject);
        InvokeRepeating(recupstate, Gauge.FirstRefill, Gauge.RefillEvery);
        gauge.SetUp();
    }

    public void recupstate() => gauge.Refill(cycle);

    protected override void OnStep()
    {
        // The sword has no steering force: it is carried by the hand, and dragged along by a dash.
        if (gauge.Step(cycle, LegsBack) == GaugeRun.Running && rbSword != null)
            rbSword.MovePosition(rbSword.Position + gauge.Powerhit * speed2 * Time.StepDuration);
        gauge.Release(cycle);
    }
}
