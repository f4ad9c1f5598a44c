namespace Hingefight.Engine;

public static class ColorTint
{
    /// <summary>Channel by channel product: how a renderer's colour tints a sprite part or a particle.</summary>
    public static Color Tint(this Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
