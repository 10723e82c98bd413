namespace Engine;

/// <summary>A rectangle of whole pixels of an image, from its top left.</summary>
public readonly record struct PixelArea(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;

    /// <summary>Whether <paramref name="other"/> lies inside this area.</summary>
    public bool Contains(PixelArea other) => other.X >= X && other.Y >= Y && other.Right <= Right && other.Bottom <= Bottom;

    /// <summary>The smallest area holding both.</summary>
    public PixelArea Union(PixelArea other)
    {
        int x = Math.Min(X, other.X), y = Math.Min(Y, other.Y);
        return new PixelArea(x, y, Math.Max(Right, other.Right) - x, Math.Max(Bottom, other.Bottom) - y);
    }

    /// <summary>The pixels <paramref name="rect"/> touches, grown by <paramref name="margin"/> and out to multiples of <paramref name="grid"/>, within an image of <paramref name="width"/> × <paramref name="height"/>.</summary>
    public static PixelArea Around(RectF rect, int margin, int grid, int width, int height)
    {
        int x0 = Math.Clamp((int)MathF.Floor((Math.Min(rect.X, rect.Right) - margin) / grid) * grid, 0, width);
        int y0 = Math.Clamp((int)MathF.Floor((Math.Min(rect.Y, rect.Bottom) - margin) / grid) * grid, 0, height);
        int x1 = Math.Clamp((int)MathF.Ceiling((Math.Max(rect.X, rect.Right) + margin) / grid) * grid, 0, width);
        int y1 = Math.Clamp((int)MathF.Ceiling((Math.Max(rect.Y, rect.Bottom) + margin) / grid) * grid, 0, height);
        if (x1 <= x0 || y1 <= y0)
            return new PixelArea(0, 0, width, height);
        return new PixelArea(x0, y0, x1 - x0, y1 - y0);
    }
}
