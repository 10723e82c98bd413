using System.Collections;
using System.Globalization;
using Engine;
using Palvex.Flux;
using Palvex.Localization;
using Quenloft.Tilvara.Managers.UI;
using Quenloft.Tilvara.PlayGameServices;
using Sdk;
using static Palvex.Analytics.AnalyticsManager;

namespace Quenloft.Tilvara.UI;

/// <summary>
/// Shows and changes the player's settings, and leads to the theme choosers, the languages, the store, the
/// tutorial, the other games, the rating screen, the maker's pages and the game-services sign-in. Every change is a
/// <see cref="ChangeSetting"/> that the store applies and saves; the screen only draws. It also offers to bring back
/// statistics that an earlier version of the game left in the data folder.
/// </summary>
public sealed class UISettingsScreenContent : AUIWindowContent
{
    public const string ToggleParameter = "Toggle_ON";
    internal const string SetButtonsRoutine = "SetButtons";
    internal const string SearchRoutine = "SearchForLostData";
    internal const string FixRoutine = "fix";

    private static readonly int _ToggleOn = Animator.StringToHash(ToggleParameter);

    public Label? _CoinsTxt;
    public Label? _LanguageTxt;
    public Label? _Version;
    public Label? _GoogleTxt;
    public Image? _TileImage;
    public Image? _BgImage;
    public Label? _MusicTxt;
    public Label? _TileAnimationTxt;
    public Animator? _SoundAnimator;
    public Animator? _AutoZoomAnimator;
    public Animator? _HighlightTilesAnimator;
    public Animator? _ShowTimeGoalsAnimator;
    public Animator? _MismatchAnimationAnimator;
    public GameObject? _GooglePlayBtn;
    public GameObject? _OurGamesBtn;
    public GameObject? _PrivacySettingsBtn;
    public GameObject? _FixGameLostIssue;

    private readonly string[] _MusicsNames = { "Oriental", "Zen", "Mystery", "OFF" };
    private readonly string[] _TileAnimationNames = { "Long", "Short", "OFF" };

    private ConfigData Config => (_Store ?? GameStore.Instance!).ConfigData;

    // ---- screen operations ----

    public override void OnPush(UIScreen.Data? data) => Show();

    public override void OnRefresh() => Show();

    public override void OnPop()
    {
    }

    public override void OnFocus()
    {
    }

    public override void OnFocusLost()
    {
    }

    /// <summary>Draws the buttons that depend on the player and the network, the labels and the previews; then the toggles, and looks for lost statistics.</summary>
    public void Show()
    {
        _PrivacySettingsBtn?.SetActive(RemoteConfig.CMPConsent is { enabled: true } && PrivacyOptionsRequired());
        var wallet = (_Store ?? GameStore.Instance!).GameData;
        _GooglePlayBtn?.SetActive(!wallet.HasGPSLogin);
        _OurGamesBtn?.SetActive(InternetChecker.IsVerified);
        ScreenText.SetLiteral(_CoinsTxt, wallet.CurrentCoins.ToString(CultureInfo.InvariantCulture));
        ShowPreviews();
        ScreenText.SetLiteral(_Version, AppInfo.Version);
        ScreenText.SetLiteral(_LanguageTxt, GameLanguages.NameOf(Config.LanguageCode), FontKeyEnum.MEDIUM);
        Routines.Kill(SetButtonsRoutine);
        Routines.Start(SetButtonsRoutine, SetButtons());
        Routines.Start(SearchRoutine, SearchForLostData());
        ScreenText.Set(_GoogleTxt, "GPS_LOGIN");
    }

    // ---- navigation ----

    public void OnBack() => ScreenMoves.Back();

    public void OpenTiles() => Replace(BUTTON.CHANGE_TILES, ScreenIDs.TilesScreen, "Settings_Tiles");

