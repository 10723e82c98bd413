using System.Globalization;

namespace Quenloft.Tilvara;

/// <summary>The kind of one tile: its number within its group, its group, its display name and the tag that decides matching.</summary>
[Serializable]
public class TileType
{
    /// <summary>The group number below which a kind matches only its own kind; flowers and seasons match by group.</summary>
    public const int FirstGroupedGroup = (int)TileGroups.Flower;

    public int ID;
    public string CompareTag = "";
    public TileGroups TileGroup;
    public string TileName = "";

    /// <summary>An empty kind, for the serializer.</summary>
    public TileType()
    {
    }

    public TileType(int id, string tileName, TileGroups tileGroup)
    {
        ID = id;
        TileName = tileName;
        TileGroup = tileGroup;
        CompareTag = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", tileGroup, tileName);
    }

    /// <summary>The kind that the dealer gives a tile of group <paramref name="tileGroupIndex"/> and kind number <paramref name="id"/>.</summary>
    public static TileType Create(int tileGroupIndex, int id)
    {
        var name = (id + 1).ToString(CultureInfo.InvariantCulture);
        var group = (TileGroups)tileGroupIndex;
        return tileGroupIndex < FirstGroupedGroup ? new TileType(id, name, group) : new GroupedTileType(id, name, group);
    }

    /// <summary>Whether a tile of this kind matches a tile of <paramref name="other"/> (equal tags, ordinal).</summary>
    public bool Matches(TileType other) => string.Equals(CompareTag, other.CompareTag, StringComparison.Ordinal);

    /// <summary>A plain copy of the four fields, which later changes to this kind leave alone.</summary>
    public TileType Copy() => new()
    {
        ID = ID,
        CompareTag = CompareTag,
        TileGroup = TileGroup,
        TileName = TileName,
    };
}
