using Engine;
using Palvex.Localization;

namespace Quenloft.Tilvara;

/// <summary>The settings' way to the localization manager, which switches the game's texts to another language.</summary>
/// <remarks>The language asked for is remembered per world, and handed to the localization manager when one runs.</remarks>
internal static class LocalizationBridge
{
    private sealed class Current
    {
        public string? LanguageCode;
    }

    /// <summary>The language last asked for; none before the first switch.</summary>
    public static string? LanguageCode => World.Current.State<Current>().LanguageCode;

    /// <summary>Asks the localization manager to show the language <paramref name="languageCode"/>.</summary>
    public static void ChangeLanguage(string? languageCode)
    {
        World.Current.State<Current>().LanguageCode = languageCode;
        Log.Info("[Localization] Language: " + languageCode);
        if (LocalizationManager.HasInstance)
            LocalizationManager.Instance.ChangeLanguage(languageCode);
    }
}
