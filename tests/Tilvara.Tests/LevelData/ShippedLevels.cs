/*
 * Loads the level data once for all tests that use it. The constructor finds the repository root
 * above the test folder, reads each category file into Assets under its file name, and then reads
 * the catalogue. Tests share the loaded objects through Instance, so they must not change them.
 */
using Engine;

namespace Quenloft.Tilvara.Tests.LevelData;

/// <summary>The level data as the game ships it: every category asset and the catalogue, read from the bundle sources.</summary>
internal sealed class ShippedLevels
{
    /// <summary>
    /// Lazy runs the constructor once even when tests start in parallel. It also keeps an
    /// exception, so a missing root or unreadable file fails every test that asks for Instance.
    /// </summary>
    private static readonly Lazy<ShippedLevels> _Instance = new(() => new ShippedLevels());

    private ShippedLevels()
    {
        // Root must be set first, since the other paths are built from it.
        Root = FindRoot();
        Categories = Path.Combine(Root, "assets", "bundles", "categories");
        Thumbnails = Path.Combine(Root, "assets", "bundles", "thumbnails");
        // The catalogue lies in the same folder but has another type, so it is kept out here and
        // read separately.
        Assets = Directory.EnumerateFiles(Categories, "*.json")
            .Where(path => Path.GetFileNameWithoutExtension(path) != "catalogue")
            .Order(StringComparer.Ordinal)
            .ToDictionary(path => Path.GetFileNameWithoutExtension(path), path => Json.FromJson<CategoriesSO>(File.ReadAllText(path))!);
        Catalogue = Json.FromJson<LevelForge.Catalogue.CatalogueAsset>(File.ReadAllText(Path.Combine(Categories, "catalogue.json")))!;
    }

    public static ShippedLevels Instance => _Instance.Value;

    public string Root { get; }

    public string Categories { get; }

    public string Thumbnails { get; }

    /// <summary>Every category asset by its name, including "MonthlyChallenge" and "tutorial".</summary>
    public IReadOnlyDictionary<string, CategoriesSO> Assets { get; }

    public LevelForge.Catalogue.CatalogueAsset Catalogue { get; }

    /// <summary>
    /// Index is the position within the asset, the same number that Resolve takes.
    /// </summary>
    public IEnumerable<(string Asset, int Index, LevelInfo Level)> AllLevels =>
        Assets.SelectMany(a => a.Value.LevelInfos.Select((level, i) => (a.Key, i, level)));

    /// <summary>The level a reference names, or none.</summary>
    public LevelInfo? Resolve(string categoryName, int index) =>
        Assets.TryGetValue(categoryName, out var asset) && index >= 0 && index < asset.LevelInfos.Count ? asset.LevelInfos[index] : null;

    private static string FindRoot()
    {
        // Parent is null at the top of the drive, which ends the search and leads to the
        // exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Tilvara.slnx")))
                return dir.FullName;
        }
        throw new DirectoryNotFoundException("the repository root (Tilvara.slnx) is not above the test folder");
    }
}
