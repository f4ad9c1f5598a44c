using Hingefight.Engine;
using Hingefight.Game.Match;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Fighter;

/// <summary>
/// A small survival creature: a simple mover carries it at the player; it dies on the first
/// weapon hit and costs the player health when it reaches them first.
/// </summary>
public sealed class Ai_HP : Component
{
    public const float FacingFirst = 0.7f;  // seconds
    public const float FacingEvery = 0.4f;  // seconds
    public const float TopSpeed = 7.5f;     // world units per second; a reused creature gains speed up to this
    public const float SpeedGain = 0.5f;
    public const float BiteDamage = 0.15f;
    public const int RemovalTicks = 3;

    public PlayerDirection? MouvementAi;
    public bool HasTouch;
    public Body? rb;
    public float angleRot; // degrees
    public int time;
    public GameObject? yeuxNormal;
    public GameObject? yeuxMort;
    public barre? JoueurVIe;

    protected override void OnStart()
    {
        rb = GetComponent<Body>();
        InvokeRepeating(Facing, FacingFirst, FacingEvery);
    }

    protected override void OnEnable()
    {
        if (MouvementAi != null)
        {
            MouvementAi.Enabled = true;
            if (MouvementAi.speed < TopSpeed) MouvementAi.speed += SpeedGain;
        }
        HasTouch = false;
        yeuxMort?.SetActive(false);
        yeuxNormal?.SetActive(true);
    }

    protected override void OnDisable()
    {
        HasTouch = false;
        time = RemovalTicks;
    }

    void Facing()
    {
        if (HasTouch)
        {
            time--;
            return;
        }
        var d = MouvementAi?.direction ?? default;
        float angle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI - angleRot;
        if (rb != null) rb.Rotation = angle;
        else Transform.Rotation = angle;
    }

    protected override void OnStep()
    {
        if (time < 0) GameObject.SetActive(false);
    }

    protected override void OnContact(Contact c)
    {
        Log.Debug("AI collision");
        if (HasTouch) return;
        if (c.GameObject.CompareTag("arme")) Spend();
        else if (c.GameObject.Layer == Layers.BlueBody)
        {
            if (JoueurVIe != null) JoueurVIe.Hp -= BiteDamage;
            Spend();
        }
    }

    void Spend()
    {
        HasTouch = true;
        if (MouvementAi != null) MouvementAi.Enabled = false;
        time = RemovalTicks;
        yeuxMort?.SetActive(true);
    }
}
