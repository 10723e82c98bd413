using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine.Tests.Rendering;

/// <summary>Small PNG files made for the decoder's tests: any colour type, each row with a filter of its own.</summary>
internal static class TestPng
{
    /// <summary>RGBA pixels that differ in every channel from pixel to pixel.</summary>
    public static byte[] Pixels(int width, int height)
    {
        var rgba = new byte[width * height * 4];
        for (int i = 0; i < rgba.Length; i++)
            rgba[i] = (byte)(i * 37 + i / 7 * 11);
        return rgba;
    }

    /// <summary>
    /// <paramref name="rgba"/> written as colour type <paramref name="colour"/> (2 drops alpha, 0 and 4 keep red as
    /// grey, 3 makes a palette of the distinct pixels), row y filtered with filter y mod 5 unless one filter is given.
    /// </summary>
    public static byte[] Encode(byte[] rgba, int width, int height, byte colour, byte depth = 8, byte interlace = 0, int? filterOfEveryRow = null)
    {
        int channels = colour switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, _ => 4 };
        var palette = new List<uint>();
        var raw = new byte[height * width * channels];
        for (int p = 0; p < width * height; p++)
        {
            byte r = rgba[p * 4], g = rgba[p * 4 + 1], b = rgba[p * 4 + 2], a = rgba[p * 4 + 3];
            switch (colour)
            {
                case 0: raw[p] = r; break;
                case 2: raw[p * 3] = r; raw[p * 3 + 1] = g; raw[p * 3 + 2] = b; break;
                case 4: raw[p * 2] = r; raw[p * 2 + 1] = a; break;
                case 3:
                    uint key = (uint)(r << 24 | g << 16 | b << 8 | a);
                    int index = palette.IndexOf(key);
                    if (index < 0) { index = palette.Count; palette.Add(key); }
                    raw[p] = (byte)index;
                    break;
                default: rgba.AsSpan(p * 4, 4).CopyTo(raw.AsSpan(p * 4)); break;
            }
        }
        int stride = width * channels;
        var filtered = new MemoryStream();
        for (int y = 0; y < height; y++)
        {
            int filter = filterOfEveryRow ?? y % 5;
            filtered.WriteByte((byte)filter);
            for (int i = 0; i < stride; i++)
            {
                int x = raw[y * stride + i];
                int a = i >= channels ? raw[y * stride + i - channels] : 0;
                int b = y > 0 ? raw[(y - 1) * stride + i] : 0;
                int c = y > 0 && i >= channels ? raw[(y - 1) * stride + i - channels] : 0;
                int predicted = filter switch { 1 => a, 2 => b, 3 => (a + b) >> 1, 4 => Paeth(a, b, c), _ => 0 };
                filtered.WriteByte((byte)(x - predicted));
            }
        }
        var compressed = new MemoryStream();
        using (var z = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
            filtered.WriteTo(z);

        var png = new MemoryStream();
        png.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = depth;
        header[9] = colour;
        header[12] = interlace;
        Chunk(png, "IHDR", header);
        if (colour == 3)
        {
            Chunk(png, "PLTE", palette.SelectMany(k => new[] { (byte)(k >> 24), (byte)(k >> 16), (byte)(k >> 8) }).ToArray());
            Chunk(png, "tRNS", palette.Select(k => (byte)k).ToArray());
        }
        // The image data split over two chunks, as encoders do for large images.
        var data = compressed.ToArray();
        Chunk(png, "IDAT", data[..(data.Length / 2)]);
        Chunk(png, "IDAT", data[(data.Length / 2)..]);
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void Chunk(Stream png, string type, byte[] body)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, body.Length);
        png.Write(length);
        png.Write(System.Text.Encoding.ASCII.GetBytes(type));
        png.Write(body);
        png.Write(new byte[4]); // the checksum, which the decoder does not check
    }

    /// <summary>Collects decoded rows into one RGBA image.</summary>
    public sealed class Collected(int width, int height) : IPixelRows
    {
        public byte[] Rgba { get; } = new byte[width * height * 4];
        public int Rows { get; private set; }

        public void Row(int y, ReadOnlySpan<byte> rgba)
        {
            Assert.Equal(width * 4, rgba.Length);
            rgba.CopyTo(Rgba.AsSpan(y * width * 4));
            Rows++;
        }
    }
}
