using Hingefight.Engine;

namespace Hingefight.Game.Match;

/// <summary>
/// The words on the round's end message, who took the round as told by the message's colour, and
/// the round's closing chime when the message first shows.
/// </summary>
public sealed class EndMessageText : Component
{
    public SpriteRenderer? message;
    public TextMesh? text;
    public SpriteRenderer? rim;
    public AudioClip? chime;
    bool shown;

    protected override void OnLateFrame()
    {
        if (message == null || text == null) return;
        text.Enabled = message.Enabled;
        if (rim != null) rim.Enabled = message.Enabled;
        if (!message.Enabled) return;
        if (!shown && chime != null) GameObject.Find("SoundEffect")?.GetComponent<AudioSource>()?.PlayOneShot(chime, 1f);
        shown = true;
        var c = message.Color;
        text.Text = Same(c, RoundEnd.HeadColor("Tete")) ? "BLUE WINS THE ROUND"
            : Same(c, RoundEnd.HeadColor("Tete (3)")) ? "RED WINS THE ROUND"
            : "K.O.";
    }

    static bool Same(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 0.01f;
}
