using Hingefight.Engine;
using Hingefight.Game.Match;

namespace Hingefight.Game.Levels;

/// <summary>On the player's fighter: falling into a dead zone ends the try and shows the "Try Again" card.</summary>
public sealed class Collide : Component
{
    public const string DeadZoneTag = "DeadZone";

    public TextMesh? gameover;
    public GameObject? GameoverPanel;
    /// <summary>The card's keys and buttons; it opens with the panel and stops the level behind it.</summary>
    public FightPause? card;
    public StoryLevel? level;

    protected override void OnTrigger(Collider other)
    {
        if (other.GameObject.Tag != DeadZoneTag || level is { Over: true }) return;
        Log.Debug("Chetroi");
        level?.Fell();
        if (card != null) card.Set(true);
        else GameoverPanel?.SetActive(true);
        if (gameover != null) gameover.Text = "Try Again";
    }
}
