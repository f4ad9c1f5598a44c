using System.Numerics;

namespace Hingefight.Engine;

/// <summary>
/// One touch between two colliders, seen from one side. The engine reuses the instance for the
/// next event, so read what you need during the call.
/// </summary>
public sealed class Contact
{
    internal readonly ContactPoints points = new();

    /// <summary>The other side's collider.</summary>
    public Collider Collider { get; internal set; } = null!;
    public GameObject GameObject => Collider.GameObject;
    /// <summary>The other side's body; null for a static collider.</summary>
    public Body? Body => Collider.AttachedBody;
    /// <summary>This side's collider.</summary>
    public Collider OwnCollider { get; internal set; } = null!;
    /// <summary>World contact points in the order the solver found them; empty when the touch ends.</summary>
    public ContactPoints Points => points;
    /// <summary>The other side's velocity minus this side's, at the contact, at first touch.</summary>
    public Vector2 RelativeVelocity { get; internal set; }
    /// <summary>Unit normal pointing from the other collider towards this one.</summary>
    public Vector2 Normal { get; internal set; }
}

/// <summary>
/// A contact's points. Hit handlers walk them on every touch; <c>foreach</c> over this type takes
/// the list's own enumerator, where one over the interface would allocate a boxed one.
/// </summary>
public sealed class ContactPoints : IReadOnlyList<Vector2>
{
    readonly List<Vector2> points = new(2);

    public int Count => points.Count;
    public Vector2 this[int index] => points[index];
    public List<Vector2>.Enumerator GetEnumerator() => points.GetEnumerator();
    IEnumerator<Vector2> IEnumerable<Vector2>.GetEnumerator() => points.GetEnumerator();
    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => points.GetEnumerator();

    internal void Clear() => points.Clear();
    internal void Add(Vector2 p) => points.Add(p);
}
