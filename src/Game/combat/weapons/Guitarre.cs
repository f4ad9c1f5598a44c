/*
 * StatePower holds the note on offer, drawn at random at the start and again after each power. A
 * step advances the cycle, shows the note's colour when ready, keeps the laser and updraft on the
 * guitar, and only then plays a fired note. The laser also locks the guitar's rotation, and
 * CountLaserBlock times the release.
 */
using Hingefight.Engine;

namespace Hingefight.Game.Combat.Weapons;

/// <summary>
/// The guitar: each power plays the note it offers, shown by the indicator's colour: a laser
/// along the neck (red), an updraft that lifts (green) or a note left hanging in the air (magenta).
/// </summary>
public sealed class Guitarre : Component
{
    public const int PowerCooldown = 150;
    public const int FollowUntil = 60;  // Cooldown above which the laser and the updraft stay on the guitar
    public const int LaserLock = 80;    // steps of the guitar's rotation lock, counted from the firing step
    const float LaserTurn = -90f;
    public const int LaserNote = 0, UpNote = 1, AttackNote = 2;
    /// <summary>
    /// Indexed by StatePower, so the order must match the note constants and StatePower must stay
    /// within 0 to 2.
    /// </summary>
    public static readonly Color[] NoteColors = { new(1, 0, 0, 1), new(0, 1, 0, 1), new(1, 0, 1, 1) };

    public readonly ControllerCycle cycle = new();
    public GameObject? Laser;
    public GameObject? UpSouffle;
    public GameObject? RandomAttackNote;
    public int StatePower;
    public AudioClip? PowerAbilityMONTE;
    public AudioClip? PowerAbilitySTAGNE;
    /// <summary>
    /// Sounds with the laser; the AttackNote case plays PowerAbilitySTAGNE instead.
    /// </summary>
    public AudioClip? PowerAbilityATTACK;
    public int CountLaserBlock;

    protected override void OnStart()
    {
        cycle.SetUp(GameObject);
        StatePower = Rand.Range(0, 3);
        ShowNote();
    }

    protected override void OnStep()
    {
        bool fired = cycle.Step(PowerCooldown);
        if (cycle.Ready) ShowNote();

        // Moves both objects whichever note was played, active or not; RandomAttackNote is left
        // out, so it stays where it was placed.
        if (cycle.Cooldown > FollowUntil)
        {
            if (UpSouffle != null) UpSouffle.Transform.Position = Transform.Position;
            PlaceLaser();
        }

        if (fired) Play();

        if (CountLaserBlock > 0)
        {
            CountLaserBlock -= 1;
            // Play sets 80 earlier in the same step, so the count is 79 after the firing step and
            // reaches 1 on the 79th, when the lock comes off. Clearing the one flag leaves other
            // constraints alone.
            if (CountLaserBlock == 1 && cycle.rb != null) cycle.rb.Constraints &= ~BodyConstraints.FreezeRotation;
        }
    }

    void Play()
    {
        switch (StatePower)
        {
            case UpNote:
                Sound(PowerAbilityMONTE);
                if (UpSouffle != null)
                {
                    UpSouffle.Transform.Position = Transform.Position;
                    UpSouffle.SetActive(true);
                }
                break;
            case AttackNote:
                Sound(PowerAbilitySTAGNE);
                if (RandomAttackNote != null)
                {
                    RandomAttackNote.Transform.Position = Transform.Position;
                    RandomAttackNote.SetActive(true);
                }
                break;
            default:
                Sound(PowerAbilityATTACK);
                // Placed before activation, so the laser does not appear at its previous position.
                PlaceLaser();
                Laser?.SetActive(true);
                if (cycle.rb != null) cycle.rb.Constraints |= BodyConstraints.FreezeRotation;
                CountLaserBlock = LaserLock;
                break;
        }
        // The next note is drawn now, but the indicator turns white and hides it until the cycle
        // is ready again.
        StatePower = Rand.Range(0, 3);
        if (cycle.symboleUlt != null) cycle.symboleUlt.Color = Color.White;
    }

    void PlaceLaser()
    {
        if (Laser == null) return;
        Laser.Transform.Position = Transform.Position;
        // A guitar turned to 30 degrees puts the laser at -60.
        Laser.Transform.Rotation = Transform.Rotation + LaserTurn;
    }

    void Sound(AudioClip? clip)
    {
        if (clip != null) cycle.source?.PlayOneShot(clip, 1f);
    }

    void ShowNote()
    {
        if (cycle.symboleUlt != null) cycle.symboleUlt.Color = NoteColors[StatePower];
    }
}
