namespace Hingefight.Game.Levels;

/// <summary>The level map's loading text: it starts when the map begins loading a level, and loads nothing itself.</summary>
public sealed class LoadingText : LoadingScreen
{
    public LevelSelectionLogic? Level;

    protected override bool StartNow() => Level is { text: true };
    protected override string? Target() => null;
}
