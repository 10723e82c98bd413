using System.Collections;
using Engine;
using Palvex.Ads;
using Palvex.Analytics;
using Palvex.Essentials;
using Palvex.GameServices;
using Quenloft.Tilvara.Managers.UI;
using Quenloft.Tilvara.PlayGameServices;
using Quenloft.Tilvara.UI;
using Sdk;

namespace Quenloft.Tilvara;

public sealed partial class GameStore
{
    public const string ShowBannerRoutine = "ShowBanner";

    /// <summary>The application id the backend knows the game by.</summary>
    public const string BackendAppId = "TilvaraSolitaire";

    protected override void Start() => StartRoutine(StartStore());

    private IEnumerator StartStore()
    {
        TimesShownEndScreen = 0;
        ClassicBoardManager = new ClassicBoardManager();
        BigTilesBoardManager = new BigTilesBoardManager();
        DailyBoardManager = new DailyBoardManager();
        yield return null;

        _GameData = GameData.Load(Constants.Data.GameDataFileName);
        _DailyGoalData = DailyGoalData.Load(Constants.Data.DailyGoalDataFileName);
        _ConfigData = ConfigData.Load(Constants.Data.ConfigDataFileName);
        yield return Wait.Until(() => RemoteConfig.HasInstance);

        _ConfigData.Initialize();
        _DailyGoalData.Initialize();
        _GameData.Initialize();
        // A win whose end screen was never left (the game was killed there) still pays.
        if (_GameData.GrantOwedWinCoins() is > 0 and var owed)
            Log.Info($"[GameStore] {owed} coins of a win whose end screen was not left are granted.");
        if (_GameData.HasGPSLogin)
        {
            IGameServices services = SdkServices.Current.GameServices;
            services.Activate();
            services.Authenticate(ProcessAuthentication);
        }
        IsStoreReady = true;
        LocalizationBridge.ChangeLanguage(_ConfigData.LanguageCode);
        yield return Wait.Until(() => StatisticsTracker.HasInstance);

        TotalStars = StatisticsTracker.Instance.GetBoardStars();
    }

    /// <summary>Start-up is done and the game scene has loaded: the first screen, the waiting message, ad revenue, the backend, the board and the banner check.</summary>
    public void OnBoostrapSuccess()
    {
        UIManager ui = UIManager.Instance;
        ui.OnSceneChanged();
        bool tutorialFirst = RemoteConfig.Instance.OpenTutorialOnStart
            && !(UserManager.HasInstance && UserManager.Instance.HasPlayedTutorial);
        if (!tutorialFirst)
        {
            ui.QueuePush(ScreenIDs.HomeScreen, null, Constants.Screens.HomeScreen);
        }
        else
        {
            ui.QueuePopTo(ScreenIDs.GameScreen, false);
            ui.QueuePush(ScreenIDs.TutorialScreen, null, Constants.Screens.TutorialScreen);
            Log.Error("tutorial?");
            Palvex.Flux.Dispatcher.Dispatch(new PlayTutorial { IsFromOpenOnStart = true });
        }

        if (FirebaseHandler.Instance?.TakeWaitingParams() is { } openParams)
            StartRoutine(OnAppMessageReceived(openParams, 1f));

        if (AdsManager.Instance is { } ads)
            ads.OnUserLVTChanged.AddListener(OnUserLVTChanged);

        GameSettings settings = GameSettings.Current;
        BackendSettings backend = BackendSettings.Current;
        backend.BackendHost = settings.BackendHost;
        backend.CertificateFile = settings.BackendCertificateFile;
        GameServicesTracker.Initialize(NativeTools.GetLanguageCode(), NativeTools.GetUDIDCode(), BackendAppId,
            AppInfo.Version, settings.ProductHost, FirebaseHandler.Token);
        if (_OurGamesManager is not null)
            _OurGamesManager._GameName = settings.BackendGameKey;
        _OurGamesManager?.Initialize(Quenloft.Tilvara.UI.GameLanguages.Offered(_ConfigData?.LanguageCode), true, false, -1);

        if (!_GameBoard.IsAlive())
        {
            _GameBoardTemplate ??= GameBoardTemplate.Register();
            _GameBoard = Instantiate<GameBoard>(_GameBoardTemplate);
            if (_GameBoard is not null)
            {
                DontDestroyOnLoad(_GameBoard);
                _GameBoard.Screens = new GameScreens();
            }
            _GameBoard?.Init();
        }

        Routines.Start(ShowBannerRoutine, ShowBanner());
        GameStoreStarted = true;
    }

    /// <summary>Every 3 s and a frame: asks for a bottom banner when the remote rule allows it and none is showing or coming.</summary>
    private IEnumerator ShowBanner()
    {
        while (true)
        {
            if (StatisticsTracker.HasInstance && StatisticsTracker.Instance.StatsData is { } stats)
            {
                int wins = stats.GamesWon;
                if (RC_Ads_Ext.CanShowBanner(RemoteConfig.Ads, Players.Sessions, wins)
                    && !(_ConfigData?.AdsDisabled ?? false)
                    && AdsManager.Instance is { } ads
                    && ads.GetBannerState() is not (BannerState.Showing or BannerState.Requesting))
                    ads.RequestBanner(false);
                yield return Wait.Seconds(3f);
            }
            yield return null;
        }
    }

