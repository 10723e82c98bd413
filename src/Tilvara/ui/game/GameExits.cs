using Palvex.Flux;
using Quenloft.Tilvara.Managers.UI;

namespace Quenloft.Tilvara.UI;

/// <summary>The ways out of a running game that the pop-ups share: restarting it by its mode, or going home.</summary>
internal static class GameExits
{
    /// <summary>Restarts the running game by its mode; false when there was nothing to restart (a competitive game already solved or gone).</summary>
    public static bool Restart()
    {
        var store = GameStore.Instance;
        if (store is null)
            return false;
        var level = store.CurrentBoardInfo;
        var state = store.CurrentBoardManager?.BoardState;
        Action start;
        switch (level?.GameType)
        {
            case GameType.Normal:
                start = () => Dispatcher.Dispatch(new StartClassicGame { CategoryName = state?.CategoryName ?? "", LevelIndex = state?.CategoryIndex ?? -1, IsRestart = true });
                break;
            case GameType.Calendar:
                AbandonedGame.Report(state, "Monthly");
                var date = new DateTime(state?.DailyTimestamp ?? 0L);
                start = () => Dispatcher.Dispatch(new StartDailyGame { BoardInfo = level, SelectDate = date, ShowInterstitial = false, IsRestart = true });
                break;
            case GameType.Competitive:
                if (state is null || state.ProgressState == BoardProgressState.Solved)
                    return false;
                AbandonedGame.Report(state, "Competitive");
                start = () => Dispatcher.Dispatch(new StartCompetitiveGame { BoardInfo = level, IsRestart = true });
                break;
            case GameType.Big_Tiles:
                start = () =>
                {
                    if (state is not null)
                        AbandonedGame.LogLost("Big_Tiles", state.BoardID);
                    Dispatcher.Dispatch(new StartBigTileGame { CategoryName = state?.CategoryName ?? "", LevelIndex = state?.CategoryIndex ?? -1, IsRestart = true });
                };
                break;
            default:
                AbandonedGame.Report(state, "Daily_Goal");
                start = () => Dispatcher.Dispatch(new StartDailyGoal { BoardInfo = level, IsRestart = true });
                break;
        }
        Dispatcher.Dispatch(new StopGame { Callback = start, DeleteBoardInfo = false });
        return true;
    }

    /// <summary>Stops the game and goes home: the pop-up and the game screen close and the history starts again at home.</summary>
    public static void GoHome()
    {
        Dispatcher.Dispatch(new StopGame { DeleteBoardInfo = true });
        var manager = UIManager.Instance;
        manager.QueuePop(null, isBack: false);
        manager.QueuePop(null, isBack: false);
        manager.ClearNavigation();
        manager.QueuePush(ScreenIDs.HomeScreen, null, "MainMenu");
    }
}
