/*
 * Tests the KeyUsage scan on small samples, then runs it over the repository and requires a text
 * in each shipped language for the keys it finds.
 */
using System.Text.Json;

namespace Palvex.Tests.LocalizationData;

public class KeyUsageTests
{
    /// <summary>
    /// An empty key means no match is expected: the scan skips None, and a key passed as a variable
    /// cannot be read from source text.
    /// </summary>
    [Theory]
    [InlineData("label.SetLocalizedText(LocalizationKeyEnum.ACHIEVEMENTS, FontKeyEnum.HEAVY);", "ACHIEVEMENTS")]
    [InlineData("_Title.SetLocalizedText(\"PUSH_WON\", FontKeyEnum.MEDIUM, true, 5);", "PUSH_WON")]
    [InlineData("LocalizationRichTextExt.SetLocalizedText(_Label, \"x 2\", FontKeyEnum.MEDIUM);", "x 2")]
    [InlineData("var t = LocalizationManager.Instance.GetTextValue(\"LOCAL_PUSH_COMPLETE_LEVEL_TITLE\");", "LOCAL_PUSH_COMPLETE_LEVEL_TITLE")]
    [InlineData("if (key == LocalizationKeyEnum.None) return;", "")]
    [InlineData("label.SetLocalizedText(category.LocalizationName, FontKeyEnum.MEDIUM);", "")]
    public void The_scan_finds_members_and_key_texts_in_code(string source, string key) =>
        Assert.Equal(key.Length == 0 ? [] : [key], KeyUsage.InCode(source).ToList());

    [Fact]
    public void The_scan_finds_keys_in_data_fields_that_hold_them()
    {
        using var document = JsonDocument.Parse("""
            {"CategoryID":3,"LocalizationName":"CATEGORY_3","Name":"Animals",
             "Steps":[{"TextKey":"TUTORIAL_STEP_1"},{"TextKeys":["TUTORIAL_STEP_2","TUTORIAL_STEP_5"]}]}
            """);
        // LocalizationName contains "Localiz", and TextKey and TextKeys end in Key and Keys. Name
        // and CategoryID fit no rule, so Animals is left out.
        Assert.Equal(["CATEGORY_3", "TUTORIAL_STEP_1", "TUTORIAL_STEP_2", "TUTORIAL_STEP_5"], KeyUsage.InData(document.RootElement).ToList());
    }

    [Fact]
    public void Every_key_the_code_and_data_use_has_a_text_in_every_language()
    {
        var uses = KeyUsage.InRepository(LocalizationAssets.RepoRoot);
        // Guards against an empty scan, for which the loop below would pass without checking
        // anything.
        Assert.Contains(uses, u => u.Where.StartsWith("assets/bundles/categories/"));

        var problems = new List<string>();
        foreach (string code in LocalizationAssets.LanguageCodes)
        {
            var texts = LocalizationAssets.Language(code).Texts.ToDictionary(t => t.Key, t => t.Value);
            // One use per key is enough, so a gap is reported once per language. Texts are stored
            // by id, hence the hash of the name.
            foreach (var use in uses.DistinctBy(u => u.Key))
                if (!texts.TryGetValue(KeyCrc.Of(use.Key), out string? text) || string.IsNullOrWhiteSpace(text))
                    problems.Add($"{code}: \"{use.Key}\" (used in {use.Where}) has no text");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems.Take(40)));
    }
}
