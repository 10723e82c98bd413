using System.Globalization;
using Engine;
using Palvex.Flux;
using Sdk;

namespace Quenloft.Tilvara.Tests.App;

/// <summary>
/// A headless world with the shell's SDK stand-ins under the test's control: remote values that answer when told
/// (at once by default), a push platform that answers on the calling thread, a fixed network, device and catalogue.
/// </summary>
internal sealed class ShellWorld : IDisposable
{
    public ShellWorld(string? dataPath = null, DeviceInfo? device = null)
    {
        _Streaming = Directory.CreateTempSubdirectory("tilvara-streaming-").FullName;
        Host = new HeadlessHost(new HeadlessHostOptions { DataPath = dataPath, StreamingAssetsPath = _Streaming });
        Bundles = new TestBundles(Host.World).AddBundle(AssetBundleProvider.CategoriesBundle).AddBundle(Quenloft.Tilvara.UI.UISkin.BundleName);
        Remote.AnswerAtOnce(RemoteSourceResult.Of(new Dictionary<string, string>()));
        Host.Run(() =>
        {
            SdkServices sdk = SdkServices.Current;
            RemoteService = new LocalRemoteConfigService(Remote, () => Host.WallClock.UtcNow);
            sdk.RemoteConfig = RemoteService;
            Push = new InboxPushMessaging(Host.DataPath) { InlineDependencyCheck = true };
            sdk.Messaging = Push;
            sdk.Reachability = Reachability;
            sdk.Analytics = Analytics;
            sdk.Review = Review;
            sdk.GameServices = GameServices;
            sdk.Device = device ?? Devices.Large;
            sdk.DevicePlugin = new DesktopDevicePlugin(Host.DataPath, () => CultureInfo.GetCultureInfo("en-US"), () => "US");
            Ads = new Ads.TestAds();
        });
    }

    public HeadlessHost Host { get; }

    /// <summary>The ads network, creatives and consent form the world's ads use.</summary>
    public Ads.TestAds Ads { get; private set; } = null!;

    public World World => Host.World;

    public ManualRemoteConfigSource Remote { get; } = new();

    public LocalRemoteConfigService RemoteService { get; private set; } = null!;

    public InboxPushMessaging Push { get; private set; } = null!;

    public ManualReachability Reachability { get; } = new(ReachabilityStatus.Verified);

    public RecordingAnalyticsService Analytics { get; } = new();

    public DesktopInAppReview Review { get; } = new();

    public DesktopGameServices GameServices { get; } = new();

    private readonly string _Streaming;

    /// <summary>The bundles beside the world's program, empty but for the "categories" bundle.</summary>
    public TestBundles Bundles { get; }

    public CaptureLogSink Log => Host.LogCapture;

    /// <summary>From now on every fetch publishes <paramref name="values"/>.</summary>
    public void Publish(IReadOnlyDictionary<string, string> values) => Remote.AnswerAtOnce(RemoteSourceResult.Of(values));

    /// <summary>Loads the boot scene: start-up begins at the next frame.</summary>
    public void Boot() => Host.Run(() =>
    {
        GameScenes.Register();
        Scenes.LoadScene(GameScenes.Boot);
    });

    /// <summary>Boots and steps until the first screen is up.</summary>
    public void BootToGameScene(int maxFrames = 2000)
    {
        Boot();
        Assert.True(Host.StepUntil(() => GameStore.InstanceExists && GameStore.Instance!.GameStoreStarted, maxFrames), "start-up reaches the game scene");
    }

    public void Run(Action action) => Host.Run(action);

    public T Run<T>(Func<T> function)
    {
        T result = default!;
        Host.Run(() => result = function());
        return result;
    }

    public void Dispatch(IFluxEvent action) => Host.Run(() => Dispatcher.Dispatch(action));

    /// <summary>
    /// How many events the attribution service was sent: those of the milestone named <paramref name="milestone"/>
    /// (by its token), or every one for none.
    /// </summary>
    public int AttributionEvents(string? milestone = null) => Run(() =>
    {
        IReadOnlyList<AttributionEvent> sent = ((LocalAttributionService)SdkServices.Current.Attribution).Events;
        if (milestone is null)
            return sent.Count;
        var id = Enum.Parse<AdjustEventDef.EVENT_ID>(milestone);
        string token = AdjustManager.Instance.EventsDefinition.First(d => d.EventID == id).EventToken;
        return sent.Count(e => e.EventToken == token);
    });

    /// <summary>Log lines that contain <paramref name="text"/>.</summary>
    public int LinesWith(string text) => Log.Entries.Count(e => e.Message.Contains(text, StringComparison.Ordinal));

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(_Streaming, recursive: true); }
        catch (IOException) { }
    }
}

/// <summary>Machines of known capability.</summary>
internal static class Devices
{
    public static DeviceInfo WithMemory(int megabytes, string gpu = "llvmpipe (LLVM 15.0.7, 256 bits)", string cpu = "Intel(R) Core(TM) i7-8700 CPU @ 3.20GHz") => new()
    {
        SystemMemorySizeMb = megabytes,
        GraphicsDeviceName = gpu,
        ProcessorType = cpu,
        ProcessorCount = 8,
        DeviceModel = "X64 desktop",
        DeviceName = "test",
        OperatingSystem = "Linux",
    };

    /// <summary>8 GB: Very_High.</summary>
    public static readonly DeviceInfo Large = WithMemory(8000);
}
