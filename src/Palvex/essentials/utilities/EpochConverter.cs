namespace Palvex.Essentials;

/// <summary>Conversions between Unix time (since 1970-01-01 00:00:00 UTC) and date-times.</summary>
public static class EpochConverter
{
    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The UTC date-time <paramref name="unixTime"/> seconds after the epoch.</summary>
    public static DateTime FromUnixTime(long unixTime) => Epoch.AddSeconds(unixTime);

    /// <summary>The UTC date-time <paramref name="unixTime"/> milliseconds after the epoch.</summary>
    public static DateTime FromUnixTimeMS(long unixTime) => Epoch.AddMilliseconds(unixTime);

    /// <summary>Whole seconds from the epoch to <paramref name="dTime"/>, truncated toward zero.</summary>
    /// <remarks>A local date is converted to UTC first; a date of unspecified kind is taken as UTC.</remarks>
    public static long FromDateTime(DateTime dTime)
    {
        if (dTime.Kind == DateTimeKind.Local)
            dTime = dTime.ToUniversalTime();
        double seconds = (dTime.Ticks - Epoch.Ticks) / (double)TimeSpan.TicksPerSecond;
        return (long)seconds;
    }
}
