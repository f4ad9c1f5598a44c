using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Combat.Effects;

/// <summary>
/// The dagger's slice as a body double: from its first step its fighter passes through
/// everything, at its eighth the fighter jumps after it, and at its fifteenth the fighter is solid
/// again and the slice is gone.
/// </summary>
public sealed class teleportKnife : Component
{
    public const string SliceName = ObjectNames.Slice;
    public const int CollidersOff = 1, Jump = 8, GiveBack = 15;
    const float Beyond = 2f;          // the jump lands half the torso-to-slice distance past the slice
    const float VelocityKept = 1.1f;

    public GameObject? Corps;
    public GameObject? PointToChange;
    public Vector3 DistanceToTeleport;
    public float xVeloce, yVeloce;
    public int time;

    readonly FighterParts parts = new();
    readonly List<Collider> switchedOff = new(FighterParts.Room);

    protected override void OnEnable() => time = 0;
    protected override void OnDisable() => time = 0;

    protected override void OnStep()
    {
        time += 1;
        if (PointToChange == null || Corps == null) return;
        if (time == CollidersOff)
        {
            parts.Collect(PointToChange.Transform, FighterParts.Skip.None, SliceName).SwitchOff(switchedOff);
        }
        else if (time == Jump)
        {
            var d = Transform.Position - Corps.Transform.Position;
            DistanceToTeleport = new Vector3(d, 0f);
            var to = Transform.Position + d / Beyond;
            parts.Collect(PointToChange.Transform, FighterParts.Skip.None, SliceName);
            foreach (var b in parts.Bodies)
                if (b.GameObject != GameObject) b.Position = to;
        }
        else if (time == GiveBack)
        {
            parts.Collect(PointToChange.Transform, FighterParts.Skip.None, SliceName).SwitchOn();
            var v = new Vector2(xVeloce, yVeloce) / VelocityKept;
            foreach (var b in parts.Bodies)
                if (b.GameObject != GameObject) b.Velocity = v;
            GameObject.SetActive(false);
        }
    }
}
