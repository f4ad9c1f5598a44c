/*
 * Keeps a tree of 2D poses, stored as parent-relative values and turned into world poses by
 * walking up the parents. While a PoseSource is set its pose wins, and the stored position and
 * rotation may be out of date until they are captured. A write of position or rotation runs in a
 * fixed order: BeforePoseChange stores the poses of the bodies below, the local fields change,
 * then AfterPoseChange teleports bodies and calls components from the top down. Scale changes take
 * a separate path through NotifyScale.
 */
using System.Numerics;

namespace Hingefight.Engine;

public enum Space { Self, World }

/// <summary>Something outside the hierarchy that owns an object's world pose: a physics body.</summary>
internal interface IPoseSource
{
    Vector2 Position { get; }
    float Rotation { get; }
    /// <summary>
    /// Receives the world pose worked out from the local values, in degrees; ApplySubtree calls it
    /// for the moved transform and for those below it that have a source.
    /// </summary>
    void Teleport(Vector2 position, float rotation);
}

/// <summary>
/// Position, rotation (degrees about z) and scale, relative to the parent. An object whose pose
/// comes from a body reads its world pose from the body; setting it teleports the body.
/// </summary>
public sealed class Transform
{
    readonly List<Transform> children = new();
    Vector3 localPosition;
    float localRotation;
    Vector3 localScale = Vector3.One;
    Transform? parent;

    internal Transform(GameObject go) => GameObject = go;

    public GameObject GameObject { get; }
    public Transform? Parent => parent;
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;
    public Transform GetChild(int i) => children[i];
    internal IPoseSource? PoseSource { get; set; }

    public Vector2 Position
    {
        get => PoseSource?.Position ?? WorldPositionFromLocal();
        set => SetWorldPose(value, Rotation);
    }

    public float Rotation
    {
        get => PoseSource?.Rotation ?? WorldRotationFromLocal();
        set => SetWorldPose(Position, value);
    }

    public float Z
    {
        get => (parent?.Z ?? 0f) + localPosition.Z;
        // Goes straight into the local field: a pose source holds only x, y and rotation, so there
        // is nothing to teleport.
        set => localPosition.Z = value - (parent?.Z ?? 0f);
    }

    public Vector3 LocalPosition
    {
        get
        {
            if (PoseSource == null) return localPosition;
            var local = ParentInverse(PoseSource.Position);
            return new Vector3(local, localPosition.Z);
        }
        set
        {
            // Read before anything changes: with a body the localRotation field may be stale, and
            // the teleport that follows uses position and rotation together, so a stale angle
            // would turn the body.
            var rot = LocalRotation;
            BeforePoseChange();
            localPosition = value;
            localRotation = rot;
            AfterPoseChange();
        }
    }

