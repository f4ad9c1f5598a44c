using Hingefight.Engine;

namespace Hingefight.Game.Combat.Effects;

/// <summary>
/// The scepter's teleport spell: it flies for a moment, then its fighter, without collisions for
/// an instant, jumps to just beyond where it has got to, and it is gone. The fighter's timed
/// projectiles stay where they are, and only the colliders it switched off come back on.
/// </summary>
public sealed class teleport : TeleportObject
{
    public const int CollidersOff = 33, Jump = 34, GiveBack = 35;
    const float Beyond = 10f;        // the jump lands a tenth of the torso-to-object distance past the object

    public teleport() : base(CollidersOff, Jump, GiveBack, Beyond) { }

    protected override FighterParts Collect(FighterParts into, Transform root) =>
        into.Collect(root, FighterParts.Skip.Timed);

    protected override void GiveBackColliders(FighterParts into, List<Collider> switchedOff, Transform root) =>
        FighterParts.SwitchOn(switchedOff);
}
