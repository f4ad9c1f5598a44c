using Hingefight.Harness;
using Hingefight.Engine;
using nkast.Aether.Physics2D.Dynamics;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Hingefight.Bench;

/// <summary>
/// What the library's solver and time-of-impact pass work on in running rounds: the pairs it keeps
/// (overlapping boxes), those touching, by the two objects' layers, and how many of them the
/// time-of-impact pass must look at (a bullet, or a static or kinematic side).
/// </summary>
static class ContactCensus
{
    const int Rounds = 12, SampleEvery = 7, DrawFrames = 3700;

    public static void Run()
    {
        using var series = new Series(new SimOptions { Seed = 7, Level = 5 });
        var pairs = new Dictionary<string, (long Kept, long Touching, long Toi, long Events)>();
        var gaps = new List<double>();
        long samples = 0, bodies = 0, bullets = 0, fixtures = 0, vertices = 0, joints = 0;
        for (int r = 0; r < Rounds; r++)
        {
            var host = series.Host;
            int loads = host.Scenes.LoadCount;
            for (int f = 0; host.Scenes.LoadCount == loads; f++)
            {
                series.Frame();
                // A drawn round has nobody to reload it: start the next as the game does.
                if (f == DrawFrames) host.Scenes.LoadScene(series.FightScene);
                if (f < 90 || f % SampleEvery != 0) continue;
                var world = host.Physics.World;
                samples++;
                foreach (var b in world.BodyList)
                {
                    if (b.BodyType != BodyType.Dynamic || !b.Enabled) continue;
                    bodies++;
                    if (b.IsBullet) bullets++;
                    foreach (var fx in b.FixtureList)
                    {
                        fixtures++;
                        if (fx.Shape is nkast.Aether.Physics2D.Collision.Shapes.PolygonShape p) vertices += p.Vertices.Count;
                    }
                }
                joints += world.JointList.Count;
                // How far the solver lets the hinges pull apart: the ragdolls' stiffness.
                foreach (var j in world.JointList)
                {
                    if (j is not nkast.Aether.Physics2D.Dynamics.Joints.RevoluteJoint || !j.Enabled) continue;
                    float gap = (j.WorldAnchorA - j.WorldAnchorB).Length();
                    gaps.Add(gap);
                }
                foreach (var c in world.ContactList)
                {
                    if (!c.Enabled) continue;
                    var a = c.FixtureA; var b = c.FixtureB;
                    string key = Key(a, b);
                    bool toi = !a.IsSensor && !b.IsSensor && (Toi(a.Body) || Toi(b.Body));
                    pairs.TryGetValue(key, out var v);
                    pairs[key] = (v.Kept + 1, v.Touching + (c.IsTouching ? 1 : 0), v.Toi + (toi ? 1 : 0), v.Events + (int)ToiCount.GetValue(c)!);
                }
            }
        }
        Console.WriteLine($"{samples} samples of running rounds; a sample holds on average {bodies / (double)samples:F1} awake dynamic bodies ({bullets / (double)samples:F1} bullets), {fixtures / (double)samples:F1} fixtures on them ({vertices / (double)samples:F1} polygon vertices), {joints / (double)samples:F1} joints");
        gaps.Sort();
        Console.WriteLine($"hinge gaps (anchor to anchor): median {gaps[gaps.Count / 2]:F4}, 90% {gaps[gaps.Count * 9 / 10]:F4}, 99% {gaps[gaps.Count * 99 / 100]:F4}, 99.9% {gaps[gaps.Count * 999 / 1000]:F4}, max {gaps[^1]:F3} units");
        Console.WriteLine($"{"pair (layers, sensor *)",-48} {"kept",8} {"touching",9} {"TOI",7} {"events",7}   per sample");
        foreach (var (key, v) in pairs.OrderByDescending(p => p.Value.Kept).Take(30))
            Console.WriteLine($"{key,-48} {v.Kept / (double)samples,8:F2} {v.Touching / (double)samples,9:F2} {v.Toi / (double)samples,7:F2} {v.Events / (double)samples,7:F3}");
        var total = pairs.Values.Aggregate((K: 0L, T: 0L, I: 0L, E: 0L), (s, v) => (s.K + v.Kept, s.T + v.Touching, s.I + v.Toi, s.E + v.Events));
        Console.WriteLine($"{"all",-48} {total.K / (double)samples,8:F2} {total.T / (double)samples,9:F2} {total.I / (double)samples,7:F2} {total.E / (double)samples,7:F3}");
    }

    // How many time-of-impact events the last step solved on a pair: each is a sub-step of its own.
    static readonly System.Reflection.FieldInfo ToiCount = typeof(nkast.Aether.Physics2D.Dynamics.Contacts.Contact)
        .GetField("_toiCount", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!;

    static bool Toi(ABody b) => b.IsBullet || b.BodyType != BodyType.Dynamic;

    static string Key(Fixture a, Fixture b)
    {
        string A = Name(a), B = Name(b);
        return string.CompareOrdinal(A, B) <= 0 ? $"{A} + {B}" : $"{B} + {A}";
    }

    static string Name(Fixture f)
    {
        string kind = f.Body.BodyType == BodyType.Static ? "static" : f.Body.IsBullet ? "bullet" : f.Body.BodyType == BodyType.Kinematic ? "kinematic" : "dyn";
        int layer = f.Tag is Collider c ? c.GameObject.Layer : -1;
        // Static colliders off the ground's layer are game objects of their own (the shield): named.
        string name = f.Tag is Collider cc && f.Body.BodyType == BodyType.Static && layer != Hingefight.Game.Scenes.Layers.Ground ? " " + cc.GameObject.Name : "";
        return $"{kind} L{layer}{(f.IsSensor ? "*" : "")}{name}";
    }
}
