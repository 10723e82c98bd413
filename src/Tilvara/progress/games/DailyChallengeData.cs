using Engine;

namespace Quenloft.Tilvara;

/// <summary>The calendar's progress (solved days, monthly presents) and the saved game shared by calendar challenges, daily goals and competitive games.</summary>
public class DailyChallengeData : PlayerRecord<DailyChallengeData>
{
    public const string FileName = "DailyChallengeData";

    /// <summary>The data version this game writes; a file of another version loses its days, cups and saved game.</summary>
    internal const int CurrentVersion = 0;

    [SerializeField] private DailyChallengeDict? _Challenges;
    [SerializeField] private int _Version;
    [SerializeField] private BoardState? _ActiveGameState;
    [SerializeField] private List<long>? _CupList;
    [SerializeField] private long _CurrentTimeStamp;
    [SerializeField] private DailyChallengeWins? _CurrentWinMonth;

    /// <summary>The solved days themselves (none before <see cref="Initialize"/> on a fresh record).</summary>
    public DailyChallengeDict? Challenges => _Challenges;

    /// <summary>The saved game, or none.</summary>
    public BoardState? ActiveBoardState => _ActiveGameState;

    /// <summary>The daily game in progress, as the daily board manager keeps it.</summary>
    public BoardState? ActiveGameState
    {
        get => _ActiveGameState;
        set => _ActiveGameState = value;
    }

    internal List<long>? CupList => _CupList;
    internal int Version => _Version;
    internal long CurrentTimeStamp => _CurrentTimeStamp;

    /// <summary>Completes a loaded record and applies the version rule. Does not save.</summary>
    public void Initialize()
    {
        _Challenges ??= new DailyChallengeDict();
        if (_Version != CurrentVersion)
        {
            _CupList = new List<long>();
            _Challenges = new DailyChallengeDict();
            _ActiveGameState = null;
        }
        _CurrentWinMonth ??= new DailyChallengeWins();
        ClearDebug();
        _Version = CurrentVersion;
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

    public void SavePuzzleState(BoardState state) => _ActiveGameState = state;

    /// <summary>Marks the day of <paramref name="ticks"/> (its midnight stamp) solved; a day solved already changes nothing.</summary>
    public void RegisterChallengeCompleted(long ticks)
    {
        DailyChallengeDict challenges = _Challenges ??= new DailyChallengeDict();
        if (challenges.ContainsKey(ticks))
            return;
        challenges.Add(ticks, true);
        Log.Info("Challenge registered with " + ticks);
    }

    /// <summary>Sets present <paramref name="index"/> (0 to 2) of the month <paramref name="key"/>, making the month when it has none.</summary>
    public void RegisterPresent(string key, int index, bool value)
    {
        DailyChallengeWins months = _CurrentWinMonth ??= new DailyChallengeWins();
        if (!months.TryGetValue(key, out DailyWins? wins) || wins is null)
        {
            wins = new DailyWins();
            months[key] = wins;
        }
        wins.Complete();
        wins.Presents[index] = value;
    }

    /// <summary>A new list of the stamps of every solved day.</summary>
    public List<long> GetSolvedDays() => _Challenges is null ? new List<long>() : _Challenges.Select(day => day.Key).ToList();

    /// <summary>A new table of the months' presents; the presents themselves are the record's.</summary>
    public DailyChallengeWins GetWinMonths()
    {
        var months = new DailyChallengeWins();
        if (_CurrentWinMonth is not null)
            foreach (KeyValuePair<string, DailyWins> month in _CurrentWinMonth)
                months.Add(month.Key, month.Value);
        return months;
    }

    public bool IsReplay(long dailyTimestamp) => _Challenges is not null && _Challenges.ContainsKey(dailyTimestamp);

    /// <summary>Takes the solved days and presents of a restored cloud record, in place of the local ones, and saves.</summary>
    public void SetData(DailyChallengeData data)
    {
        DailyChallengeDict challenges = _Challenges ??= new DailyChallengeDict();
        challenges.Clear();
        if (data._Challenges is not null)
            foreach (KeyValuePair<long, bool> day in data._Challenges)
                challenges[day.Key] = day.Value;
        DailyChallengeWins months = _CurrentWinMonth ??= new DailyChallengeWins();
        months.Clear();
        if (data._CurrentWinMonth is not null)
            foreach (KeyValuePair<string, DailyWins> month in data._CurrentWinMonth)
            {
                DailyWins wins = month.Value ?? new DailyWins();
                wins.Complete();
                months[month.Key] = wins;
            }
        Save();
    }
}
