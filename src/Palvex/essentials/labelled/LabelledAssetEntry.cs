using Engine;

namespace Palvex.Essentials;

/// <summary>One asset of a labelled group: the name the loaders search for, its type, its labels, and the bundle asset it is made from.</summary>
[Serializable]
public sealed class LabelledAssetEntry
{
    // Lower-case names: they are the keys of the catalogue file.
    [SerializeField] private string name = "";
    [SerializeField] private string type = "";
    [SerializeField] private List<string> labels = new();
    [SerializeField] private string bundle = "";
    [SerializeField] private string asset = "";

    /// <summary>The name a theme search compares with.</summary>
    public string Name { get => name; init => name = value; }

    /// <summary>The kind of asset ("TilesTypeAsset", "Background"); picks the builder registered for it.</summary>
    public string Type { get => type; init => type = value; }

    /// <summary>The labels the asset carries.</summary>
    public List<string> Labels { get => labels; init => labels = value; }

    /// <summary>The bundle the asset lies in.</summary>
    public string Bundle { get => bundle; init => bundle = value; }

    /// <summary>The asset's name in that bundle.</summary>
    public string Asset { get => asset; init => asset = value; }

    /// <summary>Whether the asset carries every one of <paramref name="keys"/>.</summary>
    public bool CarriesAll(IEnumerable<string> keys) => keys.All(k => labels.Contains(k, StringComparer.Ordinal));

    public override string ToString() => $"{name} ({type}, {bundle}/{asset})";
}

/// <summary>A labelled group as its catalogue file describes it: its name, the label texts it configures, and its assets.</summary>
[Serializable]
public sealed class LabelledAssetCatalogue
{
    [SerializeField] private string group = "";
    [SerializeField] private List<string> labels = new();
    [SerializeField] private List<LabelledAssetEntry> assets = new();

    /// <summary>The group's name ("local").</summary>
    public string Group { get => group; init => group = value; }

    /// <summary>The label texts configured for the group's manager, one per known label.</summary>
    public List<string> Labels { get => labels; init => labels = value; }

    /// <summary>The group's assets.</summary>
    public List<LabelledAssetEntry> Assets { get => assets; init => assets = value; }
}
