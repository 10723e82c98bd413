namespace Quenloft.Tilvara;

/// <summary>The pairs taken off the board, oldest first, as the undo sees them.</summary>
public static class RemovedPairs
{
    /// <summary>The pair an undo would put back, as a new list; empty when nothing is left to undo.</summary>
    public static List<T> Last<T>(IReadOnlyList<T[]> removed) => removed.Count > 0 ? removed[^1].ToList() : new List<T>();
}
