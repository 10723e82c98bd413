namespace Palvex.Essentials;

/// <summary>Collects the problems that parts of a record (such as a bad table) met while the record was read.</summary>
/// <remarks>
/// Such parts log and recover on their own so that the rest of the record loads; the scope lets the loader
/// learn of it and keep a copy of the file aside.
/// </remarks>
internal sealed class RecordReadScope : IDisposable
{
    [ThreadStatic]
    private static RecordReadScope? _Current;

    private readonly RecordReadScope? _Outer;

    private RecordReadScope()
    {
        _Outer = _Current;
        _Current = this;
    }

    /// <summary>What went wrong, in the order reported.</summary>
    public List<string> Problems { get; } = new();

    /// <summary>Starts collecting on the calling thread until disposed.</summary>
    public static RecordReadScope Begin() => new();

    /// <summary>Notes a problem with the record being read, if a loader is listening.</summary>
    public static void Report(string problem) => _Current?.Problems.Add(problem);

    public void Dispose() => _Current = _Outer;
}
