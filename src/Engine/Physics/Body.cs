using System.Numerics;
using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Hingefight.Engine;

/// <summary>
/// The rigid body of an object. While the object is active the body owns the object's world
/// pose; setting the transform teleports it. Angles are degrees, counter-clockwise.
/// </summary>
public sealed class Body : Component, IPoseSource
{
    // The library has no public way to pin a body's position; its inverse mass is the only exact
    // one. Written through an accessor: a reflected write boxes the value, every time a body is frozen.
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_invMass")]
    static extern ref float InvMass(ABody body);

    BodyKind kind;
    BodyConstraints constraints;
    float mass = 1f, drag, angularDrag, gravityScale = 1f;
    bool isBullet;
    Vector2 velocity;
    float angularVelocity;

    Vector2 force;
    float torque;
    bool hasMovePosition, hasMoveRotation;
    Vector2 movePosition;
    Vector2 moveOffset;
    bool hasMoveOffset;
    float moveRotation;
    bool moving;
    AVec kinematicVelocity;
    float kinematicSpin;

    ABody? body;
    ABody? spare; // the library body of the last switch-off, out of the world, for the next switch-on
    WheelJoint? axisFreeze;
    PhysicsWorld? world;
    internal readonly List<Collider> attached = new();
    internal readonly List<HingeJoint> joints = new();

    internal override int ActivationOrder => -30;
    internal ABody? Native => body;
    internal bool InWorld => body != null;

    public BodyKind Kind
    {
        get => kind;
        set
        {
            if (kind == value) return;
            kind = value;
            if (body == null) return;
            body.BodyType = ToNative(value);
            ApplyMass();
        }
    }

    public BodyConstraints Constraints
    {
        get => constraints;
        set
        {
            if (constraints == value) return;
            constraints = value;
            if (body != null) ApplyMass();
        }
    }

