/*
 * Reads the JSON sources into one object that the checks and both writers share. Load takes the
 * key list first, because the English texts are built from it, then the languages, then one text
 * file for each other language. Missing translations are left for SourceCheck to report, while
 * malformed JSON and repeated keys throw here.
 */
using System.Text.Json;

namespace LocaleForge.Sources;

/// <summary>The hand-edited sources under assets/localization: the key list with English, the languages, and one text file per other language.</summary>
public sealed class LocalizationSources
{
    public const string EnglishCode = "en";

    public required IReadOnlyList<KeyEntry> Keys { get; init; }
    public required IReadOnlyList<LanguageEntry> Languages { get; init; }
    public required string FontBundleName { get; init; }
    public required string DefaultFontData { get; init; }

    /// <summary>Texts by language code, then by key, in file order; English comes from the key list.</summary>
    public required IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> Texts { get; init; }

    /// <summary>
    /// Lets property names in the files differ in case from the record parameters, such as "isRTL"
    /// for IsRTL.
    /// </summary>
    private static readonly JsonSerializerOptions _Options = new() { PropertyNameCaseInsensitive = true };

    /// <summary>Reads every source file from <paramref name="sourceDir"/> (assets/localization).</summary>
    public static LocalizationSources Load(string sourceDir)
    {
        // Deserialize returns null only for the JSON literal null; an empty list passes.
        var keys = JsonSerializer.Deserialize<List<KeyEntry>>(File.ReadAllText(Path.Combine(sourceDir, "keys.json")), _Options)
            ?? throw new InvalidDataException("keys.json holds no list");
        using var languagesDoc = JsonDocument.Parse(File.ReadAllText(Path.Combine(sourceDir, "languages.json")));
        var root = languagesDoc.RootElement;
        var languages = root.GetProperty("Languages").Deserialize<List<LanguageEntry>>(_Options)
            ?? throw new InvalidDataException("languages.json holds no language list");

        var texts = new Dictionary<string, IReadOnlyDictionary<string, string>>(StringComparer.Ordinal);
        foreach (var language in languages)
        {
            // ToDictionary throws when the key list holds the same key twice.
            texts[language.Code] = language.Code == EnglishCode
                ? keys.ToDictionary(k => k.Key, k => k.En, StringComparer.Ordinal)
                : ReadTexts(Path.Combine(sourceDir, "texts", language.Code + ".json"));
        }

        // The two font properties must exist, since GetProperty throws otherwise; a JSON null
        // becomes an empty string.
        return new LocalizationSources
        {
            Keys = keys,
            Languages = languages,
            FontBundleName = root.GetProperty("FontBundleName").GetString() ?? "",
            DefaultFontData = root.GetProperty("DefaultFontData").GetString() ?? "",
            Texts = texts,
        };
    }

    private static IReadOnlyDictionary<string, string> ReadTexts(string path)
    {
        // An absent file gives no texts, so SourceCheck lists each key as missing for that
        // language.
        if (!File.Exists(path))
            return new Dictionary<string, string>();
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var property in doc.RootElement.EnumerateObject())
        {
            // EnumerateObject yields repeated properties one by one, which is what lets a
            // duplicate be seen here. A null value is kept as an empty text, which SourceCheck
            // reports; a number or object makes GetString throw.
            if (!result.TryAdd(property.Name, property.Value.GetString() ?? ""))
                throw new InvalidDataException($"{path}: key \"{property.Name}\" appears twice");
        }
        return result;
    }
}
