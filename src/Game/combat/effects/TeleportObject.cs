using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Combat.Effects;

/// <summary>
/// What the two teleport objects share: the object flies; at its set steps its fighter loses its
/// colliders, every body of the fighter jumps to one point a little beyond the object on the line
/// from the torso (the joints pull the ragdoll back into shape), then the colliders come back, the
/// bodies take the landing velocity and the object is gone. Each teleport object says on which
/// steps, how far beyond, which of the fighter's parts it takes and which colliders it gives back.
/// </summary>
public abstract class TeleportObject : Component
{
    const float VelocityKept = 1.1f;

    public GameObject? Corps;
    public GameObject? PointToChange;
    public Vector3 DistanceToTeleport;
    public float xVeloce, yVeloce;
    public int time;

    readonly int collidersOffAt, jumpAt, giveBackAt;
    readonly float beyond;
    readonly FighterParts parts = new();
    readonly List<Collider> switchedOff = new(FighterParts.Room);

    /// <param name="beyond">the jump lands the torso-to-object distance divided by this past the object</param>
    protected TeleportObject(int collidersOffAt, int jumpAt, int giveBackAt, float beyond)
    {
        this.collidersOffAt = collidersOffAt;
        this.jumpAt = jumpAt;
        this.giveBackAt = giveBackAt;
        this.beyond = beyond;
    }

    /// <summary>Reads the fighter's parts this object takes hold of.</summary>
    protected abstract FighterParts Collect(FighterParts into, Transform root);

    /// <summary>Switches the fighter's colliders back on: those in switchedOff, or every one under root.</summary>
    protected abstract void GiveBackColliders(FighterParts into, List<Collider> switchedOff, Transform root);

    protected override void OnEnable() => time = 0;
    protected override void OnDisable() => time = 0;

    protected override void OnStep()
    {
        time += 1;
        if (PointToChange == null || Corps == null) return;
        if (time == collidersOffAt)
        {
            Collect(parts, PointToChange.Transform).SwitchOff(switchedOff);
        }
        else if (time == jumpAt)
        {
            var d = Transform.Position - Corps.Transform.Position;
            DistanceToTeleport = new Vector3(d, 0f);
            var to = Transform.Position + d / beyond;
            Collect(parts, PointToChange.Transform);
            foreach (var b in parts.Bodies)
                if (b.GameObject != GameObject) b.Position = to;
        }
        else if (time == giveBackAt)
        {
            GiveBackColliders(parts, switchedOff, PointToChange.Transform);
            var v = new Vector2(xVeloce, yVeloce) / VelocityKept;
            foreach (var b in parts.Bodies)
                if (!b.IsDestroyed && b.GameObject != GameObject) b.Velocity = v;
            GameObject.SetActive(false);
        }
    }
}
