using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Combat.Weapons;

/// <summary>
/// The grapnel: a release shoots the hook along the aim on its rope. A hook that catches a wall,
/// the ground, a weapon or a fighter sticks there and pulls hand and hook together until they
/// meet; one that catches nothing comes back by itself. The component sits on the hook.
/// </summary>
public sealed class grappin : Component
{
    public const int Flight = 60;          // timeGrab after the shot: back 58 steps after the shot's step
    public const int Hold = 200;           // timeGrab after each catch
    public const float PullStops = 2f;     // hook and hand this close: the hook is put away
    public const float HookFollows = 5f;   // further than this, the stuck hook is drawn towards the hand too
    public const float RopeDepth = -2f;
    const float ShotFactor = 1.2f;
    const float HookFollowFactor = 0.25f;
    const float StuckDrag = 100f, StuckAngularDrag = 50f;
    const float FlightAngularDrag = 1f;
    const int PullPerUnit = 100;           // GrabCount per unit of rope when the hook catches

    public readonly ControllerCycle cycle = new();
    public GameObject? bras;
    public LineRenderer? filDuGrappin;
    public GameObject? GrabStatic;
    public GameObject? GrabShoot;
    public float speed;        // negative: the pull draws hand and hook together
    public float shoot;
    public Vector2 power;
    public float Distance;
    public bool isGrab;
    public int GrabCount;
    public int timeGrab;

    /// <summary>Holds the stowed hook in the hand; let go while the hook is out. Scene setting.</summary>
    public HingeJoint? Attache;

    Body? hand;
    Body? shootBody;
    Part stowed, flying;
    float heldAngle;

    protected override void OnStart()
    {
        cycle.SetUp(GameObject);
        hand = bras?.GetComponent<Body>();
        shootBody = GrabShoot?.GetComponent<Body>();
        if (bras != null) heldAngle = Transform.Rotation - bras.Transform.Rotation;
        stowed = Part.Of(GrabStatic);
        flying = Part.Of(GrabShoot);
        flying.Show(false);
        if (shootBody != null) shootBody.Constraints = BodyConstraints.FreezeAll;
        filDuGrappin?.GameObject.SetActive(false);
        isGrab = true;
    }

    protected override void OnStep()
    {
        var rb = cycle.rb;
        cycle.Tick();

        Vector2 hook = Transform.Position;
        Vector2 handAt = bras != null ? bras.Transform.Position : hook;
        if (filDuGrappin != null)
        {
            filDuGrappin.SetPosition(0, hook);
            filDuGrappin.SetPosition(1, handAt);
            filDuGrappin.Transform.Z = RopeDepth;
        }
        Distance = Vector2.Distance(hook, handAt);

        cycle.ReadAim();
        if (cycle.direction != Vector2.Zero) power = cycle.direction;

        rb?.AddForce(cycle.direction * speed * Time.StepDuration, ForceMode.Force);

        cycle.ArmAndRelease();

        if (cycle.directionChosen)
        {
            if (isGrab) Shoot(rb, hook);
            isGrab = false;
        }

        GrabCount -= 1;
        if (GrabCount < 1)
        {
            GrabStatic?.GetComponent<Body>()?.AddForce(cycle.direction * cycle.maniment * Time.StepDuration, ForceMode.Force);
        }
        else
        {
            if (!isGrab && Distance > 0f)
            {
                var towardsHand = (handAt - hook) / Distance;
                hand?.MoveBy(towardsHand * speed * MathF.Log(Distance) * Time.StepDuration);
                if (Distance > HookFollows) rb?.MovePosition(rb.Position + towardsHand * (-speed * HookFollowFactor) * Time.StepDuration);
            }
            if (Distance < PullStops) Reset();
        }

        if (timeGrab > 0)
        {
            timeGrab -= 1;
            if (timeGrab == 1)
            {
                CancelPending(rb);
                Reset();
            }
        }
    }

    // The step sets the rope before the world moves the hook: drawn then, a flying hook would lead
    // its rope by a step's flight. The picture takes the ends where they are when it is drawn.
    protected override void OnLateFrame()
    {
        if (filDuGrappin == null || !filDuGrappin.GameObject.ActiveSelf || bras == null) return;
        filDuGrappin.SetPosition(0, Transform.Position);
        filDuGrappin.SetPosition(1, bras.Transform.Position);
    }

