using System.Globalization;
using Engine;
using Palvex.Essentials;

namespace Palvex.Localization;

/// <summary>
/// Holds the current language: looks texts up by key, loads the language's font set, tells whether the language
/// is written right to left, finds the culture used for upper-casing and naming days, and calls its listeners when
/// the language changes. Main thread only.
/// </summary>
/// <remarks>
/// The database is the one a template gave the manager or, without one, the database of the localization bundle.
/// A language change loads the new language's fonts first and switches only when they are loaded, so a font
/// bundle that cannot be opened leaves the current language whole.
/// </remarks>
public sealed class LocalizationManager : SceneSingleton<LocalizationManager>
{
    /// <summary>The bundle that holds the database and the languages.</summary>
    public const string DatabaseBundleName = "localization";

    /// <summary>The database's asset name in <see cref="DatabaseBundleName"/>.</summary>
    public const string DatabaseAssetName = "LocalizationDatabase";

    private static CultureInfo[]? _SpecificCultures;

    /// <summary>The database; a template may set it, otherwise the bundled one is read at creation.</summary>
    public LocalizationDatabase? _Database;

    /// <summary>The language applied at creation and whenever a code is unknown or disabled.</summary>
    public string _DefaultLangCode = "en";

    private string? _CurrentLanguageCode;
    private string _CurrentLanguageName = "";
    private LocalizationData? _CurrentData;
    private FontData? _CurrentFontData;
    private CultureInfo? _Culture;
    private bool _CultureKnown;
    private Action? _OnLanguageChange;
    private readonly HashSet<FontKeyEnum> _WarnedSlots = new();

    /// <summary>The current language's code, lower case; null until a language is applied.</summary>
    public string? CurrentLanguageCode => _CurrentLanguageCode;

    /// <summary>The current language's name as the player sees it.</summary>
    public string CurrentLanguageName => _CurrentLanguageName;

    /// <summary>The current language's font set, shared by every label; null when none is loaded or no manager exists (never creates one).</summary>
    public static FontData? CurrentFontData => HasInstance ? Instance._CurrentFontData : null;

    /// <summary>The database in use.</summary>
    public LocalizationDatabase Database => _Database ??= new LocalizationDatabase();

    protected override void Initialize()
    {
        base.Initialize();
        _Database ??= LoadBundledDatabase();
        ChangeLanguage(_CurrentLanguageCode);
    }

    /// <summary>Applies the language <paramref name="languageCode"/> (null: the default), falling back to the default for a code the database lacks or has disabled.</summary>
    /// <remarks>The code already current, compared exactly, changes nothing and calls no listener.</remarks>
    public void ChangeLanguage(string? languageCode)
    {
        string code = languageCode ?? _DefaultLangCode;
        if (string.Equals(_CurrentLanguageCode, code, StringComparison.Ordinal))
            return;
        LocalizationDatabase database = Database;

        string target = code.ToLowerInvariant();
        if (!database.HasLanguage(target))
            target = _DefaultLangCode;
        LocalizationData data = database.GetLocalization(target);
        if (data.IsDisabled)
        {
            target = _DefaultLangCode;
            data = database.GetLocalization(target);
        }

        FontData? fonts;
        try
        {
            fonts = LoadFontData(data);
        }
        catch (AssetBundleException e)
        {
            if (_CurrentData is not null)
            {
                Log.Error($"[LocalizationManager] The fonts of {target} cannot be loaded, so the language stays {_CurrentLanguageCode}: {e.Message}");
                return;
            }
            Log.Error($"[LocalizationManager] The fonts of {target} cannot be loaded; its texts show without a font set: {e.Message}");
            fonts = null;
        }

        _CurrentLanguageCode = target;
        _CurrentData = data;
        _CurrentLanguageName = data.LanguageName;
        _CurrentFontData = fonts;
        _Culture = null;
        _CultureKnown = false;
        _WarnedSlots.Clear();
        NotifyListeners();
    }

    /// <summary>The current language's text for <paramref name="key"/>; "[NAME]" when it has none or an empty one.</summary>
    public string GetTextValue(LocalizationKeyEnum key)
    {
        if (_CurrentData is not null && _CurrentData.Data.TryGetValue((int)key, out var text) && !string.IsNullOrEmpty(text))
            return text;
        return "[" + key + "]";
    }

    /// <summary>The text stored under the hash of <paramref name="key"/>, as stored even when empty; "[key]" when there is none.</summary>
    public string GetTextValue(string key)
    {
        key ??= "";
        if (_CurrentData is not null && _CurrentData.Data.TryGetValue(Crc32.Compute(key), out var text))
            return text ?? "";
        return "[" + key + "]";
    }

    /// <summary>Whether the current language is written right to left; before a language is loaded, whether the code is "he" or "ar".</summary>
    public bool IsLanguageRTL()
    {
        if (_CurrentData is not null)
            return _CurrentData.IsRTL;
        string? code = _CurrentLanguageCode?.ToLowerInvariant();
        return code is "he" or "ar";
    }

