namespace LevelForge.Levels;

/// <summary>
/// The difficulty curves: how many tiles and floors each level aims at. Through the campaign both rise category by
/// category and, within a category, level by level; the big-tiles levels rise the same way on a smaller scale; the
/// calendar levels take turns over the whole range so that every week mixes easy and hard days.
/// </summary>
public static class Difficulty
{
    public static LevelTarget Campaign(int category, int categories, int index, int levels)
    {
        var c = categories > 1 ? category / (double)(categories - 1) : 0;
        var i = levels > 1 ? index / (double)(levels - 1) : 0;
        var low = Lerp(36, 100, c);
        var high = Lerp(72, 144, c);
        var floorsLow = Lerp(1, 4, c);
        var floorsHigh = Lerp(2, 5, c);
        return new LevelTarget(Even(Lerp(low, high, i)), (int)Math.Round(Lerp(floorsLow, floorsHigh, i), MidpointRounding.AwayFromZero));
    }

    public static LevelTarget BigTiles(int category, int categories, int index, int levels)
    {
        var c = categories > 1 ? category / (double)(categories - 1) : 0;
        var i = levels > 1 ? index / (double)(levels - 1) : 0;
        var low = Lerp(24, 48, c);
        var high = Lerp(40, 72, c);
        return new LevelTarget(Even(Lerp(low, high, i)), (int)Math.Round(Lerp(Lerp(1, 2, c), Lerp(2, 3, c), i), MidpointRounding.AwayFromZero));
    }

    public static LevelTarget Monthly(int index)
    {
        // Seven steps of a week from easy to hard, each week starting a little higher.
        var day = index % 7 / 6.0;
        var week = index / 7 % 4 / 3.0;
        var t = Math.Clamp(0.75 * day + 0.25 * week, 0, 1);
        return new LevelTarget(Even(Lerp(56, 144, t)), (int)Math.Round(Lerp(2, 5, t), MidpointRounding.AwayFromZero));
    }

    private static double Lerp(double a, double b, double t) => a + (b - a) * t;

    private static int Even(double v) => 2 * (int)Math.Round(v / 2, MidpointRounding.AwayFromZero);
}
