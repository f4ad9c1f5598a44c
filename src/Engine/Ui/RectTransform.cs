using System.Numerics;

namespace Hingefight.Engine;

/// <summary>
/// A rectangle of the screen overlay, laid out in its parent's rectangle (the whole screen under
/// a canvas). Anchors are fractions of the parent; the pivot is a fraction of this rectangle;
/// <see cref="AnchoredPosition"/> and <see cref="SizeDelta"/> are reference pixels of the canvas.
/// The object's local scale scales the rectangle about its pivot; rotation is not used.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    /// <summary>The pivot's offset from the anchors' reference point.</summary>
    public Vector2 AnchoredPosition { get; set; }
    /// <summary>Size beyond the anchors' span: with both anchors at one point, the size itself.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The rectangle on the screen, in pixels.</summary>
    public ScreenRect ScreenRect
    {
        get
        {
            Compute(out var rect, out _);
            return rect;
        }
    }

    /// <summary>The rectangle in its own units (reference pixels) measured from the pivot.</summary>
    public ScreenRect Rect
    {
        get
        {
            Compute(out var rect, out var unit);
            var size = new Vector2(unit.X == 0 ? 0 : rect.Width / unit.X, unit.Y == 0 ? 0 : rect.Height / unit.Y);
            return new ScreenRect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public float Width => Rect.Width;
    public float Height => Rect.Height;

    /// <summary>The pivot on the screen, in pixels; setting it moves the rectangle there.</summary>
    public Vector2 Position
    {
        get
        {
            Compute(out var rect, out _);
            return rect.Min + rect.Size * Pivot;
        }
        set
        {
            var offset = value - Position;
            var unit = ParentUnit();
            AnchoredPosition += new Vector2(unit.X == 0 ? 0 : offset.X / unit.X, unit.Y == 0 ? 0 : offset.Y / unit.Y);
        }
    }

    /// <summary>Screen pixels per own unit: the canvas scale times the local scales down to here.</summary>
    public Vector2 UnitScale
    {
        get
        {
            Compute(out _, out var unit);
            return unit;
        }
    }

    /// <summary>The four corners in screen pixels: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("needs room for four corners", nameof(corners));
        var r = ScreenRect;
        corners[0] = new Vector2(r.X, r.Y);
        corners[1] = new Vector2(r.X, r.Y + r.Height);
        corners[2] = new Vector2(r.X + r.Width, r.Y + r.Height);
        corners[3] = new Vector2(r.X + r.Width, r.Y);
    }

    public bool Contains(Vector2 screenPoint) => ScreenRect.Contains(screenPoint);

    /// <summary>A screen point in this rectangle's own units, measured from its pivot; false when it is scaled to nothing.</summary>
    public bool ScreenPointToLocal(Vector2 screenPoint, out Vector2 local)
    {
        Compute(out var rect, out var unit);
        if (unit.X == 0 || unit.Y == 0)
        {
            local = Vector2.Zero;
            return false;
        }
        var pivot = rect.Min + rect.Size * Pivot;
        local = (screenPoint - pivot) / unit;
        return true;
    }

    void Compute(out ScreenRect rect, out Vector2 unit)
    {
        if (GameObject.GetComponent<Canvas>() is { } own)
        {
            rect = new ScreenRect(0, 0, Screen.Width, Screen.Height);
            unit = new Vector2(own.ScaleFactor);
            return;
        }
        ParentLayout(out var parentRect, out var parentUnit);
        var scale = new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y);
        var lo = parentRect.Min + parentRect.Size * AnchorMin;
        var hi = parentRect.Min + parentRect.Size * AnchorMax;
        var pivot = lo + (hi - lo) * Pivot + AnchoredPosition * parentUnit;
        var size = ((hi - lo) + SizeDelta * parentUnit) * scale;
        var min = pivot - size * Pivot;
        rect = new ScreenRect(min.X, min.Y, size.X, size.Y);
        unit = parentUnit * scale;
    }

    Vector2 ParentUnit()
    {
        ParentLayout(out _, out var unit);
        return unit;
    }

    void ParentLayout(out ScreenRect rect, out Vector2 unit)
    {
        for (var p = Transform.Parent; p != null; p = p.Parent)
        {
            if (p.GameObject.GetComponent<RectTransform>() is { } parent)
            {
                parent.Compute(out rect, out unit);
                return;
            }
            if (p.GameObject.GetComponent<Canvas>() is { } canvas)
            {
                rect = new ScreenRect(0, 0, Screen.Width, Screen.Height);
                unit = new Vector2(canvas.ScaleFactor);
                return;
            }
        }
        rect = new ScreenRect(0, 0, Screen.Width, Screen.Height);
        unit = Vector2.One;
    }
}
