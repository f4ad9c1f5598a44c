/*
 * Keeps one time-ordered list of text lines into which both the platform and its ads write, so a
 * test can check the order of calls across ads, reviews and links. Nothing moves forward by
 * itself: loading and showing only count and log, and review operations are handed back
 * unfinished. The test then plays the service's part, raising ad events through the Fire methods
 * and completing the operations kept in ReviewRequests and ReviewLaunches. Some Fire methods also
 * change IsLoaded, so game code that reads the state sees it agree with the event.
 */
namespace Hingefight.Engine;

/// <summary>
/// A platform for tests: it records every call and lets the test decide what the services do:
/// mark ads loaded, fire their events, complete review steps.
/// </summary>
public sealed class RecordingPlatform : IPlatform
{
    readonly List<string> calls = new();
    readonly List<RecordedAd> interstitials = new();
    readonly List<ReviewOperation> reviewRequests = new();
    readonly List<ReviewOperation> reviewLaunches = new();
    readonly List<string> openedUrls = new();

    /// <summary>
    /// Video is made here because it needs a reference to this platform, which a property
    /// initializer cannot use.
    /// </summary>
    public RecordingPlatform() => Video = new RecordedAd(this, "rewarded");

    /// <summary>Every call in order, as short lines: "init APP", "load rewarded UNIT", "show interstitial UNIT" …</summary>
    public IReadOnlyList<string> Calls => calls;
    public RecordedAd Video { get; }
    public IRewardedVideo RewardedVideo => Video;
    public IReadOnlyList<RecordedAd> Interstitials => interstitials;
    /// <summary>
    /// Null until the first interstitial is created; destroyed ones stay in the list, so this may
    /// return one.
    /// </summary>
    public RecordedAd? LastInterstitial => interstitials.Count > 0 ? interstitials[^1] : null;
    public IReadOnlyList<ReviewOperation> ReviewRequests => reviewRequests;
    public IReadOnlyList<ReviewOperation> ReviewLaunches => reviewLaunches;
    public IReadOnlyList<string> OpenedUrls => openedUrls;

    public void InitializeAds(string appId) => calls.Add("init " + appId);

    public IInterstitial CreateInterstitial(string adUnitId)
    {
        calls.Add("create interstitial " + adUnitId);
        // The unit is set at creation because an interstitial can be loaded without naming it
        // again; the rewarded video has an empty one until Load is given a unit.
        var ad = new RecordedAd(this, "interstitial") { UnitId = adUnitId };
        interstitials.Add(ad);
        return ad;
    }

    public ReviewOperation RequestReviewInfo()
    {
        calls.Add("review request");
        var op = new ReviewOperation();
        // The same instance is returned and kept, so completing it from the test reaches the
        // caller.
        reviewRequests.Add(op);
        return op;
    }

    public ReviewOperation LaunchReview(ReviewInfo info)
    {
        calls.Add("review launch");
        var op = new ReviewOperation();
        reviewLaunches.Add(op);
        return op;
    }

    public void OpenUrl(string url)
    {
        calls.Add("open " + url);
        // Calls gets each address asked for, OpenedUrls only those that pass the web check, so a
        // test can tell a refused link from one never requested.
        if (WebAddress.IsWeb(url)) openedUrls.Add(url);
    }

    internal void Record(string line) => calls.Add(line);

    /// <summary>An ad whose state and events the test drives.</summary>
    public sealed class RecordedAd : IRewardedVideo, IInterstitial
    {
        readonly RecordingPlatform owner;
        readonly string kind;

        internal RecordedAd(RecordingPlatform owner, string kind)
        {
            this.owner = owner;
            this.kind = kind;
        }

        public string UnitId { get; internal set; } = "";
        public bool IsLoaded { get; set; }
        public bool IsDestroyed { get; private set; }
        public int LoadCount { get; private set; }
        public int ShowCount { get; private set; }

        public void Load(string adUnitId)
        {
            // Set before the inner Load, which logs UnitId and does the counting, so one call adds
            // one to LoadCount.
            UnitId = adUnitId;
            Load();
        }

        public void Load()
        {
            LoadCount++;
            owner.Record($"load {kind} {UnitId}");
        }

        public void Show()
        {
            // Counts attempts, even when the ad is not loaded; IsLoaded stays as it is until
            // FireClosed, FireFailedToLoad or Destroy clears it.
            ShowCount++;
            owner.Record($"show {kind} {UnitId}");
        }

        public void Destroy()
        {
            IsDestroyed = true;
            IsLoaded = false;
            owner.Record($"destroy {kind} {UnitId}");
        }

        public event Action? Loaded;
        public event Action<string>? FailedToLoad;
        public event Action? Opened;
        public event Action? Closed;
        public event Action? LeftApplication;
        public event Action? Started;
        public event Action<AdReward>? Rewarded;

        public void FireLoaded()
        {
            // State changes before the event, so a handler that checks IsLoaded, or shows the ad
            // at once, finds it ready.
            IsLoaded = true;
            Loaded?.Invoke();
        }

        public void FireFailedToLoad(string message)
        {
            IsLoaded = false;
            FailedToLoad?.Invoke(message);
        }

        public void FireOpened() => Opened?.Invoke();
        public void FireStarted() => Started?.Invoke();
        public void FireRewarded(AdReward reward) => Rewarded?.Invoke(reward);

        /// <summary>A closed ad is used up.</summary>
        public void FireClosed()
        {
            // Cleared before the event, so a handler that starts the next load does not see the
            // used ad as still loaded.
            IsLoaded = false;
            Closed?.Invoke();
        }

        public void FireLeftApplication() => LeftApplication?.Invoke();
    }
}
