namespace Engine;

/// <summary>
/// How wide glyphs are and how tall lines are, in units of the font size (the pixel height from the highest ascent
/// to the lowest descent), so that text is measured and wrapped the same with and without a window.
/// </summary>
public interface IFontMetrics
{
    /// <summary>Whether the font has a glyph for <paramref name="codepoint"/>.</summary>
    bool HasGlyph(int codepoint);

    /// <summary>The advance of the glyph, in font sizes.</summary>
    float Advance(int codepoint);

    /// <summary>From the top of a line to its baseline, in font sizes.</summary>
    float Ascent { get; }

    /// <summary>From one baseline to the next, in font sizes.</summary>
    float LineHeight { get; }

    /// <summary>The middle of the glyph's drawn shape from its origin, in font sizes (where a combining mark is centred over its letter).</summary>
    float InkCenter(int codepoint) => Advance(codepoint) / 2f;
}
