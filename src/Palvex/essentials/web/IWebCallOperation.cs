namespace Palvex.Essentials;

/// <summary>An HTTP send in flight, as an awaiter sees it: a done flag and a completion raised on the main thread.</summary>
public interface IWebCallOperation
{
    /// <summary>Whether the send has completed.</summary>
    bool IsDone { get; }

    /// <summary>Raised once, on the main thread, when the send completes.</summary>
    event Action<IWebCallOperation>? Completed;
}
