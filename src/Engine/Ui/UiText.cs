using System.Numerics;

namespace Hingefight.Engine;

/// <summary>A text of the overlay, placed in its rect by <see cref="Alignment"/>.</summary>
public sealed class UiText : UiGraphic
{
    public UiText() => RaycastTarget = false;

    public string Text { get; set; } = "";
    /// <summary>Reference pixels.</summary>
    public float FontSize { get; set; } = 30f;
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;
    public bool Bold { get; set; }
    /// <summary>Extra space between letters, reference pixels.</summary>
    public float LetterSpacing { get; set; }
    public Color ShadowColor { get; set; } = Color.Black;
    /// <summary>Where a shadow copy is drawn, reference pixels (y up); zero draws none.</summary>
    public Vector2 ShadowOffset { get; set; }
}
