/*
 * Walks the languages of the shipped database through the live localization manager and checks
 * text, direction, fonts and glyph coverage. The folder field packs the shipped bundles before the
 * test body runs, because xUnit constructs the class first, and Dispose releases them afterwards.
 * Language codes and texts come from LocalizationAssets, which reads the repository files
 * directly, so the manager is compared with a second reading of the data.
 */
using System.Text;
using Engine;
using Palvex.Essentials;
using Palvex.Localization;
using Palvex.Tests.Assets;
using Palvex.Tests.LocalizationData;

namespace Palvex.Tests.Localization;

/// <summary>The shipped localization and font bundles, packed as the build packs them, read by a manager that nobody configured.</summary>
public class ShippedLanguagesTests : IDisposable
{
    private readonly BundleFolder _Folder = new BundleFolder()
        .ShippedBundle("localization")
        .ShippedBundle("fonts");

    public void Dispose() => _Folder.Dispose();

    [Fact]
    public void Every_language_of_the_database_applies_with_its_own_texts_and_a_font_set_of_real_fonts()
    {
        LocalizationManager manager = LocalizationManager.Instance;
        Assert.Equal("en", manager.CurrentLanguageCode);
        Assert.Equal("Achievements", manager.GetTextValue(LocalizationKeyEnum.ACHIEVEMENTS));

        foreach (string code in LocalizationAssets.LanguageCodes)
        {
            manager.ChangeLanguage(code);
            Assert.Equal(code, manager.CurrentLanguageCode);
            Assert.Equal(code == "he", manager.IsLanguageRTL());
            // A key without a text comes back as its name in brackets, such as [SETTINGS], so a
            // bracket means the language lacks it.
            Assert.DoesNotContain("[", manager.GetTextValue(LocalizationKeyEnum.SETTINGS));

            FontData fonts = Assert.IsType<FontData>(LocalizationManager.CurrentFontData);
            Assert.All(Enum.GetValues<FontKeyEnum>(), slot => Assert.Equal(fonts.Fonts[slot].Font, fonts.Fonts[slot].LoadedFont?.Name));

            // Every character the language shows has a glyph in every font of its set: no box for a missing glyph.
            var shown = LocalizationAssets.Language(code).Texts.Select(t => t.Value).Append(manager.CurrentLanguageName)
                .SelectMany(t => t.EnumerateRunes()).Where(r => !Rune.IsWhiteSpace(r) && !Rune.IsControl(r)).Select(r => r.Value).ToHashSet();
            foreach (var (slot, font) in fonts.Fonts)
            {
                var missing = shown.Where(c => !font.LoadedFont!.Metrics.HasGlyph(c)).Select(char.ConvertFromUtf32).ToList();
                Assert.True(missing.Count == 0, $"{code}: {font.Font} ({slot}) lacks {string.Join(" ", missing.Take(20))}");
            }
        }
        // A warning or error logged anywhere in the walk fails the test, even when the texts and
        // fonts came out right.
        Assert.DoesNotContain(_Folder.Host.LogCapture.Entries, e => e.Level != LogLevel.Info);
    }
}
