using System.Globalization;

namespace Quenloft.Tilvara.UI;

/// <summary>The one way the game writes a playing time: minutes and seconds ("02:07"), with the hours before them from the first hour on ("1:02:07").</summary>
internal static class TimeText
{
    public static string Of(float seconds)
    {
        var t = TimeSpan.FromSeconds(Math.Max(0f, seconds));
        return t.TotalHours >= 1
            ? string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}:{2:00}", (int)t.TotalHours, t.Minutes, t.Seconds)
            : string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", t.Minutes, t.Seconds);
    }
}
