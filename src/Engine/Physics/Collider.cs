using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Hingefight.Engine;

/// <summary>
/// A collision shape on an object. It joins the nearest body on its object or above it, at its
/// pose relative to that body; with no body it stands alone as static ground. Tag and layer are
/// the object's; the object's scale sizes it.
/// </summary>
public abstract class Collider : Component
{
    bool isTrigger;
    float friction = PhysicsSettings.DefaultFriction;
    float bounciness = PhysicsSettings.DefaultBounciness;
    Vector2 offset;

    readonly List<Fixture> fixtures = new(1);
    // The fixtures of the last switch-off, off any body, for the next build to refit, and the
    // static body of our own it stood on, out of the world.
    readonly List<Fixture> spare = new(1);
    ABody? spareBody;
    Body? body;           // the body the fixtures hang on, null for a standalone static collider
    ABody? native;        // that body's native body, or our own static one
    World? standsIn;      // the library world our own static body stands in
    PhysicsWorld? world;
    Vector2 relPosition;  // this object's pose in the body's frame, when the fixtures were built
    float relRotation;
    Vector2 builtScale;

    internal override int ActivationOrder => -20;
    internal IReadOnlyList<Fixture> Fixtures => fixtures;
    internal bool InWorld => native != null;

    /// <summary>Standing alone, in the library world its layer asks for (see <see cref="PhysicsWorld"/>); a collider on a body is always right.</summary>
    internal bool InRightWorld => !InWorld || body != null || (standsIn == world!.QueryWorld) == world.QueryOnly(GameObject.Layer);

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            if (InWorld) Rebuild();
        }
    }

    public Vector2 Offset
    {
        get => offset;
        set
        {
            if (offset == value) return;
            offset = value;
            ShapeChanged();
        }
    }

    public float Friction
    {
        get => friction;
        set
        {
            friction = value;
            foreach (var f in fixtures) f.Friction = value;
        }
    }

    public float Bounciness
    {
        get => bounciness;
        set
        {
            bounciness = value;
            foreach (var f in fixtures) f.Restitution = value;
        }
    }

    /// <summary>The nearest body on this object or above it; null means static.</summary>
    public Body? AttachedBody => InWorld ? body : FindAttachedBody();

    internal GameObject? AttachedBodyObject => body?.GameObject;

    /// <summary>The world centre of the shape's offset point.</summary>
    public Vector2 WorldCenter => Transform.TransformPoint(offset);

    internal Body? FindAttachedBody()
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var b = t.GameObject.GetComponent<Body>();
            if (b != null && !b.IsDestroyed && (b.InWorld || !GameObject.ActiveInHierarchy)) return b;
        }
        return null;
    }

    // ---- shapes, in the frame of the body they hang on ----

    /// <summary>The library shapes for this collider: <paramref name="place"/> maps a point of this object (already scaled) into the body frame.</summary>
    internal abstract void BuildShapes(List<Shape> shapes, Vector2 scale, Func<Vector2, Vector2> place, float relRotationDeg);

    /// <summary>
    /// A shape of the kind <see cref="RefitShapes"/> refits, of any size, that a collider built
    /// switched off copies for its spare fixture; null where shapes are not refitted. Never changed.
    /// </summary>
    internal virtual Shape? SpareTemplate => null;

    /// <summary>
    /// Without a template: the kind's <see cref="RefitShapes"/> keeps the shapes it built while
    /// nothing they were built from changed, so a spare built with the scene is worth having.
    /// </summary>
    internal virtual bool KeepsItsShapes => false;

    /// <summary>Refits the existing shapes in place when the kind of shape did not change; false asks for a rebuild.</summary>
    internal virtual bool RefitShapes(Vector2 scale, Func<Vector2, Vector2> place, float relRotationDeg) => false;

    // ---- engine moments ----

    internal override void EngineActivate()
    {
        if (Enabled) Build();
    }

    internal override void EngineDeactivate() => Detach();

    // Gone for good: whatever still holds on to the component does not keep its library parts.
    protected override void OnDestroyed()
    {
        spare.Clear();
        spareBody = null;
    }

    // A collider built switched off (a shield a pose raises) takes a spare fixture with its scene,
    // a copy of its kind's template: its first switch-on in the round refits it to its size rather
    // than allocating one. Without a body above it, it will stand alone on a static body of its
    // own: that too.
    // A kind with no template builds its own shapes as they stand then, for its first switch-on to
    // refit.
    internal override void EngineBuilt()
    {
        if (InWorld || spare.Count > 0 || (Enabled && GameObject.ActiveUpwards)) return;
        var attached = FindAttachedBody();
        if (SpareTemplate is { } template) spare.Add(new Fixture(template) { Tag = this });
        else if (KeepsItsShapes)
        {
            body = attached;
            RelativePose(out relPosition, out relRotation);
            body = null;
            builtScale = Transform.LossyScale;
            var shapes = EngineHost.Current.Physics.ShapeScratch;
            shapes.Clear();
            BuildShapes(shapes, builtScale, place, relRotation);
            foreach (var shape in shapes) spare.Add(new Fixture(shape) { Tag = this });
            shapes.Clear();
        }
        else return;
        if (attached == null) spareBody = new ABody { Tag = this };
    }

    internal override void EngineEnabledChanged()
    {
        if (!GameObject.ActiveInHierarchy) return;
        if (Enabled && !InWorld) Build();
        else if (!Enabled) Detach();
    }

    internal override void EngineLayerChanged()
    {
        if (!InWorld) return;
        if (!InRightWorld)
        {
            Rebuild();
            return;
        }
        RefreshFilter();
        world!.FindNewPairsNextStep();
    }
    internal override void EngineScaleChanged() => ShapeChanged();
    internal override void EngineParentChanged()
    {
        if (InWorld) Rebuild();
    }

    internal override void EnginePoseChanged()
    {
        if (!InWorld) return;
        if (body == null)
        {
            // Our own static body: moving it also refreshes its stale broadphase box.
            PhysicsWorld.Teleport(native!, Transform.Position.ToAether(), Transform.Rotation * VectorConvert.Deg2Rad);
            return;
        }
        if (body.GameObject == GameObject) return;
        RelativePose(out var p, out var r);
        if (Vector2.Distance(p, relPosition) > PhysicsSettings.PoseEpsilon || MathF.Abs(r - relRotation) > PhysicsSettings.PoseEpsilon)
            ShapeChanged();
    }

    /// <summary>Called by subclasses when a size, offset or point changed.</summary>
    internal void ShapeChanged()
    {
        if (!InWorld) return;
        RelativePose(out relPosition, out relRotation);
        builtScale = Transform.LossyScale;
        if (!RefitShapes(builtScale, place, relRotation))
        {
            Rebuild();
            return;
        }
        AfterShapeChange();
    }

    void AfterShapeChange()
    {
        body?.ApplyMass();
        // Refreshes the broadphase boxes now: static ones never would, moving ones only at the next step.
        PhysicsWorld.Teleport(native!, native!.Position, native.Rotation);
    }

    void RelativePose(out Vector2 position, out float rotation)
    {
        if (body == null || body.GameObject == GameObject)
        {
            position = Vector2.Zero;
            rotation = 0f;
            return;
        }
        var bt = body.Transform;
        position = Transform.Rotate(Transform.Position - bt.Position, -bt.Rotation);
        rotation = Transform.Rotation - bt.Rotation;
    }

    Vector2 Place(Vector2 scaledLocal) => relPosition + Transform.Rotate(scaledLocal, relRotation);

    readonly Func<Vector2, Vector2> place;

    // One delegate per collider: refits can come every step when game code moves a child.
    protected Collider() => place = Place;

    /// <summary>Takes the collider out of the world and puts it back; <paramref name="fresh"/> builds new fixtures rather than refitting its own.</summary>
    internal void Rebuild(bool fresh = false)
    {
        Detach();
        if (fresh)
        {
            spare.Clear();
            spareBody = null;
        }
        if (IsActiveAndEnabled) Build();
    }

    void Build()
    {
        world = EngineHost.Current.Physics;
        body = FindAttachedBody();
        if (body is { InWorld: false }) body = null;
        RelativePose(out relPosition, out relRotation);
        builtScale = Transform.LossyScale;
        var keptBody = RefitSpare();
        standsIn = body == null && world.QueryOnly(GameObject.Layer) ? world.QueryWorld : world.World;
        if (body != null) native = body.Native!;
        else if (keptBody != null)
        {
            // As the library's own CreateBody places a new body, out of the world.
            native = keptBody;
            native.Position = Transform.Position.ToAether();
            native.Rotation = Transform.Rotation * VectorConvert.Deg2Rad;
            world.Readd(native, standsIn);
        }
        else
        {
            native = standsIn.CreateBody(Transform.Position.ToAether(), Transform.Rotation * VectorConvert.Deg2Rad, BodyType.Static);
            native.Tag = this;
        }
        if (fixtures.Count == 0)
        {
            var shapes = world.ShapeScratch;
            shapes.Clear();
            BuildShapes(shapes, builtScale, place, relRotation);
            foreach (var shape in shapes) fixtures.Add(new Fixture(shape));
            shapes.Clear();
        }
        foreach (var f in fixtures)
        {
            f.Shape.Density = isTrigger ? 0f : PhysicsSettings.FixtureDensity;
            native.Add(f);
            f.Tag = this;
            f.IsSensor = isTrigger;
            f.Friction = friction;
            f.Restitution = bounciness;
        }
        RefreshFilter();
        world.Add(this);
        if (body != null)
        {
            body.attached.Add(this);
            body.ApplyMass();
        }
    }

    /// <summary>
    /// Switched back on, a collider takes the fixtures it had, refitted to its present size and
    /// pose, rather than new ones (a shield raised again and again), and the static body of its
    /// own it had, if it stands alone again; a new kind of shape gets new fixtures.
    /// </summary>
    ABody? RefitSpare()
    {
        var kept = body == null ? spareBody : null;
        spareBody = null;
        if (spare.Count == 0) return kept;
        fixtures.AddRange(spare);
        spare.Clear();
        if (!RefitShapes(builtScale, place, relRotation)) fixtures.Clear();
        return kept;
    }

    internal void Detach()
    {
        if (native == null) return;
        foreach (var f in fixtures) native.Remove(f);
        if (body != null)
        {
            body.attached.Remove(this);
            if (body.InWorld) body.ApplyMass();
        }
        else
        {
            standsIn!.Remove(native);
            spareBody = native;
        }
        spare.Clear();
        spare.AddRange(fixtures);
        fixtures.Clear();
        world!.Remove(this);
        native = null;
        standsIn = null;
        body = null;
    }

    internal void RefreshFilter()
    {
        if (world == null) return;
        int layer = GameObject.Layer;
        var categories = (Category)(int)(1u << layer);
        var mask = (Category)(int)world.CollidesWith(layer);
        foreach (var f in fixtures)
        {
            f.CollisionCategories = categories;
            f.CollidesWith = mask;
        }
    }

    /// <summary>Makes the broadphase look for new pairs with this collider at the next step.</summary>
    internal void TouchProxies()
    {
        foreach (var f in fixtures)
        {
            f.CollisionGroup = 1; // the group setters are the library's only public refilter
            f.CollisionGroup = 0;
        }
        world?.FindNewPairsNextStep();
    }

    /// <summary>The library's fixtures copy the shapes they are given; refits mutate these copies.</summary>
    internal Shape FixtureShape(int i) => fixtures[i].Shape;
    internal int FixtureCount => fixtures.Count;
}
