using Hingefight.Engine;

namespace Hingefight.Game.Progression;

/// <summary>
/// The prize's Double button: shown only while a rewarded video is ready (never with the ads
/// off); the video's reward doubles the prize.
/// </summary>
public sealed class DoubleReward : Component
{
    public Prize? prize;
    /// <summary>The button, switched off while no video is ready or once the prize is doubled.</summary>
    public GameObject? button;
    public string rewardedUnitId = "hingefight-rewarded";
    IRewardedVideo? video;

    protected override void OnStart()
    {
        video = EngineHost.Current.Platform.RewardedVideo;
        video.Rewarded += OnRewarded;
        if (!video.IsLoaded) video.Load(rewardedUnitId);
        Refresh();
    }

    protected override void OnFrame() => Refresh();

    protected override void OnDestroyed()
    {
        if (video != null) video.Rewarded -= OnRewarded;
    }

    public void Show()
    {
        if (video is { IsLoaded: true } && prize is { doubletime: false, saved: false }) video.Show();
    }

    void OnRewarded(AdReward reward) => prize?.Double();

    void Refresh()
    {
        bool shown = video is { IsLoaded: true } && prize is { doubletime: false, saved: false };
        if (button != null && button.ActiveSelf != shown) button.SetActive(shown);
    }
}
