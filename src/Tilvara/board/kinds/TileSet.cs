namespace Quenloft.Tilvara;

/// <summary>The traditional tile set: how many kinds each group holds, as every tile theme draws them.</summary>
public static class TileSet
{
    private static readonly int[] _KindsPerGroup = [9, 9, 9, 4, 3, 4, 4];

    /// <summary>The number of kinds of <paramref name="group"/>; 0 for a value that names no group.</summary>
    public static int KindCount(TileGroups group) =>
        (int)group >= 0 && (int)group < _KindsPerGroup.Length ? _KindsPerGroup[(int)group] : 0;

    /// <summary>Whether the set holds kind number <paramref name="id"/> of <paramref name="group"/>.</summary>
    public static bool HasKind(TileGroups group, int id) => id >= 0 && id < KindCount(group);
}
