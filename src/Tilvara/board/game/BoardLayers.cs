using Engine;

namespace Quenloft.Tilvara;

/// <summary>The layers of the board's tiles: "Game_Tiles" on the board, "MovingTile" while dragged (the drop test looks past it).</summary>
public static class BoardLayers
{
    public const string GameTilesName = "Game_Tiles";
    public const string MovingTileName = "MovingTile";

    public static int GameTiles => World.Current.State<Layers>().Define(GameTilesName);

    public static int MovingTile => World.Current.State<Layers>().Define(MovingTileName);
}
