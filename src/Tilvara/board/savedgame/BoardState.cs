using Engine;

namespace Quenloft.Tilvara;

/// <summary>
/// A game in progress: its kind, layout and deal, counters and clocks, tiles and history. The fields and
/// constructors the saved records need; the game's own operations on it come with the running game.
/// </summary>
[Serializable]
public class BoardState
{
    [SerializeField] private string? _CategoryName;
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

    /// <summary>Every field at its default, the progress Playing.</summary>
    public BoardState()
    {
        _ProgressState = BoardProgressState.Playing;
    }

    /// <summary>A classic or big-tiles game on <paramref name="board"/>, paused, with a new history.</summary>
    public BoardState(BoardData? board)
    {
        if (board is not null)
            _BoardData = board;
        _GameHistory = new GameHistory();
        _ProgressState = BoardProgressState.Paused;
    }

    /// <summary>A copy that shares the tile lists and the history list of <paramref name="state"/>; the time-attack clock, the competitive time and the day stamp are not copied.</summary>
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
        _BoardData = new BoardData { TileData = state._BoardData?.TileData ?? new(), RemovedStack = state._BoardData?.RemovedStack ?? new() };
        _GameHistory = new GameHistory
        {
            BoardID = state._GameHistory?.BoardID ?? 0,
            BoardSeed = state._GameHistory?.BoardSeed ?? 0,
            History = state._GameHistory?.History ?? new(),
        };
    }

    /// <summary>A calendar challenge or daily goal: no tiles, a new history, progress None.</summary>
    public BoardState(int boardID, long dailyTimestamp, BoardGameType gameType)
    {
        _BoardID = boardID;
        _DailyTimestamp = dailyTimestamp;
        _BoardType = gameType;
        _GameHistory = new GameHistory();
        _ProgressState = BoardProgressState.None;
    }

    /// <summary>A competitive game against <paramref name="competitiveTime"/> seconds.</summary>
    public BoardState(int boardID, long dailyTimestamp, BoardGameType gameType, float competitiveTime)
        : this(boardID, dailyTimestamp, gameType)
    {
        _Time = 0f;
        _CompetitiveTime = competitiveTime;
    }

    public string? CategoryName { get => _CategoryName; set => _CategoryName = value; }
    public int CategoryIndex { get => _CategoryIndex; set => _CategoryIndex = value; }
    public int HintsUsed { get => _HintsUsed; set => _HintsUsed = value; }
    public int ShufflesUsed { get => _ShufflesUsed; set => _ShufflesUsed = value; }
    public int Undos { get => _Undos; set => _Undos = value; }
    public float Time { get => _Time; set => _Time = value; }
    public float TimeAttack { get => _TimeAttack; set => _TimeAttack = value; }
    public float CompetitiveTime { get => _CompetitiveTime; set => _CompetitiveTime = value; }
    public BoardData? BoardData { get => _BoardData; set => _BoardData = value; }
    public int BoardID { get => _BoardID; set => _BoardID = value; }
    public int BoardSeed { get => _BoardSeed; set => _BoardSeed = value; }
    public long DailyTimestamp { get => _DailyTimestamp; set => _DailyTimestamp = value; }
    public bool IsReplay { get => _IsReplay; set => _IsReplay = value; }
    public GameHistory? GameHistory { get => _GameHistory; set => _GameHistory = value; }
    public BoardProgressState ProgressState { get => _ProgressState; set => _ProgressState = value; }
    public BoardGameType BoardType { get => _BoardType; set => _BoardType = value; }
}
