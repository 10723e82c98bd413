/*
 * Sets the font and writing direction of the label on the same object from the language in Code,
 * not from the language in use. It applies them on enabling and again at each callback of the
 * localization manager, until it is disabled. FontOf goes from the code to a font set, a slot and
 * a font; where a step gives nothing, the label stays as it is.
 */
using Engine;
using Palvex.Essentials;
using Palvex.Localization;
using EngineFont = Engine.FontAsset;

namespace Quenloft.Tilvara.UI;

/// <summary>
/// Draws a language's name in that language's own font, whatever language the game shows: the name "日本語" needs
/// the Japanese font even while the texts are in English.
/// </summary>
internal sealed class OwnLanguageFont : Component
{
    public string Code = "";

    protected override void OnEnable()
    {
        LocalizationManager.Instance.RegisterCallback(Apply);
        Apply();
    }

    protected override void OnDisable()
    {
        if (LocalizationManager.HasInstance)
            LocalizationManager.Instance.UnregisterCallback(Apply);
    }

    private void Apply()
    {
        if (GetComponent<Label>() is not { } label || FontOf(Code) is not { } font)
            return;
        label.Font = font;
        label.IsRightToLeftText = LocalizationManager.Instance.Database.Localizations.TryGetValue(Code, out var data) && data.IsRTL;
    }

    private static EngineFont? FontOf(string code)
    {
        var database = LocalizationManager.Instance.Database;
        if (!database.Localizations.TryGetValue(code, out var language) || string.IsNullOrEmpty(database.FontBundleName))
            return null;
        // A language that names no font set of its own uses the database's default set.
        var set = string.IsNullOrEmpty(language.FontAssetName) ? database.DefaultFontData : language.FontAssetName;
        try
        {
            var bundles = AssetBundleManager.Instance;
            if (bundles.LoadAsset<FontData>(database.FontBundleName, set) is not { } fonts)
                return null;
            var slot = fonts.Fonts.TryGetValue(FontKeyEnum.HEAVY, out var heavy) ? heavy : fonts.Fonts.GetValueOrDefault(FontKeyEnum.MEDIUM);
            // The loaded font is kept in its slot, so later calls that get the same slot do not
            // load it again.
            return slot is null ? null : slot.LoadedFont ??= bundles.LoadAsset<EngineFont>(database.FontBundleName, slot.Font);
        }
        catch (AssetBundleException e)
        {
            // A bundle failure counts as having no font: it is logged, and the label keeps its
            // present one.
            Log.Error("[Language] " + e.Message);
            return null;
        }
    }
}
