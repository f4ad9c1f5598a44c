using System.Numerics;

namespace Hingefight.Engine;

/// <summary>A touch as the overlay sees it; screen pixels, origin bottom left.</summary>
public readonly record struct PointerEvent(int PointerId, Vector2 Position, Vector2 Delta, Vector2 PressPosition);

public interface IPointerDown
{
    void OnPointerDown(PointerEvent e);
}

public interface IPointerDrag
{
    void OnPointerDrag(PointerEvent e);
}

public interface IPointerUp
{
    void OnPointerUp(PointerEvent e);
}
