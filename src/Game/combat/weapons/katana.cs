using Hingefight.Engine;

namespace Hingefight.Game.Combat.Weapons;

/// <summary>The katana: its power sets the blade on fire and makes it ten times as agile while it burns.</summary>
public sealed class katana : Component
{
    public const int PowerCooldown = 375;
    public const int FireSteps = 150;  // the flames and the fast blade last 148 steps after the firing step
    const int FireOut = 2;             // FireCooldown in the step the flames go out
    const float Agility = 10f;
    const float BurningAlpha = 0.3f;

    public readonly ControllerCycle cycle = new();
    public int StatePower;
    public GameObject? fire;
    public int FireCooldown;

    protected override void OnStart()
    {
        cycle.SetUp(GameObject);
        StatePower = Rand.Range(0, 3);
    }

    protected override void OnStep()
    {
        bool fired = cycle.Step(PowerCooldown);

        if (FireCooldown > 0)
        {
            FireCooldown -= 1;
            if (FireCooldown == FireOut)
            {
                if (cycle.symboleUlt != null) cycle.symboleUlt.Color = Color.White;
                cycle.maniment /= Agility;
                fire?.SetActive(false);
            }
        }

        if (!fired) return;
        StatePower = Rand.Range(0, 3);
        fire?.SetActive(true);
        FireCooldown = FireSteps;
        cycle.maniment *= Agility;
        if (cycle.symboleUlt != null) cycle.symboleUlt.Color = Color.White.WithAlpha(BurningAlpha);
    }
}