    public float LocalRotation
    {
        get => PoseSource == null ? localRotation : (PoseSource.Rotation - (parent?.Rotation ?? 0f)) * ParentMirrorSign();
        set
        {
            var pos = LocalPosition;
            BeforePoseChange();
            localPosition = pos;
            localRotation = value;
            AfterPoseChange();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value) return;
            localScale = value;
            NotifyScale(this);
        }
    }

    /// <summary>The scale this object is drawn and collides at: the product of the scales above it.</summary>
    public Vector2 LossyScale
    {
        get
        {
            // Multiplies axis by axis and ignores rotation between levels: (3, 1) under a parent
            // of (2, 1) gives (6, 1).
            var s = new Vector2(localScale.X, localScale.Y);
            return parent == null ? s : s * parent.LossyScale;
        }
    }

    public Vector2 Right
    {
        get
        {
            float r = Rotation * MathF.PI / 180f;
            return new Vector2(MathF.Cos(r), MathF.Sin(r));
        }
    }

    public Vector2 Up
    {
        get
        {
            float r = Rotation * MathF.PI / 180f;
            return new Vector2(-MathF.Sin(r), MathF.Cos(r));
        }
    }

    /// <summary>
    /// Self moves along the rotated axes but is not scaled: at 90 degrees, (1, 0) moves the object
    /// one world unit along +Y whatever its scale.
    /// </summary>
    public void Translate(Vector2 delta, Space space = Space.Self)
    {
        if (space == Space.World) Position += delta;
        else Position += Right * delta.X + Up * delta.Y;
    }

    public void Rotate(float degrees) => Rotation += degrees;

    public Vector2 TransformPoint(Vector2 local)
    {
        var s = LossyScale;
        return Position + Rotate(local * s, Rotation);
    }

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        var s = LossyScale;
        var d = Rotate(world - Position, -Rotation);
        // A zero scale flattens that axis and has no inverse, so 0 is returned instead of dividing
        // by zero.
        return new Vector2(s.X == 0 ? 0 : d.X / s.X, s.Y == 0 ? 0 : d.Y / s.Y);
    }

    public Vector2 TransformDirection(Vector2 local) => Rotate(local, Rotation);
    public Vector2 InverseTransformDirection(Vector2 world) => Rotate(world, -Rotation);

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        // Checked before any link changes, so a refused parent leaves the tree as it was; a loop
        // would make the upward walks endless.
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException("a transform cannot be its own ancestor");
        // The world pose has to be read while the old parent is still linked, because the getters
        // compute through it.
        var pos = Position;
        var rot = Rotation;
        var z = Z;
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        if (newParent != null && newParent.GameObject.Scene != GameObject.Scene)
            GameObject.Scene.MoveToSceneOf(GameObject, newParent.GameObject);
        // Rewrites the stored values so that the world pose comes out the same under the new
        // parent. With a pose source the getters derive local values from the body, so nothing is
        // stored here.
        if (worldPositionStays && PoseSource == null)
        {
            localPosition = new Vector3(ParentInverse(pos), z - (parent?.Z ?? 0f));
            localRotation = (rot - (parent?.Rotation ?? 0f)) * ParentMirrorSign();
        }
        EngineHost.Current.Lifecycle.ParentChanged(GameObject);
        NotifyScale(this);
    }

    public Transform? Find(string childName)
    {
        foreach (var c in children)
            if (c.GameObject.Name == childName) return c;
        return null;
    }

    /// <summary>Finds a descendant by name, depth first.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var c in children)
        {
            if (c.GameObject.Name == name) return c;
            var found = c.FindDeep(name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// Counts the transform itself, so t.IsChildOf(t) is true.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var p = this; p != null; p = p.parent)
            if (p == other) return true;
        return false;
    }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent != null) t = t.parent;
            return t;
        }
    }

    internal static Vector2 Rotate(Vector2 v, float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(c * v.X - s * v.Y, s * v.X + c * v.Y);
    }

    /// <summary>The world pose the local values give, ignoring any body: where a body is put back.</summary>
    internal Vector2 WorldPositionFromLocal()
    {
        var local = new Vector2(localPosition.X, localPosition.Y);
        if (parent == null) return local;
        // Scales, then rotates, then moves: local (1, 0) under a parent at (10, 0), turned 90
        // degrees with scale 2, becomes (2, 0), then (0, 2), then (10, 2).
        return parent.Position + Rotate(local * parent.LossyScale, parent.Rotation);
    }

    internal float WorldRotationFromLocal() =>
        parent == null ? localRotation : parent.Rotation + localRotation * ParentMirrorSign();

    /// <summary>Stores the body's current pose as local values, before the body leaves the world.</summary>
    internal void CaptureLocalFromPoseSource()
    {
        if (PoseSource == null) return;
        localPosition = new Vector3(ParentInverse(PoseSource.Position), localPosition.Z);
        localRotation = (PoseSource.Rotation - (parent?.Rotation ?? 0f)) * ParentMirrorSign();
    }

    Vector2 ParentInverse(Vector2 world)
    {
        if (parent == null) return world;
        var s = parent.LossyScale;
        // Undoes the steps of WorldPositionFromLocal in reverse order; with the same parent, (10,
        // 2) goes back to (1, 0).
        var d = Rotate(world - parent.Position, -parent.Rotation);
        return new Vector2(s.X == 0 ? 0 : d.X / s.X, s.Y == 0 ? 0 : d.Y / s.Y);
    }

    /// <summary>
    /// A parent mirrored on one axis reverses the sense of its children's rotation. With the parent
    /// at 30 degrees and scale (-1, 1), local 20 gives world 30 - 20 = 10, and back (10 - 30) * -1
    /// = 20. Mirroring both axes cancels out.
    /// </summary>
    float ParentMirrorSign()
    {
        if (parent == null) return 1f;
        var s = parent.LossyScale;
        return s.X * s.Y < 0 ? -1f : 1f;
    }

    /// <summary>
    /// Even a body's new pose passes through the local fields first, since ApplySubtree computes
    /// the teleport from them.
    /// </summary>
    void SetWorldPose(Vector2 position, float rotation)
    {
        BeforePoseChange();
        localPosition = new Vector3(ParentInverse(position), localPosition.Z);
        localRotation = (rotation - (parent?.Rotation ?? 0f)) * ParentMirrorSign();
        AfterPoseChange();
    }

    // Bodies below a moved object keep their place relative to it: their pose is stored as local
    // values first, then re-applied from the new parent pose.
    void BeforePoseChange()
    {
        foreach (var c in children) c.CaptureSubtree();
    }

    void CaptureSubtree()
    {
        // Measured against the parent's old pose, so the moved transform's fields must not change
        // until this walk has ended.
        CaptureLocalFromPoseSource();
        foreach (var c in children) c.CaptureSubtree();
    }

    void AfterPoseChange() => ApplySubtree(this);

    static void ApplySubtree(Transform t)
    {
        // A transform is placed before its children, whose world poses are computed from its
        // Position and Rotation.
        t.PoseSource?.Teleport(t.WorldPositionFromLocal(), t.WorldRotationFromLocal());
        var comps = t.GameObject.Components;
        for (int i = 0; i < comps.Count; i++) comps[i].CallPoseChanged();
        foreach (var c in t.children) ApplySubtree(c);
    }

    static void NotifyScale(Transform t)
    {
        var comps = t.GameObject.Components;
        for (int i = 0; i < comps.Count; i++) comps[i].CallScaleChanged();
        foreach (var c in t.children) NotifyScale(c);
    }

    internal void DetachFromParentForDestroy()
    {
        // Only unlinks: local values are not converted and no component is called. The parent's
        // list shrinks here, so the caller must not be inside a foreach over it.
        parent?.children.Remove(this);
        parent = null;
    }
}
