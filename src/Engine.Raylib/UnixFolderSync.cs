using System.Runtime.InteropServices;

namespace Engine.Windowing;

/// <summary>Flushes a folder's entries to disk on Unix systems (where a rename is durable only once its folder is).</summary>
public static partial class UnixFolderSync
{
    /// <summary>Makes <see cref="DurableFile"/> flush the folder after every replace, where the system needs it.</summary>
    public static void Install()
    {
        if (!OperatingSystem.IsWindows())
            DurableFile.FolderFlusher = Flush;
    }

    /// <summary>Opens <paramref name="folder"/> read-only, flushes it and closes it.</summary>
    /// <exception cref="IOException">The folder could not be opened or flushed.</exception>
    public static void Flush(string folder)
    {
        int fd = Open(folder, 0);
        if (fd < 0)
            throw new IOException($"cannot open {folder} to flush it (error {Marshal.GetLastPInvokeError()})");
        try
        {
            if (FSync(fd) != 0)
                throw new IOException($"cannot flush {folder} (error {Marshal.GetLastPInvokeError()})");
        }
        finally
        {
            _ = Close(fd);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int FSync(int fd);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int fd);
}
