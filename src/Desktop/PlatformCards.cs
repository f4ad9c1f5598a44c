/*
 * Draws a card over the whole window and turns a key press or click into Accept or Dismiss on the
 * platform. Drawing and input both get the panel from Layout and the buttons from Buttons, using
 * the current window size, so a click is tested against the rectangles the player sees. No card
 * state is kept here; the caller passes the card to each call.
 */
using System.Numerics;
using Hingefight.Desktop.Drawing;
using Hingefight.Engine;
using Hingefight.Game.Scenes;
using Raylib_cs;
using Color = Hingefight.Engine.Color;

namespace Hingefight.Desktop;

/// <summary>
/// Shows the stand-in platform's card (intermission, reward countdown, review dialog) over the
/// game, and takes the player's answer: the buttons, Enter for the main one, Esc to close.
/// </summary>
sealed class PlatformCards
{
    static readonly Color Backdrop = Palette.Ink.WithAlpha(0.9f);

    /// <summary>
    /// IsPrimary decides the look and what Enter takes, Accepts decides the answer sent; they are
    /// separate because Skip is the main button yet dismisses.
    /// </summary>
    readonly record struct CardButton(Rectangle Rect, string Label, bool IsPrimary, bool Accepts);

    readonly TextDrawer texts;

    public PlatformCards(TextDrawer texts) => this.texts = texts;

    /// <summary>The player's answer this frame: Enter takes the main button, Esc closes, a click takes the button under it.</summary>
    public void HandleInput(StandInPlatform platform, PlatformCard card, bool enter, bool escape, Vector2? click)
    {
        // Escape is tested first, so it wins over Enter or a click in the same frame, and Enter
        // wins over a click.
        if (escape)
        {
            platform.Dismiss();
            return;
        }
        var buttons = Buttons(card, Layout(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        if (enter)
        {
            // First throws when nothing matches, so each card kind in Buttons must have a primary
            // button.
            Choose(platform, buttons.First(b => b.IsPrimary));
            return;
        }
        if (click is not { } at) return;
        // The loop does not stop at a hit; the 16-unit gap between the two review buttons keeps
        // one click from choosing both.
        foreach (var b in buttons)
            if (Raylib.CheckCollisionPointRec(at, b.Rect)) Choose(platform, b);
    }

    static void Choose(StandInPlatform platform, CardButton b)
    {
        if (b.Accepts) platform.Accept();
        else platform.Dismiss();
    }

    static Rectangle Layout(int width, int height)
    {
        // Sizes are given for a window 720 pixels high and follow its height alone: at 1080 the
        // scale is 1.5 and the panel 840 by 450.
        float scale = height / 720f;
        var size = new Vector2(560f, 300f) * scale;
        return new Rectangle((width - size.X) / 2f, (height - size.Y) / 2f, size.X, size.Y);
    }

    static CardButton[] Buttons(PlatformCard card, Rectangle panel)
    {
        // Recovers Layout's scale from the panel, whose height is 300 times it, so the 300 must
        // match in both methods.
        float scale = panel.Height / 300f;
        float w = 220f * scale, h = 56f * scale, y = panel.Y + panel.Height - h - 28f * scale;
        var left = new Rectangle(panel.X + panel.Width / 2f - w - 8f * scale, y, w, h);
        var right = new Rectangle(panel.X + panel.Width / 2f + 8f * scale, y, w, h);
        var centre = new Rectangle(panel.X + (panel.Width - w) / 2f, y, w, h);
        return card.Kind switch
        {
            PlatformCardKind.Review => new[] { new CardButton(left, "Not now", false, false), new CardButton(right, "Rate", true, true) },
            PlatformCardKind.RewardedVideo => new[] { new CardButton(centre, "Skip", true, false) },
            _ => new[] { new CardButton(centre, "Skip", true, false) },
        };
    }

    public void Draw(PlatformCard card)
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        float scale = height / 720f;
        Raylib.DrawRectangle(0, 0, width, height, Backdrop.ToRaylib());
        var panel = Layout(width, height);
        Raylib.DrawRectangleRounded(panel, 40f / panel.Height, 12, Palette.Panel.ToRaylib());

        float cx = panel.X + panel.Width / 2f;
        texts.Draw(card.Title, new Vector2(cx, panel.Y + 40f * scale), 36f * scale, true, 0f, 0.5f, 1f, 0f, Palette.Text);
        texts.Draw(card.Message, new Vector2(cx, panel.Y + 100f * scale), 22f * scale, false, 0f, 0.5f, 1f, 0f, Palette.TextMuted);
        if (card.Duration > 0f)
        {
            // Rounded up, so 4.2 seconds left reads 5 and 0 appears only once the time is up.
            string left = $"{(int)MathF.Ceiling(card.Remaining)}";
            var centre = new Vector2(cx, panel.Y + 165f * scale);
            // The accent arc starts at the top (-90 degrees) and grows clockwise: 3 of 5 seconds
            // left gives 0.4, a sweep of 144 degrees. The Duration test above also keeps this
            // division from dividing by zero.
            float done = 1f - card.Remaining / card.Duration;
            Raylib.DrawRing(centre, 24f * scale, 30f * scale, 0f, 360f, 48, Palette.Divider.ToRaylib());
            Raylib.DrawRing(centre, 24f * scale, 30f * scale, -90f, -90f + 360f * done, 48, Palette.Accent.ToRaylib());
            texts.Draw(left, centre, 24f * scale, true, 0f, 0.5f, 0.5f, 0f, Palette.Text);
        }
        foreach (var b in Buttons(card, panel)) DrawButton(b, scale);
    }

    void DrawButton(CardButton b, float scale)
    {
        // raylib takes roundness as a share of half the shorter side, so 28 / 56 = 0.5 gives a
        // corner radius of 14 units.
        float roundness = 28f * scale / b.Rect.Height;
        var lip = b.Rect with { Y = b.Rect.Y + 4f * scale };
        Raylib.DrawRectangleRounded(lip, roundness, 8, (b.IsPrimary ? Palette.PrimaryLip : Palette.ButtonLip).ToRaylib());
        Raylib.DrawRectangleRounded(b.Rect, roundness, 8, (b.IsPrimary ? Palette.Primary : Palette.Button).ToRaylib());
        // Enter takes the main button: it wears the menus' focus ring, 8 px outside it and its lip.
        if (b.IsPrimary)
        {
            float gap = 8f * scale;
            var ring = new Rectangle(b.Rect.X - gap, b.Rect.Y - gap, b.Rect.Width + 2f * gap, b.Rect.Height + 4f * scale + 2f * gap);
            // The ring's radius is the button's 14 plus the gap of 8, which keeps the curves
            // concentric: 2 * 22 / 76 is about 0.58 at scale 1.
            Raylib.DrawRectangleRoundedLinesEx(ring, 2f * (14f * scale + gap) / ring.Height, 12, 3f * scale, Color.White.ToRaylib());
        }
        var centre = new Vector2(b.Rect.X + b.Rect.Width / 2f, b.Rect.Y + b.Rect.Height / 2f);
        texts.Draw(b.Label, centre, 24f * scale, true, 0f, 0.5f, 0.5f, 0f, b.IsPrimary ? Palette.TextDark : Palette.Text);
    }
}