    /// <summary>Kilograms; the colliders give only the shape of the mass, as the usual engines do.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            mass = value > 0f ? value : 1e-4f;
            if (body != null) ApplyMass();
        }
    }

    public float Drag
    {
        get => drag;
        set
        {
            drag = value;
            if (body != null) body.LinearDamping = value;
        }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = value;
            if (body != null) body.AngularDamping = value;
        }
    }

    public float GravityScale
    {
        get => gravityScale;
        set => gravityScale = value;
    }

    public bool IsBullet
    {
        get => isBullet;
        set
        {
            isBullet = value;
            if (body != null) body.IsBullet = value;
        }
    }

    public Vector2 Position
    {
        get => body != null ? body.Position.ToNumerics() : Transform.Position;
        set
        {
            if (body != null) Teleport(value, Rotation);
            else Transform.Position = value;
        }
    }

    /// <summary>Degrees, not wrapped: a body that turned twice reads 720.</summary>
    public float Rotation
    {
        get => body != null ? body.Rotation * VectorConvert.Rad2Deg : Transform.Rotation;
        set
        {
            if (body != null) Teleport(Position, value);
            else Transform.Rotation = value;
        }
    }

    /// <summary>Velocity of the centre of mass, world units per second.</summary>
    public Vector2 Velocity
    {
        get => body != null ? body.LinearVelocity.ToNumerics() : velocity;
        set
        {
            velocity = Freeze(value);
            if (body != null) body.LinearVelocity = velocity.ToAether();
        }
    }

    /// <summary>Degrees per second.</summary>
    public float AngularVelocity
    {
        get => body != null ? body.AngularVelocity * VectorConvert.Rad2Deg : angularVelocity;
        set
        {
            angularVelocity = (constraints & BodyConstraints.FreezeRotation) != 0 ? 0f : value;
            if (body != null) body.AngularVelocity = angularVelocity * VectorConvert.Deg2Rad;
        }
    }

    public Vector2 WorldCenterOfMass => body != null ? body.WorldCenter.ToNumerics() : Transform.Position;

    /// <summary>A Force acts during the next step only; an Impulse changes the velocity now.</summary>
    public void AddForce(Vector2 f, ForceMode mode = ForceMode.Force)
    {
        if (mode == ForceMode.Force) force += f;
        else body?.ApplyLinearImpulse(f.ToAether());
    }

    /// <summary>A force given in the body's own axes.</summary>
    public void AddRelativeForce(Vector2 f, ForceMode mode = ForceMode.Force) =>
        AddForce(Hingefight.Engine.Transform.Rotate(f, Rotation), mode);

    public void AddForceAtPosition(Vector2 f, Vector2 worldPoint, ForceMode mode = ForceMode.Force)
    {
        if (body == null) return;
        if (mode == ForceMode.Impulse)
        {
            body.ApplyLinearImpulse(f.ToAether(), worldPoint.ToAether());
            return;
        }
        force += f;
        torque += VectorConvert.Cross(worldPoint - body.WorldCenter.ToNumerics(), f);
    }

    /// <summary>Torque in newton-metres (Force) or an angular impulse (Impulse); radians underneath, like the solver.</summary>
    public void AddTorque(float t, ForceMode mode = ForceMode.Force)
    {
        if (mode == ForceMode.Force) torque += t;
        else body?.ApplyAngularImpulse(t);
    }

    /// <summary>Reach this position by the end of the next step, pushing through joints and contacts.</summary>
    public void MovePosition(Vector2 p)
    {
        hasMovePosition = true;
        movePosition = p;
    }

    /// <summary>
    /// Shift this step's kinematic move by an offset, on top of whatever target another component
    /// sets with <see cref="MovePosition"/> in the same step, in either order; without one the
    /// body is moved from where it is.
    /// </summary>
    public void MoveBy(Vector2 offset)
    {
        hasMoveOffset = true;
        moveOffset += offset;
    }

    /// <summary>Reach this rotation (degrees) by the end of the next step.</summary>
    public void MoveRotation(float degrees)
    {
        hasMoveRotation = true;
        moveRotation = degrees;
    }

    Vector2 Freeze(Vector2 v)
    {
        if ((constraints & BodyConstraints.FreezePositionX) != 0) v.X = 0;
        if ((constraints & BodyConstraints.FreezePositionY) != 0) v.Y = 0;
        return v;
    }

    // ---- pose source ----

    Vector2 IPoseSource.Position => body!.Position.ToNumerics();
    float IPoseSource.Rotation => body!.Rotation * VectorConvert.Rad2Deg;

    void IPoseSource.Teleport(Vector2 position, float rotation) => Teleport(position, rotation);

    void Teleport(Vector2 position, float rotation)
    {
        if (body == null) return;
        PhysicsWorld.Teleport(body, position.ToAether(), rotation * VectorConvert.Deg2Rad);
        PlaceAxisFreeze();
    }

    // ---- world membership ----

    // A body built switched off (a crate that appears at the bell) takes its library body with
    // its scene, so its first switch-on in the round allocates nothing.
    internal override void EngineBuilt()
    {
        if (body != null || spare != null || GameObject.ActiveUpwards) return;
        spare = new ABody { BodyType = ToNative(kind) };
        // Room for the colliders below it too, which join it as it comes on.
        var found = EngineHost.Current.Physics.ColliderScratch;
        found.Clear();
        GameObject.CollectInChildren(found, includeInactive: true);
        attached.EnsureCapacity(found.Count);
        found.Clear();
    }

    // Gone for good: whatever still holds on to the component does not keep its library body.
    protected override void OnDestroyed() => spare = null;

    internal override void EngineActivate()
    {
        if (body != null) return;
        world = EngineHost.Current.Physics;
        var t = Transform;
        var type = ToNative(kind);
        if (spare != null && spare.BodyType == type)
        {
            // Switched on again, the body takes back the library body it had, placed and set still
            // as the library's own CreateBody places a new one, rather than a new one.
            body = spare;
            body.Position = t.WorldPositionFromLocal().ToAether();
            body.Rotation = t.WorldRotationFromLocal() * VectorConvert.Deg2Rad;
            body.ResetDynamics();
            body.Awake = true;
            world.Readd(body);
        }
        else body = world.World.CreateBody(t.WorldPositionFromLocal().ToAether(), t.WorldRotationFromLocal() * VectorConvert.Deg2Rad, type);
        spare = null;
        body.Tag = this;
        body.SleepingAllowed = false;
        body.IsBullet = isBullet;
        body.LinearDamping = drag;
        body.AngularDamping = angularDrag;
        body.IgnoreGravity = true;
        t.PoseSource = this;
        world.Add(this);
        // Colliders already on this subtree (a body added at run time) move onto the new body.
        var found = world.ColliderScratch;
        found.Clear();
        GameObject.CollectInChildren(found, includeInactive: false);
        foreach (var c in found)
            if (c.InWorld && c.FindAttachedBody() == this) c.Rebuild();
        found.Clear();
        ApplyMass();
        body.LinearVelocity = velocity.ToAether();
        body.AngularVelocity = angularVelocity * VectorConvert.Deg2Rad;
        for (int i = 0; i < joints.Count; i++) joints[i].TryBuild();
    }

    internal override void EngineDeactivate()
    {
        if (body == null || world == null) return;
        velocity = body.LinearVelocity.ToNumerics();
        angularVelocity = body.AngularVelocity * VectorConvert.Rad2Deg;
        foreach (var j in joints) j.Teardown();
        Transform.CaptureLocalFromPoseSource();
        Transform.PoseSource = null;
        var left = attached.ToArray();
        foreach (var c in left) c.Detach();
        RemoveAxisFreeze();
        world.World.Remove(body);
        world.Remove(this);
        spare = body;
        body = null;
        // Only this component went: its colliders fall back to the next body above, or stand alone.
        foreach (var c in left)
            if (c.IsActiveAndEnabled) c.Rebuild();
        ClearMoves();
    }

    static BodyType ToNative(BodyKind k) => k switch
    {
        BodyKind.Kinematic => BodyType.Kinematic,
        BodyKind.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };

    /// <summary>Mass, inertia and freezes, redone after anything that resets the library's mass data.</summary>
    internal void ApplyMass()
    {
        if (body == null) return;
        bool freezeRot = (constraints & BodyConstraints.FreezeRotation) != 0;
        body.FixedRotation = freezeRot;
        body.ResetMassData();
        if (body.BodyType == BodyType.Dynamic)
        {
            float m0 = body.Mass, i0 = body.Inertia;
            body.Mass = mass;
            if (!freezeRot && i0 > 0f && m0 > 0f) body.Inertia = i0 * mass / m0;
            if ((constraints & BodyConstraints.FreezePosition) == BodyConstraints.FreezePosition)
                InvMass(body) = 0f;
        }
        if (freezeRot) body.AngularVelocity = 0f;
        body.LinearVelocity = Freeze(body.LinearVelocity.ToNumerics()).ToAether();
        UpdateAxisFreeze();
    }

    // One frozen axis: a line joint to the world keeps the centre of mass on its line.
    void UpdateAxisFreeze()
    {
        var axis = (constraints & BodyConstraints.FreezePosition) switch
        {
            BodyConstraints.FreezePositionX => new AVec(0, 1),
            BodyConstraints.FreezePositionY => new AVec(1, 0),
            _ => AVec.Zero,
        };
        if (axis == AVec.Zero || body == null || body.BodyType != BodyType.Dynamic)
        {
            RemoveAxisFreeze();
            return;
        }
        if (axisFreeze != null && axisFreeze.LocalXAxis == axis)
        {
            PlaceAxisFreeze();
            return;
        }
        RemoveAxisFreeze();
        axisFreeze = new WheelJoint(world!.Anchor, body, body.WorldCenter, axis, true) { Frequency = 0f };
        world.World.Add(axisFreeze);
    }

    void PlaceAxisFreeze()
    {
        if (axisFreeze == null || body == null) return;
        axisFreeze.LocalAnchorB = body.LocalCenter;
        axisFreeze.LocalAnchorA = body.WorldCenter;
    }

    void RemoveAxisFreeze()
    {
        if (axisFreeze == null) return;
        world!.World.Remove(axisFreeze);
        axisFreeze = null;
    }

    // ---- the step ----

    internal void BeforeStep(float dt)
    {
        var b = body!;
        if (b.BodyType == BodyType.Static)
        {
            ClearMoves();
            return;
        }
        bool freezeRot = (constraints & BodyConstraints.FreezeRotation) != 0;
        if (hasMoveOffset)
        {
            if (!hasMovePosition) movePosition = b.Position.ToNumerics();
            movePosition += moveOffset;
            hasMovePosition = true;
            hasMoveOffset = false;
            moveOffset = Vector2.Zero;
        }
        moving = hasMovePosition || hasMoveRotation;
        if (moving && b.BodyType == BodyType.Kinematic)
        {
            kinematicVelocity = b.LinearVelocity;
            kinematicSpin = b.AngularVelocity;
        }
        if (hasMovePosition)
        {
            float a1 = hasMoveRotation && !freezeRot ? moveRotation * VectorConvert.Deg2Rad : b.Rotation + b.AngularVelocity * dt;
            var lc = b.LocalCenter;
            float c = MathF.Cos(a1), s = MathF.Sin(a1);
            var com1 = movePosition.ToAether() + new AVec(c * lc.X - s * lc.Y, s * lc.X + c * lc.Y);
            b.LinearVelocity = Freeze(((com1 - b.WorldCenter) / dt).ToNumerics()).ToAether();
            b.LinearDamping = 0f;
        }
        if (hasMoveRotation && !freezeRot)
        {
            b.AngularVelocity = (moveRotation * VectorConvert.Deg2Rad - b.Rotation) / dt;
            b.AngularDamping = 0f;
        }
        if (b.BodyType == BodyType.Dynamic && !hasMovePosition)
        {
            bool pinnedY = (constraints & BodyConstraints.FreezePositionY) != 0;
            var g = world!.World.Gravity;
            var weight = gravityScale * b.Mass * new AVec(pinnedY ? 0f : g.X, pinnedY ? 0f : g.Y);
            var f = force.ToAether() + weight;
            if (f != AVec.Zero) b.ApplyForce(f, b.WorldCenter);
            if (torque != 0f && !freezeRot) b.ApplyTorque(torque);
        }
        force = Vector2.Zero;
        torque = 0f;
        hasMovePosition = hasMoveRotation = false;
    }

    internal void AfterStep()
    {
        if (!moving) return;
        moving = false;
        var b = body!;
        b.LinearDamping = drag;
        b.AngularDamping = angularDrag;
        // Nothing in the solver slows a kinematic body: keeping the move's velocity would send a
        // platform that stopped being moved drifting away for ever.
        if (b.BodyType == BodyType.Kinematic)
        {
            b.LinearVelocity = kinematicVelocity;
            b.AngularVelocity = kinematicSpin;
        }
    }

    void ClearMoves()
    {
        force = Vector2.Zero;
        torque = 0f;
        moveOffset = Vector2.Zero;
        hasMovePosition = hasMoveRotation = hasMoveOffset = moving = false;
    }
}
