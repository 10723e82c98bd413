namespace Engine;

/// <summary>One glyph placed by the text layout: its codepoint and the top-left corner of its line cell, in window pixels.</summary>
public readonly record struct PlacedGlyph(int Codepoint, float X, float Y);

/// <summary>Glyphs of one font, size and style, placed by the engine's text layout for the backend to draw one by one.</summary>
public sealed class GlyphRun(FontAsset font, float size, bool bold, PlacedGlyph[] glyphs)
{
    public FontAsset Font { get; } = font;

    /// <summary>The font size in pixels.</summary>
    public float Size { get; } = size;

    /// <summary>Whether the glyphs are bold and the font has no bold face (the backend thickens them).</summary>
    public bool FauxBold { get; } = bold;

    public PlacedGlyph[] Glyphs { get; } = glyphs;

    /// <summary>Whether two runs draw the same glyphs of the same font, size and style at the same places.</summary>
    public static bool SamePlacement(GlyphRun? a, GlyphRun? b)
    {
        if (ReferenceEquals(a, b))
            return true;
        if (a is null || b is null)
            return false;
        return ReferenceEquals(a.Font, b.Font) && a.Size == b.Size && a.FauxBold == b.FauxBold
            && a.Glyphs.AsSpan().SequenceEqual(b.Glyphs);
    }
}
