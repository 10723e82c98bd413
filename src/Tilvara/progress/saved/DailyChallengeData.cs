/*
 * Keeps one game slot and the calendar's history side by side in a single saved record. Initialize
 * applies the version rule to a loaded record; afterwards the Register methods and SavePuzzleState
 * change it in memory only. A start or SavePuzzleState fills the slot, success or failure empties
 * it. Solved days and presents are recorded by separate calls, so ending a game marks no day.
 * SetData replaces the history from another record and is the one method here that calls Save.
 */
using Engine;
using Palvex.Essentials;

namespace Quenloft.Tilvara;

/// <summary>Solved calendar days: day stamp to true.</summary>
[Serializable]
public class DailyChallengeDict : UDictionary<long, bool>
{
}

/// <summary>The presents of each month, by month key.</summary>
[Serializable]
public class DailyChallengeWins : UDictionary<string, DailyWins>
{
}

/// <summary>The three presents of one month; entry 0 is the month's completion present.</summary>
[Serializable]
public class DailyWins
{
    public List<bool> Presents = new() { false, false, false };
}

/// <summary>
/// The saved game shared by calendar challenges, daily goals and competitive games, and the calendar's
/// progress (file "DailyChallengeData").
/// </summary>
[Serializable]
public class DailyChallengeData : PersistentDataHelper<DailyChallengeData>
{
    /// <summary>
    /// Zero is also the default of an int field, so a new record passes the version check in
    /// Initialize.
    /// </summary>
    public const int _CurrentVersion = 0;

    [SerializeField] private DailyChallengeDict? _Challenges;
    [SerializeField] private int _Version;
    [SerializeField] private BoardState? _ActiveGameState;
    [SerializeField] private List<long> _CupList = new();
    [SerializeField] private long _CurrentTimeStamp;
    [SerializeField] private DailyChallengeWins? _CurrentWinMonth;

    /// <summary>
    /// Reading this creates the table when it is missing, so callers get the live table and not
    /// null.
    /// </summary>
    public DailyChallengeDict Challenges => _Challenges ??= new DailyChallengeDict();

    public BoardState? ActiveBoardState => _ActiveGameState;

    /// <summary>The saved game, read and written by the daily board manager.</summary>
    public BoardState? ActiveGameState
    {
        get => _ActiveGameState;
        set => _ActiveGameState = value;
    }

    public void Initialize()
    {
        _Challenges ??= new DailyChallengeDict();
        // A version mismatch empties cups, solved days and the saved game, but the months'
        // presents survive it.
        if (_Version != _CurrentVersion)
        {
            _CupList = new List<long>();
            _Challenges = new DailyChallengeDict();
            _ActiveGameState = null;
        }
        _CurrentWinMonth ??= new DailyChallengeWins();
        ClearDebug();
        _Version = _CurrentVersion;
    }

    public void RegisterGameStart(BoardState state)
    {
        _ActiveGameState = state;
        _CurrentTimeStamp = Clock.Now.Ticks;
    }

    public void RegisterGameSuccess()
    {
        _ActiveGameState = null;
        _CurrentTimeStamp = Clock.Now.Ticks;
    }

    public void RegisterGameFailure()
    {
        _ActiveGameState = null;
        _CurrentTimeStamp = Clock.Now.Ticks;
    }

    /// <summary>
    /// Leaves the time stamp alone, unlike a start, success or failure.
    /// </summary>
    public void SavePuzzleState(BoardState state) => _ActiveGameState = state;

    public void RegisterChallengeCompleted(long ticks)
    {
        if (Challenges.ContainsKey(ticks))
            return;
        Challenges.Add(ticks, true);
        Log.Info("Challenge registered with " + ticks);
    }

    public void RegisterPresent(string key, int index, bool value)
    {
        _CurrentWinMonth ??= new DailyChallengeWins();
        if (!_CurrentWinMonth.TryGetValue(key, out var wins))
        {
            wins = new DailyWins();
            _CurrentWinMonth.Add(key, wins);
        }
        // Fills a short list before the indexed write: one stored entry gains two unclaimed ones,
        // so index 2 works. A negative index still throws.
        while (wins.Presents.Count < 3)
            wins.Presents.Add(false);
        wins.Presents[index] = value;
    }

    public List<long> GetSolvedDays() => Challenges.Select(entry => entry.Key).ToList();

    /// <summary>
    /// The table is new but its DailyWins objects are shared, so changing a present through it
    /// changes this record.
    /// </summary>
    public DailyChallengeWins GetWinMonths()
    {
        var months = new DailyChallengeWins();
        foreach (var entry in _CurrentWinMonth ?? new DailyChallengeWins())
            months.Add(entry.Key, entry.Value);
        return months;
    }

    public bool IsReplay(long dailyTimestamp) => Challenges.ContainsKey(dailyTimestamp);

    public void SetData(DailyChallengeData data)
    {
        // Clearing comes before copying, so the source must be a different record. The saved game,
        // cups, version and time stamp here stay as they are.
        Challenges.Clear();
        foreach (var entry in data.Challenges)
            Challenges.Add(entry.Key, entry.Value);
        _CurrentWinMonth ??= new DailyChallengeWins();
        _CurrentWinMonth.Clear();
        foreach (var entry in data._CurrentWinMonth ?? new DailyChallengeWins())
            _CurrentWinMonth.Add(entry.Key, entry.Value);
        Save();
    }
}
