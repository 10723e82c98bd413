/*
 * Builds a complete PNG file in memory, without an image library. Png fills the uncompressed rows,
 * packs them with zlib and writes the signature and three chunks in the order the format requires,
 * while Chunk frames each one with its length and the checksum from Crc32.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace LocalBackend;

/// <summary>The more-games icons this backend serves: a small PNG of one colour chosen by the game's id.</summary>
internal static class IconImage
{
    public const int Size = 64;

    public static byte[] Png(int id)
    {
        // The remainder keeps each channel between 60 and 239 for ids whose products are
        // non-negative. Id 1 gives 113, 157, 91; id 5 gives 145, 185, 215.
        byte r = (byte)(60 + id * 53 % 180), g = (byte)(60 + id * 97 % 180), b = (byte)(60 + id * 31 % 180);
        // Each row is one filter byte plus three bytes per pixel, 193 in all, so the array has 64
        // * 193 = 12352 bytes. The filter byte stays 0, meaning unfiltered.
        var raw = new byte[Size * (1 + Size * 3)];
        for (int y = 0; y < Size; y++)
        {
            int row = y * (1 + Size * 3);
            for (int x = 0; x < Size; x++)
            {
                raw[row + 1 + x * 3] = r;
                raw[row + 2 + x * 3] = g;
                raw[row + 3 + x * 3] = b;
            }
        }
        using var output = new MemoryStream();
        output.Write(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 });
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, Size);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), Size);
        // Eight bits per channel, then colour type 2, which is RGB without alpha. The last three
        // bytes stay 0: standard compression, standard filtering, no interlacing.
        header[8] = 8;
        header[9] = 2;
        Chunk(output, "IHDR", header);
        using (var packed = new MemoryStream())
        {
            // The zlib stream must be disposed before the packed bytes are read, since that writes
            // its last block and checksum.
            using (var zlib = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
                zlib.Write(raw);
            Chunk(output, "IDAT", packed.ToArray());
        }
        Chunk(output, "IEND", Array.Empty<byte>());
        return output.ToArray();
    }

    private static void Chunk(Stream output, string type, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        output.Write(number);
        // The checksum covers the type and the data but not the length, so those two are joined
        // first.
        byte[] typed = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        output.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc32(typed));
        output.Write(number);
    }

    private static uint Crc32(byte[] bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++)
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320 : crc >> 1;
        }
        return ~crc;
    }
}
