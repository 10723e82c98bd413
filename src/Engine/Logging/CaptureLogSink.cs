namespace Engine;

/// <summary>Keeps every entry in memory, for tests.</summary>
public sealed class CaptureLogSink : ILogSink
{
    private readonly List<LogEntry> _Entries = new();

    /// <summary>A copy of the entries captured so far, oldest first.</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get { lock (_Entries) return _Entries.ToArray(); }
    }

    public void Write(in LogEntry entry)
    {
        lock (_Entries) _Entries.Add(entry);
    }

    /// <summary>Entries of one level.</summary>
    public IReadOnlyList<LogEntry> OfLevel(LogLevel level) => Entries.Where(e => e.Level == level).ToArray();

    /// <summary>Whether any entry's message contains <paramref name="text"/>.</summary>
    public bool Contains(string text) => Entries.Any(e => e.Message.Contains(text, StringComparison.Ordinal));

    public void Clear()
    {
        lock (_Entries) _Entries.Clear();
    }
}
