using System.Text.Json;
using System.Text.Json.Serialization;

namespace Sdk;

/// <summary>
/// The desktop's crash reporter: the custom keys are kept in <c>&lt;data&gt;/crash/keys.json</c> (rewritten
/// whole on each change) and every non-fatal report becomes one line of <c>&lt;data&gt;/crash/reports.jsonl</c>,
/// with the keys and the last log lines at that moment.
/// </summary>
/// <remarks>Custom keys and exceptions are also written to a mirror journal when one is given (the analytics file).</remarks>
public sealed partial class LocalCrashReporter : ICrashReporter
{
    /// <summary>Folder of the files inside the data folder.</summary>
    public const string FolderName = "crash";

    /// <summary>How many log lines are kept for the next report.</summary>
    public const int MaxLogLines = 64;

    private readonly object _Lock = new();
    private readonly string _Folder;
    private readonly JsonLineJournal _Reports;
    private readonly JsonLineJournal? _Mirror;
    private readonly SortedDictionary<string, string> _Keys = new(StringComparer.Ordinal);
    private readonly Queue<string> _LogLines = new();

    /// <param name="folder">The folder of the reporter's files.</param>
    /// <param name="utcNow">The clock that stamps the reports.</param>
    /// <param name="mirror">A journal that also receives each custom key and exception, or null.</param>
    public LocalCrashReporter(string folder, Func<DateTime> utcNow, JsonLineJournal? mirror = null)
    {
        _Folder = folder;
        _Reports = new JsonLineJournal(Path.Combine(folder, "reports.jsonl"), utcNow);
        _Mirror = mirror;
    }

    /// <summary>The file of the current custom keys.</summary>
    public string KeysPath => Path.Combine(_Folder, "keys.json");

    /// <summary>The file of the non-fatal reports.</summary>
    public JsonLineJournal Reports => _Reports;

    /// <summary>A copy of the current custom keys.</summary>
    public IReadOnlyDictionary<string, string> Keys
    {
        get { lock (_Lock) return new Dictionary<string, string>(_Keys); }
    }

    public void RecordException(Exception exception)
    {
        KeyValuePair<string, string>[] keys;
        string[] lines;
        lock (_Lock)
        {
            keys = _Keys.ToArray();
            lines = _LogLines.ToArray();
        }
        _Reports.Append("non_fatal", w =>
        {
            WriteException(w, exception);
            w.WriteStartObject("keys");
            foreach (var (key, value) in keys)
                w.WriteString(key, value);
            w.WriteEndObject();
            w.WriteStartArray("log");
            foreach (string line in lines)
                w.WriteStringValue(line);
            w.WriteEndArray();
        });
        _Mirror?.Append("exception", w => WriteException(w, exception));
    }

    public void Log(string message)
    {
        lock (_Lock)
        {
            _LogLines.Enqueue(message);
            while (_LogLines.Count > MaxLogLines)
                _LogLines.Dequeue();
        }
    }

    public void SetCustomKey(string key, string value)
    {
        string json;
        lock (_Lock)
        {
            _Keys[key] = value;
            json = JsonSerializer.Serialize(_Keys, KeysJson.Default.SortedDictionaryStringString);
        }
        WriteKeys(json);
        _Mirror?.Append("crash_key", w =>
        {
            w.WriteString("key", key);
            w.WriteString("value", value);
        });
    }

    [JsonSourceGenerationOptions(WriteIndented = true)]
    [JsonSerializable(typeof(SortedDictionary<string, string>))]
    private sealed partial class KeysJson : JsonSerializerContext;

    private static void WriteException(Utf8JsonWriter w, Exception exception)
    {
        w.WriteString("type", exception.GetType().FullName);
        w.WriteString("message", exception.Message);
        w.WriteString("stack", exception.StackTrace ?? "");
    }

    private void WriteKeys(string json)
    {
        try
        {
            Directory.CreateDirectory(_Folder);
            string temp = KeysPath + ".tmp";
            File.WriteAllText(temp, json);
            File.Move(temp, KeysPath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Warning($"[Sdk] {KeysPath} cannot be written: {e.Message}");
        }
    }
}
