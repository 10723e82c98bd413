namespace Quenloft.Tilvara.UI;

/// <summary>The languages the settings offer, by code, with the name each is shown by in its own language.</summary>
public static class GameLanguages
{
    /// <summary>The code every unknown language falls back to.</summary>
    public const string Fallback = "en";

    private static readonly (string Code, string Name)[] _All =
    {
        ("en", "English"), ("fr", "Français"), ("de", "Deutsch"), ("es", "Español"), ("it", "Italiano"),
        ("pt", "Português (PT)"), ("pt-br", "Português (BR)"), ("nl", "Nederlands"), ("pl", "Polski"), ("sv", "Svenska"),
        ("hu", "Magyar"), ("tr", "Türkçe"), ("el", "Ελληνικά"), ("ru", "русский"), ("uk", "українська"),
        ("he", "עִברִית"), ("jp", "日本語"), ("ko", "한국어"),
    };

    /// <summary>Every offered code, in the order the language screen lists them.</summary>
    public static IEnumerable<string> Codes => _All.Select(l => l.Code);

    /// <summary>Whether <paramref name="code"/> is one of the offered codes (ordinal, as saved).</summary>
    public static bool IsOffered(string? code) => code is not null && _All.Any(l => l.Code == code);

    /// <summary>The code itself when it is offered, else <see cref="Fallback"/>: the only form that goes into a link or a request.</summary>
    public static string Offered(string? code) => IsOffered(code) ? code! : Fallback;

    /// <summary>The language's own name; "English" for a code not offered.</summary>
    public static string NameOf(string? code)
    {
        foreach (var (c, name) in _All)
            if (c == code)
                return name;
        return _All[0].Name;
    }
}
