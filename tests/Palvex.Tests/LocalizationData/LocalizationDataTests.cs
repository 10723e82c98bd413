/*
 * Checks the committed localization data itself: key ids, the language list, and each language's
 * texts against English. The data is read through LocalizationAssets, and KeyCrc supplies hashes
 * that do not depend on the stored ids. The per-language theories run once for each code in
 * _SettingsLanguages and gather their findings before asserting, so one run shows them together.
 * The private helpers reduce a text to its arguments, line breaks and format validity for the
 * comparison.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Palvex.Tests.LocalizationData;

public class LocalizationDataTests
{
    /// <summary>
    /// Order matters: the database test compares this list with the shipped codes element by
    /// element. It also feeds the per-language theories.
    /// </summary>
    private static readonly string[] _SettingsLanguages =
        ["en", "fr", "de", "es", "it", "pt", "pt-br", "nl", "pl", "sv", "hu", "tr", "el", "ru", "uk", "he", "jp", "ko"];

    /// <summary>
    /// Escaped braces come first, so "{{0}}" matches as "{{" and "}}" with group 1 unset, while
    /// "{0:N0}" is a placeholder whose group 1 is "0".
    /// </summary>
    private static readonly Regex _Placeholder = new(@"\{\{|\}\}|\{(\d+)(?:[,:][^{}]*)?\}");

    public static TheoryData<string> Languages => new(_SettingsLanguages);

    [Theory]
    [InlineData("ACHIEVEMENTS", 1141913582)]
    [InlineData("AD_NOT_AVAILABLE", -552262282)]
    public void KeyHash_MatchesKnownIds(string key, int id) => Assert.Equal(id, KeyCrc.Of(key));

    [Fact]
    public void KeyList_IdsAreTheHashesOfTheNames_AndUnique()
    {
        var keys = LocalizationAssets.Keys;
        Assert.All(keys, k => Assert.True(KeyCrc.Of(k.Key) == k.Id, $"\"{k.Key}\" is listed with id {k.Id}, its hash is {KeyCrc.Of(k.Key)}"));
        // Texts are found by id alone, so two names with one hash would share a text.
        Assert.Equal(keys.Count, keys.Select(k => k.Id).Distinct().Count());
        Assert.Equal(keys.Count, keys.Select(k => k.Key).Distinct(StringComparer.Ordinal).Count());
    }

    [Fact]
    public void KeyList_HoldsTheKeysTheScreensAndDataName()
    {
        var names = LocalizationAssets.Keys.Select(k => k.Key).ToHashSet(StringComparer.Ordinal);
        var expected = new List<string> { "x 2", "BUY_PACK", "LOCAL_PUSH_COMPLETE_LEVEL_TITLE", "LOCAL_PUSH_COMPLETE_LEVEL_TEXT",
                                          "TUTORIAL_STEP_1", "TUTORIAL_STEP_2", "TUTORIAL_STEP_5", "CATEGORY_0_3", "CATEGORY_41_4" };
        // Range takes a start and a count, so this ends at CATEGORY_41.
        expected.AddRange(Enumerable.Range(0, 42).Select(i => $"CATEGORY_{i}"));
        // The 00 format pads the number, giving BIG_TILES_CATEGORY_01 to BIG_TILES_CATEGORY_10.
        expected.AddRange(Enumerable.Range(1, 10).Select(i => $"BIG_TILES_CATEGORY_{i:00}"));
        expected.AddRange(Enumerable.Range(0, 6).Select(i => $"COMP_CATEGORY_{i}"));
        expected.AddRange(Enumerable.Range(1, 12).Select(i => $"MONTH_{i}"));
        expected.AddRange(Enumerable.Range(1, 49).Select(i => $"LEVEL_THEME_NAME_{i}"));
        expected.AddRange(["END_NEAT", "END_SPLENDID", "END_SLICK", "END_EXCELLENT", "END_WONDERFUL",
                           "END_FANTASTIC", "END_NICE", "END_BRILLIANT", "END_AMAZING", "END_GREAT"]);
        var missing = expected.Where(k => !names.Contains(k)).ToList();
        Assert.True(missing.Count == 0, "missing keys: " + string.Join(", ", missing));
        Assert.DoesNotContain("CATEGORY_0_4", names);
    }

    [Fact]
    public void Database_OffersTheSettingsLanguages_WithHebrewAloneRightToLeft()
    {
        var db = LocalizationAssets.Database;
        Assert.Equal(_SettingsLanguages, LocalizationAssets.LanguageCodes);
        Assert.False(string.IsNullOrEmpty(db.GetProperty("FontBundleName").GetString()));
        Assert.False(string.IsNullOrEmpty(db.GetProperty("DefaultFontData").GetString()));
        foreach (var code in _SettingsLanguages)
        {
            var (record, _) = LocalizationAssets.Language(code);
            Assert.False(record.GetProperty("IsDisabled").GetBoolean(), code);
            Assert.Equal(code == "he", record.GetProperty("IsRTL").GetBoolean());
            Assert.False(string.IsNullOrEmpty(record.GetProperty("LanguageName").GetString()), code);
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Language_HasEveryEnglishText_WithTheSameArgumentsAndLineBreaks(string code)
    {
        var english = LocalizationAssets.Keys.ToDictionary(k => k.Id);
        var (_, texts) = LocalizationAssets.Language(code);
        var problems = new List<string>();

        var ids = texts.Select(t => t.Key).ToList();
        if (ids.Count != ids.Distinct().Count())
            problems.Add("an id appears twice");
        // Except runs in both directions: first ids the language lacks, then ids that English does
        // not know.
        problems.AddRange(english.Keys.Except(ids).Select(id => $"no text for \"{english[id].Key}\""));
        problems.AddRange(ids.Except(english.Keys).Select(id => $"text under unknown id {id}"));

        // Unknown ids are already reported and would make the english[id] lookup throw, so they
        // are filtered out.
        foreach (var (id, text) in texts.Where(t => english.ContainsKey(t.Key)))
        {
            var (key, _, _, en) = english[id];
            if (string.IsNullOrWhiteSpace(text))
                problems.Add($"\"{key}\" is empty");
            // A translation may reorder or repeat arguments: "{1} of {0}" and "{0}/{1}" both
            // reduce to "0,1".
            if (Arguments(text) != Arguments(en))
                problems.Add($"\"{key}\" takes arguments [{Arguments(text)}], English takes [{Arguments(en)}]");
            if (LineBreaks(text) != LineBreaks(en))
                problems.Add($"\"{key}\" has {LineBreaks(text)} line breaks, English has {LineBreaks(en)}");
            // Where English takes no arguments the text need not be a valid format, so a lone
            // brace passes.
            if (Arguments(en).Length > 0 && !FormatsCleanly(text))
                problems.Add($"\"{key}\" is not a valid format text: {text}");
        }
        Assert.True(problems.Count == 0, $"{code}:\n" + string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Language_ListsEveryCharacterBeyondAscii_ForTheFontSubset(string code)
    {
        var (record, texts) = LocalizationAssets.Language(code);
        var listed = record.GetProperty("ExtraCharacters").GetString()!.EnumerateRunes().Select(r => r.Value).ToHashSet();
        var used = texts.Select(t => t.Value).Append(record.GetProperty("LanguageName").GetString()!)
                        .SelectMany(t => t.EnumerateRunes()).Where(r => r.Value > 0x7F).Select(r => r.Value).ToHashSet();
        // The check runs one way: a listed character that no text uses is allowed.
        Assert.Empty(used.Except(listed).Select(v => char.ConvertFromUtf32(v)));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Bundle_MatchesTheEditedTexts(string code)
    {
        var keys = LocalizationAssets.Keys;
        // English is edited in keys.json itself, the other languages in one file each under texts,
        // keyed by name instead of id.
        var edited = code == "en"
            ? keys.ToDictionary(k => k.Key, k => k.En)
            : LocalizationAssets.ReadJson(Path.Combine(LocalizationAssets.SourceDir, "texts", code + ".json"))
                .EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString()!);
        var shipped = LocalizationAssets.Language(code).Texts.ToDictionary(t => t.Key, t => t.Value);
        // A key is stale when either side lacks it or the texts differ. The || stops at the first
        // failed lookup, so s and text are compared only when both were found.
        var stale = keys.Where(k => !edited.TryGetValue(k.Key, out var text) || !shipped.TryGetValue(k.Id, out var s) || s != text)
                        .Select(k => k.Key).ToList();
        Assert.True(stale.Count == 0,
            $"{code}: the bundle differs from assets/localization for {string.Join(", ", stale.Take(10))}; run `dotnet run --project tools/LocaleForge`");
    }

    /// <summary>
    /// Gives the distinct argument numbers in ascending order: "{2} {0} {2}" becomes "0,2", and a
    /// text without placeholders becomes an empty string.
    /// </summary>
    private static string Arguments(string text) =>
        string.Join(",", _Placeholder.Matches(text).Where(m => m.Groups[1].Success)
                                     .Select(m => int.Parse(m.Groups[1].Value)).Distinct().Order());

    /// <summary>
    /// The pattern matches a backslash followed by the letter n, two stored characters, not a real
    /// line feed.
    /// </summary>
    private static int LineBreaks(string text) => Regex.Matches(text, @"\\n").Count;

    private static bool FormatsCleanly(string text)
    {
        try
        {
            // Ten arguments cover the indexes 0 to 9; a higher index or an unbalanced brace throws
            // the FormatException caught below.
            string.Format(CultureInfo.InvariantCulture, text, Enumerable.Range(0, 10).Select(i => (object)(i + 12)).ToArray());
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }
}
