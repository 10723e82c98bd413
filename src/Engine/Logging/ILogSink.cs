namespace Engine;

/// <summary>A destination of log entries. Called under the log's lock, one entry at a time.</summary>
public interface ILogSink
{
    void Write(in LogEntry entry);
}
