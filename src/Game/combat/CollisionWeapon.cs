using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Fighter;
using Hingefight.Game.Match;
using Hingefight.Game.State;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Combat;

/// <summary>
/// The striking side of a hit: turns a contact of this weapon into lost health on the other
/// fighter, a push on what it struck, a hit effect and a sound.
/// </summary>
public sealed class CollisionWeapon : Component
{
    const int DamageWait = 5;   // physics steps after a push phase with no damage
    const int PushWait = 10;    // and with no push

    public GameObject? collision;
    public Body? rbAutreCollider;
    public Body? Membre;
    public float chocpowerWeapon = 1f;
    public float chocpowerTete = 1f;
    public float chocpowerMember = 1f;
    public float chocpowerSmallMember = 1f;
    public float TimeReCollision = 30f;
    public PlayerDirection? DirPlayer;
    public GameObject? PlayerBout;
    public Body? CorpsDeAutreStick;
    public float attenuation;
    public barre? AutreJoueur;
    public float DAMAGE = 0.1f;
    public int TimeCollision;
    public AudioSource? source;
    public AudioClip? CoupArme, CoupArme2, CoupArme3;
    public AudioClip? CoupStickman1, CoupStickman2, CoupStickman3;
    public GameManager? gManag;
    public GameObject? Manager;
    public GameObject? Camera;

    protected override void OnEnable()
    {
        FindReferences();
        // Minus one opens both gates, so the first contact after enabling hurts and pushes at
        // once; the field's initial 30 plays no part.
        TimeReCollision = -1f;
        TimeCollision = -1;
    }

    protected override void OnStart() => FindReferences();

    void FindReferences()
    {
        Membre = GetComponent<Body>();
        source ??= GameObject.Find(ObjectNames.MainCamera)?.GetComponent<AudioSource>();
        Manager = GameManager.instance?.GameObject;
        gManag = Manager?.GetComponent<GameManager>();
    }

    protected override void OnStep()
    {
        if (source != null && gManag != null) source.Volume = gManag.Volume;
        // Both counters run on below zero. A 5 reaches -1 on the sixth step, when damage opens
        // again, and a 10 on the eleventh, when pushing does.
        TimeCollision -= 1;
        TimeReCollision -= 1;
    }

    /// <summary>Takes a weapon's damage and push factors.</summary>
    public void Take(HitFactors hits)
    {
        DAMAGE = hits.Damage;
        chocpowerWeapon = hits.Weapon;
        chocpowerTete = hits.Head;
        chocpowerMember = hits.Limb;
        chocpowerSmallMember = hits.WeakPoint;
    }

    /// <summary>The damage and push factors this striker hits with now.</summary>
    public HitFactors Factors => new()
    {
        Damage = DAMAGE, Weapon = chocpowerWeapon, Head = chocpowerTete, Limb = chocpowerMember, WeakPoint = chocpowerSmallMember,
    };

    protected override void OnContact(Contact c)
    {
        float s = Membre?.Velocity.Length() ?? 0f;
        var rule = StruckTags.Find(c.GameObject.Tag);

        // Only the other fighter's own parts cost its bar and shove its torso: a story level's
        // enemies are struck with the same weapon.
        bool onOtherFighter = CorpsDeAutreStick != null && c.GameObject.Transform.Root == CorpsDeAutreStick.Transform.Root;
        if (TimeCollision < 0 && AutreJoueur != null && onOtherFighter && rule?.DamageDivisor is float share)
            AutreJoueur.Hp -= DAMAGE / share;
        if (TimeReCollision >= 0) return;

        if (rule != null) Push(c, rule, MathF.Min(s * StruckTags.SpeedToImpact, StruckTags.MaxImpact), onOtherFighter);
        TimeCollision = DamageWait;
        TimeReCollision = PushWait;
    }

    // Contact points come in the order the solver found them; the running impact v depends on it.
    void Push(Contact c, StruckTag rule, float v, bool onOtherFighter)
    {
        var own = Transform.Position;
        var struck = c.Body;
        float factor = rule.Push(this);
        var arm = rule.Clash ? PlayerBout?.GetComponent<PlayerDirection>() : null;
        bool torso = rule.TorsoShare > 0f && onOtherFighter && gManag is not { TwoPlayerSurvival: true };
        foreach (var p in c.Points)
        {
            if (rule.Clash) Play(CoupArme, CoupArme2, CoupArme3);
            else Play(CoupStickman1, CoupStickman2, CoupStickman3);
            v = (v + rule.ImpactAdd) / rule.ImpactDivisor;
            if (arm != null) arm.stunBras = (v - StruckTags.StunBase) * StruckTags.StunShare;
            v = MathF.Min(v, rule.ImpactCap);
            if (v > rule.EffectAbove) ShowEffect(p);
            var d = p - own;
            if (rule.Clash) d = d.LengthSquared() > 0 ? Vector2.Normalize(d) : Vector2.Zero;
            rbAutreCollider = struck;
            struck?.AddForce(d * v * factor, ForceMode.Force);
            if (torso) CorpsDeAutreStick?.AddForce(d * v * factor * rule.TorsoShare, ForceMode.Force);
        }
    }

    /// <summary>The hit effect restarts only when it has finished: a showing flash is never moved.</summary>
    void ShowEffect(Vector2 point)
    {
        if (collision == null || collision.ActiveInHierarchy) return;
        collision.SetActive(false);
        collision.SetActive(true);
        collision.Transform.Position = point;
        collision.Transform.Z = 0f;
    }

    void Play(AudioClip? a, AudioClip? b, AudioClip? c)
    {
        var clip = Rand.Range(0, 3) switch { 0 => a, 1 => b, _ => c };
        if (clip != null) source?.PlayOneShot(clip, 1f);
    }
}
