using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine;

/// <summary>
/// Decodes a PNG image into RGBA pixels, optionally halved in size a number of times, a few rows at a time: the
/// image at full size is never held in memory, only its compressed data and the rows being filtered. Each pixel of
/// the halved image is the mean of the block of pixels it covers, as the mipmap levels a GPU makes are, so the
/// halved image stands in for the levels below the ones it drops. 8-bit images that are not interlaced are
/// read; for others <see cref="ReadHeader"/> says so and the caller decodes them another way.
/// </summary>
internal static class PngDecoder
{
    private static readonly byte[] _Signature = { 137, 80, 78, 71, 13, 10, 26, 10 };

    /// <summary>The image's size and whether this decoder reads it; null when the bytes are no PNG image.</summary>
    public static PngInfo? ReadHeader(ReadOnlySpan<byte> png)
    {
        if (png.Length < 33 || !png[..8].SequenceEqual(_Signature) || !png.Slice(12, 4).SequenceEqual("IHDR"u8))
            return null;
        int width = BinaryPrimitives.ReadInt32BigEndian(png[16..]);
        int height = BinaryPrimitives.ReadInt32BigEndian(png[20..]);
        if (width <= 0 || height <= 0)
            return null;
        byte depth = png[24], colour = png[25], interlace = png[28];
        bool readable = depth == 8 && interlace == 0 && ChannelsOf(colour) > 0 && png[26] == 0 && png[27] == 0;
        return new PngInfo(width, height, colour, readable);
    }

    /// <summary>The size of the image <paramref name="width"/> × <paramref name="height"/> halved <paramref name="halvings"/> times (a part block at an edge makes a pixel of its own).</summary>
    public static (int Width, int Height) HalvedSize(int width, int height, int halvings) =>
        ((width + (1 << halvings) - 1) >> halvings, (height + (1 << halvings) - 1) >> halvings);

    /// <summary>
    /// Decodes <paramref name="png"/> halved <paramref name="halvings"/> times into <paramref name="rgba"/>, four bytes a
    /// pixel, rows top down, of the size <see cref="HalvedSize"/> gives; false when the image is damaged or not one
    /// <see cref="ReadHeader"/> calls readable (what was written of <paramref name="rgba"/> is then meaningless).
    /// </summary>
    public static bool Decode(byte[] png, int halvings, Span<byte> rgba)
    {
        if (ReadHeader(png) is not { Readable: true } info || halvings is < 0 or > 8)
            return false;
        var (outWidth, outHeight) = HalvedSize(info.Width, info.Height, halvings);
        if (rgba.Length < (long)outWidth * outHeight * 4)
            return false;
        try
        {
            var (data, palette) = ReadChunks(png, info.Colour);
            if (info.Colour == 3 && palette is null)
                return false;
            using var inflater = new ZLibStream(data, CompressionMode.Decompress);
            return Rows(inflater, info, palette, halvings, outWidth, rgba);
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentOutOfRangeException or IndexOutOfRangeException or EndOfStreamException)
        {
            return false;
        }
    }

