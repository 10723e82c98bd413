using System.Text.Json;

namespace Sdk;

/// <summary>Published values fetched over HTTP(S): a GET of the address, whose reply body is the JSON object of the values.</summary>
/// <remarks>A reply larger than <see cref="MaxReplyBytes"/> is refused unread, whatever it claims: the values are a few kilobytes.</remarks>
public sealed class HttpRemoteConfigSource : IRemoteConfigSource
{
    /// <summary>The largest reply body read.</summary>
    public const int MaxReplyBytes = RemoteValuesJson.MaxBytes;

    private static readonly HttpClient _SharedClient = new();
    private readonly HttpClient _Client;

    public HttpRemoteConfigSource(Uri address, TimeSpan timeout, HttpClient? client = null)
    {
        if (!IsWebAddress(address))
            throw new ArgumentException("The remote configuration address must be http or https.", nameof(address));
        Address = address;
        Timeout = timeout;
        _Client = client ?? _SharedClient;
    }

    public Uri Address { get; }

    /// <summary>Whether <paramref name="address"/> is an absolute http or https address.</summary>
    public static bool IsWebAddress(Uri address) =>
        address.IsAbsoluteUri && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps);

    public TimeSpan Timeout { get; }

    public async Task<RemoteSourceResult> LoadAsync(CancellationToken cancellation)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        limit.CancelAfter(Timeout);
        try
        {
            using HttpResponseMessage reply = await _Client.GetAsync(Address, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
            if (!reply.IsSuccessStatusCode)
                return RemoteSourceResult.Unreachable($"{Address.Host} answered {(int)reply.StatusCode}");
            if (reply.Content.Headers.ContentLength > MaxReplyBytes)
                return RemoteSourceResult.Unreachable($"{Address.Host} sent a reply larger than {MaxReplyBytes} bytes");
            byte[]? body = await ReadCapped(reply.Content, limit.Token).ConfigureAwait(false);
            if (body is null)
                return RemoteSourceResult.Unreachable($"{Address.Host} sent a reply larger than {MaxReplyBytes} bytes");
            return RemoteSourceResult.Of(RemoteValuesJson.Parse(System.Text.Encoding.UTF8.GetString(body)));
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

    // The body, or null when it runs past the limit (only the limit and one byte more are ever read).
    private static async Task<byte[]?> ReadCapped(HttpContent content, CancellationToken cancellation)
    {
        await using Stream stream = await content.ReadAsStreamAsync(cancellation).ConfigureAwait(false);
        var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancellation).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > MaxReplyBytes)
                return null;
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }
}
