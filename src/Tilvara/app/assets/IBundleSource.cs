namespace Palvex.Assets;

/// <summary>Where asset bundles are read from: the bytes of one asset of one bundle.</summary>
public interface IBundleSource
{
    /// <summary>The bytes of <paramref name="assetName"/> in <paramref name="bundleName"/>; null when the bundle lacks it.</summary>
    /// <exception cref="BundleUnavailableException">The bundle cannot be opened.</exception>
    byte[]? Read(string bundleName, string assetName);
}

/// <summary>A bundle that cannot be opened.</summary>
public sealed class BundleUnavailableException(string path, Exception? inner = null)
    : Exception("[AssetBundleManager] Unable to load assetbundle at bundle path " + path, inner)
{
    public string BundlePath { get; } = path;
}
