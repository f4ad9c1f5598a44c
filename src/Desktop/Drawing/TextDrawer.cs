using System.Numerics;
using Hingefight.Engine;
using Raylib_cs;
using Color = Hingefight.Engine.Color;

namespace Hingefight.Desktop.Drawing;

/// <summary>Text at a pixel size, anchored on a point, optionally turned.</summary>
sealed class TextDrawer
{
    readonly Fonts fonts;
    readonly ShapeBatch batch;

    public TextDrawer(Fonts fonts, ShapeBatch batch)
    {
        this.fonts = fonts;
        this.batch = batch;
    }

    public Vector2 Measure(string text, float pixelSize, bool bold, float spacing)
    {
        var font = fonts.Get(Fonts.LoadSize(pixelSize), bold);
        return Raylib.MeasureTextEx(font, text, pixelSize, spacing);
    }

    /// <summary>
    /// Draws with the anchor's point of the text block at <paramref name="at"/> (window pixels,
    /// y down); <paramref name="anchorX"/> runs 0 to 1 left to right, <paramref name="anchorY"/> 0 to 1 bottom to top.
    /// </summary>
    public void Draw(string text, Vector2 at, float pixelSize, bool bold, float spacing, float anchorX, float anchorY,
        float rotationDegrees, Color color)
    {
        if (text.Length == 0 || pixelSize < 1f) return;
        var c = color.ToRaylib();
        if (c.A == 0) return;
        batch.Flush();
        long t = batch.EnterDriver();
        var font = fonts.Get(Fonts.LoadSize(pixelSize), bold);
        var size = Raylib.MeasureTextEx(font, text, pixelSize, spacing);
        var origin = new Vector2(anchorX * size.X, (1f - anchorY) * size.Y);
        if (MathF.Abs(rotationDegrees) < 0.01f)
        {
            // Whole pixels keep the glyphs as sharp as they were rasterised.
            var topLeft = at - origin;
            Raylib.DrawTextEx(font, text, new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y)), pixelSize, spacing, c);
        }
        else Raylib.DrawTextPro(font, text, at, origin, rotationDegrees, pixelSize, spacing, c);
        batch.LeaveDriver(t);
    }
}
