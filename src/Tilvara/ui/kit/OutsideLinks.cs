using System.Globalization;

namespace Quenloft.Tilvara.UI;

/// <summary>
/// The links the screens open outside the game: the maker's web pages in the player's language, the store page and
/// prepared mails. Every part that comes from the player or the device is escaped, and the link goes to the desktop
/// opener as one argument.
/// </summary>
public static class OutsideLinks
{
    public const string PrivacyPath = "/game/tilvara/{0}/privacy-policy";
    public const string TermsPath = "/game/tilvara/{0}/terms-of-service";

    /// <summary>A page of the maker's web host in language <paramref name="languageCode"/>; a code the settings do not offer reads as English.</summary>
    public static string WebPage(string pathFormat, string? languageCode)
    {
        var host = GameSettings.Current.WebHost.TrimEnd('/');
        return host + string.Format(CultureInfo.InvariantCulture, pathFormat, Uri.EscapeDataString(GameLanguages.Offered(languageCode)));
    }

    /// <summary>A mail to the support address with <paramref name="subject"/> and <paramref name="body"/> percent-escaped.</summary>
    public static string SupportMail(string subject, string body) =>
        "mailto:" + GameSettings.Current.SupportAddress + "?subject=" + Uri.EscapeDataString(subject) + "&body=" + Uri.EscapeDataString(body);

    /// <summary>Opens <paramref name="url"/> with the desktop's opener; false when it was refused.</summary>
    public static bool Open(string url) => LinkOpener.Open(url);

    /// <summary>Opens <paramref name="url"/> only when it is an absolute http or https address (links that come from outside the game).</summary>
    public static bool OpenWebOnly(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Engine.Log.Warning("[Links] Not an http or https address; not opened: " + url);
            return false;
        }
        return LinkOpener.Open(uri.AbsoluteUri);
    }
}
