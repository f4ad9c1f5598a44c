using Hingefight.Engine;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Combat.Effects;

/// <summary>
/// A binding field: the other side's fighter that enters it has every limb stopped from turning
/// for 74 steps. A field of the blue side binds only the red fighter, and the other way round.
/// </summary>
public sealed class disemblr : Component
{
    public const int Bind = 75;          // count: the bind lasts 74 steps

    public GameObject? ParentStick;
    public int count;
    public GameObject? EffetLier;
    public AudioSource? source;
    public AudioClip? PowerAbility;

    readonly FighterParts parts = new();

    protected override void OnEnable()
    {
        count = 0;
        source ??= GameObject.Find(ObjectNames.SoundEffect)?.GetComponent<AudioSource>();
    }

    protected override void OnTrigger(Collider other)
    {
        if (count != 0) return;
        int own = GameObject.Layer, entering = other.GameObject.Layer;
        if (!((own == Layers.BlueWeapon && entering == Layers.RedBody) || (own == Layers.RedWeapon && entering == Layers.BlueBody))) return;
        ParentStick = other.GameObject.Transform.Root.GameObject;
        EffetLier?.SetActive(true);
        parts.Collect(ParentStick.Transform, FighterParts.Skip.Marked);
        foreach (var b in parts.Bodies) b.Constraints |= BodyConstraints.FreezeRotation;
        count = Bind;
        if (PowerAbility != null) source?.PlayOneShot(PowerAbility, 1f);
    }

    protected override void OnStep()
    {
        if (count <= 0) return;
        count -= 1;
        if (count != 1) return;
        foreach (var b in parts.Bodies)
            if (!b.IsDestroyed && b.Constraints != BodyConstraints.FreezePosition)
                b.Constraints &= ~BodyConstraints.FreezeRotation;
    }
}
