namespace LevelForge.Shapes;

/// <summary>Makes hand-drawn shapes exactly mirror-symmetric, so a slip of the pen never unbalances a level.</summary>
public static class Symmetry
{
    /// <summary>The shape with each cell also set where its mirror image is set (the higher of the two heights).</summary>
    public static Mask Mirrored(Mask mask)
    {
        var h = new int[mask.Rows, mask.Columns];
        var shifted = new bool[mask.Rows];
        for (var r = 0; r < mask.Rows; r++)
        {
            shifted[r] = mask.IsShifted(r);
            var cells = shifted[r] ? mask.Columns - 1 : mask.Columns;
            for (var c = 0; c < mask.Columns; c++)
            {
                var mirror = cells - 1 - c;
                h[r, c] = c < cells ? Math.Max(mask[r, c], mask[r, mirror]) : 0;
            }
        }
        return new Mask(h, shifted);
    }
}
