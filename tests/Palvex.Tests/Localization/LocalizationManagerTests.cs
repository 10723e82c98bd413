/*
 * Checks how LocalizationManager looks up texts and changes language, with its listeners, font
 * sets, cultures and list of offered languages. Each test places a manager on the fixture
 * database, which applies "en", and then drives it through ChangeLanguage. The failure tests
 * remove the font bundle either after the manager is placed or before, because a failed change
 * must keep the old language while a failed start must still show texts. The captured log tells
 * how many problems were reported.
 */
using System.Globalization;
using Engine;
using Palvex.Essentials;
using Palvex.Localization;
using Palvex.Tests.Assets;

namespace Palvex.Tests.Localization;

public class LocalizationManagerTests : IDisposable
{
    private readonly BundleFolder _Folder = new BundleFolder().WithFonts();

    public void Dispose() => _Folder.Dispose();

    /// <summary>
    /// Levels in the order logged since the host started, without Info. Comparing the whole list
    /// therefore also catches an extra or repeated report.
    /// </summary>
    private List<LogLevel> Problems => _Folder.Host.LogCapture.Entries.Where(e => e.Level != LogLevel.Info).Select(e => e.Level).ToList();

    [Fact]
    public void Texts_by_key_show_the_key_in_brackets_when_missing_and_a_key_text_returns_an_empty_text_as_stored()
    {
        var manager = LocalizationFixture.Place(LocalizationFixture.Database());

        Assert.Equal("Achievements", manager.GetTextValue(LocalizationKeyEnum.ACHIEVEMENTS));
        Assert.Equal("Achievements", manager.GetTextValue("ACHIEVEMENTS"));
        // For an empty text the two lookups differ: the enum one falls back to the bracketed name,
        // the key text one returns the empty text.
        Assert.Equal("[AD_NOT_AVAILABLE]", manager.GetTextValue(LocalizationKeyEnum.AD_NOT_AVAILABLE)); // empty
        Assert.Equal("", manager.GetTextValue("AD_NOT_AVAILABLE"));
        Assert.Equal("[BT_UNDO]", manager.GetTextValue(LocalizationKeyEnum.BT_UNDO));                  // missing
        Assert.Equal("[NO_SUCH_KEY]", manager.GetTextValue("NO_SUCH_KEY"));
        // A number with no member prints as its digits, so these appear in the brackets.
        Assert.Equal("[123]", manager.GetTextValue((LocalizationKeyEnum)123));
    }

    [Fact]
    public void A_language_change_applies_the_code_or_the_default_and_calls_each_listener_once()
    {
        var manager = LocalizationFixture.Place(LocalizationFixture.Database());
        Assert.Equal("en", manager.CurrentLanguageCode);
        var calls = new List<string?>();
        // The code is read inside the callback, which shows that the new language is already
        // applied when listeners run.
        manager.RegisterCallback(() => calls.Add(manager.CurrentLanguageCode));
        // Stands between two good listeners: the one after it must still be called, and its
        // exception is logged once per reload.
        manager.RegisterCallback(() => throw new InvalidOperationException("a broken listener"));
        manager.RegisterCallback(() => calls.Add("second"));
        manager.RegisterCallback(null);

        // The rows run in order on one manager, so each starts from the language the row before it
        // applied. After null has applied "en", "zz" ends at "en" again and still counts as a
        // reload.
        var cases = new (string? Code, string Applied, bool Reloads)[]
        {
            ("en", "en", false),     // already current: nothing happens
            ("EN", "en", true),      // another spelling reloads
            ("fr", "fr", true),
            ("fr", "fr", false),
            (null, "en", true),      // the default
            ("zz", "en", true),      // not in the database
            ("he", "he", true),
            ("xx", "en", true),      // disabled
        };
        foreach (var (code, applied, reloads) in cases)
        {
            calls.Clear();
            manager.ChangeLanguage(code);
            Assert.Equal(applied, manager.CurrentLanguageCode);
            Assert.Equal(reloads ? new[] { applied, "second" } : Array.Empty<string>(), calls);
        }
        Assert.Equal("English", manager.CurrentLanguageName);
        // Six rows reload, and each of them logs one exception from the broken listener.
        Assert.Equal(cases.Count(c => c.Reloads), _Folder.Host.LogCapture.OfLevel(LogLevel.Exception).Count);
    }

