/*
 * Carries out the HTTP exchanges of the backend client through one shared HttpClient. The
 * constructor decides once how servers are validated, and that choice then covers both SendAsync
 * and DownloadAsync. SendAsync buffers a whole reply and returns it with its status code and
 * headers, while DownloadAsync streams a body and counts its bytes against the caller's limit. The
 * network errors and cancellations they catch come back as TransportReply.None or null, so callers
 * test the result.
 */
using System.Net.Security;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Palvex.GameServices;

/// <summary>
/// Sends backend requests over HTTPS only. With a pinned certificate file, the server must present exactly that
/// certificate; otherwise the system's certificate validation decides. Validation is never switched off.
/// </summary>
public sealed class HttpBackendTransport : IBackendTransport, IDisposable
{
    /// <summary>The largest reply body read; a longer one fails the exchange.</summary>
    public const int MaxReplyBytes = 1 << 20;

    private readonly HttpClient _Client;

    public HttpBackendTransport(string pinnedCertificateFile)
    {
        // Redirects are not followed, so request headers are not carried on to another address:
        // SendAsync returns a 3xx code as it is, and DownloadAsync treats it as a failure.
        var handler = new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false };
        byte[]? pinned = LoadPinned(pinnedCertificateFile);
        // Null leaves the system's validation in place. An empty array still installs the
        // callback, and Matches then refuses every server.
        if (pinned is not null)
            handler.SslOptions.RemoteCertificateValidationCallback = (_, certificate, _, errors) => Matches(pinned, certificate, errors);
        // With no client timeout, only the caller's cancellation token limits how long an exchange
        // may take.
        _Client = new HttpClient(handler)
        {
            Timeout = System.Threading.Timeout.InfiniteTimeSpan,
            MaxResponseContentBufferSize = MaxReplyBytes,
        };
    }

    public async Task<TransportReply> SendAsync(TransportRequest request, CancellationToken cancellation)
    {
        if (!request.Url.StartsWith("https://", StringComparison.Ordinal))
            return TransportReply.None;
        try
        {
            using var message = new HttpRequestMessage(
                request.Method == HttpMethod.POST ? System.Net.Http.HttpMethod.Post : System.Net.Http.HttpMethod.Get, request.Url);
            string? contentType = null;
            foreach ((string name, string value) in request.Headers)
            {
                // Content-Type belongs to the content, and the message's own header collection
                // would refuse it, so it is held back until the content exists. On a GET it is
                // dropped, as is the body.
                if (name.Equals("Content-Type", StringComparison.OrdinalIgnoreCase))
                    contentType = value;
                else
                    message.Headers.TryAddWithoutValidation(name, value);
            }
            if (request.Method == HttpMethod.POST)
            {
                message.Content = new ByteArrayContent(request.Body is null ? Array.Empty<byte>() : Encoding.UTF8.GetBytes(request.Body));
                if (contentType is not null)
                    message.Content.Headers.TryAddWithoutValidation("Content-Type", contentType);
            }
            using HttpResponseMessage reply = await _Client.SendAsync(message, cancellation).ConfigureAwait(false);
            string body = await reply.Content.ReadAsStringAsync(cancellation).ConfigureAwait(false);
            var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            // Repeated values are joined, so two values "a" and "b" become "a, b"; lookups ignore
            // case.
            foreach (var header in reply.Headers.Concat(reply.Content.Headers))
                headers[header.Key] = string.Join(", ", header.Value);
            return new TransportReply((int)reply.StatusCode, body, headers);
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or InvalidOperationException or IOException)
        {
            return TransportReply.None;
        }
    }

    public async Task<byte[]?> DownloadAsync(string url, int maxBytes, CancellationToken cancellation)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? address) || address.Scheme != Uri.UriSchemeHttps)
            return null;
        try
        {
            using HttpResponseMessage reply = await _Client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, cancellation).ConfigureAwait(false);
            // A missing ContentLength is null and compares as false, so a reply of undeclared
            // length passes here and is limited by the loop below.
            if (!reply.IsSuccessStatusCode || reply.Content.Headers.ContentLength > maxBytes)
                return null;
            await using Stream body = await reply.Content.ReadAsStreamAsync(cancellation).ConfigureAwait(false);
            using var copy = new MemoryStream();
            var buffer = new byte[16384];
            int read;
            while ((read = await body.ReadAsync(buffer, cancellation).ConfigureAwait(false)) > 0)
            {
                // Checked before writing, so the copy never exceeds the limit: with maxBytes
                // 20000, 16384 bytes held and 4000 read make 20384, which gives null. Exactly
                // 20000 is accepted.
                if (copy.Length + read > maxBytes)
                    return null;
                copy.Write(buffer, 0, read);
            }
            return copy.ToArray();
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    public void Dispose() => _Client.Dispose();

    /// <summary>The pinned certificate's DER bytes; none for no pin; empty (trusting nothing) for a file that cannot be read.</summary>
    private static byte[]? LoadPinned(string file)
    {
        if (string.IsNullOrWhiteSpace(file))
            return null;
        try
        {
            using X509Certificate2 certificate = X509CertificateLoader.LoadCertificateFromFile(file);
            return certificate.RawData;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.Cryptography.CryptographicException)
        {
            // Empty rather than null, because null would fall back to the system's validation when
            // a pin was asked for.
            return Array.Empty<byte>();
        }
    }

    private static bool Matches(byte[] pinned, X509Certificate? presented, SslPolicyErrors errors)
    {
        if (pinned.Length == 0 || presented is null || (errors & SslPolicyErrors.RemoteCertificateNotAvailable) != 0)
            return false;
        // Chain and name errors are not consulted once a certificate is presented; byte equality
        // alone decides, so a renewed server certificate needs a new pinned file.
        return presented.GetRawCertData().AsSpan().SequenceEqual(pinned);
    }
}
