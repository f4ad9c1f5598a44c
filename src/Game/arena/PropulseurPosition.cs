using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Arena;

/// <summary>A booster dropped into a piece of ground climbs out of it during its first steps.</summary>
public sealed class PropulseurPosition : Component
{
    public const int ClimbSteps = 200;
    public const float Climb = 0.5f; // world units per overlapped ground collider per step
    const int Floor = -4;

    public int time;

    Collider? trigger;
    readonly List<Collider> touching = new();

    protected override void OnStart()
    {
        time = ClimbSteps;
        var colliders = GameObject.GetComponents<Collider>();
        foreach (var c in colliders)
            if (c.IsTrigger) trigger = c;
    }

    protected override void OnStep()
    {
        bool climbing = time > 0;
        if (time > Floor) time--;
        if (!climbing || trigger == null) return;
        Physics.Overlaps(trigger, touching);
        for (int i = 0; i < touching.Count; i++)
            if (touching[i].GameObject.Tag is "sol" or "rebond")
                Transform.Translate(new Vector2(0f, Climb), Space.World);
        touching.Clear();
    }
}
