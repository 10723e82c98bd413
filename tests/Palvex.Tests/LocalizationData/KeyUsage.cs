using System.Text.Json;
using System.Text.RegularExpressions;

namespace Palvex.Tests.LocalizationData;

/// <summary>Finds the text keys the game's code and data use: members of the key enumeration, key texts handed to the text setters and lookups, and keys held by data fields.</summary>
internal static partial class KeyUsage
{
    /// <summary>One use of a key: the key and where it was found.</summary>
    public readonly record struct Use(string Key, string Where);

    [GeneratedRegex(@"\bLocalizationKeyEnum\.([A-Za-z_][A-Za-z0-9_]*)")]
    private static partial Regex MemberUse();

    // The key text is the first argument (after the receiver, when the method is called as a plain static).
    [GeneratedRegex(@"\b(?:SetLocalizedText|GetTextValue)\s*\(\s*(?:[A-Za-z_][\w.!?]*\s*,\s*)?@?""((?:[^""\\]|\\.)*)""")]
    private static partial Regex KeyTextUse();

    // The screens' setter takes the label first, often built in place, and the key text second.
    [GeneratedRegex(@"\bScreenText\.Set\(.*?,\s*""([A-Z][A-Z0-9_]*(?: [0-9]+)?)""\s*[,)]")]
    private static partial Regex ScreenKeyUse();

    /// <summary>The keys a C# source uses.</summary>
    public static IEnumerable<string> InCode(string source)
    {
        foreach (Match m in MemberUse().Matches(source))
            if (m.Groups[1].Value != "None")
                yield return m.Groups[1].Value;
        foreach (Match m in KeyTextUse().Matches(source))
            if (m.Groups[1].Value.Length > 0)
                yield return m.Groups[1].Value;
        foreach (Match m in ScreenKeyUse().Matches(source))
            yield return m.Groups[1].Value;
    }

    /// <summary>The keys a JSON data asset holds: the texts of every field whose name speaks of localization or ends in "Key" or "Keys".</summary>
    public static IEnumerable<string> InData(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (JsonProperty property in element.EnumerateObject())
                {
                    if (HoldsKeys(property.Name))
                        foreach (string key in Texts(property.Value))
                            yield return key;
                    foreach (string key in InData(property.Value))
                        yield return key;
                }
                break;
            case JsonValueKind.Array:
                foreach (JsonElement item in element.EnumerateArray())
                    foreach (string key in InData(item))
                        yield return key;
                break;
        }
    }

    /// <summary>Every use in the repository's src/ (C#) and assets/ (JSON data) folders.</summary>
    public static List<Use> InRepository(string root)
    {
        var uses = new List<Use>();
        foreach (string file in SourceFiles(Path.Combine(root, "src"), "*.cs"))
        {
            if (Path.GetFileName(file) == "LocalizationKeyEnum.cs")
                continue;
            uses.AddRange(InCode(File.ReadAllText(file)).Select(k => new Use(k, Path.GetRelativePath(root, file))));
        }
        foreach (string file in SourceFiles(Path.Combine(root, "assets"), "*.json"))
        {
            // The texts themselves and the font and atlas files hold no uses.
            string relative = Path.GetRelativePath(root, file).Replace('\\', '/');
            if (relative.StartsWith("assets/localization/") || relative.StartsWith("assets/bundles/localization/")
                || relative.StartsWith("assets/bundles/fonts/") || relative.EndsWith(".atlas.json"))
                continue;
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            uses.AddRange(InData(document.RootElement).Where(k => k.Length > 0).Select(k => new Use(k, relative)));
        }
        return uses;
    }

    private static bool HoldsKeys(string field) =>
        field.Contains("Localiz", StringComparison.OrdinalIgnoreCase) || field.Contains("Localis", StringComparison.OrdinalIgnoreCase)
        || field.EndsWith("Key", StringComparison.Ordinal) || field.EndsWith("Keys", StringComparison.Ordinal);

    private static IEnumerable<string> Texts(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => [value.GetString()!],
        JsonValueKind.Array => value.EnumerateArray().Where(v => v.ValueKind == JsonValueKind.String).Select(v => v.GetString()!),
        _ => [],
    };

    private static IEnumerable<string> SourceFiles(string folder, string pattern) =>
        Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, pattern, SearchOption.AllDirectories)
                .Where(f => !f.Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj"))
            : [];
}
