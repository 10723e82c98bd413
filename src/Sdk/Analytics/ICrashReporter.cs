namespace Sdk;

/// <summary>The crash reporter: custom keys attached to later reports.</summary>
public interface ICrashReporter
{
    void SetCustomKey(string key, string value);
}

/// <summary>A crash reporter that keeps its custom keys in memory.</summary>
public sealed class RecordingCrashReporter : ICrashReporter
{
    private readonly Dictionary<string, string> _Keys = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, string> CustomKeys
    {
        get { lock (_Keys) return new Dictionary<string, string>(_Keys); }
    }

    public void SetCustomKey(string key, string value)
    {
        lock (_Keys) _Keys[key] = value;
    }
}
