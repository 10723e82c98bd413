using System.Text.Json;
using System.Text.RegularExpressions;
using Engine;
using Palvex.Essentials;

namespace Quenloft.Tilvara.UI;

/// <summary>
/// The plain-text statistics an earlier version of the game left in the data folder ("StatsData.dat.txt"): found,
/// rebuilt when the file was cut off, and compared with the statistics the game keeps now.
/// </summary>
internal static partial class LostStatistics
{
    public const string FileName = "StatsData";

    [GeneratedRegex("\"keys\"\\s*:\\s*\\[([^\\]]*)\\]")]
    private static partial Regex KeysArray();

    [GeneratedRegex("\"values\"\\s*:\\s*\\[")]
    private static partial Regex ValuesStart();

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

        var keys = KeysArray().Match(repaired);
        if (!keys.Success)
            return false;
        var tokens = keys.Groups[1].Value.Split(',', StringSplitOptions.RemoveEmptyEntries);
        if (ValueObjects(repaired) is not { } values)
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

    /// <summary>The top-level objects of the "values" array, in order; none when there is no such array of objects.</summary>
    private static List<string>? ValueObjects(string json)
    {
        var start = ValuesStart().Match(json);
        if (!start.Success)
            return null;
        var objects = new List<string>();
        var i = start.Index + start.Length;
        while (true)
        {
            while (i < json.Length && (char.IsWhiteSpace(json[i]) || (json[i] == ',' && objects.Count > 0)))
                i++;
            if (i >= json.Length)
                return null;
            if (json[i] == ']')
                return objects.Count > 0 ? objects : null;
            if (json[i] != '{' || Balanced(json, i) is not { } end)
                return null;
            objects.Add(json[i..(end + 1)]);
            i = end + 1;
        }
    }

    // The index of the brace that closes the object opening at <start>, strings skipped.
    private static int? Balanced(string json, int start)
    {
        var depth = 0;
        var inString = false;
        for (var i = start; i < json.Length; i++)
        {
            var c = json[i];
            if (inString)
            {
                if (c == '\\')
                    i++;
                else if (c == '"')
                    inString = false;
                continue;
            }
            if (c == '"')
                inString = true;
            else if (c == '{')
                depth++;
            else if (c == '}' && --depth == 0)
                return i;
        }
        return null;
    }
}
