/*
 * Turns start and continue requests into a running game. Each path settles on a level, makes one
 * of the three board managers current, records the level in CurrentBoardInfo, hands the manager's
 * BoardState to the game board and queues the game screen. Order matters: a new game's manager
 * must have started its board and be current before StartBoard runs, because StartBoard reads the
 * state through CurrentBoardManager. New games are also logged to analytics and announced by a
 * NewGame or ShowInterstitial event, while continued games do neither.
 */
using Engine;
using Palvex.Analytics;
using Palvex.Flux;
using Quenloft.Tilvara.Managers.UI;
using Quenloft.Tilvara.UI;

namespace Quenloft.Tilvara;

public sealed partial class GameStore
{
    /// <summary>Days before today that daily goals and competitive games are dated, away from every calendar day.</summary>
    private const int _OffCalendarDays = 1000;

    /// <summary>Starts a classic game: the level at <paramref name="index"/> of <paramref name="catName"/>, or <paramref name="levelInfo"/>.</summary>
    public void OnNewClassicGame(string? catName, int index, LevelInfo? levelInfo, bool isRestart, bool hasSeenAd, bool fromTutorial)
    {
        // The catalogue is used only with a category name and an index of 0 or more. Index -1, the
        // default of StartClassicGame, therefore selects levelInfo even when a category is named.
        // A lookup that finds nothing, such as index 500 in a short category, does not fall back
        // to levelInfo and ends in NoLevel.
        LevelInfo? level = !string.IsNullOrEmpty(catName) && index >= 0 ? Catalogue.GetLevelByIndex(catName, index) : levelInfo;
        if (level is null)
        {
            NoLevel("classic", catName, index);
            return;
        }
        // Must come before BoardState is read below, so that the board receives the state of this
        // game and not of the one before.
        ClassicBoardManager.StartClassicBoard(catName ?? "", index, level, null, 0, false);
        CurrentBoardManager = ClassicBoardManager;
        CurrentBoardInfo = level;
        AnalyticsManager.LogGameStarted(AnalyticsManager.GAME_MODE.CAMPAIGN, LevelId(level), Today, false);
        if (_GameBoard.IsAlive() && CurrentBoardManager.BoardState is { } state)
            _GameBoard!.StartGame(level, state);
        var data = new UIScreen.Data();
        data.Add("fromTutorial", fromTutorial);
        ShowGameScreen(isRestart, data);
        // Set before the dispatch, so that receivers of NewGame read the right type from the
        // level.
        level.GameType = GameType.Normal;
        // A player who has just seen an ad (hasSeenAd true) is not offered an interstitial on top
        // of it.
        Dispatcher.Dispatch(new NewGame { BoardInfo = level, ShowInterstitial = !hasSeenAd });
    }

    /// <summary>Continues the saved classic game of a category level.</summary>
    public void OnContinueGame(string? catName, int index)
    {
        LevelInfo? level = string.IsNullOrEmpty(catName) ? null : Catalogue.GetLevelByIndex(catName, index);
        if (level is null)
        {
            NoLevel("saved classic", catName, index);
            return;
        }
        // The manager is made current without a StartClassicBoard call, which leaves its saved
        // BoardState in place for ContinueGame below.
        CurrentBoardManager = ClassicBoardManager;
        CurrentBoardInfo = level;
        if (_GameBoard.IsAlive() && ClassicBoardManager.BoardState is { } saved)
            _GameBoard!.ContinueGame(saved);
        ShowGameScreen(false, null);
    }

    /// <summary>Starts a competitive game on <paramref name="level"/>.</summary>
    public void OnStartCompetitiveGame(LevelInfo? level)
    {
        if (level is null)
        {
            NoLevel("competitive", null, -1);
            return;
        }
        CurrentBoardManager = DailyBoardManager;
        DailyBoardManager.StartCompetitiveBoard(Clock.Now.AddDays(-_OffCalendarDays), BoardGameType.Competitive, level);
        CurrentBoardInfo = level;
        level.GameType = GameType.Competitive;
        // The steps below do not wait for the interstitial: the board and screen are set up at
        // once, and the callback only makes this level current again afterwards.
        EmitInterstitialFor(level);
        StartBoard(level);
        ShowGameScreen(false, null);
        AnalyticsManager.LogGameStarted(AnalyticsManager.GAME_MODE.COMPETITIVE, LevelId(level), Today, false);
    }

