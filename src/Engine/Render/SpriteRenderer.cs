using System.Numerics;

namespace Hingefight.Engine;

/// <summary>Draws a shape picture on its object, tinted by <see cref="Color"/>.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }
    /// <summary>Multiplies the sprite's own part colours; plain shapes are white, so this is their colour.</summary>
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    /// <summary>An ink stroke around every shape, drawn under all fills so a group reads as one silhouette.</summary>
    public Color OutlineColor { get; set; } = Color.Black;
    /// <summary>Outline thickness in world units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    protected override Vector2 Mirror => new(FlipX ? -1f : 1f, FlipY ? -1f : 1f);
}
