/*
 * Exercises saving and loading of persistent records on real files in the headless host's data
 * folder: round trips, damaged or unreadable files, the replace step, the support mail and the
 * plain copy. Three small record types supply the shapes the tests need, and helpers write files
 * either as raw bytes or as encoded JSON. The constructor collects opened links in a list instead
 * of opening them. Tests that install a hook on SaveFileSteps or DurableFile undo it in a finally
 * block, so an exception does not leave it behind.
 */
using System.Text;
using Engine;
using Palvex.Essentials;

namespace Palvex.Tests.Persistence;

/// <summary>
/// Its one field is what the golden file holds; adding or renaming a field would change the saved
/// bytes and break the byte comparison.
/// </summary>
public sealed class GoldenRecord : PersistentDataHelper<GoldenRecord>
{
    public int A;
}

/// <summary>
/// Combines a public field, a private serialized field, a list and a table. The initial 100 coins
/// and the owner "nobody" tell a fresh record from a loaded one, and the field order is the JSON
/// order that the format test expects.
/// </summary>
public sealed class WalletRecord : PersistentDataHelper<WalletRecord>
{
    public int Coins = 100;
    [SerializeField] private string _Owner = "nobody";
    public List<int> Unlocked = new();
    public UDictionary<string, int> Stars = new();

    public string Owner
    {
        get => _Owner;
        set => _Owner = value;
    }
}

/// <summary>
/// Its JSON can parse and still be refused: a negative Level makes the callback throw, which fails
/// a load after the text itself was read.
/// </summary>
public sealed class FussyRecord : PersistentDataHelper<FussyRecord>, ISerializationCallbackReceiver
{
    public int Level = 1;

    public void OnBeforeSerialize() { }

    public void OnAfterDeserialize()
    {
        if (Level < 0)
            throw new NullReferenceException("level out of range");
    }
}

