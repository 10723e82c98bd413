using System.IO.Compression;
using Engine;

namespace Palvex.Essentials;

/// <summary>
/// One opened bundle: a zip archive whose entries are its assets, each named by its file name without the
/// extension. Each asset is read once and then handed out again from memory.
/// </summary>
/// <remarks>
/// A texture <c>name.png</c> with <c>name.atlas.json</c> beside it is also the <see cref="SpriteAtlas"/> "name", and
/// the sprite reference "name/sprite" names one of its sprites (at the engine's 100 pixels per unit).
/// </remarks>
public sealed class AssetBundle
{
    private readonly ZipArchive _Archive;
    private readonly Dictionary<string, List<ZipArchiveEntry>> _Entries = new(StringComparer.Ordinal);
    private readonly Dictionary<ZipArchiveEntry, object?> _Read = new();
    private readonly Dictionary<(string Name, Type Type), object?> _Typed = new();
    private readonly AssetReaders _Readers;

    private AssetBundle(string name, string path, ZipArchive archive, AssetReaders readers)
    {
        Name = name;
        FilePath = path;
        _Archive = archive;
        _Readers = readers;
        foreach (ZipArchiveEntry entry in archive.Entries)
        {
            string fileName = Path.GetFileName(entry.FullName);
            if (fileName.Length == 0)
                continue; // a folder
            string assetName = Path.GetFileNameWithoutExtension(fileName);
            if (!_Entries.TryGetValue(assetName, out var list))
                _Entries[assetName] = list = new List<ZipArchiveEntry>(1);
            list.Add(entry);
        }
    }

    /// <summary>The name the bundle was opened under.</summary>
    public string Name { get; }

    /// <summary>The archive's full path.</summary>
    public string FilePath { get; }

    /// <summary>Whether the bundle has been unloaded.</summary>
    public bool IsUnloaded { get; private set; }

    /// <summary>Opens the archive at <paramref name="path"/>; null when there is no file or it is no zip archive.</summary>
    internal static AssetBundle? LoadFromFile(string name, string path, AssetReaders readers)
    {
        if (!File.Exists(path))
            return null;
        FileStream? stream = null;
        try
        {
            // Others may still read, replace or delete the file while the bundle is open.
            stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
            return new AssetBundle(name, path, new ZipArchive(stream, ZipArchiveMode.Read, leaveOpen: false), readers);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            stream?.Dispose();
            Log.Warning($"[AssetBundleManager] {path} is not a readable bundle: {e.Message}");
            return null;
        }
    }

    /// <summary>The names of every asset of the bundle.</summary>
    public IReadOnlyCollection<string> GetAllAssetNames() => _Entries.Keys;

    /// <summary>Whether the bundle holds an asset named <paramref name="assetName"/>.</summary>
    public bool Contains(string assetName) => _Entries.ContainsKey(assetName);

    /// <summary>The asset named <paramref name="assetName"/> as its entry holds it (a JSON data asset is a <see cref="TextAsset"/>), or null.</summary>
    public object? LoadAsset(string assetName)
    {
        if (IsUnloaded || !_Entries.TryGetValue(assetName, out var entries))
            return null;
        return ReadEntry(entries[0]);
    }

    /// <summary>The asset named <paramref name="assetName"/> as a <typeparamref name="T"/>, or null when the bundle holds none of that name and type.</summary>
    /// <remarks>A JSON data asset is read as the record <typeparamref name="T"/>; the same record is handed out to every later call.</remarks>
    public T? LoadAsset<T>(string assetName) where T : class => (T?)LoadAsset(assetName, typeof(T));

