namespace Palvex.Tests.LocalizationData;

/// <summary>An independent zlib CRC-32, so the data's key ids are checked against the hash rather than against themselves.</summary>
internal static class KeyCrc
{
    public static int Of(string key)
    {
        uint crc = 0xFFFFFFFFu;
        foreach (byte b in System.Text.Encoding.ASCII.GetBytes(key))
        {
            crc ^= b;
            for (int k = 0; k < 8; k++)
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
        }
        return unchecked((int)~crc);
    }
}
