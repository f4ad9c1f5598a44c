using System.Numerics;
using AContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;
using nkast.Aether.Physics2D.Common;

namespace Hingefight.Engine;

/// <summary>
/// Copies contact begins and ends out of the library's callbacks (which run inside the world
/// step, or at once when a body or fixture is removed) and delivers them afterwards.
/// </summary>
internal sealed class ContactEvents
{
    struct Event
    {
        public Collider A, B;
        public bool Begin, Trigger;
        public int PointCount;
        /// <summary>
        /// P0 and P1 hold points only as far as PointCount reaches; NormalAB points from A to B,
        /// and RelVelAB is B's velocity minus A's.
        /// </summary>
        public Vector2 P0, P1, NormalAB, RelVelAB;
    }

    // Room for the busiest step of a round, taken with the world: a fighter whose colliders all go
    // off at once (through a portal) ends some hundred contacts in one step.
    Event[] events = new Event[256];
    int count;
    readonly Contact contact = new();

    public bool OnBegin(AContact c)
    {
        Record(c, begin: true);
        // True leaves the contact enabled, so the solver still resolves it.
        return true;
    }

    public void OnEnd(AContact c) => Record(c, begin: false);

    void Record(AContact c, bool begin)
    {
        if (c.FixtureA?.Tag is not Collider a || c.FixtureB?.Tag is not Collider b) return;
        // Grow before taking the ref below, since Resize replaces the array and a ref into the old
        // one would lose the writes.
        if (count == events.Length) Array.Resize(ref events, events.Length * 2);
        ref var e = ref events[count++];
        e.A = a;
        e.B = b;
        e.Begin = begin;
        e.Trigger = c.FixtureA.IsSensor || c.FixtureB.IsSensor;
        e.PointCount = 0;
        e.NormalAB = Vector2.Zero;
        var bodyA = c.FixtureA.Body;
        var bodyB = c.FixtureB.Body;
        // Ends and triggers keep zero points and a zero normal, so their relative velocity comes
        // from the bodies' linear velocities alone.
        if (begin && !e.Trigger)
        {
            c.GetWorldManifold(out AVec normal, out FixedArray2<AVec> pts);
            e.PointCount = c.Manifold.PointCount;
            e.NormalAB = normal.ToNumerics();
            if (e.PointCount > 0) e.P0 = pts[0].ToNumerics();
            if (e.PointCount > 1) e.P1 = pts[1].ToNumerics();
        }
        if (e.PointCount > 0)
        {
            var p = Mid(ref e).ToAether();
            // Velocity at a world point includes spin, so a rotating limb counts as moving where
            // it touches.
            e.RelVelAB = (bodyB.GetLinearVelocityFromWorldPoint(p) - bodyA.GetLinearVelocityFromWorldPoint(p)).ToNumerics();
        }
        else e.RelVelAB = (bodyB.LinearVelocity - bodyA.LinearVelocity).ToNumerics();
    }

    static Vector2 Mid(ref Event e) => e.PointCount > 1 ? (e.P0 + e.P1) * 0.5f : e.P0;

    /// <summary>Delivers every buffered event, including those raised by the handlers themselves.</summary>
    public void Deliver()
    {
        // The count is read again on each pass, so events that handlers append are delivered in
        // this same loop.
        for (int i = 0; i < count; i++)
        {
            var e = events[i];
            Send(e, e.A, e.B, 1f);
            Send(e, e.B, e.A, -1f);
        }
        // Clearing drops the collider references, which the reused array would otherwise keep
        // alive.
        Array.Clear(events, 0, count);
        count = 0;
    }

    void Send(in Event e, Collider own, Collider other, float sign)
    {
        var go = own.GameObject;
        var bodyGo = own.AttachedBodyObject;
        if (e.Trigger)
        {
            var flag = e.Begin ? ComponentMoments.Trigger : ComponentMoments.TriggerEnd;
            SendTrigger(go, flag, e.Begin, other);
            // A collider on the body's own object is told once, not twice.
            if (bodyGo != null && bodyGo != go) SendTrigger(bodyGo, flag, e.Begin, other);
            return;
        }
        contact.Collider = other;
        contact.OwnCollider = own;
        contact.points.Clear();
        if (e.PointCount > 0) contact.points.Add(e.P0);
        if (e.PointCount > 1) contact.points.Add(e.P1);
        // Seen from A the other side is B: the normal A→B points at the other side, so flip it.
        contact.Normal = -sign * e.NormalAB;
        // Each side reads other minus own: with A moving at (3, 0) and B at rest, A gets (-3, 0)
        // and B gets (3, 0).
        contact.RelativeVelocity = sign * e.RelVelAB;
        var moment = e.Begin ? ComponentMoments.Contact : ComponentMoments.ContactEnd;
        SendContact(go, moment, e.Begin);
        if (bodyGo != null && bodyGo != go) SendContact(bodyGo, moment, e.Begin);
    }

    // Like the usual engines, handlers run on disabled components too, so a collision can switch one on.
    static bool Receives(GameObject go) => !go.IsDestroyed && go.ActiveInHierarchy;

    void SendContact(GameObject go, ComponentMoments moment, bool begin)
    {
        if (!Receives(go)) return;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            // Checked per component, because an earlier handler in this loop may have destroyed a
            // later one.
            if (c.IsDestroyed || (c.moments & moment) == 0) continue;
            if (begin) c.CallContact(contact);
            else c.CallContactEnd(contact);
        }
    }

    static void SendTrigger(GameObject go, ComponentMoments moment, bool begin, Collider other)
    {
        if (!Receives(go)) return;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed || (c.moments & moment) == 0) continue;
            if (begin) c.CallTrigger(other);
            else c.CallTriggerEnd(other);
        }
    }
}
