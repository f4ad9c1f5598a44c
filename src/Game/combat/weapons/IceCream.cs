using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Combat.Weapons;

/// <summary>The ice cream: its power shoots the scoop (<see cref="Montagne"/>) out of the cone.</summary>
public sealed class IceCream : Component
{
    public const int PowerCooldown = 150;
    static readonly Vector2 Launch = new(0f, -30f); // in the scoop's own axes, after its half turn
    // Weapons lie along their own x, grip to tip; the cone's up is a quarter turn from the
    // weapon's own frame, and the scoop takes that frame before its half turn.
    const float ConeUp = -90f;
    public static readonly Color RedReady = new(1, 0, 0, 1);

    public readonly ControllerCycle cycle = new();
    public GameObject? Montagne;
    public int StatePower;

    protected override void OnStart()
    {
        cycle.SetUp(GameObject);
        StatePower = Rand.Range(0, 3);
        ShowReady();
    }

    protected override void OnStep()
    {
        bool fired = cycle.Step(PowerCooldown);
        if (cycle.Ready) ShowReady();
        if (!fired) return;
        if (Montagne != null)
        {
            Montagne.Transform.Position = Transform.Position;
            Montagne.Transform.Rotation = Transform.Rotation + ConeUp + 180f;
            Montagne.SetActive(true);
            Montagne.GetComponent<Body>()?.AddRelativeForce(Launch, ForceMode.Impulse);
        }
        StatePower = Rand.Range(0, 3);
        if (cycle.symboleUlt != null) cycle.symboleUlt.Color = Color.White;
    }

    // The red fighter's scoop shows red, not the usual yellow.
    void ShowReady()
    {
        if (cycle.symboleUlt != null) cycle.symboleUlt.Color = cycle.isBlue ? ControllerCycle.BlueReady : RedReady;
    }
}
