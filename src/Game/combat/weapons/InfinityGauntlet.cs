using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Arena;
using Hingefight.Game.Fighter;

namespace Hingefight.Game.Combat.Weapons;

/// <summary>
/// The infinity gauntlet: each release unleashes the power drawn for it, shown by the stone's
/// colour while the gauntlet is ready: a shield bubble, a black hole opened a few strides along
/// the aim and drifting on, that makes whoever it swallows fall through the arena, a meteor rain,
/// a field that binds the other side's limbs, a confusion that throws every other fighter's moves
/// off, or a ray along the aim.
/// </summary>
public sealed class InfinityGauntlet : Component
{
    public const int PowerCooldown = 200;
    public const int Shield = 0, BlackHole = 1, Meteors = 2, SlowField = 3, Confusion = 4, Ray = 5;
    public const int MeteorsOff = 30;      // Cooldown at which the rain stops: 170 steps after any power
    public const int ConfusionOff = 100;   // Cooldown at which the confusion ends: 100 steps after it began
    public const float ConfusionReach = 5f;
    const float BlackHoleImpulse = 10f;
    /// <summary>
    /// World units along the aim from the gauntlet to where the black hole opens: past a foe in
    /// arm's reach, so that it catches only one kept at a distance and aimed at.
    /// </summary>
    public const float BlackHoleAhead = 4f;
    const float RayImpulse = 300f;
    const float GlowAlpha = 0.3f;

    static readonly Color Red = new(1, 0, 0, 1), Green = new(0, 1, 0, 1), Cyan = new(0, 1, 1, 1),
        Magenta = new(1, 0, 1, 1), Yellow = new(1, 1, 0, 1), Orange = new(1, 0.5f, 0, 1), White = new(1, 1, 1, 1);

    public readonly ControllerCycle cycle = new();
    public GameObject? Protection;
    public GameObject? TrouNoir;
    public GameObject? Ralentissement;
    public GameObject? Rayon;
    public MeteoreApparition? MeteorLOL;
    public int StatePower;
    public SpriteRenderer? ImageCrystale;
    public SpriteRenderer? ImageReflet;
    public PlayerDirection? DirCode;
    public float DirxLol, DiryLol;
    public bool ChangePlayer;
    /// <summary>Stars shown over the head of a fighter the confusion throws off, while it lasts: nothing else shows it. Scene object.</summary>
    public HoldBeside? Vertige;

    readonly List<PlayerDirection> movers = new(8);

    /// <summary>The stone as drawn at start-up; power 1 shows green here but cyan when ready.</summary>
    public static Color DrawnColor(int power) => power switch
    {
        Shield => Red,
        BlackHole => Green,
        Meteors => Magenta,
        SlowField => Green,
        Confusion => Yellow,
        _ => Orange,
    };

    public static Color ReadyColor(int power) => power == BlackHole ? Cyan : DrawnColor(power);

    public static readonly Color Spent = White;

    protected override void OnStart()
    {
        cycle.SetUp(GameObject);
        StatePower = Rand.Range(0, 6);
        if (ImageCrystale != null) ImageCrystale.Color = DrawnColor(StatePower);
    }

    protected override void OnStep()
    {
        if (ImageReflet != null && ImageCrystale != null)
            ImageReflet.Color = cycle.Cooldown < 0 ? ImageCrystale.Color.WithAlpha(GlowAlpha) : ImageCrystale.Color.WithAlpha(0f);

        bool fired = cycle.Step(PowerCooldown);
        if (!fired && cycle.Cooldown <= 0 && ImageCrystale != null) ImageCrystale.Color = ReadyColor(StatePower);
        if (fired) Unleash();

        if (cycle.Cooldown == MeteorsOff && MeteorLOL != null) MeteorLOL.Enable = false;

        if (ChangePlayer)
        {
            if (cycle.Cooldown > ConfusionOff) Confuse(DirxLol, DiryLol);
            else if (cycle.Cooldown == ConfusionOff)
            {
                Confuse(0f, 0f);
                ChangePlayer = false;
                Vertige?.GameObject.SetActive(false);
            }
        }
    }

    void Unleash()
    {
        switch (StatePower)
        {
            case Shield:
                Place(Protection);
                break;
            case BlackHole:
                if (Place(TrouNoir) is { } hole)
                {
                    // Its own y runs along the aim, so that the push drives it where the gauntlet points.
                    hole.Transform.Rotation = Angle(cycle.Power) - 90f;
                    if (cycle.Power != Vector2.Zero) hole.Transform.Position += Vector2.Normalize(cycle.Power) * BlackHoleAhead;
                    hole.GetComponent<Body>()?.AddRelativeForce(new Vector2(0f, BlackHoleImpulse), ForceMode.Impulse);
                }
                break;
            case Meteors:
                if (MeteorLOL != null) MeteorLOL.Enable = true;
                break;
            case SlowField:
                Place(Ralentissement);
                Log.Debug("ARRET TEMPS");
                break;
            case Confusion:
                DirxLol = Rand.Range(-ConfusionReach, ConfusionReach);
                DiryLol = Rand.Range(-ConfusionReach, ConfusionReach);
                GameObject.FindAll(movers);
                Confuse(DirxLol, DiryLol);
                ChangePlayer = true;
                ShowDizzy();
                break;
            default:
                if (Place(Rayon) is { } ray)
                {
                    ray.Transform.Rotation = Angle(cycle.Power);
                    ray.GetComponent<Body>()?.AddForce(cycle.Power * RayImpulse, ForceMode.Impulse);
                }
                break;
        }
        StatePower = Rand.Range(0, 6);
        if (ImageCrystale != null) ImageCrystale.Color = Spent;
    }

    GameObject? Place(GameObject? thing)
    {
        if (thing == null) return null;
        thing.SetActive(false);
        thing.Transform.Position = Transform.Position;
        thing.Transform.Rotation = Transform.Rotation;
        thing.SetActive(true);
        if (thing.GetComponent<Body>() is { } b)
        {
            b.Velocity = Vector2.Zero;
            b.AngularVelocity = 0f;
        }
        return thing;
    }

    void Confuse(float x, float y)
    {
        foreach (var m in movers)
        {
            if (m == DirCode || m.IsDestroyed) continue;
            m.Devx = x;
            m.Devy = y;
        }
    }

    // Over the head of the first other fighter (the one a duel has).
    void ShowDizzy()
    {
        if (Vertige == null) return;
        foreach (var m in movers)
        {
            if (m == DirCode || m.IsDestroyed) continue;
            Vertige.target = Head(m.Transform.Root);
            if (Vertige.target == null) continue;
            Vertige.GameObject.SetActive(true);
            return;
        }
    }

    static Transform? Head(Transform t)
    {
        if (t.GameObject.CompareTag("tete")) return t;
        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
            if (Head(children[i]) is { } found) return found;
        return null;
    }

    static float Angle(Vector2 v) => MathF.Atan2(v.Y, v.X) * 57.29578f;
}
