/*
 * A qualifying contact collects the bodies under the foot's root, switches off their Pied and
 * Equilibre components and starts a countdown in timeDisapear. The step handler runs it down,
 * switches the components back on and deactivates the object. Disabling it midway gives them back
 * too, so the fighter is not left helpless.
 */
using Hingefight.Engine;
using Hingefight.Game.Fighter;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Combat.Effects;

/// <summary>
/// Something slippery: the first foot to land on it kicks up and its fighter loses footing and
/// balance for a moment; then it is gone. A hand or a weapon on it does nothing.
/// </summary>
public sealed class banana : Component
{
    public const int Slip = 100;     // timeDisapear: the fighter is helpless for 99 steps
    const int SpinMin = -60, SpinMax = 60;
    const float Kick = 8f;

    public bool Etat;
    public int timeDisapear;
    public AudioSource? source;
    public GameObject? Parentstick;
    public AudioClip? PowerAbility;  // the slip; optional

    /// <summary>
    /// Filled at the slip and read again by GiveBack, so it must keep the same bodies for the whole
    /// countdown.
    /// </summary>
    readonly FighterParts parts = new();

    protected override void OnStart()
    {
        source ??= GameObject.Find(ObjectNames.SoundEffect)?.GetComponent<AudioSource>();
        Etat = false;
        timeDisapear = 0;
    }

    protected override void OnEnable()
    {
        Etat = false;
        timeDisapear = 0;
    }

    protected override void OnContact(Contact c)
    {
        // One victim at a time: collecting another fighter now would lose the bodies still waiting
        // to be given back.
        if (Etat) return;
        var other = c.GameObject;
        if (!other.CompareTag("membre") || other.GetComponent<Pied>() == null) return;
        Parentstick = other.Transform.Root.GameObject;
        parts.Collect(Parentstick.Transform);
        foreach (var b in parts.Bodies)
        {
            if (b.GetComponent<Pied>() is { } foot)
            {
                foot.Enabled = false;
                b.AddTorque(Rand.Range(SpinMin, SpinMax), ForceMode.Impulse);
                b.AddForce(new System.Numerics.Vector2(0f, Kick), ForceMode.Impulse);
            }
            if (b.GetComponent<Equilibre>() is { } balance)
            {
                balance.Enabled = false;
                b.AddTorque(Rand.Range(SpinMin, SpinMax), ForceMode.Impulse);
            }
        }
        if (PowerAbility != null) source?.PlayOneShot(PowerAbility, 1f);
        timeDisapear = Slip;
        Etat = true;
    }

    protected override void OnStep()
    {
        if (!Etat) return;
        timeDisapear -= 1;
        // Counting from 100, the 99th step brings it to 1 and ends the slip.
        if (timeDisapear != 1) return;
        GiveBack();
        GameObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        // Etat is still true when the countdown itself deactivates the object, so this branch is
        // not only for interruptions; enabling the components twice does no harm.
        if (Etat)
        {
            Log.Debug("reactivation");
            GiveBack();
        }
        timeDisapear = 0;
        Etat = false;
    }

    void GiveBack()
    {
        foreach (var b in parts.Bodies)
        {
            // A body may have been destroyed since the slip collected it.
            if (b.IsDestroyed) continue;
            if (b.GetComponent<Pied>() is { } foot) foot.Enabled = true;
            if (b.GetComponent<Equilibre>() is { } balance) balance.Enabled = true;
        }
    }
}
