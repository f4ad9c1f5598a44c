namespace Hingefight.Engine;

/// <summary>
/// The root of a screen overlay: it covers the whole screen, and everything under it is laid out
/// in reference pixels that scale with the screen so a layout made at 1280×720 holds at other sizes.
/// </summary>
public sealed class Canvas : Component
{
    internal long sequence;

    public float ReferenceWidth { get; set; } = 1280f;
    public float ReferenceHeight { get; set; } = 720f;
    /// <summary>0 scales with the width, 1 with the height, between blends the two.</summary>
    public float MatchWidthOrHeight { get; set; } = 1f;
    /// <summary>Canvases with a higher order draw on top and take touches first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Screen pixels per reference pixel at the current screen size.</summary>
    public float ScaleFactor => ScaleFor(Screen.Width, Screen.Height);

    public float ScaleFor(int screenWidth, int screenHeight)
    {
        float w = MathF.Log(Math.Max(1, screenWidth) / ReferenceWidth);
        float h = MathF.Log(Math.Max(1, screenHeight) / ReferenceHeight);
        float m = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Exp(w + (h - w) * m);
    }

    internal override void EngineActivate() => EngineHost.Current.Ui.AddCanvas(this);
    internal override void EngineDeactivate() => EngineHost.Current.Ui.RemoveCanvas(this);
}
