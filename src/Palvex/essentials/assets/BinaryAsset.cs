namespace Palvex.Essentials;

/// <summary>A bundle entry of a kind no reader is registered for, as raw bytes.</summary>
public sealed class BinaryAsset
{
    public BinaryAsset(string name, string extension, byte[] bytes)
    {
        Name = name;
        Extension = extension;
        Bytes = bytes;
    }

    /// <summary>The asset's name: its file name without the extension.</summary>
    public string Name { get; }

    /// <summary>The file extension with its dot, in lower case (".ogg").</summary>
    public string Extension { get; }

    public byte[] Bytes { get; }

    public override string ToString() => Name + Extension;
}
