using Engine;
using Palvex.Essentials;

namespace Palvex.Localization;

/// <summary>Language codes and each language's own name.</summary>
public sealed class LanguageNameDictionary : UDictionary<string, string>
{
    /// <summary>Adds the pair only when the code is not held yet; an existing entry keeps its name.</summary>
    public void AddElement(string code, string name) => TryAdd(code, name);
}

/// <summary>A table of language codes and the names the languages give themselves; on loading it completes itself with the known languages.</summary>
public sealed class LanguageNames : DataAsset, ISerializationCallbackReceiver
{
    private static readonly (string Code, string Name)[] _Known =
    [
        ("ar", "العربية"), ("cs", "Česky"), ("de", "Deutsch"), ("en", "English"), ("es", "Español"),
        ("fr", "Français"), ("hi", "हिन्दी"), ("hu", "Magyar"), ("id", "Indonesia"), ("it", "Italiano"),
        ("ja", "日本語"), ("jp", "日本語"), ("ko", "한국어"), ("ms", "Melayu"), ("nl", "Nederlands"),
        ("pl", "Polski"), ("pt-br", "Português (BR)"), ("pt", "Português"), ("ro", "Română"), ("ru", "Русский"),
        ("sv", "Svenska"), ("th", "ไทย"), ("tr", "Türkçe"), ("uk", "Українська"), ("zh-hans", "中文"),
    ];

    public LanguageNameDictionary Names = new();

    public LanguageNames() => AddKnown();

    public void OnBeforeSerialize()
    {
    }

    public void OnAfterDeserialize() => AddKnown();

    private void AddKnown()
    {
        foreach (var (code, name) in _Known)
            Names.AddElement(code, name);
    }
}
