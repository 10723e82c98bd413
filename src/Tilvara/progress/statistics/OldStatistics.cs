using System.Collections;
using System.Text.Json;
using Engine;

namespace Quenloft.Tilvara;

/// <summary>The conversions of the board-keyed statistics of earlier versions into the entry list.</summary>
public partial class StatsData
{
    /// <summary>The save file of the main statistics of earlier versions.</summary>
    public const string OldFileName = "StatsData";

    /// <summary>The plain JSON copy of the old statistics in the data folder.</summary>
    public const string OldTextCopyName = "StatsData.dat.txt";

    internal static string OldTextCopyPath => Path.Combine(Application.PersistentDataPath, OldTextCopyName);

    /// <summary>The list entry of an old board: its stars, its fastest recorded game and its games without hint or shuffle.</summary>
    internal static Statistics Convert(string boardID, Statics old)
    {
        List<StatsRecord> records = old.Records ?? new List<StatsRecord>();
        int best = records.Count == 0 ? Statics.NoTime : WholeSeconds(records.Min(r => r.Time));
        int withoutHelp = records.Count(r => r.Hints == 0 && r.Shuffles == 0);
        return new Statistics(boardID, old.Stars, best, withoutHelp);
    }

    private static int RecordCount(BoardStatistics table) => table.Sum(pair => pair.Value?.Records?.Count ?? 0);

    private void MergeOrAppend(Statistics converted)
    {
        Statistics? entry = GetStatistic(converted._0);
        if (entry is null)
            _S.Add(converted);
        else
            entry.MergeFrom(converted);
    }

    // Once per installation: the old file's boards become entries and its games the total; the old file goes.
    // A failure part-way keeps what was converted, and the conversion is still marked done.
    private void MigrateOldStatistics()
    {
        try
        {
            Log.Info("2");
            StatisticsData old = StatisticsData.Load(OldFileName);
            Log.Info("3 " + (old is null));
            Log.Info("4");
            if (old?.Statistics is not null)
            {
                Log.Info("5");
                foreach (KeyValuePair<string, Statics> pair in old.Statistics)
                    if (pair.Value is not null)
                        _S.Add(Convert(pair.Key, pair.Value));
                Log.Info("6");
                _W = Math.Max(RecordCount(old.Statistics), old.GamesWon);
            }
            old?.Clear();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        _HF = true;
    }

    /// <summary>Routine: merges an old board table into the entries; a frame later the total becomes at least its number of games. Saves nothing.</summary>
    public IEnumerator FixFromOldStats(BoardStatistics oldStats)
    {
        foreach (KeyValuePair<string, Statics> pair in oldStats)
            if (pair.Value is not null)
                MergeOrAppend(Convert(pair.Key, pair.Value));
        yield return null;
        _W = Math.Max(_W, RecordCount(oldStats));
    }

    /// <summary>Merges the old-format statistics of a restored cloud save into the entries, takes the larger total, and saves.</summary>
    public void SetStatsDataFromOldSave(StatisticsData data)
    {
        if (data.Statistics is not null)
        {
            // Merged rather than appended: a second entry of a board would never be read, yet stay in every save.
            foreach (KeyValuePair<string, Statics> pair in data.Statistics)
                if (pair.Value is not null)
                    MergeOrAppend(Convert(pair.Key, pair.Value));
            _W = Math.Max(_W, data.GamesWon);
        }
        Save();
    }

    /// <summary>Routine, one old board per frame: mends the plain copy of the old statistics, merges its boards in, removes the copy and saves.</summary>
    public IEnumerator RepairJson()
    {
        string path = OldTextCopyPath;
        if (!File.Exists(path))
            yield break;
        StatisticsData? parsed;
        try
        {
            parsed = Json.FromJson<StatisticsData>(JsonRepair.Repair(File.ReadAllText(path)));
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            Log.Error("[StatsData] The copy of the old statistics cannot be read: " + e.Message);
            yield break;
        }
        List<string> keys = parsed?.Statistics?.Keys ?? new List<string>();
        List<Statics> values = parsed?.Statistics?.Values ?? new List<Statics>();
        for (int i = 0; ; i++)
        {
            if (i >= keys.Count)
            {
                _W = Math.Max(_W, keys.Count);
                if (File.Exists(path))
                    File.Delete(path);
                Save();
                yield break;
            }
            if (i >= values.Count)
                MergeOrAppend(new Statistics(keys[i], 1, Statics.NoTime, 1));
            else if (values[i] is not null && keys[i] is not null)
                MergeOrAppend(Convert(keys[i], values[i]));
            yield return null;
        }
    }
}
