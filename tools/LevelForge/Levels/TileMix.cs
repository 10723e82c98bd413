using Quenloft.Tilvara;

namespace LevelForge.Levels;

/// <summary>
/// The tile counts of a level: kinds four at a time (one kind two at a time when the count calls for it), mixed over
/// the three suits, the winds and the dragons; the four flowers join from 64 tiles on and the four seasons from 100,
/// so a level of 144 tiles holds the whole set.
/// </summary>
public static class TileMix
{
    /// <summary>Kinds per group, in group order: three suits of nine, four winds, three dragons, four flowers, four seasons.</summary>
    public static readonly int[] KindsPerGroup = { 9, 9, 9, 4, 3, 4, 4 };

    public const int FlowersFrom = 64;
    public const int SeasonsFrom = 100;

    /// <summary>The piece sets of a level of <paramref name="tiles"/> tiles; <paramref name="variety"/> turns which suit leads.</summary>
    public static List<PiecesSet> For(int tiles, int variety)
    {
        if (tiles <= 0 || tiles % 2 != 0 || tiles > 144)
            throw new ArgumentOutOfRangeException(nameof(tiles), tiles, "an even count from 2 to 144");

        var counts = KindsPerGroup.Select(n => new int[n]).ToArray();
        var rest = tiles;
        if (tiles >= FlowersFrom)
        {
            Array.Fill(counts[(int)TileGroups.Flower], 1);
            rest -= 4;
        }
        if (tiles >= SeasonsFrom)
        {
            Array.Fill(counts[(int)TileGroups.Season], 1);
            rest -= 4;
        }

        var next = new int[5];
        var group = ((variety % 5) + 5) % 5;
        while (rest > 0)
        {
            while (next[group] >= KindsPerGroup[group])
                group = (group + 1) % 5;
            var take = rest >= 4 ? 4 : rest;
            counts[group][next[group]++] = take;
            rest -= take;
            group = (group + 1) % 5;
        }

        var used = counts.Length;
        while (used > 0 && counts[used - 1].All(c => c == 0))
            used--;
        return counts.Take(used).Select(c => new PiecesSet { Set = c.ToList() }).ToList();
    }
}
