namespace Palvex.GameServices;

/// <summary>One exchange with the backend, off the main thread.</summary>
public interface IBackendTransport
{
    /// <summary>Sends the request; a transport failure or cancellation gives code 0 and never throws.</summary>
    Task<TransportReply> SendAsync(TransportRequest request, CancellationToken cancellation);

    /// <summary>GETs an https address; none on any failure or when the body is longer than <paramref name="maxBytes"/>.</summary>
    Task<byte[]?> DownloadAsync(string url, int maxBytes, CancellationToken cancellation);
}

/// <summary>What goes out: method, address, every header and the raw body (null: empty).</summary>
public sealed record TransportRequest(HttpMethod Method, string Url, IReadOnlyDictionary<string, string> Headers, string? Body);

/// <summary>What came back; code 0 when nothing did.</summary>
public sealed record TransportReply(int Code, string Body, Dictionary<string, string> Headers)
{
    public static TransportReply None { get; } = new(0, "", new Dictionary<string, string>());
}
