using System.Globalization;

namespace Quenloft.Tilvara;

/// <summary>
/// The integrity digest of a score report, which the backend recomputes: a 32-bit float sum of the time times two
/// factors, the seed shifted left, the board id and an offset, truncated to an integer, as decimal text, then MD5.
/// The constants are settings shared with the backend; they are never logged.
/// </summary>
public readonly record struct ScoreDigest(float TimeFactor, float TimeFactor2, int SeedShift, float Offset)
{
    public static ScoreDigest FromSettings(GameSettings settings) =>
        new(settings.ScoreTimeFactor, settings.ScoreTimeFactor2, settings.ScoreSeedShift, settings.ScoreOffset);

    /// <summary>The integer the digest is taken of.</summary>
    public int Sum(float timeSeconds, int seed, int boardID)
    {
        float sum = timeSeconds * TimeFactor * TimeFactor2;
        sum += (float)(seed << SeedShift);
        sum += boardID;
        sum += Offset;
        // Truncation toward zero; a sum outside the integer range keeps its nearest end instead of an undefined value.
        return float.IsNaN(sum) ? 0 : (int)Math.Clamp(sum, int.MinValue, (float)int.MaxValue);
    }

    /// <summary>The 32 lower-case hexadecimal digits sent as the report's "registerid".</summary>
    public string Of(float timeSeconds, int seed, int boardID) =>
        ReportScoreService.CreateMD5(Sum(timeSeconds, seed, boardID).ToString(CultureInfo.InvariantCulture));
}
