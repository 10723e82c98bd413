using SkiaSharp;

namespace Tilvara.WindowTests.Harness;

/// <summary>A screenshot loaded for inspection.</summary>
internal sealed class Picture : IDisposable
{
    private readonly SKBitmap _Bitmap;

    private Picture(SKBitmap bitmap) => _Bitmap = bitmap;

    public int Width => _Bitmap.Width;
    public int Height => _Bitmap.Height;

    public static Picture Load(string path) =>
        new(SKBitmap.Decode(path) ?? throw new InvalidDataException("not a readable image: " + path));

    /// <summary>The picture at <paramref name="path"/> scaled to <paramref name="width"/> × <paramref name="height"/>, as a window shows it stretched.</summary>
    public static Picture LoadScaled(string path, int width, int height)
    {
        using var original = SKBitmap.Decode(path) ?? throw new InvalidDataException("not a readable image: " + path);
        return new(original.Resize(new SKImageInfo(width, height), new SKSamplingOptions(SKFilterMode.Linear)));
    }

    /// <summary>The mean colour of the <paramref name="size"/> × <paramref name="size"/> square whose top-left corner is (<paramref name="left"/>, <paramref name="top"/>).</summary>
    public (double R, double G, double B) MeanAt(int left, int top, int size)
    {
        double r = 0, g = 0, b = 0;
        int n = 0;
        for (int y = Math.Max(top, 0); y < Math.Min(top + size, Height); y++)
            for (int x = Math.Max(left, 0); x < Math.Min(left + size, Width); x++)
            {
                var c = _Bitmap.GetPixel(x, y);
                r += c.Red;
                g += c.Green;
                b += c.Blue;
                n++;
            }
        return n == 0 ? (0, 0, 0) : (r / n, g / n, b / n);
    }

    public (byte R, byte G, byte B) At(int x, int y)
    {
        var c = _Bitmap.GetPixel(x, y);
        return (c.Red, c.Green, c.Blue);
    }

    /// <summary>How many distinct colours a coarse grid of samples holds; 1 means a blank picture.</summary>
    public int DistinctColours(int step = 8)
    {
        var seen = new HashSet<uint>();
        for (int y = 0; y < Height; y += step)
            for (int x = 0; x < Width; x += step)
                seen.Add((uint)_Bitmap.GetPixel(x, y));
        return seen.Count;
    }

    /// <summary>Share of sampled pixels within <paramref name="tolerance"/> of the colour, in the rows from <paramref name="top"/> up to <paramref name="bottom"/> (the whole picture by default).</summary>
    public double ShareNear((byte R, byte G, byte B) colour, int tolerance = 12, int step = 4, int top = 0, int bottom = int.MaxValue)
    {
        int near = 0, all = 0;
        for (int y = top; y < Math.Min(bottom, Height); y += step)
            for (int x = 0; x < Width; x += step)
            {
                var c = _Bitmap.GetPixel(x, y);
                all++;
                if (Math.Abs(c.Red - colour.R) <= tolerance && Math.Abs(c.Green - colour.G) <= tolerance && Math.Abs(c.Blue - colour.B) <= tolerance)
                    near++;
            }
        return all == 0 ? 0 : (double)near / all;
    }

    /// <summary>Share of sampled pixels that differ from the same pixel of <paramref name="other"/> by more than <paramref name="tolerance"/> in any channel.</summary>
    public double ShareDifferentFrom(Picture other, int tolerance = 12, int step = 2)
    {
        if ((Width, Height) != (other.Width, other.Height))
            return 1;
        int different = 0, all = 0;
        for (int y = 0; y < Height; y += step)
            for (int x = 0; x < Width; x += step)
            {
                var a = _Bitmap.GetPixel(x, y);
                var b = other._Bitmap.GetPixel(x, y);
                all++;
                if (Math.Abs(a.Red - b.Red) > tolerance || Math.Abs(a.Green - b.Green) > tolerance || Math.Abs(a.Blue - b.Blue) > tolerance)
                    different++;
            }
        return all == 0 ? 0 : (double)different / all;
    }

    public void Dispose() => _Bitmap.Dispose();
}
