using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Match;
using Hingefight.Game.State;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Fighter;

/// <summary>
/// A sprite-bearing limb of a stick figure: takes its fighter's colour, knocks the fighter's
/// balance out when a weapon strikes it, slips through for a moment when it keeps bumping into
/// bodies, and on a survival enemy handles the enemy's defeat, removal, reset and contact damage.
/// </summary>
public sealed class skinad : Component
{
    public const int BumpGain = 20;       // per bump on a fighter's or an enemy's body
    public const int BumpLimit = 70;      // from here the limb passes through bodies
    public const float StunPerSpeed = 3f;
    public const float StunBase = 100f;
    public const int RemovalSteps = 100;  // a defeated enemy lies this long before it is removed
    public const float TouchDamage = 0.014f;
    public const float KnockBackForce = 1000f;
    public const string EnemyBlast = "explosion (2)";
    public const float ArmTipHeight = 1.5f; // the enemy's arm tip above its root when it is reset

    public GameManager? SkinChoose;
    public bool Player1;
    public int layer;
    public int invincib;
    public GameObject? Corps1;
    public GameObject? Corps2;
    public PlayerDirection? FollowPlayer1;
    public bool AiPart;
    public GameObject? AIParent;
    public Equilibre? corpsCode1;
    public Equilibre? corpsCode2;
    public Pied? PiedCode1;
    public Pied? PiedCode2;
    public Jambe? JambeCode1;
    public Jambe? JambeCode2;
    public int Desactive = -5;
    public GameObject? AIAllBody;
    public GameObject? BoutAi;
    public float hauteur;
    public barre? JoueurVIe;
    public barre? JoueurVIe2;
    public float ImpactPower = 10f; // relative speed a weapon hit must exceed to defeat an enemy
    public AudioSource? source;
    public AudioClip? CoupStickman1;
    public AudioClip? CoupStickman2;
    public AudioClip? CoupStickman3;
    public int randomFrappe;
    public float BonusScore;
    /// <summary>Brightness of the picked colour on this limb: back limbs are drawn a shade darker.</summary>
    public float shade = 1f;
    /// <summary>The side's own colour: picked unchanged, the limb keeps its drawn fill and shade.</summary>
    public Color? sideColor;
    /// <summary>A scene's own colour for this fighter (a story character's); none takes the game state's pick.</summary>
    public Color? sceneColor;

    SpriteRenderer? sprite;
    Equilibre? balance1;
    Equilibre? balance2;
    GameObject[] knockBacks = Array.Empty<GameObject>();

    protected override void OnStart()
    {
        source ??= GameObject.Find(ObjectNames.MainCamera)?.GetComponent<AudioSource>();
        SkinChoose = GameManager.instance;
        layer = GameObject.Layer;

        sprite = GetComponent<SpriteRenderer>();
        if (sprite != null)
        {
            if (AiPart && Player1) sprite.Color = Color.Black;
            else if (sceneColor is { } own) Paint(own);
            else if (SkinChoose != null) Paint(Player1 ? SkinChoose.skinColor2 : SkinChoose.skinColor);
        }

        // An enemy's blow upsets that enemy, not whichever fighter shares its side's torso names.
        Corps1 = AiPart ? corpsCode1?.GameObject : GameObject.Find(Player1 ? "Corps d" : "Corps");
        Corps2 = AiPart ? corpsCode2?.GameObject : GameObject.Find(Player1 ? "Corps 2 d" : "Corps 2");
        balance1 = Corps1?.GetComponent<Equilibre>();
        balance2 = Corps2?.GetComponent<Equilibre>();

        if (AiPart)
        {
            // Every knock-back effect of the arena is visited, with a sound each; only the enemies'
            // own blast is set off. The fighters' weapon blasts are theirs, not the arena's.
            var found = new List<GameObject>();
            foreach (var effect in GameObject.FindAll<Combat.Effects.explsionActiveKnockBack>(includeInactive: true))
                if (!UnderFighter(effect.Transform)) found.Add(effect.GameObject);
            knockBacks = found.ToArray();
        }
    }

    // A fighter's root holds its mover; the arena's pieces hold none.
    static bool UnderFighter(Transform t) => t.Root.GameObject.GetComponentInChildren<PlayerDirection>(includeInactive: true) != null;

    /// <summary>
    /// The shade scales red, green and blue but not alpha: at 0.78, a red of 1 becomes 0.78. A pick
    /// equal to sideColor changes nothing, which leaves the drawn fill as it was.
    /// </summary>
    void Paint(Color picked)
    {
        if (sprite == null || picked == sideColor) return;
        sprite.Color = shade == 1f ? picked : new Color(picked.R * shade, picked.G * shade, picked.B * shade, picked.A);
    }

