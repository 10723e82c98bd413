using System.Text.Json;
using System.Text.Json.Serialization;

namespace Sdk;

/// <summary>
/// The application's default preferences, as the consent form writes them and the device plugin reads them: text
/// values by key in "preferences.json" in the data folder (in memory only when no folder is given). The file is read
/// at every call, so every store over the same folder sees the same values.
/// </summary>
public sealed partial class PreferenceStore
{
    public const string FileName = "preferences.json";

    private readonly string? _Path;
    private readonly object _Lock = new();
    private Dictionary<string, string>? _Values;

    public PreferenceStore(string? dataPath) => _Path = dataPath is null ? null : System.IO.Path.Combine(dataPath, FileName);

    public string? GetString(string key)
    {
        lock (_Lock)
            return Values.GetValueOrDefault(key);
    }

    /// <summary>The value of <paramref name="key"/> read as a whole number; 0 when it is missing or not a number.</summary>
    public int GetInt(string key) => int.TryParse(GetString(key), out int value) ? value : 0;

    public void SetString(string key, string value)
    {
        lock (_Lock)
        {
            Values[key] = value;
            Save();
        }
    }

    public void Delete(string key)
    {
        lock (_Lock)
        {
            if (Values.Remove(key))
                Save();
        }
    }

    private Dictionary<string, string> Values => _Path is null ? _Values ??= new(StringComparer.Ordinal) : _Values = Load();

    private Dictionary<string, string> Load()
    {
        try
        {
            if (_Path is not null && File.Exists(_Path))
                return JsonSerializer.Deserialize(File.ReadAllText(_Path), ValuesJson.Default.DictionaryStringString) ?? new();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            // Damaged preferences read as none; the file is rewritten at the next change.
        }
        return new Dictionary<string, string>(StringComparer.Ordinal);
    }

    private void Save()
    {
        if (_Path is null)
            return;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(_Path)!);
            string temporary = _Path + ".tmp";
            File.WriteAllText(temporary, JsonSerializer.Serialize(_Values, ValuesJson.Default.DictionaryStringString));
            File.Move(temporary, _Path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Unsaved, the values last for this run.
        }
    }

    [JsonSerializable(typeof(Dictionary<string, string>))]
    private sealed partial class ValuesJson : JsonSerializerContext;
}
