/*
 * Each physics step counts yoyoPower down and asks the cycle whether the power fires. Firing
 * restarts the cooldown, kicks the body upward and sets GoOn, which arms the landing explosion.
 * The next contact uses GoOn up and places and activates ExplosionYoyo; if none comes, the end of
 * the cooldown disarms it.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Fighter;

namespace Hingefight.Game.Combat.Weapons;

/// <summary>
/// The boots: fast legs, and a power that jumps the fighter straight up and sets off an
/// explosion where the boot first lands.
/// </summary>
public sealed class Boot : Component
{
    const int PowerCooldown = 200;
    const int DirectionFrozenFrom = 150; // Cooldown from which the power's direction no longer follows the stick
    const float FastLegs = 2000f;        // degrees per second
    const float KnockBackForce = 1045f;
    const float KnockBackRadius = 1.61f;
    static readonly Vector2 Jump = new(0, 75);

    public readonly ControllerCycle cycle = new();
    public float speed;
    public int yoyoPower;
    public SpriteRenderer? ImageIsReady;
    public Jambe? vite;
    public Jambe? vite2;
    public GameObject? YOYO;
    public ParticleSystem? TrailYOYO;
    public GameObject? ExplosionYoyo;
    public bool GoOn;
    public PointEffector? KnockBack;
    public CircleCollider? KnockBackTaille;
    public AudioClip? PowerAbilityExplosion;

    protected override void OnStart()
    {
        cycle.SetUp(GameObject);
        if (vite != null) vite.revSpeed = FastLegs;
        if (vite2 != null) vite2.revSpeed = FastLegs;
        if (KnockBack != null) KnockBack.ForceMagnitude = KnockBackForce;
        if (KnockBackTaille != null) KnockBackTaille.Radius = KnockBackRadius;
    }

    protected override void OnStep()
    {
        yoyoPower -= 1;

        if (cycle.StepHeld(DirectionFrozenFrom))
        {
            if (cycle.PowerAbility != null) cycle.source?.PlayOneShot(cycle.PowerAbility, 1f);
            yoyoPower = 30;
            cycle.Restart(PowerCooldown);
            // Jump has no x part, so the stick does not steer this kick; being an impulse, it
            // gives a heavier body less speed.
            cycle.rb?.AddForce(Jump, ForceMode.Impulse);
            PowerTrail.Show(TrailYOYO, Color.White);
            GoOn = true;
        }

        // Runs on every step with the cooldown spent, so a jump that touched nothing cannot
        // explode later.
        if (cycle.Cooldown <= 0)
        {
            PowerTrail.Show(TrailYOYO, cycle.ReadyColor);
            GoOn = false;
        }
    }

    protected override void OnContact(Contact c)
    {
        if (!GoOn) return;
        // Cleared before the checks below, so a contact that finds the explosion missing or still
        // active uses up the jump too.
        GoOn = false;
        if (ExplosionYoyo == null || ExplosionYoyo.ActiveInHierarchy) return;
        if (PowerAbilityExplosion != null) cycle.source?.PlayOneShot(PowerAbilityExplosion, 1f);
        // Placed before activation, so the explosion does not start where it last went off.
        ExplosionYoyo.Transform.Position = Transform.Position;
        ExplosionYoyo.Transform.Rotation = Transform.Rotation;
        ExplosionYoyo.SetActive(true);
    }
}
