namespace Engine;

/// <summary>A glyph placed by <see cref="TextLayout"/>: its line cell's top-left corner relative to the text rectangle's top left (y downwards), in text units.</summary>
public readonly record struct LaidGlyph(int Codepoint, FontAsset Font, float Size, bool Bold, Color Color, float X, float Y, float Advance);

/// <summary>The result of a layout: placed glyphs, the lines' texts and the size the text takes.</summary>
public sealed class TextLayoutResult
{
    public List<LaidGlyph> Glyphs { get; } = new();
    public List<string> Lines { get; } = new();

    /// <summary>Width of the widest line.</summary>
    public float Width { get; internal set; }

    /// <summary>Height of all lines.</summary>
    public float Height { get; internal set; }

    /// <summary>The font size used (smaller than asked when auto-sizing had to shrink).</summary>
    public float FontSize { get; internal set; }
}

/// <summary>What a layout needs to know.</summary>
public sealed record TextLayoutSettings(
    FontAsset Font,
    float FontSize,
    Color Color,
    float Width,
    float Height,
    TextAlignment Alignment = TextAlignment.TopLeft,
    bool WordWrap = true,
    bool RightToLeft = false,
    bool RichText = true,
    float LineSpacing = 1f,
    bool Bold = false);

/// <summary>
/// Lays text out in a rectangle: markup read into spans, lines broken at line feeds and, with word wrap, at spaces
/// (or between East Asian characters) when a line would be wider than the rectangle; lines aligned in the rectangle.
/// Right-to-left lines are laid from the right edge in reverse order (the whole line turns, as the game expects; digits
/// included). Combining marks are centred over the character before them.
/// </summary>
public static class TextLayout
{
    public static TextLayoutResult Layout(string text, TextLayoutSettings s)
    {
        var result = new TextLayoutResult { FontSize = s.FontSize };
        var items = new List<Item>();
        text ??= "";
        // Letters with separate accents become the precomposed letters the fonts draw well.
        if (!text.IsNormalized())
            text = text.Normalize();
        foreach (var span in RichText.Parse(text, s.Color, s.FontSize, s.Bold, s.RichText))
        {
            foreach (var rune in span.Text.EnumerateRunes())
            {
                var cp = rune.Value;
                if (cp == '\r')
                    continue;
                var face = span.Bold && s.Font.Bold is { } bold ? bold : s.Font;
                var font = face.FontFor(cp);
                var mark = TextShaping.IsCombiningMark(cp);
                var advance = cp == '\n' || mark ? 0f : font.Metrics.Advance(cp) * span.Size;
                items.Add(new Item(cp, font, span.Size, span.Bold && face == s.Font, span.Color, advance, mark));
            }
        }

        var lines = BreakLines(items, s.WordWrap && s.Width > 0f ? s.Width : float.PositiveInfinity);
        var y = 0f;
        var lineBoxes = new List<(List<Item> Items, float Width, float Height, float Top)>();
        foreach (var line in lines)
        {
            var height = 0f;
            foreach (var item in line)
                height = Math.Max(height, item.Size * item.Font.Metrics.LineHeight);
            if (height == 0f)
                height = s.FontSize * s.Font.Metrics.LineHeight;
            height *= s.LineSpacing;
            var width = VisibleWidth(line);
            lineBoxes.Add((line, width, height, y));
            y += height;
            result.Width = Math.Max(result.Width, width);
        }
        result.Height = y;

        var vertical = (int)s.Alignment / 3;
        var horizontal = (int)s.Alignment % 3;
        var offsetY = vertical switch
        {
            1 => (s.Height - result.Height) / 2f,
            2 => s.Height - result.Height,
            _ => 0f,
        };
        var boxWidth = float.IsFinite(s.Width) && s.Width > 0f ? s.Width : result.Width;
        foreach (var (line, width, height, top) in lineBoxes)
        {
            var left = horizontal switch
            {
                1 => (boxWidth - width) / 2f,
                2 => boxWidth - width,
                _ => 0f,
            };
            var sb = new System.Text.StringBuilder();
            var pen = s.RightToLeft ? left + width : left;
            var lastBaseX = pen;
            var lastBaseAdvance = 0f;
            foreach (var item in line)
            {
                if (item.Codepoint == '\n')
                    continue;
                sb.Append(char.ConvertFromUtf32(item.Codepoint));
                float x;
                if (item.IsMark)
                {
                    // Without the font's mark positioning, the mark's shape is centred over its letter.
                    x = lastBaseX + lastBaseAdvance / 2f - item.Font.Metrics.InkCenter(item.Codepoint) * item.Size;
                }
                else if (s.RightToLeft)
                {
                    pen -= item.Advance;
                    x = pen;
                    lastBaseX = x;
                    lastBaseAdvance = item.Advance;
                }
                else
                {
                    x = pen;
                    pen += item.Advance;
                    lastBaseX = x;
                    lastBaseAdvance = item.Advance;
                }
                if (item.Codepoint == ' ' || item.Codepoint == '\t')
                    continue;
                var lineHeight = item.Size * item.Font.Metrics.LineHeight * s.LineSpacing;
                result.Glyphs.Add(new LaidGlyph(item.Codepoint, item.Font, item.Size, item.Bold, item.Color, x, offsetY + top + (height - lineHeight), item.Advance));
            }
            result.Lines.Add(sb.ToString());
        }
        return result;
    }

