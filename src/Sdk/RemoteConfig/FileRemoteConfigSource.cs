using System.Text.Json;

namespace Sdk;

/// <summary>Published values from a JSON file (in the game's data folder, "remote-config.json"); no file publishes nothing.</summary>
public sealed class FileRemoteConfigSource : IRemoteConfigSource
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "remote-config.json";

    public FileRemoteConfigSource(string path) => Path = path;

    public string Path { get; }

    public Task<RemoteSourceResult> LoadAsync(CancellationToken cancellation)
    {
        if (!File.Exists(Path))
            return Task.FromResult(RemoteSourceResult.Of(new Dictionary<string, string>()));
        try
        {
            return Task.FromResult(RemoteSourceResult.Of(RemoteValuesJson.Parse(File.ReadAllText(Path))));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return Task.FromResult(RemoteSourceResult.Unreachable(Path + ": " + e.Message));
        }
    }
}
