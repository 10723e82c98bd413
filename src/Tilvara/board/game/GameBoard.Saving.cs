/*
 * Converts the live board to plain data and back. SaveState copies the tiles in play and the undo
 * pairs into a BoardData; LoadGameIE, run by ContinueGame, places tiles from such data and then
 * uses the same reveal as a new deal, which ends by saving again. An empty or faulty saved board
 * is handed to StartGame instead.
 */
using System.Collections;
using Engine;
using Palvex.Flux;

namespace Quenloft.Tilvara;

// Writing the board into the saved game, and rebuilding a board from it.
public partial class GameBoard
{
    /// <summary>Writes the tiles in play and the undo stack into the game and has the manager save it (classic and big-tiles games only).</summary>
    public void SaveState()
    {
        if (_Store.CurrentBoardManager is not DeckBoardManager manager || _BoardState == null)
            return;

        // After the match that solves a game, EndGame has already emptied the lists, so the data
        // holds no tiles and a later load deals the level anew.
        var data = new BoardData();
        foreach (var tile in _TilesInPlay)
            data.TileData.Add(ToTileData(tile));
        foreach (var pair in _RemovedStack.Pairs)
            data.RemovedStack.Add(new RemovedTileData(ToTileData(pair[0]), ToTileData(pair[1])));

        Dispatcher.Dispatch(new UpdateRemovedTile { Pieces = _RemovedStack.NextToUndo() });
        // Only raises the flag; CalculatePairs is what also lowers it.
        if (_RemovedStack.CanUndo)
            _Store.CanUndo = true;

        _BoardState.BoardData = data;
        if (manager.BoardState != null)
            manager.BoardState.BoardData = data;
        manager.SaveState();
    }

    // The kind is copied: a tile's own kind is blanked when it goes back to the pool.
    private static TileData ToTileData(Piece tile) => new(
        tile.ID,
        tile.TileType!.Copy(),
        tile.TablePositionValue?.Position ?? default,
        tile.Selected,
        tile.IsFree,
        tile.Released);

    private IEnumerator LoadGameIE()
    {
        // With fromLoad set, the stop spares _StartGame, which is the handle of this very routine.
        yield return StopRoutine(null, fromLoad: true);
        // Read after the stop, which increments _Game; an earlier value would end the load at its
        // first check.
        var game = _Game;

        GiveBackPrePooledTiles();
        _Store.PlayingAnimation = true;
        _TilesInPlay.Clear();
        _RemovedStack.Clear();
        _AllPieces.Clear();
        _Clock.StartPaused = true;

        var state = _BoardState!;
        var level = _Store.CurrentBoardInfo is { GameType: GameType.Big_Tiles } bigTiles
            ? bigTiles
            : AssetBundleProvider.Instance.GetLevel(state.BoardID, GameType.Normal);
        if (level == null)
        {
            Log.Error($"[GameBoard] Board {state.BoardID} of the saved game is not in the catalogue; nothing to continue");
            _Store.PlayingAnimation = false;
            _IsGoingToShowTiles = false;
            yield break;
        }

        var saved = state.BoardData;
        if (BoardData.HasNoTiles(saved))
        {
            StartGame(level, state);
            yield break;
        }
        if (SavedBoardCheck.FindFault(level, saved!) is { } fault)
        {
            Log.Error($"[GameBoard] The saved game of board {state.BoardID} cannot be rebuilt: {fault}. A new game is dealt on the level.");
            state.BoardData = null;
            StartGame(level, state);
            yield break;
        }

        while (Spawner._PiecePool == null)
            yield return null;

        // Every saved tile in one frame, as a deal places its tiles: one a frame kept a full board empty for seconds.
        _BoardPositions = BoardPosition.GetBoardPositions(level);
        foreach (var d in saved!.TileData)
            PlaceSavedTile(d);
        yield return null;
        if (game != _Game)
            yield break;
        // Must run before the removed pairs are placed: with 4 saved tiles and one removed pair, 4
        // tiles are in play, not 6.
        _TilesInPlay.AddRange(_AllPieces);

        foreach (var r in saved.RemovedStack)
        {
            var (tile1, slot1) = PlaceSavedTile(r.Tile1);
            var (tile2, slot2) = PlaceSavedTile(r.Tile2);
            _RemovedStack.Restore(tile1, slot1, tile2, slot2);
        }
        yield return null;
        if (game != _Game)
            yield break;

        var removedSlots = _RemovedStack.Slots.ToHashSet();
        // Removed slots leave the list only now, because PlaceSavedTile looks them up in it by
        // position.
        _BoardPositions.RemoveAll(slot => slot.Piece == null || removedSlots.Contains(slot));
        foreach (var slot in _BoardPositions)
            slot.CheckEdge();
        foreach (var slot in _BoardPositions)
            slot.Piece?.GetAround();

        // The handle is kept so that a stop can end the reveal too.
        _ShowPieces = StartRoutine(MakeTilesAppear());
        yield return _ShowPieces;
        _IsGoingToShowTiles = false;
    }

    private (Piece Tile, BoardPosition Slot) PlaceSavedTile(TileData d)
    {
        var tile = CreatePiece((int)d.TileType.TileGroup, d.TileType.ID);
        // First throws if no slot has exactly this position.
        var slot = _BoardPositions.First(s => s.Position == d.Position);
        slot.SetPiece(tile, slot);
        // The released flag keeps removed tiles out of the TileCount that CalculatePairs writes.
        tile.SetData(d.IsFree, d.Released);
        return (tile, slot);
    }
}
