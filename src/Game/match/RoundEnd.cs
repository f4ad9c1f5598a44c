using Hingefight.Engine;

namespace Hingefight.Game.Match;

/// <summary>The steps every way of ending a round shares: knock-out colliders off, heads frozen, the message shown.</summary>
public static class RoundEnd
{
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

    public static bool MessageShown(GameObject? endMessage) => MessageSprite(endMessage) is { Enabled: true };

    public static void ShowMessage(GameObject? endMessage, Color color)
    {
        var sprite = MessageSprite(endMessage);
        if (sprite == null) return;
        sprite.Enabled = true;
        sprite.Color = color;
    }

    /// <summary>The colour of a head's sprite, opaque: the winner's colour.</summary>
    public static Color HeadColor(string headName)
    {
        var sprite = GameObject.Find(headName)?.GetComponent<SpriteRenderer>();
        var c = sprite?.Color ?? Color.White;
        return new Color(c.R, c.G, c.B, 1f);
    }

    public static Body? HeadBody(string headName) => GameObject.Find(headName)?.GetComponent<Body>();

    /// <summary>A round end's countdown after its step: the reload at 2, and the collector's moment shortly before.</summary>
    public static void CountDown(int timeToReset)
    {
        if (timeToReset == 2 + SceneManager.RoomSteps) Engine.Scenes.MakeRoomForLoad();
        if (timeToReset == 2) ReloadActiveScene();
    }

    public static void ReloadActiveScene() => Engine.Scenes.LoadScene(Engine.Scenes.ActiveScene.Name);
}