    public void OpenBackgrounds() => Replace(BUTTON.CHANGE_BACKGROUNDS, ScreenIDs.BackgroundsScreen, "Settings_Background");

    public void OpenStore() => Replace(BUTTON.STORE, ScreenIDs.StoreScreen, "StoreScreen");

    public void OpenLanguage() => Replace(BUTTON.LANGUAGE, ScreenIDs.LanguageScreen, "LanguageScreen");

    public void OpenMoreGames()
    {
        Replace(BUTTON.MORE_GAMES, ScreenIDs.MoreGamesScreen, "More_Games");
        Achievements.UnlockAchievement(AchievementsName.acv_gamer);
    }

    /// <summary>Closes the settings and the screen below, then opens the tutorial.</summary>
    public void HowtoPlay()
    {
        ClickSound.Play();
        Instance.LogButtonClick(BUTTON.HOW_TO_PLAY);
        var manager = UIManager.Instance;
        manager.QueuePop(null, isBack: true);
        manager.QueuePop(null, isBack: false);
        manager.QueuePush(ScreenIDs.TutorialScreen, null, "Tutorial");
        Dispatcher.Dispatch(new PlayTutorial { IsFromOpenOnStart = false });
    }

    /// <summary>The rating screen over the settings.</summary>
    public void OpenAppRater()
    {
        ClickSound.Play();
        UIManager.Instance.QueuePush(ScreenIDs.AppRater, null, "AppRaterScreen");
    }

    // ---- links ----

    public void OnPrivacy()
    {
        ClickSound.Play();
        Instance.LogButtonClick(BUTTON.PRIVACY_POLICY);
        OutsideLinks.Open(OutsideLinks.WebPage(OutsideLinks.PrivacyPath, Config.LanguageCode));
    }

    public void OnTerms()
    {
        ClickSound.Play();
        Instance.LogButtonClick(BUTTON.TERMS);
        OutsideLinks.Open(OutsideLinks.WebPage(OutsideLinks.TermsPath, Config.LanguageCode));
    }

    /// <summary>A mail to the support address naming the platform and version, with the device described in its body.</summary>
    public void OnContactUs()
    {
        Instance.LogButtonClick(BUTTON.CONTACT_US);
        var subject = string.Format(CultureInfo.InvariantCulture, "Tilvara - Platform:{0} - Version: {1}", AppInfo.AppPlatform, AppInfo.Version);
        OutsideLinks.Open(OutsideLinks.SupportMail(subject, AppInfo.SystemInfo));
    }

    public void OpenPrivacySettings() => Palvex.Ads.AdsManager.Instance?.ShowPrivacyOptionsForm("settings", (_, _) => { });

    // ---- the rating panel's answers ----

    public void OnClosed() => Instance.LogAppRater(APPRATER.CLOSED, 0);

    public void OnStarsGiven(int stars) => Instance.LogAppRater(APPRATER.STARS, stars);

    public void OnStoreOpen()
    {
        Instance.LogAppRater(APPRATER.OPEN_STORE, 0);
        OutsideLinks.OpenWebOnly(AppInfo.AppID);
    }

    // ---- game services ----

    /// <summary>Signs in to the game services: the silent sign-in first, then the interactive one; a success loads the cloud save.</summary>
    public void GooglePlayLogin()
    {
        if (!(_Store ?? GameStore.Instance!).HasInternet())
        {
            var data = new UIScreen.Data(1);
            data.Add("messageType", GeneralMessageType.NoInternet);
            UIManager.Instance.QueuePush(ScreenIDs.GenericMessage, data, "GenericMessage");
            return;
        }
        LogEvent("PGS_signin_click");
        var services = SdkServices.Current.GameServices;
        services.Activate();
        services.Authenticate(status =>
        {
            if (status == SignInStatus.Success)
            {
                Log.Error("Using Play services");
                LogEvent("PGS_signin_success");
                SignedIn();
                return;
            }
            Log.Error($"Didnt logged because of {status}");
            LogEvent("PGS_signin_" + status);
            services.ManuallyAuthenticate(second =>
            {
                if (second == SignInStatus.Success)
                {
                    Log.Error("Using Play services");
                    // The code is for a server exchange this game does not make.
                    services.RequestServerSideAccess(true, _ => { });
                    SignedIn();
                }
                else
                {
                    Log.Error($"Didnt logged because of {second}");
                }
            });
        });
    }

