using System.Globalization;
using System.Text;
using System.Text.Json;
using Engine;

namespace Palvex.Essentials;

/// <summary>Base of every saved record: one file <c>&lt;persistent data path&gt;/&lt;name&gt;.dat</c> in the game's save-file format.</summary>
/// <remarks>
/// <para>A record class derives from it with itself as <typeparamref name="T"/> and keeps its saved values in
/// public fields or private fields marked for saving. Its owner loads it once with <see cref="Load(string)"/>,
/// which never fails, and calls <see cref="Save"/> after every change.</para>
/// <para>Saving turns the record into its file's bytes at once and hands them to the <see cref="SaveWriter"/>, which
/// puts them in place through <see cref="SaveFile.Write"/>: a temporary file in the same folder that then replaces
/// the old file, so a crash leaves the previous save whole. A file that cannot be read (damaged, empty, or refused
/// by the system) is moved aside as <c>&lt;name&gt;.dat.damaged</c> (then <c>.damaged.2</c>, <c>.damaged.3</c>, …)
/// before a fresh record is used, so the next save never destroys what might still be recovered; when it cannot
/// be moved aside, the record refuses to be saved over it.</para>
/// </remarks>
public abstract class PersistentDataHelper<T> where T : PersistentDataHelper<T>, new()
{
    /// <summary>The extension of save files.</summary>
    public static string _Extension = "dat";

    /// <summary>What a damaged file is renamed to, after its own name.</summary>
    public const string DamagedSuffix = ".damaged";


    /// <summary>Why this record must not be saved over its file (it could not be read nor kept aside); null when it may.</summary>
    private string? _SaveRefusal;

    internal const string DamagedMailSubject = "{0} - Platform:{1} - Version: {2} Error with datafile";

    /// <summary>Full path of the record's file; set by every load and by <see cref="SetFilePath(string, string)"/>. Not saved.</summary>
    public string? FilePath { get; set; }

    // ---- loading ----

    /// <summary>The record saved under <paramref name="fileName"/>, or a fresh one when the file is missing or cannot be read.</summary>
    public static T Load(string fileName)
    {
        string path = PathOf("", fileName);
        SaveWriter.Current.WaitFor(path);
        T record = File.Exists(path) ? ReadRecord(path, fileName) : new T();
        record.FilePath = path;
        return record;
    }

    /// <summary>The record saved under <paramref name="folderName"/>/<paramref name="fileName"/>; the folder is created.</summary>
    /// <exception cref="JsonException">The file's text is not the JSON of a record.</exception>
    public static T Load(string folderName, string fileName)
    {
        string path = PathOf(folderName, fileName);
        SaveWriter.Current.WaitFor(path);
        T record = (File.Exists(path) ? Json.FromJson<T>(ReadFile(path)) : null) ?? new T();
        record.SetFilePath(folderName, fileName);
        return record;
    }

    /// <summary>Reads the plain JSON copy <c>&lt;name&gt;.dat.txt</c>; null when there is none.</summary>
    /// <param name="output">The text that failed to parse, else empty.</param>
    public static T? LoadOnly(string fileName, out string output)
    {
        output = "";
        string path = PathOf("", fileName) + ".txt";
        if (!File.Exists(path))
            return null;
        string text = File.ReadAllText(path);
        T? record;
        try
        {
            record = Json.FromJson<T>(text);
        }
        catch (JsonException)
        {
            output = text;
            record = new T();
        }
        if (record is not null)
            record.FilePath = path;
        return record;
    }

    /// <summary>The JSON text held by the save file at <paramref name="filePath"/>, or the empty text when it cannot be read.</summary>
    public static string ReadFile(string filePath)
    {
        SaveWriter.Current.WaitFor(filePath);
        return ReadFileNow(filePath);
    }

    private static string ReadFileNow(string filePath) => TryReadFile(filePath, out string json) == ReadOutcome.Read ? json : "";

    // ---- saving ----

    /// <summary>Writes the record to <see cref="FilePath"/>, replacing the old file whole. <paramref name="debugMode"/> has no effect.</summary>
    /// <returns>Whether the file was written; a failure is logged, never thrown.</returns>
    public virtual bool Save(bool debugMode = false) => SaveText(null);

    /// <summary>Writes <paramref name="json"/> instead of the record's own text to <see cref="FilePath"/>. <paramref name="debugMode"/> has no effect.</summary>
    /// <returns>Whether the file was written; a failure is logged, never thrown.</returns>
    public virtual bool SaveDebug(string json, bool debugMode = false) => SaveText(json);

