/*
 * Builds the data that the localization tests share: a font bundle, a language database and a
 * LocalizationManager placed with them. A test calls WithFonts on its bundle folder before Place,
 * because activating the manager applies the default language and loads its font set. The expected
 * texts, warnings and fallbacks of the tests rest on the gaps left here, so filling one in changes
 * what they check.
 */
using Engine;
using Palvex.Essentials;
using Palvex.Localization;
using Palvex.Tests.Assets;
using Palvex.Tests.LocalizationData;
using LanguageRecord = Palvex.Localization.LocalizationData;

namespace Palvex.Tests.Localization;

/// <summary>A small database of four languages with a font bundle, and a manager placed with it.</summary>
internal static class LocalizationFixture
{
    /// <summary>
    /// Entries pair up by position: key 0 is the medium slot and key 2 the heavy one. The light
    /// slot is left out so that tests can ask for it and get the fallback.
    /// </summary>
    public const string LatinFonts = """{"Fonts":{"keys":[0,2],"values":[{"Font":"Sans-Medium","CanvasMaterial":""},{"Font":"Sans-Black","CanvasMaterial":""}]}}""";
    public const string HebrewFonts = """{"Fonts":{"keys":[0],"values":[{"Font":"Hebrew-Medium","CanvasMaterial":""}]}}""";

    public static BundleFolder WithFonts(this BundleFolder folder) =>
        folder.Bundle("fonts", ("FontsLatin.json", Utf8(LatinFonts)), ("FontsHebrew.json", Utf8(HebrewFonts)),
                      ("Sans-Medium.ttf", ShippedFont("NotoSans-Medium")), ("Sans-Black.ttf", ShippedFont("NotoSans-Black")),
                      ("Hebrew-Medium.ttf", ShippedFont("NotoSansHebrew-Medium")));

    /// <summary>
    /// Reads the real font files from the repository and throws if one is missing.
    /// </summary>
    public static byte[] ShippedFont(string name) =>
        File.ReadAllBytes(Path.Combine(LocalizationAssets.RepoRoot, "assets", "bundles", "fonts", name + ".ttf"));

    private static byte[] Utf8(string text) => System.Text.Encoding.UTF8.GetBytes(text);

    public static LocalizationDatabase Database()
    {
        var database = new LocalizationDatabase { FontBundleName = "fonts", DefaultFontData = "FontsLatin" };
        // Both kinds of gap are here: AD_NOT_AVAILABLE has an empty text, while BT_UNDO has no
        // entry at all.
        Add(database, "en", "English", texts: new()
        {
            ["ACHIEVEMENTS"] = "Achievements",
            ["AD_NOT_AVAILABLE"] = "",
            ["COINS"] = "{0} coins",
            ["GAME_PAUSED"] = "Game\\npaused",
            ["HINT"] = "hint",
            ["LEVELS"] = "Level {0}/{1}",
        });
        Add(database, "fr", "Français", texts: new() { ["ACHIEVEMENTS"] = "Succès" });
        Add(database, "he", "עברית", rtl: true, font: "FontsHebrew", texts: new() { ["ACHIEVEMENTS"] = "הישגים", ["LEVELS"] = "שלב {0}/{1}" });
        // Names a font set that the bundle does not contain, which makes the manager fall back to
        // DefaultFontData.
        Add(database, "ko", "한국어", font: "FontsKorean", texts: new() { ["ACHIEVEMENTS"] = "업적" });
        Add(database, "xx", "Disabled", disabled: true, texts: new());
        Add(database, "tr", "Türkçe", texts: new() { ["ACHIEVEMENTS"] = "Başarılar", ["HINT"] = "ipucu" });
        Add(database, "pt-br", "Português (BR)", texts: new() { ["ACHIEVEMENTS"] = "Conquistas" });
        Add(database, "jp", "日本語", texts: new() { ["ACHIEVEMENTS"] = "実績", ["HINT"] = "ヒント" });
        return database;
    }

    /// <summary>Places an active manager holding <paramref name="database"/>; its creation applies the default language.</summary>
    public static LocalizationManager Place(LocalizationDatabase database)
    {
        var host = new GameObject("Localization");
        // The object is inactive while the component is added, so the manager's creation waits
        // until _Database is set; SetActive(true) then starts it.
        host.SetActive(false);
        var manager = host.AddComponent<LocalizationManager>();
        manager._Database = database;
        host.SetActive(true);
        return manager;
    }

    private static void Add(LocalizationDatabase database, string code, string name, Dictionary<string, string> texts,
                            bool rtl = false, bool disabled = false, string font = "")
    {
        var data = new LanguageRecord { LanguageName = name, IsRTL = rtl, IsDisabled = disabled, FontAssetName = font };
        // Texts are stored under the CRC of their key, which is also the value of the matching
        // enum member, so a lookup by name or by member finds the same entry.
        foreach (var (key, text) in texts)
            data.Data[Crc32.Compute(key)] = text;
        // The code goes into both collections: the list gives the order in which languages are
        // offered, the other holds the data.
        database.Languages.Add(code);
        database.Localizations.Add(code, data);
    }
}
