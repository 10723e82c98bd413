using Engine;
using Palvex.Essentials;

namespace Quenloft.Tilvara;

/// <summary>The one saved game of the classic or of the big-tiles mode (files "ClassicBoard" and "BigTilesBoard").</summary>
[Serializable]
public class ClassicBoardData : PersistentDataHelper<ClassicBoardData>
{
    public const int _CurrentVersion = 1;

    [SerializeField] private int _Version;
    [SerializeField] private BoardState? _ActiveDeckState;
    [SerializeField] private long _CurrentTimeStamp;

    public BoardState? ActiveDeckState => _ActiveDeckState;

    public long CurrentTimeStamp => _CurrentTimeStamp;

    /// <summary>After a load: a game of another data version, or one without tiles, is dropped.</summary>
    public void Initialize()
    {
        if (_Version != _CurrentVersion)
            _ActiveDeckState = null;
        _Version = _CurrentVersion;
        if (_ActiveDeckState != null && BoardData.HasNoTiles(_ActiveDeckState.BoardData))
            _ActiveDeckState = null;
        ClearDebug();
    }

    public void RegisterGameStart(BoardState board)
    {
        _ActiveDeckState = board;
        _CurrentTimeStamp = Clock.Now.Ticks;
    }

    public void RegisterGameSuccess() => _ActiveDeckState = null;

    public void RegisterGameFailure() => _ActiveDeckState = null;

    public void SavePuzzleState(BoardState deck) => _ActiveDeckState = deck;

    /// <summary>Takes a copy of a restored record's saved game and saves.</summary>
    public void SetData(ClassicBoardData data)
    {
        _ActiveDeckState = data._ActiveDeckState == null ? null : new BoardState(data._ActiveDeckState);
        Save();
    }
}
