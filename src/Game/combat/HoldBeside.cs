using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Combat;

/// <summary>
/// Keeps a power indicator beside a part of its fighter, upright whatever the part does, and clear
/// of the other fighter's indicators: two that would overlap each step aside by half the overlap.
/// </summary>
public sealed class HoldBeside : Component
{
    public Transform? target;
    public Vector2 offset; // world units from the target
    /// <summary>The least distance kept from the centre of another fighter's indicator, in world units.</summary>
    public float clearance;
    // Room for the fight's indicators: a weapon whose indicator first shows mid-round looks them up then.
    readonly List<HoldBeside> others = new(16);
    bool found;

    Vector2 Wanted => target!.Position + offset;

    protected override void OnLateFrame()
    {
        if (target == null) return;
        if (!found)
        {
            // The weapons not carried are gone by the first frame; what is left is the fight's set.
            Engine.Scenes.ActiveScene.FindAll(others, includeInactive: true);
            others.Remove(this);
            found = true;
        }
        var at = Wanted;
        foreach (var o in others)
        {
            if (o.target == null || o.target == target || !o.GameObject.ActiveInHierarchy) continue;
            var gap = at - o.Wanted;
            float d = gap.Length(), apart = MathF.Max(clearance, o.clearance);
            if (d >= apart) continue;
            // Both sides of a pair step apart along the line between them; dead level, each away on its own side.
            var away = d > 1e-4f ? gap / d : new Vector2(MathF.Sign(offset.X - o.offset.X) is var s && s != 0 ? s : 1f, 0f);
            at += away * (apart - d) / 2f;
        }
        Transform.Position = at;
        Transform.Rotation = 0f;
    }
}
