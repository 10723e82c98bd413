using System.Globalization;

namespace Quenloft.Tilvara;

/// <summary>The number a date seeds its level draws with: its day, month and four-digit year written one after another, without leading zeros.</summary>
/// <remarks>Different dates can give the same number (1 December 2025 and 11 February 2025 both give 1122025), and then the same level.</remarks>
public static class DateSeed
{
    public static int Of(DateTime date) =>
        int.Parse(string.Concat(date.Day.ToString(CultureInfo.InvariantCulture), date.Month.ToString(CultureInfo.InvariantCulture),
            date.Year.ToString(CultureInfo.InvariantCulture)), CultureInfo.InvariantCulture);
}
