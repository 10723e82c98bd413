using System.Text;
using LocaleForge.Sources;

namespace LocaleForge;

/// <summary>Writes the game's text-key enumeration: one member per key that the key list marks as a member, valued by the key's id.</summary>
public static class EnumWriter
{
    /// <summary>Where the enumeration lives, relative to the repository root.</summary>
    public static readonly string RelativePath = Path.Combine("src", "Palvex", "localization", "LocalizationKeyEnum.cs");

    /// <summary>The enumeration's source text.</summary>
    public static byte[] Render(LocalizationSources sources)
    {
        var sb = new StringBuilder();
        sb.Append("// Written by tools/LocaleForge from assets/localization/keys.json; edit the key list and run the tool again.\n");
        sb.Append("namespace Palvex.Localization;\n\n");
        sb.Append("/// <summary>The text keys the code names; each member's value is the CRC-32 of its name, the id its texts are stored under.</summary>\n");
        sb.Append("public enum LocalizationKeyEnum\n{\n");
        sb.Append("    None = 0,\n");
        foreach (var entry in sources.Keys.Where(k => k.Member))
            sb.Append("    ").Append(entry.Key).Append(" = ").Append(KeyHash.Of(entry.Key)).Append(",\n");
        sb.Append("}\n");
        return new UTF8Encoding(false).GetBytes(sb.ToString());
    }

    /// <summary>Whether <paramref name="key"/> can be a member name.</summary>
    public static bool IsIdentifier(string key) =>
        key.Length > 0 && (char.IsAsciiLetter(key[0]) || key[0] == '_') && key.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');
}
