using System.Collections;
using Engine;

namespace Quenloft.Tilvara;

// Creating the tiles of a level and dealing them, for a new game and for a re-deal.
public partial class GameBoard
{
    private IEnumerator CreatePieces(LevelInfo info)
    {
        _PairList.Clear();
        _RemovedStack.Clear();
        _TilesInPlay.Clear();
        _AllPieces.Clear();
        while (Spawner._PiecePool == null)
            yield return null;

        foreach (var (group, id) in LevelTiles.InCreationOrder(info))
            CreatePiece(group, id);
        _TilesInPlay.AddRange(_AllPieces);
        yield return null;
    }

    /// <summary>Takes a tile from the pool, gives it its kind, its number and the board's input callbacks, and adds it to the game.</summary>
    public Piece CreatePiece(int tileGroupIndex, int id)
    {
        var tile = Spawner._PiecePool!.Get();
        tile.Set(TileType.Create(tileGroupIndex, id), _AllPieces.Count);
        tile.OnPieceClicked = OnPieceClicked;
        tile.OnPieceBeginDrag = OnPieceBeginDrag;
        tile.OnPieceDrag = OnPieceDrag;
        tile.OnPieceEndDrag = OnPieceEndDrag;
        _AllPieces.Add(tile);
        return tile;
    }

    // Deals the tiles in play: on the whole layout for a new game, on their own slots from another good seed for a
    // re-deal. dealt[0] tells whether a deal was made (a broken level is logged by the dealer and left as it was).
    private IEnumerator CalculatePiecesPosition(LevelInfo levelInfo, bool isRestart, bool[] dealt)
    {
        var state = _BoardState!;
        var deal = isRestart
            ? BoardDealing.Redeal(levelInfo, _BoardPositions, _TilesInPlay, state.BoardSeed, state.GameHistory.History, World.Current.Random)
            : BoardDealing.DealNewGame(levelInfo, _TilesInPlay, World.Current.Random);
        if (deal != null)
        {
            if (!isRestart)
                state.GameHistory.BoardSeed = deal.Seed;
            state.BoardSeed = deal.Seed;
            _BoardPositions = deal.Positions;
        }
        dealt[0] = deal != null;
        yield return null;
    }

    // The re-deal: hide every tile, deal the tiles in play again, reveal them.
    private IEnumerator DoShuffle()
    {
        var game = _Game;
        _Store.PlayingAnimation = true;
        if (_SelectedPiece != null)
        {
            _SelectedPiece.Select(false);
            _SelectedPiece = null;
        }
        foreach (var tile in _AllPieces)
            tile.DisappearAnimation();

        yield return Wait.Until(() => _TilesInPlay.All(tile => !tile.GameObject.ActiveSelf));
        if (game != _Game)
            yield break;

        var level = _Store.CurrentBoardInfo;
        if (level != null)
            yield return CalculatePiecesPosition(level, true, new bool[1]);
        else
            Log.Error("[GameBoard] No level is current to re-deal on");
        if (game != _Game)
            yield break;

        _IsGoingToShowTiles = false;
        yield return MakeTilesAppear();
        _Clock.IsPaused = false;
    }
}
