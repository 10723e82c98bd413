namespace Quenloft.Tilvara;

/// <summary>Authoring record of a layout to export: its floors, name and tile counts.</summary>
[Serializable]
public class BoardExportLevel
{
    public List<BoardFloors> Board = new();
    public string BoardName = "";
    public PiecesGroupSO BoardPieces = new();

    public BoardExportLevel()
    {
    }

    public BoardExportLevel(string boardName, PiecesGroupSO boardPieces)
    {
        BoardName = boardName;
        BoardPieces = boardPieces;
    }
}
