namespace Hingefight.Engine;

/// <summary>Something the host draws on the screen overlay, in its object's <see cref="RectTransform"/>.</summary>
public abstract class UiGraphic : Component
{
    public Color Color { get; set; } = Color.White;
    /// <summary>Whether touches can land on it.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Where it is drawn; a graphic without a rect transform is not drawn.</summary>
    public RectTransform? RectTransform => GameObject.GetComponent<RectTransform>();
}
