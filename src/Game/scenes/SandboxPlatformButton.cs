/*
 * Runs one platform service when its button is released, chosen by the service field. An
 * interstitial is made afresh at each release, the rewarded video is one shared object listened to
 * from OnStart, and the review runs as a routine that waits for two answers in turn.
 */
using Hingefight.Engine;

namespace Hingefight.Game.Scenes;

/// <summary>A sandbox button that asks the platform for one of its services, to see the stand-ins at work.</summary>
public sealed class SandboxPlatformButton : Component, IPointerUp
{
    public enum Service { Intermission, Reward, Review }

    public Service service;

    bool rewardWanted;

    protected override void OnStart()
    {
        var video = EngineHost.Current.Platform.RewardedVideo;
        // Each sandbox button subscribes to the same video, so the flag lets only the one that
        // asked for it call Show.
        video.Loaded += () =>
        {
            if (!rewardWanted) return;
            rewardWanted = false;
            video.Show();
        };
        video.Rewarded += r => Log.Debug($"sandbox: rewarded with {r.Amount} {r.Type}");
    }

    public void OnPointerUp(PointerEvent e)
    {
        var platform = EngineHost.Current.Platform;
        switch (service)
        {
            case Service.Intermission:
                var ad = platform.CreateInterstitial("sandbox");
                // The handlers go on before Load, so an ad that is ready at once is not missed.
                ad.Loaded += ad.Show;
                ad.Closed += ad.Destroy;
                ad.Load();
                break;
            case Service.Reward:
                rewardWanted = true;
                platform.RewardedVideo.Load("sandbox");
                break;
            case Service.Review:
                StartRoutine(Review(platform));
                break;
        }
    }

    static IEnumerator<Wait> Review(IPlatform platform)
    {
        var request = platform.RequestReviewInfo();
        yield return Wait.Until(() => request.IsDone);
        // Without review info there is nothing to launch, so the routine ends here.
        if (request.Info == null) yield break;
        var launch = platform.LaunchReview(request.Info);
        yield return Wait.Until(() => launch.IsDone);
        Log.Debug("sandbox: review dialog closed");
    }
}
