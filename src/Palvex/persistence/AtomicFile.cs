namespace Palvex.Essentials;

/// <summary>Writes a whole file so that a crash at any moment leaves either the old file or the new one, never a mix.</summary>
internal static class AtomicFile
{
    /// <summary>The temporary file beside <paramref name="path"/> that a write goes through.</summary>
    public static string TempPathOf(string path) => path + ".tmp";

    /// <summary>Writes <paramref name="bytes"/> to a temporary file in the same folder, flushes it to disk and moves it over <paramref name="path"/>.</summary>
    /// <param name="beforeReplace">Called between the write and the move (a test stands in for a crash there).</param>
    public static void Write(string path, byte[] bytes, Action<string>? beforeReplace = null)
    {
        string temp = TempPathOf(path);
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        beforeReplace?.Invoke(temp);
        File.Move(temp, path, overwrite: true);
    }
}
