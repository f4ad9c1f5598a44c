using System.Numerics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Hingefight.Engine;

/// <summary>
/// Pushes the bodies of the colliders inside the trigger colliders of its object, every step,
/// when their layer is in <see cref="ColliderMask"/>. The push is a force for the next step.
/// </summary>
public abstract class Effector : Component
{
    // Room for both fighters and then some: a burst's first push must not grow it mid-round.
    readonly List<Body> pushed = new(64);

    public float ForceMagnitude { get; set; }
    /// <summary>Layer bit mask of the colliders pushed; all layers by default.</summary>
    public int ColliderMask { get; set; } = -1;

    internal override int ActivationOrder => -5;

    internal override void EngineActivate() => EngineHost.Current.Physics.Add(this);
    internal override void EngineDeactivate() => EngineHost.Current.Physics.Remove(this);

    /// <summary>The force on a body whose centre of mass is at <paramref name="target"/>, pushed by <paramref name="source"/>.</summary>
    internal abstract Vector2 ForceOn(Collider source, Vector2 target);

    internal void Push()
    {
        if (!IsActiveAndEnabled) return;
        pushed.Clear();
        var comps = GameObject.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Collider { IsTrigger: true, InWorld: true } trigger) PushFrom(trigger);
        pushed.Clear();
    }

    void PushFrom(Collider trigger)
    {
        var fixtures = trigger.Fixtures;
        if (fixtures.Count == 0) return;
        ABody own = fixtures[0].Body;
        uint mask = (uint)ColliderMask;
        for (ContactEdge? edge = own.ContactList; edge != null; edge = edge.Next)
        {
            var c = edge.Contact;
            if (!c.IsTouching) continue;
            var mine = c.FixtureA.Tag == trigger ? c.FixtureA : c.FixtureB.Tag == trigger ? c.FixtureB : null;
            if (mine == null) continue;
            var other = mine == c.FixtureA ? c.FixtureB : c.FixtureA;
            if (other.Tag is not Collider oc || (mask & (1u << oc.GameObject.Layer)) == 0) continue;
            if (other.Body.Tag is not Body body || body.Kind != BodyKind.Dynamic || pushed.Contains(body)) continue;
            pushed.Add(body);
            body.AddForce(ForceOn(trigger, body.WorldCenterOfMass));
        }
    }
}
