namespace LevelForge.Shapes;

/// <summary>
/// A shape at whole-tile resolution: a height per cell (how many tiles stand on it, 0 for none), and per row whether
/// that row is pushed half a tile to the right. Rows shifted alike keep their tiles exactly one column apart.
/// </summary>
public sealed class Mask
{
    private readonly int[,] _Heights;
    private readonly bool[] _Shifted;

    public Mask(int[,] heights, bool[]? shifted = null)
    {
        _Heights = heights;
        _Shifted = shifted ?? new bool[heights.GetLength(0)];
        if (_Shifted.Length != Rows)
            throw new ArgumentException("one shift flag per row", nameof(shifted));
    }

    public int Rows => _Heights.GetLength(0);

    public int Columns => _Heights.GetLength(1);

    public int this[int row, int col] => row >= 0 && row < Rows && col >= 0 && col < Columns ? _Heights[row, col] : 0;

    public bool IsShifted(int row) => row >= 0 && row < Rows && _Shifted[row];

    public bool AnyShifted => _Shifted.Any(s => s);

    /// <summary>Number of cells with at least one tile.</summary>
    public int Cells
    {
        get
        {
            var n = 0;
            foreach (var h in _Heights)
                n += h > 0 ? 1 : 0;
            return n;
        }
    }

    public int MaxHeight
    {
        get
        {
            var m = 0;
            foreach (var h in _Heights)
                m = Math.Max(m, h);
            return m;
        }
    }

    /// <summary>A mask of the same footprint with heights given per cell by <paramref name="height"/> (0 removes the cell).</summary>
    public Mask WithHeights(Func<int, int, int, int> height)
    {
        var h = new int[Rows, Columns];
        for (var r = 0; r < Rows; r++)
            for (var c = 0; c < Columns; c++)
                h[r, c] = _Heights[r, c] > 0 ? Math.Max(0, height(r, c, _Heights[r, c])) : 0;
        return new Mask(h, _Shifted);
    }

    /// <summary>How deep each cell lies inside the footprint: 1 on its edge, 2 one cell in, and so on (0 outside).</summary>
    public int[,] Depths()
    {
        var depth = new int[Rows, Columns];
        for (var r = 0; r < Rows; r++)
            for (var c = 0; c < Columns; c++)
                depth[r, c] = _Heights[r, c] > 0 ? int.MaxValue : 0;

        for (var level = 1; ; level++)
        {
            var changed = false;
            var next = (int[,])depth.Clone();
            for (var r = 0; r < Rows; r++)
            {
                for (var c = 0; c < Columns; c++)
                {
                    if (depth[r, c] != int.MaxValue)
                        continue;
                    if (Neighbours(r, c).Any(n => Depth(depth, n.Row, n.Col) < level))
                    {
                        next[r, c] = level;
                        changed = true;
                    }
                }
            }
            depth = next;
            if (!changed)
                break;
        }
        return depth;
    }

    /// <summary>The footprint grown by one cell on every side where a neighbour is empty (heights of new cells 1).</summary>
    public Mask Dilated()
    {
        var h = new int[Rows + 2, Columns + 2];
        var shifted = new bool[Rows + 2];
        for (var r = 0; r < Rows + 2; r++)
            shifted[r] = IsShifted(Math.Clamp(r - 1, 0, Rows - 1));
        for (var r = 0; r < Rows + 2; r++)
        {
            for (var c = 0; c < Columns + 2; c++)
            {
                var own = this[r - 1, c - 1];
                if (own > 0)
                {
                    h[r, c] = own;
                    continue;
                }
                var grown = (this[r - 1, c - 2] > 0 || this[r - 1, c] > 0)
                    || (shifted[r] == IsShifted(r - 2) && this[r - 2, c - 1] > 0)
                    || (shifted[r] == IsShifted(r) && this[r, c - 1] > 0);
                h[r, c] = grown ? 1 : 0;
            }
        }
        return new Mask(h, shifted).Trimmed();
    }

    /// <summary>The same mask without empty border rows and columns.</summary>
    public Mask Trimmed()
    {
        int top = Rows, bottom = -1, left = Columns, right = -1;
        for (var r = 0; r < Rows; r++)
        {
            for (var c = 0; c < Columns; c++)
            {
                if (_Heights[r, c] <= 0)
                    continue;
                top = Math.Min(top, r);
                bottom = Math.Max(bottom, r);
                left = Math.Min(left, c);
                right = Math.Max(right, c);
            }
        }
        if (bottom < 0)
            return new Mask(new int[0, 0]);
        var h = new int[bottom - top + 1, right - left + 1];
        var shifted = new bool[bottom - top + 1];
        for (var r = top; r <= bottom; r++)
        {
            shifted[r - top] = _Shifted[r];
            for (var c = left; c <= right; c++)
                h[r - top, c - left] = _Heights[r, c];
        }
        return new Mask(h, shifted);
    }

    /// <summary>
    /// The cells around one: both side cells, and above and below the cell straight over it, or in a row shifted
    /// unlike this one the two cells that each cover half of it.
    /// </summary>
    private IEnumerable<(int Row, int Col)> Neighbours(int r, int c)
    {
        yield return (r, c - 1);
        yield return (r, c + 1);
        foreach (var other in new[] { r - 1, r + 1 })
        {
            if (IsShifted(other) == IsShifted(r))
            {
                yield return (other, c);
            }
            else if (IsShifted(r))
            {
                yield return (other, c);
                yield return (other, c + 1);
            }
            else
            {
                yield return (other, c - 1);
                yield return (other, c);
            }
        }
    }

    private int Depth(int[,] depth, int r, int c) =>
        r >= 0 && r < Rows && c >= 0 && c < Columns ? depth[r, c] : 0;
}
