using System.Text;
using System.Text.Json;

namespace Sdk;

/// <summary>
/// An append-only file of JSON lines, one record per line: {"time":…,"kind":…, …}. When the file passes its
/// size limit it is moved to "&lt;name&gt;.1&lt;ext&gt;" (replacing the previous one) and a fresh file starts.
/// </summary>
/// <remarks>
/// A stand-in must never break the game: a file that cannot be written is given up after one warning, and
/// the lines go nowhere from then on. Safe to call from any thread.
/// </remarks>
public sealed class JsonLineJournal
{
    /// <summary>Default size at which the file is rotated.</summary>
    public const long DefaultMaxBytes = 4 * 1024 * 1024;

    private readonly object _Lock = new();
    private readonly Func<DateTime> _UtcNow;
    private readonly long _MaxBytes;
    private readonly System.Buffers.ArrayBufferWriter<byte> _Buffer = new(512);
    private bool _Failed;

    /// <param name="path">The file to append to; its folder is created on the first line.</param>
    /// <param name="utcNow">The clock that stamps each line.</param>
    /// <param name="maxBytes">Size at which the file is rotated (at least 1 KB).</param>
    public JsonLineJournal(string path, Func<DateTime> utcNow, long maxBytes = DefaultMaxBytes)
    {
        FilePath = path;
        _UtcNow = utcNow;
        _MaxBytes = Math.Max(1024, maxBytes);
    }

    /// <summary>The file being written.</summary>
    public string FilePath { get; }

    /// <summary>The file the previous lines were rotated to.</summary>
    public string PreviousFilePath =>
        Path.Combine(Path.GetDirectoryName(FilePath) ?? "", Path.GetFileNameWithoutExtension(FilePath) + ".1" + Path.GetExtension(FilePath));

    /// <summary>Appends one line of <paramref name="kind"/>; <paramref name="body"/> writes the line's further members.</summary>
    /// <returns>The line as written (without the line break), also when the file could not be written.</returns>
    public string Append(string kind, Action<Utf8JsonWriter> body)
    {
        lock (_Lock)
        {
            _Buffer.ResetWrittenCount();
            using (var writer = new Utf8JsonWriter(_Buffer, new JsonWriterOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
            {
                writer.WriteStartObject();
                writer.WriteString("time", _UtcNow().ToString("O"));
                writer.WriteString("kind", kind);
                body(writer);
                writer.WriteEndObject();
            }
            string line = Encoding.UTF8.GetString(_Buffer.WrittenSpan);
            Write(line);
            return line;
        }
    }

    /// <summary>Every line of the file (not of the rotated one), oldest first; empty when there is no file.</summary>
    public IReadOnlyList<string> ReadLines()
    {
        lock (_Lock)
            return File.Exists(FilePath) ? File.ReadAllLines(FilePath) : Array.Empty<string>();
    }

    private void Write(string line)
    {
        if (_Failed)
            return;
        try
        {
            string? folder = Path.GetDirectoryName(FilePath);
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            using (var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite))
            {
                byte[] bytes = Encoding.UTF8.GetBytes(line + "\n");
                stream.Write(bytes);
                if (stream.Length < _MaxBytes)
                    return;
            }
            File.Move(FilePath, PreviousFilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _Failed = true;
            Engine.Log.Warning($"[Sdk] {FilePath} cannot be written ({e.Message}); its lines are dropped from now on.");
        }
    }
}
