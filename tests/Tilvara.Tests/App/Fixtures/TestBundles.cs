using System.IO.Compression;
using System.Text;
using Engine;
using Palvex.Essentials;

namespace Quenloft.Tilvara.Tests;

/// <summary>
/// Asset bundles made for a test: each bundle is written as the build packs it, a zip archive in the platform
/// folder of the world's streaming assets, rewritten (and reopened by the bundle manager) whenever an asset is added.
/// </summary>
internal sealed class TestBundles
{
    private readonly Dictionary<string, Dictionary<string, byte[]>> _Bundles = new(StringComparer.Ordinal);

    public TestBundles(World world) => Folder = Path.Combine(world.Files.StreamingAssetsPath, AssetBundleManager.AssetDirectory, world.Files.BundlePlatform);

    /// <summary>The folder the archives are written to.</summary>
    public string Folder { get; }

    /// <summary>Adds a data asset as the JSON of <paramref name="asset"/>.</summary>
    public TestBundles AddJson(string bundleName, string assetName, object asset) =>
        Add(bundleName, assetName + ".json", Encoding.UTF8.GetBytes(Json.ToJson(asset)));

    /// <summary>Adds an entry (a file name with its extension).</summary>
    public TestBundles Add(string bundleName, string fileName, byte[] bytes)
    {
        Bundle(bundleName)[fileName] = bytes;
        Write(bundleName);
        return this;
    }

    /// <summary>Takes the bundles the build packed beside the tests (the game's real assets) in place of any written here.</summary>
    public TestBundles UseBuilt(params string[] bundleNames)
    {
        string built = Path.Combine(AppContext.BaseDirectory, "StreamingAssets", AssetBundleManager.AssetDirectory, Path.GetFileName(Folder));
        Directory.CreateDirectory(Folder);
        foreach (string name in bundleNames)
        {
            if (AssetBundleManager.HasInstance)
                AssetBundleManager.Instance.UnloadBundle(name, true);
            _Bundles.Remove(name);
            File.Copy(Path.Combine(built, name), Path.Combine(Folder, name), overwrite: true);
        }
        return this;
    }

    /// <summary>Adds a bundle that holds nothing.</summary>
    public TestBundles AddBundle(string bundleName)
    {
        Bundle(bundleName);
        Write(bundleName);
        return this;
    }

    private Dictionary<string, byte[]> Bundle(string name)
    {
        if (!_Bundles.TryGetValue(name, out var entries))
            _Bundles[name] = entries = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        return entries;
    }

    private void Write(string bundleName)
    {
        if (AssetBundleManager.HasInstance)
            AssetBundleManager.Instance.UnloadBundle(bundleName, true);
        Directory.CreateDirectory(Folder);
        string path = Path.Combine(Folder, bundleName);
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write);
        using var archive = new ZipArchive(file, ZipArchiveMode.Create);
        foreach ((string name, byte[] bytes) in _Bundles[bundleName])
        {
            using Stream entry = archive.CreateEntry(name).Open();
            entry.Write(bytes);
        }
    }
}
