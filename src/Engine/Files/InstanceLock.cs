namespace Engine;

/// <summary>
/// One running game per data folder: a lock on the file "instance.lock" there, held for the whole run and released
/// by the system when the process ends in any way, so a crash leaves nothing stale. A second start on the folder
/// leaves a request beside it ("instance.request", with an opening payload or none), which the running game
/// picks up to come to the front.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    /// <summary>The lock file's name in the data folder.</summary>
    public const string LockFileName = "instance.lock";

    /// <summary>The request file's name in the data folder.</summary>
    public const string RequestFileName = "instance.request";

    private readonly FileStream _Lock;
    private readonly string _RequestPath;
    private readonly object _Gate = new();
    private Timer? _Watch;
    private int _Polling;

    private InstanceLock(FileStream lockFile, string folder)
    {
        _Lock = lockFile;
        _RequestPath = Path.Combine(folder, RequestFileName);
    }

    /// <summary>Takes the data folder for this process; null when another running game holds it.</summary>
    public static InstanceLock? TryAcquire(string folder)
    {
        try
        {
            // The system's exclusive lock goes with the open file: nobody else opens it while we hold it.
            var lockFile = new FileStream(Path.Combine(folder, LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            var held = new InstanceLock(lockFile, folder);
            held.TakeRequest(); // a request left for a game that is gone is none for this one
            return held;
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>Asks the game that holds <paramref name="folder"/> to come to the front and act on <paramref name="payload"/> (empty: none).</summary>
    /// <returns>Whether the request could be left.</returns>
    public static bool AskHolderToShow(string folder, string payload)
    {
        try
        {
            DurableFile.WriteText(Path.Combine(folder, RequestFileName), payload);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>From now on, calls <paramref name="onRequest"/> with the payload of every request a second start leaves (on a timer thread).</summary>
    public void WatchRequests(Action<string> onRequest, TimeSpan? period = null)
    {
        lock (_Gate)
            _Watch ??= new Timer(_ => Poll(onRequest), null, TimeSpan.Zero, period ?? TimeSpan.FromMilliseconds(250));
    }

    /// <summary>The payload of a waiting request, which is removed; null when there is none.</summary>
    public string? TakeRequest()
    {
        try
        {
            if (!File.Exists(_RequestPath))
                return null;
            string payload = File.ReadAllText(_RequestPath).Trim();
            File.Delete(_RequestPath);
            return payload;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private void Poll(Action<string> onRequest)
    {
        if (Interlocked.Exchange(ref _Polling, 1) == 1)
            return;
        try
        {
            if (TakeRequest() is { } payload)
                onRequest(payload);
        }
        finally
        {
            Volatile.Write(ref _Polling, 0);
        }
    }

    public void Dispose()
    {
        lock (_Gate)
        {
            _Watch?.Dispose();
            _Watch = null;
        }
        _Lock.Dispose();
    }
}
