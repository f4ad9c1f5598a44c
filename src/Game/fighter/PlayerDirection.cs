/*
 * Computes a fighter's heading each step and drags the arm body along it; legs and weapons read
 * that heading. OnStep takes the stick, or for the computer the way to its target, adds the Devx
 * and Devy deviation, normalises, then runs the charged abilities before moving. Decide, on a
 * timer started only for the computer, moves nothing itself: it sets the deviation, pause and
 * ability fields that later steps consume. Pied refills ColTime on ground contact, which gates
 * both upward headings and charging.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Combat.Effects;
using Hingefight.Game.State;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Fighter;

/// <summary>
/// Turns the stick, or the computer opponent's choice, into the fighter's heading and drags the
/// weapon-arm tip along it; runs the power jump and the shield, charged by holding the stick
/// straight up or down.
/// </summary>
public sealed class PlayerDirection : Component
{
    const float DecisionEvery = 0.5f;  // seconds
    /// <summary>
    /// A unit heading's y passes 0.82 from about 55 degrees above or below the horizontal.
    /// </summary>
    const float AbilityPose = 0.82f;   // heading y beyond which an ability charges
    const int AbilityReady = 45;       // steps of holding a pose
    /// <summary>
    /// After a refill to 100, the steps with ColTime from 100 down to 31 may charge: 70 steps,
    /// enough for the 45 a pose needs.
    /// </summary>
    const int AbilityMinColTime = 31;
    const int ShieldRecharged = 80;    // inactive steps
    const int ShieldFullLife = 140;    // steps
    const float ShieldFullSize = 6f;
    const float ShieldDecay = 1.4f;
    const float JumpImpulse = 175f;
    /// <summary>
    /// Large enough to drown the chase heading: (1, 0) plus (0, 30) normalises to a y of about
    /// 0.999, well past AbilityPose.
    /// </summary>
    const float PoseDeviation = 30f;
    const float BarHeight = 0.27f;

    public GameManager? SkinChoose;
    public Vector2 direction;
    public float speed;               // world units per second
    public Body? rb;
    public FighterInput? input;       // the stick this fighter reads, shared with its weapons
    public bool PlayerOneOrTwo;
    public bool AI;
    public float Devx;
    public float Devy;
    public int PowerWeapon;
    public int Charge;
    public float stunBras;
    public Body? RelativeCorpsPoint;
    public int Level;
    public float DirectionHaut;
    public int ColTime;
    public bool AiMaster;
    public int AiSuivrePlayer;
    public int AbilityControl;
    public int timeShield;
    public GameObject? Shield;
    public SpriteRenderer? AbilityBarre;
    public float lol;
    public int ShieldIntensity;
    public AudioSource? source;
    public AudioClip? PowerJump;
    public AudioClip? PowerBlock;
    public bool IsHuman;
    public float PauseCherche = 1f;
    public float ability = 1f;
    public int R_Cherche, R_Random, R_Shield, R_Jump, R_Ability, R_Rienfaire;
    /// <summary>A scene's own opponent level (a story level's), 1 to 9; 0 takes the game state's pick.</summary>
    public int scenePickedLevel;

    protected override void OnStart()
    {
        PauseCherche = 1f;
        ability = 1f;
        source ??= GameObject.Find(ObjectNames.SoundEffect)?.GetComponent<AudioSource>();
        ShieldIntensity = 40;
        SkinChoose = GameManager.instance;

        AI = SkinChoose != null && SkinChoose.OnePlayer && PlayerOneOrTwo;
        if (AiMaster) AI = true;
        if (!AI) return;

        SetLevel(scenePickedLevel > 0 ? scenePickedLevel : SkinChoose?.AiLevel ?? 9);
        InvokeRepeating(Decide, DecisionEvery, DecisionEvery);
    }

    /// <summary>The computer opponent's level, 1 to 9, and the weights of its choices that go with it.</summary>
    public void SetLevel(int level)
    {
        Level = level;
        var w = ComputerWeights.ForLevel(Level);
        (R_Cherche, R_Random, R_Shield, R_Jump, R_Ability, R_Rienfaire) = (w.Cherche, w.Random, w.Shield, w.Jump, w.Ability, w.Rienfaire);
    }

    protected override void OnStep()
    {
        // Counted down before it is tested, so a PowerWeapon of 2 blanks the computer's chase
        // heading for two steps, 1 for one step and 0 for none.
        PowerWeapon--;
        Charge--;
        stunBras /= 1.4f;

        // While Charge is still 0 or more and no pause runs, the computer starts from its previous
        // heading.
        if (!AI) direction = input?.StickVector ?? Vector2.Zero;
        else if (PowerWeapon >= 0) direction = Vector2.Zero;
        else if (Charge < 0) direction = TowardsTarget();

        var sum = direction + new Vector2(Devx, Devy);
        // A light push and a full one give the same unit heading. The zero test is needed because
        // normalising a zero vector gives NaN, which would reach the body's position.
        direction = (sum == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(sum)) * ability;
        // DirectionHaut was set at the end of the previous step. The heading is not stretched
        // again after the cut: with the gate shut, (0.6, 0.8) becomes (0.6, 0).
        if (direction.Y > 0f) direction.Y *= DirectionHaut;

        if (IsHuman) Abilities(direction.Y);

        if (ColTime < 1) DirectionHaut = 0f;
        else
        {
            DirectionHaut = 1f;
            ColTime--;
        }

        // A stun of 10, divided by 1.4 each step, holds the arm for six steps and frees it on the
        // seventh at about 0.95. A zeroed ability is restored only here, so it lasts one step, or
        // until the stun ends.
        if (stunBras <= 1f && rb != null)
        {
            rb.MovePosition(rb.Position + direction * speed * PauseCherche * Time.StepDuration);
            ability = 1f;
        }
    }

    Vector2 TowardsTarget()
    {
        bool chaseRed = SkinChoose is { TwoPlayerSurvival: true } && AiSuivrePlayer == 1;
        var target = GameObject.Find(chaseRed ? "Corps d" : "Corps");
        if (target == null) return direction;
        var d = target.Transform.Position - Transform.Position;
        return d == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(d);
    }

    void Abilities(float y)
    {
        if (ColTime < AbilityMinColTime)
        {
            AbilityControl = 0;
            ClearBar();
        }
        else if (y > AbilityPose || y < -AbilityPose)
        {
            // The bar is full on the 41st step of an upward pose, but only about 0.72 full at the
            // 44th of a downward one.
            float g = (AbilityControl + 1) / (y > AbilityPose ? 41f : 61f);
            lol = g;
            if (AbilityBarre != null)
            {
                AbilityBarre.Color = new Color(g, g, g, g);
                AbilityBarre.Transform.LocalScale = new Vector3(3f * g, BarHeight, 1f);
            }
            AbilityControl++;
        }
        else
        {
            ClearBar();
            AbilityControl = 0;
        }

        var bubble = Shield?.GetComponent<BouclierAbility>();
        var life = Shield?.GetComponent<DestroyInTime>();
        if (Shield != null && !Shield.ActiveSelf)
        {
            ShieldIntensity++;
            // Equality restores the shield once per recharge; the count then runs on past 80.
            // Starting from 40, the first recharge takes half as long as later ones.
            if (ShieldIntensity == ShieldRecharged)
            {
                if (life != null) life.timeToDesactive = ShieldFullLife;
                if (bubble != null) bubble.sizeMax = ShieldFullSize;
            }
        }

        // Reached on the 45th step in a row; a broken pose or a low ColTime starts the count again
        // from 0.
        if (AbilityControl == AbilityReady)
        {
            AbilityControl = 0;
            ClearBar();
            if (y > AbilityPose)
            {
                RelativeCorpsPoint?.AddForce(direction * JumpImpulse, ForceMode.Impulse);
                if (PowerJump != null) source?.PlayOneShot(PowerJump, 1f);
            }
            else if (y < -AbilityPose && Shield != null)
            {
                if (RelativeCorpsPoint != null) Shield.Transform.Position = RelativeCorpsPoint.Position;
                // Each raise shrinks what is left: a full shield gets 100 steps and a size of
                // about 4.29, and raising it again before the recharge divides both once more.
                if (life != null) life.timeToDesactive = (int)(life.timeToDesactive / ShieldDecay);
                if (bubble != null) bubble.sizeMax /= ShieldDecay;
                Shield.SetActive(false);
                Shield.SetActive(true);
                ShieldIntensity = 0;
                timeShield = 10;
                if (bubble != null && bubble.sizeMax / ShieldFullSize > 0.2f && PowerBlock != null) source?.PlayOneShot(PowerBlock, 1f);
            }
        }

        if (timeShield > 0)
        {
            // Set to 10 above and counted down in that same step, this holds the torso still while
            // the shield goes up, except on the step where the count reads 1.
            timeShield--;
            if (timeShield != 1 && RelativeCorpsPoint != null) RelativeCorpsPoint.Velocity = Vector2.Zero;
        }
        // The bubble stays round the torso while it is up: left where it was raised, it hung beside
        // a fighter that walked on and guarded nothing.
        else if (Shield is { ActiveSelf: true } && RelativeCorpsPoint != null) Shield.Transform.Position = RelativeCorpsPoint.Position;
    }

    void ClearBar()
    {
        if (AbilityBarre == null) return;
        AbilityBarre.Color = new Color(0, 0, 0, 0);
        AbilityBarre.Transform.LocalScale = Vector3.Zero;
    }

    /// <summary>The computer's move, every half second.</summary>
    public void Decide()
    {
        if (IsHuman) DecideFighter();
        else DecideSimple();
    }

    void DecideFighter()
    {
        // The caps are written back, so the lower weights stay until SetLevel runs again. At level
        // 5 the total is 55 + 12 + 1 + 10 + 16 = 94, and draws 0 to 55 chase, 56 to 67 wander, 68
        // shields, 69 to 78 jump and the others rest.
        var w = new ComputerWeights(R_Cherche, R_Random, R_Shield, R_Jump, R_Ability, R_Rienfaire).Capped(Level);
        (R_Shield, R_Ability) = (w.Shield, w.Ability);

        PauseCherche = 1f;
        ability = 1f;
        int a = Rand.Range(0, w.Total);
        switch (ComputerDecision.Pick(w, a))
        {
            case ComputerMove.Chase:
                Devx = Devy = 0f;
                // R_Ability acts as a percentage: 40 at level 5 zeroes the heading on 41 draws of
                // 100, since 0 to 40 all pass.
                if (Rand.Range(0, 100) <= R_Ability) ability = 0f;
                break;
            case ComputerMove.Wander:
                Devx = Rand.Range(-1f, 1f);
                Devy = Rand.Range(-1f, 1f);
                // Only the arm's drag stops; the heading is still computed, and the legs and
                // weapons go on reading it.
                PauseCherche = 0f;
                break;
            case ComputerMove.ShieldPose:
                // The shield is not raised here: the downward heading charges it in Abilities,
                // just as a held stick does.
                Devy = -PoseDeviation;
                break;
            case ComputerMove.JumpPose:
                Devy = PoseDeviation;
                break;
            case ComputerMove.Rest:
                PauseCherche = 0f;
                break;
        }
    }

    void DecideSimple()
    {
        int k = Rand.Range(0, 3);
        PowerWeapon = k;
        if (k != 2)
        {
            Devx = Rand.Range(-0.7f, 0.7f);
            Devy = Rand.Range(-0.7f, 0.7f);
        }
        else
        {
            Devx = Devy = 0f;
            direction = Vector2.Zero;
            AiSuivrePlayer = Rand.Range(0, 2); // either player: a draw from [0, 1) would only ever chase the first
        }
    }
}
