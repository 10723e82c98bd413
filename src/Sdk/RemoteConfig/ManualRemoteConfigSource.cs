namespace Sdk;

/// <summary>A source that answers when told to: each fetch waits until <see cref="Succeed"/> or <see cref="Fail"/> is called (or answers at once with <see cref="AnswerAtOnce"/>).</summary>
public sealed class ManualRemoteConfigSource : IRemoteConfigSource
{
    private readonly List<TaskCompletionSource<RemoteSourceResult>> _Waiting = new();
    private RemoteSourceResult? _Standing;

    /// <summary>Number of fetches that asked this source.</summary>
    public int Loads { get; private set; }

    /// <summary>Fetches waiting for an answer.</summary>
    public int Pending => _Waiting.Count;

    public Task<RemoteSourceResult> LoadAsync(CancellationToken cancellation)
    {
        Loads++;
        if (_Standing is not null)
            return Task.FromResult(_Standing);
        var answer = new TaskCompletionSource<RemoteSourceResult>();
        _Waiting.Add(answer);
        return answer.Task;
    }

    /// <summary>Answers every waiting fetch with <paramref name="values"/>.</summary>
    public void Succeed(IReadOnlyDictionary<string, string>? values = null) =>
        Answer(RemoteSourceResult.Of(values ?? new Dictionary<string, string>()));

    /// <summary>Answers every waiting fetch as unreachable.</summary>
    public void Fail(string error = "unreachable") => Answer(RemoteSourceResult.Unreachable(error));

    /// <summary>From now on every fetch gets <paramref name="result"/> at once.</summary>
    public void AnswerAtOnce(RemoteSourceResult result) => _Standing = result;

    private void Answer(RemoteSourceResult result)
    {
        TaskCompletionSource<RemoteSourceResult>[] waiting = _Waiting.ToArray();
        _Waiting.Clear();
        foreach (var answer in waiting)
            answer.SetResult(result);
    }
}
