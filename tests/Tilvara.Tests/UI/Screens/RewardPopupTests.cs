/*
 * Drives the reward pop-up in a headless game world and checks what it shows, pays and saves, and
 * which screen follows it. A daily goal or competitive test first puts a board into the store,
 * then pushes the pop-up with its amounts, taps a button and compares the wallet with the one read
 * before. Actions on the game go through the world's Run, and the waits between them let queued
 * screens, coroutines and animations advance. xUnit builds a new instance for each test case, so
 * no wallet or screen stack carries over.
 */
using Engine;
using Quenloft.Tilvara.Managers.UI;
using Quenloft.Tilvara.PlayGameServices;
using Quenloft.Tilvara.UI;

namespace Quenloft.Tilvara.Tests.UI.Screens;

public sealed class RewardPopupTests : IDisposable
{
    private readonly ScreenWorld _World = new();

    public void Dispose() => _World.Dispose();

    /// <summary>
    /// Push settles before it returns, so the pop-up is already filled and its labels can be read
    /// at once.
    /// </summary>
    private UIPushRewardScreenContent Reward(PushFrom from, int hints, int shuffles, int coins, bool isFromStart = false) =>
        _World.Push<UIPushRewardScreenContent>(ScreenIDs.PushRewardsScreen,
            ScreenWorld.Data(("from", from), ("hints", hints), ("shuffles", shuffles), ("coins", coins), ("isFromStart", isFromStart)));

    /// <summary>A daily goal solved in 30 s, as the board leaves it for the pop-up.</summary>
    private void SolvedGoal(bool timeAttack)
    {
        _World.Run(() =>
        {
            UserManager.Instance.SetHasSeenPlayerType();
            _World.Store.ConfigData.TimeAttack = timeAttack;
            _World.Store.DailyGoalData.ResetDay();
            _World.Store.DailyBoardManager.StartDailyBoard(Clock.Now, BoardGameType.Daily_Goal, new LevelInfo { BoardID = 100 });
            // BoardState can be null until a board is started, so the time is set after
            // StartDailyBoard. Nothing here sets ProgressState; the timed-goal test expects it to
            // be Solved after the payout.
            _World.Store.DailyBoardManager.BoardState!.Time = 30f;
            _World.Store.CurrentBoardManager = _World.Store.DailyBoardManager;
            _World.Store.CurrentBoardInfo = new LevelInfo { BoardID = 100 };
        });
    }

    /// <summary>
    /// The tuple holds copied numbers, so a wallet taken before a payout keeps its old values and
    /// can be compared with a later one.
    /// </summary>
    private (int Hints, int Shuffles, int Coins) Wallet() =>
        (_World.Store.GameData.CurrentHints, _World.Store.GameData.CurrentShuffles, _World.Store.GameData.CurrentCoins);

    /// <summary>
    /// Two doublings stack here. The time attack turns 3 hints and 20 coins into the 6 and 40 on
    /// the label, and the video doubles those again: 3 × 2 × 2 = 12 hints and 20 × 2 × 2 = 80
    /// coins.
    /// </summary>
    [Fact]
    public void A_timed_daily_goal_doubled_by_a_video_pays_four_times_and_closes_the_goal()
    {
        var ads = RewardedAds.Install(_World);
        SolvedGoal(timeAttack: true);
        var (hints, shuffles, coins) = Wallet();
        var popup = Reward(PushFrom.DailyGoal, hints: 3, shuffles: 0, coins: 20);
        Assert.Equal("Hints ×6\n40 coins", popup._WinTxt!.Text);

        ads.MakeReady();
        // The double button cannot be pressed while no video is ready, so the pop-up gets over a
        // second to take in the newly filled one before the tap.
        _World.Settle(1.1f);
        _World.Run(() => popup._AdBtn!.OnClick.Invoke());
        ads.Finish(true);

        Assert.Equal((hints + 12, shuffles, coins + 80), Wallet());
        // Loaded from the file, not from the store, so this fails if the reward was only added in
        // memory.
        Assert.Equal((hints + 12, coins + 80), _World.Run(() => { var saved = GameData.Load(GameData.FileName); return (saved.CurrentHints, saved.CurrentCoins); }));
        Assert.Contains(AchievementsName.acv_doubleornothing, _World.Run(() => Achievements.UnlockedNames));
        var state = _World.Store.DailyBoardManager.BoardState!;
        // The board was started as a plain Daily_Goal; with TimeAttack on, the payout leaves it
        // typed as the timed variant.
        Assert.Equal((BoardGameType.Daily_Goal_Time_Attack, BoardProgressState.Solved), (state.BoardType, state.ProgressState));
        Assert.Equal(new[] { 2, 1, 0, 0, 0 }, _World.Run(() => DailyGoalData.Load(DailyGoalData.FileName)).CollectedReward);
        Assert.Contains((100, true), _World.Run(() => ScoreReports.Current.Sent));
        Assert.Null(_World.Store.CurrentBoardInfo);

        // No test code pops the screen: the pop-up closes by itself, and the daily goals are the
        // only screen left.
        _World.Settle(2f);
        Assert.Equal(new[] { "Daily_Missions" }, _World.Stack);
    }

