using System.Collections;
using System.Globalization;
using Engine;
using Palvex.Ads;
using Palvex.Analytics;
using Palvex.Essentials;
using Quenloft.Tilvara.Managers.UI;

namespace Quenloft.Tilvara;

/// <summary>
/// The one component of the boot scene: it brings every manager up in a fixed order, each step waiting for what the
/// next one needs, then loads "GameScene" while the loading bar follows the load and, on a cold start, an app-open
/// ad may show. No step stops on a failure of a service: each wait ends on its condition or on a time-out.
/// </summary>
public sealed class Bootstrapper : Component
{
    public const string GameSceneName = "GameScene";
    public const string StartRoutineName = "StartBootstrap";
    public const string LoadRoutineName = "LoadAsynchronously";

    /// <summary>Seconds since launch the push platform may take before start-up goes on without it.</summary>
    public const float FirebaseTimeout = 4f;

    /// <summary>Seconds, counted from the remote configuration's creation, that start-up waits for remote data.</summary>
    public const float RemoteWait = 2f;

    public LoadingBar? _LoadingBar;
    public Template? _FirebaseHandler;
    public AnalyticsManager _AnalyticsManager = AnalyticsManager.Load();
    public Template? _AdsManager;
    public Template? _RemoteConfig;
    public Template? _UIManager;
    public Template? _GameStore;
    public Template? _UserManager;
    public Template? _ABManagerTemplate;
    public Template? _AdjustManager;
    public Template? _LocalizationManager;
    public Template? _PushManager;
    public Template? _AmazonManager;
    public Template? _PubMaticManager;
    public List<BootParticles?> _Particles = new();
    public Quenloft.QualityManager? _QualityManager;
    public Template? _AppHarbrManager;

    private float _TimeSinceFirebaseInit;
    private ConfigData? _ConfigData;

    /// <summary>The bar that follows the load.</summary>
    public LoadingBar? LoadingBar
    {
        get => _LoadingBar;
        set => _LoadingBar = value;
    }

    protected override void Start()
    {
        _ConfigData = ConfigData.Load(Constants.Data.ConfigDataFileName);
        Routines.Start(StartRoutineName, StartBootstrap());
    }

    private static float SinceLaunch => Time.RealtimeSinceStartup;

    // The steps wait for nothing but the next frame, so their frames run back to back; the waits on time or on a
    // service keep the frame rate. Either way each step still runs a frame after the one before.
    private IEnumerator StartBootstrap()
    {
        Time.BackToBack = true;
        yield return Steps();
        Time.BackToBack = false;
    }

    private static IEnumerator Paced(object wait)
    {
        Time.BackToBack = false;
        yield return wait;
        Time.BackToBack = true;
    }

