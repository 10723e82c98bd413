namespace Sdk;

/// <summary>
/// The remote-configuration service of the desktop: the game's in-app defaults, overlaid by whatever a source
/// publishes. With no source a fetch succeeds and publishes nothing (the defaults serve); a source that cannot be
/// reached fails the fetch, and the values active before stay active.
/// </summary>
public sealed class LocalRemoteConfigService : IRemoteConfigService
{
    private readonly IRemoteConfigSource? _Source;
    private Dictionary<string, string> _Defaults = new(StringComparer.Ordinal);
    private Dictionary<string, string>? _Fetched;
    private Dictionary<string, string> _Active = new(StringComparer.Ordinal);
    private TimeSpan _FetchTimeout = DefaultFetchTimeout;

    /// <summary>The fetch time-out used when the settings give none.</summary>
    public static readonly TimeSpan DefaultFetchTimeout = TimeSpan.FromSeconds(30);

    /// <param name="source">Where fetches read the published values; null: nothing is published.</param>
    /// <param name="clock">The UTC clock of the fetch records; default the machine's.</param>
    public LocalRemoteConfigService(IRemoteConfigSource? source, Func<DateTime>? clock = null)
    {
        _Source = source;
        Clock = clock ?? (() => DateTime.UtcNow);
    }

    /// <summary>
    /// The desktop service: fetched over HTTP(S) when <paramref name="url"/> is set, else from "remote-config.json"
    /// in <paramref name="dataPath"/> when that file exists, else nothing published.
    /// </summary>
    public static LocalRemoteConfigService ForDesktop(string dataPath, string? url, Func<DateTime>? clock = null)
    {
        IRemoteConfigSource source = new FileRemoteConfigSource(System.IO.Path.Combine(dataPath, FileRemoteConfigSource.FileName));
        if (!string.IsNullOrWhiteSpace(url))
        {
            if (Uri.TryCreate(url, UriKind.Absolute, out Uri? address) && HttpRemoteConfigSource.IsWebAddress(address))
                source = new HttpRemoteConfigSource(address, DefaultFetchTimeout);
            else
                Engine.Log.Warning($"[RemoteConfig] RemoteConfigUrl \"{url}\" is not an http or https address; the remote configuration is read from {FileRemoteConfigSource.FileName} instead.");
        }
        return new LocalRemoteConfigService(source, clock);
    }

    private Func<DateTime> Clock { get; }

    public RemoteConfigInfo Info { get; private set; } = RemoteConfigInfo.None;

    /// <summary>Number of fetches started.</summary>
    public int Fetches { get; private set; }

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, string> defaults)
    {
        _Defaults = new Dictionary<string, string>(defaults, StringComparer.Ordinal);
        return Task.CompletedTask;
    }

    public Task SetConfigSettingsAsync(RemoteConfigSettings settings)
    {
        _FetchTimeout = settings.FetchTimeoutMs > 0 ? TimeSpan.FromMilliseconds(settings.FetchTimeoutMs) : DefaultFetchTimeout;
        return Task.CompletedTask;
    }

    public async Task FetchAsync(TimeSpan cacheExpiration)
    {
        Fetches++;
        Info = Info with { LastFetchStatus = LastFetchStatus.Pending };
        if (_Source is null)
        {
            Succeeded(new Dictionary<string, string>());
            return;
        }
        using var limit = new CancellationTokenSource(_FetchTimeout);
        RemoteSourceResult result;
        try
        {
            result = await _Source.LoadAsync(limit.Token);
        }
        catch (OperationCanceledException)
        {
            result = RemoteSourceResult.Unreachable("the fetch timed out");
        }
        if (result.Values is { } values)
        {
            Succeeded(values);
            return;
        }
        Info = Info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Error };
        throw new RemoteConfigFetchException(result.Error ?? "the source could not be reached");
    }

    public Task<bool> ActivateAsync()
    {
        if (_Fetched is null)
            return Task.FromResult(false);
        bool changed = !SameValues(_Fetched, _Active);
        _Active = _Fetched;
        _Fetched = null;
        return Task.FromResult(changed);
    }

    public RemoteConfigValue GetValue(string key)
    {
        if (_Active.TryGetValue(key, out string? remote))
            return new RemoteConfigValue(remote, RemoteValueSource.Remote);
        if (_Defaults.TryGetValue(key, out string? fallback))
            return new RemoteConfigValue(fallback, RemoteValueSource.Default);
        return new RemoteConfigValue("", RemoteValueSource.Static);
    }

    private void Succeeded(IReadOnlyDictionary<string, string> values)
    {
        _Fetched = new Dictionary<string, string>(values, StringComparer.Ordinal);
        Info = new RemoteConfigInfo(LastFetchStatus.Success, FetchFailureReason.Invalid, DateTime.MinValue, Clock());
    }

    private static bool SameValues(Dictionary<string, string> a, Dictionary<string, string> b) =>
        a.Count == b.Count && a.All(pair => b.TryGetValue(pair.Key, out string? other) && other == pair.Value);
}

/// <summary>A fetch of the remote configuration failed.</summary>
public sealed class RemoteConfigFetchException(string message) : Exception(message);
