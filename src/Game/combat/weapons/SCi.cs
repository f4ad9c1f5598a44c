using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Combat.Weapons;

/// <summary>The circular saw: its power stretches the blade to five times its length for 85 steps.</summary>
public sealed class SCi : Component
{
    public const int PowerCooldown = 220;
    public const int Shrink = 135;     // Cooldown at which the blade is back to its length
    const float Growth = 5f;

    public readonly ControllerCycle cycle = new();
    public Body? Bras;

    protected override void OnStart() => cycle.SetUp(GameObject);

    protected override void OnStep()
    {
        if (cycle.Step(PowerCooldown, Bras)) StretchBlade(Growth);
        if (cycle.Cooldown == Shrink) StretchBlade(1f / Growth);
    }

    void StretchBlade(float factor) => Stretch(Transform, factor);

    // The saw's own object keeps its scale: only the parts hung below it stretch, each by the
    // factor, so a part nested in another stretches with both.
    static void Stretch(Transform t, float factor)
    {
        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (!c.GameObject.ActiveInHierarchy) continue;
            if (c.GameObject.GetComponent<SCi>() == null)
            {
                var s = c.LocalScale;
                c.LocalScale = new Vector3(s.X, s.Y * factor, s.Z);
            }
            Stretch(c, factor);
        }
    }
}
