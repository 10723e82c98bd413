using ArtForge.Backgrounds;
using ArtForge.Drawing;
using ArtForge.Tiles;

namespace ArtForge.Catalog;

/// <summary>
/// Writes the catalogue of the local labelled group: which assets carry which labels and where they lie.
/// The group holds no copies: every entry points at an asset of a bundle.
/// </summary>
public static class LabelledCatalog
{
    public static void Write(string path)
    {
        var entries = new List<LabelledEntry>();
        foreach (var theme in ThemeCatalog.All)
            entries.Add(new(theme.Name, "TilesTypeAsset", new() { "TILES_LOCAL", $"TILE_{theme.Name}" }, "themes", theme.Name));
        // An unknown tile-theme name makes the local loader ask the group of theme "7" for a theme named "2": the default look.
        entries.Add(new(ThemeCatalog.FallbackName, "TilesTypeAsset", new() { "TILES_LOCAL", $"TILE_{ThemeCatalog.DefaultName}" }, "themes", ThemeCatalog.DefaultName));
        foreach (var background in BackgroundCatalog.All)
            entries.Add(new(background.Name, "Background", new() { "BACKGROUND_LOCAL", $"GROUP_{background.Name}" }, "themes", BackgroundForge.AssetName(background)));

        var labels = new List<string> { "DEFAULT", "BACKGROUND_LOCAL", "BACKGROUND_REMOTE" };
        labels.AddRange(Enumerable.Range(0, 34).Select(i => $"GROUP_{i}"));
        labels.AddRange(new[] { "TILES_LOCAL", "TILES_REMOTE" });
        labels.AddRange(new[] { 0, 7, 14, 16, 9, 4, 3, 10, 12, 15, 18, 19, 20, 21, 22, 23, 24 }.Select(i => $"TILE_{i}"));
        labels.AddRange(new[] { "GROUP_34", "GROUP_35" });
        Json.Write(path, new LabelledGroupFile("local", labels, entries));
    }
}

/// <summary>A labelled group: the label texts it knows, in declaration order, and its assets.</summary>
public sealed record LabelledGroupFile(string group, List<string> labels, List<LabelledEntry> assets);

/// <summary>One asset of a labelled group: the name it is found by, its type, its labels and the bundle asset it is.</summary>
public sealed record LabelledEntry(string name, string type, List<string> labels, string bundle, string asset);