    protected override void OnEnable()
    {
        if (!AiPart) return;
        // Read at each enable, because OnDisable restores the limb to exactly this height.
        hauteur = Transform.LocalPosition.Y;
        if (AIParent != null) SetLayer(AIParent.Transform, 11);
    }

    static void SetLayer(Transform t, int l)
    {
        t.GameObject.Layer = l;
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) SetLayer(children[i], l);
    }

    /// <summary>
    /// Undoes a defeat: cancels the removal count, turns the enemy's parts back on and straightens
    /// the limb and arm tip, so that the next enable starts from a standing pose.
    /// </summary>
    protected override void OnDisable()
    {
        if (!AiPart) return;
        Desactive = -5;
        SetEnemyParts(true);
        Transform.LocalPosition = new Vector3(0f, hauteur, 0f);
        Transform.LocalRotation = 0f;
        if (BoutAi != null)
        {
            BoutAi.Transform.LocalPosition = new Vector3(0f, ArmTipHeight, 0f);
            BoutAi.Transform.LocalRotation = 0f;
        }
    }

    /// <summary>
    /// Switches the enemy's steering, balance and legs together; references left unset are skipped.
    /// </summary>
    void SetEnemyParts(bool on)
    {
        if (FollowPlayer1 != null) FollowPlayer1.Enabled = on;
        if (corpsCode1 != null) corpsCode1.Enabled = on;
        if (corpsCode2 != null) corpsCode2.Enabled = on;
        if (PiedCode1 != null) PiedCode1.Enabled = on;
        if (PiedCode2 != null) PiedCode2.Enabled = on;
        if (JambeCode1 != null) JambeCode1.Enabled = on;
        if (JambeCode2 != null) JambeCode2.Enabled = on;
    }

    protected override void OnStep()
    {
        if (invincib >= 0)
        {
            invincib--;
            // Reached once per countdown, on the step from 1 to 0; the next step moves on to -1
            // and the layer is left alone after that.
            if (invincib == 0)
            {
                // In two-player survival both fighters share layer 8, so a fighter's limb returns
                // there whatever layer OnStart noted.
                bool pairedUp = !AiPart && SkinChoose is { TwoPlayerSurvival: true };
                GameObject.Layer = pairedUp ? 8 : layer;
            }
        }

        if (Desactive > 0)
        {
            Desactive--;
            if (Desactive == 0) AIAllBody?.SetActive(false);
        }
    }

    protected override void OnContact(Contact c)
    {
        var other = c.GameObject;
        if (other.Layer is Layers.BlueBody or Layers.RedBody)
        {
            invincib += BumpGain;
            if (invincib >= BumpLimit) GameObject.Layer = Layers.Ghost;
        }

        if (other.CompareTag("arme"))
        {
            float speed = c.RelativeVelocity.Length();
            if (balance1 != null) balance1.stun += speed * StunPerSpeed + StunBase;
            if (balance2 != null) balance2.stun += speed * StunPerSpeed + StunBase;

            if (AiPart && speed > ImpactPower && FollowPlayer1 is { Enabled: true })
            {
                SetEnemyParts(false);
                Desactive = RemovalSteps;
                if (JoueurVIe != null && JoueurVIe.Hp > 0f) JoueurVIe.TimeRecord += BonusScore + 1f;
            }
        }

        if (other.Layer == Layers.BlueBody && other.Name != ObjectNames.Slice && AiPart && FollowPlayer1 is { Enabled: true })
        {
            var parentName = other.Transform.Parent?.GameObject.Name;
            if (parentName == "Perso" && JoueurVIe != null) JoueurVIe.Hp -= TouchDamage;
            if (parentName == FighterSide.Red.RootName && JoueurVIe2 != null && GameObject.Find(FighterSide.Red.RootName) != null) JoueurVIe2.Hp -= TouchDamage;

            randomFrappe = Rand.Range(0, 3);
            if (randomFrappe == 2) KnockBack(c);
        }
    }

    void KnockBack(Contact c)
    {
        var points = c.Points;
        for (int p = 0; p < points.Count; p++)
            for (int i = 0; i < knockBacks.Length; i++)
            {
                var effect = knockBacks[i];
                if (effect.Name == EnemyBlast)
                {
                    effect.SetActive(false);
                    effect.SetActive(true);
                    var field = effect.Transform.Find("RedKnockback2")?.GameObject.GetComponent<PointEffector>();
                    if (field != null) field.ForceMagnitude = KnockBackForce;
                    effect.Transform.Position = points[p];
                }
                var clip = Rand.Range(0, 3) switch { 0 => CoupStickman1, 1 => CoupStickman2, _ => CoupStickman3 };
                if (clip != null) source?.PlayOneShot(clip, 1f);
            }
    }
}
