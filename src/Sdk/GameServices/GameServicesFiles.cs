using System.Text.Json;

namespace Sdk;

/// <summary>The game services' JSON files in one folder, each replaced whole on write; without a folder, they are kept in memory.</summary>
internal sealed class GameServicesFiles
{
    private static readonly JsonSerializerOptions _Options = new() { WriteIndented = true };

    private readonly string? _Folder;
    private readonly Dictionary<string, string> _InMemory = new();

    public GameServicesFiles(string? folder) => _Folder = folder;

    public T? Read<T>(string name) where T : class
    {
        try
        {
            if (_Folder is null)
                return _InMemory.TryGetValue(name, out string? text) ? JsonSerializer.Deserialize<T>(text, _Options) : null;
            string path = Path.Combine(_Folder, name);
            return File.Exists(path) ? JsonSerializer.Deserialize<T>(File.ReadAllText(path), _Options) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return null;
        }
    }

    public void Write<T>(string name, T value)
    {
        if (_Folder is null)
        {
            _InMemory[name] = JsonSerializer.Serialize(value, _Options);
            return;
        }
        try
        {
            string path = Path.Combine(_Folder, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            string temp = path + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(value, _Options));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
