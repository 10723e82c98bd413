namespace Engine;

/// <summary>
/// Writes a whole file so that a crash or a power cut at any moment leaves either the old file or the new one,
/// never a mix, and never the old one back once the new one is in place.
/// </summary>
public static class DurableFile
{
    /// <summary>
    /// Flushes a folder's entries to disk, so that a rename inside it survives a power cut. The desktop host
    /// installs the operating system's way; without one, a rename is as durable as the file system makes it.
    /// </summary>
    public static Action<string>? FolderFlusher { get; set; }

    /// <summary>The temporary file beside <paramref name="path"/> that a write goes through.</summary>
    public static string TempPathOf(string path) => path + ".tmp";

    /// <summary>
    /// Writes <paramref name="bytes"/> to a temporary file in the same folder, flushes it to disk, moves it over
    /// <paramref name="path"/> and flushes the folder. With <paramref name="ownerOnly"/> the file is readable and
    /// writable by its owner only (on Unix), from its first byte on.
    /// </summary>
    /// <param name="beforeReplace">Called between the write and the move (a test stands in for a crash there).</param>
    /// <exception cref="IOException">The file could not be written or moved; the old file is untouched.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or the file may not be written.</exception>
    public static void Write(string path, ReadOnlySpan<byte> bytes, bool ownerOnly = false, Action<string>? beforeReplace = null)
    {
        string temp = TempPathOf(path);
        try
        {
            // A temporary file left by a crash may carry another mode; a new file takes the one asked for.
            File.Delete(temp);
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
            if (ownerOnly && !OperatingSystem.IsWindows())
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            using (var stream = new FileStream(temp, options))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            beforeReplace?.Invoke(temp);
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        FlushFolderOf(path);
    }

    /// <summary>Writes <paramref name="text"/> as UTF-8 (no byte-order mark) through <see cref="Write"/>.</summary>
    public static void WriteText(string path, string text, bool ownerOnly = false) =>
        Write(path, System.Text.Encoding.UTF8.GetBytes(text), ownerOnly);

    private static void FlushFolderOf(string path)
    {
        if (FolderFlusher is not { } flush)
            return;
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is null)
            return;
        try
        {
            flush(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            // The file is in place; only its survival of a power cut is less certain.
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
