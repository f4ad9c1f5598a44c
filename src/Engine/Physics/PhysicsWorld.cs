using System.Numerics;
using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace Hingefight.Engine;

/// <summary>
/// The physics world of one host: the library's world, the bodies and colliders in it, the
/// layer matrix, the effectors and the contact events of the step. A collider that stands alone
/// on a layer meeting no layer (a button that taps find) stands in a second library world that
/// never steps and only answers queries: the simulated world's broadphase hands out proxy ids
/// and finds pairs in an order that depends on every proxy that ever came and went, so a card
/// shown for a while in a round played by a person but not in its replay would otherwise change
/// the order contacts are solved in, and the round would end elsewhere.
/// </summary>
public sealed class PhysicsWorld
{
    // Room for a fight's worth and more from the start (26 to 29 bodies, 32 to 40 colliders): a
    // crate, a rocket or a burst switched on mid-round must not grow them to a new high.
    readonly List<Body> bodies = new(128);
    readonly List<Collider> colliders = new(256);
    readonly List<Effector> effectors = new(64);
    readonly LayerMatrix layers = new();
    readonly ContactEvents events = new();
    readonly QueryReportFixtureDelegate pointQuery, overlapQuery;
    Collider? overlapOwner;
    readonly RayCastReportFixtureDelegate rayReport;
    Collider? rayBest;
    float rayBestFraction;
    uint rayMask;
    List<Collider>? overlapResult;
    Fixture? overlapFixture;
    ATransform overlapTransform;
    readonly List<Collider> queryHits = new();
    SolverIterations iterations;
    AVec queryPoint;
    uint queryMask;

    // One world per host; it needs nothing from the host itself.
    internal PhysicsWorld(EngineHost host)
    {
        PhysicsSettings.ApplyGlobals();
        (World, Anchor) = NewWorld(PhysicsSettings.DefaultGravity.ToAether());
        QueryWorld = new World(AVec.Zero);
        _ = NewFixtureFlag(World); // throws at once if the library no longer has the flag
        iterations = new SolverIterations
        {
            VelocityIterations = PhysicsSettings.VelocityIterations,
            PositionIterations = PhysicsSettings.PositionIterations,
            TOIVelocityIterations = PhysicsSettings.ToiVelocityIterations,
            TOIPositionIterations = PhysicsSettings.ToiPositionIterations,
            AutoClearForces = true,
        };
        pointQuery = PointHit;
        overlapQuery = OverlapHit;
        rayReport = RayHit;
    }

    // The library looks for new pairs at the start of a step only after a fixture was added; a
    // layer change only flags its proxies, so a new touch would wait a step without this.
    // Written through an accessor: a reflected write boxed the flag every time, and a limb that
    // changes layer as it bumps into bodies does so every few steps.
    [System.Runtime.CompilerServices.UnsafeAccessor(System.Runtime.CompilerServices.UnsafeAccessorKind.Field, Name = "_worldHasNewFixture")]
    static extern ref bool NewFixtureFlag(World world);

    internal World World { get; private set; }

    /// <summary>The library world of the colliders only queries reach; it never steps.</summary>
    internal World QueryWorld { get; private set; }

    /// <summary>Whether a collider with no body above it, on this layer, stands in <see cref="QueryWorld"/>: its layer meets none.</summary>
    internal bool QueryOnly(int layer) => layers.Row(layer) == 0;

    (World World, ABody Anchor) NewWorld(AVec gravity)
    {
        var world = new World(gravity);
        world.ContactManager.BeginContact = events.OnBegin;
        world.ContactManager.EndContact = events.OnEnd;
        MakeRoom((DynamicTreeBroadPhase)world.ContactManager.BroadPhase);
        return (world, world.CreateBody(AVec.Zero, 0f, BodyType.Static));
    }

    // The broadphase's tree doubles its array of nodes when it runs out, and a new world per round
    // started at 16: each round paid its doublings as the pools came out, mid-fight. Room for a
    // fight's worth from the start, taken as the tree itself would grow and handed back in order,
    // so that its free nodes come out in the same order: every proxy gets the id it would have had.
    const int BroadphaseNodes = 1024;

    static void MakeRoom(DynamicTreeBroadPhase broadphase)
    {
        var tree = TreeParts<FixtureProxy>.Tree(broadphase);
        for (int i = 0; i < BroadphaseNodes; i++)
            if (TreeParts<FixtureProxy>.AllocateNode(tree) != i) throw new InvalidOperationException("the physics library's tree hands out its nodes in another order");
        for (int i = BroadphaseNodes - 1; i >= 0; i--) TreeParts<FixtureProxy>.FreeNode(tree, i);
    }

