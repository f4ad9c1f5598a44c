using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Combat.Weapons;

/// <summary>
/// The flail: a ball on a string, steered by the stick. Its power hangs the ball still in the air
/// for a moment and sets off a blast around it; a clash with a weapon brakes the ball.
/// </summary>
public sealed class Yoyo : Component
{
    public const int PowerCooldown = 200;
    public const int DirectionFrozenFrom = 150; // the ball hangs, and the aim is held, while Cooldown is above this
    public const int PowerCounter = 30;
    public const float SteerFactor = 1.2f;
    public const float ClashBrake = 1.3f;       // the ball's speed divided by this at a clash
    public const float BrakePerStep = 1.275f;   // then by this on each of the next steps
    public const int BrakeSteps = 3;
    const float KnockBackForce = 1030f;
    const float KnockBackRadius = 1.26f;
    static readonly Color SpentIndicator = new(0.7f, 0.7f, 0.7f, 1f);
    static readonly Color BlueIndicator = new(0f, 0.3f, 1f, 1f);
    static readonly Color RedIndicator = new(1f, 0.3f, 0f, 1f);

    public readonly ControllerCycle cycle = new();
    public float speed;
    public int yoyoPower;
    public SpriteRenderer? ImageIsReady;
    public GameObject? Bras;
    public GameObject? YOYO;
    public ParticleSystem? TrailYOYO;
    public GameObject? ExplosionYoyo;
    public LineRenderer? filDuYoyo;
    public float distance;
    public PointEffector? KnockBack;
    public CircleCollider? KnockBackTaille;
    public int stopCounter;

    protected override void OnStart()
    {
        cycle.SetUp(GameObject);
        if (KnockBack != null) KnockBack.ForceMagnitude = KnockBackForce;
        if (KnockBackTaille != null) KnockBackTaille.Radius = KnockBackRadius;
    }

    protected override void OnStep()
    {
        var ball = cycle.rb != null ? cycle.rb.Position : Transform.Position;
        if (Bras != null)
        {
            distance = Vector2.Distance(Bras.Transform.Position, ball);
            if (filDuYoyo != null && filDuYoyo.PositionCount >= 2)
            {
                filDuYoyo.SetPosition(0, ball);
                filDuYoyo.SetPosition(1, Bras.Transform.Position);
            }
        }

        yoyoPower -= 1;

        if (cycle.StepHeld(DirectionFrozenFrom))
        {
            if (cycle.PowerAbility != null) cycle.source?.PlayOneShot(cycle.PowerAbility, 1f);
            ExplosionYoyo?.SetActive(true);
            yoyoPower = PowerCounter;
            cycle.Restart(PowerCooldown);
            PowerTrail.Show(TrailYOYO, Color.White);
            if (ImageIsReady != null) ImageIsReady.Color = SpentIndicator;
        }

        if (cycle.rb != null)
        {
            if (yoyoPower <= 0) cycle.rb.Constraints = BodyConstraints.None;
            if (cycle.Cooldown > DirectionFrozenFrom) cycle.rb.Constraints = BodyConstraints.FreezeAll;
            else cycle.rb.AddForce(cycle.direction * speed * SteerFactor * Time.StepDuration, ForceMode.Force);
        }

        if (cycle.Cooldown <= 0)
        {
            PowerTrail.Show(TrailYOYO, cycle.ReadyColor);
            if (ImageIsReady != null) ImageIsReady.Color = cycle.isBlue ? BlueIndicator : RedIndicator;
        }

        if (stopCounter > 0)
        {
            stopCounter -= 1;
            if (cycle.rb != null) cycle.rb.Velocity /= BrakePerStep;
        }
    }

    // As the grapnel's: the step sets the string before the world moves the ball, so the picture
    // takes its ends where they are when it is drawn.
    protected override void OnLateFrame()
    {
        if (filDuYoyo == null || filDuYoyo.PositionCount < 2 || Bras == null) return;
        filDuYoyo.SetPosition(0, cycle.rb != null ? cycle.rb.Position : Transform.Position);
        filDuYoyo.SetPosition(1, Bras.Transform.Position);
    }

    protected override void OnContact(Contact c)
    {
        if (c.GameObject.Tag != "arme") return;
        if (cycle.rb != null) cycle.rb.Velocity /= ClashBrake;
        stopCounter = BrakeSteps;
    }
}
