namespace Sdk;

/// <summary>The store's in-app review flow: ask for a flow, then launch it.</summary>
public interface IInAppReview
{
    /// <summary>Asks the store for a review flow.</summary>
    Task<ReviewFlowRequest> RequestReviewFlowAsync();

    /// <summary>Shows the flow a request gave; the error code says whether it could.</summary>
    Task<ReviewErrorCode> LaunchReviewFlowAsync(ReviewFlowRequest request);
}

/// <summary>The answer to a review-flow request.</summary>
public sealed record ReviewFlowRequest(ReviewErrorCode Error);

/// <summary>Why a review step did not happen.</summary>
public enum ReviewErrorCode
{
    NoError,

    /// <summary>This platform shows no review flow.</summary>
    NotShown,
    ErrorRequestingFlow,
    ErrorLaunchingFlow,
}
