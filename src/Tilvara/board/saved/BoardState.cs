using Engine;

namespace Quenloft.Tilvara;

/// <summary>
/// One game in progress: its mode and level, the deal in force, the counters and clocks, the tiles still on the
/// board with the removed pairs, and the move history. The running board and the board manager of its mode share
/// one instance.
/// </summary>
[Serializable]
public class BoardState
{
    [SerializeField] private string _CategoryName = "";
    [SerializeField] private int _CategoryIndex;
    [SerializeField] private int _HintsUsed;
    [SerializeField] private int _ShufflesUsed;
    [SerializeField] private int _Undos;
    [SerializeField] private float _Time;
    [SerializeField] private float _TimeAttack;
    [SerializeField] private float _CompetitiveTime;
    [SerializeField] private BoardData? _BoardData;
    [SerializeField] private int _BoardID;
    [SerializeField] private int _BoardSeed;
    [SerializeField] private long _DailyTimestamp;
    [SerializeField] private bool _IsReplay;
    [SerializeField] private GameHistory? _GameHistory;
    [SerializeField] private BoardProgressState _ProgressState;
    [SerializeField] private BoardGameType _BoardType;

    /// <summary>A state with every field at its default and progress Playing.</summary>
    public BoardState()
    {
        _ProgressState = BoardProgressState.Playing;
    }

    /// <summary>A classic or big-tiles game about to be dealt: a fresh history, progress Paused.</summary>
    public BoardState(BoardData? board)
    {
        if (board != null)
            _BoardData = board;
        _GameHistory = new GameHistory();
        _ProgressState = BoardProgressState.Paused;
    }

    /// <summary>
    /// A copy that shares the source's tile lists and history list; the time-attack budget, the competitive time
    /// and the day stamp are not carried over.
    /// </summary>
    public BoardState(BoardState state)
    {
        _CategoryName = state._CategoryName;
        _CategoryIndex = state._CategoryIndex;
        _HintsUsed = state._HintsUsed;
        _ShufflesUsed = state._ShufflesUsed;
        _Undos = state._Undos;
        _Time = state._Time;
        _BoardID = state._BoardID;
        _BoardSeed = state._BoardSeed;
        _IsReplay = state._IsReplay;
        _ProgressState = state._ProgressState;
        _BoardType = state._BoardType;

        var source = state._BoardData ?? new BoardData();
        _BoardData = new BoardData { TileData = source.TileData, RemovedStack = source.RemovedStack };
        var history = state._GameHistory ?? new GameHistory();
        _GameHistory = new GameHistory { BoardID = history.BoardID, BoardSeed = history.BoardSeed, History = history.History };
    }

    /// <summary>A calendar challenge or daily goal: no tiles, a fresh history, progress None.</summary>
    public BoardState(int boardID, long dailyTimestamp, BoardGameType gameType)
    {
        _BoardID = boardID;
        _DailyTimestamp = dailyTimestamp;
        _BoardType = gameType;
        _GameHistory = new GameHistory();
        _ProgressState = BoardProgressState.None;
    }

    /// <summary>A competitive game with its target time.</summary>
    public BoardState(int boardID, long dailyTimestamp, BoardGameType gameType, float competitiveTime)
        : this(boardID, dailyTimestamp, gameType)
    {
        _Time = 0f;
        _CompetitiveTime = competitiveTime;
    }

    public string CategoryName { get => _CategoryName; set => _CategoryName = value; }
    public int CategoryIndex { get => _CategoryIndex; set => _CategoryIndex = value; }
    public int HintsUsed { get => _HintsUsed; set => _HintsUsed = value; }
    public int ShufflesUsed { get => _ShufflesUsed; set => _ShufflesUsed = value; }
    public int Undos { get => _Undos; set => _Undos = value; }

    /// <summary>Seconds played.</summary>
    public float Time { get => _Time; set => _Time = value; }

    /// <summary>Seconds left in a timed daily goal.</summary>
    public float TimeAttack { get => _TimeAttack; set => _TimeAttack = value; }

    /// <summary>The target time of a competitive game, in seconds.</summary>
    public float CompetitiveTime { get => _CompetitiveTime; set => _CompetitiveTime = value; }

    /// <summary>The tiles; none until the first save of a dealt board.</summary>
    public BoardData? BoardData { get => _BoardData; set => _BoardData = value; }

    public int BoardID { get => _BoardID; set => _BoardID = value; }

    /// <summary>The good seed of the deal in force (that of the last re-deal, if any).</summary>
    public int BoardSeed { get => _BoardSeed; set => _BoardSeed = value; }

    /// <summary>The day stamp of a calendar challenge, daily goal or competitive game.</summary>
    public long DailyTimestamp { get => _DailyTimestamp; set => _DailyTimestamp = value; }

    /// <summary>Whether the calendar day was already solved when this game started.</summary>
    public bool IsReplay { get => _IsReplay; set => _IsReplay = value; }

    public GameHistory GameHistory { get => _GameHistory ??= new GameHistory(); set => _GameHistory = value; }

    public BoardProgressState ProgressState { get => _ProgressState; set => _ProgressState = value; }
    public BoardGameType BoardType { get => _BoardType; set => _BoardType = value; }

    /// <summary>Starts the game over: counters, history and clock cleared, progress Paused, the full time-attack budget.</summary>
    public void Reset()
    {
        ResetCounters();
        _TimeAttack = RemoteSettings.DailyGoal().dailyGoalMaxTimer;
    }

    /// <summary>Starts a competitive game over with a new target time; the time-attack budget stays.</summary>
    public void Reset(float median)
    {
        ResetCounters();
        _CompetitiveTime = median;
    }

    private void ResetCounters()
    {
        _ShufflesUsed = 0;
        _Undos = 0;
        _HintsUsed = 0;
        _GameHistory = new GameHistory();
        _Time = 0f;
        _ProgressState = BoardProgressState.Paused;
    }
}
