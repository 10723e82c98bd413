using Engine;
using Palvex.Essentials;

namespace Palvex.Localization;

/// <summary>The texts of one language by key id, stored as parallel <c>keys</c> and <c>values</c> lists.</summary>
public sealed class LocalizationDictionaryData : UDictionary<int, string>
{
}

/// <summary>One language: whether it is offered, its direction, its name, its font set and its texts by key id.</summary>
public sealed class LocalizationData : DataAsset
{
    /// <summary>The language is not offered; choosing it gives the default language.</summary>
    public bool IsDisabled;

    /// <summary>The language is written right to left.</summary>
    public bool IsRTL;

    /// <summary>The language's name as the player sees it.</summary>
    public string LanguageName = "";

    /// <summary>Name of the language's font set in the font bundle; empty: the database's default set.</summary>
    public string FontAssetName = "";

    /// <summary>The characters beyond ASCII the texts use; authoring data for the font subsets, not read by the game.</summary>
    public string ExtraCharacters = "";

    [SerializeField] private LocalizationDictionaryData _Data = new();

    /// <summary>The texts by key id (the key hash).</summary>
    public LocalizationDictionaryData Data => _Data;
}
