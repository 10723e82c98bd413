namespace Quenloft.Tilvara;

/// <summary>URL helpers.</summary>
public static class StringUtils
{
    /// <summary>
    /// Escapes the query of <paramref name="url"/>: each name=value piece has its name and value escaped (a space as
    /// "%20"); pieces without exactly one "=" and anything after a second "?" are dropped. A url without "?" is returned as it is.
    /// </summary>
    public static string SmartEscapeURL(string url)
    {
        string[] parts = url.Split('?');
        if (parts.Length < 2)
            return url;
        string[] pieces = parts[1].Split('&');
        var query = new System.Text.StringBuilder();
        for (int i = 0; i < pieces.Length; i++)
        {
            string[] pair = pieces[i].Split('=');
            if (pair.Length == 2)
                query.Append(Escape(pair[0])).Append('=').Append(Escape(pair[1]));
            if (i < pieces.Length - 1)
                query.Append('&');
        }
        return parts[0] + "?" + query;
    }

    private static string Escape(string text) => Uri.EscapeDataString(text).Replace("+", "%20");
}
