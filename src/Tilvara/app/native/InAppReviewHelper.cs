/*
 * Drives a two-step review as a routine spread over frames: it asks the SDK for a flow request,
 * waits for it, then launches that same request and waits again. Failures at either step are only
 * logged, so the caller of StartReview learns nothing of the outcome.
 */
using System.Collections;
using Engine;
using Sdk;

namespace Quenloft.Tilvara;

/// <summary>Runs the store's in-app review flow, once per request.</summary>
public static class InAppReviewHelper
{
    public const string RoutineName = "runReview";

    /// <summary>Starts the review routine; a second start while it runs is ignored.</summary>
    public static void StartReview() => Routines.Start(RoutineName, RunReview());

    private static IEnumerator RunReview()
    {
        Log.Info("[AppReviewHelper] Starting review");
        IInAppReview review = SdkServices.Current.Review;
        Task<ReviewFlowRequest> request = review.RequestReviewFlowAsync();
        yield return Wait.Until(() => request.IsCompleted);
        // Result is read only after success, because reading it on a faulted or cancelled task
        // would throw inside the routine; such a task counts as ErrorRequestingFlow.
        ReviewErrorCode requestError = request.IsCompletedSuccessfully ? request.Result.Error : ReviewErrorCode.ErrorRequestingFlow;
        if (requestError != ReviewErrorCode.NoError)
        {
            Log.Error("[AppReviewHelper] Failed Getting flow: " + requestError);
            yield break;
        }
        Task<ReviewErrorCode> launch = review.LaunchReviewFlowAsync(request.Result);
        yield return Wait.Until(() => launch.IsCompleted);
        ReviewErrorCode launchError = launch.IsCompletedSuccessfully ? launch.Result : ReviewErrorCode.ErrorLaunchingFlow;
        if (launchError != ReviewErrorCode.NoError)
            Log.Error("[AppReviewHelper] Failed Launching flow: " + launchError);
        Log.Info("[AppReviewHelper] Finished");
        yield return null;
    }
}
