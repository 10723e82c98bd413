/*
 * Stores values as JSON text under a relative name, which may include a subfolder. Memory mode
 * also goes through JSON, so Read returns a new object in both modes and changes to it are kept
 * only after a Write.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Sdk;

/// <summary>The game services' JSON files in one folder, each replaced whole on write; without a folder, they are kept in memory.</summary>
internal sealed class GameServicesFiles
{
    private readonly string? _Folder;
    private readonly Dictionary<string, string> _InMemory = new();

    public GameServicesFiles(string? folder) => _Folder = folder;

    /// <summary>
    /// Null stands for a missing entry, a file that cannot be read and damaged JSON alike; callers
    /// put their own default in its place.
    /// </summary>
    public T? Read<T>(string name, JsonTypeInfo<T> type) where T : class
    {
        try
        {
            if (_Folder is null)
                return _InMemory.TryGetValue(name, out string? text) ? JsonSerializer.Deserialize(text, type) : null;
            string path = Path.Combine(_Folder, name);
            return File.Exists(path) ? JsonSerializer.Deserialize(File.ReadAllText(path), type) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return null;
        }
    }

    public void Write<T>(string name, T value, JsonTypeInfo<T> type)
    {
        if (_Folder is null)
        {
            _InMemory[name] = JsonSerializer.Serialize(value, type);
            return;
        }
        try
        {
            string path = Path.Combine(_Folder, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // Writing beside the target and then moving over it means a failure while writing
            // leaves the previous file whole.
            string temp = path + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(value, type));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
