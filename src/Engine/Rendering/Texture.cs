namespace Engine;

/// <summary>
/// An image the backend can draw: a PNG file or PNG bytes (from an asset bundle or a download). The engine knows
/// only its name and size (read from the PNG header); the backend decodes and uploads it on first use.
/// </summary>
public sealed class Texture
{
    private Texture(string name, int width, int height, string? path, byte[]? png)
    {
        Name = name;
        Width = width;
        Height = height;
        FilePath = path;
        PngBytes = png;
    }

    public string Name { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The PNG file the texture comes from, if it comes from a file.</summary>
    public string? FilePath { get; }

    /// <summary>The PNG bytes the texture comes from, if it comes from memory.</summary>
    public byte[]? PngBytes { get; }

    /// <summary>
    /// Whether the backend keeps smaller copies to sample from when the texture is drawn shrunk (true by default). An
    /// atlas of nine-sliced sprites packed close together turns this off: in the smaller copies the gaps between
    /// sprites vanish and a slice drawn small picks up its neighbour's edge. Set it before the texture is first drawn.
    /// </summary>
    public bool Mipmapped { get; set; } = true;

    /// <summary>The backend's handle, set by the backend once uploaded.</summary>
    internal object? BackendHandle { get; set; }

    /// <summary>A texture of the PNG file at <paramref name="path"/>, named by its file name without extension.</summary>
    public static Texture FromFile(string path)
    {
        using var stream = File.OpenRead(path);
        var header = new byte[PngHeader.Length];
        stream.ReadExactly(header);
        var (w, h) = PngHeader.ReadSize(header) ?? throw new InvalidDataException("Not a PNG image: " + path);
        return new Texture(Path.GetFileNameWithoutExtension(path), w, h, Path.GetFullPath(path), null);
    }

    /// <summary>A texture of PNG bytes.</summary>
    public static Texture FromPng(string name, byte[] png)
    {
        var (w, h) = PngHeader.ReadSize(png) ?? throw new InvalidDataException("Not a PNG image: " + name);
        return new Texture(name, w, h, null, png);
    }

    /// <summary>A texture of a known size with no pixels (headless tests and placeholders).</summary>
    public static Texture Placeholder(string name, int width, int height) => new(name, width, height, null, null);

    public override string ToString() => $"{Name} ({Width}x{Height})";
}

/// <summary>Reads the size of a PNG image from its first bytes.</summary>
internal static class PngHeader
{
    public const int Length = 24;
    private static readonly byte[] _Signature = { 137, 80, 78, 71, 13, 10, 26, 10 };

    public static (int Width, int Height)? ReadSize(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < Length || !bytes[..8].SequenceEqual(_Signature) || bytes[12] != 'I' || bytes[13] != 'H' || bytes[14] != 'D' || bytes[15] != 'R')
            return null;
        int width = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes[16..]);
        int height = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes[20..]);
        return width > 0 && height > 0 ? (width, height) : null;
    }
}
