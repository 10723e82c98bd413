namespace LevelForge.Shapes;

/// <summary>Variations of a shape's footprint that keep its symmetry.</summary>
public static class MaskVariants
{
    /// <summary>Only the cells on the shape's edge: the figure drawn as a line.</summary>
    public static Mask Outline(Mask mask)
    {
        var depth = mask.Depths();
        return mask.WithHeights((r, c, h) => depth[r, c] == 1 ? h : 0).Trimmed();
    }

    /// <summary>The shape with every third row (counted from its middle row) left out, in bands.</summary>
    public static Mask Bands(Mask mask)
    {
        var middle = mask.Rows / 2;
        return mask.WithHeights((r, _, h) => Math.Abs(r - middle) % 3 == 2 ? 0 : h).Trimmed();
    }
}
