using Engine;

namespace Palvex.Essentials;

/// <summary>Putting a saved record's file in place: the one write every save goes through, whichever thread runs it.</summary>
public static class SaveFile
{
    // Records whose files hold an identity, tokens or other credentials.
    private static readonly HashSet<string> _RecordsWithSecrets = new(StringComparer.Ordinal) { "ServiceData", "UserData" };

    /// <summary>Whether the record saved under <paramref name="recordName"/> holds credentials: its file is the owner's only and its text never goes into a mail.</summary>
    public static bool HoldsSecrets(string recordName) => _RecordsWithSecrets.Contains(recordName);

    /// <summary>
    /// Puts a record's encoded bytes in place at <paramref name="filePath"/> so that no crash or power cut can leave
    /// a mix of old and new (<see cref="DurableFile.Write"/>); files of records that hold credentials are readable
    /// by their owner only. The folder is created when missing.
    /// </summary>
    /// <exception cref="IOException">The file could not be written; the old one is untouched.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public static void Write(string filePath, byte[] bytes) => Write(filePath, bytes, beforeReplace: null);

    /// <summary>As <see cref="Write(string, byte[])"/>, with <paramref name="beforeReplace"/> called between the write and the move.</summary>
    internal static void Write(string filePath, byte[] bytes, Action<string>? beforeReplace)
    {
        // A first save on a new machine may come before anything made the data folder.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
        bool ownerOnly = HoldsSecrets(Path.GetFileNameWithoutExtension(filePath));
        DurableFile.Write(filePath, bytes, ownerOnly, beforeReplace);
    }
}
