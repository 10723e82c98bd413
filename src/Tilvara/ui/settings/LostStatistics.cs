using System.Text.Json;
using Engine;
using Palvex.Essentials;

namespace Quenloft.Tilvara.UI;

/// <summary>
/// The plain-text statistics an earlier version of the game left in the data folder ("StatsData.dat.txt"): found,
/// rebuilt when the file was cut off, and compared with the statistics the game keeps now.
/// </summary>
internal static class LostStatistics
{
    public const string FileName = "StatsData";

    /// <summary>The old record; none without the file. <paramref name="rawText"/> is the whole text when it did not parse, else empty.</summary>
    public static StatisticsData? Find(out string rawText) => PersistentDataHelper<StatisticsData>.LoadOnly(FileName, out rawText);

    /// <summary>Whether the old record holds more boards than the statistics the game keeps now.</summary>
    public static bool HoldsMore(StatisticsData record)
    {
        var current = StatisticsTracker.HasInstance ? StatisticsTracker.Instance.StatsData?.Satistics.Count ?? 0 : 0;
        return current < (record.Statistics?.Count ?? 0);
    }

    /// <summary>
    /// Rebuilds a cut-off text into <paramref name="record"/>: every board id of its "keys" list with the value object
    /// of the same place, or 2 stars and no time where the cut took the value away. False (and the record untouched)
    /// when the text cannot be rebuilt: no comma to cut back to, or no "keys" or "values" list.
    /// </summary>
    public static bool Rebuild(string text, StatisticsData record)
    {
        var cut = text.TrimEnd();
        var lastComma = cut.LastIndexOf(',');
        if (lastComma < 0)
            return false;
        var repaired = JsonRepair.Repair(cut[..(lastComma + 1)]);

        if (OldStatisticsText.Keys(repaired) is not { } tokens || OldStatisticsText.ValueObjects(repaired) is not { Count: > 0 } values)
            return false;

        var table = new BoardStatistics();
        for (var i = 0; i < tokens.Length; i++)
        {
            var id = tokens[i].Replace("\"", "", StringComparison.Ordinal).Trim();
            Statics entry;
            try
            {
                entry = i < values.Count ? Json.FromJson<Statics>(values[i]) ?? new Statics(2) : new Statics(2) { ShortestWinTime = 0 };
            }
            catch (JsonException)
            {
                entry = new Statics(2) { ShortestWinTime = 0 };
            }
            table.Add(id, entry);
        }
        record.Statistics = table;
        record.GamesWon = table.Count;
        return true;
    }

    /// <summary>Writes the rebuilt record over the old file, keeping the damaged text beside it as ".bak" first.</summary>
    public static void WriteBack(StatisticsData record, string damagedText)
    {
        var path = Path.Combine(Application.PersistentDataPath, StatsData.OldTextCopyName);
        try
        {
            File.WriteAllText(path + ".bak", damagedText);
            File.WriteAllText(path, Json.ToJson(record));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("[Settings] The rebuilt old statistics could not be written: " + e.Message);
        }
    }
}
