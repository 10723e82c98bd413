using System.Globalization;

namespace Engine;

/// <summary>
/// Metrics of the built-in font used when a label has no font asset: a fixed advance for narrow and for wide
/// (East Asian) characters, none for combining marks.
/// </summary>
public sealed class BuiltInFontMetrics : IFontMetrics
{
    public static readonly BuiltInFontMetrics Instance = new();

    public bool HasGlyph(int codepoint) => true;

    public float Advance(int codepoint)
    {
        if (TextShaping.IsCombiningMark(codepoint))
            return 0f;
        if (codepoint == ' ')
            return 0.3f;
        return TextShaping.IsWide(codepoint) ? 1f : 0.55f;
    }

    public float Ascent => 0.8f;

    public float LineHeight => 1.2f;
}

/// <summary>Character facts the text layout needs.</summary>
public static class TextShaping
{
    /// <summary>Marks drawn over the preceding character (accents, Hebrew points) with no advance of their own.</summary>
    public static bool IsCombiningMark(int codepoint)
    {
        if (codepoint < 0x300)
            return false;
        var category = CharUnicodeInfo.GetUnicodeCategory(codepoint);
        return category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark;
    }

    /// <summary>East Asian characters that take a full square.</summary>
    public static bool IsWide(int codepoint) =>
        codepoint is >= 0x1100 and <= 0x115F
        || codepoint is >= 0x2E80 and <= 0xA4CF
        || codepoint is >= 0xAC00 and <= 0xD7A3
        || codepoint is >= 0xF900 and <= 0xFAFF
        || codepoint is >= 0xFE30 and <= 0xFE4F
        || codepoint is >= 0xFF00 and <= 0xFF60
        || codepoint is >= 0xFFE0 and <= 0xFFE6;

    /// <summary>Characters after which a line may break without a space (East Asian text).</summary>
    public static bool BreaksAnywhere(int codepoint) => IsWide(codepoint);
}
