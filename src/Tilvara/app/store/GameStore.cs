using System.Collections;
using Engine;
using Palvex.Flux;
using Quenloft.Tilvara.Managers.UI;
using Quenloft.Tilvara.UI;

namespace Quenloft.Tilvara;

/// <summary>
/// The application's only flux store: it owns the player's wallet, settings and daily-goal records, the three
/// board managers and the current one, and the level being played; it applies the game actions, drives the
/// <see cref="GameBoard"/> and re-emits the actions to its observers.
/// </summary>
/// <remarks>Holds the members and actions the running game uses so far.</remarks>
public class GameStore : BaseSceneStore<GameStore>
{
    private GameData _GameData = null!;
    private ConfigData _ConfigData = null!;
    private DailyGoalData _dailyGoalData = null!;
    private List<int>? _DailyGoalRewards;
    private GameBoard? _GameBoard;

    /// <summary>The template the game board is created from.</summary>
    public Template? _GameBoardTemplate;

    /// <summary>Whether the game screen is showing; the board's reveal waits for it.</summary>
    public bool HasGameScreen { get; set; }

    /// <summary>Whether the undo stack holds a pair (written by the board).</summary>
    public bool CanUndo;

    /// <summary>Whether the board is starting, revealing, re-dealing or animating a match.</summary>
    public bool PlayingAnimation;

    /// <summary>Whether the records are loaded.</summary>
    public bool IsStoreReady { get; set; }

    public IBoardManager? CurrentBoardManager { get; set; }
    public DailyBoardManager DailyBoardManager { get; set; } = null!;
    public ClassicBoardManager ClassicBoardManager { get; set; } = null!;
    public BigTilesBoardManager BigTilesBoardManager { get; set; } = null!;

    /// <summary>The open pairs on the board.</summary>
    public int PairCount { get; set; }

    /// <summary>The tiles not yet removed.</summary>
    public int TileCount { get; set; }

    /// <summary>The level of the game in progress.</summary>
    public LevelInfo? CurrentBoardInfo { get; set; }

    public GameData GameData => _GameData;
    public ConfigData ConfigData => _ConfigData;
    public DailyGoalData DailyGoalData => _dailyGoalData;

    /// <summary>The board, once the game scene has loaded.</summary>
    public GameBoard? GameBoard => _GameBoard;

    public override int StoreID => 0;

    public override bool ShouldDestroyOnLoad() => false;

    public override void Initialize() => Log.Info("[TilvaraStore] Initializing store");

    protected override void Start() => StartRoutine(StartStore());

    private IEnumerator StartStore()
    {
        ClassicBoardManager = new ClassicBoardManager();
        BigTilesBoardManager = new BigTilesBoardManager();
        DailyBoardManager = new DailyBoardManager();
        yield return null;

        _GameData = GameData.Load(GameData.FileName);
        _dailyGoalData = DailyGoalData.Load(DailyGoalData.FileName);
        _ConfigData = ConfigData.Load(ConfigData.FileName);
        while (!RemoteConfig.HasInstance)
            yield return null;
        IsStoreReady = true;
    }

    /// <summary>The game scene has loaded: the board is created once.</summary>
    public void OnBoostrapSuccess()
    {
        if (_GameBoard != null || _GameBoardTemplate == null)
            return;
        _GameBoard = Instantiate<GameBoard>(_GameBoardTemplate);
        _GameBoard?.Init();
    }

