namespace Palvex.Essentials;

/// <summary>Builds and opens mail links; escapes the query part of a URL.</summary>
public static class EmailHelper
{
    /// <summary>Escapes every key and value of the query part of <paramref name="url"/>.</summary>
    public static string SmartEscapeURL(string url) => UrlEscaping.SmartEscape(url);
}
