using Engine;
using Palvex.Essentials;

namespace Palvex.Localization;

/// <summary>The languages by lower-case code ("en", "pt-br"), in the order they are offered.</summary>
public sealed class LocalizationDictionary : UDictionary<string, LocalizationData>
{
}

/// <summary>
/// Every language of the game, the bundle that holds the font sets and the default font set. In the localization
/// bundle the database names its languages in <see cref="Languages"/>, each an asset of that name.
/// </summary>
public sealed class LocalizationDatabase : DataAsset
{
    /// <summary>The code <see cref="GetLocalization"/> falls back to.</summary>
    public const string FallbackCode = "en";

    /// <summary>Name of the asset bundle that holds the <see cref="FontData"/> assets.</summary>
    public string FontBundleName = "";

    /// <summary>Name of the font set for languages that name none.</summary>
    public string DefaultFontData = "";

    /// <summary>The language codes in the order they are offered; each names its language's asset.</summary>
    public List<string> Languages = new();

    [NonSerialized] private LocalizationDictionary _Localizations = new();

    // Reads one language from the bundle; set by Load, so that a language is read only when it is first asked for.
    [NonSerialized] private Func<string, LocalizationData?>? _ReadLanguage;

    /// <summary>Every language by code, in the order they are offered; filled from the bundle by <see cref="Load"/> (every language is read), or directly.</summary>
    public LocalizationDictionary Localizations
    {
        get
        {
            ReadAll();
            return _Localizations;
        }
        set => _Localizations = value;
    }

    /// <summary>The language <paramref name="lCode"/> (lower-cased), else the language "en"; an empty language when neither exists.</summary>
    public LocalizationData GetLocalization(string? lCode)
    {
        if (lCode is not null && TryGetLanguage(lCode.ToLowerInvariant(), out var data))
            return data;
        return TryGetLanguage(FallbackCode, out var english) ? english : new LocalizationData();
    }

    /// <summary>Whether the database holds the language of exactly this code.</summary>
    public bool HasLanguage(string code) => TryGetLanguage(code, out _);

    /// <summary>The language of exactly this code, read from the bundle the first time.</summary>
    public bool TryGetLanguage(string code, out LocalizationData data)
    {
        if (_Localizations.TryGetValue(code, out data!))
            return true;
        if (_ReadLanguage is null || CodeInBundle(code) is not { } asset || _ReadLanguage(asset) is not { } read)
            return false;
        _Localizations.TryAdd(code, read);
        data = read;
        return true;
    }

    private string? CodeInBundle(string code) => Languages.Find(l => string.Equals(l.ToLowerInvariant(), code, StringComparison.Ordinal));

    // Reads the languages not read yet and puts every language in the order offered.
    private void ReadAll()
    {
        if (_ReadLanguage is not { } read)
            return;
        _ReadLanguage = null;
        var ordered = new LocalizationDictionary();
        foreach (string asset in Languages)
        {
            string code = asset.ToLowerInvariant();
            var language = _Localizations.TryGetValue(code, out var known) ? known : read(asset);
            if (language is not null)
                ordered.TryAdd(code, language);
        }
        _Localizations = ordered;
    }

    /// <summary>Reads the database <paramref name="assetName"/> of the bundle <paramref name="bundleName"/>; each language it names is read when first asked for.</summary>
    /// <returns>The database, or null when the bundle has no such database (raises when the bundle cannot be opened).</returns>
    public static LocalizationDatabase? Load(AssetBundleManager bundles, string bundleName, string assetName)
    {
        var database = bundles.LoadAsset<LocalizationDatabase>(bundleName, assetName);
        if (database is null)
            return null;
        database._Localizations = new LocalizationDictionary();
        database._ReadLanguage = asset =>
        {
            var language = bundles.LoadAsset<LocalizationData>(bundleName, asset);
            if (language is null)
                Log.Warning($"[LocalizationDatabase] The language {asset} has no record in the bundle {bundleName}; it is left out.");
            return language;
        };
        return database;
    }
}
