/*
 * Fills the out-of-time pop-up and carries out its two answers. Gaining focus pauses the board and
 * losing it resumes the board, the reverse of the game screen beneath. Both answers report the
 * abandoned game while its state can still be read, and only then stop it.
 */
using Engine;
using Palvex.Analytics;
using Palvex.Flux;
using static Palvex.Analytics.AnalyticsManager;

namespace Quenloft.Tilvara.UI;

/// <summary>The message that a competitive game or a timed daily goal ran out of time: restart or home. The board stays paused under it.</summary>
public sealed class UIGameLostScreenContent : AUIWindowContent
{
    public Label? _MessageTxt;

    public override void OnPush(UIScreen.Data? data) => ScreenText.Set(_MessageTxt, "OUT_OF_TIME");

    public override void OnFocus() => Dispatcher.Dispatch(new GamePaused { IsPaused = true });

    public override void OnFocusLost() => Dispatcher.Dispatch(new GamePaused { IsPaused = false });

    public void AnswerRestart()
    {
        ClickSound.Play();
        var store = GameStore.Instance;
        var state = store?.CurrentBoardManager?.BoardState;
        AbandonedGame.Report(state, state?.BoardType == BoardGameType.Competitive ? "Competitive" : "Daily_Goal");
        var level = store?.CurrentBoardInfo;
        // The restart is handed to StopGame as its callback instead of being dispatched here, and
        // the board info is kept because the new game starts from it. A missing level also takes
        // the daily goal branch.
        Action start = level?.GameType == GameType.Competitive
            ? () => Dispatcher.Dispatch(new StartCompetitiveGame { BoardInfo = level, IsRestart = true })
            : () => Dispatcher.Dispatch(new StartDailyGoal { BoardInfo = level, IsRestart = true });
        Dispatcher.Dispatch(new StopGame { Callback = start, DeleteBoardInfo = false });
    }

    public void AnswerHome()
    {
        ClickSound.Play();
        AbandonedGame.Report(GameStore.Instance?.CurrentBoardManager?.BoardState, "Daily_Goal");
        GameExits.GoHome();
        Instance.LogButtonClick(BUTTON.LOST_GAME_RESTART);
    }
}