    private IEnumerator Steps()
    {
        // 1. Analytics, the reachability checker, the quality manager.
        _AnalyticsManager.Initialize();
        InternetChecker.Create();
        yield return Wait.Until(() => Quenloft.QualityManager.HasInstance);

        // 2. The quality level.
        Quenloft.QualityManager quality = _QualityManager.IsAlive() ? _QualityManager! : Quenloft.QualityManager.Instance;
        quality.Init();
        yield return Wait.Until(() => quality.QualityLevel != Quenloft.QualityLevel.None);

        // 3. Effects and frame rate by the level; the asset-bundle manager.
        if (quality.QualityLevel <= Quenloft.QualityLevel.Low)
        {
            foreach (BootParticles? particles in _Particles)
            {
                if (particles.IsAlive())
                    particles!.Stop();
            }
        }
        Time.TargetFrameRate = quality.QualityLevel is Quenloft.QualityLevel.Medium or Quenloft.QualityLevel.High ? 60 : 40;
        Create(_ABManagerTemplate);
        yield return Wait.Until(() => AssetBundleManager.HasInstance);

        // 4.
        yield return Wait.Until(() => AssetBundleManager.Instance.Initialized);
        if (RequiredBundles.FindUnusable(AssetBundleManager.Instance) is { } unusable)
        {
            Log.Error($"[Bootstrap] Tilvara cannot start: its bundle \"{unusable}\" is missing or damaged. Installing the game again mends it.");
            var notice = new GameObject("StartFailure").AddComponent<StartFailureNotice>();
            notice.Lines = ["Tilvara cannot start:", $"its bundle \"{unusable}\" is missing or damaged.", "Installing the game again mends it."];
            yield break;
        }

        // 5. The state store; its own start runs beside this routine.
        Create(_GameStore);
        yield return null;

        // 6. The localization manager, the user manager and the push handler.
        Create(_LocalizationManager);
        Create(_UserManager);
        FirebaseHandler? push = Create(_FirebaseHandler)?.GetComponent<FirebaseHandler>();
        if (push is not null)
            push.Enabled = true;
        // The wait leaves the main thread idle: the pictures home opens with are decoded meanwhile.
        UI.FirstScreenArt.Prepare(_ConfigData?.CurBgTheme ?? 0);
        yield return Paced(Wait.Seconds(0.5f));

        // 7. The push platform, until it is up or 4 s have passed since launch.
        push?.Initialize();
        yield return Paced(Wait.Until(() => push is null || push.State != FirebaseStateType.Loading || SinceLaunch >= FirebaseTimeout));

        // 8. The remote configuration.
        Log.Info("[Bootstrap] Firebase result: " + (push?.State ?? FirebaseStateType.Loading));
        RemoteConfig remote = Create(_RemoteConfig)?.GetComponent<RemoteConfig>() ?? RemoteConfig.Instance;
        remote.Init();
        _TimeSinceFirebaseInit = SinceLaunch;
        yield return null;

        // 9. A fixed wait for the remote data: data that arrives meanwhile does not end it early.
        if (!remote.DataFetched)
        {
            float wait = Math.Min(_TimeSinceFirebaseInit + RemoteWait - SinceLaunch, RemoteWait);
            if (wait > 0f)
                yield return Paced(Wait.SecondsRealtime(wait));
        }
        else
        {
            yield return null;
        }

        // 10 and 11. The header-bidding wrappers, when the remote ads settings switch them on.
        RC_Ads? ads = RemoteConfig.Ads;
        if (ads?.enable_amazon_sdk == true)
        {
            AmazonManager? amazon = Create(_AmazonManager)?.GetComponent<AmazonManager>();
            yield return null;
            amazon?.SetIsAvailable(ads.enable_amazon_sdk);
            if (amazon?.IsAvailable() == true)
                amazon.Initialize();
        }
        yield return null;
        if (ads?.enable_pubmatic_sdk == true)
        {
            PubMaticManager? pubMatic = Create(_PubMaticManager)?.GetComponent<PubMaticManager>();
            yield return null;
            pubMatic?.SetIsAvailable(ads.enable_pubmatic_sdk);
            if (pubMatic?.IsAvailable() == true)
                pubMatic.Initialize();
        }
        yield return null;

        // 12. The ad-quality wrapper, when the remote settings switch it on.
        if (RemoteConfig.AppHarbr is { is_active: true } harbr)
        {
            Create(_AppHarbrManager)?.GetComponent<AppHarbrManager>()?.Initialize(
                new AppHarbrManager.AppHarbrInitParams(harbr.report_incidents, harbr.report_blocks, harbr.interstitial_time_limit, harbr.mute_sounds),
                watchBanners: true, watchInter: true);
        }
        yield return null;

        // 13.
        yield return null;

        // 14. The ads manager.
        AdsManager? adsManager = Create(_AdsManager)?.GetComponent<AdsManager>();
        if (adsManager is not null)
            adsManager.Enabled = true;
        yield return null;

        // 15. The ads, then the ad counters and the statistics.
        RC_CMPConsent? consent = RemoteConfig.CMPConsent;
        int sessions = Players.Sessions;
        adsManager?.Initialize(RemoteConfig.GetAdCascade(),
            consent is { enabled: true } && InternetChecker.IsVerified,
            consent?.time_since_last_popup_minutes ?? 0,
            (int)AdsManager.MEDIATOR.ADMOB,
            300,
            true,
            false,
            true,
            RC_OpenAds_Ext.CanShowColdStartAOAD(RemoteConfig.AppOpenAdSettings, sessions),
            _ConfigData is { HasInitialized: true, AdsDisabled: true });
        BannersManager.Instance.Initialize();
        InterstitialManager.Instance.Initialize();
        RewardedManager.Instance.Initialize();
        _ = StatisticsTracker.Instance;
        yield return null;

        // 16. The screen manager, once its root canvas exists.
        Create(_UIManager);
        yield return Wait.Until(() => UIManager.HasInstance && UIManager.Instance.RootCanvas.IsAlive());

        // 17. Attribution.
        AdjustManager? attribution = Create(_AdjustManager)?.GetComponent<AdjustManager>();
        attribution?.Initialize();
        yield return null;

        // 18. The reminder notification, then the game scene.
        LocalPushManager? reminder = Create(_PushManager)?.GetComponent<LocalPushManager>();
        reminder?.Init();
        Log.Info("[Bootstrap] Completed successfully!");
        StartRoutine(WaitForRemote(remote));
        AddCallendars();
        yield return Routines.Start(LoadRoutineName, LoadAsynchronously(GameSceneName));
    }