    /// <summary>
    /// Resolves the level of the action and passes it to OnStartBigTilesGame. A level carried by
    /// the action wins, and the catalogue is then not asked.
    /// </summary>
    private void OnStartBigTileGame(StartBigTileGame start)
    {
        if (start.BoardInfo is { } given)
        {
            OnStartBigTilesGame(given, start.CategoryName, start.LevelIndex);
            return;
        }
        // One test covers three failures: no category name, no catalogue entry, and an entry
        // without a level. Past it, both level and found are set.
        if (string.IsNullOrEmpty(start.CategoryName) || Catalogue.GetBigTilesLevelByIndex(start.CategoryName, start.LevelIndex) is not { Level: { } level } found)
        {
            NoLevel("big-tiles", start.CategoryName, start.LevelIndex);
            return;
        }
        // Category and index come from the entry found, not from the request, and these are the
        // values the saved game keeps.
        OnStartBigTilesGame(level, found.CategoryName, found.Index);
    }

    /// <summary>Starts a big-tiles game; the category and index are kept in the saved game for the next level.</summary>
    public void OnStartBigTilesGame(LevelInfo level, string? catName, int catIndex)
    {
        CurrentBoardManager = BigTilesBoardManager;
        BigTilesBoardManager.StartBigTilesBoard(catName ?? "", catIndex, level, null, 0, false);
        // Without a state there is nowhere to keep the category, and StartBoard below likewise
        // starts nothing, yet the screen still opens.
        if (BigTilesBoardManager.BoardState is { } state)
        {
            state.CategoryName = catName ?? "";
            state.CategoryIndex = catIndex;
        }
        CurrentBoardInfo = level;
        level.GameType = GameType.Big_Tiles;
        EmitInterstitialFor(level);
        StartBoard(level);
        ShowGameScreen(false, null);
        AnalyticsManager.LogGameStarted(AnalyticsManager.GAME_MODE.BIG_TILES, LevelId(level), Today, false);
    }

    /// <summary>Continues the saved big-tiles game of a category level.</summary>
    public void OnContinueBigTilesGame(string? catName, int index)
    {
        LevelInfo? level = string.IsNullOrEmpty(catName) ? null : Catalogue.GetBigTilesLevelByIndex(catName, index)?.Level;
        if (level is null)
        {
            NoLevel("saved big-tiles", catName, index);
            return;
        }
        CurrentBoardManager = BigTilesBoardManager;
        level.GameType = GameType.Big_Tiles;
        CurrentBoardInfo = level;
        if (_GameBoard.IsAlive() && BigTilesBoardManager.BoardState is { } saved)
            _GameBoard!.ContinueGame(saved);
        ShowGameScreen(false, null);
    }

    /// <summary>Starts the monthly challenge of a calendar day.</summary>
    public void OnStartMonthlyChallenge(LevelInfo? level, DateTime selectDate, bool showInterstitial, bool isRestart)
    {
        if (level is null)
        {
            NoLevel("calendar", null, -1);
            return;
        }
        CurrentBoardManager = DailyBoardManager;
        // Logs the calendar day being played rather than today: choosing the 3rd on the 10th logs
        // the 3rd, at midnight.
        AnalyticsManager.LogGameStarted(AnalyticsManager.GAME_MODE.MONTHLY, LevelId(level), selectDate.Date.Ticks, false);
        DailyBoardManager.StartDailyBoard(selectDate, BoardGameType.Monthly, level);
        CurrentBoardInfo = level;
        level.GameType = GameType.Calendar;
        StartBoard(level);
        ShowGameScreen(false, null);
        Dispatcher.Dispatch(new NewGame { BoardInfo = level, ShowInterstitial = true, date = selectDate });
    }

    /// <summary>Starts a daily goal, timed when the settings ask for it.</summary>
    public void OnStartNewDailyGoal(LevelInfo? level, List<int>? rewards, bool isRestart)
    {
        if (level is null)
        {
            NoLevel("daily-goal", null, -1);
            return;
        }
        // Read once, so that the board type, the level's game type and the analytics flag agree
        // for this game.
        bool timed = _ConfigData.TimeAttack;
        CurrentBoardManager = DailyBoardManager;
        DailyBoardManager.StartDailyBoard(Clock.Now.AddDays(-_OffCalendarDays), timed ? BoardGameType.Daily_Goal_Time_Attack : BoardGameType.Daily_Goal, level);
        // Only a restart counts the game screen as already up; a fresh goal clears the flag before
        // the screen is queued.
        HasGameScreen = isRestart;
        CurrentBoardInfo = level;
        level.GameType = timed ? GameType.Daily_Goal_Time_Attack : GameType.Daily_Goal;
        EmitInterstitialFor(level);
        StartBoard(level);
        // Passed on as given, null included; this method does not look up the previous goal's
        // rewards itself.
        if (_GameBoard.IsAlive())
            _GameBoard!.Rewards = rewards;
        ShowGameScreen(false, null);
        AnalyticsManager.LogGameStarted(AnalyticsManager.GAME_MODE.DAILY_GOAL, LevelId(level), Today, timed);
    }

