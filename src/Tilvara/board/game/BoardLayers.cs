namespace Quenloft.Tilvara;

/// <summary>The layers of the board's tiles: on the board, or lifted while dragged (the drop test looks past it).</summary>
public static class BoardLayers
{
    public const int GameTiles = 8;
    public const int MovingTile = 9;
}
