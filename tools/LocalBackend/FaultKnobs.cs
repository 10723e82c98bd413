using System.Collections.Concurrent;

namespace LocalBackend;

/// <summary>Faults a test sets per path: a fixed status, 401 once or always, a hang, a body that is not JSON.</summary>
public sealed class FaultKnobs
{
    private readonly ConcurrentDictionary<string, int> _Status = new();
    private readonly ConcurrentDictionary<string, int> _UnauthorizedLeft = new();
    private readonly ConcurrentDictionary<string, bool> _Hang = new();
    private readonly ConcurrentDictionary<string, bool> _NotJson = new();

    /// <summary>Every request to <paramref name="path"/> is answered with <paramref name="status"/> and an empty body.</summary>
    public void Status(string path, int status) => _Status[path] = status;

    /// <summary>The next request to <paramref name="path"/> is answered 401.</summary>
    public void UnauthorizedOnce(string path) => _UnauthorizedLeft[path] = 1;

    /// <summary>Every request to <paramref name="path"/> is answered 401.</summary>
    public void UnauthorizedAlways(string path) => _UnauthorizedLeft[path] = int.MaxValue;

    /// <summary>Requests to <paramref name="path"/> get no answer until the client gives up.</summary>
    public void Hang(string path) => _Hang[path] = true;

    /// <summary>Requests to <paramref name="path"/> are answered 200 with a body that is not JSON.</summary>
    public void NotJson(string path) => _NotJson[path] = true;

    public void Clear()
    {
        _Status.Clear();
        _UnauthorizedLeft.Clear();
        _Hang.Clear();
        _NotJson.Clear();
    }

    internal int? StatusFor(string path) => _Status.TryGetValue(path, out int status) ? status : null;

    internal bool TakeUnauthorized(string path)
    {
        while (_UnauthorizedLeft.TryGetValue(path, out int left) && left > 0)
        {
            if (left == int.MaxValue || _UnauthorizedLeft.TryUpdate(path, left - 1, left))
                return true;
        }
        return false;
    }

    internal bool Hangs(string path) => _Hang.ContainsKey(path);

    internal bool AnswersNotJson(string path) => _NotJson.ContainsKey(path);
}
