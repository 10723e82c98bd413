namespace Quenloft.Tilvara;

/// <summary>A flower or season kind: it matches every kind of its group, so its tag is the group's name alone.</summary>
[Serializable]
public class GroupedTileType : TileType
{
    public GroupedTileType()
    {
    }

    public GroupedTileType(int id, string value, TileGroups group) : base(id, value, group)
    {
        CompareTag = group.ToString();
    }
}
