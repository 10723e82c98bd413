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
        .ShippedBundle("fonts", Directory.GetFiles(Path.Combine(LocalizationAssets.RepoRoot, "assets", "bundles", "fonts"), "*.json")
                                         .Select(f => Path.GetFileName(f)).ToList().ToArray());

    public void Dispose() => _Folder.Dispose();

    [Fact]
    public void Every_language_of_the_database_applies_with_its_own_texts_and_a_font_set_of_real_fonts()
    {
        LocalizationManager manager = LocalizationManager.Instance;
        Assert.Equal("en", manager.CurrentLanguageCode);
        Assert.Equal("Achievements", manager.GetTextValue(LocalizationKeyEnum.ACHIEVEMENTS));
        string fontFolder = Path.Combine(LocalizationAssets.RepoRoot, "assets", "bundles", "fonts");

        foreach (string code in LocalizationAssets.LanguageCodes)
        {
            manager.ChangeLanguage(code);
            Assert.Equal(code, manager.CurrentLanguageCode);
            Assert.Equal(code == "he", manager.IsLanguageRTL());
            Assert.DoesNotContain("[", manager.GetTextValue(LocalizationKeyEnum.SETTINGS));

            FontData fonts = Assert.IsType<FontData>(LocalizationManager.CurrentFontData);
            Assert.All(Enum.GetValues<FontKeyEnum>(), slot =>
                Assert.True(File.Exists(Path.Combine(fontFolder, fonts.Fonts[slot].Font + ".ttf")), $"{code} {slot}: {fonts.Fonts[slot].Font}"));
        }
        Assert.DoesNotContain(_Folder.Host.LogCapture.Entries, e => e.Level != LogLevel.Info);
    }
}
