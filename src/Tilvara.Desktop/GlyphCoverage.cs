using System.Text;
using Engine;

namespace Tilvara.Desktop;

/// <summary>How many of the characters the labels on screen show are drawn by fonts that have them, and which are not.</summary>
internal static class GlyphCoverage
{
    /// <summary>The characters the active labels lay out, counted, and those whose font (after its fallbacks) has no glyph, each once.</summary>
    /// <remarks>Spaces and line breaks are laid out without glyphs and are not counted.</remarks>
    public static (int Shown, IReadOnlyList<int> Missing) OfActiveLabels()
    {
        var shown = 0;
        var missing = new SortedSet<int>();
        foreach (var label in EngineObject.FindObjectsOfType<Label>())
        {
            if (!label.IsActiveAndEnabled)
                continue;
            foreach (var glyph in label.Layout.Glyphs)
            {
                shown++;
                if (!glyph.Font.Metrics.HasGlyph(glyph.Codepoint))
                    missing.Add(glyph.Codepoint);
            }
        }
        return (shown, missing.ToList());
    }

    /// <summary>"U+05D0 א" for each codepoint, space separated.</summary>
    public static string Describe(IEnumerable<int> codepoints)
    {
        var text = new StringBuilder();
        foreach (var cp in codepoints)
        {
            if (text.Length > 0)
                text.Append(' ');
            text.Append($"U+{cp:X4} {char.ConvertFromUtf32(cp)}");
        }
        return text.ToString();
    }
}
