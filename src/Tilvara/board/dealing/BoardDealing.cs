using System.Globalization;
using Engine;

namespace Quenloft.Tilvara;

/// <summary>
/// Deals the board's tiles onto its layout: a new game on the whole layout, a re-deal on the slots that still hold
/// tiles in play. A level that cannot be dealt is logged as broken, naming its board id, and the board is left as it was.
/// </summary>
public static class BoardDealing
{
    /// <summary>The history entry of a re-deal, with its seed.</summary>
    public const string ShuffleEntry = "Shuffle:{0}";

    /// <summary>Deals <paramref name="tilesInPlay"/> on the whole layout of <paramref name="level"/> from one of its good seeds.</summary>
    public static BoardDeal? DealNewGame(LevelInfo level, List<Piece> tilesInPlay, IRandomSource random)
    {
        if (GoodSeeds.ForNewGame(level, random) is not { } seed)
            return null;
        return Deal(level.BoardID, seed, BoardPosition.GetBoardPositions(level), tilesInPlay);
    }

    /// <summary>
    /// Deals <paramref name="tilesInPlay"/> again on the slots of <paramref name="boardPositions"/> that hold a tile not
    /// released, from a good seed other than <paramref name="seedInForce"/>, and appends the re-deal to <paramref name="history"/>.
    /// </summary>
    public static BoardDeal? Redeal(LevelInfo level, List<BoardPosition> boardPositions, List<Piece> tilesInPlay,
        int seedInForce, List<string> history, IRandomSource random)
    {
        if (GoodSeeds.ForRedeal(level, seedInForce, random) is not { } seed)
            return null;

        // A slot without a tile counts as removed, so layouts with spare slots re-deal on the tiles' slots only.
        var inPlay = boardPositions.Where(slot => slot.Piece is { Released: false }).ToList();
        var deal = Deal(level.BoardID, seed, BoardPosition.GetBoardPositions(inPlay), tilesInPlay);
        if (deal != null)
            history.Add(string.Format(CultureInfo.InvariantCulture, ShuffleEntry, seed));
        return deal;
    }

    /// <summary>Deals <paramref name="tiles"/> in their list order onto the empty graph <paramref name="positions"/> from <paramref name="seed"/>.</summary>
    public static BoardDeal? Deal(int boardID, int seed, List<BoardPosition> positions, List<Piece> tiles)
    {
        var kinds = tiles.Select(tile => tile.TileType ?? throw new ArgumentException($"Tile {tile.ID} has no kind", nameof(tiles))).ToList();
        var deal = new TileDealer(boardID, positions, kinds).Deal(seed);
        if (!deal.Succeeded)
        {
            Log.Error($"[GameBoard] {deal.Error}");
            return null;
        }

        foreach (var tile in deal.Order)
        {
            var slot = positions[deal.SlotOfTile[tile]];
            slot.SetPiece(tiles[tile], slot);
        }
        foreach (var slot in positions)
            slot.CheckEdge();
        return new BoardDeal(seed, positions, deal);
    }
}