    /// <summary>Deletes the record's file if it exists.</summary>
    public void Clear()
    {
        if (FilePath is null)
            return;
        SaveWriter.Current.WaitFor(FilePath);
        try
        {
            if (File.Exists(FilePath))
                File.Delete(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Unable to delete persistent data file with path: " + FilePath + "\r\nReason: " + e.Message);
        }
    }

    /// <summary>Deletes the plain copy <c>&lt;file&gt;.txt</c> if it exists.</summary>
    public void ClearDebug()
    {
        if (FilePath is not null && File.Exists(FilePath + ".txt"))
            File.Delete(FilePath + ".txt");
    }

    /// <summary>Points the record at <c>&lt;persistent data path&gt;/&lt;folderName&gt;/&lt;fileName&gt;.dat</c> and creates the folder.</summary>
    public void SetFilePath(string folderName, string fileName)
    {
        string root = Application.PersistentDataPath;
        FilePath = root + "/" + folderName + "/" + fileName + "." + _Extension;
        string folder = root + "/" + folderName + "/";
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (UnauthorizedAccessException e)
        {
            Log.Error("Access to the path is denied: " + e.Message);
            RequestPermissions();
        }
        catch (Exception e)
        {
            Log.Error("Unable to create directory with path: " + folder + "\r\nReason: " + e.Message);
        }
    }

    /// <summary>Points the record at <paramref name="filePath"/>.</summary>
    public void SetFilePath(string filePath) => FilePath = filePath;

    /// <summary>Adds the offset sequence of the file format to every byte, in place; null gives null.</summary>
    public static byte[]? Encode(byte[]? bytes) => SaveFileFormat.Encode(bytes);

    /// <summary>Subtracts the offset sequence of the file format from every byte, in place; null gives null.</summary>
    public static byte[]? Decode(byte[]? bytes) => SaveFileFormat.Decode(bytes);

    /// <summary>Asks the platform for storage permissions; desktop systems need none.</summary>
    public static void RequestPermissions()
    {
    }

    // ---- inside ----

    private enum ReadOutcome
    {
        Read,
        AccessDenied,
        Unreadable,
    }

    private static string PathOf(string folderName, string fileName)
    {
        string root = Application.PersistentDataPath;
        return string.IsNullOrEmpty(folderName)
            ? root + "/" + fileName + "." + _Extension
            : root + "/" + folderName + "/" + fileName + "." + _Extension;
    }

    private static ReadOutcome TryReadFile(string filePath, out string json)
    {
        json = "";
        try
        {
            byte[] bytes = SaveFileSteps.Current.ReadBytes?.Invoke(filePath) ?? File.ReadAllBytes(filePath);
            json = SaveFileFormat.FromFileBytes(bytes);
            return ReadOutcome.Read;
        }
        catch (UnauthorizedAccessException e)
        {
            Log.Error("Access to the path is denied: " + e.Message);
            RequestPermissions();
            return ReadOutcome.AccessDenied;
        }
        catch (Exception e) when (e is IOException or FormatException or DecoderFallbackException)
        {
            return ReadOutcome.Unreadable;
        }
    }

    private static T ReadRecord(string path, string fileName)
    {
        ReadOutcome outcome = TryReadFile(path, out string json);
        if (outcome == ReadOutcome.AccessDenied)
            return FreshInsteadOf(path, "the system refused to let it be read");
        if (outcome == ReadOutcome.Unreadable)
            return FreshInsteadOf(path, "its content is not a save file");
        if (json.Length == 0)
            return FreshInsteadOf(path, "it is empty");

        T? record;
        using (RecordReadScope scope = RecordReadScope.Begin())
        {
            try
            {
                record = Json.FromJson<T>(json);
            }
            catch (Exception e)
            {
                // Not only JSON errors: a record's own after-read step may fail too, and loading never fails.
                T fresh = FreshInsteadOf(path, "its text is not a record: " + e.Message);
                ReportDamagedFile(fileName, json);
                return fresh;
            }
            if (record is null)
                return FreshInsteadOf(path, "it holds no record");
            if (scope.Problems.Count > 0)
                SetAside(path, move: false, "part of it could not be read: " + string.Join("; ", scope.Problems));
        }
        return record;
    }

    // A fresh record in place of a file that could not be used; the file is moved out of its way, or, when it
    // cannot be, the fresh record will not be saved over it.
    private static T FreshInsteadOf(string path, string reason)
    {
        var fresh = new T();
        if (!SetAside(path, move: true, reason))
            fresh._SaveRefusal = reason;
        return fresh;
    }

    /// <summary>The first free name for a copy of <paramref name="path"/> kept aside: ".damaged", then ".damaged.2", ".damaged.3", ….</summary>
    internal static string AsidePathOf(string path)
    {
        string aside = path + DamagedSuffix;
        for (int n = 2; File.Exists(aside); n++)
            aside = path + DamagedSuffix + "." + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return aside;
    }

    // Moving leaves the name free for the fresh record's next save; copying keeps the file in use (the record
    // loaded, only partly). An earlier copy is never replaced.
    private static bool SetAside(string path, bool move, string reason)
    {
        try
        {
            string aside = AsidePathOf(path);
            if (move)
                File.Move(path, aside, overwrite: false);
            else
                File.Copy(path, aside, overwrite: false);
            Log.Warning($"[PersistentData] {path}: {reason}. A copy is kept as {aside}.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[PersistentData] {path}: {reason}. It could not be kept aside ({e.Message}), so it will not be saved over.");
            return false;
        }
    }

    private static void ReportDamagedFile(string fileName, string json)
    {
        PalvexSettings settings = PalvexSettings.Current;
        if (string.IsNullOrEmpty(settings.SupportAddress))
            return;
        string subject = string.Format(CultureInfo.InvariantCulture, DamagedMailSubject, settings.ProductName, Application.BundlePlatform, settings.ApplicationVersion);
        string? body = SaveFile.HoldsSecrets(fileName) ? null : json;
        settings.Open(MailLink.Build(settings.SupportAddress, subject, body));
    }

    private bool SaveText(string? json)
    {
        if (FilePath is null)
        {
            Log.Error($"[PersistentData] {typeof(T).Name} has no file to save to: load it first.");
            return false;
        }
        if (_SaveRefusal is not null)
            return false;
        byte[] bytes;
        try
        {
            bytes = json is null ? SaveFileFormat.ToFileBytes(Json.ToJsonUtf8(this)) : SaveFileFormat.ToFileBytes(json);
        }
        catch (Exception e)
        {
            Log.Error("Unable to save persistent data file with path: " + FilePath + "\r\nReason: " + e.Message);
            return false;
        }
        return SaveWriter.Current.Write(FilePath, bytes);
    }
}
