namespace Sdk;

/// <summary>
/// Push messaging on the desktop: a message is a JSON file dropped into the inbox folder ("inbox" in the data
/// folder), picked up on a worker thread once its size has held still for a poll (about a second), delivered and
/// then deleted; while nobody listens yet, files wait on disk. A file that is no message (see
/// <see cref="MessageFile"/>) is renamed "*.bad". <see cref="Deliver"/> hands one over directly (the --push
/// option, tests). The token is a random value made once and kept in the data folder.
/// </summary>
public sealed class InboxPushMessaging : IPushMessaging, IDisposable
{
    /// <summary>The inbox folder's name in the data folder.</summary>
    public const string InboxFolderName = "inbox";

    /// <summary>The token file's name in the data folder.</summary>
    public const string TokenFileName = "push_token";

    private readonly object _Lock = new();
    private readonly List<PushMessage> _Undelivered = new();
    private Dictionary<string, (long Length, DateTime Written)> _SeenAtLastPoll = new();
    private readonly string _DataPath;
    private Action<PushMessage>? _MessageReceived;
    private Action<string>? _TokenReceived;
    private Timer? _InboxTimer;
    private bool _TokenAnnounced;
    private bool _RegistrationOnInit;
    private int _Polling;

    public InboxPushMessaging(string dataPath) => _DataPath = dataPath;

    /// <summary>What the platform check answers; <see cref="DependencyStatus.Available"/> unless a test says otherwise.</summary>
    public DependencyStatus CheckResult { get; set; } = DependencyStatus.Available;

    /// <summary>When set, the platform check waits until <see cref="CompleteDependencyCheck"/> is called.</summary>
    public bool HoldDependencyCheck { get; set; }

    /// <summary>When set, the platform check completes at once on the calling thread (tests that count frames).</summary>
    public bool InlineDependencyCheck { get; set; }

    /// <summary>Number of permission requests made.</summary>
    public int PermissionRequests { get; private set; }

    /// <summary>The inbox folder.</summary>
    public string InboxPath => Path.Combine(_DataPath, InboxFolderName);