    void Shoot(Body? rb, Vector2 hook)
    {
        timeGrab = Flight;
        if (cycle.PowerAbility != null) cycle.source?.PlayOneShot(cycle.PowerAbility, 1f);
        cycle.directionChosen = false;
        if (Attache != null) Attache.Enabled = false;
        if (rb != null)
        {
            rb.Drag = 0f;
            rb.AngularDrag = FlightAngularDrag;
        }
        RopeAt(hook);
        stowed.Show(false);
        if (shootBody != null) shootBody.Constraints = BodyConstraints.FreezeAll;
        flying.Show(true);
        if (shootBody != null) shootBody.Constraints = BodyConstraints.None;
        // A flying hook with a body of its own leaves from where the stowed one is.
        if (shootBody != null && GrabShoot != null && GrabStatic != null)
        {
            GrabShoot.Transform.Position = GrabStatic.Transform.Position;
            GrabShoot.Transform.Rotation = GrabStatic.Transform.Rotation;
        }
        rb?.AddForce(power * shoot * ShotFactor, ForceMode.Impulse);
        filDuGrappin?.GameObject.SetActive(true);
    }

    /// <summary>The hook back in the hand, stowed.</summary>
    public void Reset()
    {
        stowed.Show(true);
        if (shootBody != null) shootBody.Constraints = BodyConstraints.FreezeAll;
        flying.Show(false);
        RopeAt(Transform.Position);
        filDuGrappin?.GameObject.SetActive(false);
        GrabCount = 0;
        if (!isGrab) Stow();
        isGrab = true;
    }

    // Our hook flies free of the hand; putting it away puts it back in the hand as it was built.
    void Stow()
    {
        var rb = cycle.rb;
        if (rb == null || bras == null || Attache == null || Attache.Enabled) return;
        rb.Rotation = bras.Transform.Rotation + heldAngle;
        rb.Position = bras.Transform.TransformPoint(Attache.ConnectedAnchor);
        rb.Velocity = hand?.Velocity ?? Vector2.Zero;
        rb.AngularVelocity = 0f;
        Attache.Enabled = true;
    }

    void CancelPending(Body? rb)
    {
        if (!cycle.directionChosen) return;
        cycle.directionChosen = false;
        if (rb != null) rb.Velocity = Vector2.Zero;
    }

    void RopeAt(Vector2 p)
    {
        if (filDuGrappin == null) return;
        filDuGrappin.SetPosition(0, p);
        filDuGrappin.SetPosition(1, p);
    }

    /// <summary>A shown part of the hook: the colliders and the sprite on its object.</summary>
    readonly struct Part(Collider[] colliders, SpriteRenderer? sprite)
    {
        public void Show(bool on)
        {
            foreach (var c in colliders) c.Enabled = on;
            if (sprite != null) sprite.Enabled = on;
        }

        public static Part Of(GameObject? go) =>
            go == null ? new([], null) : new(go.GetComponents<Collider>().ToArray(), go.GetComponent<SpriteRenderer>());
    }

    protected override void OnContact(Contact c)
    {
        // The stowed hook is the weapon in the hand: what it strikes is a blow, not a catch.
        if (isGrab) return;
        var other = c.GameObject;
        var rb = cycle.rb;
        if (other.CompareTag("mur") || other.CompareTag("rebond") || other.CompareTag("sol") || other.CompareTag("arme")
            || other.CompareTag("blue") || other.CompareTag("red") || other.Layer is Layers.BlueBody or Layers.RedBody)
        {
            timeGrab = Hold;
            if (GrabCount < 0)
            {
                GrabCount = (int)MathF.Round(Distance, MidpointRounding.ToEven) * PullPerUnit;
                if (rb != null)
                {
                    rb.Drag = StuckDrag;
                    rb.AngularDrag = StuckAngularDrag;
                }
            }
            RopeAt(Transform.Position);
        }
        else if (other.CompareTag("Untagged"))
        {
            CancelPending(rb);
            Reset();
        }
    }
}
