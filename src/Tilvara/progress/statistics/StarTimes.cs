namespace Quenloft.Tilvara;

/// <summary>The solving times that earn stars: shares, in per cent, of a level's median time.</summary>
public static class StarTimes
{
    /// <summary>The time under which a solve earns the stars of <paramref name="percent"/> per cent of <paramref name="median"/>.</summary>
    public static float Limit(float median, int percent) => median * percent / 100f;
}
