using Engine;
using LevelForge.Catalogue;
using LevelForge.Levels;
using Quenloft.Tilvara;

namespace LevelForge.Output;

/// <summary>
/// Writes what the game loads: one category asset per level set and the catalogue into the bundle source
/// "categories", one picture per level into "thumbnails"; files of earlier runs that no longer belong are removed.
/// JSON goes through the engine's own field-by-name writer, so the game reads exactly what is written here.
/// </summary>
public static class BundleWriter
{
    public const string CatalogueAssetName = "catalogue";

    public static void Write(string bundlesFolder, IReadOnlyList<LevelSet> sets, CatalogueAsset catalogue, IReadOnlyDictionary<int, byte[]> thumbnails)
    {
        var categories = Path.Combine(bundlesFolder, "categories");
        var pictures = Path.Combine(bundlesFolder, "thumbnails");
        var written = new HashSet<string>(StringComparer.Ordinal);

        foreach (var set in sets)
        {
            var asset = new CategoriesSO { CategoryID = set.CategoryID, LevelInfos = set.Levels.Select(l => l!).ToList() };
            written.Add(WriteText(Path.Combine(categories, set.Name + ".json"), Json.ToJson(asset) + "\n"));
        }
        written.Add(WriteText(Path.Combine(categories, CatalogueAssetName + ".json"), Json.ToJson(catalogue, pretty: true) + "\n"));
        foreach (var (boardID, png) in thumbnails.OrderBy(t => t.Key))
            written.Add(WriteBytes(Path.Combine(pictures, CatalogueBuilder.ThumbnailName(boardID) + ".png"), png));

        foreach (var folder in new[] { categories, pictures })
        {
            foreach (var stale in Directory.EnumerateFiles(folder).Where(f => !written.Contains(Path.GetFullPath(f))).ToList())
                File.Delete(stale);
        }
    }

    private static string WriteText(string path, string text) => WriteBytes(path, new System.Text.UTF8Encoding(false).GetBytes(text));

    private static string WriteBytes(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Leave an unchanged file alone, so a second run touches nothing.
        if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            File.WriteAllBytes(path, bytes);
        return Path.GetFullPath(path);
    }
}