    /// <summary>After <paramref name="delay"/> seconds, acts on the parameters of a message that opened the game.</summary>
    public IEnumerator OnAppMessageReceived(IOpenParams? openParams, float delay)
    {
        if (delay > 0f)
            yield return Wait.Seconds(delay);
        switch (openParams)
        {
            case ChallengeParams:
                Sdk.Analytics.AnalyticsService.LogEvent("PlayedDailyChallengeFromMessage");
                break;
            case OfferParams offer:
                Log.Error($"I Got an offer Shuffles: {offer.QuantityShuffle} Hints: {offer.QuantityHint} Coins: {offer.QuantityCoins}");
                if (offer.QuantityShuffle > 0 || offer.QuantityHint > 0 || offer.QuantityCoins > 0)
                {
                    EmitChanges(new ReceivePushRewards
                    {
                        HintAmount = offer.QuantityHint,
                        ShuffleAmount = offer.QuantityShuffle,
                        CoinAmount = offer.QuantityCoins,
                    });
                }
                break;
        }
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused)
        {
            _LastPause = Clock.Now.Ticks;
            _GameData?.Save();
            return;
        }
        if (_ConfigData is null || !RemoteConfig.HasInstance || RemoteConfig.AppOpenAdSettings is not { } settings || _ConfigData.AdsDisabled)
            return;
        // A gain with no loss before it (the first focus event of a run) is no return from the background.
        if (_LastPause > 0
            && RC_OpenAds_Ext.CanShowBackgroundAOAD(settings, Players.Sessions)
            && AppOpenAdvert.State == AppOpenAdState.Ready
            && Clock.Now.Ticks - _LastPause > 3 * _TicksPerMinute)
            this.DelayedInvoke(AppOpenAdvert.Show, 0.5f);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            _GameData?.Save();
    }

    /// <summary>Saves the wallet as the application quits; quitting on a win's end screen is a way out too, and grants its coins.</summary>
    public void SaveOnQuit()
    {
        if (_GameData is null)
            return;
        if (_GameData.GrantOwedWinCoins() == 0)
            _GameData.Save();
    }

    /// <summary>Hands a change of the lifetime ad value on to the push handler, analytics and attribution.</summary>
    public void OnUserLVTChanged(UserLVTChangedData data)
    {
        FirebaseHandler.Instance?.SetUserPropertyLVT(data.LVT);
        AnalyticsManager.LogLVT(data.source.ToString(), data.currency, data.precision, data.ammount);
        AnalyticsManager.LogLVTFirebase(data.ammount, data.currency, data.precisionInt, data.adUnit, data.network ?? "");
        Log.Error("Reporting adjust");
        Quenloft.AdjustManager.LogRevenue(data.ammount, data.currency, "admob_sdk");
    }

    /// <summary>The game services' sign-in answer: on success the cloud save is loaded.</summary>
    public void ProcessAuthentication(SignInStatus status)
    {
        Log.Error($"login status:{status}");
        if (status != SignInStatus.Success)
        {
            Log.Info($"Didnt logged because of {status}");
            return;
        }
        Log.Info("Using Play services");
        IPlayServicesSaveData.Instance.LoadData();
    }

    // ---- debug operations ----

    /// <summary>Adds hints, shuffles or coins.</summary>
    public void AddHelp(RewardType type, int value)
    {
        switch (type)
        {
            case RewardType.None:
                return;
            case RewardType.Hint or RewardType.Shuffle or RewardType.Coins:
                Palvex.Flux.Dispatcher.Dispatch(new UsedPremium { PremiumType = type, RewardedAmount = value, PrevAmount = 0 });
                return;
            default:
                throw new ArgumentOutOfRangeException(nameof(type), type, null);
        }
    }

    /// <summary>Acts at once on an offer of 5 hints, 1 shuffle and 100 coins, each when asked.</summary>
    public void FakeMessage(bool hint, bool shuffle, bool coin) =>
        StartRoutine(OnAppMessageReceived(new OfferParams
        {
            QuantityHint = hint ? 5 : 0,
            QuantityShuffle = shuffle ? 1 : 0,
            QuantityCoins = coin ? 100 : 0,
        }, 0f));

    public void UnlockBackground(int index) => _GameData.UnlockBackground(index);

    public void UnlockTileTheme(int index) => _GameData.UnlockTiles(index);

    /// <summary>Unlocks every background and tile theme.</summary>
    public void UnlockAll()
    {
        for (int i = 0; i < BackgroundsTheme.Count; i++)
            _GameData.UnlockBackground(i);
        for (int i = 0; i < TilesTheme.Count; i++)
            _GameData.UnlockTiles(i);
    }

    public void ShowReview() => InAppReviewHelper.StartReview();

    /// <summary>Keeps one randomly chosen level of a daily-goal pool and drops the rest.</summary>
    public void ClearAvailableLevels(int index)
    {
        if (_DailyGoalData.AvailableLevels is not { } pools || !pools.TryGetValue(index, out DailyGoalLevelIds? pool) || pool?.ID is not { Count: > 0 } ids)
            return;
        int kept = ids[Rand.Range(0, ids.Count)];
        ids.Clear();
        ids.Add(kept);
        _DailyGoalData.Save();
    }
}
