using System.IO.Compression;

namespace Palvex.Assets;

/// <summary>
/// Bundles as the build packs them: one zip archive per bundle in a folder, named by the bundle; each entry is one
/// asset, named by its file name without the extension. An archive is opened once and kept.
/// </summary>
public sealed class ZipBundleSource : IBundleSource, IDisposable
{
    private readonly Dictionary<string, Opened> _Open = new(StringComparer.Ordinal);

    public ZipBundleSource(string folder) => Folder = folder;

    /// <summary>The folder that holds the archives.</summary>
    public string Folder { get; }

    public byte[]? Read(string bundleName, string assetName)
    {
        Opened bundle = Open(bundleName);
        if (!bundle.Entries.TryGetValue(assetName, out ZipArchiveEntry? entry))
            return null;
        lock (bundle)
        {
            using Stream stream = entry.Open();
            using var buffer = new MemoryStream((int)Math.Max(entry.Length, 0));
            stream.CopyTo(buffer);
            return buffer.ToArray();
        }
    }

    private Opened Open(string bundleName)
    {
        lock (_Open)
        {
            if (_Open.TryGetValue(bundleName, out Opened? opened))
                return opened;
            string path = Path.Combine(Folder, bundleName);
            try
            {
                ZipArchive archive = ZipFile.OpenRead(path);
                var entries = new Dictionary<string, ZipArchiveEntry>(StringComparer.Ordinal);
                foreach (ZipArchiveEntry entry in archive.Entries)
                {
                    if (entry.FullName.EndsWith('/'))
                        continue;
                    entries.TryAdd(Path.GetFileNameWithoutExtension(entry.Name), entry);
                }
                opened = new Opened(archive, entries);
                _Open[bundleName] = opened;
                return opened;
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                throw new BundleUnavailableException(path, e);
            }
        }
    }

    public void Dispose()
    {
        lock (_Open)
        {
            foreach (Opened opened in _Open.Values)
                opened.Archive.Dispose();
            _Open.Clear();
        }
    }

    private sealed record Opened(ZipArchive Archive, Dictionary<string, ZipArchiveEntry> Entries);
}
