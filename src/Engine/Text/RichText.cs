/*
 * Turns label markup into a flat list of styled spans in one left-to-right pass. Parse collects
 * plain characters in a buffer and hands each bracketed candidate to TryApply, which either
 * changes the open styles or rejects the tag so that it stays visible text. Open colours and sizes
 * are stacks and bold is a counter, so a closing tag brings back the enclosing style. Buffered
 * text must be flushed before a style changes, because a span takes the style in force when it is
 * flushed.
 */
using System.Globalization;

namespace Engine;

/// <summary>A stretch of text with one style, from the rich-text markup.</summary>
public readonly record struct TextSpan(string Text, Color Color, float Size, bool Bold);

/// <summary>
/// Reads the markup of labels: <c>&lt;color=red&gt;</c> or <c>&lt;color=#RRGGBB[AA]&gt;</c> … <c>&lt;/color&gt;</c>,
/// <c>&lt;b&gt;</c> … <c>&lt;/b&gt;</c>, <c>&lt;size=40&gt;</c> (also <c>150%</c>, <c>+4</c>, <c>-4</c>) …
/// <c>&lt;/size&gt;</c> and <c>&lt;br&gt;</c>; tags nest. Anything else in angle brackets is shown as it is.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, Color> _Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = Color.Black,
        ["white"] = Color.White,
        ["red"] = new(1f, 0f, 0f),
        ["green"] = new(0f, 1f, 0f),
        ["blue"] = new(0f, 0f, 1f),
        ["yellow"] = new(1f, 0.92f, 0.016f),
        ["orange"] = new(1f, 0.5f, 0f),
        ["purple"] = new(0.63f, 0.13f, 0.94f),
        ["grey"] = new(0.5f, 0.5f, 0.5f),
        ["gray"] = new(0.5f, 0.5f, 0.5f),
    };

    /// <summary>The spans of <paramref name="text"/>; without <paramref name="markup"/> the whole text is one span.</summary>
    public static List<TextSpan> Parse(string text, Color color, float size, bool bold = false, bool markup = true)
    {
        var spans = new List<TextSpan>();
        if (!markup)
        {
            // Without markup even an empty text gives one span; with markup an empty text gives an
            // empty list.
            spans.Add(new TextSpan(text, color, size, bold));
            return spans;
        }
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        var bolds = 0;
        var current = new System.Text.StringBuilder();
        // Ends the current span with the innermost open styles, or the caller's where none is
        // open. Empty buffers are skipped, so adjacent tags add no empty spans.
        void Flush()
        {
            if (current.Length == 0)
                return;
            spans.Add(new TextSpan(current.ToString(), colors.Count > 0 ? colors.Peek() : color, sizes.Count > 0 ? sizes.Peek() : size, bold || bolds > 0));
            current.Clear();
        }
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            var close = c == '<' ? text.IndexOf('>', i + 1) : -1;
            if (close > i)
            {
                var tag = text.Substring(i + 1, close - i - 1);
                if (TryApply(tag, color, size, colors, sizes, ref bolds, Flush, current))
                {
                    i = close + 1;
                    continue;
                }
            }
            // A rejected tag gives up only its '<', and scanning resumes at the next character. In
            // "1 < 2 <b>x" the first candidate is " 2 <b", which fails, yet the real <b> is still
            // found.
            current.Append(c);
            i++;
        }
        Flush();
        return spans;
    }

    /// <summary>The text without its markup.</summary>
    public static string StripTags(string text) => string.Concat(Parse(text, Color.White, 1f).Select(s => s.Text));

    /// <summary>
    /// Returns false only before anything has been flushed or pushed, so the caller can show the
    /// tag as typed.
    /// </summary>
    private static bool TryApply(string tag, Color baseColor, float baseSize, Stack<Color> colors, Stack<float> sizes, ref int bolds, Action flush, System.Text.StringBuilder current)
    {
        var t = tag.Trim();
        var lower = t.ToLowerInvariant();
        switch (lower)
        {
            case "b":
                flush();
                bolds++;
                return true;
            case "/b":
                flush();
                // A stray closing tag is swallowed without taking the count below zero, which
                // would cancel a later <b>.
                bolds = Math.Max(0, bolds - 1);
                return true;
            case "/color":
                flush();
                if (colors.Count > 0)
                    colors.Pop();
                return true;
            case "/size":
                flush();
                if (sizes.Count > 0)
                    sizes.Pop();
                return true;
            case "br":
            case "br/":
                // The line break joins the buffer without a flush, since the style stays the same.
                current.Append('\n');
                return true;
        }
        if (lower.StartsWith("color=", StringComparison.Ordinal))
        {
            var value = t[6..].Trim().Trim('"', '\'');
            Color parsed;
            if (_Named.TryGetValue(value, out var named))
                parsed = named;
            else if (value.StartsWith('#') && (value.Length is 7 or 9))
            {
                try { parsed = Color.FromHex(value); }
                catch (FormatException) { return false; }
            }
            else
                return false;
            flush();
            colors.Push(parsed);
            return true;
        }
        if (lower.StartsWith("size=", StringComparison.Ordinal))
        {
            var value = t[5..].Trim().Trim('"', '\'');
            var current_ = sizes.Count > 0 ? sizes.Peek() : baseSize;
            float result;
            if (value.EndsWith('%') && float.TryParse(value[..^1], NumberStyles.Float, CultureInfo.InvariantCulture, out var percent))
                result = baseSize * percent / 100f;
            else if ((value.StartsWith('+') || value.StartsWith('-')) && float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var delta))
                result = current_ + delta;
            else if (float.TryParse(value.Replace("px", ""), NumberStyles.Float, CultureInfo.InvariantCulture, out var absolute))
                result = absolute;
            else
                return false;
            flush();
            // A large negative step, such as -50 from 40, ends at 0.
            sizes.Push(Math.Max(result, 0f));
            return true;
        }
        return false;
    }
}