    /// <summary>The asset named <paramref name="assetName"/> as a <paramref name="type"/>, or null.</summary>
    public object? LoadAsset(string assetName, Type type)
    {
        if (IsUnloaded)
            return null;
        if (_Typed.TryGetValue((assetName, type), out var known))
            return known;
        object? result = null;
        if (_Entries.TryGetValue(assetName, out var entries))
        {
            foreach (ZipArchiveEntry entry in entries)
            {
                result = AsType(ReadEntry(entry), type);
                if (result is not null)
                    break;
            }
            if (result is null && type.IsAssignableFrom(typeof(SpriteAtlas)))
                result = Atlas(assetName);
        }
        else if (type.IsAssignableFrom(typeof(Sprite)) && assetName.IndexOf('/') is > 0 and var slash)
        {
            result = LoadAsset<SpriteAtlas>(assetName[..slash])?.GetSprite(assetName[(slash + 1)..]);
        }
        _Typed[(assetName, type)] = result;
        return result;
    }

    private SpriteAtlas? Atlas(string assetName)
    {
        if (LoadAsset<Texture>(assetName) is not { } texture || LoadAsset<TextAsset>(assetName + ".atlas") is not { } rectangles)
            return null;
        try
        {
            return SpriteAtlas.Create(texture, rectangles.Text);
        }
        catch (InvalidDataException e)
        {
            Log.Error($"[AssetBundleManager] The atlas {assetName} of the bundle {Name} cannot be read: {e.Message}");
            return null;
        }
    }

    /// <summary>Closes the archive; the bundle hands out nothing more, and the window frees its copies of the bundle's textures.</summary>
    /// <remarks>
    /// Assets are plain objects, so nothing already handed out is destroyed: with or without
    /// <paramref name="unloadAllLoadedObjects"/> a holder keeps a usable asset (a texture still drawn is uploaded
    /// again), and a reopened bundle reads fresh copies.
    /// </remarks>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (IsUnloaded)
            return;
        IsUnloaded = true;
        _Archive.Dispose();
        if (World.TryGetCurrent() is { } world)
        {
            foreach (object? asset in _Read.Values)
                if (asset is Texture texture)
                    world.State<Graphics>().ReleaseTexture(texture);
        }
        _Read.Clear();
        _Typed.Clear();
        _Entries.Clear();
    }

    private object? AsType(object? asset, Type type)
    {
        if (asset is null)
            return null;
        if (type.IsInstanceOfType(asset))
            return asset;
        if (asset is TextAsset text)
            return DataAssetReader.Read(text, type, Name);
        return _Readers.ConversionFor(asset.GetType(), type)?.Invoke(asset);
    }

    private object? ReadEntry(ZipArchiveEntry entry)
    {
        if (_Read.TryGetValue(entry, out var asset))
            return asset;
        string fileName = Path.GetFileName(entry.FullName);
        try
        {
            byte[] bytes = ReadBytes(entry);
            asset = _Readers.Read(Path.GetFileNameWithoutExtension(fileName), Path.GetExtension(fileName), bytes);
        }
        catch (Exception e) when (e is InvalidDataException or FormatException or ArgumentException or IOException)
        {
            Log.Error($"[AssetBundleManager] The asset {fileName} of the bundle {Name} cannot be read: {e.Message}");
            asset = null;
        }
        _Read[entry] = asset;
        return asset;
    }

    /// <summary>The largest asset read from a bundle; the biggest textures are a few megabytes.</summary>
    public const long MaxAssetBytes = 64L * 1024 * 1024;

    // The sizes in the zip directory are only claims: the bytes read are bounded by the limit, and an entry whose
    // content does not match its claimed size (or checksum) is damaged.
    private static byte[] ReadBytes(ZipArchiveEntry entry)
    {
        if (entry.Length > MaxAssetBytes)
            throw new InvalidDataException($"it claims {entry.Length} bytes, more than the {MaxAssetBytes} an asset may have");
        var bytes = new byte[entry.Length];
        using Stream stream = entry.Open();
        stream.ReadExactly(bytes);
        if (stream.ReadByte() >= 0)
            throw new InvalidDataException("it holds more bytes than the bundle's directory says");
        return bytes;
    }

    public override string ToString() => Name;
}
