using System.Globalization;

namespace Quenloft.Tilvara;

/// <summary>The culture whose month and weekday names the calendar shows: that of the game's language, whatever the process culture is.</summary>
public static class CalendarCulture
{
    /// <summary>The culture of the game's current language.</summary>
    public static CultureInfo Current => For(Palvex.Localization.LocalizationManager.HasInstance
        ? Palvex.Localization.LocalizationManager.Instance.CurrentLanguageCode ?? LocalizationBridge.LanguageCode
        : LocalizationBridge.LanguageCode);

    /// <summary>The culture of <paramref name="languageCode"/> (the game writes Japanese "jp"); the invariant culture for none or an unknown code.</summary>
    public static CultureInfo For(string? languageCode)
    {
        if (string.IsNullOrEmpty(languageCode))
            return CultureInfo.InvariantCulture;
        if (languageCode == "jp")
            languageCode = "ja";
        try
        {
            return CultureInfo.GetCultureInfo(languageCode);
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }

    /// <summary>The name of <paramref name="month"/> (1 to 12) in the game's language.</summary>
    public static string MonthName(int month) => Current.DateTimeFormat.GetMonthName(month);
}
