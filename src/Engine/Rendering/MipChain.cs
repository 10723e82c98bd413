using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// The smaller copies of an RGBA image that a texture samples when drawn smaller than its pixels, made on the
/// processor so the texture is uploaded with all of them at once: level n is the image halved n times (sizes
/// rounded down, never below one pixel), each pixel the mean of the 2 × 2 pixels of the level above; the levels lie
/// one after the other, as the upload expects them.
/// </summary>
public static class MipChain
{
    /// <summary>How many levels an image of <paramref name="width"/> × <paramref name="height"/> has, itself included.</summary>
    public static int LevelCount(int width, int height) => 1 + (int)Math.Log2(Math.Max(Math.Max(width, height), 1));

    /// <summary>The bytes of every level together.</summary>
    public static long ByteCount(int width, int height)
    {
        long bytes = 0;
        for (int level = 0; level < LevelCount(width, height); level++)
            bytes += 4L * Math.Max(width >> level, 1) * Math.Max(height >> level, 1);
        return bytes;
    }

    /// <summary>Fills <paramref name="levels"/>, which holds the image itself at its start, with the smaller levels after it.</summary>
    public static void Build(Span<byte> levels, int width, int height)
    {
        int at = 0;
        for (int level = 1; level < LevelCount(width, height); level++)
        {
            int w = Math.Max(width >> (level - 1), 1), h = Math.Max(height >> (level - 1), 1);
            int nw = Math.Max(w >> 1, 1), nh = Math.Max(h >> 1, 1);
            var above = levels.Slice(at, w * h * 4);
            var below = levels.Slice(at + w * h * 4, nw * nh * 4);
            for (int y = 0; y < nh; y++)
            {
                int y0 = Math.Min(2 * y, h - 1), y1 = Math.Min(2 * y + 1, h - 1);
                HalveRows(above.Slice(y0 * w * 4, w * 4), above.Slice(y1 * w * 4, w * 4), below.Slice(y * nw * 4, nw * 4));
            }
            at += w * h * 4;
        }
    }

    /// <summary>Row <paramref name="into"/> of the next level from two rows of a level (the same row twice for an image one pixel high).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void HalveRows(ReadOnlySpan<byte> top, ReadOnlySpan<byte> bottom, Span<byte> into)
    {
        int w = top.Length / 4, nw = into.Length / 4;
        for (int x = 0; x < nw; x++)
        {
            int x0 = Math.Min(2 * x, w - 1) * 4, x1 = Math.Min(2 * x + 1, w - 1) * 4, o = x * 4;
            into[o] = (byte)((top[x0] + top[x1] + bottom[x0] + bottom[x1] + 2) >> 2);
            into[o + 1] = (byte)((top[x0 + 1] + top[x1 + 1] + bottom[x0 + 1] + bottom[x1 + 1] + 2) >> 2);
            into[o + 2] = (byte)((top[x0 + 2] + top[x1 + 2] + bottom[x0 + 2] + bottom[x1 + 2] + 2) >> 2);
            into[o + 3] = (byte)((top[x0 + 3] + top[x1 + 3] + bottom[x0 + 3] + bottom[x1 + 3] + 2) >> 2);
        }
    }
}
