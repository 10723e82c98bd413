using System.Numerics;

namespace Quenloft.Tilvara;

/// <summary>One slot of a floor: x = column, y = row, in tile units (half steps allowed).</summary>
[Serializable]
public class TilePosition
{
    public Vector2 Position;

    public TilePosition()
    {
    }

    public TilePosition(Vector2 position)
    {
        Position = position;
    }
}
