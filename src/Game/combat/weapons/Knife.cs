/*
 * Runs the dagger's power step by step around a shared cycle object, which tells when a slash
 * starts and holds the cooldown. Slash sets up what later steps wear down or build on: the follow
 * counter, the trace's widths and the count of slashes in the burst. OnStep tests for a slash
 * first, so a new trace already loses some width in the step that draws it. OnStart has to run
 * before, since it sets up the cycle and picks the sprite that shows readiness.
 */
using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Combat.Weapons;

/// <summary>
/// The dagger: three quick slashes per power, each sending a flying slice along the aim and
/// leaving a fading trace behind the blade. The dagger itself lights up when it is ready.
/// </summary>
public sealed class Knife : Component
{
    public const int ChargeCooldown = 20;
    public const int PowerCooldown = 210;       // after the third slash
    public const int Charges = 3;
    public const int DirectionFrozenFrom = 150;
    public const float SliceImpulse = 24f;
    public const int TraceFollow = 30;          // steps the trace's end follows the blade
    public const float TraceWidth = 1f;
    public const float EndFade = 0.05f;          // per step
    public const float StartFade = 0.051f;
    public const float HiddenBelow = 0.1f;
    const float KnockBackForce = 1006f;
    const float KnockBackRadius = 1.2f;

    public readonly ControllerCycle cycle = new();
    public SpriteRenderer? ImageIsReady;
    public int numberOfUlt;
    public LineRenderer? TraceKnife;
    public int timeSlach;
    public GameObject? SliceKnife;
    public PointEffector? KnockBack;
    public CircleCollider? KnockBackTaille;

    SpriteRenderer? ownSprite;

    protected override void OnStart()
    {
        cycle.SetUp(GameObject);
        ownSprite = GetComponent<SpriteRenderer>();
        // Replaces whatever the field held, so the white of a spent burst and the ready colour
        // both land on the dagger's own sprite.
        ImageIsReady = ownSprite;
        if (KnockBack != null) KnockBack.ForceMagnitude = KnockBackForce;
        if (KnockBackTaille != null) KnockBackTaille.Radius = KnockBackRadius;
    }

    protected override void OnStep()
    {
        if (cycle.StepHeld(DirectionFrozenFrom)) Slash();

        var blade = Transform.Position;
        if (timeSlach > 0)
        {
            timeSlach -= 1;
            if (TraceKnife != null) TraceKnife.SetPosition(1, blade);
        }

        if (TraceKnife != null && TraceKnife.EndWidth > 0f)
        {
            TraceKnife.EndWidth -= EndFade;
            TraceKnife.StartWidth -= StartFade;
            // Both widths start at 1, so the 18th fade leaves 1 - 18 × 0.051 = 0.082 and hides the
            // line, before the 30 follow steps run out.
            if (TraceKnife.StartWidth < HiddenBelow) TraceKnife.Enabled = false;
        }

        if (cycle.Cooldown <= 0)
        {
            var ready = cycle.ReadyColor;
            if (ownSprite != null) ownSprite.Color = ready;
            if (ImageIsReady != null) ImageIsReady.Color = ready;
        }
    }

    void Slash()
    {
        if (cycle.PowerAbility != null) cycle.source?.PlayOneShot(cycle.PowerAbility, 1f);
        // A slice still active is left to its flight; the slash still sounds, draws its trace and
        // counts towards the burst.
        if (SliceKnife != null && !SliceKnife.ActiveSelf)
        {
            SliceKnife.Transform.Position = Transform.Position;
            SliceKnife.Transform.Rotation = Transform.Rotation;
            SliceKnife.SetActive(true);
            var body = SliceKnife.GetComponent<Body>();
            if (body != null)
            {
                // A slice taken again from its holder must not keep its last flight.
                body.Velocity = Vector2.Zero;
                body.AddForce(cycle.Power * SliceImpulse, ForceMode.Impulse);
            }
        }
        cycle.Restart(ChargeCooldown);
        numberOfUlt += 1;
        if (TraceKnife != null)
        {
            TraceKnife.SetPosition(0, Transform.Position);
            TraceKnife.SetPosition(1, Transform.Position);
            TraceKnife.StartWidth = TraceKnife.EndWidth = TraceWidth;
            TraceKnife.Enabled = true;
        }
        timeSlach = TraceFollow;
        // Has to follow the short restart above, which it overrides: slashes one and two restart
        // with 20, the third with 210.
        if (numberOfUlt == Charges)
        {
            if (ImageIsReady != null) ImageIsReady.Color = Color.White;
            cycle.Restart(PowerCooldown);
            numberOfUlt = 0;
        }
    }
}