    [Fact]
    public void Amounts_of_zero_show_no_item_and_grant_nothing_and_a_second_tap_grants_nothing_more()
    {
        SolvedGoal(timeAttack: false);
        var (hints, shuffles, coins) = Wallet();
        var popup = Reward(PushFrom.DailyGoal, hints: 0, shuffles: 0, coins: 100);
        Assert.False(popup._HintContainer!.ActiveSelf);
        Assert.False(popup._ShuffleContainer!.ActiveSelf);
        Assert.True(popup._CoinContainer!.ActiveSelf);
        Assert.Equal("100 coins", popup._WinTxt!.Text);

        // Installed after the push, so the recorder holds just what the two taps dispatch.
        var recorder = _World.Run(ActionRecorder.Install);
        _World.Run(() => popup._CollectBtn!.OnClick.Invoke());
        _World.Host.Step(3);
        // The background is a second way to collect. One recorded UsedPremium after both taps
        // shows that the payout happens once, and that hints and shuffles of zero dispatch none of
        // their own.
        _World.Run(() => popup._BackgroundCollect!.OnClick.Invoke());
        _World.Host.Step(3);
        Assert.Equal(RewardType.Coins, Assert.Single(recorder.Actions.OfType<UsedPremium>()).PremiumType);
        Assert.Equal((hints, shuffles, coins + 100), Wallet());
    }

    [Fact]
    public void The_back_key_is_refused_until_the_reward_is_saved()
    {
        SolvedGoal(timeAttack: false);
        var popup = Reward(PushFrom.DailyGoal, hints: 3, shuffles: 0, coins: 0);
        var screen = _World.Run(() => _World.Manager.GetScreen(ScreenIDs.PushRewardsScreen)!);
        Assert.False(screen.CanUseBackButton);
        // The request is queued like a real back key press; the unchanged stack after settling
        // shows that the manager turned it down.
        _World.Run(() => _World.Manager.QueuePopNavigation(null, isBack: true));
        _World.Settle();
        Assert.Equal(new[] { "PushRewards" }, _World.Stack);

        // Collecting flips Granted and CanUseBackButton in the same call, with no frame stepped in
        // between.
        _World.Run(() => popup._CollectBtn!.OnClick.Invoke());
        Assert.True(popup.Granted);
        Assert.True(screen.CanUseBackButton);
    }

    [Fact]
    public void A_tutorial_reward_opened_at_start_offers_no_video()
    {
        var popup = Reward(PushFrom.Tutorial, hints: 2, shuffles: 1, coins: 50, isFromStart: true);
        Assert.False(popup._AdBtn!.GameObject.ActiveSelf);
        Assert.Equal("Hints ×2\nShuffles ×1\n50 coins", popup._WinTxt!.Text);
    }

    /// <summary>
    /// The UI state at the time of the push decides the way out. A null screen name marks the case
    /// that should start a level instead of showing a screen.
    /// </summary>
    [Theory]
    [InlineData(UIState.DailyGoal, "Daily_Missions")]
    [InlineData(UIState.MainScreen, null)]
    public void A_tutorial_reward_leads_back_to_the_daily_goals_or_on_to_the_first_level(UIState state, string? screen)
    {
        _World.Run(() => _World.Store.CurrentUIState = state);
        var recorder = _World.Run(ActionRecorder.Install);
        var popup = Reward(PushFrom.Tutorial, hints: 2, shuffles: 1, coins: 50);
        _World.Run(() => popup._CollectBtn!.OnClick.Invoke());
        _World.Settle(2f);
        var starts = recorder.Actions.OfType<StartClassicGame>().ToList();
        if (screen is null)
        {
            var start = Assert.Single(starts);
            Assert.Equal(("00_Starter", 0, true), (start.CategoryName, start.LevelIndex, start.FromTutorial));
        }
        else
        {
            // The two ways out exclude each other: going back to the daily goals must not start a
            // game as well.
            Assert.Empty(starts);
            Assert.Equal(screen, _World.Stack.Last());
        }
    }

    [Fact]
    public void A_competitive_win_records_one_star_for_its_level()
    {
        _World.Run(() =>
        {
            _World.Store.DailyBoardManager.StartCompetitiveBoard(Clock.Now, BoardGameType.Competitive, new LevelInfo { BoardID = 200 });
            _World.Store.CurrentBoardManager = _World.Store.DailyBoardManager;
            _World.Store.CurrentBoardInfo = new LevelInfo { BoardID = 200 };
        });
        var coins = _World.Store.GameData.CurrentCoins;
        var popup = Reward(PushFrom.Competitive, hints: 0, shuffles: 0, coins: 30);
        // Read before the collect tap, so the star is recorded when the pop-up opens, while the
        // coins below arrive with the tap.
        Assert.Equal(1, _World.Run(() => StatisticsTracker.Instance.GetCompetitiveBoardStars(200)));
        _World.Run(() => popup._CollectBtn!.OnClick.Invoke());
        Assert.Equal(coins + 30, _World.Store.GameData.CurrentCoins);
        Assert.Equal(BoardProgressState.Solved, _World.Store.DailyBoardManager.BoardState!.ProgressState);
    }

    [Fact]
    public void Without_a_video_the_double_button_does_nothing_and_the_pop_up_stays()
    {
        // MakeReady is never called after this, so no rewarded video fills during the test.
        RewardedAds.Install(_World);
        SolvedGoal(timeAttack: false);
        var wallet = Wallet();
        var popup = Reward(PushFrom.DailyGoal, hints: 3, shuffles: 0, coins: 20);
        Assert.False(popup._AdBtn!.Interactable);
        Assert.Equal("No video available", popup._WatchTxt!.Text);
        // Calls the handler directly, past the disabled button, so the handler itself has to
        // decline when there is no video to show.
        _World.Run(() => popup.ReceiveReward(true, PushFrom.DailyGoal, 3, 0, 20));
        _World.Settle(2f);
        Assert.Equal(wallet, Wallet());
        Assert.Equal(new[] { "PushRewards" }, _World.Stack);
    }
}
