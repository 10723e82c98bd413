using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.CompilerServices;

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
    /// Decodes <paramref name="area"/> (the whole image when null; its top left on multiples of 2^halvings) of
    /// <paramref name="png"/> halved <paramref name="halvings"/> times, handing <paramref name="rows"/> each row of the
    /// size <see cref="HalvedSize"/> gives for the area, top down, four bytes a pixel; false when the image is damaged
    /// or not one <see cref="ReadHeader"/> calls readable (the rows handed out until then are then meaningless).
    /// </summary>
    public static bool Decode(byte[] png, int halvings, IPixelRows rows, PixelArea? area = null)
    {
        if (ReadHeader(png) is not { Readable: true } info || halvings is < 0 or > 8)
            return false;
        var whole = new PixelArea(0, 0, info.Width, info.Height);
        var part = area ?? whole;
        if (!whole.Contains(part) || part.Width <= 0 || part.Height <= 0 || part.X % (1 << halvings) != 0 || part.Y % (1 << halvings) != 0)
            return false;
        try
        {
            var (data, palette) = ReadChunks(png, info.Colour);
            if (info.Colour == 3 && palette is null)
                return false;
            using var inflater = new ZLibStream(data, CompressionMode.Decompress);
            return Rows(inflater, info, palette, halvings, rows, part);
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

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool Rows(Stream inflater, PngInfo info, byte[]? palette, int halvings, IPixelRows rows, PixelArea part)
    {
        int firstColumn = part.X >> halvings, columns = HalvedSize(part.Width, part.Height, halvings).Width;
        int channels = ChannelsOf(info.Colour);
        int outWidth = HalvedSize(info.Width, info.Height, halvings).Width;
        var previous = new byte[info.Width * channels];
        var current = new byte[info.Width * channels];
        var rgba = info.Colour == 6 ? null : new byte[info.Width * 4];
        var output = new byte[outWidth * 4];
        var sums = new int[outWidth * 4];
        // How many pixels of a row fall in each column of blocks: all of a block but perhaps the last.
        var columnPixels = new int[outWidth];
        for (int x = 0; x < outWidth; x++)
            columnPixels[x] = Math.Min(1 << halvings, info.Width - (x << halvings));
        int block = 1 << halvings, rowsInBlock = 0;
        for (int y = 0; y < part.Bottom; y++)
        {
            int filter = inflater.ReadByte();
            if (filter < 0)
                return false;
            inflater.ReadExactly(current);
            if (!Unfilter(filter, current, previous, channels))
                return false;
            (previous, current) = (current, previous);
            if (y < part.Y)
                continue;
            var pixels = rgba is null ? previous : ToRgba(previous, info.Colour, palette, rgba);
            if (halvings == 0)
                rows.Row(y - part.Y, pixels.AsSpan(part.X * 4, part.Width * 4));
            else
            {
                Accumulate(pixels, halvings, sums);
                rowsInBlock++;
                if (rowsInBlock == block || y == part.Bottom - 1)
                {
                    for (int x = 0; x < outWidth; x++)
                    {
                        int n = columnPixels[x] * rowsInBlock, o = x * 4;
                        output[o] = (byte)((sums[o] + n / 2) / n);
                        output[o + 1] = (byte)((sums[o + 1] + n / 2) / n);
                        output[o + 2] = (byte)((sums[o + 2] + n / 2) / n);
                        output[o + 3] = (byte)((sums[o + 3] + n / 2) / n);
                    }
                    rows.Row((y - part.Y) >> halvings, output.AsSpan(firstColumn * 4, columns * 4));
                    Array.Clear(sums);
                    rowsInBlock = 0;
                }
            }
        }
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static byte[] ToRgba(byte[] row, byte colour, byte[]? palette, byte[] rgba)
    {
        int width = rgba.Length / 4;
        switch (colour)
        {
            case 2:
                for (int x = 0, i = 0, o = 0; x < width; x++, i += 3, o += 4)
                {
                    rgba[o] = row[i];
                    rgba[o + 1] = row[i + 1];
                    rgba[o + 2] = row[i + 2];
                    rgba[o + 3] = 255;
                }
                break;
            case 4:
                for (int x = 0; x < width; x++)
                {
                    rgba[x * 4] = rgba[x * 4 + 1] = rgba[x * 4 + 2] = row[x * 2];
                    rgba[x * 4 + 3] = row[x * 2 + 1];
                }
                break;
            case 3:
                for (int x = 0; x < width; x++)
                    palette.AsSpan(row[x] * 4, 4).CopyTo(rgba.AsSpan(x * 4));
                break;
            default:
                for (int x = 0; x < width; x++)
                {
                    rgba[x * 4] = rgba[x * 4 + 1] = rgba[x * 4 + 2] = row[x];
                    rgba[x * 4 + 3] = 255;
                }
                break;
        }
        return rgba;
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Accumulate(byte[] rgba, int halvings, int[] sums)
    {
        int width = rgba.Length / 4;
        for (int x = 0, i = 0; x < width; x++, i += 4)
        {
            int o = (x >> halvings) * 4;
            sums[o] += rgba[i];
            sums[o + 1] += rgba[i + 1];
            sums[o + 2] += rgba[i + 2];
            sums[o + 3] += rgba[i + 3];
        }
    }
}

/// <summary>Where <see cref="PngDecoder"/> puts the rows it decodes.</summary>
internal interface IPixelRows
{
    /// <summary>Row <paramref name="y"/>, four bytes a pixel; the span is only valid during the call.</summary>
    void Row(int y, ReadOnlySpan<byte> rgba);
}

/// <summary>A PNG image's size, colour type and whether <see cref="PngDecoder"/> reads it.</summary>
internal readonly record struct PngInfo(int Width, int Height, byte Colour, bool Readable);
