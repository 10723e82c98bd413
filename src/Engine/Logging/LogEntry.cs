namespace Engine;

/// <summary>One line of the engine log. <see cref="Context"/> is the name of the object the line is about, if any.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception, string? Context, DateTime UtcTime, int Frame)
{
    /// <summary>The entry as one line of text (followed by the full exception, inner ones and stack included, for exceptions).</summary>
    public string Format()
    {
        var context = Context is null ? "" : $" ({Context})";
        var text = $"{UtcTime:yyyy-MM-dd HH:mm:ss.fff} [{Level}]{context} {Message}";
        return Exception is null ? text : text + Environment.NewLine + Exception;
    }
}
