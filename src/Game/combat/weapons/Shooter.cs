using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Combat.Weapons;

/// <summary>
/// What the shooting weapons share: reading and steering the aim, taking a projectile from a
/// pool and sending it off along the barrel. The scepter sends its spells off the same way.
/// </summary>
public static class Shooter
{
    /// <summary>
    /// Our weapon objects point along their own x axis, grip to tip. A shooter's shot and recoil
    /// vectors are written with its barrel as the y axis (barrel +1) or as −y (barrel −1); this
    /// turns such a vector into the weapon's own axes.
    /// </summary>
    public static Vector2 Barrel(Vector2 v, float barrel) => barrel * new Vector2(v.Y, -v.X);

    /// <summary>
    /// Reads this step's aim and steers the weapon with it (the shooters steer after reading,
    /// with this step's aim); keeps the last non-zero aim as the power's direction.
    /// </summary>
    public static void Aim(ControllerCycle cycle)
    {
        cycle.ReadAim();
        cycle.Steer();
        cycle.KeepPower();
    }

    /// <summary>
    /// <see cref="Aim"/>, then the arm-and-release rule: true in the step the release fires the
    /// power.
    /// </summary>
    public static bool Trigger(ControllerCycle cycle)
    {
        Aim(cycle);
        cycle.ArmAndRelease();
        return cycle.TakeRequest();
    }

    /// <summary>The stick aims the weapon and the fight's warm-up is over: ordinary shots may leave.</summary>
    public static bool Aimed(ControllerCycle cycle) =>
        cycle.timeFirsAtt > ControllerCycle.WarmUpSteps && cycle.direction != Vector2.Zero;

    /// <summary>
    /// An ordinary shot: the first free projectile of the pool sent off from the weapon with the
    /// shot's sound. Null, and silent, when every projectile is out.
    /// </summary>
    public static GameObject? Shoot(ControllerCycle cycle, GameObject[]? pool, Transform from, Vector2 ownImpulse)
    {
        var shot = Free(pool);
        if (shot == null) return null;
        Launch(shot, from.Position, from.Rotation, ownImpulse);
        if (cycle.PowerAbility != null) cycle.source?.PlayOneShot(cycle.PowerAbility, 1f);
        return shot;
    }

    /// <summary>Counts a shot; true when it was the magazine's last (more than <paramref name="magazine"/>), the count then starting again.</summary>
    public static bool LastOfMagazine(ref int shootNumber, int magazine)
    {
        shootNumber += 1;
        if (shootNumber <= magazine) return false;
        shootNumber = 0;
        return true;
    }

    /// <summary>The first projectile of the pool, in order, that is not out; null when all are.</summary>
    public static GameObject? Free(GameObject[]? pool)
    {
        if (pool == null) return null;
        foreach (var shot in pool)
            if (shot != null && !shot.IsDestroyed && !shot.ActiveInHierarchy) return shot;
        return null;
    }

    /// <summary>
    /// Places a projectile, switches it on and gives it an impulse in its own axes. A shot still
    /// in flight is only moved and pushed again; its own components are not restarted.
    /// </summary>
    public static Body? Launch(GameObject shot, Vector2 position, float rotation, Vector2 ownImpulse)
    {
        shot.Transform.Position = position;
        shot.Transform.Rotation = rotation;
        shot.SetActive(true);
        var body = shot.GetComponent<Body>();
        if (body == null) return null;
        // A re-used projectile must not keep the speed it had when it last vanished.
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = 0f;
        body.AddRelativeForce(ownImpulse, ForceMode.Impulse);
        return body;
    }

    /// <summary>The small kinematic move that goes with a shot: the hand is dragged along.</summary>
    public static void Nudge(Body? rb, Vector2 power, float speed) =>
        rb?.MovePosition(rb.Position + power * speed * Time.StepDuration);
}
