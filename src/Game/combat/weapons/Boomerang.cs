using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Combat.Weapons;

/// <summary>
/// The boomerang: a release throws it along the aim, hitting harder in flight; it is always drawn
/// back to the hand, kicked home again after it strikes something, and caught when it comes
/// close. A fighter or a weapon it strikes lets it pass through for a moment so that it comes back
/// instead of sticking.
/// </summary>
public sealed class Boomerang : Component
{
    public const int CatchAfter = 20;          // steps after the throw's step before it can be caught
    public const float CatchDistance = 5f;
    public const float MaxSpeed = 50f;
    public const int PassThrough = 20;         // TimeRepear after a strike; the layer comes back at 2
    public const int KickAfterBody = 80, KickAfterWeapon = 40, KickAgain = 40;
    const int LayerBack = 2, KickStep = 2;
    const float PullRange = 5f;
    const float KickFactor = 3f, GlanceFactor = 7f;
    const float Spin = 5f;

    public readonly ControllerCycle cycle = new();
    public GameObject? bras;
    public HingeJoint? BoomGrab;
    public CollisionWeapon? BoomStat;
    public float speed;
    public float retrunspeed;
    public float Distance;
    public float Veloce;
    public int timeToRetakeBoomerang;
    public int timeRecoverBoomerang;
    public int TimeRepear;
    public int InitialLayer;
    public GameObject? AutreBoomerang;
    public GameObject? explosion;

    // What the boomerang's hits are worth in flight and in the hand (chocpowerWeapon, DAMAGE):
    // scene values, on the scale of the weapon table.
    public float FlyingWeaponHit, FlyingDamage;
    public float HeldWeaponHit, HeldDamage;

    // The hold's angle to the hand, so that a caught boomerang sits in the hand as it was built.
    float heldAngle;

    protected override void OnStart()
    {
        cycle.SetUp(GameObject);
        BoomStat = GetComponent<CollisionWeapon>();
        BoomGrab ??= GetComponent<HingeJoint>();
        InitialLayer = GameObject.Layer;
        if (BoomGrab != null) BoomGrab.Enabled = true;
        if (bras != null) heldAngle = Transform.Rotation - bras.Transform.Rotation;
    }

    bool Held => BoomGrab != null && BoomGrab.Enabled;

    protected override void OnStep()
    {
        var rb = cycle.rb;
        cycle.timeFirsAtt += 1;

        // Always drawn to the hand, the harder the further away it is.
        Vector2 toHand = bras != null ? bras.Transform.Position - Transform.Position : Vector2.Zero;
        Distance = toHand.Length();
        rb?.AddForce(toHand * retrunspeed * MathF.Abs(Distance / PullRange), ForceMode.Force);

        cycle.ReadAim();
        cycle.KeepPower();

        // Arming and the release both need the boomerang in the hand.
        cycle.ArmAndRelease(ready: Held);

        if (cycle.directionChosen)
        {
            if (cycle.PowerAbility != null) cycle.source?.PlayOneShot(cycle.PowerAbility, 1f);
            if (Held) Throw(rb);
        }

        if (!Held)
        {
            timeToRetakeBoomerang += 1;
            if (timeToRetakeBoomerang > CatchAfter && Distance < CatchDistance) Catch(rb);
        }

        if (rb != null)
        {
            Veloce = rb.Velocity.Length();
            if (Veloce > MaxSpeed) rb.Velocity = rb.Velocity / Veloce * MaxSpeed;
        }

        if (TimeRepear > 0)
        {
            TimeRepear -= 1;
            if (TimeRepear <= LayerBack) SetLayer(InitialLayer);
        }

        if (timeRecoverBoomerang > 0)
        {
            timeRecoverBoomerang -= 1;
            if (timeRecoverBoomerang == KickStep)
            {
                Log.Debug("BOOMERANG RETOURNE");
                rb?.AddForce(toHand * retrunspeed * KickFactor, ForceMode.Impulse);
                if (!Held) timeRecoverBoomerang = KickAgain;
            }
        }
    }

    void Throw(Body? rb)
    {
        cycle.directionChosen = false;
        if (BoomGrab != null) BoomGrab.Enabled = false;
        rb?.AddForce(cycle.Power * speed, ForceMode.Impulse);
        rb?.AddTorque(speed * Spin, ForceMode.Force);
        timeRecoverBoomerang = 0;
        if (BoomStat != null)
        {
            BoomStat.chocpowerWeapon = FlyingWeaponHit;
            BoomStat.DAMAGE = FlyingDamage;
        }
    }

    // Caught up to five units away: it is put in the hand before the hold takes it again, so the
    // hinge does not yank the fighter across that gap.
    void Catch(Body? rb)
    {
        if (rb != null && bras != null)
        {
            rb.Position = bras.Transform.Position;
            rb.Rotation = bras.Transform.Rotation + heldAngle;
            var hand = bras.GetComponent<Body>();
            rb.Velocity = hand != null ? hand.Velocity : Vector2.Zero;
            rb.AngularVelocity = 0f;
        }
        if (BoomGrab != null) BoomGrab.Enabled = true;
        cycle.directionChosen = false;
        timeToRetakeBoomerang = 0;
        if (BoomStat != null)
        {
            BoomStat.chocpowerWeapon = HeldWeaponHit;
            BoomStat.DAMAGE = HeldDamage;
        }
    }

    protected override void OnContact(Contact c)
    {
        if (Held) return;
        var other = c.GameObject;
        if (other.Layer is Layers.BlueBody or Layers.RedBody)
        {
            SetLayer(Layers.Ghost);
            TimeRepear = PassThrough;
            for (int i = 0; i < c.Points.Count; i++)
            {
                Flash(c.Points[i]);
                timeRecoverBoomerang = KickAfterBody;
            }
        }
        else if (other.CompareTag("arme"))
        {
            SetLayer(Layers.Ghost);
            timeRecoverBoomerang = KickAfterWeapon;
            TimeRepear = PassThrough;
            Vector2 toHand = bras != null ? bras.Transform.Position - Transform.Position : Vector2.Zero;
            for (int i = 0; i < c.Points.Count; i++)
            {
                Flash(c.Points[i]);
                cycle.rb?.AddForce(toHand * retrunspeed / GlanceFactor * MathF.Abs(Distance / PullRange), ForceMode.Impulse);
            }
        }
    }

    void SetLayer(int layer)
    {
        GameObject.Layer = layer;
        if (AutreBoomerang != null) AutreBoomerang.Layer = layer;
    }

    void Flash(Vector2 at)
    {
        if (explosion == null) return;
        explosion.SetActive(false);
        explosion.SetActive(true);
        explosion.Transform.Position = at;
    }
}
