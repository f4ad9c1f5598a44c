namespace Hingefight.Game.Levels;

/// <summary>A loading screen that opens the scene it names at once.</summary>
public sealed class LoadScene : LoadingScreen
{
    public string tscene = "";

    protected override bool StartNow() => true;
    protected override string? Target() => tscene;
}
