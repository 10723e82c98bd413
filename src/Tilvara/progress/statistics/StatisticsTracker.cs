using System.Collections;
using Engine;
using Palvex.Ads;
using Palvex.Essentials;
using Quenloft.Tilvara.PlayGameServices;

namespace Quenloft.Tilvara;

/// <summary>Keeps the player's statistics: total and daily wins, and per board the best stars, best time and wins without help, for every mode.</summary>
/// <remarks>
/// The records are loaded as soon as the tracker exists, so anyone who finds it finds them loaded. The main
/// record is saved again whenever the application is paused, loses the focus or quits.
/// </remarks>
public sealed class StatisticsTracker : SceneSingleton<StatisticsTracker>
{
    internal const string DiagnosticRoutine = "lele";

    private StatsData? _StatsData;
    private StatisticsData? _CompetitiveStatsData;
    private StatisticsData? _BigTilesStatsData;

    /// <summary>The main statistics; none until loaded.</summary>
    public StatsData? StatsData => _StatsData;

    public StatisticsData? CompetitiveStatsData => _CompetitiveStatsData;
    public StatisticsData? BigTilesStatsData => _BigTilesStatsData;

    protected override void Initialize() => LoadRecords();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            _StatsData?.Save();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused)
            _StatsData?.Save();
    }

    protected override void OnApplicationQuit() => _StatsData?.Save();

    /// <summary>Records a solved game, once for a <paramref name="game"/> stamp other than 0; for a competitive game also its best time.</summary>
    public void OnGameFinished(BoardState boardState, bool won, long game = 0)
    {
        if (_StatsData is null)
            return;
        if (boardState.BoardType == BoardGameType.Competitive)
        {
            StatisticsData competitive = _CompetitiveStatsData!;
            competitive.Initialize();
            string id = StatsData.BoardKey(boardState.BoardID);
            // The first win of a board makes its entry, so that its time is kept too.
            if (!competitive.Statistics!.TryGetValue(id, out Statics? entry) || entry is null)
                competitive.Statistics[id] = entry = new Statics();
            if (boardState.Time < entry.ShortestWinTime)
                entry.ShortestWinTime = StatsData.WholeSeconds(boardState.Time);
        }
        _StatsData.AddGameWon(boardState, game);
    }

    /// <summary>The board's stars, 0 when it has none.</summary>
    public int GetBoardStars(int boardID) => _StatsData?.GetStars(StatsData.BoardKey(boardID)) ?? 0;

    /// <summary>The stars of every level of every campaign category; saves the main record.</summary>
    public int GetBoardStars()
    {
        if (_StatsData is null)
            return 0;
        int total = CampaignStars();
        _StatsData.Save();
        return total;
    }

    public int GetCompetitiveBoardStars(int boardID) => _StatsData is null ? 0 : StarsIn(_CompetitiveStatsData, boardID);

    public int GetBigTilesBoardStars(int boardID) => _StatsData is null ? 0 : StarsIn(_BigTilesStatsData, boardID);

    public int GetBigTilesStars() =>
        _StatsData is null || _BigTilesStatsData?.Statistics is null ? 0 : _BigTilesStatsData.Statistics.Sum(pair => pair.Value?.Stars ?? 0);

    /// <summary>The board's best time in seconds; 2^31 when none.</summary>
    public float GetLevelBestTime(int boardID) => _StatsData?.GetBestTime(StatsData.BoardKey(boardID)) ?? Statics.NoTime;

    /// <summary>Raises a campaign board's stars, then reports the star achievements and the leaderboard score.</summary>
    public void SetStars(string boardID, int stars)
    {
        _StatsData!.SetStars(boardID, stars);
        int total = CampaignStars();
        float p = total * 100f;
        Achievements.ReportProgress(AchievementsName.acv_risingstar, p / 50f);
        Achievements.ReportProgress(AchievementsName.acv_star, p / 100f);
        Achievements.ReportProgress(AchievementsName.acv_idol, p / 500f);
        Achievements.ReportProgress(AchievementsName.acv_halloffame, p / 1000f);
        Achievements.ReportScore(total);
    }

    /// <summary>Raises a competitive board's stars (making its entry) and saves that file.</summary>
    public void SetCompStars(string boardID, int stars) => RaiseStars(_CompetitiveStatsData!, boardID, stars);

    /// <summary>Raises a big-tiles board's stars (making its entry) and saves that file.</summary>
    public void SetBigTilesStars(string boardID, int stars) => RaiseStars(_BigTilesStatsData!, boardID, stars);

    public void SetTimer(string boardID, int timer)
    {
        StatsData.Statistics? entry = _StatsData!.GetStatistic(boardID);
        if (entry is null)
        {
            Log.Error("boardstats is null lets create one");
            _StatsData.CreateBoard(boardID);
            return;
        }
        entry.ShortestWinTime = timer;
        _StatsData.Save();
    }

    /// <summary>Gives one star to every level of competitive category <paramref name="compIndex"/>.</summary>
    public void SetCompetitive(int compIndex)
    {
        AssetBundleProvider catalogue = AssetBundleProvider.Instance;
        if (compIndex < 0 || compIndex >= catalogue.CompetitiveCategoriesInfo.Count)
            return;
        foreach (DailyMissionsDifficulties level in catalogue.CompetitiveCategoriesInfo[compIndex].LevelInfos)
        {
            CategoriesInfo? category = catalogue.GetCategoryInfo(level.CategoryName);
            if (category is null || level.CategoryIndex < 0 || level.CategoryIndex >= category.LevelInfos.Count)
                continue;
            SetCompStars(StatsData.BoardKey(category.LevelInfos[level.CategoryIndex].BoardID), 1);
        }
    }

    public void RemoveCompetitive(int compIndex) => GameStore.Instance?.GameData?.RemoveCompCategory(compIndex);

    /// <summary>Fills the statistics with a won game on every campaign level, for trying screens out.</summary>
    public void PopulateFile()
    {
        foreach (CategoriesInfo category in AssetBundleProvider.Instance.CategoriesInfos)
            foreach (CategoriesLevelInfo level in category.LevelInfos)
            {
                var game = new BoardState(level.BoardID, 0, BoardGameType.Normal)
                {
                    HintsUsed = Rand.Range(0, 5),
                    ShufflesUsed = Rand.Range(0, 5),
                    Time = Rand.Range(0f, 100f),
                };
                OnGameFinished(game, true);
            }
    }

    public void AddBoard(int boardID) => _ = GetBoardStars(boardID);

    public void GetGamesWithNoHelp() => AchievementsProgress.GameWinWithNoHelps(_StatsData?.GetGamesWithNoHelps() ?? 0);

    /// <summary>Starts the count of what the plain copy of the old statistics holds.</summary>
    public void Repair() => Routines.Start(DiagnosticRoutine, RepairJson());

    private void LoadRecords()
    {
        _StatsData = StatsData.Load(StatsData.FileName);
        CrashReporter.SetCustomKey("StatisticsTracker", "0");
        _StatsData.Initialize();
        _CompetitiveStatsData = StatisticsData.Load(StatisticsData.CompetitiveFileName);
        _CompetitiveStatsData.Initialize();
        _BigTilesStatsData = StatisticsData.Load(StatisticsData.BigTilesFileName);
        _BigTilesStatsData.Initialize();

        float p = _StatsData._W * 100f;
        Achievements.ReportProgress(AchievementsName.acv_casual, p / 25f);
        Achievements.ReportProgress(AchievementsName.acv_competitive, p / 50f);
        Achievements.ReportProgress(AchievementsName.acv_veteran, p / 250f);
        Achievements.ReportProgress(AchievementsName.acv_legend, p / 500f);

        if (RemoteConfig.HasInstance)
            WarmUpInterstitials(_StatsData._W);
    }

    // Interstitials may start loading a little before the wins allow the first one.
    private static void WarmUpInterstitials(int wins)
    {
        RemoteConfig remote = RemoteConfig.Instance;
        int threshold = RemoteConfig.Ads?.availability?.interstitials?.availability_conditions?.games_played
            ?? RC_Ads.GetDefault().availability!.interstitials!.availability_conditions!.games_played;
        string campaign = remote.AdjustCampaign?.Trim() ?? "";
        if (campaign.Length > 0)
        {
            if (RemoteConfig.AdjustCampaigns?.campaign is null)
                remote.GetAdjustCampaignDefaults();
            foreach (Campaign entry in RemoteConfig.AdjustCampaigns?.campaign ?? new List<Campaign>())
                if (entry is not null && string.Equals(entry.name, campaign, StringComparison.Ordinal))
                    threshold = entry.wins;
        }
        if (wins >= threshold - 2 && AdsManager.Instance is { } ads)
            ads.CanUpdateInterstitial = true;
    }

    private int CampaignStars()
    {
        if (_StatsData is null)
            return 0;
        int total = 0;
        foreach (CategoriesInfo category in AssetBundleProvider.Instance.CategoriesInfos)
            foreach (CategoriesLevelInfo level in category.LevelInfos)
                total += _StatsData.GetStars(StatsData.BoardKey(level.BoardID));
        return total;
    }

    private static int StarsIn(StatisticsData? record, int boardID) =>
        record?.Statistics is not null && record.Statistics.TryGetValue(StatsData.BoardKey(boardID), out Statics? entry) && entry is not null
            ? entry.Stars
            : 0;

    private static void RaiseStars(StatisticsData record, string boardID, int stars)
    {
        BoardStatistics table = record.Statistics ??= new BoardStatistics();
        if (table.TryGetValue(boardID, out Statics? entry) && entry is not null)
        {
            if (entry.Stars >= stars)
                return;
            entry.Stars = stars;
        }
        else
        {
            Log.Error("boardstats is null lets create one");
            table[boardID] = new Statics(stars);
        }
        record.Save();
    }

    // Counts the boards the plain copy of the old statistics names and the entries it still holds; changes nothing.
    private static IEnumerator RepairJson()
    {
        string path = StatsData.OldTextCopyPath;
        if (File.Exists(path))
            OldStatisticsCount.Log(File.ReadAllText(path));
        yield return null;
    }
}
