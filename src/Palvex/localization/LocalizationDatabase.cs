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

    /// <summary>The languages by code; filled from the bundle by <see cref="Load"/>, or directly.</summary>
    [NonSerialized] public LocalizationDictionary Localizations = new();

    /// <summary>The language <paramref name="lCode"/> (lower-cased), else the language "en"; an empty language when neither exists.</summary>
    public LocalizationData GetLocalization(string? lCode)
    {
        if (lCode is not null && Localizations.TryGetValue(lCode.ToLowerInvariant(), out var data))
            return data;
        return Localizations.TryGetValue(FallbackCode, out var english) ? english : new LocalizationData();
    }

    /// <summary>Reads the database <paramref name="assetName"/> of the bundle <paramref name="bundleName"/> with every language it names.</summary>
    /// <returns>The database, or null when the bundle has no such database (raises when the bundle cannot be opened).</returns>
    public static LocalizationDatabase? Load(AssetBundleManager bundles, string bundleName, string assetName)
    {
        var database = bundles.LoadAsset<LocalizationDatabase>(bundleName, assetName);
        if (database is null)
            return null;
        database.Localizations = new LocalizationDictionary();
        foreach (string code in database.Languages)
        {
            var language = bundles.LoadAsset<LocalizationData>(bundleName, code);
            if (language is null)
            {
                Log.Warning($"[LocalizationDatabase] The language {code} has no record in the bundle {bundleName}; it is left out.");
                continue;
            }
            database.Localizations.TryAdd(code.ToLowerInvariant(), language);
        }
        return database;
    }
}
