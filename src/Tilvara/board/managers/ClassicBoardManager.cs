namespace Quenloft.Tilvara;

/// <summary>The classic games over the categories of layouts, saved in "ClassicBoard".</summary>
public sealed class ClassicBoardManager : DeckBoardManager
{
    public const string FileName = "ClassicBoard";

    public ClassicBoardManager() : base(FileName)
    {
    }

    /// <summary>Starts a classic game; the board deals it and fills in the seed and the tiles.</summary>
    public void StartClassicBoard(string catName, int index, LevelInfo boardInfo, BoardData? board, int seed, bool rebuild) =>
        StartBoard(catName, index, boardInfo, board, seed, rebuild);
}
