namespace Palvex.Essentials;

/// <summary>White-space removal and truncation of texts.</summary>
public static class StringExtensions
{
    /// <summary><paramref name="input"/> without any character the runtime classes as white space.</summary>
    public static string RemoveWhitespace(this string input) =>
        new(input.Filter(c => !char.IsWhiteSpace(c)).ToArray());

    /// <summary>The first <paramref name="maxLength"/> UTF-16 units of <paramref name="value"/>, or the text itself when it is no longer.</summary>
    public static string? Truncate(this string? value, int maxLength)
    {
        if (string.IsNullOrEmpty(value) || value.Length <= maxLength)
            return value;
        return value.Substring(0, maxLength);
    }
}
