/*
 * Paints a modal card over what the frame already holds: a dimming backdrop, a rounded panel, two
 * lines of text, a countdown ring when the card is timed, and its buttons. Draw takes the panel
 * and button rectangles from PlatformCardLayout in window pixels and passes the buttons one by one
 * to DrawButton. No state but the text drawer is held between calls, so what changes from frame to
 * frame comes from the card and the window size.
 */
using System.Numerics;
using Hingefight.Desktop.Drawing;
using Hingefight.Engine;
using Hingefight.Game.Scenes;
using Raylib_cs;
using Color = Hingefight.Engine.Color;

namespace Hingefight.Desktop;

/// <summary>
/// Draws the stand-in platform's card (intermission, reward countdown, review dialog) over the
/// game, from the engine's layout; the engine takes the player's answer.
/// </summary>
sealed class PlatformCards
{
    static readonly Color Backdrop = Palette.Ink.WithAlpha(0.9f);

    readonly TextDrawer texts;

    public PlatformCards(TextDrawer texts) => this.texts = texts;

    public void Draw(PlatformCard card)
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        // Offsets and font sizes are written for a window 720 pixels high: at 1080 the scale is
        // 1.5 and the 36-pixel title becomes 54.
        float scale = height / 720f;
        Raylib.DrawRectangle(0, 0, width, height, Backdrop.ToRaylib());
        var (x, y, w, h) = PlatformCardLayout.Panel(width, height);
        var panel = new Rectangle(x, y, w, h);
        Raylib.DrawRectangleRounded(panel, 40f / panel.Height, 12, Palette.Panel.ToRaylib());

        float cx = panel.X + panel.Width / 2f;
        texts.Draw(card.Title, new Vector2(cx, panel.Y + 40f * scale), new TextLook(36f * scale, Palette.Text) { Bold = true, Anchor = new(0.5f, 1f) });
        texts.Draw(card.Message, new Vector2(cx, panel.Y + 100f * scale), new TextLook(22f * scale, Palette.TextMuted) { Anchor = new(0.5f, 1f) });
        // An untimed card has Duration 0; skipping it here also keeps the division below from
        // dividing by zero.
        if (card.Duration > 0f)
        {
            // Rounded up, so 2.1 seconds left reads 3 and 0 appears once the time is up.
            string left = $"{(int)MathF.Ceiling(card.Remaining)}";
            var centre = new Vector2(cx, panel.Y + 165f * scale);
            float done = 1f - card.Remaining / card.Duration;
            Raylib.DrawRing(centre, 24f * scale, 30f * scale, 0f, 360f, 48, Palette.Divider.ToRaylib());
            // Angles start at -90, the top of the ring. With 2 of 5 seconds left, done is 0.6 and
            // the arc covers 216 degrees.
            Raylib.DrawRing(centre, 24f * scale, 30f * scale, -90f, -90f + 360f * done, 48, Palette.Accent.ToRaylib());
            texts.Draw(left, centre, new TextLook(24f * scale, Palette.Text) { Bold = true });
        }
        var buttons = PlatformCardLayout.Buttons(card.Kind, width, height);
        for (int i = 0; i < buttons.Length; i++) DrawButton(buttons[i], i == card.Focus, scale);
    }

    void DrawButton(PlatformCardButton b, bool focused, float scale)
    {
        var rect = new Rectangle(b.X, b.Y, b.Width, b.Height);
        // Raylib takes roundness as a fraction of half the shorter side, so on a button wider than
        // tall this gives a corner radius of 14 scaled pixels.
        float roundness = 28f * scale / rect.Height;
        var lip = rect with { Y = rect.Y + 4f * scale };
        Raylib.DrawRectangleRounded(lip, roundness, 8, (b.IsPrimary ? Palette.PrimaryLip : Palette.ButtonLip).ToRaylib());
        // Primary is tested before focus, so a focused primary button keeps its fill and shows
        // focus by the ring alone.
        Raylib.DrawRectangleRounded(rect, roundness, 8, (b.IsPrimary ? Palette.Primary : focused ? Palette.ButtonFocused : Palette.Button).ToRaylib());
        // The focused button wears the menus' focus ring, 8 px outside it and its lip.
        if (focused)
        {
            float gap = 8f * scale;
            var ring = new Rectangle(rect.X - gap, rect.Y - gap, rect.Width + 2f * gap, rect.Height + 4f * scale + 2f * gap);
            Raylib.DrawRectangleRoundedLinesEx(ring, 2f * (14f * scale + gap) / ring.Height, 12, 3f * scale, Color.White.ToRaylib());
        }
        var centre = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        texts.Draw(b.Label, centre, new TextLook(24f * scale, b.IsPrimary ? Palette.TextDark : Palette.Text) { Bold = true });
    }
}