    public override void OnDispatch(IFluxEvent? action)
    {
        switch (action)
        {
            case StartClassicGame start:
                OnNewClassicGame(start);
                EmitChanges(start);
                break;
            case StartBigTileGame start:
                OnStartBigTilesGame(start);
                break;
            case StartCompetitiveGame start:
                OnStartCompetitiveGame(start.BoardInfo ?? LevelOf(start.CategoryName, start.LevelIndex));
                break;
            case StartDailyGame start:
                OnStartMonthlyChallenge(start);
                break;
            case StartDailyGoal start:
                if (start.Rewards != null)
                    _DailyGoalRewards = start.Rewards;
                OnStartNewDailyGoal(start.BoardInfo, start.IsRestart);
                break;
            case ContinueGame:
                OnContinue(ClassicBoardManager, GameType.Normal);
                break;
            case ContinueBigTilesGame:
                OnContinue(BigTilesBoardManager, GameType.Big_Tiles);
                break;
            case NewGame newGame:
                CurrentBoardInfo = newGame.BoardInfo;
                EmitChanges(newGame);
                break;
            case StopGame stop:
                _GameBoard?.StopGame(stop.Callback);
                EmitChanges(stop);
                break;
            case GamePaused paused:
                _GameBoard?.PauseGame(paused.IsPaused);
                EmitChanges(paused);
                break;
            case UseHint hint:
                _GameBoard?.ShowHint();
                EmitChanges(hint);
                break;
            case UseShuffle shuffle:
                _GameBoard?.Shuffle(false);
                EmitChanges(shuffle);
                break;
            case UseShuffleWithAd shuffle:
                _GameBoard?.RewardedShuffle();
                EmitChanges(shuffle);
                break;
            case UseUndo undo:
                _GameBoard?.Undo();
                EmitChanges(undo);
                break;
            case FakeEndGame end:
                _GameBoard?.EndGame();
                EmitChanges(end);
                break;
            case ChangeTileTheme:
                _GameBoard?.ChangePiecesTheme();
                EmitChanges(new ChangeTileTheme());
                break;
            case ChangeSetting change:
                OnSettingChanged(change);
                if (change.Setting == SettingType.HighlightTiles)
                    _GameBoard?.CheckFreedom();
                EmitChanges(change);
                break;
            case UsedPremium premium:
                EmitChanges(UsePremium(premium));
                break;
            case PlayTutorial tutorial:
                Invoke(() => EmitChanges(new PlayTutorial { IsFromOpenOnStart = tutorial.IsFromOpenOnStart }), 1f);
                break;
            case UpdateRemovedTile or StartCountTime or SelectTile:
                EmitChanges(action);
                break;
        }
    }

    private static LevelInfo? LevelOf(string? catName, int index) =>
        string.IsNullOrEmpty(catName) || index < 0 ? null : AssetBundleProvider.Instance.GetLevelByIndex(catName, index);

    private void OnNewClassicGame(StartClassicGame start)
    {
        var level = LevelOf(start.CategoryName, start.LevelIndex) ?? start.BoardInfo;
        if (level == null)
        {
            Log.Error("[TilvaraStore] A classic game was asked for without a level");
            return;
        }
        ClassicBoardManager.StartClassicBoard(start.CategoryName ?? "", start.LevelIndex, level, null, 0, false);
        CurrentBoardManager = ClassicBoardManager;
        CurrentBoardInfo = level;
        _GameBoard?.StartGame(level, ClassicBoardManager.BoardState!);
        ShowGameScreen(start.IsRestart);
        level.GameType = GameType.Normal;
        Dispatcher.Dispatch(new NewGame { BoardInfo = level, ShowInterstitial = !start.HasSeenAd });
    }

    private void OnStartBigTilesGame(StartBigTileGame start)
    {
        var level = start.BoardInfo ?? LevelOf(start.CategoryName, start.LevelIndex);
        if (level == null)
        {
            Log.Error("[TilvaraStore] A big-tiles game was asked for without a level");
            return;
        }
        BigTilesBoardManager.StartBigTilesBoard(start.CategoryName ?? "", start.LevelIndex, level, null, 0, false);
        CurrentBoardManager = BigTilesBoardManager;
        var state = BigTilesBoardManager.BoardState!;
        state.CategoryName = start.CategoryName ?? "";
        state.CategoryIndex = start.LevelIndex;
        CurrentBoardInfo = level;
        level.GameType = GameType.Big_Tiles;
        _GameBoard?.StartGame(level, state);
        ShowGameScreen(false);
    }

    private void OnStartCompetitiveGame(LevelInfo? level)
    {
        if (level == null)
        {
            Log.Error("[TilvaraStore] A competitive game was asked for without a level");
            return;
        }
        CurrentBoardManager = DailyBoardManager;
        DailyBoardManager.StartCompetitiveBoard(Clock.Now.AddDays(-1000), BoardGameType.Competitive, level);
        CurrentBoardInfo = level;
        level.GameType = GameType.Competitive;
        _GameBoard?.StartGame(level, DailyBoardManager.BoardState!);
        ShowGameScreen(false);
    }

