using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Combat.Effects;

/// <summary>
/// The scepter's teleport spell: it flies for a moment, then its fighter, without collisions for
/// an instant, jumps to just beyond where it has got to, and it is gone.
/// </summary>
public sealed class teleport : Component
{
    public const int CollidersOff = 33, Jump = 34, GiveBack = 35;
    const float Beyond = 10f;        // the jump lands a tenth of the torso-to-object distance past the object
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
            parts.Collect(PointToChange.Transform, FighterParts.Skip.Timed).SwitchOff(switchedOff);
        }
        else if (time == Jump)
        {
            var d = Transform.Position - Corps.Transform.Position;
            DistanceToTeleport = new Vector3(d, 0f);
            var to = Transform.Position + d / Beyond;
            parts.Collect(PointToChange.Transform, FighterParts.Skip.Timed);
            foreach (var b in parts.Bodies) b.Position = to;
        }
        else if (time == GiveBack)
        {
            FighterParts.SwitchOn(switchedOff);
            var v = new Vector2(xVeloce, yVeloce) / VelocityKept;
            foreach (var b in parts.Bodies)
                if (!b.IsDestroyed) b.Velocity = v;
            GameObject.SetActive(false);
        }
    }
}
