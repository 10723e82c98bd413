using System.Collections;
using System.Numerics;
using Engine;
using Palvex.Essentials;
using Palvex.Flux;

namespace Quenloft.Tilvara;

/// <summary>
/// The controller of the running game: it deals or rebuilds a game on its layout, reveals the tiles, fits the
/// camera to them, pauses and resumes, and stops the game, handing its tiles back to their pool. The state
/// store calls its operations when it applies game actions; the board dispatches the removed pair, the helps
/// used, the start of the clock and the end of the game back to it.
/// </summary>
/// <remarks>
/// Every stop of a game ends whatever was preparing or revealing it: the start and re-deal routines are killed by
/// name, the load and its reveal by handle, and the board's game number moves on, so a reveal, resume or re-deal
/// that outlived its game ends at its next step instead of acting on the next game's lists.
/// </remarks>
public partial class GameBoard : Component
{
    public const string StartRoutineName = "Start";
    public const string StopRoutineName = "StopGame";
    public const string ShuffleRoutineName = "Shuffle";
    public const string CountTimeRoutineName = "Count Time";
    public const string CountTimeAttackRoutineName = "Count Time Attack";

    /// <summary>Tiles made ahead of the first game.</summary>
    public const int PrePoolSize = 150;

    /// <summary>The wait between two pre-pooled tiles.</summary>
    public const float PrePoolInterval = 0.05f;

    /// <summary>The wait between two floors of a reveal, at Medium quality and above.</summary>
    public const float FloorRevealInterval = 0.2f;

    /// <summary>Tiles shown per frame by a reveal at Low quality and below.</summary>
    public const int TilesPerFrameAtLowQuality = 5;

    public PieceSpawner? _PieceSpawner;
    private List<BoardPosition> _BoardPositions = new();
    private GameStore _Store = null!;
    private BoardState? _BoardState;
    private Routine? _PrePool;
    private readonly List<Piece> _SpawnedPieces = new();
    private Routine? _StartGame;
    private Routine? _ShowPieces;
    private bool _IsGoingToShowTiles = true;
    private List<int>? _Rewards;
    private Piece[]? _LastPair;
    private bool _CanShuffle;
    private Piece? _SelectedPiece;
    private readonly MatchCounter _Matches = new();
    private bool _IsDragging;
    private bool _IsMatching;
    private List<Piece[]> _PairList = new();
    private readonly List<Piece> _AllPieces = new();
    private readonly List<Piece> _TilesInPlay = new();
    // The removed pairs, oldest first, with the slots of removed tiles in removal order.
    private readonly UndoStack<Piece, BoardPosition> _RemovedStack = new(tile => tile.TablePositionValue);
    // The game's clocks, and the two pauses that stop them: before the first touch, and the board's pause.
    private readonly GameClock _Clock = new();
    private Routine? _PauseCR;

    private IGameScreens? _Screens;

    // Moves on with every stop; a routine that outlives the game it was started for sees it and ends.
    private int _Game;

    /// <summary>The reward of the daily goal being played: hints, shuffles, coins.</summary>
    public List<int>? Rewards
    {
        get => _Rewards;
        set => _Rewards = value;
    }

    /// <summary>Where the board reports what happened that a screen should show; set by the store that creates the board.</summary>
    public IGameScreens? Screens
    {
        get => _Screens;
        set => _Screens = value;
    }

    // ---- views for the in-game display and for tests ----

    /// <summary>The game in progress.</summary>
    public BoardState? BoardState => _BoardState;

    /// <summary>Every tile of the game, in creation order.</summary>
    public IReadOnlyList<Piece> AllPieces => _AllPieces;

    /// <summary>The tiles still on the board.</summary>
    public IReadOnlyList<Piece> TilesInPlay => _TilesInPlay;

    /// <summary>The slots in use.</summary>
    public IReadOnlyList<BoardPosition> BoardPositions => _BoardPositions;

    /// <summary>The open pairs, as counted after the last change.</summary>
    public IReadOnlyList<Piece[]> PairList => _PairList;

    /// <summary>The removed pairs that can be undone, oldest first.</summary>
    public IReadOnlyList<Piece[]> RemovedStack => _RemovedStack.Pairs;

    /// <summary>The slots of removed tiles, in removal order.</summary>
    public IReadOnlyList<BoardPosition> RemovedPositions => _RemovedStack.Slots;

    /// <summary>The selected tile, or none.</summary>
    public Piece? SelectedPiece => _SelectedPiece;

    /// <summary>Whether the game clocks wait for the player's first touch.</summary>
    public bool StartPaused => _Clock.StartPaused;

    /// <summary>Whether the board is paused (its clocks stopped).</summary>
    public bool IsPaused => _Clock.IsPaused;

    /// <summary>Whether a deal, load or re-deal is being prepared or revealed.</summary>
    public bool IsGoingToShowTiles => _IsGoingToShowTiles;

    /// <summary>Whether a paid shuffle may start.</summary>
    public bool CanShuffle => _CanShuffle;

