using System.Numerics;
using LevelForge.Geometry;
using Quenloft.Tilvara;

namespace LevelForge.Levels;

/// <summary>Turns a layout into the game's level record: floors bottom first, slots in slot order, tiles, median.</summary>
public static class LevelRecord
{
    public static LevelInfo From(int boardID, Layout layout, GameType gameType)
    {
        var level = new LevelInfo { BoardID = boardID, GameType = gameType };
        for (var f = 0; f < layout.FloorCount; f++)
        {
            var floor = new BoardFloors();
            foreach (var t in layout.OnFloor(f))
                floor.BoardFloor.Add(new TilePosition(new Vector2(t.Column, t.Row)));
            level.Board.Add(floor);
        }
        level.LevelPiecesSet = TileMix.For(layout.Count, boardID);
        level.Median = MedianFormula.Of(level);
        return level;
    }
}
