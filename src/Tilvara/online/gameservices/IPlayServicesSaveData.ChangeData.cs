/*
 * Copies a downloaded save into the running game as a routine. Apply starts it only for a copy
 * with a later date than the local one, while Test starts it without comparing dates. It first
 * waits for the store, the statistics and a moment outside play, then changes the records in one
 * stretch without yielding, and finally waits for the UI to redraw. Parts missing from the copy
 * leave their local counterparts as they were.
 */
using System.Collections;
using Engine;
using Quenloft.Tilvara.Managers.UI;
using Quenloft.Tilvara.UI;

namespace Quenloft.Tilvara.PlayGameServices;

public sealed partial class IPlayServicesSaveData
{
    /// <summary>
    /// Applies a newer cloud record, record by record, to the live records (each saved), once no game is on the
    /// screen; then every screen redraws. A record counts only when it holds something: a board with tiles, a
    /// table with entries.
    /// </summary>
    public IEnumerator ChangeData(SaveData data)
    {
        yield return Wait.Until(() => GameStore.InstanceExists && GameStore.Instance!.GameData is not null);
        yield return Wait.Until(() => StatisticsTracker.HasInstance);
        // With no UI manager there is no game screen to wait for, so its absence lets the routine
        // continue.
        yield return Wait.Until(() => !UIManager.HasInstance || UIManager.Instance.GetTopScreenId() != ScreenIDs.GameScreen);
        GameStore store = GameStore.Instance!;
        StatisticsTracker stats = StatisticsTracker.Instance;

        // Runs for whatever the copy contains, even if it has no user data.
        if (UserManager.HasInstance)
            UserManager.Instance.SetPlayedTutorial();
        // HasGame is false for a null board, a missing deck state or a board without tiles, so a
        // finished or empty cloud game does not overwrite a local one.
        if (HasGame(data.ClassicBoard))
        {
            // The record goes in through the current manager before that manager is replaced,
            // since the new one is constructed without being handed any data.
            store.ClassicBoardManager.Data.SetData(data.ClassicBoard!);
            store.ClassicBoardManager = new ClassicBoardManager();
        }
        if (HasGame(data.BigTilesBoard))
        {
            store.BigTilesBoardManager.Data.SetData(data.BigTilesBoard!);
            store.BigTilesBoardManager = new BigTilesBoardManager();
        }
        if (data.GameData is not null)
            store.GameData.SetData(data.GameData);
        if (data.DailyGoalData is { CollectedReward: not null })
        {
            store.DailyGoalData.SetData(data.DailyGoalData);
            store.DailyGoalData.Save();
        }
        // The language code serves as the sign of a filled record; without it the local settings
        // stay.
        if (data.ConfigData is { LanguageCode: not null })
        {
            store.ConfigData.SetData(data.ConfigData);
            store.ConfigData.Save();
        }
        if (data.Challenge is { Challenges.Count: > 0 } && store.DailyBoardManager is { } daily)
        {
            daily.Data.SetData(data.Challenge);
            daily.Data.Save();
        }
        if (data.UserData is not null && UserManager.HasInstance)
            UserManager.Instance.SetData(data.UserData);
        if (stats.StatsData is { } local)
        {
            if (data.Statistics is not null)
                local.SetStatsDataFromSave(data.Statistics);
            // Applied after the current statistics and onto the same local record, so the order of
            // the two calls matters; one save then covers both.
            if (data.OldStatistics is { Statistics.Count: > 0 })
                local.SetStatsDataFromOldSave(data.OldStatistics);
            local.Save();
        }
        if (data.CompStatistics is { Statistics.Count: > 0 } && stats.CompetitiveStatsData is { } competitive)
        {
            competitive.SetCompStatsData(data.CompStatistics);
            competitive.Save();
        }
        if (data.BigTilesStatistics is { Statistics.Count: > 0 } && stats.BigTilesStatsData is { } bigTiles)
        {
            bigTiles.SetCompStatsData(data.BigTilesStatistics);
            bigTiles.Save();
        }

        // The earlier wait also passes when no UI manager exists, so one has to be awaited here
        // before it is used.
        yield return Wait.Until(() => UIManager.HasInstance);
        UIManager.Instance.RefreshScreens();
    }

    /// <summary>A saved game in progress: present and holding tiles.</summary>
    private static bool HasGame(ClassicBoardData? board) => board?.ActiveDeckState is { } state && !BoardData.HasNoTiles(state.BoardData);
}