    [Fact]
    public void Each_language_brings_its_font_set_and_direction_and_a_missing_set_falls_back_to_the_default_with_one_warning()
    {
        var manager = LocalizationFixture.Place(LocalizationFixture.Database());
        Assert.Equal("FontsLatin", LocalizationManager.CurrentFontData?.Name);
        Assert.False(manager.IsLanguageRTL());

        manager.ChangeLanguage("he");
        Assert.Equal("FontsHebrew", LocalizationManager.CurrentFontData?.Name);
        Assert.True(manager.IsLanguageRTL());
        Assert.Equal("הישגים", manager.GetTextValue(LocalizationKeyEnum.ACHIEVEMENTS));
        Assert.Empty(Problems);

        // The language itself is still applied; just its font set is replaced by the default one.
        manager.ChangeLanguage("ko");   // names FontsKorean, which the bundle lacks
        Assert.Equal("ko", manager.CurrentLanguageCode);
        Assert.Equal("FontsLatin", LocalizationManager.CurrentFontData?.Name);
        // The list covers the whole test, so neither the start in English nor the change to Hebrew
        // may have logged a problem.
        Assert.Equal([LogLevel.Warning], Problems);
    }

    [Fact]
    public void A_font_bundle_that_cannot_be_opened_leaves_the_current_language_whole()
    {
        var manager = LocalizationFixture.Place(LocalizationFixture.Database());
        var calls = 0;
        manager.RegisterCallback(() => calls++);
        // The fonts were loaded when the manager was placed. Unloading the bundle and deleting its
        // file makes the change to Hebrew fail when it opens the bundle.
        AssetBundleManager.Instance.UnloadBundle("fonts", unloadAll: true);
        File.Delete(_Folder.PathOf("fonts"));

        manager.ChangeLanguage("he");

        // Code, texts, fonts and direction all stay English, and no listener is called. A partial
        // change would show up in one of these.
        Assert.Equal("en", manager.CurrentLanguageCode);
        Assert.Equal("Achievements", manager.GetTextValue(LocalizationKeyEnum.ACHIEVEMENTS));
        Assert.Equal("FontsLatin", LocalizationManager.CurrentFontData?.Name);
        Assert.False(manager.IsLanguageRTL());
        Assert.Equal(0, calls);
        Assert.Equal([LogLevel.Error], Problems);
    }

    [Fact]
    public void Without_a_font_bundle_the_first_language_still_shows_its_texts()
    {
        // Deleted before the manager exists, so there is no earlier language to keep. The texts
        // are applied without font data, and one error is logged.
        File.Delete(_Folder.PathOf("fonts"));
        var manager = LocalizationFixture.Place(LocalizationFixture.Database());

        Assert.Equal("en", manager.CurrentLanguageCode);
        Assert.Equal("Achievements", manager.GetTextValue(LocalizationKeyEnum.ACHIEVEMENTS));
        Assert.Null(LocalizationManager.CurrentFontData);
        Assert.Equal([LogLevel.Error], Problems);
    }

    [Fact]
    public void The_culture_is_the_first_specific_culture_of_the_language_and_none_for_jp()
    {
        var manager = LocalizationFixture.Place(LocalizationFixture.Database());

        manager.ChangeLanguage("pt-br");
        Assert.Equal("pt-BR", manager.GetCulture()?.Name);
        manager.ChangeLanguage("tr");
        // Just the language part is compared, so the test does not depend on which Turkish region
        // comes first in the platform's list.
        Assert.Equal("tr", manager.GetCulture()?.TwoLetterISOLanguageName);
        Assert.Equal("İ", "i".ToUpper(manager.GetTextCulture()));
        manager.ChangeLanguage("jp");
        // The ISO code for Japanese is "ja", so no culture matches "jp". GetCulture reports that
        // with null, while GetTextCulture gives callers the invariant culture to use.
        Assert.Null(manager.GetCulture());
        Assert.Same(CultureInfo.InvariantCulture, manager.GetTextCulture());
    }

    [Fact]
    public void The_offered_languages_leave_out_the_disabled_ones()
    {
        var manager = LocalizationFixture.Place(LocalizationFixture.Database());

        // The order is that in which the fixture adds the languages; "xx" is left out because it
        // is disabled.
        Assert.Equal(new[] { "en", "fr", "he", "ko", "tr", "pt-br", "jp" }, manager.GetSupportedLanguages().Select(l => l.Code));
        Assert.True(manager.IsLanguageSupported("pt-br"));
        // The check is case-sensitive: the code must be spelled as in the database.
        Assert.False(manager.IsLanguageSupported("PT-BR"));
        Assert.False(manager.IsLanguageSupported("xx"));
    }
}
