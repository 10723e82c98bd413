using System.Text.Json;

namespace Sdk;

/// <summary>Published values fetched over HTTP(S): a GET of the address, whose reply body is the JSON object of the values.</summary>
public sealed class HttpRemoteConfigSource : IRemoteConfigSource
{
    private static readonly HttpClient _SharedClient = new();
    private readonly HttpClient _Client;

    public HttpRemoteConfigSource(Uri address, TimeSpan timeout, HttpClient? client = null)
    {
        if (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps)
            throw new ArgumentException("The remote configuration address must be http or https.", nameof(address));
        Address = address;
        Timeout = timeout;
        _Client = client ?? _SharedClient;
    }

    public Uri Address { get; }

    public TimeSpan Timeout { get; }

    public async Task<RemoteSourceResult> LoadAsync(CancellationToken cancellation)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        limit.CancelAfter(Timeout);
        try
        {
            using HttpResponseMessage reply = await _Client.GetAsync(Address, limit.Token).ConfigureAwait(false);
            if (!reply.IsSuccessStatusCode)
                return RemoteSourceResult.Unreachable($"{Address.Host} answered {(int)reply.StatusCode}");
            string body = await reply.Content.ReadAsStringAsync(limit.Token).ConfigureAwait(false);
            return RemoteSourceResult.Of(RemoteValuesJson.Parse(body));
        }
        catch (OperationCanceledException) when (!cancellation.IsCancellationRequested)
        {
            return RemoteSourceResult.Unreachable($"{Address.Host} did not answer within {Timeout.TotalSeconds:0} s");
        }
        catch (Exception e) when (e is HttpRequestException or JsonException)
        {
            return RemoteSourceResult.Unreachable($"{Address.Host}: {e.Message}");
        }
    }
}
