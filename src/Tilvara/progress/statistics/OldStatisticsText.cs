using System.Text.RegularExpressions;

namespace Quenloft.Tilvara;

/// <summary>Reads the two lists of a plain copy of the old statistics as text, so that a copy that no longer parses can still be counted and rebuilt.</summary>
internal static partial class OldStatisticsText
{
    [GeneratedRegex("\"keys\"\\s*:\\s*\\[([^\\]]*)\\]")]
    private static partial Regex KeysList();

    [GeneratedRegex("\"values\"\\s*:\\s*\\[")]
    private static partial Regex ValuesStart();

    /// <summary>The items of the "keys" list as written, quotes and spaces kept; none when there is no such list.</summary>
    public static string[]? Keys(string json)
    {
        Match keys = KeysList().Match(json);
        return keys.Success ? keys.Groups[1].Value.Split(',', StringSplitOptions.RemoveEmptyEntries) : null;
    }

    /// <summary>The top-level objects of the "values" array, in order; none when there is no such array of objects.</summary>
    public static List<string>? ValueObjects(string json)
    {
        Match start = ValuesStart().Match(json);
        if (!start.Success)
            return null;
        var objects = new List<string>();
        int i = start.Index + start.Length;
        while (true)
        {
            while (i < json.Length && (char.IsWhiteSpace(json[i]) || (json[i] == ',' && objects.Count > 0)))
                i++;
            if (i >= json.Length)
                return null;
            if (json[i] == ']')
                return objects;
            if (json[i] != '{' || Balanced(json, i) is not { } end)
                return null;
            objects.Add(json[i..(end + 1)]);
            i = end + 1;
        }
    }

    // The index of the brace that closes the object opening at <start>, strings skipped.
    private static int? Balanced(string json, int start)
    {
        int depth = 0;
        bool inString = false;
        for (int i = start; i < json.Length; i++)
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
