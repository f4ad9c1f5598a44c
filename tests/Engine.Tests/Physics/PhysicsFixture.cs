/*
 * Builds the ground, balls and boxes that physics scenes need, and records what the engine reports
 * to an object. The builders create live objects, so they are called once a host exists, normally
 * inside the scene callback. A recorder is added to the object whose events matter and read after
 * the host has stepped.
 */
using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Engine.Tests;

/// <summary>Small builders for physics fixture scenes.</summary>
static class PhysicsFixture
{
    /// <summary>
    /// The height is fixed at 2, so the top face lies at y + 1: the default of -1 puts it at 0, and
    /// a default ball rests with its centre at 0.5.
    /// </summary>
    public static GameObject Ground(float y = -1f, float width = 40f, int layer = 0, string name = "Ground")
    {
        var go = new GameObject(name) { Layer = layer, Tag = "sol" };
        go.Transform.Position = new Vector2(0, y);
        go.AddComponent<BoxCollider>().Size = new Vector2(width, 2f);
        return go;
    }

    public static Body Ball(Vector2 at, float radius = 0.5f, int layer = 0, string name = "Ball")
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = at;
        var b = go.AddComponent<Body>();
        go.AddComponent<CircleCollider>().Radius = radius;
        return b;
    }

    public static Body Box(Vector2 at, Vector2 size, string name = "Box", float rotation = 0f)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        go.Transform.Rotation = rotation;
        var b = go.AddComponent<Body>();
        go.AddComponent<BoxCollider>().Size = size;
        return b;
    }
}

/// <summary>Records the contact and trigger events its object receives, copying what the engine reuses.</summary>
sealed class ContactRecorder : Component
{
    public readonly List<string> Events = new();
    public readonly List<Vector2[]> Points = new();
    public readonly List<Vector2> RelativeVelocities = new();
    public readonly List<Vector2> Normals = new();
    /// <summary>
    /// Stays -1 until a first contact begins; end and trigger events leave it untouched.
    /// </summary>
    public long LastEventStep = -1;

    /// <summary>
    /// Points, RelativeVelocities and Normals grow together, so one index fits all three. It
    /// doesn't fit Events, which also takes ends and triggers.
    /// </summary>
    protected override void OnContact(Contact c)
    {
        Events.Add("contact:" + c.GameObject.Name);
        Points.Add(c.Points.ToArray());
        RelativeVelocities.Add(c.RelativeVelocity);
        Normals.Add(c.Normal);
        LastEventStep = Time.StepCount;
    }

    protected override void OnContactEnd(Contact c) => Events.Add("end:" + c.GameObject.Name);
    protected override void OnTrigger(Collider other) => Events.Add("trigger:" + other.GameObject.Name);
    protected override void OnTriggerEnd(Collider other) => Events.Add("triggerEnd:" + other.GameObject.Name);
}
