using System.Numerics;

namespace Hingefight.Engine;

/// <summary>A polyline whose colour and width run from its first point to its last.</summary>
public sealed class LineRenderer : Renderer
{
    /// <summary>The points, in world units; in the object's own space when <see cref="UseWorldSpace"/> is off.</summary>
    public List<Vector2> Points { get; } = new();
    public bool UseWorldSpace { get; set; } = true;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;
    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;
    public bool RoundCaps { get; set; } = true;
    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }

    public int PositionCount
    {
        get => Points.Count;
        set
        {
            value = Math.Max(0, value);
            if (Points.Count > value) Points.RemoveRange(value, Points.Count - value);
            while (Points.Count < value) Points.Add(Vector2.Zero);
        }
    }

    public Vector2 GetPosition(int index) => Points[index];

    public void SetPosition(int index, Vector2 position)
    {
        if (index >= Points.Count) PositionCount = index + 1;
        Points[index] = position;
    }

    public void SetPositions(ReadOnlySpan<Vector2> positions)
    {
        Points.Clear();
        foreach (var p in positions) Points.Add(p);
    }

    /// <summary>A point where the host draws it: in world units whatever the line's space.</summary>
    public Vector2 WorldPoint(int index) => UseWorldSpace ? Points[index] : Vector2.Transform(Points[index], WorldMatrix);

    public Color ColorAt(float t) => Color.Lerp(StartColor, EndColor, t);
    public float WidthAt(float t) => StartWidth + (EndWidth - StartWidth) * Math.Clamp(t, 0f, 1f);
}
