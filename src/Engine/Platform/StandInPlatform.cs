namespace Hingefight.Engine;

public enum PlatformCardKind { Interstitial, RewardedVideo, Review }

/// <summary>A full-screen card the window host draws over the game while it shows.</summary>
public sealed class PlatformCard
{
    internal PlatformCard(PlatformCardKind kind, string title, string message, float duration)
    {
        Kind = kind;
        Title = title;
        Message = message;
        Duration = duration;
        Remaining = duration;
        Focus = PlatformCardLayout.FirstFocus(kind);
    }

    public PlatformCardKind Kind { get; }
    public string Title { get; }
    public string Message { get; }
    /// <summary>Seconds the card runs by itself; 0 waits for the player.</summary>
    public float Duration { get; }
    public float Remaining { get; internal set; }
    /// <summary>The button the keyboard or a pad would press.</summary>
    public int Focus { get; set; }
}

/// <summary>
/// The desktop's local stand-in for a phone's ad and review services. An interstitial is a short
/// "intermission" card the player may skip; a rewarded video is a countdown card that pays out
/// when it runs to the end (skipping it pays nothing); the review prompt is a small dialog.
/// Links go to the system opener, web addresses only. The host calls <see cref="Update"/> once a
/// frame before the engine's frame, so every event reaches the game between frames, never inside
/// the call that caused it.
/// </summary>
public sealed class StandInPlatform : IPlatform
{
    public const float IntermissionSeconds = 3f;
    public const float RewardedSeconds = 5f;
    public static readonly AdReward Reward = new("reward", 1);

    readonly bool adsEnabled;
    readonly string gameTitle;
    readonly Action<string> openUrl;
    readonly List<Action> queued = new();
    readonly List<Action> running = new();
    readonly StandInAd video;
    StandInAd? showing;
    ReviewOperation? launch;

    /// <param name="adsEnabled">false: nothing ever loads (the --no-ads switch).</param>
    /// <param name="gameTitle">the name the review prompt asks about.</param>
    /// <param name="openUrl">the system opener, given only http and https addresses.</param>
    public StandInPlatform(bool adsEnabled, string gameTitle, Action<string> openUrl)
    {
        this.adsEnabled = adsEnabled;
        this.gameTitle = gameTitle;
        this.openUrl = openUrl;
        video = new StandInAd(this, rewarded: true);
    }

    public PlatformCard? ActiveCard { get; private set; }
    public IRewardedVideo RewardedVideo => video;

    public void InitializeAds(string appId) { }

    public IInterstitial CreateInterstitial(string adUnitId) => new StandInAd(this, rewarded: false);

    public ReviewOperation RequestReviewInfo()
    {
        var op = new ReviewOperation();
        queued.Add(() => op.Complete(ReviewErrorCode.NoError, new ReviewInfo()));
        return op;
    }

    public ReviewOperation LaunchReview(ReviewInfo info)
    {
        var op = new ReviewOperation();
        if (ActiveCard != null)
        {
            queued.Add(() => op.Complete(ReviewErrorCode.InternalError));
            return op;
        }
        launch = op;
        ActiveCard = new PlatformCard(PlatformCardKind.Review, $"Enjoying {gameTitle}?", "Tell us what you think.", 0f);
        return op;
    }

    public void OpenUrl(string url)
    {
        var log = EngineHost.CurrentOrNull?.Log;
        if (!WebAddress.IsWeb(url))
        {
            log?.Error("link refused, not a web address: " + url);
            return;
        }
        log?.Info("link: " + url);
        openUrl(url);
    }

    /// <summary>Advances the card shown and delivers the events that are due.</summary>
    public void Update(float dt)
    {
        if (ActiveCard is { Duration: > 0f } card)
        {
            card.Remaining = MathF.Max(0f, card.Remaining - dt);
            if (card.Remaining == 0f) Finish(completed: true);
        }
        running.AddRange(queued);
        queued.Clear();
        foreach (var a in running) a();
        running.Clear();
    }

    /// <summary>The player skips or closes the card: an ad ends without pay-out, the review dialog is declined.</summary>
    public void Dismiss() => Finish(completed: false);

    /// <summary>The player chooses the review dialog's "Rate".</summary>
    public void Accept() => Finish(completed: true);

    void Finish(bool completed)
    {
        if (ActiveCard == null) return;
        ActiveCard = null;
        if (launch != null)
        {
            var op = launch;
            launch = null;
            // The store never says whether a review was left: either way the launch succeeded.
            queued.Add(() => op.Complete(ReviewErrorCode.NoError));
            return;
        }
        var ad = showing;
        showing = null;
        if (ad == null) return;
        if (completed && ad.IsRewarded) queued.Add(() => ad.RaiseRewarded(Reward));
        queued.Add(ad.RaiseClosed);
    }

    void Show(StandInAd ad)
    {
        if (!ad.IsLoaded || ActiveCard != null) return;
        ad.IsLoaded = false;
        showing = ad;
        ActiveCard = ad.IsRewarded
            ? new PlatformCard(PlatformCardKind.RewardedVideo, "Reward", "Your reward arrives when the countdown ends.", RewardedSeconds)
            : new PlatformCard(PlatformCardKind.Interstitial, "Intermission", "Skip when you are ready.", IntermissionSeconds);
        queued.Add(ad.RaiseOpened);
        if (ad.IsRewarded) queued.Add(ad.RaiseStarted);
    }

    void Load(StandInAd ad)
    {
        if (ad.IsDestroyed) return;
        if (!adsEnabled)
        {
            queued.Add(() => ad.RaiseFailed("ads are off"));
            return;
        }
        queued.Add(() =>
        {
            if (ad.IsDestroyed) return;
            ad.IsLoaded = true;
            ad.RaiseLoaded();
        });
    }

    sealed class StandInAd : IRewardedVideo, IInterstitial
    {
        readonly StandInPlatform owner;

        public StandInAd(StandInPlatform owner, bool rewarded)
        {
            this.owner = owner;
            IsRewarded = rewarded;
        }

        public bool IsRewarded { get; }
        public bool IsLoaded { get; set; }
        public bool IsDestroyed { get; private set; }

        public void Load(string adUnitId) => owner.Load(this);
        public void Load() => owner.Load(this);
        public void Show() => owner.Show(this);

        public void Destroy()
        {
            IsDestroyed = true;
            IsLoaded = false;
        }

        public event Action? Loaded;
        public event Action<string>? FailedToLoad;
        public event Action? Opened;
        public event Action? Closed;
#pragma warning disable CS0067 // a local card never sends the player out of the game
        public event Action? LeftApplication;
#pragma warning restore CS0067
        public event Action? Started;
        public event Action<AdReward>? Rewarded;

        public void RaiseLoaded() => Loaded?.Invoke();
        public void RaiseFailed(string message) => FailedToLoad?.Invoke(message);
        public void RaiseOpened() => Opened?.Invoke();
        public void RaiseStarted() => Started?.Invoke();
        public void RaiseRewarded(AdReward r) => Rewarded?.Invoke(r);
        public void RaiseClosed() => Closed?.Invoke();
    }
}
