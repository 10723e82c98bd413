using System.Buffers.Binary;

namespace Engine;

/// <summary>A sound: a WAV or OGG file or its bytes, with its length read from the file's header (0 when it cannot be told).</summary>
public sealed class AudioClip
{
    private AudioClip(string name, string? path, byte[]? bytes, string extension, float length)
    {
        Name = name;
        FilePath = path;
        FileBytes = bytes;
        Extension = extension;
        Length = length;
    }

    public string Name { get; }
    public string? FilePath { get; }
    public byte[]? FileBytes { get; }

    /// <summary>".wav" or ".ogg".</summary>
    public string Extension { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    /// <summary>The backend's handle, managed by the backend.</summary>
    internal object? BackendHandle { get; set; }

    public static AudioClip FromFile(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var extension = Path.GetExtension(path).ToLowerInvariant();
        return new AudioClip(Path.GetFileNameWithoutExtension(path), Path.GetFullPath(path), null, extension, LengthOf(bytes, extension));
    }

    /// <summary>A clip of file bytes; <paramref name="extension"/> is ".wav" or ".ogg".</summary>
    public static AudioClip FromBytes(string name, byte[] bytes, string extension)
    {
        extension = extension.StartsWith('.') ? extension.ToLowerInvariant() : "." + extension.ToLowerInvariant();
        return new AudioClip(name, null, bytes, extension, LengthOf(bytes, extension));
    }

    /// <summary>A clip of a known length with no sound (tests).</summary>
    public static AudioClip Silent(string name, float length) => new(name, null, null, ".wav", length);

    private static float LengthOf(byte[] data, string extension)
    {
        try
        {
            return extension == ".ogg" ? OggLength(data) : WavLength(data);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            return 0f;
        }
    }

    private static float WavLength(byte[] data)
    {
        if (data.Length < 12 || data[0] != 'R' || data[8] != 'W')
            return 0f;
        int byteRate = 0, dataSize = 0;
        for (var at = 12; at + 8 <= data.Length;)
        {
            var id = System.Text.Encoding.ASCII.GetString(data, at, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(at + 4));
            if (id == "fmt ")
                byteRate = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(at + 16));
            else if (id == "data")
                dataSize = size;
            at += 8 + size + (size & 1);
        }
        return byteRate > 0 ? dataSize / (float)byteRate : 0f;
    }

    private static float OggLength(byte[] data)
    {
        // The sample rate is in the identification header; the length is the last page's granule position.
        var id = IndexOf(data, "\u0001vorbis"u8, 0);
        if (id < 0)
            return 0f;
        var rate = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(id + 12));
        for (var at = data.Length - 14; at >= 0; at--)
        {
            if (data[at] == 'O' && data[at + 1] == 'g' && data[at + 2] == 'g' && data[at + 3] == 'S')
            {
                var granule = BinaryPrimitives.ReadInt64LittleEndian(data.AsSpan(at + 6));
                return rate > 0 && granule > 0 ? granule / (float)rate : 0f;
            }
        }
        return 0f;
    }

    private static int IndexOf(byte[] data, ReadOnlySpan<byte> pattern, int start)
    {
        var i = data.AsSpan(start).IndexOf(pattern);
        return i < 0 ? -1 : start + i;
    }

    public override string ToString() => Name;
}
