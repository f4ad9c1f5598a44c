using Hingefight.Engine;
using Hingefight.Game.Scenes;
using Hingefight.Game.State;

namespace Hingefight.Game.Match;

/// <summary>
/// The words on the round's end message, who took the round as the round's end tells it, and
/// the round's closing chime when the message first shows.
/// </summary>
public sealed class EndMessageText : Component
{
    public SpriteRenderer? message;
    public TextMesh? text;
    public SpriteRenderer? rim;
    public AudioClip? chime;
    /// <summary>The words' colour on a dark banner, and on a light one (a fighter painted white, yellow, cyan...).</summary>
    public Color lightText = Color.White;
    public Color darkText = Color.Black;
    public string blueWins = "BLUE WINS THE ROUND";
    public string redWins = "RED WINS THE ROUND";
    bool shown;

    // Below 3:1 against white, the words go dark: the side colours keep white words, pale picks do not.
    const float DarkWordsAbove = 0.3f; // relative luminance of the banner

    protected override void OnLateFrame()
    {
        if (message == null || text == null) return;
        text.Enabled = message.Enabled;
        if (rim != null) rim.Enabled = message.Enabled;
        if (!message.Enabled) return;
        if (!shown && chime != null) GameObject.Find(ObjectNames.SoundEffect)?.GetComponent<AudioSource>()?.PlayOneShot(chime, 1f);
        shown = true;
        var c = message.Color;
        // The banner wears the winner's colour in its palette tint.
        var blue = FighterColors.Tint(RoundEnd.HeadColor(RoundEnd.BlueHead));
        var red = FighterColors.Tint(RoundEnd.HeadColor(RoundEnd.RedHead));
        // Two fighters painted alike leave the banner's colour saying nothing about who won.
        text.Text = Same(blue, red) ? "K.O." : RoundOver.Find()?.RedWon switch
        {
            false => blueWins,
            true => redWins,
            null => "K.O.", // a blast, which scores for nobody
        };
        text.Color = Luminance(c) > DarkWordsAbove ? darkText : lightText;
    }

    static float Luminance(Color c)
    {
        static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        return 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);
    }

    static bool Same(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 0.01f;
}
