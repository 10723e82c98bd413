namespace Sdk;

/// <summary>The desktop has no store review flow: every request completes at once as <see cref="ReviewErrorCode.NotShown"/> (tests may set other answers).</summary>
public sealed class DesktopInAppReview : IInAppReview
{
    /// <summary>What a request answers.</summary>
    public ReviewErrorCode RequestAnswer { get; set; } = ReviewErrorCode.NotShown;

    /// <summary>What a launch answers.</summary>
    public ReviewErrorCode LaunchAnswer { get; set; } = ReviewErrorCode.NoError;

    /// <summary>Number of flows requested.</summary>
    public int Requests { get; private set; }

    /// <summary>Number of flows launched.</summary>
    public int Launches { get; private set; }

    public Task<ReviewFlowRequest> RequestReviewFlowAsync()
    {
        Requests++;
        return Task.FromResult(new ReviewFlowRequest(RequestAnswer));
    }

    public Task<ReviewErrorCode> LaunchReviewFlowAsync(ReviewFlowRequest request)
    {
        Launches++;
        return Task.FromResult(LaunchAnswer);
    }
}
