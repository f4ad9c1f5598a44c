using Hingefight.Engine;

namespace Hingefight.Game.Services;

/// <summary>The title screen's outside links: the maker's other games, the privacy policy, the page to rate the game.</summary>
public sealed class MoreGame : Component
{
    // Settings of the build: the addresses the system's opener is handed, one argument each.
    public string moreGamesLink = "";
    public string privacyLink = "";
    public string rateLink = "";

    public void More() => Open(moreGamesLink);
    public void Privacy() => Open(privacyLink);
    public void Rate() => Open(rateLink);

    static void Open(string url)
    {
        if (url.Length > 0) EngineHost.Current.Platform.OpenUrl(url);
    }
}
