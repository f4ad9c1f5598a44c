using Hingefight.Engine;
using Hingefight.Game.Fighter;

namespace Hingefight.Game.Combat.Effects;

/// <summary>
/// A field that makes whatever enters it fall through everything: every collider under the
/// entering part's parent goes, and every part stops turning. Nothing here gives them back.
/// </summary>
public sealed class electricity : Component
{
    public GameObject? ParentStick;
    public AudioSource? source;          // from the scene only
    public AudioClip? PowerAbility1;

    readonly FighterParts parts = new();
    readonly List<Collider> switchedOff = new(FighterParts.Room);

    protected override void OnTrigger(Collider other)
    {
        var parent = other.GameObject.Transform.Parent;
        if (parent == null) return;
        ParentStick = parent.GameObject;
        bool marked = other.GameObject.GetComponent<teleportable>() != null;
        parts.Collect(parent, FighterParts.Skip.Marked);
        if (!marked) parts.SwitchOff(switchedOff, say: true);
        foreach (var b in parts.Bodies)
        {
            if (b.GetComponent<Pied>() is { } foot) foot.haut = false;
            b.Constraints |= BodyConstraints.FreezeRotation;
            if (PowerAbility1 != null) source?.PlayOneShot(PowerAbility1, 1f);
        }
    }
}
