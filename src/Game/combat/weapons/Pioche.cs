using Hingefight.Engine;

namespace Hingefight.Game.Combat.Weapons;

/// <summary>
/// The pickaxe: each power uses the tool on offer, shown by a sign beside the fighter: a stick
/// of dynamite thrown along the aim, a rock dropped beside the pickaxe, or a piston that punches.
/// </summary>
public sealed class Pioche : Component
{
    public const int PowerCooldown = 150;
    public const int Dynamite = 0, RockTool = 1, PistonTool = 2;
    public const float Throw = 4f;
    const float Aside = -2f;   // along the tool's own x
    // Weapons lie along their own x, grip to tip; the tools take the pickaxe's upright frame,
    // a quarter turn from it, before they are moved and turned.
    const float PictureUp = -90f;

    public readonly ControllerCycle cycle = new();
    public GameObject? Tnt;
    public GameObject? Rock;
    public GameObject? Piston;
    public int StatePower;
    public GameObject? Logo;
    public GameObject? PistonLogo;
    public GameObject? RockLogo;
    public GameObject? TntLogo;
    public SpriteRenderer? symboleUlt; // shown while cooling, hidden when ready; never recoloured

    protected override void OnStart()
    {
        cycle.SetUp(GameObject);
        StatePower = Rand.Range(0, 3);
        Offer();
    }

    protected override void OnStep()
    {
        bool fired = cycle.Step(PowerCooldown);
        if (cycle.BecameReady) Offer();
        if (cycle.Ready && symboleUlt != null) symboleUlt.Enabled = false;
        if (!fired) return;

        if (symboleUlt != null) symboleUlt.Enabled = true;
        Logo?.SetActive(false);
        switch (StatePower)
        {
            case Dynamite:
                if (Tnt == null) break;
                Tnt.SetActive(false);
                Tnt.Transform.Position = Transform.Position;
                Tnt.SetActive(true);
                Tnt.GetComponent<Body>()?.AddForce(cycle.Power * Throw, ForceMode.Impulse);
                TntLogo?.SetActive(false);
                break;
            case RockTool:
                if (Rock == null) break;
                Rock.SetActive(false);
                PlaceAside(Rock.Transform);
                Rock.Transform.Rotation = 0f;
                Rock.SetActive(true);
                RockLogo?.SetActive(false);
                break;
            case PistonTool:
                if (Piston == null) break;
                Piston.SetActive(false);
                PlaceAside(Piston.Transform);
                Piston.Transform.Rotation += 180f;
                Piston.SetActive(true);
                PistonLogo?.SetActive(false);
                break;
        }
    }

    void PlaceAside(Transform tool)
    {
        tool.Position = Transform.Position;
        tool.Rotation = Transform.Rotation + PictureUp;
        tool.Translate(new System.Numerics.Vector2(Aside, 0f), Space.Self);
    }

    // The draw at the first frame is made twice; the second counts.
    void Offer()
    {
        StatePower = Rand.Range(0, 3);
        Logo?.SetActive(true);
        (StatePower switch { Dynamite => TntLogo, RockTool => RockLogo, _ => PistonLogo })?.SetActive(true);
    }
}
