namespace Sdk;

/// <summary>Where a fetch of the remote configuration gets its published values from.</summary>
public interface IRemoteConfigSource
{
    /// <summary>Reads the published values (key → value as text).</summary>
    Task<RemoteSourceResult> LoadAsync(CancellationToken cancellation);
}

/// <summary>What a source gave: the values when it was reached, else the reason it was not.</summary>
public sealed record RemoteSourceResult(IReadOnlyDictionary<string, string>? Values, string? Error)
{
    public bool Reached => Values is not null;

    public static RemoteSourceResult Of(IReadOnlyDictionary<string, string> values) => new(values, null);

    public static RemoteSourceResult Unreachable(string error) => new(null, error);
}
