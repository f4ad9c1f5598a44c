using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Combat.Weapons;

/// <summary>
/// The bow: while aimed the fighter draws and looses an arrow every 50 steps; its power is a
/// ghost dash, the whole fighter translucent and passing through the other for 60 steps.
/// </summary>
public sealed class Arc : Component
{
    const int PowerCooldown = 200;   // CooldownUlt
    const int GhostEndsAt = 140;     // CooldownUlt at which the ghost ends: 60 steps after the power
    const int FreedBelow = 190;      // Cooldown at or below which the bow's constraints are cleared
    const int DrawSoundAt = 35;      // CoolDownShoot at which the draw sound plays
    const int ShotEvery = 50;
    const int PauseAfterShot = 30;   // Cooldown after each arrow
    const int StringKeptFrom = 50;   // Cooldown from which the string is left as it is
    const float ArmLength = 0.2f;
    const float ArrowAhead = 0.5f;   // world units along the shot's vertical axis
    const float ArrowFactor = 1.23f;
    const float GhostAlpha = 0.35f;
    const float StringDepth = -2f;
    const float Barrel = 1f;

    public static readonly Color BlueReady = new(0, 0.7f, 1, 1);
    public static readonly Color RedReady = new(1, 0, 0, 1);

    public readonly ControllerCycle cycle = new();
    public int CoolDownShoot;
    public SpriteRenderer? gunsprite;
    public GameObject[]? SuperBullet;
    public Vector2 BulletSpeed;
    public float Speed;
    public int CooldownUlt;
    public GameObject? AvantBras;
    public GameObject? AvantBras2;
    public GameObject? Bras;
    public GameObject? BrasCorrection;
    public GameObject? AttachFil1;
    public GameObject? AttachFil2;
    public LineRenderer? ArcFil;
    public GameObject? PlayerParent;
    public Body? Corps;
    public float dash;

    // What the ghost turns translucent and moves to the pass-through layer, with the layer each
    // had: gathered once, so that a power allocates nothing.
    SpriteRenderer[] ghosted = Array.Empty<SpriteRenderer>();
    int[] ghostLayers = Array.Empty<int>();
    Body? forearm, hand, forearm2;

    protected override void OnStart()
    {
        cycle.SetUp(GameObject);
        var hinge = BrasCorrection?.GetComponent<HingeJoint>();
        if (hinge != null)
        {
            hinge.UseLimits = true;
            hinge.Limits = new JointLimits(-1f, 1f);
        }
        forearm2 = AvantBras2?.GetComponent<Body>();
        GatherGhost();
    }

    /// <summary>
    /// The fighter's own parts (on its body layer, with what they draw) and the bow; not the
    /// arrows in flight or the effects, which keep their own layers.
    /// </summary>
    void GatherGhost()
    {
        if (PlayerParent == null) return;
        // Both body layers: two-player survival moves the red fighter onto the blue one's.
        var all = PlayerParent.GetComponentsInChildren<SpriteRenderer>(true);
        var picked = new List<SpriteRenderer>();
        foreach (var r in all)
            if (r.GameObject.Layer is Layers.BlueBody or Layers.RedBody || r.GameObject == GameObject) picked.Add(r);
        ghosted = picked.ToArray();
        ghostLayers = new int[ghosted.Length];
    }

