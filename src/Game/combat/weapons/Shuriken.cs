using Hingefight.Engine;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Combat.Weapons;

/// <summary>
/// The throwing star. Three releases throw the star along the aim; the fourth is a burning dash:
/// the fighter vanishes (see-through and passing through everything on the ghost layer), the star
/// in the hand flares and drags it along the aim, steering twenty times as hard, for 118 steps.
/// </summary>
public sealed class Shuriken : Component
{
    public const int PowerCooldown = 50;
    public const int Throws = 3;               // throws before the dash is ready
    public const int DashSteps = 120;          // FireCooldown; the dash ends 118 steps after its step
    public const int DashCooldown = 125;
    public const float ThrowImpulse = 21f;
    public const float DashImpulse = 50f;
    public const float DashAgility = 20f;
    const int SpinMin = -200, SpinMax = 200;   // torque on the thrown star for its first step
    const int DashOut = 2;                     // FireCooldown in the step the dash ends

    public readonly ControllerCycle cycle = new();
    public GameObject? Montagne;
    public int NumberShuriken;
    public int FireCooldown;
    public GameObject? fire;
    public GameObject? FireCooldownIndic;
    public SpriteRenderer? symboleUlt;
    public GameObject? PlayerParent;
    public AudioClip? PowerAbility;
    public AudioClip? PowerAbilityUltime;

    Collider[] own = [];
    Body? star;
    SpriteRenderer[] sprites = [];
    float[] alphaBefore = [];
    int[] layerBefore = [];
    bool[] hidden = [];

    protected override void OnStart()
    {
        cycle.SetUp(GameObject);
        own = GameObject.GetComponents<Collider>().ToArray();
        star = Montagne?.GetComponent<Body>();
        if (PlayerParent == null) return;
        sprites = PlayerParent.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).ToArray();
        alphaBefore = new float[sprites.Length];
        layerBefore = new int[sprites.Length];
        hidden = new bool[sprites.Length];
    }

    protected override void OnStep()
    {
        bool fired = cycle.Step(PowerCooldown);
        if (cycle.Cooldown == 0)
        {
            if (NumberShuriken < Throws) { if (symboleUlt != null) symboleUlt.Enabled = true; }
            else FireCooldownIndic?.SetActive(true);
        }

        if (FireCooldown > 0)
        {
            FireCooldown -= 1;
            if (FireCooldown == DashOut) EndDash();
        }

        if (!fired) return;
        if (NumberShuriken < Throws) Throw();
        else Dash();
    }

    void Throw()
    {
        Play(PowerAbility);
        if (symboleUlt != null) symboleUlt.Enabled = false;
        if (Montagne != null)
        {
            // One star: a new throw takes it back from wherever it is, and it leaves the hand afresh.
            Montagne.Transform.Position = Transform.Position;
            Montagne.Transform.Rotation = Transform.Rotation + 180f;
            Montagne.SetActive(true);
            if (star != null)
            {
                star.Position = Transform.Position;
                star.Rotation = Transform.Rotation + 180f;
                star.Velocity = System.Numerics.Vector2.Zero;
                star.AngularVelocity = 0f;
                star.AddForce(cycle.Power * ThrowImpulse, ForceMode.Impulse);
                star.AddTorque(Rand.Range(SpinMin, SpinMax), ForceMode.Force);
            }
        }
        NumberShuriken += 1;
    }

    void Dash()
    {
        Play(PowerAbilityUltime);
        FireCooldownIndic?.SetActive(false);
        FireCooldown = DashSteps;
        cycle.Restart(DashCooldown, runsFor: DashSteps - DashOut);
        cycle.maniment *= DashAgility;
        fire?.SetActive(true);
        foreach (var c in own) c.Enabled = false;
        Vanish();
        cycle.rb?.AddForce(cycle.Power * DashImpulse, ForceMode.Impulse);
        NumberShuriken = 0;
    }

    void EndDash()
    {
        cycle.maniment /= DashAgility;
        fire?.SetActive(false);
        Reappear();
        foreach (var c in own) c.Enabled = true;
    }

    // The flames and the thrown star stay in sight: they are what shows where the fighter is.
    void Vanish()
    {
        for (int i = 0; i < sprites.Length; i++)
        {
            var s = sprites[i];
            hidden[i] = !s.IsDestroyed && s.GameObject.ActiveInHierarchy && !Under(s.Transform, fire) && !Under(s.Transform, Montagne);
            if (!hidden[i]) continue;
            alphaBefore[i] = s.Color.A;
            layerBefore[i] = s.GameObject.Layer;
            s.Color = s.Color.WithAlpha(0f);
            s.GameObject.Layer = Layers.Ghost;
        }
    }

    void Reappear()
    {
        int bodyLayer = !cycle.PlayerOneOrTwo || cycle.gManag is { TwoPlayerSurvival: true } ? Layers.BlueBody : Layers.RedBody;
        for (int i = 0; i < sprites.Length; i++)
        {
            if (!hidden[i]) continue;
            hidden[i] = false;
            var s = sprites[i];
            if (s.IsDestroyed) continue;
            s.Color = s.Color.WithAlpha(alphaBefore[i]);
            // Body parts go back to the body's layer, also one that a bump had made ghostly when the
            // dash began (its own timer may have run out meanwhile); the weapon to the layer it had.
            int before = layerBefore[i];
            bool bone = before is Layers.BlueBody or Layers.RedBody || (before == Layers.Ghost && IsBone(s.GameObject));
            s.GameObject.Layer = bone ? bodyLayer : before;
        }
    }

    static bool IsBone(GameObject go) => go.CompareTag("membre") || go.CompareTag("tete") || go.CompareTag("pointfaible");

    static bool Under(Transform t, GameObject? root)
    {
        if (root == null) return false;
        for (var p = t; p != null; p = p.Parent)
            if (p == root.Transform) return true;
        return false;
    }

    void Play(AudioClip? clip)
    {
        if (clip != null) cycle.source?.PlayOneShot(clip, 1f);
    }
}
