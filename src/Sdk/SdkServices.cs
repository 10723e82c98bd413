using Engine;

namespace Sdk;

/// <summary>
/// The SDK stand-ins of the running world. Each is made on first use as its desktop implementation over the world's
/// data folder and <see cref="Settings"/>; a host or a test sets any of them before start-up to replace it.
/// </summary>
public sealed class SdkServices
{
    private IRemoteConfigService? _RemoteConfig;
    private IPushMessaging? _Messaging;
    private IReachability? _Reachability;
    private IInAppReview? _Review;
    private IReviewCard? _ReviewCard;
    private IDevicePlugin? _DevicePlugin;
    private DeviceInfo? _Device;
    private ILocalNotifications? _Notifications;
    private IAnalyticsService? _Analytics;
    private ICrashReporter? _CrashReporter;
    private JsonLineJournal? _AnalyticsJournal;
    private IAttributionService? _Attribution;
    private IGameServices? _GameServices;
    private IGameServicesView? _GameServicesView;
    private PreferenceStore? _Preferences;
    private IAdNetwork? _AdNetwork;
    private IAdPresenter? _AdPresenter;
    private IConsentInformation? _Consent;
    private IConsentFormPresenter? _ConsentForm;
    private IAdVerification? _AdVerification;
    private IHeaderBidding? _HeaderBidding;

    /// <summary>The stand-ins of the current world.</summary>
    public static SdkServices Current => World.Current.State<SdkServices>();

    /// <summary>What the host set.</summary>
    public SdkSettings Settings { get; } = new();

    private static string DataPath => Application.PersistentDataPath;

    public IRemoteConfigService RemoteConfig
    {
        get => _RemoteConfig ??= LocalRemoteConfigService.ForDesktop(DataPath, Settings.RemoteConfigUrl, () => Clock.UtcNow);
        set => _RemoteConfig = value;
    }

    public IPushMessaging Messaging
    {
        get => _Messaging ??= new InboxPushMessaging(DataPath);
        set => _Messaging = value;
    }

    public IReachability Reachability
    {
        get => _Reachability ??= new NetworkReachability();
        set => _Reachability = value;
    }

    public IInAppReview Review
    {
        get => _Review ??= new DesktopInAppReview(DataPath, () => _ReviewCard, () => Clock.UtcNow);
        set => _Review = value;
    }

    /// <summary>Where the store's review card appears; none (the review flow is not shown) until the game puts its own in the window.</summary>
    public IReviewCard? ReviewCard
    {
        get => _ReviewCard;
        set => _ReviewCard = value;
    }

    public IDevicePlugin DevicePlugin
    {
        get => _DevicePlugin ??= new DesktopDevicePlugin(DataPath, preferences: Preferences);
        set => _DevicePlugin = value;
    }

    public DeviceInfo Device
    {
        get => _Device ??= DeviceInfo.ForThisMachine(Settings.GraphicsDeviceName);
        set => _Device = value;
    }

    public ILocalNotifications Notifications
    {
        get => _Notifications ??= new FileLocalNotifications(DataPath, Settings.LaunchNotificationPayload, () => Clock.UtcNow);
        set => _Notifications = value;
    }

    /// <summary>The file of every analytics line: events, user properties, consent, crash keys and exceptions.</summary>
    public JsonLineJournal AnalyticsJournal =>
        _AnalyticsJournal ??= new JsonLineJournal(
            Path.Combine(DataPath, LocalAnalyticsService.FolderName, LocalAnalyticsService.FileName), () => Clock.UtcNow);

    public IAnalyticsService Analytics
    {
        get => _Analytics ??= new LocalAnalyticsService(AnalyticsJournal);
        set => _Analytics = value;
    }

    public ICrashReporter CrashReporter
    {
        get => _CrashReporter ??= new LocalCrashReporter(Path.Combine(DataPath, LocalCrashReporter.FolderName), () => Clock.UtcNow, AnalyticsJournal);
        set => _CrashReporter = value;
    }

    public IAttributionService Attribution
    {
        get => _Attribution ??= new LocalAttributionService(
            Path.Combine(DataPath, LocalAttributionService.FolderName), () => Clock.UtcNow, World.Current.MainThread);
        set => _Attribution = value;
    }

    public IGameServices GameServices
    {
        get => _GameServices ??= new DesktopGameServices(Path.Combine(DataPath, DesktopGameServices.FolderName), () => Clock.UtcNow, () => GameServicesView);
        set => _GameServices = value;
    }

    /// <summary>Where the game services' achievements and leaderboard views appear; the game puts its own in the window.</summary>
    public IGameServicesView GameServicesView
    {
        get => _GameServicesView ??= new HeadlessGameServicesView();
        set => _GameServicesView = value;
    }

    /// <summary>The application's default preferences (the TCF strings of the consent form among them).</summary>
    public PreferenceStore Preferences
    {
        get => _Preferences ??= new PreferenceStore(DataPath);
        set => _Preferences = value;
    }

    /// <summary>The ads network: the stand-in, answering as "ad-network.json" in the data folder says.</summary>
    public IAdNetwork AdNetwork
    {
        get => _AdNetwork ??= new StandInAdNetwork(AdNetworkScript.Read(DataPath, message => Log.Warning(message)), () => AdPresenter);
        set => _AdNetwork = value;
    }

    /// <summary>Where the stand-in network's creatives appear; the game puts its own in the window.</summary>
    public IAdPresenter AdPresenter
    {
        get => _AdPresenter ??= new HeadlessAdPresenter();
        set => _AdPresenter = value;
    }

    public IConsentInformation Consent
    {
        get => _Consent ??= new LocalConsentInformation(Preferences, () => Settings.ConsentRequired, () => ConsentForm);
        set => _Consent = value;
    }

    /// <summary>Where the consent form appears; the game puts its own in the window.</summary>
    public IConsentFormPresenter ConsentForm
    {
        get => _ConsentForm ??= new HeadlessConsentForm();
        set => _ConsentForm = value;
    }

    public IAdVerification AdVerification
    {
        get => _AdVerification ??= new LocalAdVerification();
        set => _AdVerification = value;
    }

    public IHeaderBidding HeaderBidding
    {
        get => _HeaderBidding ??= new LocalHeaderBidding();
        set => _HeaderBidding = value;
    }
}
