/*
 * Gives the tests parsed views of the repository's localization files without going through the
 * game's own loader. FindRepoRoot locates the repository once, the folder fields build on it, and
 * ReadJson does the reading. Only the paths are kept, so each access to a property parses its file
 * again.
 */
using System.Text.Json;

namespace Palvex.Tests.LocalizationData;

/// <summary>Reads the committed localization sources and bundle files straight from the repository's assets folder.</summary>
internal static class LocalizationAssets
{
    /// <summary>
    /// Static fields initialise in textual order, so this one must stay above the two folders,
    /// whose Path.Combine would throw on a null root.
    /// </summary>
    public static readonly string RepoRoot = FindRepoRoot();
    public static readonly string SourceDir = Path.Combine(RepoRoot, "assets", "localization");
    public static readonly string BundleDir = Path.Combine(RepoRoot, "assets", "bundles", "localization");

    public static JsonElement ReadJson(string path)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        // Clone detaches the element from the document, which is disposed on return; without it
        // callers would get an ObjectDisposedException.
        return doc.RootElement.Clone();
    }

    public static JsonElement Database => ReadJson(Path.Combine(BundleDir, "LocalizationDatabase.json"));

    public static IReadOnlyList<string> LanguageCodes =>
        Database.GetProperty("Languages").EnumerateArray().Select(e => e.GetString()!).ToList();

    /// <summary>The key list: name, id, whether the key enumeration names it, and English, in file order.</summary>
    public static IReadOnlyList<(string Key, int Id, bool Member, string En)> Keys =>
        ReadJson(Path.Combine(SourceDir, "keys.json")).EnumerateArray()
            .Select(e => (e.GetProperty("key").GetString()!, e.GetProperty("id").GetInt32(),
                          e.GetProperty("member").GetBoolean(), e.GetProperty("en").GetString()!))
            .ToList();

    /// <summary>One language's bundle record with its texts paired up by key id, in file order.</summary>
    public static (JsonElement Record, List<KeyValuePair<int, string>> Texts) Language(string code)
    {
        var record = ReadJson(Path.Combine(BundleDir, code + ".json"));
        var data = record.GetProperty("_Data");
        var ids = data.GetProperty("keys").EnumerateArray().Select(e => e.GetInt32()).ToList();
        var values = data.GetProperty("values").EnumerateArray().Select(e => e.GetString()!).ToList();
        // Zip stops at the shorter list and would drop texts unseen, so unequal counts fail first.
        // The result stays a list, which keeps repeated ids visible to the tests.
        Assert.True(ids.Count == values.Count, $"{code}: {ids.Count} keys but {values.Count} values");
        return (record, ids.Zip(values, (id, text) => new KeyValuePair<int, string>(id, text)).ToList());
    }

    private static string FindRepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tilvara.slnx")))
                return dir.FullName;
        throw new DirectoryNotFoundException("no folder above the test binaries holds Tilvara.slnx");
    }
}
