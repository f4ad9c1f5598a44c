namespace Hingefight.Engine;

/// <summary>Which point of a text block sits at its position: vertical then horizontal.</summary>
public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

public static class TextAnchors
{
    /// <summary>0, 0.5 or 1 across (left to right) and up (bottom to top).</summary>
    public static (float X, float Y) Fractions(this TextAnchor a)
    {
        int i = (int)a;
        float x = (i % 3) * 0.5f;
        float y = 1f - (i / 3) * 0.5f;
        return (x, y);
    }
}
