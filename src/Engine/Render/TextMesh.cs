namespace Hingefight.Engine;

/// <summary>A text drawn in the world, turning and scaling with its object.</summary>
public sealed class TextMesh : Renderer
{
    public string Text { get; set; } = "";
    /// <summary>Line height in world units.</summary>
    public float FontSize { get; set; } = 1f;
    public Color Color { get; set; } = Color.White;
    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;
    public bool Bold { get; set; }
}
