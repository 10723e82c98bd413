/*
 * Connects the in-game display to the GameStore and the dispatcher. A push runs Show, which reads
 * the store once and fills the labels, timer groups and background; the button methods mostly
 * dispatch an action or queue a screen and change no game data themselves. The widgets are
 * assigned by GameTemplates.GameScreen, which gives some of the same labels to the renderer.
 * Gaining and losing focus resumes and pauses the game, and the store's HasGameScreen flag follows
 * the screen's push and pop.
 */
using System.Globalization;
using Engine;
using Palvex.Analytics;
using Palvex.Flux;
using Quenloft.Tilvara.Managers.UI;
using static Palvex.Analytics.AnalyticsManager;

namespace Quenloft.Tilvara.UI;

/// <summary>
/// The display over the running board: it fills the clock, the target times, the counters and the background when
/// the game screen is shown, and handles the hint, shuffle, undo, pause and store buttons.
/// </summary>
public sealed class UIGameScreenContent : AUIWindowContent
{
    private static readonly int s_On = Animator.StringToHash("ON");

    public Label? _CoinsTxt;
    public Transform? _BackgroundContainer;
    public Label? _GameTimer;
    public Label? _ThreeStarsTimeText;
    public Label? _TwoStarsTimeText;
    public Label? _CurrentHintsText;
    public Label? _CurrentShufflesText;
    public Label? _CompetitiveTimeText;
    public Animator? _AdsMessage;
    public Button? _AdsMessageBtn;
    public GameObject? _AdsMessageContent;
    public GameObject? _ENDGAME;
    public GameObject? _TimerGoals;
    public GameObject? _DailyGoalTimer;
    public GameObject? _CompetitiveTimer;

    /// <summary>
    /// Starts at -1 so that theme 0, the fallback in ShowBackground, still counts as a change the
    /// first time.
    /// </summary>
    private int _CurBgThemeID = -1;
    private GameObject? _CurTheme;

    public override void OnPush(UIScreen.Data? data)
    {
        _ENDGAME?.SetActive(false);
        Show(data);
    }

    public override void OnPop()
    {
        if (_Store is not null)
            _Store.HasGameScreen = false;
    }

    public override void OnFocus() => Dispatcher.Dispatch(new GamePaused { IsPaused = false });

    public override void OnFocusLost() => Dispatcher.Dispatch(new GamePaused { IsPaused = true });

    // ---- buttons ----

    public void UseHint()
    {
        Dispatcher.Dispatch(new UseHint());
        Instance.LogButtonClick(BUTTON.GAME_HINT);
    }

    public void UseShuffle()
    {
        Dispatcher.Dispatch(new UseShuffle());
        Instance.LogButtonClick(BUTTON.GAME_SHUFFLE);
    }

    public void UseUndo()
    {
        Dispatcher.Dispatch(new UseUndo());
        Instance.LogButtonClick(BUTTON.GAME_UNDO);
    }

    public void OnPause()
    {
        UIManager.Instance.QueuePush(ScreenIDs.GamePauseScreen, null, "Game_Paused");
        Instance.LogButtonClick(BUTTON.GAME_PAUSE);
    }

    public void OpenStore() => ScreenMoves.OpenStore();

    public void RemoveAdsPanel()
    {
        _AdsMessage?.SetBool(s_On, false);
        _AdsMessageContent?.SetActive(false);
        _AdsMessageBtn?.OnClick.RemoveAllListeners();
    }

    public void ShowMessage()
    {
        _AdsMessageContent?.SetActive(true);
        _AdsMessage?.SetBool(s_On, true);
        // The message counts as seen once it is shown, not when OK is tapped.
        if (UserManager.HasInstance && UserManager.Instance.UserData is not null)
            UserManager.Instance.SetSeenAdMessage();
        // Clearing first keeps repeated showings from stacking several RemoveAdsPanel listeners on
        // the button.
        _AdsMessageBtn?.OnClick.RemoveAllListeners();
        _AdsMessageBtn?.OnClick.AddListener(RemoveAdsPanel);
    }

    public void EndGame() => Dispatcher.Dispatch(new FakeEndGame());

    // ---- filling the display ----

