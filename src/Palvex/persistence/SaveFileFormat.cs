using System.Text;

namespace Palvex.Essentials;

/// <summary>The byte layers of a save file: JSON text → UTF-8 → Base64 → ASCII bytes → shifted by a fixed offset sequence.</summary>
/// <remarks>
/// The offsets below are part of the file format: every save file ever written can only be read back with
/// exactly these values. Never change them.
/// </remarks>
public static class SaveFileFormat
{
    // Byte i of a file is shifted by Offsets[i] for the first eight bytes; after that Offsets[1..7] repeat in turn.
    private static readonly byte[] Offsets = [0x3B, 0x91, 0x17, 0xC4, 0x5E, 0xA2, 0x0D, 0x76];

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The offset added to the byte at <paramref name="position"/> of a file.</summary>
    public static byte OffsetAt(int position) => position == 0 ? Offsets[0] : Offsets[1 + (position - 1) % 7];

    /// <summary>Adds the offset sequence to every byte, in place, modulo 256; null gives null.</summary>
    public static byte[]? Encode(byte[]? bytes)
    {
        if (bytes is null)
            return null;
        for (int i = 0; i < bytes.Length; i++)
            bytes[i] = unchecked((byte)(bytes[i] + OffsetAt(i)));
        return bytes;
    }

    /// <summary>Subtracts the offset sequence from every byte, in place, modulo 256; null gives null.</summary>
    public static byte[]? Decode(byte[]? bytes)
    {
        if (bytes is null)
            return null;
        for (int i = 0; i < bytes.Length; i++)
            bytes[i] = unchecked((byte)(bytes[i] - OffsetAt(i)));
        return bytes;
    }

    /// <summary>The whole content of a save file holding <paramref name="json"/>.</summary>
    public static byte[] ToFileBytes(string json)
    {
        string base64 = Convert.ToBase64String(StrictUtf8.GetBytes(json));
        return Encode(Encoding.ASCII.GetBytes(base64))!;
    }

    /// <summary>The whole content of a save file holding the UTF-8 JSON <paramref name="utf8Json"/>: the same bytes as for its text, without the strings between.</summary>
    public static byte[] ToFileBytes(ReadOnlySpan<byte> utf8Json)
    {
        var file = new byte[System.Buffers.Text.Base64.GetMaxEncodedToUtf8Length(utf8Json.Length)];
        System.Buffers.Text.Base64.EncodeToUtf8(utf8Json, file, out _, out int written);
        return Encode(written == file.Length ? file : file[..written])!;
    }

    /// <summary>The JSON text held by a save file's content; the array is decoded in place.</summary>
    /// <exception cref="FormatException">The content is not Base64 after the offsets are removed.</exception>
    /// <exception cref="DecoderFallbackException">Either text layer is not valid UTF-8.</exception>
    public static string FromFileBytes(byte[] fileBytes)
    {
        string base64 = StrictUtf8.GetString(Decode(fileBytes)!);
        return StrictUtf8.GetString(Convert.FromBase64String(base64));
    }
}
