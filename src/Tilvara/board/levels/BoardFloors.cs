namespace Quenloft.Tilvara;

/// <summary>One floor of a layout; the order of its slots is the order in which they get their identifiers.</summary>
[Serializable]
public class BoardFloors
{
    public List<TilePosition> BoardFloor = new();
}
