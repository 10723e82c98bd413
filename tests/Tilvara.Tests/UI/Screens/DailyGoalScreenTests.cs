/*
 * Runs the daily goal screen inside a ScreenWorld and checks what the player would see for a given
 * day. A test writes the five goal states into the store with Today, then calls Open, and reads
 * the rows, button and texts of the content it gets back. That order matters, because the
 * assertions are about what the opening drew from the saved states. Calls that touch the running
 * app go through _World.Run, and Settle lets time pass for animations and the countdown.
 * GoalReward.Of and TimeLeft are also checked directly, without a screen.
 */
using Quenloft.Tilvara.UI;

namespace Quenloft.Tilvara.Tests.UI.Screens;

public sealed class DailyGoalScreenTests : IDisposable
{
    private readonly ScreenWorld _World = new();

    /// <summary>
    /// Marks the player type question as seen, so that it doesn't come up in tests about goals. The
    /// first-visit test sets the flag back to false.
    /// </summary>
    public DailyGoalScreenTests() => _World.Run(() => UserManager.Instance.SetHasSeenPlayerType());

    public void Dispose() => _World.Dispose();

    private DailyGoalData Goals => _World.Store.DailyGoalData;

    /// <summary>
    /// One state per row: 2 is won, 1 is the current goal and 0 is locked. The states are assigned
    /// after ResetDay so that they are what the day ends up holding.
    /// </summary>
    private void Today(params int[] states) => _World.Run(() =>
    {
        Goals.ResetDay();
        Goals.CollectedReward = states;
    });

    private UIDailyGoalScreenContent Open() => _World.Push<UIDailyGoalScreenContent>(ScreenIDs.DailyGoalScreen);

    private static string PlayText(UIDailyGoalScreenContent goals) => goals._PlayBtn!.GetComponentInChildren<Engine.Label>()!.Text;

    /// <summary>
    /// The array holds hints, shuffles and coins in that order, and the first positive entry is
    /// paid: { 0, 1, 40 } gives one shuffle and ignores the coins, while -2 counts as nothing. The
    /// icon depends on the amount before doubling, so 50 doubled to 100 keeps the small coins while
    /// 51 gets the large ones. An array shorter than three is accepted.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 50 }, false, "COINS", 50, GoalReward.SmallCoinsIcon)]
    [InlineData(new[] { 0, 0, 51 }, false, "COINS", 51, GoalReward.LargeCoinsIcon)]
    [InlineData(new[] { 0, 0, 50 }, true, "COINS", 100, GoalReward.SmallCoinsIcon)]
    [InlineData(new[] { 3, 0, 0 }, true, "STORE_HINTS", 6, GoalReward.HintIcon)]
    [InlineData(new[] { 0, 1, 40 }, false, "STORE_SHUFFLES", 1, GoalReward.ShuffleIcon)]
    [InlineData(new[] { 0, -2, 0 }, false, null, 0, GoalReward.NoIcon)]
    [InlineData(new[] { 2 }, false, "STORE_HINTS", 2, GoalReward.HintIcon)]
    public void A_goal_shows_the_first_kind_it_pays_doubled_against_the_clock(int[] reward, bool doubled, string? key, int amount, int icon) =>
        Assert.Equal(new GoalReward(key, amount, icon), GoalReward.Of(reward, doubled));

    [Fact]
    public void The_rows_follow_the_saved_day_won_current_and_locked_in_order()
    {
        Today(2, 2, 1, 0, 0);
        var screen = Open();
        var rows = screen._DailyGoal;
        Assert.Equal(new[] { true, true, false, false, false }, rows.Select(r => r.WinImage!.ActiveSelf));
        Assert.Equal(new[] { false, false, true, false, false }, rows.Select(r => r.SelectedImg!.ActiveSelf));
        Assert.Equal(new[] { "Goal 1", "Goal 2", "Goal 3", "Goal 4", "Goal 5" }, rows.Select(r => r.Title!.Text));
        Assert.Equal(new[] { "20 coins", "Shuffles ×1", "Hints ×3", "100 coins", "Shuffles ×4" }, rows.Select(r => r.RewardTxt!.Text));
        Assert.False(rows[3].PlayBtn!.Interactable);
        // PlayIndex counts from zero, so 2 is the row titled "Goal 3".
        Assert.Equal(2, screen.PlayIndex);
        Assert.True(screen._PlayBtn!.Interactable);
        Assert.Equal("Play", PlayText(screen));
    }

