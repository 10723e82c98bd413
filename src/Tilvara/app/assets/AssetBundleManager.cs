using System.Text;
using System.Text.Json;
using Engine;
using Palvex.Essentials;

namespace Palvex.Assets;

/// <summary>
/// The loader of assets from the game's bundles (<c>&lt;streaming assets&gt;/AssetBundles/&lt;platform&gt;/&lt;bundle&gt;</c>).
/// This first form reads data assets (JSON) and raw bytes through an <see cref="IBundleSource"/>, and keeps each data
/// asset once read; sprites, sounds and fonts as engine assets come with the asset loader itself.
/// </summary>
public sealed class AssetBundleManager : SceneSingleton<AssetBundleManager>
{
    public const string TemplateName = "AssetBundleManager";

    private readonly Dictionary<(string Bundle, string Asset, Type Type), object?> _Loaded = new();
    private IBundleSource? _Source;

    /// <summary>True once the bundles are ready to be read.</summary>
    public bool Initialized { get; private set; }

    /// <summary>Where bundles are read from; by default the packed archives beside the program.</summary>
    public IBundleSource Source
    {
        get => _Source ??= World.State<SourceChoice>().Source ?? new ZipBundleSource(DefaultFolder);
        set
        {
            _Source = value;
            _Loaded.Clear();
        }
    }

    /// <summary>Makes managers created from now on in the current world read <paramref name="source"/> (tests, tools).</summary>
    public static void UseSource(IBundleSource source)
    {
        World.Current.State<SourceChoice>().Source = source;
        if (HasInstance)
            Instance.Source = source;
    }

    private sealed class SourceChoice
    {
        public IBundleSource? Source;
    }

    /// <summary>The folder of this platform's bundles.</summary>
    public static string DefaultFolder =>
        Path.Combine(Application.StreamingAssetsPath, "AssetBundles", Application.BundlePlatform);

    protected override void Initialize()
    {
        if (World.State<SourceChoice>().Source is { } chosen)
            _Source = chosen;
        Initialized = true;
    }

    /// <summary>The data asset <paramref name="assetName"/> of a bundle as a <typeparamref name="T"/>; none when the bundle lacks it or it is not one (logged).</summary>
    /// <exception cref="BundleUnavailableException">The bundle cannot be opened.</exception>
    public T? LoadAsset<T>(string bundleName, string assetName) where T : class
    {
        var key = (bundleName, assetName, typeof(T));
        if (_Loaded.TryGetValue(key, out object? kept))
            return (T?)kept;
        byte[]? bytes = Source.Read(bundleName, assetName);
        T? asset = null;
        if (bytes is not null)
        {
            try
            {
                asset = Json.FromJson<T>(Encoding.UTF8.GetString(bytes));
            }
            catch (JsonException e)
            {
                Log.Warning($"[AssetBundleManager] {bundleName}/{assetName} is not a {typeof(T).Name}: {e.Message}");
            }
        }
        _Loaded[key] = asset;
        return asset;
    }

    /// <summary>The raw bytes of an asset; none when the bundle lacks it.</summary>
    /// <exception cref="BundleUnavailableException">The bundle cannot be opened.</exception>
    public byte[]? LoadBytes(string bundleName, string assetName) => Source.Read(bundleName, assetName);
}
