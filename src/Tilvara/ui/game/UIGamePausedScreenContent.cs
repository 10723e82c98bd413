/*
 * Carries out the choices of the pause menu. Continue and settings only queue screen changes,
 * while restart and home go through GameExits, which also stops the running game. Each choice logs
 * its button click.
 */
using Palvex.Analytics;
using Quenloft.Tilvara.Managers.UI;
using static Palvex.Analytics.AnalyticsManager;

namespace Quenloft.Tilvara.UI;

/// <summary>The pause menu over the game: continue, restart, settings or home.</summary>
public sealed class UIGamePausedScreenContent : AUIWindowContent
{
    public override void OnPush(UIScreen.Data? data) => LogScreen("game_pause");

    public void ContinueGame()
    {
        UIManager.Instance.QueuePopNavigation(null, isBack: false, isFromCompetitive: false);
        Instance.LogButtonClick(BUTTON.PAUSE_CONTINUE);
    }

    public void OpenSettings()
    {
        var manager = UIManager.Instance;
        // Two pops are needed: the first takes away the pause menu, the second the game screen
        // under it, before settings is pushed.
        manager.QueuePop(null, isBack: true);
        manager.QueuePop(null, isBack: false);
        manager.QueuePush(ScreenIDs.SettingsScreen, null, "SettingsScreen");
        Instance.LogButtonClick(BUTTON.PAUSE_SETTINGS);
    }

    public void RestartGame()
    {
        Instance.LogButtonClick(BUTTON.PAUSE_RESTART);
        ClickSound.Play();
        GameExits.Restart();
    }

    public void GoMainMenu()
    {
        // Falls back on the shared store when the inherited reference is null.
        var store = _Store ?? GameStore.Instance;
        var state = store?.CurrentBoardManager?.BoardState;
        // The report has to come before GoHome, which stops the game and deletes its board info.
        // Classic games leave without one.
        switch (store?.CurrentBoardInfo?.GameType)
        {
            case GameType.Normal:
                break;
            case GameType.Calendar:
                AbandonedGame.Report(state, "Monthly");
                break;
            default:
                AbandonedGame.Report(state, "Daily_Goal");
                break;
        }
        GameExits.GoHome();
        Instance.LogButtonClick(BUTTON.PAUSE_HOME);
    }
}
