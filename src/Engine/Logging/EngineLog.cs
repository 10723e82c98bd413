namespace Engine;

/// <summary>The engine log of one world: entries go to every sink added. Safe to call from any thread.</summary>
public sealed class EngineLog
{
    private readonly object _Lock = new();
    private readonly List<ILogSink> _Sinks = new();
    private readonly Func<DateTime> _UtcNow;
    private readonly Func<int> _Frame;

    internal EngineLog(Func<DateTime> utcNow, Func<int> frame)
    {
        _UtcNow = utcNow;
        _Frame = frame;
    }

    public void AddSink(ILogSink sink)
    {
        lock (_Lock) _Sinks.Add(sink);
    }

    public void RemoveSink(ILogSink sink)
    {
        lock (_Lock) _Sinks.Remove(sink);
    }

    /// <summary>An information line, optionally about an object.</summary>
    public void Info(string message, EngineObject? context = null) => Write(LogLevel.Info, message, null, context);

    /// <summary>A warning line, optionally about an object.</summary>
    public void Warning(string message, EngineObject? context = null) => Write(LogLevel.Warning, message, null, context);

    /// <summary>An error line, optionally about an object.</summary>
    public void Error(string message, EngineObject? context = null) => Write(LogLevel.Error, message, null, context);

    /// <summary>An exception entry (type, message and stack trace), optionally about an object.</summary>
    public void Exception(Exception exception, EngineObject? context = null) =>
        Write(LogLevel.Exception, $"{exception.GetType().Name}: {exception.Message}", exception, context);

    /// <summary>Writes one entry to every sink; a sink that throws is skipped.</summary>
    public void Write(LogLevel level, string message, Exception? exception, EngineObject? context)
    {
        string? contextName = null;
        if (context is not null)
            contextName = context.Name;
        var entry = new LogEntry(level, message, exception, contextName, _UtcNow(), _Frame());
        lock (_Lock)
        {
            foreach (var sink in _Sinks)
            {
                try
                {
                    sink.Write(entry);
                }
                catch (Exception)
                {
                    // A broken sink must not take the game down or hide the entry from the others.
                }
            }
        }
    }
}
