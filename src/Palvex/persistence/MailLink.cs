using System.Text;

namespace Palvex.Essentials;

/// <summary>Builds a mailto link in which every part is percent-escaped, so that no text can end a field early or add one.</summary>
public static class MailLink
{
    /// <summary>"mailto:" + address + "?subject=" + subject (+ "&amp;body=" + body when there is one), each part escaped.</summary>
    public static string Build(string address, string subject, string? body)
    {
        var link = new StringBuilder("mailto:");
        link.Append(Uri.EscapeDataString(address).Replace("%40", "@"));
        link.Append("?subject=").Append(Uri.EscapeDataString(subject));
        if (!string.IsNullOrEmpty(body))
            link.Append("&body=").Append(Uri.EscapeDataString(body));
        return link.ToString();
    }
}
