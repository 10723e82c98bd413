using System.Text.RegularExpressions;

namespace LocaleForge;

/// <summary>What a translation must keep from the English text: its numbered arguments and its line breaks.</summary>
public readonly record struct TextShape(string Arguments, int LineBreaks)
{
    // "{0}", "{1:00}", "{0,5}"; doubled braces stand for themselves and are skipped first.
    private static readonly Regex _Placeholder = new(@"\{\{|\}\}|\{(\d+)(?:[,:][^{}]*)?\}", RegexOptions.CultureInvariant);

    /// <summary>The shape of one text: its distinct argument numbers in order, and how many "\n" escapes it holds.</summary>
    public static TextShape Of(string text)
    {
        var numbers = new SortedSet<int>();
        foreach (Match m in _Placeholder.Matches(text))
            if (m.Groups[1].Success)
                numbers.Add(int.Parse(m.Groups[1].Value));
        return new TextShape(string.Join(",", numbers), CountLineBreaks(text));
    }

    private static int CountLineBreaks(string text)
    {
        int count = 0;
        for (int i = text.IndexOf("\\n", StringComparison.Ordinal); i >= 0; i = text.IndexOf("\\n", i + 2, StringComparison.Ordinal))
            count++;
        return count;
    }

    public override string ToString() => $"arguments [{Arguments}], {LineBreaks} line breaks";
}
