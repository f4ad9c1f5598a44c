using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Combat;

/// <summary>Keeps a power indicator beside a part of its fighter, upright whatever the part does.</summary>
public sealed class HoldBeside : Component
{
    public Transform? target;
    public Vector2 offset; // world units from the target

    protected override void OnLateFrame()
    {
        if (target == null) return;
        Transform.Position = target.Position + offset;
        Transform.Rotation = 0f;
    }
}
