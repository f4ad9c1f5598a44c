using Hingefight.Engine;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Combat.Effects;

/// <summary>
/// The dagger's slice as a body double: from its first step its fighter passes through
/// everything, at its eighth the fighter jumps after it, and at its fifteenth the fighter is solid
/// again and the slice is gone. The slice keeps its own colliders, and at the end every collider
/// under the fighter comes back on.
/// </summary>
public sealed class teleportKnife : TeleportObject
{
    public const string SliceName = ObjectNames.Slice;
    public const int CollidersOff = 1, Jump = 8, GiveBack = 15;
    const float Beyond = 2f;          // the jump lands half the torso-to-slice distance past the slice

    public teleportKnife() : base(CollidersOff, Jump, GiveBack, Beyond) { }

    protected override FighterParts Collect(FighterParts into, Transform root) =>
        into.Collect(root, FighterParts.Skip.None, SliceName);

    protected override void GiveBackColliders(FighterParts into, List<Collider> switchedOff, Transform root) =>
        Collect(into, root).SwitchOn();
}
