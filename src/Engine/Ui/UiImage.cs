namespace Hingefight.Engine;

public enum FillOrigin { Left, Right, Bottom, Top }

/// <summary>
/// A filled rectangle of the overlay, or a shape picture fitted into it (keeping its aspect).
/// A partial fill draws only the part from <see cref="Origin"/>: health bars, gauges.
/// </summary>
public sealed class UiImage : UiGraphic
{
    /// <summary>A picture to fit into the rect; none draws the rect itself.</summary>
    public Sprite? Sprite { get; set; }
    /// <summary>Corner radius of the plain rect, reference pixels.</summary>
    public float CornerRadius { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;
    /// <summary>Reference pixels; 0 draws none.</summary>
    public float OutlineWidth { get; set; }
    /// <summary>0 to 1: how much of the rect is filled.</summary>
    public float FillAmount { get; set; } = 1f;
    public FillOrigin Origin { get; set; } = FillOrigin.Left;

    /// <summary>The filled part on the screen, in pixels.</summary>
    public ScreenRect FilledScreenRect
    {
        get
        {
            var r = RectTransform?.ScreenRect ?? default;
            float f = Math.Clamp(FillAmount, 0f, 1f);
            return Origin switch
            {
                FillOrigin.Left => r with { Width = r.Width * f },
                FillOrigin.Right => new ScreenRect(r.X + r.Width * (1f - f), r.Y, r.Width * f, r.Height),
                FillOrigin.Bottom => r with { Height = r.Height * f },
                _ => new ScreenRect(r.X, r.Y + r.Height * (1f - f), r.Width, r.Height * f),
            };
        }
    }
}
