/*
 * Runs one scene twice with the same seed and expects identical results, then with another seed
 * and expects a difference. The scene mixes a hinged chain, loose balls and random kicks, so
 * joints, contacts and random draws all feed the result.
 */
using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Engine.Tests;

public class DeterminismTests
{
    sealed class RandomKicker : Component
    {
        public Body Target = null!;
        protected override void OnStep()
        {
            // Both random values are drawn in a fixed order, x before y, on every tenth step.
            if (Time.StepCount % 10 == 0)
                Target.AddForce(new Vector2(Rand.Range(-5f, 5f), Rand.Range(0f, 8f)), ForceMode.Impulse);
        }
    }

    static Vector2[] Run(int seed)
    {
        var bodies = new List<Body>();
        using var host = TestHost.WithScene(_ =>
        {
            PhysicsFixture.Ground();
            Body? previous = null;
            for (int i = 0; i < 8; i++)
            {
                var b = PhysicsFixture.Box(new Vector2(i * 0.9f - 3f, 2f + i * 0.3f), new Vector2(0.8f, 0.3f), "Link" + i);
                if (previous != null)
                {
                    var j = b.GameObject.AddComponent<HingeJoint>();
                    j.ConnectedBody = previous;
                    // Links are 0.9 apart, so the anchors meet in x but start 0.3 apart in height,
                    // and the joints have to pull from the first step.
                    j.Anchor = new Vector2(-0.45f, 0);
                    j.ConnectedAnchor = new Vector2(0.45f, 0);
                    j.UseLimits = true;
                    j.Limits = new JointLimits(-40, 40);
                }
                bodies.Add(b);
                previous = b;
            }
            for (int i = 0; i < 10; i++) bodies.Add(PhysicsFixture.Ball(new Vector2(i - 5f, 6f), 0.3f, name: "Prop" + i));
            new GameObject("Kicker").AddComponent<RandomKicker>().Target = bodies[0];
        }, seed: seed);
        host.Steps(300);
        // ToArray reads the bodies before the host is disposed on return.
        return bodies.SelectMany(b => new[] { b.Position, new Vector2(b.Rotation, b.AngularVelocity), b.Velocity }).ToArray();
    }

    [Fact]
    public void The_same_seed_and_inputs_give_the_same_bodies_after_many_steps()
    {
        Assert.Equal(Run(7), Run(7));
        // A different seed must matter, or the equality above would prove nothing about the random
        // input.
        Assert.NotEqual(Run(7), Run(8));
    }
}
