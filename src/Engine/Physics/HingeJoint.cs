using System.Numerics;
using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Dynamics.Joints;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Hingefight.Engine;

/// <summary>Angle limits of a hinge, in degrees.</summary>
public readonly record struct JointLimits(float Min, float Max);

/// <summary>
/// A hinge between the body on this object and <see cref="ConnectedBody"/> (or a fixed world
/// point when there is none). <see cref="JointAngle"/> is this body's rotation minus the
/// connected body's, measured from the angle between them when the joint first entered the
/// world, so the pose a scene builds is zero; the limits bound that same angle.
/// </summary>
public sealed class HingeJoint : Component
{
    Body? connectedBody;
    Vector2 anchor, connectedAnchor;
    bool useLimits;
    JointLimits limits;
    float? referenceAngle; // radians, fixed the first time the joint is built

    RevoluteJoint? joint;
    RevoluteJoint? spare; // the library joint of the last teardown, taken again while it joins the same bodies
    Body? ownBody;
    Body? registeredConnected;
    PhysicsWorld? world;

    internal override int ActivationOrder => -10;

    public Body? ConnectedBody
    {
        get => connectedBody;
        set
        {
            if (connectedBody == value) return;
            connectedBody = value;
            referenceAngle = null;
            if (GameObject.ActiveInHierarchy) Rebuild();
        }
    }

    /// <summary>The hinge point in this object's local space.</summary>
    public Vector2 Anchor
    {
        get => anchor;
        set
        {
            anchor = value;
            if (joint != null) joint.LocalAnchorB = Scaled(anchor, ownBody!).ToAether();
        }
    }

    /// <summary>The hinge point in the connected body's local space, or in the world without one.</summary>
    public Vector2 ConnectedAnchor
    {
        get => connectedAnchor;
        set
        {
            connectedAnchor = value;
            if (joint != null) joint.LocalAnchorA = ConnectedLocal().ToAether();
        }
    }

    public bool UseLimits
    {
        get => useLimits;
        set
        {
            useLimits = value;
            if (joint != null) joint.LimitEnabled = value;
        }
    }

    public JointLimits Limits
    {
        get => limits;
        set
        {
            limits = value;
            if (joint != null) ApplyLimits();
        }
    }

    /// <summary>Degrees, not wrapped.</summary>
    public float JointAngle => joint != null ? joint.JointAngle * VectorConvert.Rad2Deg : 0f;

    /// <summary>Degrees per second.</summary>
    public float JointSpeed => joint != null ? joint.JointSpeed * VectorConvert.Rad2Deg : 0f;

    static Vector2 Scaled(Vector2 local, Body b) => local * b.Transform.LossyScale;

    Vector2 ConnectedLocal() => connectedBody != null ? Scaled(connectedAnchor, connectedBody) : connectedAnchor;

    void ApplyLimits()
    {
        float lo = MathF.Min(limits.Min, limits.Max) * VectorConvert.Deg2Rad;
        float hi = MathF.Max(limits.Min, limits.Max) * VectorConvert.Deg2Rad;
        joint!.SetLimits(lo, hi);
        joint.LimitEnabled = useLimits;
    }

    internal override void EngineActivate() => TryBuild();
    internal override void EngineDeactivate() => Release();
    internal override void EngineEnabledChanged() => Rebuild();
    internal override void EngineScaleChanged()
    {
        if (joint == null) return;
        joint.LocalAnchorB = Scaled(anchor, ownBody!).ToAether();
        joint.LocalAnchorA = ConnectedLocal().ToAether();
    }

    void Rebuild()
    {
        Release();
        TryBuild();
    }

    /// <summary>Builds the native joint once both bodies are in the world; each body retries when it enters.</summary>
    internal void TryBuild()
    {
        if (joint != null || !IsActiveAndEnabled) return;
        world = EngineHost.Current.Physics;
        ownBody = GetComponent<Body>();
        if (ownBody == null) return;
        Register(ownBody);
        if (connectedBody != null)
        {
            Register(connectedBody);
            registeredConnected = connectedBody;
        }
        if (!ownBody.InWorld || connectedBody is { InWorld: false } || connectedBody?.IsDestroyed == true) return;
        ABody a = connectedBody?.Native ?? world.Anchor;
        ABody b = ownBody.Native!;
        joint = Reused(a, b) ?? new RevoluteJoint(a, b, ConnectedLocal().ToAether(), Scaled(anchor, ownBody).ToAether(), false);
        spare = null;
        referenceAngle ??= b.Rotation - a.Rotation;
        joint.ReferenceAngle = referenceAngle.Value;
        ApplyLimits();
        world.World.Add(joint);
    }

    /// <summary>
    /// A hinge switched off and on again (a weapon let go and caught) takes back its library joint
    /// rather than a new one, with the anchors set again and the solver's remembered impulses
    /// cleared, so that it acts exactly as a new joint would: the next step warm-starts from them.
    /// </summary>
    RevoluteJoint? Reused(ABody a, ABody b)
    {
        if (spare is not { } j || j.BodyA != a || j.BodyB != b) return null;
        j.LocalAnchorA = ConnectedLocal().ToAether();
        j.LocalAnchorB = Scaled(anchor, ownBody!).ToAether();
        Impulse(j) = default;
        MotorImpulse(j) = 0f;
        LimitStateOf(j) = default;
        return j;
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_impulse")]
    static extern ref nkast.Aether.Physics2D.Common.Vector3 Impulse(RevoluteJoint j);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_motorImpulse")]
    static extern ref float MotorImpulse(RevoluteJoint j);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_limitState")]
    static extern ref LimitState LimitStateOf(RevoluteJoint j);

    void Register(Body b)
    {
        if (!b.joints.Contains(this)) b.joints.Add(this);
    }

    /// <summary>Takes the native joint out while keeping the wish to be rebuilt.</summary>
    internal void Teardown()
    {
        if (joint == null) return;
        world!.World.Remove(joint);
        spare = joint;
        joint = null;
    }

    void Release()
    {
        bool had = joint != null;
        Teardown();
        // The broadphase pairs two bodies only when a proxy moves, so two bodies lying still in
        // each other would never start colliding once the joint between them is gone.
        if (had && ownBody != null)
            foreach (var c in ownBody.attached) c.TouchProxies();
        ownBody?.joints.Remove(this);
        registeredConnected?.joints.Remove(this);
        registeredConnected = null;
    }
}
