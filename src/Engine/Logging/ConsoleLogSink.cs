namespace Engine;

/// <summary>Writes entries to standard output (warnings and worse to standard error).</summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly LogLevel _MinimumLevel;

    public ConsoleLogSink(LogLevel minimumLevel = LogLevel.Info) => _MinimumLevel = minimumLevel;

    public void Write(in LogEntry entry)
    {
        if (entry.Level < _MinimumLevel)
            return;
        var writer = entry.Level == LogLevel.Info ? Console.Out : Console.Error;
        writer.WriteLine(entry.Format());
    }
}
