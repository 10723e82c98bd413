using System.Collections;
using Engine;

namespace Palvex.Essentials;

/// <summary>
/// Opens the application's asset bundles from the streaming-assets folder on first request, keeps each one open,
/// and hands out their assets by bundle name and asset name.
/// </summary>
/// <remarks>
/// A bundle lies at &lt;streaming assets&gt;/AssetBundles/&lt;platform&gt;/&lt;bundle&gt;. A bundle that cannot be opened
/// raises an <see cref="AssetBundleException"/> to the caller on every request; an asset the bundle lacks is none.
/// Main thread only.
/// </remarks>
public sealed class AssetBundleManager : SceneSingleton<AssetBundleManager>
{
    /// <summary>The folder under streaming assets that holds the platform folders.</summary>
    public static readonly string AssetDirectory = "AssetBundles";

    private Dictionary<string, AssetBundle> _Bundles = new(StringComparer.Ordinal);

    /// <summary>True once the manager is ready, which is from its creation on.</summary>
    public bool Initialized { get; private set; }

    protected override void Initialize()
    {
        base.Initialize();
        _Bundles = new Dictionary<string, AssetBundle>(StringComparer.Ordinal);
        Initialized = true;
    }

    /// <summary>The full path of the bundle <paramref name="bundleName"/>.</summary>
    public static string GetBundlePath(string bundleName) =>
        Application.StreamingAssetsPath + "/" + AssetDirectory + "/" + PlatformUtility.GetPlatformName() + "/" + bundleName;

    /// <summary>Whether the bundle is open.</summary>
    public bool IsLoaded(string bundleName) => _Bundles.ContainsKey(bundleName);

    /// <summary>Opens the bundle unless it is open; raises <see cref="AssetBundleException"/> when it cannot be opened.</summary>
    public void LoadBundle(string bundleName)
    {
        if (_Bundles.ContainsKey(bundleName))
            return;
        string path = GetBundlePath(bundleName);
        AssetBundle bundle = AssetBundle.LoadFromFile(bundleName, path, AssetReaders.Current) ?? throw Unloadable(path);
        _Bundles[bundleName] = bundle;
    }

    /// <summary>The asset as its entry holds it (a JSON data asset is a <see cref="TextAsset"/>), or null; opens the bundle first.</summary>
    public object? LoadAsset(string bundleName, string assetName)
    {
        LoadBundle(bundleName);
        return _Bundles[bundleName].LoadAsset(assetName);
    }

    /// <summary>The asset as a <typeparamref name="T"/>, or null when the bundle holds none of that name and type; opens the bundle first.</summary>
    public T? LoadAsset<T>(string bundleName, string assetName) where T : class
    {
        LoadBundle(bundleName);
        return _Bundles[bundleName].LoadAsset<T>(assetName);
    }

    /// <summary>The asset as a <paramref name="type"/>, or null when the bundle holds none of that name and type; opens the bundle first.</summary>
    public object? LoadAsset(string bundleName, string assetName, Type type)
    {
        LoadBundle(bundleName);
        return _Bundles[bundleName].LoadAsset(assetName, type);
    }

    /// <summary>A routine that opens the bundle off the main thread unless it is open; raises <see cref="AssetBundleException"/> inside the routine when it cannot be opened.</summary>
    public IEnumerator LoadBundleAsync(string bundleName)
    {
        if (_Bundles.ContainsKey(bundleName))
            yield break;
        string path = GetBundlePath(bundleName);
        AssetReaders readers = AssetReaders.Current;
        Task<AssetBundle?> open = Task.Run(() => AssetBundle.LoadFromFile(bundleName, path, readers));
        yield return Wait.Until(() => open.IsCompleted);
        AssetBundle bundle = open.Result ?? throw Unloadable(path);
        // Another load of the same bundle may have finished first.
        if (!_Bundles.TryAdd(bundleName, bundle))
            bundle.Unload(false);
    }

    /// <summary>A routine that opens the bundle, then yields the asset (a <see cref="TextAsset"/> for a JSON data asset, or null) as its value.</summary>
    public IEnumerator LoadAssetAsync(string bundleName, string assetName)
    {
        yield return LoadBundleAsync(bundleName);
        yield return _Bundles[bundleName].LoadAsset(assetName);
    }

    /// <summary>Closes an open bundle and forgets it, so that the next request opens the file again.</summary>
    public void UnloadBundle(string bundleName, bool unloadAll)
    {
        if (!_Bundles.Remove(bundleName, out var bundle))
            return;
        bundle.Unload(unloadAll);
    }

    protected override void OnApplicationQuit()
    {
        foreach (var bundle in _Bundles.Values)
            bundle.Unload(false);
        _Bundles.Clear();
    }

    private static AssetBundleException Unloadable(string path) =>
        new("[AssetBundleManager] Unable to load assetbundle at bundle path " + path, path);
}
