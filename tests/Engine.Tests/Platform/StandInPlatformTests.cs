namespace Hingefight.Engine.Tests.Platform;

public class StandInPlatformTests
{
    /// <summary>
    /// The handlers are attached before any Load, so no callback is missed, and the returned lists
    /// are live: they go on filling while the test runs.
    /// </summary>
    static (StandInPlatform platform, List<string> events, List<string> opened) Fixture(bool ads = true)
    {
        var opened = new List<string>();
        var platform = new StandInPlatform(ads, "Game", opened.Add);
        var events = new List<string>();
        var v = platform.RewardedVideo;
        v.Loaded += () => events.Add("loaded");
        v.FailedToLoad += m => events.Add("failed " + m);
        v.Opened += () => events.Add("opened");
        v.Started += () => events.Add("started");
        v.Rewarded += r => events.Add($"rewarded {r.Amount} {r.Type}");
        v.Closed += () => events.Add("closed");
        return (platform, events, opened);
    }

    [Fact]
    public void A_rewarded_video_loads_later_then_pays_out_when_its_countdown_ends()
    {
        var (platform, events, _) = Fixture();
        var video = platform.RewardedVideo;
        video.Show(); // not loaded: nothing
        video.Load("unit");
        Assert.False(video.IsLoaded);
        Assert.Empty(events);

        // Any Update after the Load delivers its result, however short; other tests pass 0 and it
        // still arrives.
        platform.Update(0.016f);
        Assert.True(video.IsLoaded);
        video.Show();
        Assert.Equal(PlatformCardKind.RewardedVideo, platform.ActiveCard?.Kind);
        // Half a second before the end the card is still up. The next 0.5 brings the total to
        // exactly RewardedSeconds, which already counts as finished.
        platform.Update(StandInPlatform.RewardedSeconds - 0.5f);
        Assert.NotNull(platform.ActiveCard);
        platform.Update(0.5f);

        Assert.Null(platform.ActiveCard);
        Assert.False(video.IsLoaded);
        Assert.Equal(["loaded", "opened", "started", "rewarded 1 reward", "closed"], events);
    }

    [Fact]
    public void Skipping_a_video_pays_nothing_and_no_ads_means_nothing_loads()
    {
        var (platform, events, _) = Fixture();
        platform.RewardedVideo.Load("unit");
        platform.Update(0f);
        platform.RewardedVideo.Show();
        platform.Update(1f);
        // One second has to be less than RewardedSeconds for this to be a skip; the list then
        // holds "closed" with no "rewarded" before it.
        platform.Dismiss();
        platform.Update(0f);
        Assert.Equal(["loaded", "opened", "started", "closed"], events);

        var (off, offEvents, _) = Fixture(ads: false);
        off.RewardedVideo.Load("unit");
        off.Update(0f);
        Assert.False(off.RewardedVideo.IsLoaded);
        Assert.Equal(["failed ads are off"], offEvents);
    }

    [Fact]
    public void An_interstitial_is_a_skippable_intermission_and_a_destroyed_one_never_shows()
    {
        var (platform, _, _) = Fixture();
        var closed = 0;
        var ad = platform.CreateInterstitial("unit");
        ad.Closed += () => closed++;
        ad.Load();
        platform.Update(0f);
        ad.Show();
        Assert.Equal(PlatformCardKind.Interstitial, platform.ActiveCard?.Kind);
        platform.Update(StandInPlatform.IntermissionSeconds);
        Assert.Null(platform.ActiveCard);
        Assert.Equal(1, closed);

        var gone = platform.CreateInterstitial("unit");
        gone.Load();
        // Destroyed between the Load and the Update that would deliver it, so the pending load
        // must not make the later Show work.
        gone.Destroy();
        platform.Update(0f);
        gone.Show();
        Assert.Null(platform.ActiveCard);
    }

    [Fact]
    public void The_review_request_completes_later_and_the_launch_waits_for_the_dialog()
    {
        var (platform, _, _) = Fixture();
        var request = platform.RequestReviewInfo();
        Assert.False(request.IsDone);
        platform.Update(0f);
        Assert.True(request.IsDone);
        Assert.Equal(ReviewErrorCode.NoError, request.Error);

        var launch = platform.LaunchReview(request.Info!);
        Assert.Equal(PlatformCardKind.Review, platform.ActiveCard?.Kind);
        // Sixty seconds pass without completing the launch; it takes Accept and then an Update.
        platform.Update(60f);
        Assert.False(launch.IsDone);
        platform.Accept();
        platform.Update(0f);
        Assert.True(launch.IsDone);
        Assert.Equal(ReviewErrorCode.NoError, launch.Error);
    }

    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("http://example.org/games?id=1&x=2", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("calc.exe", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    public void Only_web_addresses_reach_the_system_opener(string url, bool opens)
    {
        // The host supplies the log read below: a refused address opens nothing and adds exactly
        // one error.
        using var host = new EngineHost();
        var (platform, _, opened) = Fixture();
        platform.OpenUrl(url);
        Assert.Equal(opens ? [url] : [], opened);
        Assert.Equal(opens ? 0 : 1, host.Log.ErrorCount);
    }
}