    protected override void OnStep()
    {
        CoolDownShoot += 1;
        cycle.Tick();
        CooldownUlt -= 1;

        // The ghost dash counts its own cooldown beside the arrows' pause on the cycle.
        bool dashReady = CooldownUlt < cycle.CutOf(PowerCooldown);
        if (CooldownUlt == GhostEndsAt) EndGhost();
        if (dashReady && gunsprite != null) gunsprite.Color = cycle.PlayerOneOrTwo ? RedReady : BlueReady;
        if (cycle.Cooldown <= FreedBelow && cycle.rb != null) cycle.rb.Constraints = BodyConstraints.None;

        FindArm();

        Shooter.Aim(cycle);

        if (cycle.Cooldown <= 0 && cycle.direction.Length() > ArmLength)
        {
            forearm?.AddForce((-cycle.direction + new Vector2(0, 0.2f)) * 100f, ForceMode.Force);
            hand?.AddForce((cycle.direction + new Vector2(0, 0.4f)) * 100f / 3f, ForceMode.Force);
            forearm2?.AddForce((cycle.direction + new Vector2(0, 0.4f)) * 25f, ForceMode.Force);
        }

        cycle.ArmAndRelease(dashReady);

        if (cycle.TakeRequest()) GhostDash();

        if (Shooter.Aimed(cycle))
        {
            if (CoolDownShoot == DrawSoundAt && cycle.PowerAbility != null) cycle.source?.PlayOneShot(cycle.PowerAbility, 1f);
            if (CoolDownShoot >= ShotEvery) Loose();
        }
    }

    void FindArm()
    {
        // The arm's objects are found by name; once found they are kept, which finds the same objects.
        if (AvantBras == null || AvantBras.IsDestroyed)
        {
            AvantBras = GameObject.Find(cycle.PlayerOneOrTwo ? "bras 2 (3)" : "bras 2");
            forearm = AvantBras?.GetComponent<Body>();
        }
        if (Bras == null || Bras.IsDestroyed)
        {
            Bras = GameObject.Find(cycle.PlayerOneOrTwo ? "main 2d" : "main 2");
            hand = Bras?.GetComponent<Body>();
        }
    }

    void Loose()
    {
        CoolDownShoot = 0;
        var shot = Shooter.Free(SuperBullet);
        if (shot == null) return;
        cycle.Cooldown = PauseAfterShot;
        shot.SetActive(false);
        var ahead = Transform.TransformDirection(Shooter.Barrel(new Vector2(0, ArrowAhead), Barrel));
        BulletSpeed.Y = Speed;
        Shooter.Launch(shot, Transform.Position + ahead, Transform.Rotation, Shooter.Barrel(BulletSpeed * ArrowFactor, Barrel));
        if (cycle.rb != null) cycle.rb.Constraints = BodyConstraints.FreezeRotation;
    }

    void GhostDash()
    {
        if (cycle.PowerAbility != null) cycle.source?.PlayOneShot(cycle.PowerAbility, 1f);
        CooldownUlt = PowerCooldown;
        if (gunsprite != null) gunsprite.Color = Color.Black;
        for (int i = 0; i < ghosted.Length; i++)
        {
            var r = ghosted[i];
            if (r == null || r.IsDestroyed) continue;
            r.Color = r.Color.WithAlpha(GhostAlpha);
            ghostLayers[i] = r.GameObject.Layer;
            r.GameObject.Layer = Layers.Ghost;
        }
        Corps?.AddForce(cycle.Power * dash, ForceMode.Impulse);
    }

    void EndGhost()
    {
        for (int i = 0; i < ghosted.Length; i++)
        {
            var r = ghosted[i];
            if (r == null || r.IsDestroyed) continue;
            r.Color = r.Color.WithAlpha(1f);
            r.GameObject.Layer = ghostLayers[i];
        }
    }

    protected override void OnLateFrame()
    {
        if (ArcFil == null || ArcFil.PositionCount < 3 || cycle.Cooldown >= StringKeptFrom) return;
        if (AttachFil1 != null)
        {
            ArcFil.SetPosition(0, AttachFil1.Transform.Position);
            ArcFil.SetPosition(1, AttachFil1.Transform.Position);
        }
        if (AttachFil2 != null) ArcFil.SetPosition(2, AttachFil2.Transform.Position);
        if (cycle.Cooldown <= 0 && cycle.direction.Length() > ArmLength && Bras != null) ArcFil.SetPosition(1, Bras.Transform.Position);
        ArcFil.Transform.Z = StringDepth;
    }
}
