using Engine;

namespace Palvex.Essentials;

/// <summary>
/// The labelled asset groups of the running world and the loader behind <see cref="LabelledAssetsManager"/>: it
/// finds the assets that carry every requested label and makes them from their bundle assets.
/// </summary>
/// <remarks>
/// The local group is read from &lt;streaming assets&gt;/Labelled/local.json on first use. There is no content server,
/// so no group is downloadable: nothing has a download size, and the remote labels select nothing. An entry is made
/// by the builder registered for its type (the game registers how a background object is made), or else read from
/// its bundle as the type the caller asks for. Each entry is made once per type and then handed out again.
/// </remarks>
public sealed class LabelledAssetGroups
{
    /// <summary>The folder under streaming assets that holds the group catalogues.</summary>
    public const string CatalogueFolder = "Labelled";

    /// <summary>The group shipped with the application.</summary>
    public const string LocalGroupName = "local";

    private readonly List<LabelledAssetCatalogue> _Groups = new();
    private readonly Dictionary<string, Func<LabelledAssetEntry, object?>> _Builders = new(StringComparer.Ordinal);
    private readonly Dictionary<(LabelledAssetEntry Entry, Type Type), object?> _Made = new();
    private bool _LocalRead;

    /// <summary>The groups of the current world.</summary>
    public static LabelledAssetGroups Current => World.Current.State<LabelledAssetGroups>();

    /// <summary>Every group, the local one first once it has been read.</summary>
    public IReadOnlyList<LabelledAssetCatalogue> Groups
    {
        get
        {
            ReadLocalGroup();
            return _Groups;
        }
    }

    /// <summary>The label texts that the groups configure, in order, each once.</summary>
    public IEnumerable<string> ConfiguredLabels => Groups.SelectMany(g => g.Labels).Distinct(StringComparer.Ordinal);

    /// <summary>Adds a group beside the local one.</summary>
    public void AddGroup(LabelledAssetCatalogue group)
    {
        ArgumentNullException.ThrowIfNull(group);
        ReadLocalGroup();
        _Groups.Add(group);
    }

    /// <summary>Makes the entries of type <paramref name="type"/> with <paramref name="build"/> (null: not made), in place of reading them from their bundle.</summary>
    public void RegisterAssetType(string type, Func<LabelledAssetEntry, object?> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        _Builders[type] = build;
    }

    /// <summary>The download size of the assets carrying every key: always 0, since every group is local.</summary>
    public long GetDownloadSize(IReadOnlyCollection<string> keys) => 0;

    /// <summary>Loads every asset that carries all <paramref name="keys"/> and is a <typeparamref name="T"/>, with the name it is searched by.</summary>
    /// <returns>The assets, or null when the load failed: no key was given, or an asset's bundle cannot be opened.</returns>
    public List<(string Name, T Asset)>? Load<T>(IReadOnlyCollection<string> keys) where T : class
    {
        if (keys.Count == 0)
            return null;
        var loaded = new List<(string Name, T Asset)>();
        foreach (var group in Groups)
        {
            foreach (var entry in group.Assets)
            {
                if (!entry.CarriesAll(keys))
                    continue;
                object? asset;
                try
                {
                    asset = Make(entry, typeof(T));
                }
                catch (AssetBundleException e)
                {
                    Log.Error($"[LabelledAssets] Cannot load {entry}: {e.Message}");
                    return null;
                }
                if (asset is T typed)
                    loaded.Add((entry.Name, typed));
            }
        }
        return loaded;
    }

    private object? Make(LabelledAssetEntry entry, Type type)
    {
        if (_Made.TryGetValue((entry, type), out var made) && EngineObject.IsAlive(made))
            return made;
        made = _Builders.TryGetValue(entry.Type, out var build)
            ? build(entry)
            : AssetBundleManager.Instance.LoadAsset(entry.Bundle, entry.Asset, type);
        _Made[(entry, type)] = made;
        return made;
    }

    private void ReadLocalGroup()
    {
        if (_LocalRead)
            return;
        _LocalRead = true;
        string path = Path.Combine(Application.StreamingAssetsPath, CatalogueFolder, LocalGroupName + ".json");
        if (!File.Exists(path))
        {
            Log.Warning("[LabelledAssets] No local group at " + path);
            return;
        }
        try
        {
            var group = Json.FromJson<LabelledAssetCatalogue>(File.ReadAllText(path));
            if (group is not null)
                _Groups.Insert(0, group);
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or IOException)
        {
            Log.Error($"[LabelledAssets] The local group at {path} cannot be read: {e.Message}");
        }
    }
}
