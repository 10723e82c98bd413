using Engine;

namespace Quenloft.Tilvara;

/// <summary>The choice of a level's good seed for a deal, drawn with the engine's general random source.</summary>
public static class GoodSeeds
{
    /// <summary>One of the level's good seeds, uniformly; none, with the error logged, when the level lists none.</summary>
    public static int? ForNewGame(LevelInfo level, IRandomSource random)
    {
        var seeds = level.GoodSeedsID;
        if (seeds.Count == 0)
        {
            Log.Error($"[GameBoard] Board {level.BoardID} has no good seed to deal from");
            return null;
        }
        return seeds[random.Range(0, seeds.Count)];
    }

    /// <summary>
    /// One of the level's good seeds other than <paramref name="seedInForce"/>, uniformly over those entries; none,
    /// with the error logged, when the level lists no other seed.
    /// </summary>
    public static int? ForRedeal(LevelInfo level, int seedInForce, IRandomSource random)
    {
        // Drawing among the other entries is the same choice as redrawing until the seed differs, and it always ends.
        var others = level.GoodSeedsID.Where(seed => seed != seedInForce).ToList();
        if (others.Count == 0)
        {
            Log.Error($"[GameBoard] Board {level.BoardID} has no good seed other than {seedInForce} to re-deal from");
            return null;
        }
        return others[random.Range(0, others.Count)];
    }
}
