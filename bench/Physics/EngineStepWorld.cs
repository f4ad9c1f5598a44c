/*
 * Builds the benchmark scene from game objects and components inside its own EngineHost, then
 * steps the physics without running whole frames. Build creates the objects and fills driven and
 * props, which Step uses to move the chest and hands and to kick the props. Step calls the three
 * physics phases itself, in the order before, world, after, so that it can read the allocation
 * counter between them. OwnBytes adds up over steps until the caller resets it, and Dispose ends
 * the host.
 */
using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Bench;

/// <summary>The benchmark scene built from engine objects and stepped through the engine's physics layer.</summary>
sealed class EngineStepWorld : StepBenchmark.IWorld, IDisposable
{
    readonly EngineHost host;
    readonly List<(Body body, int bone, Vector2 start)> driven = new();
    readonly List<Body> props = new();

    public EngineStepWorld()
    {
        host = new EngineHost(new EngineOptions { Seed = 1 });
        // The constructor does not call Build itself: the host gets it as the scene's builder, so
        // driven and props are filled only once the host runs it. Step needs them filled.
        host.Scenes.Register("Bench", 0, _ => Build());
        host.Scenes.LoadScene("Bench");
        host.Frame();
    }

    void Build()
    {
        Physics.Gravity = BenchScene.Gravity;
        // Switches off the pairs 8 with 8 and 11 with 11, the counterpart of the bare world's
        // masks: the overlapping bones of one ragdoll must not push each other apart.
        foreach (var (_, layer) in BenchScene.Ragdolls) Physics.SetLayerCollision(layer, layer, false);
        Static("Ground", new(0, -1), new(40, 2));
        Static("WallL", new(-20, 9), new(1, 20));
        Static("WallR", new(20, 9), new(1, 20));

        foreach (var (x, layer) in BenchScene.Ragdolls)
        {
            var bodies = new Body[BenchScene.Bones.Length];
            for (int i = 0; i < bodies.Length; i++)
            {
                var bone = BenchScene.Bones[i];
                var go = new GameObject(bone.Name) { Layer = layer };
                var centre = bone.Centre + new Vector2(x, 0);
                go.Transform.Position = centre;
                var b = go.AddComponent<Body>();
                if (bone.Circle) go.AddComponent<CircleCollider>().Radius = bone.Size.X;
                else go.AddComponent<BoxCollider>().Size = bone.Size;
                // Mass is the shape's area, which equals the bare world's density of 1: the lower
                // torso gets 0.36 * 0.80 = 0.288, the head pi * 0.35 * 0.35, about 0.385.
                b.Mass = bone.Circle ? MathF.PI * bone.Size.X * bone.Size.X : bone.Size.X * bone.Size.Y;
                bodies[i] = b;
                if (bone.Parent >= 0)
                {
                    var parent = BenchScene.Bones[bone.Parent];
                    var joint = go.AddComponent<HingeJoint>();
                    joint.ConnectedBody = bodies[bone.Parent];
                    // Each anchor is the joint point measured from its own body's centre. The
                    // ragdoll's x shift cancels out, so table coordinates will do: for the head,
                    // 3.40 - 3.75 = -0.35 here and 3.40 - 2.95 = 0.45 on the upper torso.
                    joint.Anchor = bone.Joint - bone.Centre;
                    joint.ConnectedAnchor = bone.Joint - parent.Centre;
                    joint.UseLimits = bone.Limited;
                    joint.Limits = new JointLimits(bone.Min, bone.Max);
                }
                if (i is BenchScene.Chest or BenchScene.HandL or BenchScene.HandR) driven.Add((b, i, centre));
                go.AddComponent<ContactCounter>();
            }
        }

        for (int i = 0; i < 30; i++)
        {
            var go = new GameObject("Prop" + i) { Layer = BenchScene.PropLayer };
            go.Transform.Position = BenchScene.PropPosition(i);
            var b = go.AddComponent<Body>();
            if (BenchScene.PropIsBox(i))
            {
                go.AddComponent<BoxCollider>().Size = new Vector2(0.5f, 0.5f);
                b.Mass = 0.25f;
            }
            else
            {
                go.AddComponent<CircleCollider>().Radius = 0.25f;
                // Pi times the radius squared, 0.25 * 0.25 = 0.0625, so about 0.196, as density 1
                // gives in the bare world.
                b.Mass = MathF.PI * 0.0625f;
            }
            props.Add(b);
        }
    }

    static void Static(string name, Vector2 at, Vector2 size)
    {
        var go = new GameObject(name) { Layer = BenchScene.GroundLayer };
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().Size = size;
    }

    public int ContactCount => host.Physics.World.ContactCount;

    public void Step(int step)
    {
        host.MakeCurrent();
        for (int i = 0; i < driven.Count; i++)
        {
            var (body, bone, start) = driven[i];
            // The target depends only on bone, start and step, so both worlds chase the same path
            // even if their bodies drift apart.
            body.MovePosition(BenchScene.Target(bone, start, step));
        }
        if (step % 50 == 0)
            for (int i = 0; i < props.Count; i++) props[i].AddForce(BenchScene.Kick(i, step) * props[i].Mass, ForceMode.Impulse);
        var physics = host.Physics;
        // Four readings fence off the three phases. With 1000, 1040, 1500 and 1510, OwnBytes grows
        // by 40 + 10 = 50 and the 460 of the world step stay out. The counter covers this thread
        // only.
        long a = GC.GetAllocatedBytesForCurrentThread();
        physics.BeforeWorldStep(BenchScene.Dt);
        long b = GC.GetAllocatedBytesForCurrentThread();
        physics.WorldStep(BenchScene.Dt);
        long c = GC.GetAllocatedBytesForCurrentThread();
        physics.AfterWorldStep();
        long d = GC.GetAllocatedBytesForCurrentThread();
        // The world step also runs our contact callbacks; what they allocate is counted with the
        // library's share here, and shows up as a difference from the bare world.
        OwnBytes += (b - a) + (d - c);
    }

    /// <summary>Bytes allocated by the engine's own phases of the step (moves, forces, effectors, event delivery).</summary>
    public long OwnBytes { get; set; }

    public void Dispose() => host.Dispose();

    /// <summary>A handler on every ragdoll bone, so event delivery is part of what is measured.</summary>
    sealed class ContactCounter : Component
    {
        /// <summary>
        /// The two fields count different things, so they need not match: Begins adds the number of
        /// contact points, Ends adds one per call.
        /// </summary>
        public int Begins, Ends;
        protected override void OnContact(Contact c) => Begins += c.Points.Count;
        protected override void OnContactEnd(Contact c) => Ends++;
    }
}
