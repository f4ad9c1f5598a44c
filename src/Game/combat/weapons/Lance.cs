using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Combat.Weapons;

/// <summary>
/// The lance, steered by the stick. Its power is a burst of thrusts: the lance slides forward
/// through the hand and back again, its angle held, each forward stroke pushed along the aim.
/// </summary>
public sealed class Lance : Component
{
    public const int PowerCooldown = 200;
    public const int DirectionFrozenFrom = 150;
    public const int ThrustsUntil = 130;       // the strokes run while Cooldown is above this: 70 steps
    public const int PowerCounter = 30;
    public const float ThrustFactor = 5f;
    public const float BackSlower = 1.5f;      // the back stroke is this much slower than the forward one
    public const float SlideFront = 0.65f;     // the slide turns back beyond this
    public const float SlideRest = -0.1f;      // and forward again below this, where it rests
    static readonly Color Spent = Color.White;

    public readonly ControllerCycle cycle = new();
    public float speed;
    public int yoyoPower;
    public SpriteRenderer? ImageIsReady;
    public HingeJoint? JointManche;
    public float NewAnchorSpeed;
    public bool AvantArriere;
    public bool avant;

    /// <summary>
    /// How far the hinge has slid along the lance. The lance points along its own x axis from
    /// the grip, so a slide forward moves the hinge towards the butt: the lance runs out ahead.
    /// </summary>
    public float Slide
    {
        get => JointManche != null ? -JointManche.Anchor.X : 0f;
        set { if (JointManche != null) JointManche.Anchor = new Vector2(-value, 0f); }
    }

    protected override void OnStart()
    {
        cycle.SetUp(GameObject);
    }

    protected override void OnStep()
    {
        cycle.rb?.AddForce(cycle.direction * speed * Time.StepDuration, ForceMode.Force);

        yoyoPower -= 1;

        if (cycle.StepHeld(DirectionFrozenFrom))
        {
            yoyoPower = PowerCounter;
            cycle.Restart(PowerCooldown);
            if (ImageIsReady != null) ImageIsReady.Color = Spent;
            if (cycle.rb != null) cycle.rb.Constraints = BodyConstraints.FreezeRotation;
        }

        if (cycle.Cooldown > ThrustsUntil) Stroke();
        if (cycle.Cooldown == ThrustsUntil)
        {
            Slide = SlideRest;
            if (cycle.rb != null) cycle.rb.Constraints = BodyConstraints.None;
            // The next power starts from rest with a sounded forward stroke, wherever this one stopped.
            AvantArriere = false;
            avant = false;
        }

        if (cycle.Cooldown <= 0 && ImageIsReady != null) ImageIsReady.Color = cycle.ReadyColor;
    }

    void Stroke()
    {
        float y = Slide;
        if (!AvantArriere)
        {
            Slide = y + NewAnchorSpeed;
            cycle.rb?.AddForce(cycle.Power * ThrustFactor * speed * Time.StepDuration, ForceMode.Force);
            if (!avant)
            {
                if (cycle.PowerAbility != null) cycle.source?.PlayOneShot(cycle.PowerAbility, 1f);
                avant = true;
            }
        }
        else
        {
            Slide = y - NewAnchorSpeed / BackSlower;
            avant = false;
        }
        if (Slide > SlideFront) AvantArriere = true;
        if (Slide < SlideRest) AvantArriere = false;
    }
}
