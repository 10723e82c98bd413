using System.Text.Json;

namespace Sdk;

/// <summary>Published values from a JSON file (in the game's data folder, "remote-config.json"); no file publishes nothing.</summary>
/// <remarks>
/// Only a regular file of at most <see cref="RemoteValuesJson.MaxBytes"/> is read: anything else fails the fetch, as an
/// oversized reply does, rather than blocking the start (a pipe) or filling the memory (a huge file).
/// </remarks>
public sealed class FileRemoteConfigSource : IRemoteConfigSource
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "remote-config.json";

    public FileRemoteConfigSource(string path) => Path = path;

    public string Path { get; }

    public Task<RemoteSourceResult> LoadAsync(CancellationToken cancellation)
    {
        var file = new FileInfo(Path);
        if (!file.Exists)
            return Task.FromResult(RemoteSourceResult.Of(new Dictionary<string, string>()));
        try
        {
            return Task.FromResult(RemoteSourceResult.Of(RemoteValuesJson.Parse(ReadCapped(file))));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            return Task.FromResult(RemoteSourceResult.Unreachable(Path + ": " + e.Message));
        }
    }

    private static string ReadCapped(FileInfo file)
    {
        // A pipe or a device reports no length, as an empty file does: opening a pipe would wait for a writer for good,
        // and an empty file holds no values either.
        if (file.Length == 0)
            throw new InvalidDataException("it is empty or not a regular file");
        if (file.Length > RemoteValuesJson.MaxBytes)
            throw new InvalidDataException($"it is larger than {RemoteValuesJson.MaxBytes} bytes");
        using var stream = new FileStream(file.FullName, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var buffer = new byte[RemoteValuesJson.MaxBytes + 1];
        int total = 0, read;
        while (total < buffer.Length && (read = stream.Read(buffer, total, buffer.Length - total)) > 0)
            total += read;
        // The file may have grown since its length was read.
        if (total > RemoteValuesJson.MaxBytes)
            throw new InvalidDataException($"it is larger than {RemoteValuesJson.MaxBytes} bytes");
        return System.Text.Encoding.UTF8.GetString(buffer, 0, total);
    }
}
