using System.Numerics;
using Hingefight.Engine;
using Raylib_cs;
using Color = Hingefight.Engine.Color;

namespace Hingefight.Desktop.Drawing;

/// <summary>How a text is drawn: its pixel size and colour, and the rest where they usually are.</summary>
readonly record struct TextLook(float Size, Color Color)
{
    public bool Bold { get; init; }
    /// <summary>Extra pixels between letters.</summary>
    public float Spacing { get; init; }
    /// <summary>The point of the text block put at the position: x 0 to 1 left to right, y 0 to 1 bottom to top; the centre unless said.</summary>
    public Vector2 Anchor { get; init; } = new(0.5f, 0.5f);
    /// <summary>Degrees, clockwise on the screen.</summary>
    public float Rotation { get; init; }
}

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

    /// <summary>Draws with the look's anchor point of the text block at <paramref name="at"/> (window pixels, y down).</summary>
    public void Draw(string text, Vector2 at, in TextLook look)
    {
        if (text.Length == 0 || look.Size < 1f) return;
        var c = look.Color.ToRaylib();
        if (c.A == 0) return;
        batch.Flush();
        long t = batch.EnterDriver();
        var font = fonts.Get(Fonts.LoadSize(look.Size), look.Bold);
        var size = Raylib.MeasureTextEx(font, text, look.Size, look.Spacing);
        var origin = new Vector2(look.Anchor.X * size.X, (1f - look.Anchor.Y) * size.Y);
        if (MathF.Abs(look.Rotation) < 0.01f)
        {
            // Whole pixels keep the glyphs as sharp as they were rasterised.
            var topLeft = at - origin;
            Raylib.DrawTextEx(font, text, new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y)), look.Size, look.Spacing, c);
        }
        else Raylib.DrawTextPro(font, text, at, origin, look.Rotation, look.Size, look.Spacing, c);
        batch.LeaveDriver(t);
    }
}