    private TaskCompletionSource<DependencyStatus>? _HeldCheck;

    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        if (InlineDependencyCheck && !HoldDependencyCheck)
            return Task.FromResult(CheckResult);
        if (!HoldDependencyCheck)
            return Task.Run(() => CheckResult);
        lock (_Lock)
        {
            _HeldCheck ??= new TaskCompletionSource<DependencyStatus>(TaskCreationOptions.RunContinuationsAsynchronously);
            return _HeldCheck.Task;
        }
    }

    /// <summary>Completes a held platform check with <see cref="CheckResult"/>, on a worker thread.</summary>
    public void CompleteDependencyCheck()
    {
        TaskCompletionSource<DependencyStatus>? held;
        lock (_Lock)
        {
            held = _HeldCheck;
            _HeldCheck = null;
        }
        if (held is not null)
            Task.Run(() => held.SetResult(CheckResult));
    }

    public bool TokenRegistrationOnInitEnabled
    {
        get => _RegistrationOnInit;
        set
        {
            _RegistrationOnInit = value;
            if (value)
                AnnounceToken();
        }
    }

    public Task RequestPermissionAsync()
    {
        PermissionRequests++;
        return Task.CompletedTask;
    }

    public Task<string> GetTokenAsync() => Task.Run(ReadOrMakeToken);

    public event Action<string>? TokenReceived
    {
        add
        {
            lock (_Lock) _TokenReceived += value;
            if (_RegistrationOnInit)
                AnnounceToken();
        }
        remove { lock (_Lock) _TokenReceived -= value; }
    }

    public event Action<PushMessage>? MessageReceived
    {
        add
        {
            PushMessage[] waiting;
            lock (_Lock)
            {
                _MessageReceived += value;
                waiting = _Undelivered.ToArray();
                _Undelivered.Clear();
            }
            foreach (PushMessage message in waiting)
                value?.Invoke(message);
        }
        remove { lock (_Lock) _MessageReceived -= value; }
    }

    /// <summary>Starts watching the inbox folder (created when missing).</summary>
    public void StartInbox(TimeSpan? period = null)
    {
        Directory.CreateDirectory(InboxPath);
        lock (_Lock)
            _InboxTimer ??= new Timer(_ => PollInbox(), null, TimeSpan.Zero, period ?? TimeSpan.FromSeconds(1));
    }

    /// <summary>Delivers a message on the calling thread, or keeps it for the first listener.</summary>
    public void Deliver(PushMessage message)
    {
        Action<PushMessage>? listeners;
        lock (_Lock)
        {
            listeners = _MessageReceived;
            if (listeners is null)
            {
                _Undelivered.Add(message);
                return;
            }
        }
        listeners(message);
    }

    /// <summary>
    /// Delivers every message file in the inbox whose size held still since the previous poll, oldest first, and
    /// deletes it; a file that is not a message is renamed "*.bad". With nobody listening, files wait.
    /// </summary>
    public void PollInbox()
    {
        // Timer turns may overlap when a poll is slow; one at a time keeps a file from being delivered twice.
        if (Interlocked.Exchange(ref _Polling, 1) == 1)
            return;
        try
        {
            PollOnce();
        }
        finally
        {
            Volatile.Write(ref _Polling, 0);
        }
    }

    private void PollOnce()
    {
        lock (_Lock)
        {
            if (_MessageReceived is null)
                return;
        }
        FileInfo[] files;
        try
        {
            files = new DirectoryInfo(InboxPath).GetFiles("*.json");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        var seen = new Dictionary<string, (long, DateTime)>(StringComparer.Ordinal);
        foreach (FileInfo file in files.OrderBy(f => f.LastWriteTimeUtc).ThenBy(f => f.FullName, StringComparer.Ordinal))
        {
            if (file.LinkTarget is not null)
            {
                TryMove(file.FullName, file.FullName + ".bad");
                continue;
            }
            (long, DateTime) stamp = (file.Length, file.LastWriteTimeUtc);
            seen[file.FullName] = stamp;
            // A message still being written changes between polls; it is taken once it holds still.
            if (!_SeenAtLastPoll.TryGetValue(file.FullName, out var before) || before != stamp)
                continue;
            PushMessage message;
            try
            {
                message = PushMessage.FromJson(MessageFile.Read(file.FullName));
            }
            catch (Exception e) when (e is System.Text.Json.JsonException or InvalidDataException or System.Text.DecoderFallbackException)
            {
                TryMove(file.FullName, file.FullName + ".bad");
                continue;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                continue; // held by its writer; the next poll tries again
            }
            Deliver(message);
            try
            {
                File.Delete(file.FullName);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
        }
        _SeenAtLastPoll = seen;
    }

    private void AnnounceToken()
    {
        Action<string>? listeners;
        lock (_Lock)
        {
            listeners = _TokenReceived;
            if (listeners is null || _TokenAnnounced)
                return;
            _TokenAnnounced = true;
        }
        listeners(ReadOrMakeToken());
    }

    /// <summary>Raises <see cref="TokenReceived"/> with a new token on the calling thread (a token refresh; tests).</summary>
    public void RaiseToken(string token)
    {
        Action<string>? listeners;
        lock (_Lock) listeners = _TokenReceived;
        listeners?.Invoke(token);
    }

    private string ReadOrMakeToken()
    {
        string path = Path.Combine(_DataPath, TokenFileName);
        lock (_Lock)
        {
            try
            {
                if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } kept)
                    return kept;
                // The system's own random source through GUIDs: the cryptography library would be loaded for these bytes alone.
                string token = Guid.NewGuid().ToString("N") + Guid.NewGuid().ToString("N");
                Directory.CreateDirectory(_DataPath);
                Engine.DurableFile.WriteText(path, token, ownerOnly: true);
                return token;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return "";
            }
        }
    }

    private static void TryMove(string from, string to)
    {
        try { File.Move(from, to, overwrite: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    public void Dispose()
    {
        lock (_Lock)
        {
            _InboxTimer?.Dispose();
            _InboxTimer = null;
        }
    }
}
