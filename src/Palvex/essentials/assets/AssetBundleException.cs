namespace Palvex.Essentials;

/// <summary>An asset bundle that cannot be opened: no file at its path, or a file that is no bundle archive.</summary>
public sealed class AssetBundleException : Exception
{
    public AssetBundleException(string message, string bundlePath, Exception? inner = null) : base(message, inner) =>
        BundlePath = bundlePath;

    /// <summary>The full path the bundle was looked for at.</summary>
    public string BundlePath { get; }
}