    // ---- set-up ----

    /// <summary>Takes the store and the camera and starts filling the tile pool ahead of the first game.</summary>
    public void Init()
    {
        _Store = GameStore.Instance ?? throw new InvalidOperationException("The game board needs the state store");
        InitCamera();
        _PrePool = StartRoutine(PrePool());
    }

    private PieceSpawner Spawner => _PieceSpawner ?? throw new InvalidOperationException("The game board has no tile spawner");

    private IEnumerator PrePool()
    {
        while (Spawner._PiecePool == null)
            yield return null;
        for (var i = 0; i < PrePoolSize; i++)
        {
            _SpawnedPieces.Add(Spawner._PiecePool.Get());
            yield return Wait.Seconds(PrePoolInterval);
        }
        yield return null;
        ReturnSpawnedPieces();
        yield return null;
    }

    // The list is emptied as the tiles go back, so a later start cannot give them back a second time.
    private void GiveBackPrePooledTiles()
    {
        if (_PrePool is { IsRunning: true } || _SpawnedPieces.Count > 0)
        {
            StopRoutine(_PrePool);
            ReturnSpawnedPieces();
        }
    }

    private void ReturnSpawnedPieces()
    {
        var spawned = _SpawnedPieces.ToArray();
        _SpawnedPieces.Clear();
        foreach (var tile in spawned)
            Spawner._PiecePool!.Release(tile);
    }

    // ---- starting and continuing ----

    /// <summary>Starts a new game of <paramref name="levelInfo"/> into <paramref name="gameState"/>; ignored while a start runs.</summary>
    public void StartGame(LevelInfo levelInfo, BoardState gameState)
    {
        _IsGoingToShowTiles = true;
        Routines.Start(StartRoutineName, StartRoutine(levelInfo, gameState));
    }

    private IEnumerator StartRoutine(LevelInfo levelInfo, BoardState gameState)
    {
        GiveBackPrePooledTiles();
        Spawner.Container?.GameObject.SetActive(true);
        _Store.PlayingAnimation = true;

        _BoardState = gameState;
        _Clock.StartPaused = true;
        _Clock.IsPaused = false;
        _CanShuffle = false;
        gameState.BoardID = levelInfo.BoardID;
        gameState.GameHistory.BoardID = levelInfo.BoardID;
        _SelectedPiece = null;

        yield return CreatePieces(levelInfo);
        var dealt = new bool[1];
        yield return CalculatePiecesPosition(levelInfo, false, dealt);
        if (!dealt[0])
        {
            AbandonBrokenDeal();
            yield break;
        }
        yield return MakeTilesAppear();
        _IsGoingToShowTiles = false;
    }

    /// <summary>Rebuilds and shows the saved game <paramref name="boardState"/>; a load already running is replaced.</summary>
    public void ContinueGame(BoardState boardState)
    {
        _IsGoingToShowTiles = true;
        if (_StartGame is { IsRunning: true })
        {
            StopRoutine(_StartGame);
            StopGame(null);
        }
        _BoardState = boardState;
        _StartGame = StartRoutine(LoadGameIE());
    }

    // A level that cannot be dealt was logged by the dealer; its tiles go back and the board stays empty.
    private void AbandonBrokenDeal()
    {
        foreach (var tile in _AllPieces)
            tile.Despawn();
        _AllPieces.Clear();
        _TilesInPlay.Clear();
        _BoardPositions = new List<BoardPosition>();
        _Store.PlayingAnimation = false;
        _IsGoingToShowTiles = false;
    }

    // ---- the reveal ----

    private IEnumerator MakeTilesAppear()
    {
        var game = _Game;
        _Store.PlayingAnimation = true;
        RebuildNeighbours();

        yield return Wait.Until(() => _Store.HasGameScreen);
        if (game != _Game)
            yield break;

        StartClocks();
        yield return null;
        if (game != _Game)
            yield break;

        CameraPosition(0f, false, true, false);
        if (QualityManager.Instance.QualityLevel <= QualityLevel.Low)
        {
            var shown = 0;
            foreach (var slot in _BoardPositions.ToArray())
            {
                if (slot.Piece is not { Released: false } tile)
                    continue;
                tile.GameObject.SetActive(true);
                tile.ShowTile();
                shown++;
                if (shown % TilesPerFrameAtLowQuality == 1)
                {
                    yield return null;
                    if (game != _Game)
                        yield break;
                }
            }
        }
        else
        {
            var floors = _BoardPositions.Count == 0 ? -1 : (int)_BoardPositions.Max(slot => slot.Position.Y);
            for (var floor = 0; floor <= floors; floor++)
            {
                foreach (var slot in _BoardPositions.ToArray())
                {
                    if ((int)slot.Position.Y != floor || slot.Piece is not { Released: false } tile)
                        continue;
                    tile.GameObject.SetActive(true);
                    tile.ShowTile();
                }
                yield return Wait.Seconds(FloorRevealInterval);
                if (game != _Game)
                    yield break;
            }
        }

        CalculatePairs();
        SaveState();
        FinishShowing();
    }

