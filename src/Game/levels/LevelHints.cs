using Hingefight.Engine;

namespace Hingefight.Game.Levels;

/// <summary>The help line of a story level: the hint for the stretch the player has reached, or how to leave when stuck.</summary>
public sealed class LevelHints : Component
{
    public const string StuckHint = "Stuck? Press P or Esc to pause, then leave for the map";

    public TextMesh? text;
    /// <summary>The same words a shade darker, just under: the line reads on a bright sky.</summary>
    public TextMesh? shadow;
    public Transform? player;
    public StoryLevel? level;
    /// <summary>From which x each hint shows, in order along the level.</summary>
    public float[] fromX = Array.Empty<float>();
    public string[] hints = Array.Empty<string>();

    protected override void OnFrame()
    {
        if (text == null || player == null) return;
        string shown = "";
        for (int i = 0; i < fromX.Length && i < hints.Length; i++)
            if (player.Position.X >= fromX[i]) shown = hints[i];
        if (level is { Stuck: true }) shown = StuckHint;
        if (level is { Over: true }) shown = "";
        if (text.Text == shown) return;
        text.Text = shown;
        if (shadow != null) shadow.Text = shown;
    }
}
