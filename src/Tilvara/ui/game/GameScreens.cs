/*
 * Turns what a running game reports into screen changes queued on the shared UIManager; only the
 * encouragement plays a message text instead. The class holds no state, so what a target screen
 * needs travels in a UIScreen.Data bag under string keys. Solved is the one method that queues a
 * pop ahead of its push.
 */
using Quenloft.Tilvara.Managers.UI;

namespace Quenloft.Tilvara.UI;

/// <summary>The screens that answer what the running game reports, queued on the screen manager.</summary>
public sealed class GameScreens : IGameScreens
{
    public void EncouragementEarned() => UIManager.Instance.PlayMessageTxt();

    public void NoMoreMoves() => UIManager.Instance.QueuePush(ScreenIDs.NoMoreMovesScreen, null, "NoMoreMoves", null);

    public void NoMoreHelp(RewardType help)
    {
        var data = new UIScreen.Data();
        data.Add("help", help);
        UIManager.Instance.QueuePush(ScreenIDs.NoMoreHelpScreen, data, "NoMoreHelp", null);
    }

    public void AskForRating() => UIManager.Instance.QueuePush(ScreenIDs.AppRater, null, "AppRaterScreen", null);

    /// <summary>Daily goals and competitive games go to their rewards, calendar days to the calendar, both as a step back; other games to the end screen.</summary>
    public void Solved(SolvedGame game)
    {
        var ui = UIManager.Instance;
        switch (game.Type)
        {
            case BoardGameType.Daily_Goal or BoardGameType.Daily_Goal_Time_Attack or BoardGameType.Competitive:
            {
                var data = new UIScreen.Data();
                // The two daily goal types share one origin, so the rewards screen can tell only a
                // competitive win from a daily goal.
                data.Add("from", game.Type == BoardGameType.Competitive ? PushFrom.Competitive : PushFrom.DailyGoal);
                data.Add("hints", game.Hints);
                data.Add("shuffles", game.Shuffles);
                data.Add("coins", game.Coins);
                // The pop has to be queued before the push, or it would meet the rewards screen
                // instead of the game.
                ui.QueuePop(null, true);
                ui.QueuePush(ScreenIDs.PushRewardsScreen, data, "PushRewards", null);
                break;
            }
            case BoardGameType.Monthly:
            {
                var data = new UIScreen.Data();
                data.Add("dayToUnlock", game.Day);
                data.Add("isToUnlock", true);
                ui.QueuePop(null, true);
                ui.QueuePush(ScreenIDs.MonthlyChallengeScreen, data, "Daily_Challenge", null);
                break;
            }
            // Types not named above land here too; the end screen gets no data, and the pop does
            // not count as a step back.
            default:
                ui.QueuePop(null, false);
                ui.QueuePush(ScreenIDs.EndScreen, null, "Celebration_Screen", null);
                break;
        }
    }
}