    // ---- debug starters (none starts the board) ----

    public void OnNewDebugClassic(string catName, int index, LevelInfo levelInfo)
    {
        // Unlike OnNewClassicGame, this takes the level as given, with no catalogue lookup or null
        // check, so levelInfo must not be null.
        ClassicBoardManager.StartClassicBoard(catName, index, levelInfo, null, 0, false);
        CurrentBoardManager = ClassicBoardManager;
        CurrentBoardInfo = levelInfo;
        ShowGameScreen(false, null);
        levelInfo.GameType = GameType.Normal;
        Dispatcher.Dispatch(new NewGame { BoardInfo = levelInfo, ShowInterstitial = true });
    }

    /// <summary>
    /// Plays the given level as today's monthly challenge, without offering an interstitial. The
    /// level must not be null.
    /// </summary>
    public void OnMonthlyChallengeDebug(LevelInfo level)
    {
        AnalyticsManager.LogGameStarted(AnalyticsManager.GAME_MODE.MONTHLY, LevelId(level), Today, false);
        CurrentBoardManager = DailyBoardManager;
        DailyBoardManager.StartDailyBoard(Clock.Now, BoardGameType.Monthly, level);
        CurrentBoardInfo = level;
        level.GameType = GameType.Calendar;
        ShowGameScreen(false, null);
        Dispatcher.Dispatch(new NewGame { BoardInfo = level, ShowInterstitial = false, date = Clock.Now.Date });
    }

    /// <summary>
    /// Starts an untimed goal whatever the TimeAttack setting says, with the first reward list of
    /// the remote configuration, or null when there is none.
    /// </summary>
    public void OnStartNewDailyGoalDebug(LevelInfo level)
    {
        CurrentBoardManager = DailyBoardManager;
        DailyBoardManager.StartDailyBoard(Clock.Now.AddDays(-_OffCalendarDays), BoardGameType.Daily_Goal, level);
        CurrentBoardInfo = level;
        level.GameType = GameType.Daily_Goal;
        if (_GameBoard.IsAlive())
            _GameBoard!.Rewards = RemoteConfig.Instance.DailyGoalRewards?.DailyGoalRewards.FirstOrDefault()?.value;
        ShowGameScreen(false, null);
        AnalyticsManager.LogGameStarted(AnalyticsManager.GAME_MODE.DAILY_GOAL, LevelId(level), Today, false);
    }

    // ---- shared steps ----

    private static long Today => Clock.Now.Date.Ticks;

    /// <summary>
    /// The invariant culture keeps the logged id the same text whatever the device's language.
    /// </summary>
    private static string LevelId(LevelInfo level) => level.BoardID.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Offers an interstitial; the level becomes current again once it is shown or skipped.</summary>
    private void EmitInterstitialFor(LevelInfo level) =>
        EmitChanges(new ShowInterstitial { OnComplete = () => CurrentBoardInfo = level });

    /// <summary>
    /// Call only after the new manager is current and has started its board. Does nothing while
    /// there is no live board or no state, so callers need no check of their own.
    /// </summary>
    private void StartBoard(LevelInfo level)
    {
        if (_GameBoard.IsAlive() && CurrentBoardManager?.BoardState is { } state)
            _GameBoard!.StartGame(level, state);
    }

    /// <summary>
    /// The pop is queued before the push, so the game screen takes the place of the screen being
    /// left instead of covering it. Only a classic restart can pass isBack as true.
    /// </summary>
    private static void ShowGameScreen(bool isBack, UIScreen.Data? data)
    {
        UIManager ui = UIManager.Instance;
        ui.QueuePop(null, isBack);
        ui.QueuePush(ScreenIDs.GameScreen, data, Constants.Screens.GameScreen);
    }

    /// <summary>A start whose level resolves to nothing starts nothing; the game in force stays as it was.</summary>
    private static void NoLevel(string mode, string? catName, int index) =>
        Log.Warning($"[TilvaraStore] No {mode} game started: no level for category \"{catName}\" index {index}.");
}
