using Engine;

namespace Quenloft.Tilvara;

/// <summary>Counts what a plain copy of the old statistics holds: the board ids of its "keys" list and the entries of its "values" list.</summary>
internal static class OldStatisticsCount
{
    /// <summary>Logs both counts of <paramref name="text"/>; nothing when it has no "keys" list.</summary>
    public static void Log(string text)
    {
        text = text.Trim().TrimEnd('"');
        if (OldStatisticsText.Keys(text) is not { } keys)
            return;
        int keyCount = keys.Count(item => item.Trim().Length > 0);
        Engine.Log.Info("[StatisticsTracker] Boards in the old statistics: " + keyCount);
        if (OldStatisticsText.ValueObjects(JsonRepair.Repair(text)) is { } values)
            Engine.Log.Info("[StatisticsTracker] Entries in the old statistics: " + values.Count);
    }
}