    public void Show(UIScreen.Data? data)
    {
        LogScreen("game");
        // Only the presence of "fromTutorial" matters, not its value; with it, Show leaves the
        // pause state alone.
        if (data is null || !data.TryGet("fromTutorial", out _))
            Dispatcher.Dispatch(new GamePaused { IsPaused = false });
        // The flag is raised half a second after the push, while OnPop clears it at once.
        Invoke(() =>
        {
            if (_Store is not null)
                _Store.HasGameScreen = true;
        }, 0.5f);

        // Each HasInstance test stands before the Instance it guards. With a minimum of 5 wins, 4
        // wins show nothing and 5 do, provided the user should get the message and has not seen
        // it.
        if (StatisticsTracker.HasInstance && StatisticsTracker.Instance.StatsData is { } stats && RemoteConfig.HasInstance
            && stats.GamesWon >= RemoteConfig.Instance.MinWinsToShowInterstitial
            && UserManager.HasInstance && UserManager.Instance.UserData is not null
            && !UserManager.Instance.HasSeenAdMessage && UserManager.Instance.ShouldShowAdMessage)
            ShowMessage();

        ShowBackground();

        var level = _Store?.CurrentBoardInfo;
        var config = _Store?.ConfigData;
        var type = level?.GameType;
        // The "or" belongs to the pattern, so the level and ShowGoal tests apply to Big_Tiles as
        // well as to Normal. The competitive timer alone does not depend on the config.
        _TimerGoals?.SetActive(level is not null && config is { ShowGoal: true } && type is GameType.Normal or GameType.Big_Tiles);
        _DailyGoalTimer?.SetActive(level is not null && config is { TimeAttack: true } && type == GameType.Daily_Goal_Time_Attack);
        _CompetitiveTimer?.SetActive(level is not null && type == GameType.Competitive);

        var state = _Store?.CurrentBoardManager?.BoardState;
        ScreenText.SetLiteral(_GameTimer, state is not null ? Clock(state.Time) : "00:00");
        // Without wallet data the three counters keep the text they had.
        if (_Store?.GameData is { } wallet)
        {
            ScreenText.SetLiteral(_CurrentHintsText, Decimal(wallet.CurrentHints));
            ScreenText.SetLiteral(_CurrentShufflesText, Decimal(wallet.CurrentShuffles));
            ScreenText.SetLiteral(_CoinsTxt, Decimal(wallet.CurrentCoins));
        }
        if (level is null)
            return;
        if (type == GameType.Competitive && state is not null)
            ScreenText.SetLiteral(_CompetitiveTimeText, Clock(state.CompetitiveTime));
        // A median of zero or less gives no star limits, so both target labels are left as they
        // are.
        if (level.Median > 0f && RemoteConfig.HasInstance)
        {
            ScreenText.SetLiteral(_ThreeStarsTimeText, Clock(StarTimes.Limit(level.Median, RemoteConfig.Instance.ThreeStarsMedianMultiplier)));
            ScreenText.SetLiteral(_TwoStarsTimeText, Clock(StarTimes.Limit(level.Median, RemoteConfig.Instance.TwoStarsMedianMultiplier)));
        }
    }

    /// <summary>A time in seconds as the game writes it everywhere (<see cref="TimeText"/>).</summary>
    internal static string Clock(float seconds) => TimeText.Of(seconds);

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Shows the chosen background when it differs from the one shown.</summary>
    /// <remarks>The catalogue's background objects are shared by every screen that asks, so the display draws its own
    /// copy of the picture under its container, above the plain fill that stands while none is shown.</remarks>
    private void ShowBackground()
    {
        // A missing store or config counts as theme 0.
        var wanted = _Store?.ConfigData?.CurBgTheme ?? 0;
        if (_CurBgThemeID == wanted || _BackgroundContainer is not { } container)
            return;
        // Recorded before the request, so that a late answer can be recognised: if 2 is asked for
        // and then 3, the answer for 2 finds 3 here and is dropped. A theme that was not found
        // also stays recorded, so it is not requested again until another is chosen.
        _CurBgThemeID = wanted;
        AssetBundleProvider.Instance.GetBackground(Decimal(wanted), found =>
        {
            if (IsDestroyed || _CurBgThemeID != wanted)
                return;
            // A missing object, a missing ThemeBackground or a failed copy all end here, and the
            // picture shown before stays.
            if (found?.GetComponent<ThemeBackground>()?.CopyUnder(container) is not { } copy)
            {
                Log.Warning($"[UIGameScreen] No background {wanted}");
                return;
            }
            // The old picture goes only once its successor exists. Just the display's own copy is
            // destroyed, never the catalogue's shared object.
            Destroy(_CurTheme);
            _CurTheme = copy;
            Log.Info($"[UIGameScreen] Background {wanted} shown");
        });
    }
}
