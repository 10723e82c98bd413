using System.Text;

namespace Engine;

/// <summary>
/// Appends entries to a text file; when the file passes its size limit it is renamed to "&lt;name&gt;.1&lt;ext&gt;"
/// (replacing the previous one) and a fresh file starts. An entry longer than half the limit is cut, with a note,
/// so that the files stay bounded. A file that cannot be written is given up silently: logging must never break
/// the game.
/// </summary>
public sealed class RotatingFileLogSink : ILogSink, IDisposable
{
    /// <summary>Default size at which the file is rotated.</summary>
    public const long DefaultMaxBytes = 2 * 1024 * 1024;

    private readonly long _MaxBytes;
    private StreamWriter? _Writer;
    private bool _Failed;

    public RotatingFileLogSink(string path, long maxBytes = DefaultMaxBytes)
    {
        FilePath = path;
        _MaxBytes = Math.Max(1024, maxBytes);
    }

    /// <summary>The file being written.</summary>
    public string FilePath { get; }

    /// <summary>The file the previous log was rotated to.</summary>
    public string PreviousFilePath =>
        Path.Combine(Path.GetDirectoryName(FilePath) ?? "", Path.GetFileNameWithoutExtension(FilePath) + ".1" + Path.GetExtension(FilePath));

    public void Write(in LogEntry entry)
    {
        if (_Failed)
            return;
        try
        {
            var writer = _Writer ??= Open();
            writer.WriteLine(Bounded(entry.Format()));
            writer.Flush();
            if (writer.BaseStream.Length >= _MaxBytes)
                Rotate();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _Failed = true;
            _Writer?.Dispose();
            _Writer = null;
        }
    }

    private string Bounded(string line)
    {
        long limit = _MaxBytes / 2 / 4; // characters, at up to four bytes each
        if (line.Length <= limit)
            return line;
        int kept = (int)limit;
        return line[..kept] + $" … [cut: {line.Length - kept} more characters]";
    }

    private StreamWriter Open()
    {
        var folder = Path.GetDirectoryName(FilePath);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        return new StreamWriter(stream, new UTF8Encoding(false));
    }

    private void Rotate()
    {
        _Writer?.Dispose();
        _Writer = null;
        File.Move(FilePath, PreviousFilePath, overwrite: true);
    }

    public void Dispose()
    {
        _Writer?.Dispose();
        _Writer = null;
    }
}
