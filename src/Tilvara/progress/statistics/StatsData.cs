using System.Globalization;
using Engine;

namespace Quenloft.Tilvara;

/// <summary>The main statistics (file "StatisticData"): total wins, wins of the day, and per board the best stars, best time and wins without help.</summary>
public partial class StatsData : PlayerRecord<StatsData>
{
    public const string FileName = "StatisticData";

    private static readonly Dictionary<int, AdjustEventDef.EVENT_ID> _DayMilestones = new()
    {
        [5] = AdjustEventDef.EVENT_ID.COMPLETE_5_GAMES_IN_ONE_DAY,
        [10] = AdjustEventDef.EVENT_ID.COMPLETE_10_GAMES_IN_ONE_DAY,
        [15] = AdjustEventDef.EVENT_ID.COMPLETE_15_GAMES_IN_ONE_DAY,
        [20] = AdjustEventDef.EVENT_ID.COMPLETE_20_GAMES_IN_ONE_DAY,
        [30] = AdjustEventDef.EVENT_ID.COMPLETE_30_GAMES_IN_ONE_DAY,
    };

    [SerializeField] internal int _W;
    [SerializeField] internal int _L;
    [SerializeField] internal int _WPD;
    [SerializeField] internal long _LDP;
    [SerializeField] internal bool _HF;
    [SerializeField] internal List<Statistics> _S = new();
    [SerializeField] internal long _LG;

    private int _SessionWins;

    /// <summary>Total games won, all modes.</summary>
    public int GamesWon { get => _W; set => _W = value; }

    /// <summary>Wins counted since the day of the last start began.</summary>
    public int WinsPerDay => _WPD;

    /// <summary>Wins since the application started.</summary>
    public int SessionWins => _SessionWins;

    /// <summary>The boards' entries, in order of creation.</summary>
    public List<Statistics> Satistics => _S;

    /// <summary>Converts the statistics of an earlier version once, starts a new day of wins when the date has moved on, and saves.</summary>
    public void Initialize()
    {
        _S ??= new List<Statistics>();
        if (!_HF)
            MigrateOldStatistics();
        long today = Clock.Now.Date.Ticks;
        if (_LDP < today)
        {
            _WPD = 0;
            _LDP = today;
        }
        Save();
        ClearDebug();
    }

    /// <summary>
    /// Counts one win of <paramref name="state"/>'s game and saves. A game named by <paramref name="game"/> (its start
    /// stamp; 0 names none) is counted once: after a crash between this save and the save of the solved game, the
    /// game is continued from its last move and won again.
    /// </summary>
    public void AddGameWon(BoardState state, long game = 0)
    {
        if (game != 0 && game == _LG)
        {
            Log.Info("[StatsData] The win of this game was counted before the game was closed; not counted again.");
            return;
        }
        if (game != 0)
            _LG = game;
        string id = BoardKey(state.BoardID);
        bool normal = state.BoardType == BoardGameType.Normal;
        bool withoutHelp = state.HintsUsed == 0 && state.ShufflesUsed == 0;
        Statistics? entry = GetStatistic(id);
        if (entry is not null)
        {
            if (normal && state.Time < entry._2)
                entry._2 = WholeSeconds(state.Time);
            if (withoutHelp)
                entry._3++;
        }
        else
        {
            _S.Add(new Statistics(id, 0, normal ? WholeSeconds(state.Time) : Statics.NoTime, withoutHelp ? 1 : 0));
        }
        _W++;
        _SessionWins++;
        _WPD++;
        Log.Error("Wins in one day: " + _WPD);
        if (_DayMilestones.TryGetValue(_WPD, out AdjustEventDef.EVENT_ID milestone))
            AdjustManager.LogEvent(milestone);
        Save();
    }

    /// <summary>The first entry of board <paramref name="boardID"/>, or none.</summary>
    public Statistics? GetStatistic(string boardID)
    {
        foreach (Statistics entry in _S)
            if (entry is not null && string.Equals(entry._0, boardID, StringComparison.Ordinal))
                return entry;
        return null;
    }

    /// <summary>Adds an empty entry for the board when it has none; saves either way.</summary>
    public void CreateBoard(string boardID)
    {
        if (GetStatistic(boardID) is null)
            _S.Add(new Statistics(boardID, 0, Statics.NoTime, 0));
        Save();
    }

    /// <summary>Raises the board's stars to <paramref name="stars"/>, creating its entry when needed. Saves only by creating.</summary>
    public void SetStars(string boardID, int stars)
    {
        if (GetStatistic(boardID) is null)
            CreateBoard(boardID);
        Statistics entry = GetStatistic(boardID)!;
        if (stars > entry._1)
            entry._1 = stars;
    }

    public int GetStars(string boardID) => GetStatistic(boardID)?._1 ?? 0;

    /// <summary>The board's best time in whole seconds, <see cref="Statics.NoTime"/> when none.</summary>
    public int GetBestTime(string boardID) => GetStatistic(boardID)?._2 ?? Statics.NoTime;

    public int GetGamesWithNoHelps() => _S.Sum(entry => entry?._3 ?? 0);

    public void AddGameLost()
    {
        _L++;
        Save();
    }

    /// <summary>Merges a restored record (smaller time, more stars, more wins without help; unknown boards added; the larger total) and saves.</summary>
    public void SetStatsDataFromSave(StatsData data)
    {
        MergeEntries(data);
        _W = Math.Max(_W, data._W);
        Save();
    }

    /// <summary>As <see cref="SetStatsDataFromSave"/>, also taking the larger loss count and marking the old format converted.</summary>
    public void SetStatsData(StatsData newData)
    {
        MergeEntries(newData);
        _W = Math.Max(_W, newData._W);
        _L = Math.Max(_L, newData._L);
        _HF = true;
        Save();
    }

    internal static string BoardKey(int boardID) => boardID.ToString(CultureInfo.InvariantCulture);

    /// <summary>A game time truncated to whole seconds.</summary>
    internal static int WholeSeconds(float seconds) => seconds >= int.MaxValue ? int.MaxValue : (int)seconds;

    private void MergeEntries(StatsData data)
    {
        if (data._S is null)
            return;
        foreach (Statistics restored in data._S)
        {
            if (restored is null)
                continue;
            Statistics? local = GetStatistic(restored._0);
            if (local is null)
                _S.Add(restored);
            else
                local.MergeFrom(restored);
        }
    }

    /// <summary>One board's entry: board id text, best stars, best time in whole seconds, wins without help.</summary>
    [Serializable]
    public class Statistics
    {
        [SerializeField] internal string _0 = "";
        [SerializeField] internal int _1;
        [SerializeField] internal int _2 = Statics.NoTime;
        [SerializeField] internal int _3;

        public Statistics()
        {
        }

        public Statistics(string boardID, int stars, int shortestWinTime, int winsWithoutHelp)
        {
            _0 = boardID;
            _1 = stars;
            _2 = shortestWinTime;
            _3 = winsWithoutHelp;
        }

        public string BoardID { get => _0; set => _0 = value; }
        public int Stars { get => _1; set => _1 = value; }

        /// <summary>Best classic winning time in whole seconds; <see cref="Statics.NoTime"/> when none.</summary>
        public int ShortestWinTime { get => _2; set => _2 = value; }

        public int WinsWithoutHelp { get => _3; set => _3 = value; }

        /// <summary>Keeps the smaller time, the more stars and the more wins without help.</summary>
        internal void MergeFrom(Statistics other)
        {
            _2 = Math.Min(_2, other._2);
            _1 = Math.Max(_1, other._1);
            _3 = Math.Max(_3, other._3);
        }
    }
}
