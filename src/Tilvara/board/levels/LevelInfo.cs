using Palvex.Essentials;

namespace Quenloft.Tilvara;

/// <summary>One level: a layout of slots on floors, the tile counts dealt on it, its good seeds and its median solving time.</summary>
[Serializable]
public class LevelInfo
{
    public int BoardID;

    /// <summary>The floors, bottom first; the index is the floor number.</summary>
    public List<BoardFloors> Board = new();

    /// <summary>The mode being played; every game starter writes it.</summary>
    public GameType GameType;

    /// <summary>A number per slot, kept with the data; nothing reads it while playing.</summary>
    public UDictionary<TilePosition, int> BoardPositions = new();

    /// <summary>The tile counts; entry i belongs to the group whose <see cref="TileGroups"/> number is i.</summary>
    public List<PiecesSet> LevelPiecesSet = new();

    /// <summary>Seeds whose deals are known to be solvable.</summary>
    public List<int> GoodSeedsID = new();

    /// <summary>The median solving time, in seconds.</summary>
    public float Median;
}
