namespace Quenloft.Tilvara;

/// <summary>What the board's rules read of a tile: its number, its kind, and whether it is free and still on the board.</summary>
public interface IBoardTile
{
    int ID { get; }

    /// <summary>The kind, or none before the tile is dealt.</summary>
    TileType? TileType { get; }

    /// <summary>Nothing lies on the tile and its left or its right side is open.</summary>
    bool IsFree { get; }

    /// <summary>The tile has been matched and taken off the board.</summary>
    bool Released { get; }
}