    /// <summary>The culture of the current language, or null when none matches (as for "jp"); kept until the language changes.</summary>
    /// <remarks>
    /// The first specific culture whose two-letter language equals a two-letter code, or whose full name equals a
    /// longer code ("pt-br"), ignoring case.
    /// </remarks>
    public CultureInfo? GetCulture()
    {
        if (_CultureKnown)
            return _Culture;
        string? code = _CurrentLanguageCode;
        if (code is not null)
        {
            _SpecificCultures ??= CultureInfo.GetCultures(CultureTypes.SpecificCultures);
            _Culture = Array.Find(_SpecificCultures, c => code.Length == 2
                ? string.Equals(c.TwoLetterISOLanguageName, code, StringComparison.InvariantCultureIgnoreCase)
                : string.Equals(c.Name, code, StringComparison.InvariantCultureIgnoreCase));
        }
        _CultureKnown = true;
        return _Culture;
    }

    /// <summary>The culture texts are upper-cased with and days are named in: <see cref="GetCulture"/>, or the invariant culture when none matches.</summary>
    public CultureInfo GetTextCulture() => GetCulture() ?? CultureInfo.InvariantCulture;

    /// <summary>The code and name of every language offered, in the database's order.</summary>
    public List<(string Code, string Name)> GetSupportedLanguages()
    {
        var languages = new List<(string Code, string Name)>();
        foreach (var (code, data) in Database.Localizations)
            if (!data.IsDisabled)
                languages.Add((code, data.LanguageName));
        return languages;
    }

    /// <summary>Whether the database holds exactly <paramref name="langCode"/> and offers it.</summary>
    public bool IsLanguageSupported(string langCode) =>
        Database.TryGetLanguage(langCode, out var data) && !data.IsDisabled;

    /// <summary>Calls <paramref name="callback"/> after every language change, after the callbacks registered before it; null is ignored.</summary>
    public void RegisterCallback(Action? callback)
    {
        if (callback is null)
            return;
        _OnLanguageChange += callback;
    }

    /// <summary>Stops calling <paramref name="callback"/>; null is ignored.</summary>
    public void UnregisterCallback(Action? callback)
    {
        if (callback is null || _OnLanguageChange is null)
            return;
        _OnLanguageChange -= callback;
    }

    /// <summary>Whether any listener is registered.</summary>
    internal bool HasListeners => _OnLanguageChange is not null;

    /// <summary>True the first time, per language, that a label asks for <paramref name="slot"/> and the font set lacks it: the moment to warn.</summary>
    internal bool FirstMissingSlot(FontKeyEnum slot) => _WarnedSlots.Add(slot);

    /// <summary>Loads the current language's font set; null when the bundle holds neither it nor the default set.</summary>
    public FontData? GetCurrentFontData() => LoadFontData(_CurrentData ?? Database.GetLocalization(_CurrentLanguageCode));

    private FontData? LoadFontData(LocalizationData language)
    {
        LocalizationDatabase database = Database;
        if (string.IsNullOrEmpty(database.FontBundleName))
            return null;
        string name = string.IsNullOrEmpty(language.FontAssetName) ? database.DefaultFontData : language.FontAssetName;
        var bundles = AssetBundleManager.Instance;
        FontData? fonts = string.IsNullOrEmpty(name) ? null : bundles.LoadAsset<FontData>(database.FontBundleName, name);
        if (fonts is null && name != database.DefaultFontData && !string.IsNullOrEmpty(database.DefaultFontData))
        {
            Log.Warning($"[LocalizationManager] The font set {name} is not in the bundle {database.FontBundleName}; the default set {database.DefaultFontData} is used.");
            fonts = bundles.LoadAsset<FontData>(database.FontBundleName, database.DefaultFontData);
        }
        if (fonts is null)
        {
            Log.Error($"[LocalizationManager] Neither the font set {name} nor the default set is in the bundle {database.FontBundleName}.");
            return null;
        }
        foreach (FontAsset slot in fonts.Fonts.Values)
        {
            slot.LoadedFont ??= bundles.LoadAsset<Engine.FontAsset>(database.FontBundleName, slot.Font);
            if (slot.LoadedFont is null)
                Log.Warning($"[LocalizationManager] The font {slot.Font} of the set {fonts.Name} is not in the bundle {database.FontBundleName}.");
        }
        return fonts;
    }

    private void NotifyListeners()
    {
        if (_OnLanguageChange is null)
            return;
        foreach (Action listener in _OnLanguageChange.GetInvocationList().Cast<Action>())
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                Log.Exception(e, this);
            }
        }
    }

    private static LocalizationDatabase LoadBundledDatabase()
    {
        try
        {
            var database = LocalizationDatabase.Load(AssetBundleManager.Instance, DatabaseBundleName, DatabaseAssetName);
            if (database is not null)
                return database;
            Log.Error($"[LocalizationManager] The bundle {DatabaseBundleName} holds no {DatabaseAssetName}; every text shows its key.");
        }
        catch (AssetBundleException e)
        {
            Log.Error($"[LocalizationManager] {e.Message}; every text shows its key.");
        }
        return new LocalizationDatabase();
    }
}
