using Hingefight.Engine;
using Hingefight.Game.Levels;

namespace Hingefight.Game.Match;

/// <summary>How a duel round ended.</summary>
public enum RoundCause { None, KnockOut, Health, Blast, Draw }

/// <summary>
/// The one owner of "this round is over": who won and how, the count to the reload, and the
/// reload itself. The knock-out colliders, the duel health bars, the growing blast and sudden
/// death's draw all end a round through it; each keeps only what is its own (a skin, the review
/// prompt).
/// </summary>
public sealed class RoundOver : Component
{
    public const string ObjectName = "Round over";
    /// <summary>Steps from a round's end to the reload, counted down to 2.</summary>
    public const int ResetSteps = 200;
    const int FadeOffAt = 40; // steps before the reload: a knock-out lifts the scene's fade early

    public bool IsOver;
    /// <summary>The side that scored; null while the round runs, and after a blast or a draw, which score for nobody.</summary>
    public bool? RedWon;
    public RoundCause Cause;
    public int timeToReset = 1;

    /// <summary>
    /// The owner in the active scene, made with the first round end that needs it. Made then, it
    /// takes its first step after the one that ended the round, so every ending waits the same.
    /// </summary>
    public static RoundOver InScene() =>
        GameObject.FindFirst<RoundOver>() ?? new GameObject(ObjectName).AddComponent<RoundOver>();

    /// <summary>The owner in the active scene, if a round of this scene has ended.</summary>
    public static RoundOver? Find() => GameObject.FindFirst<RoundOver>();

    /// <summary>True once a round of the active scene has ended, until the scene reloads.</summary>
    public static bool Ended() => Find() is { IsOver: true };

    /// <summary>
    /// Ends the round: knock-outs off (a blast leaves them), both heads frozen, the message in
    /// <paramref name="colour"/>, the winner's point, the count to the reload. Called again in the
    /// same step (a boot that touches for both sides), it scores again and the message takes the
    /// last colour.
    /// </summary>
    public void End(bool? redWins, RoundCause cause, Color colour, GameObject? endMessage, Body? blueHead, Body? redHead)
    {
        if (cause != RoundCause.Blast) RoundEnd.SwitchOffKnockOuts();
        RoundEnd.ShowMessage(endMessage, colour);
        RoundEnd.Freeze(blueHead);
        RoundEnd.Freeze(redHead);
        IsOver = true;
        RedWon = redWins;
        Cause = cause;
        timeToReset = ResetSteps;
        if (State.GameManager.instance is { } gm && redWins is { } red)
        {
            if (red) gm.DroiteVictory += 1;
            else gm.GaucheVictory += 1;
        }
    }

    /// <summary>A round that ran out of time: nobody scores, nothing freezes, and the next round starts after the same pause.</summary>
    public void Draw() => End(redWins: null, RoundCause.Draw, default, endMessage: null, blueHead: null, redHead: null);

    protected override void OnStep()
    {
        if (timeToReset < 2) return;
        timeToReset--;
        // The collector gets its moment a few steps before the load, so the load never stops for one.
        if (timeToReset == 2 + SceneManager.RoomSteps) Engine.Scenes.MakeRoomForLoad();
        if (timeToReset == 2) RoundEnd.ReloadActiveScene();
        if (timeToReset == FadeOffAt && Cause == RoundCause.KnockOut)
            foreach (var fade in GameObject.FindAll<TransisionScene>(includeInactive: true))
                fade.GameObject.SetActive(false);
    }
}
