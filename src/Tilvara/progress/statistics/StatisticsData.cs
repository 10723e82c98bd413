using Engine;

namespace Quenloft.Tilvara;

/// <summary>Board-keyed statistics: the competitive file "CompStatsData", the big-tiles file "BigTilesStatsData", and the main statistics of earlier versions.</summary>
public class StatisticsData : PlayerRecord<StatisticsData>
{
    public const string CompetitiveFileName = "CompStatsData";
    public const string BigTilesFileName = "BigTilesStatsData";

    public BoardStatistics? Statistics;
    [SerializeField] private int _GamesWon;

    /// <summary>Games won as the record states it; only a restore sets it.</summary>
    public int GamesWon { get => _GamesWon; set => _GamesWon = value; }

    /// <summary>Makes an empty table when there is none, and then saves.</summary>
    public void Initialize()
    {
        if (Statistics is not null)
            return;
        Statistics = new BoardStatistics();
        Save();
    }

    /// <summary>
    /// Merges a restored record: a board missing here is added, a board held here is replaced whole by the
    /// restored entry when that has the smaller best time. The games-won count is taken as restored. Saves.
    /// </summary>
    public void SetCompStatsData(StatisticsData data)
    {
        BoardStatistics local = Statistics ??= new BoardStatistics();
        if (data.Statistics is not null)
        {
            foreach (KeyValuePair<string, Statics> pair in data.Statistics)
            {
                bool held = local.TryGetValue(pair.Key, out Statics? mine);
                Log.Error($"Found id{pair.Key} with value {pair.Value?.ShortestWinTime} and contains: {held}");
                if (pair.Value is null)
                    continue;
                if (!held || mine is null)
                    local[pair.Key] = pair.Value;
                else if (pair.Value.ShortestWinTime < mine.ShortestWinTime)
                    local[pair.Key] = pair.Value;
            }
        }
        _GamesWon = data._GamesWon;
        Save();
    }

    /// <summary>Takes <paramref name="data"/>'s table and games-won count, and saves.</summary>
    public void SetStatsData(StatisticsData data)
    {
        Statistics = data.Statistics;
        _GamesWon = data._GamesWon;
        Save();
    }
}
