using Engine;

namespace Palvex.Essentials;

/// <summary>
/// The file steps of the current world's saved records that can be stood in for: reading a record's bytes (to see a
/// refused read) and the moment between writing a save and moving it into place (to see a crash there).
/// </summary>
internal sealed class SaveFileSteps
{
    /// <summary>The steps of the current world.</summary>
    public static SaveFileSteps Current => World.Current.State<SaveFileSteps>();

    /// <summary>Reads a record file's bytes in place of <see cref="File.ReadAllBytes(string)"/>; null reads the file.</summary>
    public Func<string, byte[]>? ReadBytes { get; set; }

    /// <summary>Called with the written temporary file before it replaces the record's file; a save made now takes it along.</summary>
    public Action<string>? BeforeReplace { get; set; }
}