    /// <summary>A new library world, when nothing of ours is left in the old one; the gravity stays.</summary>
    internal void ResetIfEmpty()
    {
        if (bodies.Count > 0 || colliders.Count > 0 || effectors.Count > 0) return;
        (World, Anchor) = NewWorld(World.Gravity);
        QueryWorld = new World(AVec.Zero);
    }

    /// <summary>
    /// A fingerprint of the simulation: the step count, then every body in the order it joined,
    /// by its object's name, position, rotation, velocity and turning speed, folded bit for bit
    /// into 64 bits (FNV-1a). The same seed and inputs give the same value in any process; a
    /// replay is checked against it.
    /// </summary>
    public ulong StateHash(long stepCount)
    {
        ulong h = FnvOffset;
        h = Fold(h, (ulong)stepCount);
        h = Fold(h, (ulong)bodies.Count);
        Span<byte> scratch = stackalloc byte[256];
        foreach (var body in bodies)
        {
            var name = body.GameObject.Name;
            // The name's UTF-8 bytes, made on the stack for any name a scene holds.
            var utf8 = System.Text.Encoding.UTF8.GetMaxByteCount(name.Length) <= scratch.Length ? scratch : new byte[System.Text.Encoding.UTF8.GetMaxByteCount(name.Length)];
            int n = System.Text.Encoding.UTF8.GetBytes(name, utf8);
            for (int i = 0; i < n; i++) h = (h ^ utf8[i]) * FnvPrime;
            var p = body.Position;
            var v = body.Velocity;
            h = Fold(h, p.X);
            h = Fold(h, p.Y);
            h = Fold(h, body.Rotation);
            h = Fold(h, v.X);
            h = Fold(h, v.Y);
            h = Fold(h, body.AngularVelocity);
        }
        return h;
    }

    const ulong FnvOffset = 14695981039346656037UL;
    const ulong FnvPrime = 1099511628211UL;

    static ulong Fold(ulong h, float value) => Fold(h, BitConverter.SingleToUInt32Bits(value));

    static ulong Fold(ulong h, ulong value)
    {
        for (int i = 0; i < 8; i++, value >>= 8) h = (h ^ (value & 0xff)) * FnvPrime;
        return h;
    }

    internal void FindNewPairsNextStep() => NewFixtureFlag(World) = true;

    /// <summary>A static body with no fixtures at the origin: what joints and freezes hold on to.</summary>
    internal ABody Anchor { get; private set; }

    internal List<nkast.Aether.Physics2D.Collision.Shapes.Shape> ShapeScratch { get; } = new();
    /// <summary>
    /// Teleports a library body. The library looks for the new contacts at once, growing its own
    /// pools to a new high now and then: the weighing of allocations counts those as the library's.
    /// </summary>
    internal static void Teleport(ABody body, AVec position, float angle)
    {
        using (AllocationWeights.Weigh(WeighedSite.PhysicsLibrary)) body.SetTransform(position, angle);
    }

    /// <summary>
    /// Puts a library body taken back from a switch-off into the world, where the library, as
    /// when teleporting, looks for its contacts at once: weighed as the library's, like the step.
    /// </summary>
    internal void Readd(ABody body, World? into = null)
    {
        using (AllocationWeights.Weigh(WeighedSite.PhysicsLibrary)) (into ?? World).Add(body);
    }

    /// <summary>A body switched on looks through its subtree's colliders in this.</summary>
    internal List<Collider> ColliderScratch { get; } = new();

    public Vector2 Gravity
    {
        get => World.Gravity.ToNumerics();
        set => World.Gravity = value.ToAether();
    }

    public int BodyCount => bodies.Count;

    /// <summary>The bodies in the world, in the order they joined it: the same order for the same play.</summary>
    public IReadOnlyList<Body> Bodies => bodies;

    internal void Step(float dt)
    {
        BeforeWorldStep(dt);
        WorldStep(dt);
        AfterWorldStep();
    }

    /// <summary>The same step, each phase weighed apart: the library's own allocations are not the engine's.</summary>
    internal void WeighedStep(float dt, AllocationWeights w)
    {
        using (new WeighedScope(w, WeighedSite.PhysicsBefore, null)) BeforeWorldStep(dt);
        using (new WeighedScope(w, WeighedSite.PhysicsLibrary, null)) WorldStep(dt);
        using (new WeighedScope(w, WeighedSite.PhysicsAfter, null)) AfterWorldStep();
    }

    // The three phases are apart so the benchmark can weigh the engine's own work.
    internal void BeforeWorldStep(float dt)
    {
        PhysicsSettings.ApplyGlobals();
        for (int i = 0; i < bodies.Count; i++) bodies[i].BeforeStep(dt);
    }

