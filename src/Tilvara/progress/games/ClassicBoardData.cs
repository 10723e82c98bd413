using Engine;

namespace Quenloft.Tilvara;

/// <summary>The saved game of the classic mode (file "ClassicBoard") or of the big-tiles mode (file "BigTilesBoard").</summary>
public class ClassicBoardData : PlayerRecord<ClassicBoardData>
{
    public const string ClassicFileName = "ClassicBoard";
    public const string BigTilesFileName = "BigTilesBoard";

    /// <summary>The data version this game writes; a file of another version loses its saved game.</summary>
    internal const int CurrentVersion = 1;

    [SerializeField] private int _Version;
    [SerializeField] private BoardState? _ActiveDeckState;
    [SerializeField] private long _CurrentTimeStamp;

    /// <summary>The saved game, or none.</summary>
    public BoardState? ActiveDeckState => _ActiveDeckState;

    /// <summary>Local ticks of the last registered game start; it names the game, so no two starts share it.</summary>
    public long CurrentTimeStamp => _CurrentTimeStamp;

    /// <summary>The data version of the file as loaded (the current one after <see cref="Initialize"/>).</summary>
    internal int Version => _Version;

    /// <summary>Drops a saved game of another data version or without tiles. Does not save.</summary>
    public void Initialize()
    {
        if (_Version != CurrentVersion)
            _ActiveDeckState = null;
        _Version = CurrentVersion;
        if (_ActiveDeckState is not null && (_ActiveDeckState.BoardData is null || _ActiveDeckState.BoardData.TileData is not { Count: > 0 }))
            _ActiveDeckState = null;
        ClearDebug();
    }

    public void RegisterGameStart(BoardState board)
    {
        _ActiveDeckState = board;
        _CurrentTimeStamp = Math.Max(Clock.Now.Ticks, _CurrentTimeStamp + 1);
    }

    public void RegisterGameSuccess() => _ActiveDeckState = null;

    public void RegisterGameFailure() => _ActiveDeckState = null;

    public void SavePuzzleState(BoardState deck) => _ActiveDeckState = deck;

    /// <summary>Takes a copy of a restored cloud record's saved game and saves.</summary>
    public void SetData(ClassicBoardData data)
    {
        _ActiveDeckState = data._ActiveDeckState is null ? null : new BoardState(data._ActiveDeckState);
        Save();
    }
}
