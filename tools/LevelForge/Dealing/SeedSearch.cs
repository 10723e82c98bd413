using Quenloft.Tilvara;

namespace LevelForge.Dealing;

/// <summary>
/// Finds a level's good seeds: seeds drawn from a stream of its own (the game's generator seeded from the board id)
/// and kept, in the order found, when the game deals them without the fallback slot.
/// </summary>
public static class SeedSearch
{
    /// <summary>How many good seeds a level ships with.</summary>
    public const int SeedsPerLevel = 16;

    /// <summary>How many seeds are tried before a layout counts as unfit to deal.</summary>
    public const int MaxTries = 3000;

    /// <summary>The level's good seeds, or none when fewer than <see cref="SeedsPerLevel"/> turn up within <see cref="MaxTries"/>.</summary>
    public static List<int>? GoodSeeds(LevelInfo level)
    {
        var dealing = new GameDealing(level);
        var stream = new SeededRandom(unchecked(level.BoardID * 7919 + 104729));
        var tried = new HashSet<int>();
        var good = new List<int>(SeedsPerLevel);
        for (var attempt = 0; attempt < MaxTries && good.Count < SeedsPerLevel; attempt++)
        {
            var seed = stream.Next(int.MaxValue);
            if (tried.Add(seed) && dealing.DealsWithoutFallback(seed))
                good.Add(seed);
        }
        return good.Count == SeedsPerLevel ? good : null;
    }
}