    private static int ChannelsOf(byte colour) => colour switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };

    // The image data chunks joined into one compressed stream, and the palette (with its transparency) as RGBA.
    private static (MemoryStream Data, byte[]? Palette) ReadChunks(byte[] png, byte colour)
    {
        var data = new MemoryStream();
        byte[]? palette = null;
        int at = 8;
        while (at + 12 <= png.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            if (length < 0 || at + 12L + length > png.Length)
                throw new InvalidDataException("a chunk runs past the end of the file");
            var type = png.AsSpan(at + 4, 4);
            var body = png.AsSpan(at + 8, length);
            if (type.SequenceEqual("IDAT"u8))
                data.Write(body);
            else if (type.SequenceEqual("PLTE"u8) && colour == 3)
            {
                palette = new byte[256 * 4];
                for (int i = 0; i < Math.Min(length / 3, 256); i++)
                {
                    body.Slice(i * 3, 3).CopyTo(palette.AsSpan(i * 4));
                    palette[i * 4 + 3] = 255;
                }
            }
            else if (type.SequenceEqual("tRNS"u8) && palette is not null)
            {
                for (int i = 0; i < Math.Min(length, 256); i++)
                    palette[i * 4 + 3] = body[i];
            }
            else if (type.SequenceEqual("IEND"u8))
                break;
            at += 12 + length;
        }
        data.Position = 0;
        return (data, palette);
    }

    private static bool Rows(Stream inflater, PngInfo info, byte[]? palette, int halvings, int outWidth, Span<byte> rgba)
    {
        int channels = ChannelsOf(info.Colour);
        int stride = info.Width * channels;
        var previous = new byte[stride];
        var current = new byte[stride];
        var sums = new int[outWidth * 4];
        var counts = new int[outWidth];
        int block = 1 << halvings;
        for (int y = 0; y < info.Height; y++)
        {
            int filter = inflater.ReadByte();
            if (filter < 0)
                return false;
            inflater.ReadExactly(current);
            if (!Unfilter(filter, current, previous, channels))
                return false;
            Accumulate(current, info.Colour, palette, halvings, sums, counts);
            if ((y + 1) % block == 0 || y == info.Height - 1)
            {
                var row = rgba.Slice((y >> halvings) * outWidth * 4, outWidth * 4);
                for (int x = 0; x < outWidth; x++)
                {
                    int n = counts[x];
                    for (int c = 0; c < 4; c++)
                        row[x * 4 + c] = (byte)((sums[x * 4 + c] + n / 2) / n);
                }
                Array.Clear(sums);
                Array.Clear(counts);
            }
            (previous, current) = (current, previous);
        }
        return true;
    }

    private static bool Unfilter(int filter, byte[] row, byte[] above, int bpp)
    {
        switch (filter)
        {
            case 0:
                return true;
            case 1:
                for (int i = bpp; i < row.Length; i++)
                    row[i] += row[i - bpp];
                return true;
            case 2:
                for (int i = 0; i < row.Length; i++)
                    row[i] += above[i];
                return true;
            case 3:
                for (int i = 0; i < row.Length; i++)
                    row[i] += (byte)(((i >= bpp ? row[i - bpp] : 0) + above[i]) >> 1);
                return true;
            case 4:
                for (int i = 0; i < row.Length; i++)
                {
                    int a = i >= bpp ? row[i - bpp] : 0, b = above[i], c = i >= bpp ? above[i - bpp] : 0;
                    row[i] += (byte)Paeth(a, b, c);
                }
                return true;
            default:
                return false;
        }
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void Accumulate(byte[] row, byte colour, byte[]? palette, int halvings, int[] sums, int[] counts)
    {
        int width = counts.Length == 0 ? 0 : row.Length / ChannelsOf(colour);
        for (int x = 0; x < width; x++)
        {
            int r, g, b, a;
            switch (colour)
            {
                case 6:
                    r = row[x * 4]; g = row[x * 4 + 1]; b = row[x * 4 + 2]; a = row[x * 4 + 3];
                    break;
                case 2:
                    r = row[x * 3]; g = row[x * 3 + 1]; b = row[x * 3 + 2]; a = 255;
                    break;
                case 4:
                    r = g = b = row[x * 2]; a = row[x * 2 + 1];
                    break;
                case 3:
                    int p = row[x] * 4;
                    r = palette![p]; g = palette[p + 1]; b = palette[p + 2]; a = palette[p + 3];
                    break;
                default:
                    r = g = b = row[x]; a = 255;
                    break;
            }
            int o = x >> halvings;
            sums[o * 4] += r;
            sums[o * 4 + 1] += g;
            sums[o * 4 + 2] += b;
            sums[o * 4 + 3] += a;
            counts[o]++;
        }
    }
}

/// <summary>A PNG image's size, colour type and whether <see cref="PngDecoder"/> reads it.</summary>
internal readonly record struct PngInfo(int Width, int Height, byte Colour, bool Readable);