    /// <summary>Hands the ad cascade to the ads manager once the remote data or a held cascade is there.</summary>
    private IEnumerator WaitForRemote(RemoteConfig remote)
    {
        yield return Wait.Until(() => remote.DataFetched || !string.IsNullOrEmpty(remote.AdsCascade));
        AdsManager.Instance?.UpdateAdCascade(RemoteConfig.GetAdCascade());
    }

    private IEnumerator LoadAsynchronously(string sceneName)
    {
        // Stays registered: the boot scene is unloaded by this very load, before the listener hears of it.
        Scenes.SceneLoaded += OnSceneLoaded;
        SceneLoadOperation operation = Scenes.LoadSceneAsync(sceneName);

        bool adsDisabled = GameStore.InstanceExists && GameStore.Instance!.ConfigData is { AdsDisabled: true };
        if (!adsDisabled && RC_OpenAds_Ext.CanShowColdStartAOAD(RemoteConfig.AppOpenAdSettings, Players.Sessions))
        {
            Time.BackToBack = false;
            float openStart = SinceLaunch;
            int timeout = (RemoteConfig.AppOpenAdSettings ?? RC_OpenAds.GetDefault()).SplashTimeout;
            // A format that failed its walk brings no ad before its next walk, long after the time-out: no reason to wait it out.
            while (AppOpenAdvert.State is not (AppOpenAdState.Ready or AppOpenAdState.Failed) && SinceLaunch - openStart < timeout)
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, "state {0} opentime:{1}", AppOpenAdvert.State, openStart));
                yield return null;
            }
            if (AppOpenAdvert.State == AppOpenAdState.Ready)
            {
                AppOpenAdvert.Show();
                yield return null;
                while (AppOpenAdvert.State == AppOpenAdState.Showing)
                    yield return null;
            }
            Time.BackToBack = true;
        }

        while (!operation.IsDone)
        {
            if (_LoadingBar.IsAlive())
                _LoadingBar!.FillAmount = Math.Clamp(operation.Progress / 0.9f, 0f, 1f);
            yield return null;
        }
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (scene.Name != GameSceneName)
            return;
        Log.Info("[Bootstrap] Scene loaded: " + scene.Name);
        if (GameStore.InstanceExists)
            GameStore.Instance!.OnBoostrapSuccess();
    }

    /// <summary>Makes the calendar systems the game's languages use ready before the first date is shown.</summary>
    private static void AddCallendars()
    {
        _ = new GregorianCalendar();
        _ = new PersianCalendar();
        _ = new UmAlQuraCalendar();
        _ = new ThaiBuddhistCalendar();
    }

    private static GameObject? Create(Template? template) => template is null ? null : Instantiate(template);
}
