/*
 * Turns the engine's overlay elements into draw calls, in the order DrawOrder returns them, so a
 * later element covers an earlier one. Overlay rectangles measure y up from the window's bottom
 * edge and raylib measures it down from the top, so positions are flipped against the height
 * passed in. Sprites go through the shared shape batch, while plain rectangles and text are drawn
 * by raylib; the batch is flushed before each switch to keep that order. Shapes can still be
 * waiting in the batch when Draw returns, so the caller must flush it afterwards.
 */
using System.Numerics;
using Hingefight.Engine;
using Raylib_cs;

namespace Hingefight.Desktop.Drawing;

/// <summary>The screen overlay, drawn over the world in the overlay's own order.</summary>
sealed class UiRenderer
{
    readonly ShapeBatch batch;
    readonly ShapeDrawer shapes;
    readonly TextDrawer texts;

    public UiRenderer(ShapeBatch batch, ShapeDrawer shapes, TextDrawer texts)
    {
        this.batch = batch;
        this.shapes = shapes;
        this.texts = texts;
    }

    public void Draw(UiSystem ui, int height)
    {
        var order = ui.DrawOrder();
        for (int i = 0; i < order.Count; i++) // by index: no enumerator boxed each frame
        {
            var g = order[i];
            if (g.RectTransform is not { } rt) continue;
            switch (g)
            {
                case UiImage image:
                    DrawImage(image, rt, height);
                    break;
                case UiText text:
                    DrawText(text, rt, height);
                    break;
            }
        }
    }

    /// <summary>An overlay rectangle (origin bottom left) as raylib's (origin top left).</summary>
    static Rectangle ToWindow(ScreenRect r, int height) => new(r.X, height - r.Y - r.Height, r.Width, r.Height);

    void DrawImage(UiImage image, RectTransform rt, int height)
    {
        var unit = rt.UnitScale;
        // One factor serves the corner radius and the outline width: scales of 2 and 1 give 1.5,
        // so a radius of 8 becomes 12 pixels.
        float unitScale = (MathF.Abs(unit.X) + MathF.Abs(unit.Y)) / 2f;
        if (image.Sprite is { } sprite)
        {
            DrawSprite(image, sprite, rt.ScreenRect, height);
            return;
        }
        var rect = ToWindow(image.FilledScreenRect, height);
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        float radius = image.CornerRadius * unitScale;
        var fill = image.Color.ToRaylib();
        batch.Flush();
        if (radius > 0f)
        {
            // raylib takes roundness as a fraction of half the shorter side: radius 10 on a 100 by
            // 40 rectangle gives 0.5, and 20 or more gives 1.
            float roundness = Math.Clamp(2f * radius / MathF.Min(rect.Width, rect.Height), 0f, 1f);
            int segments = Math.Clamp((int)(radius / 2f), 4, 16);
            if (fill.A > 0) Raylib.DrawRectangleRounded(rect, roundness, segments, fill);
            if (image.OutlineWidth > 0f)
                Raylib.DrawRectangleRoundedLinesEx(rect, roundness, segments, image.OutlineWidth * unitScale, image.OutlineColor.ToRaylib());
        }
        else
        {
            if (fill.A > 0) Raylib.DrawRectangleRec(rect, fill);
            if (image.OutlineWidth > 0f)
                Raylib.DrawRectangleLinesEx(rect, image.OutlineWidth * unitScale, image.OutlineColor.ToRaylib());
        }
    }

    /// <summary>A picture fitted into its rect, keeping its aspect; a partial fill clips it.</summary>
    void DrawSprite(UiImage image, Sprite sprite, ScreenRect r, int height)
    {
        var bounds = sprite.BoundsSize;
        if (bounds.X <= 0f || bounds.Y <= 0f || r.Width <= 0f || r.Height <= 0f) return;
        // The smaller ratio lets the whole picture fit: bounds of 2 by 1 in a 100 by 100 rect
        // scale by 50, giving 100 by 50.
        float scale = MathF.Min(r.Width / bounds.X, r.Height / bounds.Y);
        var centre = new Vector2(r.Center.X, height - r.Center.Y);
        // Applied left to right: centre the picture on the origin, scale it with y flipped, then
        // move it to the rect's centre.
        var toPixels = Matrix3x2.CreateTranslation(-(sprite.BoundsMin + sprite.BoundsMax) / 2f)
            * Matrix3x2.CreateScale(scale, -scale)
            * Matrix3x2.CreateTranslation(centre);
        bool clip = image.FillAmount < 1f;
        if (clip)
        {
            // Shapes gathered earlier must go out before the scissor starts, or they would be
            // clipped too.
            batch.Flush();
            var f = ToWindow(image.FilledScreenRect, height);
            Raylib.BeginScissorMode((int)MathF.Floor(f.X), (int)MathF.Floor(f.Y), (int)MathF.Ceiling(f.Width), (int)MathF.Ceiling(f.Height));
        }
        float outline = image.OutlineWidth * (MathF.Abs(image.RectTransform!.UnitScale.Y));
        shapes.Draw(sprite, toPixels, image.Color, outline, image.OutlineColor);
        if (clip)
        {
            // The sprite's own triangles must be drawn while the scissor still holds.
            batch.Flush();
            Raylib.EndScissorMode();
        }
    }

    void DrawText(UiText text, RectTransform rt, int height)
    {
        var unit = MathF.Abs(rt.UnitScale.Y);
        float pixels = text.FontSize * unit;
        var r = rt.ScreenRect;
        var (fx, fy) = text.Alignment.Fractions();
        // The anchor point of the rect (y up) is where the same point of the text goes.
        var at = new Vector2(r.X + r.Width * fx, height - (r.Y + r.Height * fy));
        float spacing = text.LetterSpacing * unit;
        if (text.ShadowOffset != Vector2.Zero)
        {
            // The offset has y up, so (2, -2) at scale 1 falls two pixels right and two down.
            var shadow = new Vector2(text.ShadowOffset.X, -text.ShadowOffset.Y) * unit;
            texts.Draw(text.Text, at + shadow, new TextLook(pixels, text.ShadowColor) { Bold = text.Bold, Spacing = spacing, Anchor = new(fx, fy) });
        }
        texts.Draw(text.Text, at, new TextLook(pixels, text.Color) { Bold = text.Bold, Spacing = spacing, Anchor = new(fx, fy) });
    }
}
