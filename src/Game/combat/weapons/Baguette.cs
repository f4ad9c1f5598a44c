using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Combat.Weapons;

/// <summary>
/// The scepter: each release casts the spell drawn for it, shown by the colour of the trail at
/// the tip while the scepter is ready: red a bolt, green a crate, magenta a teleport that carries
/// its fighter to where it flies.
/// </summary>
public sealed class Baguette : Component
{
    public const int PowerCooldown = 60;
    public const int Bolt = 0, Crate = 1, Teleport = 2;
    const float CrateImpulse = 2f, TeleportImpulse = 1f / 2.5f; // a short hop: a long one lands its wielder in the void
    const float CrateTurn = 45f, CrateBack = -1f;

    public static readonly Color BoltColor = new(1, 0, 0, 1);
    public static readonly Color CrateColor = new(0, 1, 0, 1);
    public static readonly Color TeleportColor = new(1, 0, 1, 1);
    public static readonly Color Spent = new(1, 1, 1, 1);

    public readonly ControllerCycle cycle = new();
    public GameObject[] arrow = [];
    public GameObject[] caisse = [];
    public GameObject[] Teleportation = [];
    public int StatePower;
    public GameObject? Baguet;
    public ParticleSystem? TrailBaguette;
    public float speed;
    public AudioClip? PowerAbilityAttack;
    public AudioClip? PowerAbilityShield;
    public AudioClip? PowerAbilityTeleport;

    public static Color SpellColor(int state) => state switch { Bolt => BoltColor, Crate => CrateColor, _ => TeleportColor };

    protected override void OnStart()
    {
        cycle.SetUp(GameObject);
        TrailBaguette = Baguet?.GetComponent<ParticleSystem>();
        StatePower = Rand.Range(0, 3);
        if (TrailBaguette != null) TrailBaguette.StartColor = SpellColor(StatePower);
    }

    protected override void OnStep()
    {
        bool fired = cycle.Step(PowerCooldown);
        if (!fired)
        {
            if (cycle.Ready && TrailBaguette != null) TrailBaguette.StartColor = SpellColor(StatePower);
            return;
        }

        switch (StatePower)
        {
            case Bolt:
                if (Launch(arrow, 1f) != null) Play(PowerAbilityAttack);
                break;
            case Crate:
                if (Launch(caisse, CrateImpulse) is { } crate)
                {
                    crate.Transform.Rotation += CrateTurn;
                    crate.Transform.Translate(new Vector2(CrateBack, 0f), Space.Self);
                    Play(PowerAbilityShield);
                }
                break;
            default:
                if (Launch(Teleportation, TeleportImpulse) != null) Play(PowerAbilityTeleport);
                break;
        }
        StatePower = Rand.Range(0, 3);
        if (TrailBaguette != null) TrailBaguette.StartColor = Spent;
    }

    /// <summary>
    /// Takes the first switched-off object of a pool, places it at the tip with the tip's turn and
    /// sends it along the tip's own (−1, −1); none free launches nothing.
    /// </summary>
    GameObject? Launch(GameObject[] pool, float factor)
    {
        var free = Shooter.Free(pool);
        if (free == null) return null;
        var tip = Baguet != null ? Baguet.Transform : Transform;
        Shooter.Launch(free, tip.Position, tip.Rotation, new Vector2(-speed, -speed) * factor);
        return free;
    }

    void Play(AudioClip? clip)
    {
        if (clip != null) cycle.source?.PlayOneShot(clip, 1f);
    }
}
