using Engine;

namespace Quenloft.Tilvara;

/// <summary>The daily goals' progress (file "DailyGoal"): the state of the five goals of the day, the day itself, and the five level pools.</summary>
public class DailyGoalData : PlayerRecord<DailyGoalData>
{
    public const string FileName = "DailyGoal";

    /// <summary>A goal that is not open yet.</summary>
    public const int Locked = 0;

    /// <summary>The goal to play now.</summary>
    public const int Open = 1;

    public const int Won = 2;

    [SerializeField] private DailyGoalLevels? _AvailableLevels;
    [SerializeField] private int _LastDailyPlayed;
    [SerializeField] private long _LastDailyTicks;
    [SerializeField] private int[] _CollectedReward = new int[DailyGoalPools.Count];
    [SerializeField] private bool _Initialized;

    public DailyGoalLevels? AvailableLevels { get => _AvailableLevels; set => _AvailableLevels = value; }

    /// <summary>Day of the year plus the year minus 1, as of the first run.</summary>
    public int LastDailyPlayed { get => _LastDailyPlayed; set => _LastDailyPlayed = value; }

    /// <summary>Local midnight (ticks) of the day whose goals are held; 0 before the first day.</summary>
    public long LastDailyTicks { get => _LastDailyTicks; set => _LastDailyTicks = value; }

    /// <summary>The first-run set-up has been made.</summary>
    internal bool Initialized { get => _Initialized; set => _Initialized = value; }

    /// <summary>The states of goals 1 to 5: <see cref="Locked"/>, <see cref="Open"/> or <see cref="Won"/>.</summary>
    public int[] CollectedReward { get => _CollectedReward; set => _CollectedReward = value; }

    /// <summary>First run: the fixed pools and the first goal open. Every start: a record that lost states or pools gets them back. Saves nothing.</summary>
    public void Initialize()
    {
        if (!_Initialized)
        {
            _AvailableLevels = new DailyGoalLevels();
            for (int k = 0; k < DailyGoalPools.Count; k++)
                _AvailableLevels.Add(k, new DailyGoalLevelIds(DailyGoalPools.Pool(k)!));
            DateTime now = Clock.Now;
            _LastDailyPlayed = now.DayOfYear + now.Year - 1;
            _CollectedReward = [Open, Locked, Locked, Locked, Locked];
            _Initialized = true;
        }
        Repair();
        ClearDebug();
    }

    /// <summary>Starts the goals of today: the first open, the others locked; the pools stay. Saves.</summary>
    public void ResetDay()
    {
        _LastDailyTicks = Clock.Now.Date.Ticks;
        Log.Error("Setting Day to today " + _LastDailyPlayed);
        _CollectedReward = [Open, Locked, Locked, Locked, Locked];
        Save();
    }

    /// <summary>Records the win of the open goal on board <paramref name="boardID"/>: the next goal opens, the board leaves the goal's pool, and every empty pool is filled again. Saves.</summary>
    public void SetWin(int boardID)
    {
        int goal = Array.IndexOf(_CollectedReward, Open);
        if (goal >= 0)
        {
            _CollectedReward[goal] = Won;
            if (goal < DailyGoalPools.Count - 1)
                _CollectedReward[goal + 1] = Open;
            if (_AvailableLevels is not null && _AvailableLevels.TryGetValue(goal, out DailyGoalLevelIds? pool))
                pool?.ID.Remove(boardID);
        }
        for (int k = 0; k < DailyGoalPools.Count; k++)
            if (_AvailableLevels is null || !_AvailableLevels.TryGetValue(k, out DailyGoalLevelIds? left) || left?.ID is not { Count: > 0 })
                ResetLevel(k);
        Save();
    }

    /// <summary>Fills pool <paramref name="difficultyID"/> (0 to 4) again from the fixed table; saves in any case.</summary>
    public void ResetLevel(int difficultyID)
    {
        if (DailyGoalPools.Pool(difficultyID) is { } ids)
        {
            DailyGoalLevels pools = _AvailableLevels ??= new DailyGoalLevels();
            if (pools.TryGetValue(difficultyID, out DailyGoalLevelIds? pool) && pool is not null)
            {
                (pool.ID ??= new List<int>()).Clear();
                pool.ID.AddRange(ids);
            }
            else
            {
                pools[difficultyID] = new DailyGoalLevelIds(ids);
            }
        }
        Save();
    }

    /// <summary>Takes the values of a restored cloud record, refilling what it lacks. Does not save.</summary>
    public void SetData(DailyGoalData data)
    {
        DailyGoalLevels pools = _AvailableLevels ??= new DailyGoalLevels();
        pools.Clear();
        if (data._AvailableLevels is not null)
            foreach (KeyValuePair<int, DailyGoalLevelIds> pool in data._AvailableLevels)
                pools[pool.Key] = pool.Value;
        _LastDailyPlayed = data._LastDailyPlayed;
        _LastDailyTicks = data._LastDailyTicks;
        _CollectedReward = new int[DailyGoalPools.Count];
        if (data._CollectedReward is not null)
            Array.Copy(data._CollectedReward, _CollectedReward, Math.Min(data._CollectedReward.Length, DailyGoalPools.Count));
        _Initialized = data._Initialized;
        Repair();
    }

    // States and pools come from files and cloud saves as they are: a goal missing from the states counts as
    // locked, and a pool that is missing or empty is filled from the fixed table, so a win always finds its pool.
    private void Repair()
    {
        if (_CollectedReward is null || _CollectedReward.Length != DailyGoalPools.Count)
        {
            var states = new int[DailyGoalPools.Count];
            if (_CollectedReward is not null)
                Array.Copy(_CollectedReward, states, Math.Min(_CollectedReward.Length, states.Length));
            _CollectedReward = states;
        }
        if (!_Initialized)
            return;
        DailyGoalLevels pools = _AvailableLevels ??= new DailyGoalLevels();
        for (int k = 0; k < DailyGoalPools.Count; k++)
            if (!pools.TryGetValue(k, out DailyGoalLevelIds? pool) || pool?.ID is not { Count: > 0 })
                pools[k] = new DailyGoalLevelIds(DailyGoalPools.Pool(k)!);
    }
}