    private void SignedIn()
    {
        IPlayServicesSaveData.Instance.LoadData();
        (_Store ?? GameStore.Instance!).GameData.SetGPSLogin();
        if (this.IsAlive())
            _GooglePlayBtn?.SetActive(false);
    }

    // ---- cyclers and toggles ----

    /// <summary>Steps the music by <paramref name="value"/>, wrapping to the other end, and plays it (the last id is silence).</summary>
    public void OnMusicButtonClicked(int value)
    {
        ClickSound.Play();
        var id = Wrap(Config.MusicID + value, _MusicsNames.Length - 1);
        Config.MusicID = id;
        Dispatcher.Dispatch(new ChangeSetting { Setting = SettingType.Music, Value = true, ID = id });
        ShowMusic();
        AudioPlayer.Instance.PlayBGMusic();
    }

    /// <summary>Steps the tile animation by <paramref name="value"/>, wrapping to the other end.</summary>
    public void OnTileAnimationClicked(int value)
    {
        ClickSound.Play();
        var id = Wrap(Config.TileAnimationID + value, _TileAnimationNames.Length - 1);
        Config.TileAnimationID = id;
        Dispatcher.Dispatch(new ChangeSetting { Setting = SettingType.TileAnimation, Value = true, ID = id });
        ShowTileAnimation();
    }

    public void OnSoundButtonClicked() => Toggle(Config.Sound, _SoundAnimator, SettingType.Sound);

    public void OnAutoZoomButtonClicked() => Toggle(Config.AutoZoom, _AutoZoomAnimator, SettingType.AutoZoom);

    public void OnShowGoalButtonClicked() => Toggle(Config.ShowGoal, _ShowTimeGoalsAnimator, SettingType.ShowGoal);

    public void OnHighTilesButtonClicked() => Toggle(Config.HighlightTiles, _HighlightTilesAnimator, SettingType.HighlightTiles);

    public void OnMismatchAnimationButtonClicked() => Toggle(Config.MisMatchAnimation, _MismatchAnimationAnimator, SettingType.MissMatchAnimation);

    // ---- the old statistics ----

    /// <summary>Merges the old statistics back into the current ones and hides the offer.</summary>
    public void FixOldStats(StatisticsData record)
    {
        Log.Error("Fixing issues");
        if (StatisticsTracker.HasInstance && StatisticsTracker.Instance.StatsData is { } stats && record.Statistics is { } old)
            Routines.Start(FixRoutine, FixAndSave(stats, old));
        _FixGameLostIssue?.SetActive(false);
    }

    private static IEnumerator FixAndSave(StatsData stats, BoardStatistics old)
    {
        yield return stats.FixFromOldStats(old);
        stats.Save();
    }

    private IEnumerator SearchForLostData()
    {
        var record = LostStatistics.Find(out var rawText);
        yield return null;
        Log.Error($"is staticsdata null? {record is null}");
        if (record is null)
        {
            _FixGameLostIssue?.SetActive(false);
            yield break;
        }
        Log.Error($"is staticsdata has error? {rawText.Length > 0}");
        if (rawText.Length > 0 && !LostStatistics.Rebuild(rawText, record))
            yield break;
        if (rawText.Length > 0)
        {
            var text = rawText;
            Invoke(() => LostStatistics.WriteBack(record, text), 0.1f);
        }
        Log.Error($"is staticsdata count: {record.Statistics?.Count ?? 0} stats count:{StatisticsTracker.Instance.StatsData?.Satistics.Count ?? 0}");
        OfferFix(record);
        yield return null;
    }

