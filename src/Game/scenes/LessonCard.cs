/*
 * Lays out a fixed card of instructions on the root object of a place handed in by the caller,
 * then returns that same place. Build stacks the parts downward from the card's top edge: the
 * title, the steering lines from KeyLines, three step panels, a note and one button. The finished
 * root is switched off, so the caller has to activate it to show the card.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Match;
using Hingefight.Game.State;

namespace Hingefight.Game.Scenes;

/// <summary>
/// The lesson: which keys (or pad) steer each side, and the one gesture of the game: push to
/// swing, hold to arm the power, let go to fire; held straight up a push jumps, straight down it
/// raises a shield.
/// </summary>
public static class LessonCard
{
    /// <summary>
    /// First gives a primary button reading "Fight!" and sets the Lesson component's flag; Again
    /// gives a plain "Back" and clears it.
    /// </summary>
    public enum Use { First, Again }

    public static readonly Vector2 CardSize = new(820f, 560f);
    public const string CloseName = "Lesson close";
    const float StepPitch = 250f;

    static readonly (string Word, string Line1, string Line2)[] Steps =
    {
        ("PUSH", "Steer the weapon hand:", "it swings, the body follows"),
        ("HOLD", "Keep pushing: the dial", "by the weapon fills"),
        ("LET GO", "Release to fire", "the weapon's power"),
    };

    public static CardKit.Place Build(CardKit.Place p, GameManager? gm, Use use)
    {
        CardKit.Backing(p, CardSize);
        float top = CardSize.Y / 2f;
        CardKit.Label(p, p.Root, "Lesson title", "HOW TO FIGHT", 36f, Palette.Text, new Vector2(0f, top - 52f));
        // KeyLines returns one or two lines, placed at y = 170 and 136. The step panels below
        // reach up to y = 85, which leaves little room for a third.
        var lines = KeyLines(gm);
        for (int i = 0; i < lines.Count; i++)
            CardKit.Label(p, p.Root, "Lesson keys " + i, lines[i].Text, 22f, lines[i].Color, new Vector2(0f, top - 110f - i * 34f), bold: false);

        float stepsY = top - 250f;
        for (int i = 0; i < Steps.Length; i++)
        {
            // Steps 0, 1 and 2 land at x = -250, 0 and 250; panels 230 wide leave gaps of 20.
            // Subtracting 1 centres a row of three, so another number of steps needs another
            // offset.
            float x = (i - 1) * StepPitch;
            CardKit.Shape(p.Root, "Lesson step " + i, Sprite.RoundedBox(230f * p.Px, 150f * p.Px, 16f * p.Px), Palette.Field, CardKit.PanelOrder + 1 + p.Lift, new Vector2(x, stepsY - 20f), p.Px);
            CardKit.Label(p, p.Root, "Lesson word " + i, (i + 1) + "  " + Steps[i].Word, 30f, Palette.Accent, new Vector2(x, stepsY + 22f));
            CardKit.Label(p, p.Root, "Lesson line " + i, Steps[i].Line1, 18f, Palette.Text, new Vector2(x, stepsY - 24f), bold: false);
            CardKit.Label(p, p.Root, "Lesson line2 " + i, Steps[i].Line2, 18f, Palette.Text, new Vector2(x, stepsY - 50f), bold: false);
        }
        CardKit.Label(p, p.Root, "Lesson moves", "Hold straight up to leap. Hold straight down for a shield.", 20f, Palette.TextMuted, new Vector2(0f, stepsY - 140f), bold: false);

        var button = CardKit.Button(p, CloseName, "Untagged", use == Use.First ? "Fight!" : "Back", new Vector2(0f, -top + 60f), primary: use == Use.First);
        var card = CardKit.Wire(p, new[] { button }, backButton: 0);
        var lesson = p.Root.AddComponent<Lesson>();
        lesson.first = use == Use.First;
        _ = card;
        p.Root.SetActive(false);
        return p;
    }

    /// <summary>One line per steering side, in its side's light colour.</summary>
    public static List<(string Text, Color Color)> KeyLines(GameManager? gm)
    {
        string blue = KeyBindings.Describe(red: false), red = KeyBindings.Describe(red: true);
        // With no game manager, or one player outside two-player survival, both key sets are
        // offered in a single neutral line.
        bool two = gm != null && (!gm.OnePlayer || gm.TwoPlayerSurvival);
        if (!two) return new() { ("Steer with " + blue + ", " + red + " or a gamepad's left stick", Palette.Text) };
        return new()
        {
            ("Blue steers with " + blue + " or pad 1", Palette.BlueLight),
            ("Red steers with " + red + " or pad 2", Palette.RedLight),
        };
    }
}
