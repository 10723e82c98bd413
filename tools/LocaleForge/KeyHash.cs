namespace LocaleForge;

/// <summary>The id of a text key: the zlib CRC-32 of its ASCII bytes, read as a signed 32-bit number.</summary>
public static class KeyHash
{
    private static readonly uint[] _Table = BuildTable();

    /// <summary>The id the game looks the text of <paramref name="key"/> up by.</summary>
    public static int Of(string key)
    {
        uint crc = 0xFFFFFFFFu;
        foreach (char c in key)
        {
            if (c > 0x7F)
                throw new ArgumentException($"text key \"{key}\" holds a character outside ASCII", nameof(key));
            crc = _Table[(crc ^ c) & 0xFF] ^ (crc >> 8);
        }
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
