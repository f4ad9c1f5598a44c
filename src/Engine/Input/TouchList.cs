using System.Collections;

namespace Hingefight.Engine;

/// <summary>
/// This frame's touches. A struct with its own enumerator, so that the components that go
/// through the touches every step allocate nothing.
/// </summary>
public readonly struct TouchList : IReadOnlyList<Touch>
{
    readonly List<Touch> touches;

    internal TouchList(List<Touch> touches) => this.touches = touches;

    public int Count => touches.Count;
    public Touch this[int index] => touches[index];
    public List<Touch>.Enumerator GetEnumerator() => touches.GetEnumerator();
    IEnumerator<Touch> IEnumerable<Touch>.GetEnumerator() => touches.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => touches.GetEnumerator();
}
