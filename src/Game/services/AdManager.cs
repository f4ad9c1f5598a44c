using System.Runtime.CompilerServices;
using Hingefight.Engine;
using Hingefight.Game.Match;

namespace Hingefight.Game.Services;

/// <summary>
/// A second, self-contained ad component: it keeps one interstitial and one rewarded video
/// loading for buttons that ask for them, and pays a watched video out on every health bar. One
/// lives at a time and outlives scene loads.
/// </summary>
public sealed class AdManager : Component
{
    public const string Rewarded = "onRewarded";

    // Ad unit identifiers of the build; the desktop stand-ins accept any.
    public string bannerId = "hingefight-banner";
    public string VideoId = "hingefight-video";
    public string rewardId = "hingefight-rewarded";

    // One live instance per host: tests run several hosts side by side.
    static readonly ConditionalWeakTable<EngineHost, AdManager> instances = new();

    public static AdManager? Instance =>
        instances.TryGetValue(EngineHost.Current, out var m) && !m.IsDestroyed ? m : null;

    IInterstitial? interstitial;
    IRewardedVideo? video;

    static IPlatform Platform => EngineHost.Current.Platform;

    protected override void OnStart()
    {
        if (Instance is { } live && live != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        instances.AddOrUpdate(EngineHost.Current, this);
        Engine.Scenes.DontDestroyOnLoad(GameObject);
        video = Platform.RewardedVideo;
        video.Rewarded += OnVideoRewarded;
        Platform.InitializeAds(bannerId + " " + VideoId);
        LoadInterstitial();
        video.Load(rewardId);
    }

    protected override void OnDestroyed()
    {
        if (video != null) video.Rewarded -= OnVideoRewarded;
        if (instances.TryGetValue(EngineHost.Current, out var m) && m == this) instances.Remove(EngineHost.Current);
    }

    void LoadInterstitial()
    {
        interstitial = Platform.CreateInterstitial(VideoId);
        var ad = interstitial;
        ad.Closed += () => ad.Destroy();
        ad.Load();
    }

    public void ShowVideo()
    {
        if (interstitial is not { IsLoaded: true, IsDestroyed: false }) LoadInterstitial();
        interstitial?.Show();
    }

    public void ShowRewardVideo()
    {
        if (video == null) return;
        if (!video.IsLoaded) video.Load(rewardId);
        video.Show();
    }

    public void ShowBanner() { }

    void OnVideoRewarded(AdReward reward) => OnRewardedVideoEvent(Rewarded, reward.Type);

    /// <summary>The ad plugin's event stream: a rewarded video marks the reward on every health bar, hidden ones too.</summary>
    public void OnRewardedVideoEvent(string name, string message)
    {
        if (name != Rewarded) return;
        foreach (var bar in GameObject.FindAll<barre>(includeInactive: true)) bar.RewardDisplay = true;
    }
}
