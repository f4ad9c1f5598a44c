using Hingefight.Engine;
using Hingefight.Game.Scenes;
using Hingefight.Game.Match;

namespace Hingefight.Game.Services;

/// <summary>
/// The ad glue on the object "Admob": keeps a rewarded video loading, shows an interstitial when
/// asked, and marks the reward on the blue health bar so the survival run can continue.
/// </summary>
public sealed class Admobs : Component
{
    // Identifiers of the build; the desktop stand-ins accept any.
    public string appId = "hingefight-app";
    public string rewardedUnitId = "hingefight-rewarded";
    public string interstitialUnitId = "hingefight-interstitial";

    /// <summary>
    /// Null until OnStart has run; the methods that use it check for that.
    /// </summary>
    public IRewardedVideo? rewardBasedVideo;
    public IInterstitial? interstitial;
    public barre? bar;

    static IPlatform Platform => EngineHost.Current.Platform;

    protected override void OnStart()
    {
        Platform.InitializeAds(appId);
        rewardBasedVideo = Platform.RewardedVideo;
        RequestRewardBasedVideo();
        rewardBasedVideo.FailedToLoad += OnVideoFailed;
        rewardBasedVideo.Opened += OnVideoOpened;
        rewardBasedVideo.Started += OnVideoStarted;
        rewardBasedVideo.Rewarded += OnVideoRewarded;
        rewardBasedVideo.Closed += RequestRewardBasedVideo;
        rewardBasedVideo.LeftApplication += OnVideoLeft;
    }

    // The platform's video outlives the scene: a reloaded scene must not leave handlers behind.
    protected override void OnDestroyed()
    {
        // Null here means OnStart never ran, so no handler was attached.
        if (rewardBasedVideo == null) return;
        rewardBasedVideo.FailedToLoad -= OnVideoFailed;
        rewardBasedVideo.Opened -= OnVideoOpened;
        rewardBasedVideo.Started -= OnVideoStarted;
        rewardBasedVideo.Rewarded -= OnVideoRewarded;
        rewardBasedVideo.Closed -= RequestRewardBasedVideo;
        rewardBasedVideo.LeftApplication -= OnVideoLeft;
    }

    public void RequestRewardBasedVideo() => rewardBasedVideo?.Load(rewardedUnitId);

    public void RequestInterstitial()
    {
        var ad = Platform.CreateInterstitial(interstitialUnitId);
        ad.Closed += () => ad.Destroy();
        interstitial = ad;
        ad.Load();
        Log.Debug("Leule");
    }

    public void ShowAds()
    {
        if (interstitial is not { IsLoaded: true, IsDestroyed: false }) return;
        interstitial.Show();
        Log.Debug("Showroi");
    }

    public void RewardShow()
    {
        if (rewardBasedVideo is not { IsLoaded: true }) return;
        // Only the video's rewarded event pays: a skipped video must not revive the run.
        rewardBasedVideo.Show();
    }

    void MarkReward()
    {
        bar = GameObject.Find(ObjectNames.BlueBar)?.GetComponent<barre>();
        if (bar != null) bar.RewardDisplay = true;
    }

    void OnVideoFailed(string message) => Log.Debug("HandleRewardBasedVideoFailedToLoad event received with message: " + message);
    void OnVideoOpened() => Log.Debug("HandleRewardBasedVideoOpened event received");
    void OnVideoStarted() => Log.Debug("HandleRewardBasedVideoStarted event received");
    void OnVideoLeft() => Log.Debug("HandleRewardBasedVideoLeftApplication event received");

    void OnVideoRewarded(AdReward reward)
    {
        MarkReward();
        Log.Debug("User rewarded with: " + reward.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + reward.Type);
    }
}
