namespace Quenloft.Tilvara.PlayGameServices;

public sealed partial class IPlayServicesSaveData
{
    /// <summary>The cloud record of the whole progress, each player record with its own fields.</summary>
    [Serializable]
    public sealed class SaveData
    {
        public ClassicBoardData? ClassicBoard;
        public ClassicBoardData? BigTilesBoard;
        public ConfigData? ConfigData;
        public GameData? GameData;
        public DailyGoalData? DailyGoalData;
        public UserData? UserData;
        public StatsData? Statistics;

        /// <summary>Never filled; older cloud saves carry it.</summary>
        public StatisticsData? OldStatistics;

        public StatisticsData? CompStatistics;
        public StatisticsData? BigTilesStatistics;
        public DailyChallengeData? Challenge;

        /// <summary>UTC ticks of the upload.</summary>
        public long LastSavedDate;
    }
}
