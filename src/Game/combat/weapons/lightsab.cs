using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Combat.Weapons;

/// <summary>
/// The lightsaber. Each power switches the main saber between its single form (one blade, with a
/// second saber in the other hand) and its double form (one saber with a blade at each end, longer
/// and harder-hitting, turning freely in the hand). Now and then the Force offers a power, shown by
/// a sign: lightning or a push, cast along the aim with the next switch. The second saber only
/// hums when its power fires.
/// </summary>
public sealed class lightsab : Component
{
    public const int PowerCooldown = 10;
    public const int ForceLightning = 3, ForcePush = 5;
    public const int ForceDraws = 25;          // one of 25 values each second: each power 1 in 25
    public const float OfferEvery = 1f;        // seconds
    public const float DoublePull = 6f;       // the double saber's own drive along the aim
    const float OfferElectricVolume = 0.2f, OfferPunchVolume = 0.6f;
    const float CastElectricVolume = 0.7f, CastPunchVolume = 0.8f;
    const int LightningOff = 1;                // Cooldown at which the lightning stops hurting

    /// <summary>A blade's collider: offset and size in the saber's own axes.</summary>
    public readonly record struct Blade(Vector2 Offset, Vector2 Size);

    /// <summary>What a form sets on the saber's hit component, and its hinge's limit either way.</summary>
    public readonly record struct Form(Blade Blade, HitFactors Hits, float Limit);

    public readonly ControllerCycle cycle = new();
    public AudioClip? PowerAbilityElectric;
    public AudioClip? PowerAbilityForcePunch;
    public bool MainSabre;
    public bool DoubleActive;
    public GameObject? AutreSabre;
    public GameObject? doubleSabreApp;
    public CollisionWeapon? saberStat;
    public HingeJoint? mainHing;
    public GameObject? forceEclair;
    public GameObject? forceEclairPower;
    public GameObject? forcePunch;
    public GameObject? forcePunchPower;
    public int power;
    public bool powerAcitavtion;

    // Each form's blade, hits and hinge; scene content.
    public Form Single;
    public Form Double;
    // Where the other saber is held: it hangs from that hand's hinge, so it is put back there.
    public Transform? AutreMain;

    BoxCollider? blade;

    protected override void OnStart()
    {
        mainHing = GetComponent<HingeJoint>();
        saberStat = GetComponent<CollisionWeapon>();
        blade = GetComponent<BoxCollider>();
        cycle.SetUp(GameObject);
        if (MainSabre) InvokeRepeating(PowerRandom, OfferEvery, OfferEvery);
    }

    /// <summary>Once a second the Force may offer a power; one offered waits for the next switch.</summary>
    public void PowerRandom()
    {
        if (powerAcitavtion) return;
        power = Rand.Range(0, ForceDraws);
        if (power == ForceLightning)
        {
            forceEclair?.SetActive(true);
            Play(PowerAbilityElectric, OfferElectricVolume);
            powerAcitavtion = true;
        }
        else if (power == ForcePush)
        {
            forcePunch?.SetActive(true);
            Play(PowerAbilityForcePunch, OfferPunchVolume);
            powerAcitavtion = true;
        }
    }

    protected override void OnStep()
    {
        // The double saber pulls along last step's aim by itself, on top of the hand's steering.
        if (DoubleActive) cycle.rb?.AddForceAtPosition(cycle.direction * DoublePull * Time.StepDuration, Transform.Position, ForceMode.Impulse);

        bool fired = cycle.Step(PowerCooldown);

        if (MainSabre && cycle.Cooldown == LightningOff)
        {
            var bolt = forceEclairPower?.GetComponent<BoxCollider>();
            if (bolt != null) bolt.Enabled = false;
        }

        if (!fired || !MainSabre) return;
        if (DoubleActive) SingleForm();
        else DoubleForm();
        if (powerAcitavtion) Cast();
    }

    void SingleForm()
    {
        DoubleActive = false;
        Shape(Single);
        if (AutreSabre != null)
        {
            AutreSabre.Transform.Position = AutreMain != null ? AutreMain.Position : Transform.Position;
            AutreSabre.SetActive(true);
        }
        doubleSabreApp?.SetActive(false);
    }

    void DoubleForm()
    {
        DoubleActive = true;
        Shape(Double);
        AutreSabre?.SetActive(false);
        doubleSabreApp?.SetActive(true);
    }

    void Shape(Form form)
    {
        if (blade != null)
        {
            blade.Offset = form.Blade.Offset;
            blade.Size = form.Blade.Size;
        }
        saberStat?.Take(form.Hits);
        if (mainHing != null) mainHing.Limits = new JointLimits(-form.Limit, form.Limit);
    }

    // The force objects lie along their own x, so they take the aim's angle as it is.
    void Cast()
    {
        powerAcitavtion = false;
        float a = MathF.Atan2(cycle.Power.Y, cycle.Power.X) * 57.29578f;
        var at = cycle.rb != null ? cycle.rb.Position : Transform.Position;
        if (power == ForceLightning)
        {
            forceEclair?.SetActive(false);
            if (forceEclairPower != null)
            {
                Place(forceEclairPower, at, a);
                forceEclairPower.SetActive(false);
                forceEclairPower.SetActive(true);
            }
            Play(PowerAbilityElectric, CastElectricVolume);
        }
        else if (power == ForcePush)
        {
            forcePunch?.SetActive(false);
            if (forcePunchPower != null)
            {
                Place(forcePunchPower, at, a);
                forcePunchPower.SetActive(true);
            }
            Play(PowerAbilityForcePunch, CastPunchVolume);
        }
    }

    static void Place(GameObject go, Vector2 at, float angle)
    {
        go.Transform.Position = at;
        go.Transform.Rotation = angle;
        var box = go.GetComponent<BoxCollider>();
        if (box != null) box.Enabled = true;
    }

    void Play(AudioClip? clip, float volume)
    {
        if (clip != null) cycle.source?.PlayOneShot(clip, volume);
    }
}
