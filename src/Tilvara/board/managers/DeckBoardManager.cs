namespace Quenloft.Tilvara;

/// <summary>
/// The behaviour shared by the classic and the big-tiles managers: one saved game with its tiles, in a record of
/// its own file, saved after every change of the board.
/// </summary>
public abstract class DeckBoardManager : BoardManager
{
    private readonly ClassicBoardData _Data;

    protected DeckBoardManager(string fileName)
    {
        _Data = ClassicBoardData.Load(fileName);
        _Data.Initialize();
        _BoardState = _Data.ActiveDeckState;
    }

    /// <summary>The loaded record.</summary>
    public ClassicBoardData Data => _Data;

    /// <summary>Starts a game: a new state unless <paramref name="rebuild"/> asks to give a running game <paramref name="board"/>.</summary>
    protected void StartBoard(string catName, int index, LevelInfo boardInfo, BoardData? board, int seed, bool rebuild)
    {
        if (rebuild && _BoardState is { ProgressState: BoardProgressState.Playing or BoardProgressState.Paused })
        {
            _BoardState.BoardData = board;
            _Data.Save();
            return;
        }

        var state = new BoardState(board)
        {
            CategoryName = catName,
            CategoryIndex = index,
            BoardID = boardInfo.BoardID,
            BoardSeed = seed,
        };
        _BoardState = state;
        _Data.RegisterGameStart(state);
        _Data.Save();
    }

    public override long GameStamp => _Data.CurrentTimeStamp;

    public override void SaveState()
    {
        // A solved game left the record when it was counted; saving it again would bring it back as the game in progress.
        if (_BoardState == null || _BoardState.ProgressState == BoardProgressState.Solved)
            return;
        _Data.SavePuzzleState(_BoardState);
        _Data.Save();
    }

    public override void JustSaveData() => _Data.Save();

    public override void OnDeckSolved()
    {
        if (_BoardState == null)
            return;
        _BoardState.ProgressState = BoardProgressState.Solved;
        // The win is in the statistics before the game is saved as solved: a crash between the two saves
        // leaves a game to continue, never a solved one that was not counted; the statistics know the game by its
        // start stamp and do not count it again when the continued game is won.
        StatisticsTracker.Instance.OnGameFinished(_BoardState, true, _Data.CurrentTimeStamp);
        _Data.RegisterGameSuccess();
        _Data.Save();
    }

    public override void OnDeckFailed(bool isReload)
    {
        if (_BoardState == null)
            return;
        _BoardState.ProgressState = BoardProgressState.Failed;
        _Data.RegisterGameFailure();
        if (isReload)
        {
            _BoardState.Reset();
            _Data.RegisterGameStart(_BoardState);
        }
        _Data.Save();
    }
}
