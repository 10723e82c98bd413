using System.Globalization;

/// <summary>Facts about the device. A stand-in until the platform bridge lands: the language comes from the system's interface culture.</summary>
public static class NativeTools
{
    /// <summary>The device's language code, lower case, with "iw" given as "he" and "in" as "id".</summary>
    public static string GetLanguageCode()
    {
        string code = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName.ToLowerInvariant();
        return code switch
        {
            "iw" => "he",
            "in" => "id",
            "iv" => "en", // the invariant culture names no language
            _ => code,
        };
    }
}
