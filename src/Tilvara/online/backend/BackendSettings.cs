using Engine;

namespace Palvex.GameServices;

/// <summary>
/// Where the game backend is and how it is reached, for the current world: its host (empty: no backend, every
/// request fails at once), the certificate file it is trusted by, and what carries the requests. None of it is logged.
/// </summary>
public sealed class BackendSettings
{
    /// <summary>The backend's host (and port), after "https://"; empty when the game has no backend.</summary>
    public string BackendHost = "";

    /// <summary>A certificate file (PEM or DER) the backend's certificate must equal; empty: the system's trust.</summary>
    public string CertificateFile = "";

    private IBackendTransport? _Transport;

    public static BackendSettings Current => World.Current.State<BackendSettings>();

    /// <summary>What sends the requests: HTTPS, pinned to <see cref="CertificateFile"/> when one is named.</summary>
    public IBackendTransport Transport
    {
        get => _Transport ??= new HttpBackendTransport(CertificateFile);
        set => _Transport = value;
    }

    public bool HasBackend => !string.IsNullOrWhiteSpace(BackendHost);
}
