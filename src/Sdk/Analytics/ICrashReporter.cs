namespace Sdk;

/// <summary>The crash reporter: custom keys attached to later reports, lines of the report's log and non-fatal reports.</summary>
public interface ICrashReporter
{
    /// <summary>Sets a custom key that goes with every later report.</summary>
    void SetCustomKey(string key, string value);

    /// <summary>Adds a line to the log that goes with the next reports.</summary>
    void Log(string message);

    /// <summary>Records <paramref name="exception"/> as a non-fatal report.</summary>
    void RecordException(Exception exception);
}

/// <summary>A crash reporter that keeps what it is told in memory.</summary>
public sealed class RecordingCrashReporter : ICrashReporter
{
    private readonly Dictionary<string, string> _Keys = new(StringComparer.Ordinal);
    private readonly List<string> _LogLines = new();
    private readonly List<Exception> _Exceptions = new();

    public IReadOnlyDictionary<string, string> CustomKeys
    {
        get { lock (_Keys) return new Dictionary<string, string>(_Keys); }
    }

    /// <summary>The log lines, oldest first.</summary>
    public IReadOnlyList<string> LogLines
    {
        get { lock (_Keys) return _LogLines.ToArray(); }
    }

    /// <summary>The non-fatal reports, oldest first.</summary>
    public IReadOnlyList<Exception> Exceptions
    {
        get { lock (_Keys) return _Exceptions.ToArray(); }
    }

    public void SetCustomKey(string key, string value)
    {
        lock (_Keys) _Keys[key] = value;
    }

    public void Log(string message)
    {
        lock (_Keys) _LogLines.Add(message);
    }

    public void RecordException(Exception exception)
    {
        lock (_Keys) _Exceptions.Add(exception);
    }
}
