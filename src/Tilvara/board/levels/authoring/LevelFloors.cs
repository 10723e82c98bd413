namespace Quenloft.Tilvara;

/// <summary>Authoring record of one floor's slots.</summary>
[Serializable]
public class LevelFloors
{
    public List<TilePosition> BoardFloor = new();
}
