using System.Numerics;

namespace Hingefight.Engine;

/// <summary>
/// The screen overlay of one host: the canvases on active objects, what they draw in order, and
/// the routing of touches to the handlers under them. A touch that begins goes to the topmost
/// touchable graphic under it, or the nearest object above that one with an enabled pointer
/// handler; that object then gets the touch's drags and its release.
/// </summary>
public sealed class UiSystem
{
    readonly EngineHost host;
    readonly List<Canvas> canvases = new();
    readonly List<UiGraphic> drawList = new();
    readonly Dictionary<int, Press> presses = new();
    readonly List<int> ended = new();
    long nextCanvasSequence;

    readonly record struct Press(GameObject Target, Vector2 PressPosition);

    internal UiSystem(EngineHost host) => this.host = host;

    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>
    /// Enabled graphics in drawing order: canvases by sorting order, then each canvas's objects
    /// depth first, so later siblings and children draw on top. The list is reused: read it
    /// before the next call.
    /// </summary>
    public IReadOnlyList<UiGraphic> DrawOrder()
    {
        drawList.Clear();
        InsertionSort.Sort(canvases, CanvasComparer.Instance);
        foreach (var c in canvases)
            if (c.Enabled) Collect(c.Transform, isRoot: true);
        return drawList;
    }

    /// <summary>The topmost touchable graphic under a screen point.</summary>
    public UiGraphic? Raycast(Vector2 screenPoint)
    {
        var list = DrawOrder();
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var g = list[i];
            if (g.RaycastTarget && g.RectTransform is { } rt && rt.Contains(screenPoint)) return g;
        }
        return null;
    }

    void Collect(Transform t, bool isRoot)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        // A nested canvas draws in its own turn.
        if (!isRoot && go.GetComponent<Canvas>() != null) return;
        // Index loops: these lists are read through interfaces, whose enumerators would allocate.
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is UiGraphic g && g.Enabled) drawList.Add(g);
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i], isRoot: false);
    }

    internal void DispatchPointers()
    {
        var touches = host.Input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    // A card on top takes its own taps; the overlay behind it gets none.
                    if (!host.Input.Cards.Any) BeginPress(touch);
                    break;
                case TouchPhase.Moved:
                    if (presses.TryGetValue(touch.FingerId, out var moved))
                        Deliver(moved.Target, Event(touch, moved), Kind.Drag);
                    break;
                case TouchPhase.Ended:
                case TouchPhase.Canceled:
                    if (presses.TryGetValue(touch.FingerId, out var released))
                    {
                        presses.Remove(touch.FingerId);
                        Deliver(released.Target, Event(touch, released), Kind.Up);
                    }
                    break;
            }
        }
        // A finger the input no longer lists (lost between frames) releases nothing. One that
        // began and ended within a frame is still listed, and releases the frame after.
        if (presses.Count > 0)
        {
            ended.Clear();
            foreach (var id in presses.Keys)
                if (!Listed(touches, id)) ended.Add(id);
            foreach (var id in ended) presses.Remove(id);
        }
    }

    static bool Listed(TouchList touches, int fingerId)
    {
        for (int i = 0; i < touches.Count; i++)
            if (touches[i].FingerId == fingerId) return true;
        return false;
    }

    void BeginPress(Touch touch)
    {
        presses.Remove(touch.FingerId);
        var hit = Raycast(touch.Position);
        if (hit == null) return;
        var target = HandlerObject(hit.GameObject);
        if (target == null) return;
        var press = new Press(target, touch.Position);
        presses[touch.FingerId] = press;
        Deliver(target, Event(touch, press), Kind.Down);
    }

    static PointerEvent Event(Touch touch, Press press) => new(touch.FingerId, touch.Position, touch.Delta, press.PressPosition);

    static GameObject? HandlerObject(GameObject go)
    {
        for (Transform? t = go.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is (IPointerDown or IPointerDrag or IPointerUp) && components[i].IsActiveAndEnabled) return t.GameObject;
        }
        return null;
    }

    enum Kind { Down, Drag, Up }

    static void Deliver(GameObject target, PointerEvent e, Kind kind)
    {
        if (target.IsDestroyed) return;
        var components = target.Components;
        // By index, with the count fixed: a handler may add components to its own object.
        int n = components.Count;
        for (int i = 0; i < n && i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            switch (kind)
            {
                case Kind.Down when c is IPointerDown d: d.OnPointerDown(e); break;
                case Kind.Drag when c is IPointerDrag g: g.OnPointerDrag(e); break;
                case Kind.Up when c is IPointerUp u: u.OnPointerUp(e); break;
            }
        }
    }

    internal void AddCanvas(Canvas c)
    {
        if (canvases.Contains(c)) return;
        c.sequence = nextCanvasSequence++;
        canvases.Add(c);
    }

    internal void RemoveCanvas(Canvas c) => canvases.Remove(c);

    sealed class CanvasComparer : IComparer<Canvas>
    {
        public static readonly CanvasComparer Instance = new();

        // Ties keep the order the canvases came on, so equal canvases never swap between frames.
        public int Compare(Canvas? a, Canvas? b)
        {
            if (a == null || b == null) return 0;
            int c = a.SortingOrder.CompareTo(b.SortingOrder);
            return c != 0 ? c : a.sequence.CompareTo(b.sequence);
        }
    }
}
