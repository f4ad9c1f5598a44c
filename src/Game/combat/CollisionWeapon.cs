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
    const float MaxImpact = 200f;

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
        TimeCollision -= 1;
        TimeReCollision -= 1;
    }

    protected override void OnContact(Contact c)
    {
        float s = Membre?.Velocity.Length() ?? 0f;
        string tag = c.GameObject.Tag;

        // Only the other fighter's own parts cost its bar and shove its torso: a story level's
        // enemies are struck with the same weapon.
        bool onOtherFighter = CorpsDeAutreStick != null && c.GameObject.Transform.Root == CorpsDeAutreStick.Transform.Root;
        if (TimeCollision < 0 && AutreJoueur != null && onOtherFighter)
        {
            if (tag == "pointfaible") AutreJoueur.Hp -= DAMAGE / 1.5f;
            if (tag == "membre") AutreJoueur.Hp -= DAMAGE * 0.5f;
            if (tag == "tete") AutreJoueur.Hp -= DAMAGE / 1.2f;
        }
        if (TimeReCollision >= 0) return;

        // Contact points come in the order the solver found them; the running impact depends on it.
        float v = MathF.Min(s * 10f, MaxImpact);
        var own = Transform.Position;
        var struck = c.Body;
        switch (tag)
        {
            case "arme":
                foreach (var p in c.Points)
                {
                    v += 30f;
                    var arm = PlayerBout?.GetComponent<PlayerDirection>();
                    if (arm != null) arm.stunBras = (v - 30f) * 0.5f;
                    v = MathF.Min(v, 80f);
                    if (v > 15f) ShowEffect(p);
                    var d = p - own;
                    var dn = d.LengthSquared() > 0 ? Vector2.Normalize(d) : Vector2.Zero;
                    rbAutreCollider = struck;
                    struck?.AddForce(dn * v * chocpowerWeapon, ForceMode.Force);
                    Play(CoupArme, CoupArme2, CoupArme3);
                }
                break;
            case "pointfaible":
                foreach (var p in c.Points)
                {
                    Play(CoupStickman1, CoupStickman2, CoupStickman3);
                    v = (v + 125f) / 3f;
                    if (v > 5f) ShowEffect(p);
                    rbAutreCollider = struck;
                    struck?.AddForce((p - own) * v * chocpowerSmallMember, ForceMode.Force);
                }
                break;
            case "membre":
                foreach (var p in c.Points)
                {
                    Play(CoupStickman1, CoupStickman2, CoupStickman3);
                    v = MathF.Min((v + 30f) / 3f, 40f);
                    var d = p - own;
                    if (v > 5f) ShowEffect(p);
                    rbAutreCollider = struck;
                    struck?.AddForce(d * v * chocpowerMember, ForceMode.Force);
                    if (onOtherFighter && gManag is not { TwoPlayerSurvival: true })
                        CorpsDeAutreStick?.AddForce(d * v * chocpowerMember * 1.5f, ForceMode.Force);
                }
                break;
            case "tete":
                foreach (var p in c.Points)
                {
                    Play(CoupStickman1, CoupStickman2, CoupStickman3);
                    v = (v + 150f) / 3f;
                    if (v > 5f) ShowEffect(p);
                    rbAutreCollider = struck;
                    struck?.AddForce((p - own) * v * chocpowerTete, ForceMode.Force);
                }
                break;
        }
        TimeCollision = DamageWait;
        TimeReCollision = PushWait;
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
