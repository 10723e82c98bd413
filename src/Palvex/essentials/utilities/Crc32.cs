using System.Text;

namespace Palvex.Essentials;

/// <summary>CRC-32 with the zlib polynomial, read as a signed 32-bit number; the hash behind text keys and asset labels.</summary>
public static class Crc32
{
    private static readonly uint[] Table = BuildTable();

    /// <summary>CRC-32 of the UTF-8 bytes of <paramref name="text"/>.</summary>
    public static int Compute(string text) => Compute(Encoding.UTF8.GetBytes(text));

    /// <summary>CRC-32 of <paramref name="bytes"/>.</summary>
    public static int Compute(ReadOnlySpan<byte> bytes)
    {
        uint crc = 0xFFFFFFFFu;
        foreach (byte b in bytes)
            crc = Table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return unchecked((int)~crc);
    }

    private static uint[] BuildTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
