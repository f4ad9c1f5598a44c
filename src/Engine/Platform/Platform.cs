namespace Hingefight.Engine;

/// <summary>What a finished rewarded video pays.</summary>
public readonly record struct AdReward(string Type, double Amount);

/// <summary>
/// One advertisement: load it, ask whether it is ready, show it. Events arrive on the game
/// thread, between frames.
/// </summary>
public interface IAd
{
    bool IsLoaded { get; }
    void Show();
    event Action? Loaded;
    event Action<string>? FailedToLoad;
    event Action? Opened;
    event Action? Closed;
    event Action? LeftApplication;
}

/// <summary>The platform's single rewarded-video player; it loads one video at a time for an ad unit.</summary>
public interface IRewardedVideo : IAd
{
    void Load(string adUnitId);
    event Action? Started;
    event Action<AdReward>? Rewarded;
}

/// <summary>A full-screen ad between fights; made afresh for every request and destroyed once closed.</summary>
public interface IInterstitial : IAd
{
    void Load();
    void Destroy();
    bool IsDestroyed { get; }
}

public enum ReviewErrorCode { NoError, StoreNotFound, NoNetwork, NotSupported, Canceled, InternalError }

/// <summary>What a review-information request hands to the launch.</summary>
public sealed class ReviewInfo;

/// <summary>An asynchronous review step; a routine waits until <see cref="IsDone"/>.</summary>
public sealed class ReviewOperation
{
    public bool IsDone { get; private set; }
    public ReviewErrorCode Error { get; private set; }
    /// <summary>The request's result; none for a launch or on error.</summary>
    public ReviewInfo? Info { get; private set; }

    public void Complete(ReviewErrorCode error, ReviewInfo? info = null)
    {
        if (IsDone) return;
        IsDone = true;
        Error = error;
        Info = error == ReviewErrorCode.NoError ? info : null;
    }
}

/// <summary>
/// The services of a phone that a desktop lacks: advertising, the store's review prompt and
/// opening web addresses. The window host gives local stand-ins; tests use a recording one.
/// </summary>
public interface IPlatform
{
    void InitializeAds(string appId);
    IRewardedVideo RewardedVideo { get; }
    IInterstitial CreateInterstitial(string adUnitId);
    ReviewOperation RequestReviewInfo();
    ReviewOperation LaunchReview(ReviewInfo info);
    /// <summary>Opens a web address in the system's browser; anything but an http or https address is refused.</summary>
    void OpenUrl(string url);
}

public static class WebAddress
{
    /// <summary>An absolute http or https address, nothing else: the opener must never run a file or a command.</summary>
    public static bool IsWeb(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
