/*
 * Builds the benchmark's ragdolls, props, ground and walls straight from library bodies, fixtures
 * and joints, as the yardstick for the engine's run. The constructor lays out the scene from
 * BenchScene and notes in driven and props which bodies are pushed later. Step then sets
 * velocities on the driven bodies, kicks the props on some steps and advances the world by one
 * fixed dt, in that order, so the pushes act within the same step.
 */
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using NVec = System.Numerics.Vector2;

namespace Hingefight.Bench;

/// <summary>The benchmark scene built directly in the physics library, with the engine's settings.</summary>
sealed class BareStepWorld : StepBenchmark.IWorld
{
    readonly World world;
    readonly List<(Body body, int bone, NVec start)> driven = new();
    readonly List<Body> props = new();
    /// <summary>
    /// Not readonly, because World.Step takes it by ref.
    /// </summary>
    SolverIterations iterations = new()
    {
        VelocityIterations = 8, PositionIterations = 3, TOIVelocityIterations = 8, TOIPositionIterations = 20, AutoClearForces = true,
    };

    static AVec A(NVec v) => new(v.X, v.Y);

    public BareStepWorld()
    {
        nkast.Aether.Physics2D.Settings.AllowSleep = false;
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = true;
        world = new World(A(BenchScene.Gravity));
        // The engine listens to every begin and end; so does the bare world, to compare like with like.
        world.ContactManager.BeginContact = _ => true;
        world.ContactManager.EndContact = _ => { };

        uint all = uint.MaxValue;
        Static(new(0, -1), new(40, 2), all);
        Static(new(-20, 9), new(1, 20), all);
        Static(new(20, 9), new(1, 20), all);

        foreach (var (x, layer) in BenchScene.Ragdolls)
        {
            // A bone meets every layer but its own, so a ragdoll never collides with itself: layer
            // 8 gives 0xFFFFFEFF. The two ragdolls, on layers 8 and 11, can still hit each other.
            uint mask = all & ~(1u << layer);
            var bodies = new Body[BenchScene.Bones.Length];
            for (int i = 0; i < bodies.Length; i++)
            {
                var bone = BenchScene.Bones[i];
                var centre = bone.Centre + new NVec(x, 0);
                var b = world.CreateBody(A(centre), 0f, BodyType.Dynamic);
                b.SleepingAllowed = false;
                var f = bone.Circle ? b.CreateCircle(bone.Size.X, 1f) : b.CreateRectangle(bone.Size.X, bone.Size.Y, 1f, AVec.Zero);
                Filter(f, layer, mask);
                bodies[i] = b;
                if (bone.Parent >= 0)
                {
                    // bodies[bone.Parent] is already filled because the table lists parents before
                    // children. The single anchor is in world space, hence the shift by x.
                    var j = new RevoluteJoint(bodies[bone.Parent], b, A(bone.Joint + new NVec(x, 0)), true);
                    j.SetLimits(MathF.Min(bone.Min, bone.Max) * MathF.PI / 180f, MathF.Max(bone.Min, bone.Max) * MathF.PI / 180f);
                    j.LimitEnabled = bone.Limited;
                    world.Add(j);
                }
                if (i is BenchScene.Chest or BenchScene.HandL or BenchScene.HandR) driven.Add((b, i, centre));
            }
        }

        for (int i = 0; i < 30; i++)
        {
            var b = world.CreateBody(A(BenchScene.PropPosition(i)), 0f, BodyType.Dynamic);
            b.SleepingAllowed = false;
            var f = BenchScene.PropIsBox(i) ? b.CreateRectangle(0.5f, 0.5f, 1f, AVec.Zero) : b.CreateCircle(0.25f, 1f);
            Filter(f, BenchScene.PropLayer, all);
            props.Add(b);
        }
    }

    void Static(NVec at, NVec size, uint mask)
    {
        var b = world.CreateBody(A(at), 0f, BodyType.Static);
        Filter(b.CreateRectangle(size.X, size.Y, 1f, AVec.Zero), BenchScene.GroundLayer, mask);
    }

    static void Filter(Fixture f, int layer, uint mask)
    {
        f.CollisionCategories = (Category)(int)(1u << layer);
        f.CollidesWith = (Category)(int)mask;
        f.Friction = 0.4f;
    }

    public int ContactCount => world.ContactCount;

    public void Step(int step)
    {
        const float dt = BenchScene.Dt;
        for (int i = 0; i < driven.Count; i++)
        {
            var (b, bone, start) = driven[i];
            // Velocity that reaches the target by the end of the step, gravity taken out, spin kept.
            var p1 = A(BenchScene.Target(bone, start, step));
            // The target is for the body's origin, but LinearVelocity moves its centre of mass. So
            // the local centre is turned by the angle expected at the end of the step and added to
            // the target.
            float a1 = b.Rotation + b.AngularVelocity * dt;
            var lc = b.LocalCenter;
            float c = MathF.Cos(a1), s = MathF.Sin(a1);
            var com1 = p1 + new AVec(c * lc.X - s * lc.Y, s * lc.X + c * lc.Y);
            // The world step adds Gravity * dt, -0.1962 in y, so taking it off first leaves the
            // wanted speed: 0.01 to cover in 0.02 s gives 0.5.
            b.LinearVelocity = (com1 - b.WorldCenter) / dt - world.Gravity * dt;
        }
        if (step % 50 == 0)
            for (int i = 0; i < props.Count; i++)
            {
                var k = BenchScene.Kick(i, step);
                // Multiplied by mass so the kick is a change of velocity, whatever the prop
                // weighs.
                props[i].ApplyLinearImpulse(new AVec(k.X, k.Y) * props[i].Mass);
            }
        world.Step(dt, ref iterations);
    }
}
