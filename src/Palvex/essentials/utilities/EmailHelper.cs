using Engine;

namespace Palvex.Essentials;

/// <summary>Builds and opens mail links; escapes the query part of a URL.</summary>
public static class EmailHelper
{
    /// <summary>Opens a mail to <paramref name="email"/> with every part of the link escaped; an empty part is logged and nothing opens.</summary>
    public static void SendEmail(string? email, string? subject, string? body)
    {
        if (string.IsNullOrEmpty(email))
        {
            Log.Error("[Email Helper] Missing email recipient.");
            return;
        }
        if (string.IsNullOrEmpty(subject))
        {
            Log.Error("[Email Helper] Missing email subject.");
            return;
        }
        if (string.IsNullOrEmpty(body))
        {
            Log.Error("[Email Helper] Missing email body.");
            return;
        }
        PalvexSettings.Current.Open(MailLink.Build(email, subject, body));
    }

    /// <summary>Escapes every key and value of the query part of <paramref name="url"/>.</summary>
    public static string SmartEscapeURL(string url) => UrlEscaping.SmartEscape(url);
}