    [Theory]
    [InlineData(false, BoardGameType.Daily_Goal, "Shuffles ×1")]
    [InlineData(true, BoardGameType.Daily_Goal_Time_Attack, "Shuffles ×2")]
    public void Play_starts_the_current_goal_timed_when_time_attack_is_on(bool timeAttack, BoardGameType type, string shown)
    {
        Today(2, 1, 0, 0, 0);
        var screen = Open();
        var recorder = _World.Run(ActionRecorder.Install);
        if (timeAttack)
        {
            _World.Run(screen.OnTimeAttackButtonClicked);
            // Loads the file instead of looking at the store, which proves that the switch was
            // saved and not just held in memory.
            Assert.True(_World.Run(() => ConfigData.Load(ConfigData.FileName)).TimeAttack);
        }
        Assert.Equal(shown, screen._DailyGoal[1].RewardTxt!.Text);
        // Doubling applies to rows already won as well: goal 1 goes from 20 to 40 coins.
        Assert.Equal(timeAttack ? "40 coins" : "20 coins", screen._DailyGoal[0].RewardTxt!.Text);

        _World.Run(screen.PlayDailyGoal);
        var start = Assert.Single(recorder.Actions.OfType<StartDailyGoal>());
        // The action carries the undoubled reward in both cases, even when the row shows ×2; the
        // board type is what marks the game as timed.
        Assert.Equal(new[] { 0, 1, 0 }, start.Rewards);
        Assert.Equal(_World.Run(() => AssetBundleProvider.Instance.GetDailyMissionLevel(1))!.BoardID, start.BoardInfo!.BoardID);
        Assert.Equal(type, _World.Store.DailyBoardManager.BoardState!.BoardType);
    }

    [Fact]
    public void After_the_fifth_win_the_play_button_counts_down_to_midnight_on_every_opening()
    {
        Today(2, 2, 2, 2, 2);
        // The second round proves that the countdown starts again after OnBack has stopped it.
        for (var opening = 0; opening < 2; opening++)
        {
            var screen = Open();
            Assert.False(screen._PlayBtn!.Interactable);
            var first = PlayText(screen);
            Assert.StartsWith("Next in ", first);
            // The label counts in whole seconds, so a wait just over one second has to change it.
            _World.Settle(1.1f);
            Assert.NotEqual(first, PlayText(screen));
            Assert.True(screen.IsCountingDown);

            _World.Run(screen.OnBack);
            _World.Settle();
            Assert.False(screen.IsCountingDown);
        }
        // Time left runs to the next midnight: 24:00 less 9:00 is 15 hours, and one second before
        // midnight still shows one second.
        Assert.Equal("15:00:00", UIDailyGoalScreenContent.TimeLeft(new DateTime(2024, 3, 1, 9, 0, 0)));
        Assert.Equal("00:00:01", UIDailyGoalScreenContent.TimeLeft(new DateTime(2024, 3, 1, 23, 59, 59)));
    }

    [Fact]
    public void A_later_day_starts_new_goals()
    {
        Today(2, 2, 2, 2, 2);
        _World.Run(() => _World.Host.WallClock.Advance(TimeSpan.FromDays(1)));
        var screen = Open();
        // All five goals were won the day before; the new day has the first one current and the
        // rest locked.
        Assert.Equal(new[] { 1, 0, 0, 0, 0 }, Goals.CollectedReward);
        Assert.True(screen._PlayBtn!.Interactable);
        Assert.Equal("Play", PlayText(screen));
    }

    [Fact]
    public void The_first_visit_asks_the_player_type_once()
    {
        _World.Run(() => UserManager.Instance.UserData!._HasSeenPlayerType = false);
        Today(1, 0, 0, 0, 0);
        Open();
        // Shows the same content a second time without leaving it; the question must still have
        // been queued just once.
        _World.Run(() => _World.Content<UIDailyGoalScreenContent>(ScreenIDs.DailyGoalScreen).Show());
        var asked = _World.Run(() => _World.Manager.Requests.OfType<Managers.UI.UIManager.QueuedScreenPush>()
            .Count(p => p.ID == ScreenIDs.GeneralMessage && p.Data!.Get<GeneralMessageType>("messageType") == GeneralMessageType.UserType));
        Assert.Equal(1, asked);
        Assert.True(_World.Run(() => UserManager.Instance.HasSeenPlayerType));
    }

    [Fact]
    public void A_refresh_counts_the_coins_up_from_what_the_last_show_wrote()
    {
        Today(1, 0, 0, 0, 0);
        var screen = Open();
        // Taken after opening, because the count starts from the number on display.
        var shown = _World.Store.GameData.CurrentCoins;
        _World.Dispatch(new UsedPremium { PremiumType = RewardType.Coins, RewardedAmount = 30 });
        _World.Run(screen.OnRefresh);
        _World.Settle(0.5f);
        // Halfway through, the text is still wrapped in the green tag; after 1.2 seconds in all it
        // is the plain final number.
        Assert.StartsWith("<color=green>", screen._CoinsTxt!.Text);
        _World.Settle(0.7f);
        Assert.Equal((shown + 30).ToString(), screen._CoinsTxt.Text);
    }
}