    // The end of every reveal and resume.
    private void FinishShowing()
    {
        this.DelayedInvoke(() => _Store.PlayingAnimation = false, 0.1f);
        _SelectedPiece?.Select(true);
        _IsGoingToShowTiles = false;
        _CanShuffle = true;
    }

    private void RebuildNeighbours()
    {
        foreach (var slot in _BoardPositions)
        {
            if (slot.Piece != null)
                slot.Piece.GetAround();
            else
                Log.Error($"null at {slot.ID}");
        }
    }

    // Step shared by the reveal and the resume: the clocks, the display's timer and the freedom of every tile.
    private void StartClocks()
    {
        if (_BoardState != null)
            _BoardState.ProgressState = BoardProgressState.Paused;
        if (_Store.CurrentBoardInfo is { GameType: GameType.Daily_Goal_Time_Attack })
            Routines.Start(CountTimeAttackRoutineName, CountDailyTime());
        Routines.Start(CountTimeRoutineName, CountTime());
        Dispatcher.Dispatch(new StartCountTime());
        foreach (var tile in _TilesInPlay)
            tile.CheckFreedom();
    }

    // ---- pause and resume ----

    /// <summary>Pauses (hides the tiles, stops the clocks) or resumes the game.</summary>
    public void PauseGame(bool isPaused)
    {
        _Clock.IsPaused = isPaused;
        StopRoutine(_PauseCR);
        if (!isPaused)
        {
            StartRoutine(MakePiecesAppear());
            return;
        }

        _PauseCR = StartRoutine(PauseRoutine());
        if (!_RemovedStack.CanUndo)
            return;
        foreach (var tile in _RemovedStack.Pairs[^1])
        {
            if (tile.ReleaseIE is { IsRunning: true })
                tile.StopReleaseIE();
            KillMatchMoves();
            if (tile.GameObject.ActiveSelf)
                tile.Release(0f);
        }
    }

    private IEnumerator PauseRoutine()
    {
        foreach (var tile in _TilesInPlay.ToArray())
            tile.DisappearAnimation();
        yield return null;
    }

    private IEnumerator MakePiecesAppear()
    {
        if (_IsGoingToShowTiles)
            yield break;
        var game = _Game;
        _Store.PlayingAnimation = true;
        foreach (var tile in _TilesInPlay)
        {
            tile.ShowTileNoAmin();
            tile.GameObject.SetActive(true);
        }
        RebuildNeighbours();

        while (!_Store.HasGameScreen)
        {
            yield return null;
            if (game != _Game)
                yield break;
        }

        CameraPosition(0f, false, true, false);
        StartClocks();
        yield return null;
        if (game != _Game)
            yield break;

        SaveState();
        FinishShowing();
    }

    // ---- stopping ----

    /// <summary>Stops the game and gives every tile back to the pool; <paramref name="callback"/> runs when they are gone.</summary>
    public void StopGame(Action? callback) => Routines.Start(StopRoutineName, StopRoutine(callback, fromLoad: false));

    private IEnumerator StopRoutine(Action? callback, bool fromLoad)
    {
        _Game++;
        _Clock.StartPaused = true;
        _IsGoingToShowTiles = true;
        Routines.Kill(StartRoutineName);
        Routines.Kill(ShuffleRoutineName);
        if (!fromLoad)
            StopRoutine(_StartGame);
        StopRoutine(_ShowPieces);

        _SelectedPiece = null;
        foreach (var tile in _AllPieces.ToArray())
            tile.Despawn();
        _AllPieces.Clear();
        _TilesInPlay.Clear();
        _BoardPositions = new List<BoardPosition>();
        _PairList.Clear();
        _RemovedStack.ForgetSlots();

        Routines.Kill(CountTimeRoutineName);
        Routines.Kill(CountTimeAttackRoutineName);
        callback?.Invoke();
        yield return null;
    }

    // ---- themes ----

    /// <summary>Re-skins every tile with the current tile theme.</summary>
    public void ChangePiecesTheme()
    {
        foreach (var tile in _AllPieces)
        {
            if (tile.TileType is { } kind)
                tile.Set(kind);
        }
    }

    // ---- screens ----

    /// <summary>Sets the reward of the daily goal being played.</summary>
    public void SetDailyRewards(List<int> rewards) => _Rewards = rewards;

    /// <summary>Asks the screens for the app-rating screen.</summary>
    public void AppRatter() => _Screens?.AskForRating();

    /// <summary>Asks the screens for the no-more-moves screen.</summary>
    public void NoMoreMoves() => _Screens?.NoMoreMoves();

    /// <summary>Sets the render and hit-test layer of an object and of all its descendants, depth first.</summary>
    public static void SetLayerRecursively(GameObject obj, int newLayer)
    {
        obj.Layer = newLayer;
        foreach (var child in obj.Transform.Children)
            SetLayerRecursively(child.GameObject, newLayer);
    }
}
