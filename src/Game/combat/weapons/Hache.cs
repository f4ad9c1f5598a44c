using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Combat.Weapons;

/// <summary>
/// The axe: its power leaps the fighter up, then slams it and the axe down; the axe's first
/// touch of the ground during the power raises a shockwave (<see cref="Montagne"/>).
/// </summary>
public sealed class Hache : Component
{
    public const int PowerCooldown = 270;
    public const int LeapUntil = 250;    // Cooldown above which the fighter leaps
    public const int SlamUntil = 210;    // Cooldown above which (and below LeapUntil) it slams
    public const int Landed = 150;       // Cooldown at which the axe and the torso are back to normal
    public const int ImpactFrom = 244;   // the highest Cooldown at which the ground raises a shockwave
    static readonly Vector2 Leap = new(150f, 1000f);       // x is scaled by the stick
    static readonly Vector2 Slam = new(150f, -300f);
    static readonly Vector2 AxeSlam = new(0f, -500f);
    const int BlueWeapon = 9, RedWeapon = 12, AxeBlue = 18, AxeRed = 19;

    public readonly ControllerCycle cycle = new();
    public GameObject? Montagne;
    public Body? Bras;
    public SpriteRenderer? symboleUlt1;
    public SpriteRenderer? symboleUlt2;
    public Body? Corps;
    public bool Impact;
    public AudioClip? PowerAbility; // played by the shockwave, not when the power fires

    protected override void OnStart()
    {
        cycle.SetUp(GameObject);
        ShowReady();
    }

    protected override void OnStep()
    {
        bool fired = cycle.Step(PowerCooldown, Bras);
        if (cycle.Ready) ShowReady();

        float dt = Time.StepDuration;
        if (fired)
        {
            GameObject.Layer = GameObject.Layer == BlueWeapon ? AxeBlue : AxeRed;
            if (Corps != null) Corps.Constraints |= BodyConstraints.FreezeRotation;
            Colour(Color.White);
            Impact = false;
        }

        int cd = cycle.Cooldown;
        var aim = cycle.direction;
        if (cd > LeapUntil) Corps?.AddForce(new Vector2(aim.X * Leap.X, Leap.Y) * dt, ForceMode.Impulse);
        if (cd > SlamUntil && cd < LeapUntil)
        {
            Corps?.AddForce(new Vector2(aim.X * Slam.X, Slam.Y) * dt, ForceMode.Impulse);
            cycle.rb?.AddForce(AxeSlam * dt, ForceMode.Impulse);
        }

        if (cd == Landed)
        {
            GameObject.Layer = GameObject.Layer == AxeBlue ? BlueWeapon : RedWeapon;
            if (Corps != null) Corps.Constraints &= ~BodyConstraints.FreezeRotation;
        }
    }

    protected override void OnTrigger(Collider other)
    {
        if (!other.GameObject.CompareTag("sol") && !other.GameObject.CompareTag("rebond")) return;
        if (Montagne == null || Montagne.ActiveInHierarchy) return;
        if (cycle.Cooldown < 1 || cycle.Cooldown > ImpactFrom || Impact) return;
        if (PowerAbility != null) cycle.source?.PlayOneShot(PowerAbility, 1f);
        Montagne.Transform.Position = Transform.Position;
        Montagne.Transform.Rotation = Transform.Rotation;
        Impact = true;
        Montagne.SetActive(true);
    }

    void ShowReady() => Colour(cycle.ReadyColor);

    void Colour(Color c)
    {
        if (cycle.symboleUlt != null) cycle.symboleUlt.Color = c;
        if (symboleUlt1 != null) symboleUlt1.Color = c;
        if (symboleUlt2 != null) symboleUlt2.Color = c;
    }
}
