/*
 * Switches one running game through the language codes listed in the localization database and
 * judges each screen two ways: by the character counts the game prints and by the pixels of a
 * screenshot. The codes are read from the repository's JSON, so a language added there is tested
 * without a change here. Each picture is held for one more round, so that the next language can be
 * compared with it.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Tilvara.WindowTests.Harness;

namespace Tilvara.WindowTests;

/// <summary>A screen of localized labels in a real window, switched through every language of the localization database.</summary>
public sealed partial class LanguagesWindowTests
{
    private static readonly (byte R, byte G, byte B) Background = (0x1E, 0x3A, 0x40);

    // Window rows (540 × 960, half the reference canvas) with nothing in them: between the title and the first
    // button, and between the last button and the long text.
    private static readonly (int Top, int Bottom)[] Gaps = [(150, 228), (512, 570)];

    /// <summary>
    /// Group 1 is the count shown, group 2 the count without a glyph: ": 812 characters shown, 0
    /// without a glyph" gives 812 and 0.
    /// </summary>
    [GeneratedRegex(@": (\d+) characters shown, (\d+) without a glyph")]
    private static partial Regex CoverageLine();

    private static string[] DatabaseLanguages()
    {
        string path = Path.Combine(RepoPaths.Root, "assets", "bundles", "localization", "LocalizationDatabase.json");
        using var database = JsonDocument.Parse(File.ReadAllText(path));
        // The spread copies the codes into an array before the document is disposed; a lazy query
        // handed out here would read its elements too late.
        return [.. database.RootElement.GetProperty("Languages").EnumerateArray().Select(e => e.GetString()!)];
    }

    [Fact]
    public void Every_language_shows_its_own_texts_with_a_glyph_for_every_character()
    {
        string[] languages = DatabaseLanguages();
        // Fails on an empty list, which would otherwise let the loop below pass with nothing
        // checked.
        Assert.Contains("he", languages);
        using var game = GameProcess.Start("--scene", "Languages");
        game.WaitForLine("[Languages] Screen shown");

        Picture? previous = null;
        try
        {
            foreach (string code in languages)
            {
                game.Send("language " + code);
                Match coverage = CoverageLine().Match(game.WaitForLine($"[TestControl] Language {code}: "));
                Assert.True(coverage.Success, "the coverage line names its counts");
                Assert.True(int.Parse(coverage.Groups[1].Value) > 50, $"{code}: the title, buttons and texts are laid out");
                Assert.True(coverage.Groups[2].Value == "0", $"{code}: characters without a glyph in their font:\n{game.Output}");

                var picture = Picture.Load(game.Screenshot("language-" + code));
                Assert.True(picture.DistinctColours() > 20, $"{code}: the screen is not blank");
                Assert.True(picture.ShareNear(Background) is > 0.3 and < 0.95, $"{code}: texts and buttons stand on the background");
                foreach (var (top, bottom) in Gaps)
                    Assert.True(picture.ShareNear(Background, step: 2, top: top, bottom: bottom) > 0.999, $"{code}: nothing is drawn between rows {top} and {bottom}");
                // The first language has no picture to be compared with.
                if (previous is not null)
                    Assert.True(picture.ShareDifferentFrom(previous) > 0.002, $"{code}: the screen changed from the language before");
                // The older picture goes only after the comparison above has read it; the new one
                // then takes its place.
                previous?.Dispose();
                previous = picture;
            }
        }
        finally
        {
            // After a full run this is the last language's picture, which no later round would
            // dispose.
            previous?.Dispose();
        }

        // A window without a sound device warns once; nothing else may.
        Assert.DoesNotContain(game.Output.Split('\n'), l => (l.Contains("[Warning]") || l.Contains("[Error]")) && !l.Contains("[Audio]"));
        Assert.Equal(0, game.CloseAndWait());
    }
}
