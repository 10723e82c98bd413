using System.Runtime.CompilerServices;

namespace Palvex.Essentials;

/// <summary>
/// Lets code <c>await</c> an HTTP send: the code after the await runs where the send's completion is raised, on the
/// main thread. The reply is read from the request itself.
/// </summary>
public sealed class WebCallAwaiter : INotifyCompletion
{
    private readonly IWebCallOperation asyncOp;
    private Action? continuation;

    public WebCallAwaiter(IWebCallOperation asyncOp)
    {
        this.asyncOp = asyncOp ?? throw new ArgumentNullException(nameof(asyncOp));
        asyncOp.Completed += OnRequestCompleted;
    }

    /// <summary>Whether the send has completed.</summary>
    public bool IsCompleted => asyncOp.IsDone;

    /// <summary>Keeps <paramref name="continuation"/> to run when the send completes, in place of any earlier one.</summary>
    public void OnCompleted(Action continuation) => this.continuation = continuation;

    /// <summary>Nothing: the reply is on the request.</summary>
    public void GetResult()
    {
    }

    private void OnRequestCompleted(IWebCallOperation operation) => continuation?.Invoke();
}
