using Sdk.Analytics;

namespace Quenloft.Tilvara;

/// <summary>
/// Calendar challenges, daily goals (timed or not) and competitive games, saved in "DailyChallengeData" with the
/// calendar's solved days and monthly presents. Their games keep no tiles.
/// </summary>
public sealed class DailyBoardManager : BoardManager
{
    public const string FileName = "DailyChallengeData";

    private readonly DailyChallengeData _Data;

    public DailyBoardManager()
    {
        _Data = DailyChallengeData.Load(FileName);
        _Data.Initialize();
        _BoardState = _Data.ActiveGameState;
    }

    /// <summary>The loaded record.</summary>
    public DailyChallengeData Data => _Data;

    /// <summary>The day stamps of every solved calendar day, as a new list.</summary>
    public List<long> SolvedDays => _Data.GetSolvedDays();

    /// <summary>The monthly presents, as a new dictionary of the record's own entries.</summary>
    public DailyChallengeWins MonthPresents => _Data.GetWinMonths();

    /// <summary>Starts a calendar challenge (Monthly) or a daily goal; a game held for the same day is reset and reused.</summary>
    public void StartDailyBoard(DateTime date, BoardGameType gameType, LevelInfo levelsInfo)
    {
        var stamp = DayStamp(date);
        if (_BoardState != null && _BoardState.DailyTimestamp == stamp)
        {
            _BoardState.Reset();
            _BoardState.BoardType = gameType;
        }
        else
        {
            var settings = RemoteSettings.DailyGoal();
            _BoardState = new BoardState(levelsInfo.BoardID, stamp, gameType)
            {
                IsReplay = _Data.IsReplay(stamp),
                TimeAttack = settings.dailyGoalMaxTimer,
            };
        }
        _Data.RegisterGameStart(_BoardState);
        _Data.Save();
    }

    /// <summary>Starts a competitive game with the target time of the level's median plus the remote share.</summary>
    public void StartCompetitiveBoard(DateTime date, BoardGameType gameType, LevelInfo levelsInfo)
    {
        var competitive = RemoteSettings.Competitive();
        var stamp = DayStamp(date);
        var target = levelsInfo.Median + levelsInfo.Median * competitive.median_add_percent;
        if (_BoardState != null && _BoardState.DailyTimestamp == stamp)
        {
            _BoardState.Reset(target);
            _BoardState.BoardType = gameType;
        }
        else
        {
            _BoardState = new BoardState(levelsInfo.BoardID, stamp, gameType, target);
        }
        _Data.RegisterGameStart(_BoardState);
        _Data.Save();
    }

    /// <summary>Sets one present of a month and saves.</summary>
    public void RegisterMonthPresent(string key, int index, bool value)
    {
        _Data.RegisterPresent(key, index, value);
        _Data.Save();
    }

    /// <summary>Marks a day solved and saves.</summary>
    public void RegisterDayWin(long timestamp)
    {
        _Data.RegisterChallengeCompleted(timestamp);
        _Data.Save();
    }

    /// <summary>Marks a day solved without saving (the calendar's debug action).</summary>
    public void Test(long ticks) => _Data.RegisterChallengeCompleted(ticks);

    public override void SaveState()
    {
        _Data.ActiveGameState = _BoardState;
        _Data.Save();
    }

    public override void OnDeckSolved()
    {
        if (_BoardState == null)
            return;
        var day = _BoardState.DailyTimestamp;
        var monthly = _BoardState.BoardType == BoardGameType.Monthly;
        if (monthly)
        {
            _Data.RegisterChallengeCompleted(day);
            _BoardState.DailyTimestamp = 0;
            _Data.Save();
        }

        var parameters = new List<AnalyticsParameter>
        {
            AnalyticsParameter.Of("Mode", ModeName()),
            AnalyticsParameter.Of("Challenge_Day", day),
        };
        if (!monthly)
            parameters.Add(AnalyticsParameter.Of("time_attack", TimeAttackText()));
        AnalyticsService.LogEvent("Game_Won", parameters.ToArray());
        StatisticsTracker.Instance.OnGameFinished(_BoardState, true);
    }

    public override void OnDeckFailed(bool isReload)
    {
        if (_BoardState == null)
            return;
        _BoardState.ProgressState = BoardProgressState.Failed;
        var parameters = new List<AnalyticsParameter>
        {
            AnalyticsParameter.Of("Mode", ModeName()),
            AnalyticsParameter.Of("Level", (long)_BoardState.BoardID),
        };
        if (_BoardState.BoardType != BoardGameType.Monthly)
            parameters.Add(AnalyticsParameter.Of("time_attack", TimeAttackText()));
        AnalyticsService.LogEvent("Game_Lost", parameters.ToArray());
    }

    private string ModeName() => _BoardState!.BoardType == BoardGameType.Monthly ? "monthly" : "daily_goal";

    private static string TimeAttackText() => GameStore.Instance?.ConfigData?.TimeAttack == true ? "True" : "False";
}
