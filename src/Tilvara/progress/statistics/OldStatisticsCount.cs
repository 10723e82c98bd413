using System.Text.RegularExpressions;
using Engine;

namespace Quenloft.Tilvara;

/// <summary>Counts what a plain copy of the old statistics holds: the board ids of its "keys" list and the entries of its "values" list.</summary>
internal static partial class OldStatisticsCount
{
    [GeneratedRegex("\"keys\"\\s*:\\s*\\[(.*?)\\]", RegexOptions.Singleline)]
    private static partial Regex KeysList();

    /// <summary>Logs both counts of <paramref name="text"/>; nothing when it has no "keys" list.</summary>
    public static void Log(string text)
    {
        text = text.Trim().TrimEnd('"');
        Match keys = KeysList().Match(text);
        if (!keys.Success)
            return;
        int keyCount = keys.Groups[1].Value.Split(',').Count(item => item.Trim().Length > 0);
        Engine.Log.Info("[StatisticsTracker] Boards in the old statistics: " + keyCount);
        int? valueCount = ValueObjects(JsonRepair.Repair(text));
        if (valueCount is not null)
            Engine.Log.Info("[StatisticsTracker] Entries in the old statistics: " + valueCount);
    }

    /// <summary>The number of top-level objects of the "values" array, or none when there is no such array of objects.</summary>
    internal static int? ValueObjects(string json)
    {
        Match start = Regex.Match(json, "\"values\"\\s*:\\s*\\[");
        if (!start.Success)
            return null;
        int count = 0;
        int depth = 0;
        bool inString = false;
        for (int i = start.Index + start.Length; i < json.Length; i++)
        {
            char c = json[i];
            if (inString)
            {
                if (c == '\\')
                    i++;
                else if (c == '"')
                    inString = false;
                continue;
            }
            switch (c)
            {
                case '"':
                    inString = true;
                    break;
                case '{':
                    if (depth++ == 0)
                        count++;
                    break;
                case '}':
                    if (--depth < 0)
                        return null;
                    break;
                case ']' when depth == 0:
                    return count;
                default:
                    if (depth == 0 && c != ',' && !char.IsWhiteSpace(c))
                        return null;
                    break;
            }
        }
        return null;
    }
}
