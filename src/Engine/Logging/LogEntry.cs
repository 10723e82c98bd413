using System.Text;

namespace Engine;

/// <summary>One line of the engine log. <see cref="Context"/> is the name of the object the line is about, if any.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception, string? Context, DateTime UtcTime, int Frame)
{
    /// <summary>
    /// The entry as one line of text (followed by the full exception, inner ones and stack included, for exceptions).
    /// Control characters in the message and context are escaped, so text from outside cannot forge lines or move
    /// a terminal's cursor.
    /// </summary>
    public string Format()
    {
        var context = Context is null ? "" : $" ({Escape(Context)})";
        var text = $"{UtcTime:yyyy-MM-dd HH:mm:ss.fff} [{Level}]{context} {Escape(Message)}";
        return Exception is null ? text : text + Environment.NewLine + Exception;
    }

    /// <summary><paramref name="text"/> with every control character written as an escape (\n, \r, \t, \u001b, …).</summary>
    public static string Escape(string text)
    {
        if (!text.AsSpan().ContainsAnyInRange('\u0000', '\u001f') && !text.AsSpan().ContainsAnyInRange('\u007f', '\u009f'))
            return text;
        var escaped = new StringBuilder(text.Length + 16);
        foreach (char c in text)
        {
            switch (c)
            {
                case '\n': escaped.Append("\\n"); break;
                case '\r': escaped.Append("\\r"); break;
                case '\t': escaped.Append("\\t"); break;
                case < ' ' or (>= '\u007f' and <= '\u009f'): escaped.Append("\\u").Append(((int)c).ToString("x4")); break;
                default: escaped.Append(c); break;
            }
        }
        return escaped.ToString();
    }
}
