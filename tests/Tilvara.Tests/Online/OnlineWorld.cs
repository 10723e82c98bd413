using Engine;
using LocalBackend;
using Palvex.GameServices;

namespace Quenloft.Tilvara.Tests.Online;

/// <summary>The local backend over TLS, started once for a test class.</summary>
public sealed class BackendFixture : IAsyncLifetime
{
    public LocalBackendServer Server { get; private set; } = null!;

    public async Task InitializeAsync() => Server = await LocalBackendServer.StartAsync(new BackendOptions { SessionValidForSec = 7200 });

    public async Task DisposeAsync() => await Server.DisposeAsync();
}

/// <summary>
/// A headless world whose backend client talks to a local backend over TLS, trusting only its certificate. Frames
/// are stepped by hand; while an exchange is on the wire a step waits for it (the backend's answer is real I/O).
/// </summary>
internal sealed class OnlineWorld : IDisposable
{
    public const string AppVersion = "1.0.0";

    public OnlineWorld(LocalBackendServer? server, string? host = null, string? certificate = null, string? dataPath = null)
    {
        Host = new HeadlessHost(new HeadlessHostOptions { DataPath = dataPath });
        Server = server;
        Host.Run(() =>
        {
            GameSettings settings = new()
            {
                BackendHost = host ?? server?.Host ?? "",
                BackendCertificateFile = certificate ?? server?.CertificateFile ?? "",
            };
            GameSettings.Use(settings);
            BackendSettings backend = BackendSettings.Current;
            backend.BackendHost = settings.BackendHost;
            backend.CertificateFile = settings.BackendCertificateFile;
        });
    }

    public HeadlessHost Host { get; }

    /// <summary>Set by a test whose backend will not answer: exchanges are then not waited out in real time.</summary>
    public bool ExpectHang { get; set; }

    public LocalBackendServer? Server { get; }

    public void Start(string pushToken = "", string appVersion = AppVersion) => Run(() =>
        GameServicesTracker.Initialize("en", "device-1", GameStore.BackendAppId, appVersion, "tilvara.test", pushToken));

    public NetworkManager Network => Run(() => GameServicesTracker.Network!);

    public ServicePersistentData ServiceData => Network.ServiceData;

    /// <summary>Queues <paramref name="request"/> and steps until its callback ran; fails past <paramref name="maxSeconds"/> of frame time.</summary>
    public T Send<T>(T request, float maxSeconds = 20f) where T : IServiceRequest
    {
        bool done = false;
        Run(() => GameServicesTracker.GetService(request, _ => done = true));
        Assert.True(StepUntil(() => done, maxSeconds), "the request completes");
        return request;
    }

    /// <summary>Steps frames until <paramref name="condition"/> holds, waiting out each exchange on the wire unless it hangs.</summary>
    public bool StepUntil(Func<bool> condition, float maxSeconds = 20f)
    {
        int frames = (int)(maxSeconds * 60);
        Task? waited = null;
        for (int i = 0; i < frames; i++)
        {
            Host.Step();
            // Each exchange is waited for once, long enough for a loaded machine; when a test expects a hang, only
            // briefly, so that the exchange runs into its time-out on the frame clock.
            if (Run(() => GameServicesTracker.Network?.PendingExchange ?? Palvex.OurGames.OurGamesManager.Instance?.PendingDownload) is { } exchange && exchange != waited)
            {
                exchange.Wait(ExpectHang ? TimeSpan.FromMilliseconds(300) : TimeSpan.FromSeconds(20));
                waited = exchange;
            }
            if (condition())
                return true;
        }
        return false;
    }

    /// <summary>A more-games manager on its own object, initialised as the game does it (a list fetch at once, no icon pre-fetch).</summary>
    public Palvex.OurGames.OurGamesManager StartMoreGames(string language = "pt") => Run(() =>
    {
        var manager = new GameObject("OurGamesManager").AddComponent<Palvex.OurGames.OurGamesManager>();
        manager._GameName = " tilvara ";
        manager.Initialize(language, true, false, -1);
        return manager;
    });

    public void Run(Action action) => Host.Run(action);

    public T Run<T>(Func<T> function)
    {
        T result = default!;
        Host.Run(() => result = function());
        return result;
    }

    public void Dispose() => Host.Dispose();
}
