/*
 * Runs the home menu: draws its state when the screen is pushed, focused or refreshed, and turns
 * button presses into queued navigation. OnPush starts three routines, two of which wait for
 * player records and then finish, while the daily-reward loop repeats each second until OnPop
 * kills it. CheckContinueBtn decides which saved game is offered and ends in either HideContinue,
 * or ShowContinue followed by ContinueIn, which stores the mode and wires the button. The focus
 * callbacks run and pause the shared carousel, and UpdatePages tells it how many pages to offer.
 * Buttons that need the tutorial played first go through AskTutorialFirst, which carries the
 * wanted screen along to the question.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Palvex.Analytics;
using Palvex.Flux;
using Palvex.Localization;
using Quenloft.Tilvara.Managers.UI;
using Quenloft.Tilvara.PlayGameServices;
using Sdk;
using Tilvara.Scripts.Game.Utils;
using static Palvex.Analytics.AnalyticsManager;

namespace Quenloft.Tilvara.UI;

/// <summary>
/// The main menu and the root of the navigation history: every mode, the store, the settings, the daily gift,
/// achievements and the leaderboard are reached from it, and it offers to continue a saved classic or big-tiles game.
/// </summary>
public sealed class UIHomeScreenContent : AUIWindowContent
{
    public Button? _ContinueBtn;
    public Button? _ContinuePreviousBtn;
    public Button? _ContinueNextBtn;
    public Label? _ContinueGameModeTxt;
    public Label? _RemainDailyTime;
    public Label? _CoinsTxt;
    public GameObject? _DailyBadge;
    public Animation? _GiftAnimation;
    public GameObject? _NewGameGlow;
    public GameObject? _CompetitiveBtn;

    /// <summary>
    /// Written by the CheckDailyReward loop about once a second and read by OpenDailyReward, so it
    /// stays false until that loop has made a pass.
    /// </summary>
    private bool _CanOpenDaily;
    private GAME_MODE _GameMode;

    /// <summary>
    /// The mode ContinueIn set last. HideContinue leaves it as it was, so it does not tell whether
    /// a game can be continued.
    /// </summary>
    internal GAME_MODE GameMode => _GameMode;

    internal bool CanOpenDaily => _CanOpenDaily;

    // ---- screen operations ----

    public override void OnPush(UIScreen.Data? data)
    {
        CountStars();
        UpdatePages();
        // The sign-in offer depends on records that may not have loaded yet, so it waits in a
        // routine while the rest of the screen is drawn.
        Routines.Start("gplay", OfferSignIn());
        CheckContinueBtn();
        Routines.Start("competitiveBtn", ShowCompetitiveButton());
        CheckNewDailyBadge();
        ShowCoins();
        // OnPop stops the loop by this same name, so the two strings must change together.
        Routines.Start("CheckDailyReward", CheckDailyReward());
        Achievements.ViewAchievementProgress();
    }

    /// <summary>
    /// The reward loop has no exit of its own, unlike the other two routines OnPush starts, so it
    /// has to be killed here.
    /// </summary>
    public override void OnPop() => Routines.Kill("CheckDailyReward");

    /// <summary>
    /// Saved games and the day may have changed while another screen was in front, so both are
    /// checked again. StartCR does nothing if the carousel already advances.
    /// </summary>
    public override void OnFocus()
    {
        CheckContinueBtn();
        CheckNewDailyBadge();
        SwipeController.Instance?.StartCR();
    }

    /// <summary>
    /// PauseCR drops the running routine, so the next focus begins a full three-second wait instead
    /// of finishing the old one.
    /// </summary>
    public override void OnFocusLost() => SwipeController.Instance?.PauseCR();

    public override void OnRefresh()
    {
        ShowCoins();
        CheckContinueBtn();
        CountStars();
        UpdatePages();
    }

    // ---- buttons ----

    public void ChooseLevel()
    {
        ClickSound.Play();
        // The click is logged only when the category screen really opens, not when the tutorial
        // question takes its place.
        if (!HasPlayedTutorial())
        {
            AskTutorialFirst(ScreenIDs.ChooseCategoryScreen, "Choose_Category", UIState.ChooseLevel);
            return;
        }
        Open(ScreenIDs.ChooseCategoryScreen, Data("categoryType", CategoryType.Campaign));
        Instance.LogButtonClick(BUTTON.NEW_GAME);
    }

    /// <summary>
    /// Shares the category screen with ChooseLevel; the categoryType entry tells the two apart. No
    /// tutorial question is asked on this path.
    /// </summary>
    public void PlayCompetitive()
    {
        ClickSound.Play();
        Open(ScreenIDs.ChooseCategoryScreen, Data("categoryType", CategoryType.Competitive));
        Instance.LogButtonClick(BUTTON.COMPETITIVE);
    }

    public void DailyGoal()
    {
        ClickSound.Play();
        if (HasPlayedTutorial())
        {
            Open(ScreenIDs.DailyGoalScreen, null);
            Instance.LogButtonClick(BUTTON.DAILY_GOAL);
        }
        else
        {
            AskTutorialFirst(ScreenIDs.DailyGoalScreen, "Daily_Missions", UIState.DailyGoal);
        }
        // Runs on both branches, so a press counts as a daily click even if only the tutorial
        // question appeared.
        if (UserManager.HasInstance)
            UserManager.Instance.SetDailyClicked();
    }

    public void DailyChallenge()
    {
        ClickSound.Play();
        if (!HasPlayedTutorial())
        {
            AskTutorialFirst(ScreenIDs.MonthlyChallengeScreen, "Daily_Challenge", UIState.DailyChallenge);
            return;
        }
        Open(ScreenIDs.MonthlyChallengeScreen, null);
        Instance.LogButtonClick(BUTTON.DAILY_CHALLENGE);
    }

    public void OpenDailyReward()
    {
        ClickSound.Play();
        // While today's gift is already collected, the press makes its click sound and nothing
        // more.
        if (!_CanOpenDaily)
            return;
        SdkServices.Current.Analytics.LogEvent("DAILY_REWARD", new Dictionary<string, object> { ["OPEN"] = "YES" });
        UIManager.Instance.QueuePush(ScreenIDs.DailyRewardScreen, null, "Daily_Gift");
        Instance.LogButtonClick(BUTTON.DAILY_REWARD);
    }

    public void OpenSettings()
    {
        ClickSound.Play();
        Open(ScreenIDs.SettingsScreen, null);
        Instance.LogButtonClick(BUTTON.SETTINGS);
    }

    public void OpenStore()
    {
        ClickSound.Play();
        Open(ScreenIDs.StoreScreen, null);
        Instance.LogButtonClick(BUTTON.STORE);
    }

    /// <summary>The achievements of the game services; the sign-in offer when the player is not signed in.</summary>
    public void OpenAchieves()
    {
        // The pattern also matches when there is no store or game data, so a missing record leads
        // to the sign-in offer too.
        if (_Store?.GameData is not { HasGPSLogin: true })
            OpenGooglePopUp();
        else
            Achievements.ShowAchievementsUI();
    }

    /// <summary>The leaderboard of the game services; the sign-in offer when the player is not signed in.</summary>
    public void OpenLeaderboard()
    {
        if (_Store?.GameData is not { HasGPSLogin: true })
            OpenGooglePopUp();
        else
            Achievements.ShowLeaderboardUI();
    }

    public void OpenGooglePopUp() => UIManager.Instance.QueuePush(ScreenIDs.GoogleSignInScreen);

    /// <summary>The sign-in is done: every live screen redraws.</summary>
    public void SetGps()
    {
        // The login is recorded before the screens redraw, because UpdatePages reads HasGPSLogin
        // to go from four pages to three.
        _Store?.GameData.SetGPSLogin();
        UIManager.Instance.RefreshScreens();
    }

    public void ContinueGame()
    {
    }

    /// <summary>Switches the continue button between the classic and the big-tiles game.</summary>
    public void NextPreviewsGameMode()
    {
        // With only two modes, forward and back are the same step, which is why both arrows share
        // this handler.
        ContinueIn(_GameMode == GAME_MODE.CAMPAIGN ? GAME_MODE.BIG_TILES : GAME_MODE.CAMPAIGN);
        _ContinueGameModeTxt?.Transform.ShakePosition(0.5f, 10f, 90, 90f, false, true);
    }

    // ---- what the screen shows ----

    /// <summary>Shows the continue button only for games that can be resumed, and retires those that cannot.</summary>
    public void CheckContinueBtn()
    {
        // Saved states are null when there is no store or board manager, and InProgress treats
        // null as not in progress.
        var store = _Store ?? GameStore.Instance;
        BoardState? classic = store?.ClassicBoardManager?.BoardState;
        BoardState? bigTiles = store?.BigTilesBoardManager?.BoardState;
        if (!InProgress(classic) && !InProgress(bigTiles))
        {
            HideContinue();
            return;
        }
        // Being in progress is not enough: a paused game with no tiles left in its data, or with a
        // one-letter category name, passes InProgress but fails here.
        var classicResumable = IsResumable(classic);
        var bigTilesResumable = IsResumable(bigTiles);
        if (classicResumable && bigTilesResumable)
        {
            if (AssetBundleProvider.Instance.GetLevel(classic!.BoardID, GameType.Normal) is not null)
            {
                // ShowContinue clears the listeners, so ContinueIn must come after it. With two
                // games, every focus or refresh starts again from the classic one, whatever the
                // arrows had chosen.
                ShowContinue(arrows: true);
                ContinueIn(GAME_MODE.CAMPAIGN);
                return;
            }
            // The classic level left the catalogue: retire that game, the big-tiles one can still be continued.
            RetireClassic(store!);
            // The big-tiles game is known to be resumable at this point, so clearing this flag
            // leads to its branch below, without arrows.
            classicResumable = false;
        }
        if (classicResumable)
        {
            ShowContinue(arrows: false);
            ContinueIn(GAME_MODE.CAMPAIGN);
        }
        else if (bigTilesResumable)
        {
            ShowContinue(arrows: false);
            ContinueIn(GAME_MODE.BIG_TILES);
        }
        else
        {
            // Reached when some game is in progress but neither can be resumed, for example a
            // playing classic board with zero tiles.
            if (classic is not null)
                RetireClassic(store!);
            HideContinue();
        }
    }

    /// <summary>Marks the daily-goals button when the goals were last opened on an earlier day.</summary>
    public void CheckNewDailyBadge()
    {
        // Without a user record the last day is taken as 0.
        var last = UserManager.HasInstance ? UserManager.Instance.UserData?.LastDailyCollected ?? 0L : 0L;
        _DailyBadge?.SetActive(UserData.IsEarlierDay(last, Clock.Now));
    }

    internal static bool InProgress(BoardState? state) =>
        state is { ProgressState: BoardProgressState.Playing or BoardProgressState.Paused };

    /// <summary>A saved game that can be resumed: in progress, with tiles on its board and a category.</summary>
    internal static bool IsResumable(BoardState? state) =>
        InProgress(state) && state!.BoardData is { TileData.Count: > 0 } && state.CategoryName is { Length: >= 2 };

    /// <summary>
    /// Points the label, the button and the stored mode at one game. The mode is stored even when
    /// there is no button to wire.
    /// </summary>
    private void ContinueIn(GAME_MODE mode)
    {
        _GameMode = mode;
        ScreenText.Set(_ContinueGameModeTxt, mode == GAME_MODE.CAMPAIGN ? LocalizationKeyEnum.CAMPAIGN : LocalizationKeyEnum.BIG_TILES);
        if (_ContinueBtn is null)
            return;
        // This runs again on each arrow press and each check; without the clearing, one tap would
        // dispatch several continue actions, possibly for both modes.
        _ContinueBtn.OnClick.RemoveAllListeners();
        _ContinueBtn.OnClick.AddListener(mode == GAME_MODE.CAMPAIGN
            ? () => { Dispatcher.Dispatch(new ContinueGame()); Instance.LogButtonClick(BUTTON.CONTINUE); }
            : () => { Dispatcher.Dispatch(new ContinueBigTilesGame()); Instance.LogButtonClick(BUTTON.CONTINUE_BIG_TILES); });
        _NewGameGlow?.SetActive(false);
    }

    /// <summary>
    /// Leaves the continue button visible but with no action, so a ContinueIn call has to follow.
    /// Arrows that are not wanted are hidden and emptied as well.
    /// </summary>
    private void ShowContinue(bool arrows)
    {
        _ContinueBtn?.GameObject.SetActive(true);
        _ContinueBtn?.OnClick.RemoveAllListeners();
        foreach (var arrow in new[] { _ContinuePreviousBtn, _ContinueNextBtn })
        {
            if (arrow is null)
                continue;
            arrow.GameObject.SetActive(arrows);
            arrow.OnClick.RemoveAllListeners();
            if (arrows)
                arrow.OnClick.AddListener(NextPreviewsGameMode);
        }
    }

    private void HideContinue()
    {
        _ContinueBtn?.GameObject.SetActive(false);
        _ContinueBtn?.OnClick.RemoveAllListeners();
        _ContinuePreviousBtn?.GameObject.SetActive(false);
        _ContinueNextBtn?.GameObject.SetActive(false);
        // The glow draws the eye to a new game only when there is none to continue; ContinueIn
        // turns it off again.
        _NewGameGlow?.SetActive(true);
    }

    /// <summary>
    /// Solved makes InProgress false on later checks, and saving keeps it so. AbandonedGame.Report
    /// also skips solved states, so a game retired here is not reported as lost.
    /// </summary>
    private static void RetireClassic(GameStore store)
    {
        if (store.ClassicBoardManager.BoardState is not { } state)
            return;
        state.ProgressState = BoardProgressState.Solved;
        store.ClassicBoardManager.SaveState();
    }

    /// <summary>
    /// Without a store or tracker the total keeps its earlier value, and the next refresh tries
    /// again.
    /// </summary>
    private void CountStars()
    {
        if (_Store is not null && StatisticsTracker.HasInstance)
            _Store.TotalStars = StatisticsTracker.Instance.GetBoardStars();
    }

    /// <summary>One page offline; the sign-in page only while the player is not signed in.</summary>
    private void UpdatePages()
    {
        if (SwipeController.Instance is not { } carousel)
            return;
        // If the page shown is now beyond the limit, it stays until the next advance: on page 4
        // with MaxPages 3, NextPage goes back to page 1.
        carousel.MaxPages = !InternetChecker.IsVerified ? 1 : _Store?.GameData is { HasGPSLogin: true } ? 3 : 4;
        carousel.UpdateBar();
    }

    private void ShowCoins()
    {
        if (_Store?.GameData is { } wallet)
            ScreenText.SetLiteral(_CoinsTxt, wallet.CurrentCoins.ToString(CultureInfo.InvariantCulture));
    }

    private IEnumerator CheckDailyReward()
    {
        while (true)
        {
            // A missing user manager or record falls to the other branch, which counts the gift as
            // available.
            if (UserManager.HasInstance && UserManager.Instance.UserData is { DailyRewardCollected: true })
            {
                // One clock reading serves both the date and the subtraction, so midnight cannot
                // fall between them. At 21:05:09 the time left is shown as 02:54:51.
                var now = Clock.Now;
                var left = now.Date.AddDays(1) - now;
                // Whole hours come from TotalHours because at exactly midnight a full day is left:
                // this gives 24:00:00, where the Hours part would give 00.
                ScreenText.Set(_RemainDailyTime, "DAILY_GOAL_NEXT_TEXT",
                    string.Join(":", ((int)left.TotalHours).ToString("00", CultureInfo.InvariantCulture),
                        left.Minutes.ToString("00", CultureInfo.InvariantCulture), left.Seconds.ToString("00", CultureInfo.InvariantCulture)));
                _CanOpenDaily = false;
                _GiftAnimation?.Play("Daily_Reward_OFF2");
            }
            else
            {
                _CanOpenDaily = true;
                ScreenText.Set(_RemainDailyTime, "DAILY_AVAILABLE");
                // The pulse keeps its own beat: played again each second from its start it would never hold still.
                if (_GiftAnimation?.IsPlayingClip("Daily_Reward_ON2") == false)
                    _GiftAnimation.Play("Daily_Reward_ON2");
            }
            yield return Wait.Seconds(1f);
        }
    }

    private IEnumerator OfferSignIn()
    {
        yield return Wait.Until(() => StatisticsTracker.HasInstance);
        yield return Wait.Until(() => UserManager.HasInstance);
        // Reads through the tracker's Instance, so the wait for HasInstance has to come first.
        yield return Wait.Until(() => StatisticsTracker.Instance.StatsData is not null);
        // With no sign-in rule or no user record the routine ends for good; only another OnPush
        // starts it again.
        if (RemoteConfig.GoogleSignIn is not { } rule || UserManager.Instance.UserData is null)
            yield break;
        var user = UserManager.Instance;
        var conditions = rule.availability_conditions;
        // Both thresholds are inclusive: with conditions of 3 sessions and 5 games, a player at
        // exactly 3 and 5 qualifies if the other checks pass.
        var allowed = user.Sessions >= conditions.session && StatisticsTracker.Instance.StatsData!.GamesWon >= conditions.games_played
            && !user.HasSeenGoogleSignInMessage && InternetChecker.IsVerified && _Store?.GameData is not { HasGPSLogin: true };
        // The offer waits on records: it goes over the home screen only while home is still in front.
        if (allowed && UIManager.Instance.GetTopScreen()?.Id == ScreenIDs.HomeScreen)
            UIManager.Instance.QueuePush(ScreenIDs.GoogleSignInScreen);
    }

    private IEnumerator ShowCompetitiveButton()
    {
        yield return Wait.Until(() => StatisticsTracker.HasInstance && StatisticsTracker.Instance.StatsData is not null);
        // Only the statistics are waited for; a user record still missing at this point counts as
        // 0 sessions.
        var sessions = UserManager.HasInstance && UserManager.Instance.UserData is not null ? UserManager.Instance.Sessions : 0;
        _CompetitiveBtn?.SetActive(RemoteConfig.CompetitiveMode.CanShow(sessions, StatisticsTracker.Instance.StatsData!.GamesWon));
    }

    /// <summary>
    /// False when there is no user manager, so the tutorial question is asked in that case.
    /// </summary>
    private static bool HasPlayedTutorial() => UserManager.HasInstance && UserManager.Instance.HasPlayedTutorial;

    /// <summary>
    /// Home is not popped here: AnswerNo queues two pops, for the question and for home, before it
    /// pushes the wanted screen. The three keys must match those the question's OnPush reads.
    /// </summary>
    private static void AskTutorialFirst(UIScreen.ID screen, string screenName, UIState from)
    {
        var data = new UIScreen.Data(3);
        data.Add("screen", screen);
        data.Add("screenName", screenName);
        data.Add("from", from);
        UIManager.Instance.QueuePush(ScreenIDs.AskTutorialScreen, data, "Ask_Tutorial");
    }

    /// <summary>
    /// Queues home's removal before the push, so the new screen replaces it. Pop-ups such as the
    /// daily gift call QueuePush alone and leave home beneath them.
    /// </summary>
    private static void Open(UIScreen.ID id, UIScreen.Data? data)
    {
        UIManager.Instance.QueuePop(null, isBack: false);
        UIManager.Instance.QueuePush(id, data);
    }

    private static UIScreen.Data Data(string key, object value)
    {
        var data = new UIScreen.Data(1);
        data.Add(key, value);
        return data;
    }
}
