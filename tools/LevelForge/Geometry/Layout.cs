using System.Text;

namespace LevelForge.Geometry;

/// <summary>A layout: its tiles in slot order, moved so that the leftmost column and the top row are 0.</summary>
public sealed class Layout
{
    private readonly GridTile[] _Tiles;
    private string? _Key;

    public Layout(IEnumerable<GridTile> tiles)
    {
        var list = tiles.Distinct().ToList();
        if (list.Count > 0)
        {
            var minX = list.Min(t => t.X);
            var minY = list.Min(t => t.Y);
            var minFloor = list.Min(t => t.Floor);
            list = list.Select(t => new GridTile(t.Floor - minFloor, t.X - minX, t.Y - minY)).ToList();
        }
        list.Sort();
        _Tiles = list.ToArray();
    }

    /// <summary>The tiles in slot order.</summary>
    public IReadOnlyList<GridTile> Tiles => _Tiles;

    public int Count => _Tiles.Length;

    public int FloorCount => _Tiles.Length == 0 ? 0 : _Tiles[^1].Floor + 1;

    /// <summary>Width in half steps, counting the last tile's full width.</summary>
    public int Width => _Tiles.Length == 0 ? 0 : _Tiles.Max(t => t.X) + 2;

    /// <summary>Height in half steps, counting the last tile's full height.</summary>
    public int Height => _Tiles.Length == 0 ? 0 : _Tiles.Max(t => t.Y) + 2;

    public IEnumerable<GridTile> OnFloor(int floor) => _Tiles.Where(t => t.Floor == floor);

    /// <summary>The layout flipped left to right.</summary>
    public Layout Mirrored()
    {
        var maxX = Width - 2;
        return new Layout(_Tiles.Select(t => t with { X = maxX - t.X }));
    }

    /// <summary>Whether the layout is its own mirror image (left to right) or its own half-turn.</summary>
    public bool IsSymmetric
    {
        get
        {
            if (Key == Mirrored().Key)
                return true;
            var maxX = Width - 2;
            var maxY = Height - 2;
            return Key == new Layout(_Tiles.Select(t => t with { X = maxX - t.X, Y = maxY - t.Y })).Key;
        }
    }

    /// <summary>A text naming every tile; equal keys mean equal layouts.</summary>
    public string Key => _Key ??= BuildKey();

    /// <summary>The key of this layout or its mirror, whichever sorts first: mirror images count as alike.</summary>
    public string ShapeKey
    {
        get
        {
            var mirrored = Mirrored().Key;
            return string.CompareOrdinal(Key, mirrored) <= 0 ? Key : mirrored;
        }
    }

    private string BuildKey()
    {
        var sb = new StringBuilder(_Tiles.Length * 8);
        foreach (var t in _Tiles)
            sb.Append(t.Floor).Append(',').Append(t.X).Append(',').Append(t.Y).Append(';');
        return sb.ToString();
    }
}
