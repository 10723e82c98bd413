using System.Text;
using Engine;

namespace Palvex.Assets;

/// <summary>Bundles held in memory (tests, tools): assets added by name; a bundle never added cannot be opened.</summary>
public sealed class MemoryBundleSource : IBundleSource
{
    private readonly Dictionary<string, Dictionary<string, byte[]>> _Bundles = new(StringComparer.Ordinal);

    /// <summary>Adds an asset's bytes.</summary>
    public MemoryBundleSource Add(string bundleName, string assetName, byte[] bytes)
    {
        if (!_Bundles.TryGetValue(bundleName, out var assets))
            _Bundles[bundleName] = assets = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        assets[assetName] = bytes;
        return this;
    }

    /// <summary>Adds a data asset as the JSON of <paramref name="asset"/>.</summary>
    public MemoryBundleSource AddJson(string bundleName, string assetName, object asset) =>
        Add(bundleName, assetName, Encoding.UTF8.GetBytes(Json.ToJson(asset)));

    /// <summary>Adds an empty bundle (it opens, and holds nothing).</summary>
    public MemoryBundleSource AddBundle(string bundleName)
    {
        _Bundles.TryAdd(bundleName, new Dictionary<string, byte[]>(StringComparer.Ordinal));
        return this;
    }

    public byte[]? Read(string bundleName, string assetName)
    {
        if (!_Bundles.TryGetValue(bundleName, out var assets))
            throw new BundleUnavailableException("memory:" + bundleName);
        return assets.GetValueOrDefault(assetName);
    }
}
