namespace Quenloft.Tilvara;

/// <summary>The big-tiles games, saved in "BigTilesBoard"; they behave as classic games.</summary>
public sealed class BigTilesBoardManager : DeckBoardManager
{
    public const string FileName = "BigTilesBoard";

    public BigTilesBoardManager() : base(FileName)
    {
    }

    /// <summary>Starts a big-tiles game; the board deals it and fills in the seed and the tiles.</summary>
    public void StartBigTilesBoard(string catName, int index, LevelInfo boardInfo, BoardData? board, int seed, bool rebuild) =>
        StartBoard(catName, index, boardInfo, board, seed, rebuild);
}
