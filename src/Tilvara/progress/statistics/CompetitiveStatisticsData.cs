namespace Quenloft.Tilvara;

/// <summary>A board-keyed table of competitive statistics; no file is loaded into it.</summary>
public class CompetitiveStatisticsData : PlayerRecord<CompetitiveStatisticsData>
{
    public BoardStatistics? Statistics;

    public void Initialize()
    {
        if (Statistics is not null)
            return;
        Statistics = new BoardStatistics();
        Save();
    }

    public void SetStatsData(CompetitiveStatisticsData data)
    {
        Statistics = data.Statistics;
        Save();
    }
}
