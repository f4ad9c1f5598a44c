using Hingefight.Engine;

namespace Hingefight.Game.Services;

/// <summary>Asks for the scene's interstitial once, on the first frame.</summary>
public sealed class AdsLoad : Component
{
    public Admobs? Admob;

    protected override void OnStart() => Admob?.RequestInterstitial();
}
