/*
 * Runs the store review as two chained routines that poll platform operations, so waiting never
 * blocks a frame. Review raises IsTryingToAskForReview, and it stays up across both stages until a
 * failed request or the end of the launch lowers it.
 */
using Hingefight.Engine;

namespace Hingefight.Game.Services;

/// <summary>The store's review prompt: ask for review information, then launch the flow with it.</summary>
public sealed class AndroidReview : Component
{
    public ReviewOperation? _myReviewManager;
    public ReviewInfo? _myPlayReviewInfo;
    public bool IsTryingToAskForReview;
    public string errorMessage = "";

    public void Review()
    {
        IsTryingToAskForReview = true;
        StartRoutine(RequestFlow());
    }

    IEnumerator<Wait> RequestFlow()
    {
        Log.Debug("requestFlowOperationRoutine");
        var request = EngineHost.Current.Platform.RequestReviewInfo();
        _myReviewManager = request;
        yield return Wait.Until(() => request.IsDone);
        // Missing info counts as failure even without an error code, which is what lets LaunchFlow
        // use _myPlayReviewInfo without a null check.
        if (request.Error != ReviewErrorCode.NoError || request.Info == null)
        {
            Log.Debug("review info error: " + request.Error);
            IsTryingToAskForReview = false;
            yield break;
        }
        _myPlayReviewInfo = request.Info;
        StartRoutine(LaunchFlow());
    }

    IEnumerator<Wait> LaunchFlow()
    {
        Log.Debug("launchFlowOperationRoutine");
        var launch = EngineHost.Current.Platform.LaunchReview(_myPlayReviewInfo!);
        yield return Wait.Until(() => launch.IsDone);
        // Dropped whether or not the launch succeeded, so each launch depends on a newly requested
        // info.
        _myPlayReviewInfo = null;
        if (launch.Error != ReviewErrorCode.NoError) Log.Debug("review launch error: " + launch.Error);
        else yield return Wait.NextFrame;
        // Reached after a launch error too; success gets here one frame later.
        IsTryingToAskForReview = false;
    }
}