    private void OnStartMonthlyChallenge(StartDailyGame start)
    {
        if (start.BoardInfo is not { } level)
        {
            Log.Error("[TilvaraStore] A calendar game was asked for without a level");
            return;
        }
        CurrentBoardManager = DailyBoardManager;
        DailyBoardManager.StartDailyBoard(start.SelectDate, BoardGameType.Monthly, level);
        CurrentBoardInfo = level;
        level.GameType = GameType.Calendar;
        _GameBoard?.StartGame(level, DailyBoardManager.BoardState!);
        ShowGameScreen(false);
        Dispatcher.Dispatch(new NewGame { BoardInfo = level, ShowInterstitial = true, date = start.SelectDate });
    }

    private void OnStartNewDailyGoal(LevelInfo? level, bool isRestart)
    {
        if (level == null)
        {
            Log.Error("[TilvaraStore] A daily goal was asked for without a level");
            return;
        }
        var timed = _ConfigData.TimeAttack;
        CurrentBoardManager = DailyBoardManager;
        DailyBoardManager.StartDailyBoard(Clock.Now.AddDays(-1000), timed ? BoardGameType.Daily_Goal_Time_Attack : BoardGameType.Daily_Goal, level);
        HasGameScreen = isRestart;
        CurrentBoardInfo = level;
        level.GameType = timed ? GameType.Daily_Goal_Time_Attack : GameType.Daily_Goal;
        if (_GameBoard != null)
        {
            _GameBoard.StartGame(level, DailyBoardManager.BoardState!);
            _GameBoard.Rewards = _DailyGoalRewards;
        }
        ShowGameScreen(false);
    }

    private void OnContinue(DeckBoardManager manager, GameType gameType)
    {
        CurrentBoardManager = manager;
        var saved = manager.BoardState;
        var level = saved == null ? null : LevelOf(saved.CategoryName, saved.CategoryIndex);
        if (level != null && gameType == GameType.Big_Tiles)
            level.GameType = GameType.Big_Tiles;
        CurrentBoardInfo = level;
        if (saved != null)
            _GameBoard?.ContinueGame(saved);
        ShowGameScreen(false);
    }

    private static void ShowGameScreen(bool isRestart)
    {
        UIManager.Instance.QueuePop(null, isRestart);
        UIManager.Instance.QueuePush(ScreenIDs.GameScreen, null, "Game_Screen", null);
    }

    private UsedPremium UsePremium(UsedPremium premium)
    {
        var previous = premium.PrevAmount;
        switch (premium.PremiumType)
        {
            case RewardType.None:
                break;
            case RewardType.Hint:
                previous = _GameData.CurrentHints;
                _GameData.CurrentHints += premium.RewardedAmount;
                _GameData.Save();
                break;
            case RewardType.Shuffle:
                previous = _GameData.CurrentShuffles;
                _GameData.CurrentShuffles += premium.RewardedAmount;
                _GameData.Save();
                break;
            case RewardType.Coins:
                previous = _GameData.CurrentCoins;
                _GameData.AddCoins(premium.RewardedAmount);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(premium), premium.PremiumType, "Unknown premium type");
        }
        return new UsedPremium { PremiumType = premium.PremiumType, RewardedAmount = premium.RewardedAmount, PrevAmount = previous };
    }

    private void OnSettingChanged(ChangeSetting change)
    {
        switch (change.Setting)
        {
            case SettingType.Sound:
                _ConfigData.Sound = change.Value;
                break;
            case SettingType.AutoZoom:
                _ConfigData.AutoZoom = change.Value;
                break;
            case SettingType.HighlightTiles:
                _ConfigData.HighlightTiles = change.Value;
                break;
            case SettingType.TileAnimation:
                _ConfigData.TileAnimationID = change.ID;
                break;
            case SettingType.MissMatchAnimation:
                _ConfigData.MisMatchAnimation = change.Value;
                break;
            case SettingType.TimeAttack:
                _ConfigData.TimeAttack = change.Value;
                break;
            case SettingType.Music or SettingType.ShowGoal:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(change), change.Setting, "Unknown setting");
        }
        _ConfigData.Save();
    }
}
