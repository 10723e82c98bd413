/*
 * Opens, commits and reads saved games, each stored as one JSON document that is read through
 * _Files on each request, so no StoredSave object outlives a call. The usual path starts with
 * OpenSavedGame, which settles a waiting second copy and returns metadata with IsOpen set; the
 * caller then passes that metadata to ReadBinaryData or CommitUpdate. WriteFromAnotherDevice puts
 * the second copy in place for a later open. Callbacks run on the calling thread before the method
 * returns.
 */
namespace Sdk;

public sealed partial class DesktopGameServices
{
    /// <summary>Saved games by name; a second copy (written on another device) waits beside the first until an open resolves it.</summary>
    private sealed class StoredSave
    {
        public string Description { get; set; } = "";

        public byte[] Data { get; set; } = Array.Empty<byte>();

        public DateTime LastModifiedUtc { get; set; }

        public TimeSpan TotalTimePlayed { get; set; }

        public StoredSave? Conflict { get; set; }
    }

    /// <summary>
    /// Hex of the UTF-8 bytes lets a name hold characters that a file name cannot: "a/b" becomes
    /// "saves/612f62.json". Names that differ only in case also get different files.
    /// </summary>
    private static string SaveFile(string name) => "saves/" + Convert.ToHexStringLower(System.Text.Encoding.UTF8.GetBytes(name)) + ".json";

    public void OpenSavedGame(string name, ConflictResolutionStrategy strategy, Action<SavedGameRequestStatus, SavedGameMetadata?> callback)
    {
        if (!IsAuthenticated)
        {
            callback(SavedGameRequestStatus.AuthenticationError, null);
            return;
        }
        if (string.IsNullOrEmpty(name))
        {
            callback(SavedGameRequestStatus.BadInputError, null);
            return;
        }
        // A name with nothing stored opens as an empty save with success, and no file appears
        // until the first commit.
        StoredSave save = _Files.Read(SaveFile(name), FilesJson.Default.StoredSave) ?? new StoredSave();
        if (save.Conflict is { } other)
        {
            // Both comparisons are strict, so a tie keeps the first copy. By playtime, 2 h in the
            // conflict beats 1.5 h here even if it was saved earlier.
            bool otherWins = strategy == ConflictResolutionStrategy.UseMostRecentlySaved
                ? other.LastModifiedUtc > save.LastModifiedUtc
                : other.TotalTimePlayed > save.TotalTimePlayed;
            save = otherWins ? other : save;
            // The winner is written back without a Conflict, which drops the losing copy for good
            // and lets the next open skip this step.
            save.Conflict = null;
            _Files.Write(SaveFile(name), save, FilesJson.Default.StoredSave);
        }
        callback(SavedGameRequestStatus.Success, new SavedGameMetadata(name, save.Description, save.LastModifiedUtc, save.TotalTimePlayed, true));
    }

    public void CommitUpdate(SavedGameMetadata game, string description, byte[] data, Action<SavedGameRequestStatus, SavedGameMetadata?> callback)
    {
        if (!IsAuthenticated)
        {
            callback(SavedGameRequestStatus.AuthenticationError, null);
            return;
        }
        if (!game.IsOpen)
        {
            callback(SavedGameRequestStatus.BadInputError, null);
            return;
        }
        // Updating the stored object, not a new one, carries a Conflict that arrived since the
        // open through the commit.
        StoredSave save = _Files.Read(SaveFile(game.Name), FilesJson.Default.StoredSave) ?? new StoredSave();
        save.Description = description;
        save.Data = data.ToArray();
        save.LastModifiedUtc = _UtcNow();
        save.TotalTimePlayed = game.TotalTimePlayed;
        _Files.Write(SaveFile(game.Name), save, FilesJson.Default.StoredSave);
        callback(SavedGameRequestStatus.Success, game with { Description = description, LastModifiedUtc = save.LastModifiedUtc });
    }

    public void ReadBinaryData(SavedGameMetadata game, Action<SavedGameRequestStatus, byte[]?> callback)
    {
        if (!IsAuthenticated)
        {
            callback(SavedGameRequestStatus.AuthenticationError, null);
            return;
        }
        StoredSave? save = _Files.Read(SaveFile(game.Name), FilesJson.Default.StoredSave);
        callback(SavedGameRequestStatus.Success, save?.Data ?? Array.Empty<byte>());
    }

    /// <summary>Stands in for another device writing the named saved game: the next open sees two copies and resolves them.</summary>
    public void WriteFromAnotherDevice(string name, byte[] data, DateTime lastModifiedUtc, TimeSpan totalTimePlayed)
    {
        StoredSave save = _Files.Read(SaveFile(name), FilesJson.Default.StoredSave) ?? new StoredSave();
        save.Conflict = new StoredSave { Data = data, LastModifiedUtc = lastModifiedUtc, TotalTimePlayed = totalTimePlayed, Description = "another device" };
        _Files.Write(SaveFile(name), save, FilesJson.Default.StoredSave);
    }
}
