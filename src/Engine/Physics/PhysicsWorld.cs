using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace Hingefight.Engine;

/// <summary>
/// The physics world of one host: the library's world, the bodies and colliders in it, the
/// layer matrix, the effectors and the contact events of the step.
/// </summary>
public sealed class PhysicsWorld
{
    readonly EngineHost host;
    readonly List<Body> bodies = new();
    readonly List<Collider> colliders = new();
    readonly List<Effector> effectors = new();
    readonly LayerMatrix layers = new();
    readonly ContactEvents events = new();
    readonly QueryReportFixtureDelegate pointQuery;
    readonly List<Collider> queryHits = new();
    SolverIterations iterations;
    AVec queryPoint;
    uint queryMask;

    internal PhysicsWorld(EngineHost host)
    {
        this.host = host;
        PhysicsSettings.ApplyGlobals();
        World = new World(PhysicsSettings.DefaultGravity.ToAether());
        World.ContactManager.BeginContact = events.OnBegin;
        World.ContactManager.EndContact = events.OnEnd;
        Anchor = World.CreateBody(AVec.Zero, 0f, BodyType.Static);
        iterations = new SolverIterations
        {
            VelocityIterations = PhysicsSettings.VelocityIterations,
            PositionIterations = PhysicsSettings.PositionIterations,
            TOIVelocityIterations = PhysicsSettings.ToiVelocityIterations,
            TOIPositionIterations = PhysicsSettings.ToiPositionIterations,
            AutoClearForces = true,
        };
        pointQuery = PointHit;
    }

    // The library looks for new pairs at the start of a step only after a fixture was added; a
    // layer change only flags its proxies, so a new touch would wait a step without this.
    static readonly System.Reflection.FieldInfo NewFixtureFlag = typeof(World).GetField("_worldHasNewFixture",
        System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)
        ?? throw new MissingFieldException("the physics library no longer has World._worldHasNewFixture");

    internal World World { get; }

    internal void FindNewPairsNextStep() => NewFixtureFlag.SetValue(World, true);

    /// <summary>A static body with no fixtures at the origin: what joints and freezes hold on to.</summary>
    internal ABody Anchor { get; }

    internal LayerMatrix Layers => layers;
    internal List<nkast.Aether.Physics2D.Collision.Shapes.Shape> ShapeScratch { get; } = new();
    internal float StepDuration => EngineHost.StepDuration;

    public Vector2 Gravity
    {
        get => World.Gravity.ToNumerics();
        set => World.Gravity = value.ToAether();
    }

    public int BodyCount => bodies.Count;

    internal void Step(float dt)
    {
        PhysicsSettings.ApplyGlobals();
        for (int i = 0; i < bodies.Count; i++) bodies[i].BeforeStep(dt);
        World.Step(dt, ref iterations);
        for (int i = 0; i < bodies.Count; i++) bodies[i].AfterStep();
        for (int i = 0; i < effectors.Count; i++) effectors[i].Push();
        events.Deliver();
    }

    // ---- membership ----

    internal void Add(Body b) => bodies.Add(b);
    internal void Remove(Body b) => bodies.Remove(b);
    internal void Add(Collider c) => colliders.Add(c);
    internal void Remove(Collider c) => colliders.Remove(c);
    internal void Add(Effector e) => effectors.Add(e);
    internal void Remove(Effector e) => effectors.Remove(e);

    // ---- layers ----

    internal uint CollidesWith(int layer) => layers.Row(layer);

    public void SetLayerCollision(int a, int b, bool collide)
    {
        CheckLayer(a);
        CheckLayer(b);
        if (!layers.Set(a, b, collide)) return;
        foreach (var c in colliders) c.RefreshFilter();
        FindNewPairsNextStep();
    }

    public bool GetLayerCollision(int a, int b)
    {
        CheckLayer(a);
        CheckLayer(b);
        return layers.Get(a, b);
    }

    static void CheckLayer(int layer)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), "layers are 0..31");
    }

    // ---- queries ----

    public Collider? OverlapPoint(Vector2 point, int layerMask = -1)
    {
        RunPointQuery(point, layerMask);
        var first = queryHits.Count > 0 ? queryHits[0] : null;
        queryHits.Clear();
        return first;
    }

    public List<Collider> OverlapPointAll(Vector2 point, int layerMask = -1)
    {
        RunPointQuery(point, layerMask);
        var list = new List<Collider>(queryHits);
        queryHits.Clear();
        return list;
    }

    void RunPointQuery(Vector2 point, int layerMask)
    {
        queryHits.Clear();
        queryPoint = point.ToAether();
        queryMask = (uint)layerMask;
        var box = new AABB(queryPoint - new AVec(0.001f, 0.001f), queryPoint + new AVec(0.001f, 0.001f));
        World.QueryAABB(pointQuery, ref box);
    }

    bool PointHit(Fixture f)
    {
        if (f.Tag is Collider c && (queryMask & (1u << c.GameObject.Layer)) != 0 && f.TestPoint(ref queryPoint) && !queryHits.Contains(c))
            queryHits.Add(c);
        return true;
    }

    /// <summary>The colliders whose shapes overlap this collider's at the current poses.</summary>
    public List<Collider> Overlaps(Collider collider)
    {
        var result = new List<Collider>();
        Overlaps(collider, result);
        return result;
    }

    public void Overlaps(Collider collider, List<Collider> result)
    {
        result.Clear();
        var own = collider.Fixtures;
        for (int i = 0; i < own.Count; i++)
        {
            var f = own[i];
            f.Body.GetTransform(out ATransform xf);
            f.Shape.ComputeAABB(out AABB box, ref xf, 0);
            World.QueryAABB(other =>
            {
                if (other.Tag is Collider oc && oc != collider && !result.Contains(oc))
                {
                    other.Body.GetTransform(out ATransform oxf);
                    if (Collision.TestOverlap(f.Shape, 0, other.Shape, 0, ref xf, ref oxf)) result.Add(oc);
                }
                return true;
            }, ref box);
        }
    }

    public Collider? Raycast(Vector2 from, Vector2 to, int layerMask = -1)
    {
        Collider? best = null;
        float bestFraction = float.MaxValue;
        uint mask = (uint)layerMask;
        World.RayCast((f, point, normal, fraction) =>
        {
            if (f.Tag is not Collider c || (mask & (1u << c.GameObject.Layer)) == 0) return -1f;
            if (fraction < bestFraction)
            {
                bestFraction = fraction;
                best = c;
            }
            return fraction;
        }, from.ToAether(), to.ToAether());
        return best;
    }
}
