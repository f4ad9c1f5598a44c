using Hingefight.Engine;
using Hingefight.Game.Scenes;
using Hingefight.Game.State;

namespace Hingefight.Game.Match;

/// <summary>The steps every way of ending a round shares: knock-out colliders off, heads frozen, the message shown.</summary>
public static class RoundEnd
{
    /// <summary>The fighters' heads, whose colours name a round's winner and whose bodies freeze at its end.</summary>
    public static readonly string BlueHead = FighterSide.Blue.NameOf("head"), RedHead = FighterSide.Red.NameOf("head");

    public static void SwitchOffKnockOuts()
    {
        foreach (var e in GameObject.FindAll<endgame>())
        {
            var c = e.GetComponent<Collider>();
            if (c != null) c.Enabled = false;
        }
    }

    public static void Freeze(Body? head)
    {
        if (head != null) head.Constraints = BodyConstraints.FreezeAll;
    }

    public static SpriteRenderer? MessageSprite(GameObject? endMessage) => endMessage?.GetComponent<SpriteRenderer>();

    public static void ShowMessage(GameObject? endMessage, Color color)
    {
        var sprite = MessageSprite(endMessage);
        if (sprite == null) return;
        sprite.Enabled = true;
        sprite.Color = FighterColors.Tint(color); // a picked primary would glare across the banner
    }

    /// <summary>The colour of a head's sprite, opaque: the winner's colour.</summary>
    public static Color HeadColor(string headName)
    {
        var sprite = GameObject.Find(headName)?.GetComponent<SpriteRenderer>();
        // A missing head or sprite gives white.
        var c = sprite?.Color ?? Color.White;
        return new Color(c.R, c.G, c.B, 1f);
    }

    public static Body? HeadBody(string headName) => GameObject.Find(headName)?.GetComponent<Body>();

    /// <summary>Steps from a round's end to the reload of the scene.</summary>
    public const int CountSteps = RoundOver.ResetSteps - 2;

    /// <summary>Steps left before an ended round reloads; 0 while the round runs (or nothing reloads it).</summary>
    public static int CountLeft() => RoundOver.Find() is { } over ? Math.Max(0, over.timeToReset - 2) : 0;

    public static void ReloadActiveScene() => Engine.Scenes.LoadScene(Engine.Scenes.ActiveScene.Name);
}