    internal void WorldStep(float dt) => World.Step(dt, ref iterations);

    internal void AfterWorldStep()
    {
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
        // A collider whose layer now meets something, or nothing, moves between the two worlds.
        foreach (var c in colliders.ToArray())
        {
            if (c.InRightWorld) c.RefreshFilter();
            else c.Rebuild();
        }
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

    /// <summary>Of the colliders at the point, the one with the lowest Z (nearest the camera), as the usual engines pick.</summary>
    public Collider? OverlapPoint(Vector2 point, int layerMask = -1)
    {
        RunPointQuery(point, layerMask);
        Collider? best = null;
        for (int i = 0; i < queryHits.Count; i++)
            if (best == null || queryHits[i].Transform.Z < best.Transform.Z) best = queryHits[i];
        queryHits.Clear();
        return best;
    }

    /// <summary>Every collider at the point, by increasing Z.</summary>
    public List<Collider> OverlapPointAll(Vector2 point, int layerMask = -1)
    {
        var result = new List<Collider>();
        OverlapPointAll(point, result, layerMask);
        return result;
    }

    /// <summary>Fills <paramref name="result"/>; allocates nothing of its own, for taps looked up while a round runs.</summary>
    public void OverlapPointAll(Vector2 point, List<Collider> result, int layerMask = -1)
    {
        result.Clear();
        RunPointQuery(point, layerMask);
        // An insertion sort is stable: equal depths keep the order the broadphase found them in.
        foreach (var c in queryHits)
        {
            int at = result.Count;
            while (at > 0 && result[at - 1].Transform.Z > c.Transform.Z) at--;
            result.Insert(at, c);
        }
        queryHits.Clear();
    }

    void RunPointQuery(Vector2 point, int layerMask)
    {
        queryHits.Clear();
        queryPoint = point.ToAether();
        queryMask = (uint)layerMask;
        var box = new AABB(queryPoint - new AVec(0.001f, 0.001f), queryPoint + new AVec(0.001f, 0.001f));
        World.QueryAABB(pointQuery, ref box);
        QueryWorld.QueryAABB(pointQuery, ref box);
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

    /// <summary>Fills <paramref name="result"/>; allocates nothing of its own, for queries made every step.</summary>
    public void Overlaps(Collider collider, List<Collider> result)
    {
        result.Clear();
        overlapOwner = collider;
        overlapResult = result;
        var own = collider.Fixtures;
        for (int i = 0; i < own.Count; i++)
        {
            overlapFixture = own[i];
            overlapFixture.Body.GetTransform(out overlapTransform);
            overlapFixture.Shape.ComputeAABB(out AABB box, ref overlapTransform, 0);
            World.QueryAABB(overlapQuery, ref box);
            QueryWorld.QueryAABB(overlapQuery, ref box);
        }
        overlapOwner = null;
        overlapResult = null;
        overlapFixture = null;
    }

    bool OverlapHit(Fixture other)
    {
        if (other.Tag is Collider oc && oc != overlapOwner && !overlapResult!.Contains(oc))
        {
            other.Body.GetTransform(out ATransform oxf);
            if (Collision.TestOverlap(overlapFixture!.Shape, 0, other.Shape, 0, ref overlapTransform, ref oxf)) overlapResult.Add(oc);
        }
        return true;
    }

    public Collider? Raycast(Vector2 from, Vector2 to, int layerMask = -1)
    {
        rayBest = null;
        rayBestFraction = float.MaxValue;
        rayMask = (uint)layerMask;
        World.RayCast(rayReport, from.ToAether(), to.ToAether());
        QueryWorld.RayCast(rayReport, from.ToAether(), to.ToAether());
        var best = rayBest;
        rayBest = null;
        return best;
    }

    // The ray's state lives in fields and its callback is made once: a probe every frame allocates nothing.
    float RayHit(Fixture f, AVec point, AVec normal, float fraction)
    {
        if (f.Tag is not Collider c || (rayMask & (1u << c.GameObject.Layer)) == 0) return -1f;
        if (fraction < rayBestFraction)
        {
            rayBestFraction = fraction;
            rayBest = c;
        }
        return fraction;
    }
}

/// <summary>The broadphase tree's own parts, reached where the library keeps them (generic, so declared generic).</summary>
static class TreeParts<TNode> where TNode : struct
{
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_tree")]
    public static extern ref DynamicTree<TNode> Tree(DynamicTreeBroadPhase<TNode> broadphase);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "AllocateNode")]
    public static extern int AllocateNode(DynamicTree<TNode> tree);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "FreeNode")]
    public static extern void FreeNode(DynamicTree<TNode> tree, int node);
}
