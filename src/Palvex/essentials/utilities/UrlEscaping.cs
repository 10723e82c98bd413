using System.Text;

namespace Palvex.Essentials;

/// <summary>The query escaping of <see cref="EmailHelper.SmartEscapeURL"/>.</summary>
internal static class UrlEscaping
{
    private const string Reserved = "@&;:<>=?'/\\!#%+$,{}|^[]\"`";

    /// <summary>Escapes the query part of <paramref name="url"/> parameter by parameter.</summary>
    /// <remarks>
    /// Only parameters of exactly one "=" survive; a malformed parameter adds nothing, though the "&amp;" after the
    /// parameter before it stays. Anything after a second "?" is dropped.
    /// </remarks>
    public static string SmartEscape(string url)
    {
        string[] pieces = url.Split('?');
        if (pieces.Length == 1)
            return url;
        string[] parameters = pieces[1].Split('&');
        var query = new StringBuilder();
        for (int i = 0; i < parameters.Length; i++)
        {
            string[] parts = parameters[i].Split('=');
            if (parts.Length != 2)
                continue;
            query.Append(EscapePart(parts[0])).Append('=').Append(EscapePart(parts[1]));
            if (i < parameters.Length - 1)
                query.Append('&');
        }
        return pieces[0] + "?" + query;
    }

    /// <summary>Percent-escapes one key or value: lowercase hex, spaces as "%20".</summary>
    public static string EscapePart(string text)
    {
        var escaped = new StringBuilder();
        foreach (byte b in Encoding.UTF8.GetBytes(text))
        {
            if (b == (byte)' ')
                escaped.Append('+');
            else if (b < 0x20 || b > 0x7E || Reserved.Contains((char)b))
                escaped.Append('%').Append(b.ToString("x2"));
            else
                escaped.Append((char)b);
        }
        return escaped.Replace("+", "%20").ToString();
    }
}
