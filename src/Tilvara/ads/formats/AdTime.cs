using Engine;

namespace Palvex.Ads;

/// <summary>Ad timing: local wall-clock time in 100-nanosecond ticks.</summary>
internal static class AdTime
{
    public const long TicksPerSecond = 10_000_000;

    /// <summary>One hour counted from tick zero: a moment long past, so any request delay counts as elapsed.</summary>
    public const long LongAgo = 36_000_000_000;

    public static long Now => Clock.Now.Ticks;

    /// <summary>Ticks from <paramref name="since"/> to now, without overflowing when <paramref name="since"/> is far in the past.</summary>
    public static long Since(long since) => since <= Now - long.MaxValue ? long.MaxValue : Now - since;
}
