/*
 * Answers the platform calls without reaching any outside service, so the game can run where there
 * is none. Ads accept calls but stay unloaded and raise no events, so callers must not wait for
 * one. Review calls return operations already completed as NotSupported.
 */
namespace Hingefight.Engine;

/// <summary>A platform with no ads and no store: nothing loads or shows, links are only logged.</summary>
public sealed class SilentPlatform : IPlatform
{
    public IRewardedVideo RewardedVideo { get; } = new NoAd();

    public void InitializeAds(string appId) { }
    /// <summary>
    /// A new object each time, because each ad carries its own IsDestroyed flag.
    /// </summary>
    public IInterstitial CreateInterstitial(string adUnitId) => new NoAd();

    public ReviewOperation RequestReviewInfo()
    {
        var op = new ReviewOperation();
        // Completed before it is returned, so the caller gets a finished operation and needs no
        // later frame.
        op.Complete(ReviewErrorCode.NotSupported);
        return op;
    }

    public ReviewOperation LaunchReview(ReviewInfo info)
    {
        var op = new ReviewOperation();
        op.Complete(ReviewErrorCode.NotSupported);
        return op;
    }

    /// <summary>
    /// Without a current host the whole call is skipped and the link leaves no trace.
    /// </summary>
    public void OpenUrl(string url) => EngineHost.CurrentOrNull?.Log.Info("link: " + url);

    sealed class NoAd : IRewardedVideo, IInterstitial
    {
        public bool IsLoaded => false;
        public bool IsDestroyed { get; private set; }
        public void Load(string adUnitId) { }
        public void Load() { }
        public void Show() { }
        public void Destroy() => IsDestroyed = true;
#pragma warning disable CS0067 // nothing ever loads, so nothing is ever raised
        public event Action? Loaded;
        public event Action<string>? FailedToLoad;
        public event Action? Opened;
        public event Action? Closed;
        public event Action? LeftApplication;
        public event Action? Started;
        public event Action<AdReward>? Rewarded;
#pragma warning restore CS0067
    }
}