    private void OfferFix(StatisticsData record)
    {
        if (_FixGameLostIssue is null)
            return;
        var show = LostStatistics.HoldsMore(record);
        _FixGameLostIssue.SetActive(show);
        if (show && _FixGameLostIssue.GetComponentInChildren<Button>() is { } button)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() => FixOldStats(record));
        }
    }

    // ---- drawing ----

    private IEnumerator SetButtons()
    {
        while (_SoundAnimator is not null && !_SoundAnimator.GameObject.ActiveInHierarchy)
            yield return null;
        // A damaged file or a restored save can hold an id the lists do not have: the first entry shows, and is saved.
        if (Config.MusicID < 0 || Config.MusicID >= _MusicsNames.Length)
        {
            Config.MusicID = 0;
            Dispatcher.Dispatch(new ChangeSetting { Setting = SettingType.Music, Value = true, ID = 0 });
        }
        ShowMusic();
        if (Config.TileAnimationID > 2)
        {
            Config.TileAnimationID = 2;
            Dispatcher.Dispatch(new ChangeSetting { Setting = SettingType.TileAnimation, Value = true, ID = 2 });
        }
        else if (Config.TileAnimationID < 0)
        {
            Config.TileAnimationID = 0;
            Dispatcher.Dispatch(new ChangeSetting { Setting = SettingType.TileAnimation, Value = true, ID = 0 });
        }
        ShowTileAnimation();
        _SoundAnimator?.SetBool(_ToggleOn, Config.Sound);
        _AutoZoomAnimator?.SetBool(_ToggleOn, Config.AutoZoom);
        _HighlightTilesAnimator?.SetBool(_ToggleOn, Config.HighlightTiles);
        _ShowTimeGoalsAnimator?.SetBool(_ToggleOn, Config.ShowGoal);
        _MismatchAnimationAnimator?.SetBool(_ToggleOn, Config.MisMatchAnimation);
    }

    private void ShowMusic() => ShowName(_MusicTxt, _MusicsNames, Config.MusicID);

    private void ShowTileAnimation() => ShowName(_TileAnimationTxt, _TileAnimationNames, Config.TileAnimationID);

    // The last name of each list is "OFF", the only one translated.
    private static void ShowName(Label? label, string[] names, int id)
    {
        var index = id >= 0 && id < names.Length ? id : 0;
        if (index == names.Length - 1)
            ScreenText.Set(label, names[index]);
        else
            ScreenText.SetLiteral(label, names[index]);
    }

    private void ShowPreviews()
    {
        var store = _Store ?? GameStore.Instance!;
        if (_TileImage is not null)
            _TileImage.Sprite = ThemePreviews.Tiles(store, Config.CurTileBgTheme);
        if (_BgImage is not null)
            _BgImage.Sprite = ThemePreviews.Background(store, Config.CurBgTheme);
    }

    private static void Toggle(bool current, Animator? animator, SettingType setting)
    {
        ClickSound.Play();
        animator?.SetBool(_ToggleOn, !current);
        Dispatcher.Dispatch(new ChangeSetting { Setting = setting, Value = !current, ID = 0 });
    }

    // One step past either end lands on the other end (a larger step too: the ids wrap, not by modulo).
    internal static int Wrap(int id, int last) => id < 0 ? last : id > last ? 0 : id;

    /// <summary>Whether the consent layer asks for a privacy-options entry; the ads layer does not say yet, so never.</summary>
    private static bool PrivacyOptionsRequired() => false;

    private static void Replace(BUTTON button, UIScreen.ID id, string template)
    {
        ClickSound.Play();
        Instance.LogButtonClick(button);
        UIManager.Instance.QueuePop(null, isBack: false);
        UIManager.Instance.QueuePush(id, null, template);
    }
}
