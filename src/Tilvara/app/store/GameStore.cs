using Engine;
using Palvex.Flux;
using Palvex.OurGames;

namespace Quenloft.Tilvara;

/// <summary>
/// The application's one flux store: it owns the player's wallet, settings and daily-goal records, the three game
/// managers and the current one, and the level being played; it applies every action and re-emits events to its
/// observers, continues start-up once the game scene has loaded, and holds the counters the board and the screens share.
/// </summary>
public sealed partial class GameStore : BaseSceneStore<GameStore>
{
    /// <summary>Name of the store's template.</summary>
    public const string TemplateName = "GameStore";

    /// <summary>100-nanosecond ticks in a minute.</summary>
    private const long _TicksPerMinute = 600_000_000;

    /// <summary>The background theme names, one per background id.</summary>
    public List<string> BackgroundsTheme = new();

    /// <summary>The tile theme names, one per tile theme id.</summary>
    public List<string> TilesTheme = new();

    /// <summary>Set once start-up has handed over to the store after the game scene loaded.</summary>
    public bool GameStoreStarted;

    /// <summary>The template the one game board is made from.</summary>
    public Template? _GameBoardTemplate;

    /// <summary>The list of the maker's other games (part of the store's template).</summary>
    public OurGamesManager? _OurGamesManager;

    /// <summary>The presents of fully solved calendar months.</summary>
    public CalendarRewardsSO? CalendarRewards;

    private GameData _GameData = null!;
    private ConfigData _ConfigData = null!;
    private DailyGoalData _DailyGoalData = null!;
    private List<int>? _DailyGoalRewards;
    private GameBoard? _GameBoard;
    /// <summary>When the focus was last lost (local ticks); 0 while it never was.</summary>
    private long _LastPause;

    public UIState CurrentUIState { get; set; }

    /// <summary>Whether the game screen is up (written by the game screen and the daily-goal start).</summary>
    public bool HasGameScreen { get; set; }

    /// <summary>Whether the undo stack holds a pair (written by the board).</summary>
    public bool CanUndo { get; set; }

    /// <summary>Whether the board is starting, revealing, re-dealing or animating a match.</summary>
    public bool PlayingAnimation { get; set; }

    /// <summary>Set once the player's records are loaded.</summary>
    public bool IsStoreReady { get; set; }

    /// <summary>The manager of the game in progress.</summary>
    public IBoardManager? CurrentBoardManager { get; set; }

    public DailyBoardManager DailyBoardManager { get; set; } = null!;

    public ClassicBoardManager ClassicBoardManager { get; set; } = null!;

    public BigTilesBoardManager BigTilesBoardManager { get; set; } = null!;

    /// <summary>The stars of every campaign level, as last counted.</summary>
    public int TotalStars { get; set; }

    public TimeSpan GameTime { get; set; }

    /// <summary>The open pairs on the board.</summary>
    public int PairCount { get; set; }

    /// <summary>The tiles not yet removed.</summary>
    public int TileCount { get; set; }

    /// <summary>Screen width over height, taken when the store is created.</summary>
    public float ScreenRatio { get; set; }

    /// <summary>The level being played.</summary>
    public LevelInfo? CurrentBoardInfo { get; set; }

    /// <summary>The latest win recorded, which its end screen shows.</summary>
    public GameWin? LastWin { get; set; }

    public List<LevelInfo>? CurrentCategoryInfo { get; set; }

    public int TimesShownEndScreen { get; set; }

    /// <summary>The wallet record (loaded by the store's start).</summary>
    public GameData GameData => _GameData;

    /// <summary>The settings record (loaded by the store's start).</summary>
    public ConfigData ConfigData => _ConfigData;

    /// <summary>The daily-goal record (loaded by the store's start).</summary>
    public DailyGoalData DailyGoalData => _DailyGoalData;

    /// <summary>The rewards of the daily goal last started (kept for a restart that brings none).</summary>
    internal List<int>? DailyGoalRewards => _DailyGoalRewards;

    /// <summary>The one game board, once the game scene has loaded.</summary>
    public GameBoard? GameBoard => _GameBoard;

    /// <summary>The big-tiles stars of every level.</summary>
    public int BigTilesTotalStars => StatisticsTracker.HasInstance ? StatisticsTracker.Instance.GetBigTilesStars() : 0;

    public override int StoreID => 0;

    public override bool ShouldDestroyOnLoad() => false;

    public override void Initialize()
    {
        // The window is the portrait screen on the desktop: there is no orientation to fix.
        ScreenRatio = (float)Screen.Width / Screen.Height;
        if (GetComponent<GameStoreQuitSaver>() is null)
            GameObject.AddComponent<GameStoreQuitSaver>();
        Log.Info("[TilvaraStore] Initializing store");
    }

    /// <summary>Whether the network reachability checker made at start-up reports the network verified.</summary>
    public bool HasInternet() => InternetChecker.IsVerified;
}
