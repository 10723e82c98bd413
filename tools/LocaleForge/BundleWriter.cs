using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using LocaleForge.Sources;

namespace LocaleForge;

/// <summary>
/// Writes the localization bundle: the database asset naming the languages and their font bundle,
/// and one localization record per language whose texts are keyed by the key ids.
/// </summary>
public static class BundleWriter
{
    public const string DatabaseAssetName = "LocalizationDatabase";

    private static readonly JsonWriterOptions _Options = new()
    {
        Indented = true,
        NewLine = "\n",
        // Plain UTF-8 rather than \u escapes, so the font subsetter can read the characters straight off the files.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>The bundle's files by file name, as bytes.</summary>
    public static SortedDictionary<string, byte[]> Render(LocalizationSources sources)
    {
        var files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal)
        {
            [DatabaseAssetName + ".json"] = Write(w => WriteDatabase(w, sources)),
        };
        foreach (var language in sources.Languages)
            files[language.Code + ".json"] = Write(w => WriteLanguage(w, language, sources));
        return files;
    }

    /// <summary>The characters beyond ASCII that a language's texts and name use, each once, by code point.</summary>
    public static string ExtraCharacters(LanguageEntry language, IEnumerable<string> texts)
    {
        var runes = new SortedSet<int>();
        foreach (var text in texts.Append(language.LanguageName))
            foreach (var rune in text.EnumerateRunes())
                if (rune.Value > 0x7F)
                    runes.Add(rune.Value);
        var sb = new StringBuilder();
        foreach (int value in runes)
            sb.Append(new Rune(value).ToString());
        return sb.ToString();
    }

    private static void WriteDatabase(Utf8JsonWriter w, LocalizationSources sources)
    {
        w.WriteStartObject();
        w.WriteString("FontBundleName", sources.FontBundleName);
        w.WriteString("DefaultFontData", sources.DefaultFontData);
        w.WriteStartArray("Languages");
        foreach (var language in sources.Languages)
            w.WriteStringValue(language.Code);
        w.WriteEndArray();
        w.WriteEndObject();
    }

    private static void WriteLanguage(Utf8JsonWriter w, LanguageEntry language, LocalizationSources sources)
    {
        var texts = sources.Texts[language.Code];
        var ordered = sources.Keys.Select(k => texts[k.Key]).ToList();
        w.WriteStartObject();
        w.WriteBoolean("IsDisabled", language.IsDisabled);
        w.WriteBoolean("IsRTL", language.IsRTL);
        w.WriteString("LanguageName", language.LanguageName);
        w.WriteString("FontAssetName", language.FontAssetName);
        w.WriteString("ExtraCharacters", ExtraCharacters(language, ordered));
        w.WriteStartObject("_Data");
        w.WriteStartArray("keys");
        foreach (var entry in sources.Keys)
            w.WriteNumberValue(entry.Id);
        w.WriteEndArray();
        w.WriteStartArray("values");
        foreach (var text in ordered)
            w.WriteStringValue(text);
        w.WriteEndArray();
        w.WriteEndObject();
        w.WriteEndObject();
    }

    private static byte[] Write(Action<Utf8JsonWriter> body)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, _Options))
            body(writer);
        stream.WriteByte((byte)'\n');
        return stream.ToArray();
    }
}
