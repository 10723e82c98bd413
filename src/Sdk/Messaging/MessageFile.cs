namespace Sdk;

/// <summary>
/// Reads a push message file from outside without letting it stop or flood the game: only a regular file of some
/// bytes and at most <see cref="MaxBytes"/>. A link, a pipe or a device is never opened (a pipe would block the
/// reader for good; a device such as /dev/zero has no end).
/// </summary>
public static class MessageFile
{
    /// <summary>The largest message file read; messages are a few hundred bytes.</summary>
    public const int MaxBytes = 64 * 1024;

    /// <summary>Why the file at <paramref name="path"/> is no message file, judged without opening it; null when it may be read.</summary>
    public static string? ProblemWith(FileInfo file)
    {
        if (file.LinkTarget is not null)
            return "it is a link, not a message file";
        // A pipe or a device reports no length, as an empty file does: neither is a message.
        if (file.Length == 0)
            return "it is empty or not a regular file";
        if (file.Length > MaxBytes)
            return $"it is larger than {MaxBytes} bytes";
        return null;
    }

    /// <summary>The text of a message file.</summary>
    /// <exception cref="InvalidDataException">The file is no message file (see <see cref="ProblemWith"/>), or grew past the limit while read.</exception>
    /// <exception cref="IOException">The file could not be read.</exception>
    public static string Read(string path)
    {
        var file = new FileInfo(path);
        if (!file.Exists)
            throw new FileNotFoundException("no such message file", path);
        if (ProblemWith(file) is { } problem)
            throw new InvalidDataException(problem);
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var buffer = new byte[MaxBytes + 1];
        int total = 0, read;
        while (total < buffer.Length && (read = stream.Read(buffer, total, buffer.Length - total)) > 0)
            total += read;
        if (total > MaxBytes)
            throw new InvalidDataException($"it is larger than {MaxBytes} bytes");
        return new System.Text.UTF8Encoding(false, throwOnInvalidBytes: true).GetString(buffer, 0, total);
    }
}
