using Hingefight.Engine;

namespace Hingefight.Game.Combat.Effects;

/// <summary>
/// The colliders and bodies under a fighter's root (the root and everything below it that is
/// switched on), read into kept lists so that seizing a fighter allocates nothing. The effects
/// that take hold of a whole fighter all see its parts through one of these.
/// </summary>
public sealed class FighterParts
{
    /// <summary>Which objects a walk leaves out, with everything below them.</summary>
    [Flags]
    public enum Skip { None = 0, Marked = 1, Timed = 2 }

    // Room for a fighter with its weapon and the pools under it, so that the first walk grows nothing.
    public const int Room = 96;

    public readonly List<Collider> Colliders = new(Room);
    public readonly List<Body> Bodies = new(Room);
    readonly List<Collider> scratch = new(8);
    Skip skip;
    string? spared;

    /// <summary>
    /// Reads the parts under root. Marked leaves out objects carrying teleportable (projectiles go
    /// their own way), Timed those carrying DestroyInTime; an object named spared keeps its
    /// colliders but not its body.
    /// </summary>
    public FighterParts Collect(Transform root, Skip leaveOut = Skip.None, string? sparedName = null)
    {
        Colliders.Clear();
        Bodies.Clear();
        skip = leaveOut;
        spared = sparedName;
        Walk(root, keepColliders: false);
        return this;
    }

    void Walk(Transform t, bool keepColliders)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        if ((skip & Skip.Marked) != 0 && go.GetComponent<teleportable>() != null) return;
        if ((skip & Skip.Timed) != 0 && go.GetComponent<DestroyInTime>() != null) return;
        var b = go.GetComponent<Body>();
        if (b != null) Bodies.Add(b);
        keepColliders |= spared != null && go.Name == spared;
        if (!keepColliders)
        {
            scratch.Clear();
            go.GetComponents(scratch);
            Colliders.AddRange(scratch);
        }
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i], keepColliders);
    }

    /// <summary>Switches every collider read off, keeping the ones that were on in switchedOff.</summary>
    public void SwitchOff(List<Collider> switchedOff, bool say = false)
    {
        switchedOff.Clear();
        foreach (var c in Colliders)
        {
            if (!c.Enabled) continue;
            c.Enabled = false;
            switchedOff.Add(c);
            if (say) Log.Debug("transparent");
        }
    }

    public void SwitchOn(bool say = false)
    {
        foreach (var c in Colliders)
        {
            if (c.IsDestroyed) continue;
            c.Enabled = true;
            if (say) Log.Debug("Solide");
        }
    }

    public static void SwitchOn(List<Collider> colliders)
    {
        foreach (var c in colliders)
            if (!c.IsDestroyed) c.Enabled = true;
    }
}