public class PersistentDataTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance per test, so each test starts with its own host; the tests that
    /// list the data folder count on it being empty.
    /// </summary>
    private readonly HeadlessHost _Host = new();
    private readonly List<string> _OpenedLinks = new();

    public PersistentDataTests()
    {
        // These three values appear in the mail link asserted further down, so changing one means
        // changing the expected link.
        PalvexSettings.Current.SupportAddress = "help@example.org";
        PalvexSettings.Current.ProductName = "Tilvara";
        PalvexSettings.Current.ApplicationVersion = "2.5.0";
        PalvexSettings.Current.OpenUrl = _OpenedLinks.Add;
    }

    public void Dispose() => _Host.Dispose();

    /// <summary>
    /// Must give the path that Load derives from the same name, or the tests would prepare files
    /// the records do not read.
    /// </summary>
    private string FileOf(string name) => Path.Combine(_Host.DataPath, name + ".dat");

    private void WriteFile(string name, byte[] bytes) => File.WriteAllBytes(FileOf(name), bytes);

    /// <summary>
    /// Applies the complete file encoding, so a test can store broken JSON inside layers that still
    /// decode.
    /// </summary>
    private void WriteRecordText(string name, string json) => WriteFile(name, SaveFileFormat.ToFileBytes(json));

    /// <summary>
    /// Starts from Load because that sets the path Save needs; a record made with new has none.
    /// Nothing is written until the caller saves. The star layout-7 goes in before layout-1, so a
    /// test can see that insertion order is kept.
    /// </summary>
    private static WalletRecord SampleWallet()
    {
        WalletRecord wallet = WalletRecord.Load("GameData");
        wallet.Coins = 275;
        wallet.Owner = "Mei";
        wallet.Unlocked.AddRange([2, 3, 5]);
        wallet.Stars["layout-7"] = 3;
        wallet.Stars["layout-1"] = 1;
        return wallet;
    }

    [Fact]
    public void A_saved_record_loads_back_with_equal_values_and_its_path()
    {
        Assert.True(SampleWallet().Save(false));

        WalletRecord loaded = WalletRecord.Load("GameData");

        Assert.Equal(275, loaded.Coins);
        Assert.Equal("Mei", loaded.Owner);
        Assert.Equal([2, 3, 5], loaded.Unlocked);
        Assert.Equal([new("layout-7", 3), new("layout-1", 1)], loaded.Stars.ToList());
        Assert.Equal(_Host.DataPath + "/GameData.dat", loaded.FilePath);
        // The record is the only file left, so the temporary file of the save is gone as well.
        Assert.Equal(["GameData.dat"], Directory.GetFiles(_Host.DataPath).Select(Path.GetFileName));
    }

    [Fact]
    public void A_file_written_by_hand_from_the_format_loads_and_saving_gives_the_same_bytes()
    {
        WriteFile("Golden", (byte[])SaveFileFormatTests.GoldenFile.Clone());

        GoldenRecord record = GoldenRecord.Load("Golden");
        Assert.Equal(1, record.A);

        // With the file deleted, the bytes compared below can only come from Save.
        File.Delete(FileOf("Golden"));
        Assert.True(record.Save());
        Assert.Equal(SaveFileFormatTests.GoldenFile, File.ReadAllBytes(FileOf("Golden")));
    }

    [Fact]
    public void The_file_is_not_plain_text_but_base64_of_the_json_once_the_offsets_are_off()
    {
        SampleWallet().Save();
        byte[] file = File.ReadAllBytes(FileOf("GameData"));
        // Latin1 maps each byte to one character, so the search covers the whole file without
        // replacement characters.
        Assert.DoesNotContain("Mei", Encoding.Latin1.GetString(file));

        // The layers come off in order: Decode removes the offsets, its result is ASCII base64,
        // and that holds the JSON as UTF-8.
        string json = Encoding.UTF8.GetString(Convert.FromBase64String(Encoding.ASCII.GetString(SaveFileFormat.Decode(file)!)));
        Assert.StartsWith("{\"Coins\":275,\"_Owner\":\"Mei\",\"Unlocked\":[2,3,5],\"Stars\":{\"keys\":[\"layout-7\",\"layout-1\"]", json);
    }

    [Fact]
    public void A_missing_file_gives_a_fresh_record_with_its_path_and_writes_nothing()
    {
        WalletRecord record = WalletRecord.Load("Nothing");

        Assert.Equal(100, record.Coins);
        Assert.Equal("nobody", record.Owner);
        Assert.Equal(_Host.DataPath + "/Nothing.dat", record.FilePath);
        // Loading a missing file does not create it; that is left to Save.
        Assert.Empty(Directory.GetFiles(_Host.DataPath));
    }

    [Fact]
    public void A_key_missing_from_the_file_keeps_the_constructor_value()
    {
        WriteRecordText("GameData", "{\"Coins\":5}");
        WalletRecord record = WalletRecord.Load("GameData");
        Assert.Equal(5, record.Coins);
        Assert.Equal("nobody", record.Owner);
    }

    /// <summary>
    /// The rows break different layers: files cut short, bytes that decode to nothing useful, text
    /// that decodes but is not base64, and base64 whose JSON does not parse.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles()
    {
        byte[] valid = SaveFileFormat.ToFileBytes("{\"Coins\":275,\"_Owner\":\"Mei\",\"Unlocked\":[2,3,5]}");
        return new()
        {
            { "truncated mid-write", valid[..(valid.Length / 2 + 1)] },
            { "truncated on a block boundary", valid[..24] },
            { "garbage", [0x00, 0xFF, 0x13, 0x37, 0x80, 0x81, 0x7F] },
            { "shifted text that is not base64", SaveFileFormat.Encode(Encoding.ASCII.GetBytes("!!not-a-save!!"))! },
            { "base64 of text that is not a record", SaveFileFormat.ToFileBytes("{") },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_gives_a_fresh_record_and_is_kept_aside_whole(string why, byte[] content)
    {
        // The reason only labels the row in the test output; the discard marks the parameter as
        // used.
        _ = why;
        WriteFile("GameData", content);

        WalletRecord record = WalletRecord.Load("GameData");

        Assert.Equal(100, record.Coins);
        // The file is moved aside, not copied, so its old name is free for the next save.
        Assert.False(File.Exists(FileOf("GameData")));
        Assert.Equal(content, File.ReadAllBytes(FileOf("GameData") + ".damaged"));
        Assert.Contains(_Host.LogCapture.OfLevel(LogLevel.Warning), e => e.Message.Contains("GameData.dat.damaged"));

        // Saving the fresh record must leave the copy alone, since that now holds the only remains
        // of the earlier data.
        Assert.True(record.Save());
        Assert.Equal(content, File.ReadAllBytes(FileOf("GameData") + ".damaged"));
        Assert.Equal(100, WalletRecord.Load("GameData").Coins);
    }

    [Fact]
    public void A_record_whose_own_after_read_step_fails_loads_fresh_and_its_file_is_kept()
    {
        WriteRecordText("Fussy", "{\"Level\":-3}");

        // Level 1 is the constructor's value, so Load returns a new record and not the half-read
        // one holding -3.
        Assert.Equal(1, FussyRecord.Load("Fussy").Level);
        Assert.True(File.Exists(FileOf("Fussy") + ".damaged"));
    }

    [Theory]
    [InlineData("an empty file", "")]
    [InlineData("a record that is null", "null")]
    public void An_empty_or_null_record_is_damaged_too_and_the_wallet_is_not_silently_reset(string why, string json)
    {
        _ = why;
        // The empty case skips ToFileBytes to get a file of zero bytes. The text "null" goes
        // through it and is valid JSON that yields no object.
        byte[] content = json.Length == 0 ? [] : SaveFileFormat.ToFileBytes(json);
        WriteFile("GameData", content);

        Assert.Equal(100, WalletRecord.Load("GameData").Coins);

        Assert.Equal(content, File.ReadAllBytes(FileOf("GameData") + ".damaged"));
        Assert.Contains(_Host.LogCapture.OfLevel(LogLevel.Warning), e => e.Message.Contains("GameData.dat.damaged"));
        Assert.Empty(_OpenedLinks);
    }

    [Fact]
    public void Every_damaged_copy_is_kept_numbered_none_over_another()
    {
        // Each Load moves its file away, so the next round writes under a free name. The first
        // copy has no number and the second is number 2.
        foreach (byte[] content in new byte[][] { [1, 2, 3], [4, 5, 6], [7, 8, 9] })
        {
            WriteFile("GameData", content);
            WalletRecord.Load("GameData");
        }

        Assert.Equal([1, 2, 3], File.ReadAllBytes(FileOf("GameData") + ".damaged"));
        Assert.Equal([4, 5, 6], File.ReadAllBytes(FileOf("GameData") + ".damaged.2"));
        Assert.Equal([7, 8, 9], File.ReadAllBytes(FileOf("GameData") + ".damaged.3"));
    }

    [Fact]
    public void A_file_the_system_refuses_to_read_is_kept_aside_not_replaced()
    {
        SampleWallet().Save();
        byte[] original = File.ReadAllBytes(FileOf("GameData"));
        // The hook replaces the read and throws as the system does for a denied path, so no file
        // permissions need changing. The file on disk stays intact and can still be moved.
        SaveFileSteps.Current.ReadBytes = path => throw new UnauthorizedAccessException("Access to the path '" + path + "' is denied.");
        WalletRecord record;
        try
        {
            record = WalletRecord.Load("GameData");
        }
        finally
        {
            SaveFileSteps.Current.ReadBytes = null;
        }

        Assert.Equal(100, record.Coins);
        Assert.True(record.Save());
        // The copy equals the earlier save byte for byte, although its content could not be read
        // at load time.
        Assert.Equal(original, File.ReadAllBytes(FileOf("GameData") + ".damaged"));
        Assert.Contains(_Host.LogCapture.OfLevel(LogLevel.Error), e => e.Message.StartsWith("Access to the path is denied: "));
    }

    [Fact]
    public void A_file_that_can_be_neither_read_nor_kept_aside_is_never_saved_over()
    {
        SampleWallet().Save();
        byte[] original = File.ReadAllBytes(FileOf("GameData"));
        Directory.CreateDirectory(FileOf("GameData") + ".damaged"); // the move aside fails
        SaveFileSteps.Current.ReadBytes = path => throw new UnauthorizedAccessException("Access to the path '" + path + "' is denied.");
        WalletRecord record;
        try
        {
            record = WalletRecord.Load("GameData");
        }
        finally
        {
            SaveFileSteps.Current.ReadBytes = null;
        }
        record.Coins = 5;

        // The unread original still lies under its own name, so a save would destroy the only
        // copy. The refusal holds even though reading works again by now.
        Assert.False(record.Save());
        Assert.Equal(original, File.ReadAllBytes(FileOf("GameData")));
        Assert.Contains(_Host.LogCapture.OfLevel(LogLevel.Error), e => e.Message.Contains("will not be saved over"));
    }

    [Fact]
    public void Text_that_is_not_a_record_prepares_an_escaped_mail_with_the_text()
    {
        // The closing brace is missing, so the text decodes but does not parse. Left unescaped,
        // its & and # would split or cut the mail link; the expected link carries them as %26 and
        // %23.
        WriteRecordText("ConfigData", "{\"a\":\"x&cc=y#z\"");

        WalletRecord.Load("ConfigData");

        string link = Assert.Single(_OpenedLinks);
        Assert.Equal(
            "mailto:help@example.org?subject=Tilvara%20-%20Platform%3A" + Application.BundlePlatform +
            "%20-%20Version%3A%202.5.0%20Error%20with%20datafile&body=%7B%22a%22%3A%22x%26cc%3Dy%23z%22",
            link);
    }

    [Theory]
    [InlineData("UserData")]
    [InlineData("ServiceData")]
    public void A_record_holding_credentials_never_goes_into_a_mail(string name)
    {
        // Broken in the same way as the mail test's text, so a link is still opened, but for these
        // names it has no body.
        WriteRecordText(name, "{\"token\":\"secret-value\"");

        WalletRecord.Load(name);

        string link = Assert.Single(_OpenedLinks);
        Assert.DoesNotContain("secret", link);
        Assert.DoesNotContain("body=", link);
    }

    [Fact]
    public void Bytes_that_are_not_base64_prepare_no_mail()
    {
        // These bytes fail before the JSON stage, so there is no text that a mail could carry.
        WriteFile("GameData", [0x00, 0xFF, 0x13]);
        WalletRecord.Load("GameData");
        Assert.Empty(_OpenedLinks);
    }

    [Fact]
    public void A_bad_table_costs_only_that_table_and_a_copy_of_the_file_is_kept()
    {
        // Three keys meet two values: the table keeps a=1 and b=2 and loses c, while the fields
        // beside it load as stored.
        string json = "{\"Coins\":275,\"_Owner\":\"Mei\",\"Unlocked\":[2],\"Stars\":{\"keys\":[\"a\",\"b\",\"c\"],\"values\":[1,2]}}";
        WriteRecordText("GameData", json);

        WalletRecord record = WalletRecord.Load("GameData");

        Assert.Equal(275, record.Coins);
        Assert.Equal("Mei", record.Owner);
        Assert.Equal([new("a", 1), new("b", 2)], record.Stars.ToList());
        Assert.Equal(json, PersistentDataHelper<WalletRecord>.ReadFile(FileOf("GameData") + ".damaged"));
        // Here the file is copied rather than moved, because the rest of the record was usable and
        // stays in place.
        Assert.True(File.Exists(FileOf("GameData")));
        Assert.Contains(_Host.LogCapture.OfLevel(LogLevel.Error), e => e.Message.Contains("there are 3 keys and 2 values"));
        Assert.Empty(_OpenedLinks);
    }

    [Fact]
    public void A_crash_between_writing_and_replacing_leaves_the_old_file_whole()
    {
        WalletRecord wallet = SampleWallet();
        wallet.Save();
        byte[] before = File.ReadAllBytes(FileOf("GameData"));

        wallet.Coins = 1;
        // The hook runs once the new content is written but before it takes the old file's place,
        // so throwing here imitates a power cut between the two steps.
        SaveFileSteps.Current.BeforeReplace = _ => throw new IOException("power lost");
        bool saved;
        try
        {
            saved = wallet.Save();
        }
        finally
        {
            SaveFileSteps.Current.BeforeReplace = null;
        }

        Assert.False(saved);
        Assert.Equal(before, File.ReadAllBytes(FileOf("GameData")));
        // The old 275 coins come back, not the 1 that the failed save carried.
        Assert.Equal(275, WalletRecord.Load("GameData").Coins);
        Assert.Contains(_Host.LogCapture.OfLevel(LogLevel.Error), e => e.Message.Contains("power lost"));
    }

    [Fact]
    public void The_folder_is_flushed_once_the_new_file_is_in_place()
    {
        var flushed = new List<(string Folder, bool NewFileInPlace)>();
        // The flusher's folder is compared as plain text, so the data path is first brought to its
        // full form.
        string mine = Path.GetFullPath(_Host.DataPath);
        Action<string>? before = DurableFile.FolderFlusher;
        // The flusher is the process's: saves of tests running beside this one pass through it too.
        DurableFile.FolderFlusher = folder =>
        {
            if (folder == mine)
                lock (flushed) flushed.Add((folder, PersistentDataHelper<WalletRecord>.ReadFile(FileOf("GameData")).Contains("275")));
        };
        try
        {
            SampleWallet().Save();
        }
        finally
        {
            DurableFile.FolderFlusher = before;
        }
        // One entry means one flush per save, and true means the file under its final name already
        // held the new 275 coins. A flush before the replace would not have found them.
        Assert.Equal([(mine, true)], flushed);
    }

    [Theory]
    [InlineData("UserData", true)]
    [InlineData("ServiceData", true)]
    [InlineData("GameData", false)]
    public void Files_that_hold_an_identity_are_readable_by_their_owner_only(string name, bool ownerOnly)
    {
        // File.SetUnixFileMode and File.GetUnixFileMode throw on Windows, so there is nothing to
        // check there.
        if (OperatingSystem.IsWindows())
            return;
        // An older file made readable by everyone is replaced by one that is not.
        File.WriteAllBytes(FileOf(name), SaveFileFormat.ToFileBytes("{}"));
        // The bits read rw-r--r--: the owner may write, and group and others may read.
        File.SetUnixFileMode(FileOf(name), (UnixFileMode)0b110_100_100);

        WalletRecord record = WalletRecord.Load(name);
        record.Save();

        // The mask keeps the six bits of group and others. Zero means the owner alone has access;
        // for GameData at least one bit is expected to be set.
        UnixFileMode othersAndGroup = File.GetUnixFileMode(FileOf(name)) & (UnixFileMode)0b000_111_111;
        Assert.Equal(ownerOnly, othersAndGroup == 0);
    }

    [Fact]
    public void A_temporary_file_left_by_a_crash_is_ignored_and_replaced_by_the_next_save()
    {
        SampleWallet().Save();
        // Three junk bytes imitate a save that was cut off. Load must still return 275 from the
        // real file, and the next save must clear the leftover.
        File.WriteAllBytes(FileOf("GameData") + ".tmp", [9, 9, 9]);

        WalletRecord loaded = WalletRecord.Load("GameData");
        Assert.Equal(275, loaded.Coins);
        loaded.Coins = 300;

        Assert.True(loaded.Save());
        Assert.False(File.Exists(FileOf("GameData") + ".tmp"));
        Assert.Equal(300, WalletRecord.Load("GameData").Coins);
    }

    [Fact]
    public void A_save_over_an_existing_file_replaces_it_and_reports_success()
    {
        WalletRecord wallet = SampleWallet();
        Assert.True(wallet.Save());
        wallet.Coins = 12;

        Assert.True(wallet.Save());

        Assert.Equal(12, WalletRecord.Load("GameData").Coins);
        Assert.False(File.Exists(FileOf("GameData") + ".tmp"));
    }

    [Fact]
    public void A_save_that_cannot_replace_the_file_reports_failure_and_leaves_no_temporary_file()
    {
        WalletRecord wallet = SampleWallet();
        // A folder where the file should be: the write succeeds, the replace cannot.
        Directory.CreateDirectory(FileOf("GameData"));

        Assert.False(wallet.Save());

        // The temporary file was already written when the replace failed, so Save has to remove it
        // before returning false.
        Assert.False(File.Exists(FileOf("GameData") + ".tmp"));
        Assert.Contains(_Host.LogCapture.OfLevel(LogLevel.Error), e => e.Message.StartsWith("Unable to save persistent data file with path: "));
    }

    [Fact]
    public void A_first_save_creates_the_folders_its_file_lies_in()
    {
        // A record made with new has no path until SetFilePath gives it one.
        var wallet = new WalletRecord { Coins = 9 };
        string path = Path.Combine(_Host.DataPath, "made", "later", "GameData.dat");
        wallet.SetFilePath(path);

        Assert.True(wallet.Save());

        Assert.True(File.Exists(path));
        // ReadFile takes a full path and returns the decoded JSON, which checks the content
        // without going through Load.
        Assert.Equal(9, Json.FromJson<WalletRecord>(WalletRecord.ReadFile(path))!.Coins);
    }

    [Fact]
    public void A_write_that_fails_is_logged_and_reported_not_thrown()
    {
        WalletRecord wallet = SampleWallet();
        // A folder under the temporary file's name makes the write itself fail, one step before
        // the replace.
        Directory.CreateDirectory(FileOf("GameData") + ".tmp");

        Assert.False(wallet.Save());
        Assert.Contains(_Host.LogCapture.OfLevel(LogLevel.Error), e => e.Message.StartsWith("Unable to save persistent data file with path: "));
        // Without a path Save has no target; it returns false here too instead of throwing.
        Assert.False(new WalletRecord().Save());
    }

    [Fact]
    public void The_plain_copy_is_read_only_when_present()
    {
        // With no copy present the result is null and the output text is empty.
        Assert.Null(WalletRecord.LoadOnly("StatsData", out string output));
        Assert.Equal("", output);

        // The plain copy is bare JSON without any encoding, named by adding .txt to the full file
        // name: StatsData.dat.txt.
        File.WriteAllText(FileOf("StatsData") + ".txt", "{\"Coins\":8}");
        WalletRecord? copy = WalletRecord.LoadOnly("StatsData", out output);
        Assert.Equal(8, copy!.Coins);
        Assert.Equal("", output);
        // Both sides are brought to forward slashes, since Path.Combine uses the platform's
        // separator.
        Assert.Equal(FileOf("StatsData").Replace('\\', '/') + ".txt", copy.FilePath!.Replace('\\', '/'));

        // Text that does not parse gives a fresh record and hands the raw text back in output. A
        // good read leaves output empty, which is how a caller tells the two apart.
        File.WriteAllText(FileOf("StatsData") + ".txt", "{\"Coins\":");
        copy = WalletRecord.LoadOnly("StatsData", out output);
        Assert.Equal(100, copy!.Coins);
        Assert.Equal("{\"Coins\":", output);
    }

    [Fact]
    public void Clear_and_ClearDebug_delete_what_exists_and_ignore_what_does_not()
    {
        WalletRecord wallet = SampleWallet();
        // Nothing has been saved yet, so both calls meet missing files; the last assertion shows
        // that they log no error.
        wallet.Clear();
        wallet.ClearDebug();

        wallet.Save();
        File.WriteAllText(wallet.FilePath + ".txt", "{}");
        // ClearDebug removes only the plain copy, and Clear then removes the record itself.
        wallet.ClearDebug();
        Assert.False(File.Exists(wallet.FilePath + ".txt"));
        Assert.True(File.Exists(wallet.FilePath));
        wallet.Clear();
        Assert.False(File.Exists(wallet.FilePath));
        Assert.Empty(_Host.LogCapture.OfLevel(LogLevel.Error));
    }

    [Fact]
    public void A_record_in_a_folder_creates_the_folder_and_round_trips()
    {
        WalletRecord record = WalletRecord.Load("Saves", "Slot1");
        // Load has already made the folder at this point, before anything is saved.
        Assert.True(Directory.Exists(Path.Combine(_Host.DataPath, "Saves")));
        Assert.Equal(_Host.DataPath + "/Saves/Slot1.dat", record.FilePath);
        record.Coins = 42;
        record.Save();
        Assert.Equal(42, WalletRecord.Load("Saves", "Slot1").Coins);
    }
}