    /// <summary>The largest size from <paramref name="max"/> down to <paramref name="min"/> at which the text fits its rectangle.</summary>
    public static TextLayoutResult LayoutToFit(string text, TextLayoutSettings s, float min, float max)
    {
        TextLayoutResult? last = null;
        for (var size = max; size >= min; size -= Math.Max(1f, (max - min) / 32f))
        {
            last = Layout(text, s with { FontSize = size });
            last.FontSize = size;
            if (last.Height <= s.Height + 0.01f && last.Width <= s.Width + 0.01f)
                return last;
        }
        var smallest = Layout(text, s with { FontSize = min });
        smallest.FontSize = min;
        return smallest;
    }

    private static float VisibleWidth(List<Item> line)
    {
        var end = line.Count;
        while (end > 0 && (line[end - 1].Codepoint is ' ' or '\n'))
            end--;
        var width = 0f;
        for (var i = 0; i < end; i++)
            width += line[i].Advance;
        return width;
    }

    private static List<List<Item>> BreakLines(List<Item> items, float maxWidth)
    {
        var lines = new List<List<Item>>();
        var line = new List<Item>();
        var width = 0f;
        var breakAt = -1; // index in line after which a break may come
        foreach (var item in items)
        {
            if (item.Codepoint == '\n')
            {
                lines.Add(line);
                line = new List<Item>();
                width = 0f;
                breakAt = -1;
                continue;
            }
            line.Add(item);
            width += item.Advance;
            if (item.Codepoint == ' ')
            {
                breakAt = line.Count - 1;
                continue;
            }
            if (width > maxWidth && line.Count > 1)
            {
                List<Item> next;
                if (breakAt >= 0)
                {
                    next = line.GetRange(breakAt + 1, line.Count - breakAt - 1);
                    line.RemoveRange(breakAt + 1, line.Count - breakAt - 1);
                }
                else
                {
                    // No break opportunity: break before the character (and its marks) that overflowed.
                    var cut = line.Count - 1;
                    while (cut > 0 && line[cut].IsMark)
                        cut--;
                    if (cut == 0)
                        cut = line.Count;
                    next = line.GetRange(cut, line.Count - cut);
                    line.RemoveRange(cut, line.Count - cut);
                }
                lines.Add(line);
                line = next;
                width = 0f;
                foreach (var n in line)
                    width += n.Advance;
                breakAt = -1;
                for (var k = 0; k < line.Count; k++)
                    if (line[k].Codepoint == ' ' || TextShaping.BreaksAnywhere(line[k].Codepoint))
                        breakAt = k;
            }
            else if (TextShaping.BreaksAnywhere(item.Codepoint))
            {
                breakAt = line.Count - 1;
            }
        }
        lines.Add(line);
        return lines;
    }

    private readonly record struct Item(int Codepoint, FontAsset Font, float Size, bool Bold, Color Color, float Advance, bool IsMark);
}
