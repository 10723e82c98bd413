using Engine;
using Palvex.Flux;

namespace Quenloft.Tilvara;

/// <summary>
/// The application's one flux store: it owns the player's records and the game managers, applies every action
/// and re-emits events to its observers, and holds the counters the board and the screens share.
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

    public UIState CurrentUIState { get; set; }

    /// <summary>Whether the game screen is up (written by the game screen and the daily-goal start).</summary>
    public bool HasGameScreen { get; set; }

    public bool CanUndo { get; set; }

    public bool PlayingAnimation { get; set; }

    /// <summary>Set once the player's records are loaded.</summary>
    public bool IsStoreReady { get; set; }

    /// <summary>The stars of every campaign level, as last counted.</summary>
    public int TotalStars { get; set; }

    public TimeSpan GameTime { get; set; }

    public int PairCount { get; set; }

    public int TileCount { get; set; }

    /// <summary>Screen width over height, taken when the store starts.</summary>
    public float ScreenRatio { get; set; }

    /// <summary>The level being played.</summary>
    public LevelInfo? CurrentBoardInfo { get; set; }

    public List<LevelInfo>? CurrentCategoryInfo { get; set; }

    public int TimesShownEndScreen { get; set; }

    /// <summary>The wallet record, once the store has loaded it.</summary>
    public GameData? GameData { get; set; }

    /// <summary>The manager of calendar, daily-goal and competitive games.</summary>
    public DailyBoardManager? DailyBoardManager { get; set; }

    public override int StoreID => 0;

    public override bool ShouldDestroyOnLoad() => false;

    public override void Initialize()
    {
        // Portrait is the window's own shape on the desktop; no orientation to fix.
        ScreenRatio = (float)Screen.Width / Screen.Height;
        Log.Info("[TilvaraStore] Initializing store");
    }
}
