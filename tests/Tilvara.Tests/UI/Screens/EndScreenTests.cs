/*
 * Checks the screen shown after a solved board: the stars and coins it awards, what it records,
 * and when the coins reach the wallet. Star and multiplier rules are tested as plain functions;
 * the rest goes through Solved, which puts a finished game in the store and pushes the screen.
 * Opening the screen records the win, while the coins are granted when the player leaves, when the
 * game is saved on quit, or at the next start if it was killed. Many tests therefore read the
 * wallet first, act, let the coin flight run, and compare the difference.
 */
using Quenloft.Tilvara.UI;
using Quenloft.Tilvara.Tests.App;

namespace Quenloft.Tilvara.Tests.UI.Screens;

public sealed class EndScreenTests : IDisposable
{
    private readonly ScreenWorld _World = new();

    public void Dispose() => _World.Dispose();

    /// <summary>
    /// The limits are 90 and 120 percent of the median. With a median of 100, 89.9 earns three
    /// stars, but exactly 90 earns two and exactly 120 earns one. A median of 0 gives no stars,
    /// however fast the time.
    /// </summary>
    [Theory]
    [InlineData(89.9f, 100f, 3)]
    [InlineData(90f, 100f, 2)]
    [InlineData(119.9f, 100f, 2)]
    [InlineData(120f, 100f, 1)]
    [InlineData(10f, 0f, 0)]
    public void Stars_are_earned_under_strict_shares_of_the_median(float time, float median, int stars) =>
        Assert.Equal(stars, UIFinishScreenContent.StarsFor(time, median, 90, 120));

    /// <summary>
    /// The payout falls with the distance from the centre at 3: distance 0 pays 5, 0.5 and 1 pay 4,
    /// 1.5 pays 3, and 2.5 and 3 pay 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 2)]
    [InlineData(0.5f, 2)]
    [InlineData(1.5f, 3)]
    [InlineData(2f, 4)]
    [InlineData(3f, 5)]
    [InlineData(3.5f, 4)]
    [InlineData(4.5f, 3)]
    [InlineData(5.5f, 2)]
    [InlineData(6f, 2)]
    public void The_slider_pays_most_in_its_middle(float value, int multiplier) =>
        Assert.Equal(multiplier, UIFinishScreenContent.MultiplierAt(value));

    /// <summary>
    /// Fills the store before the push, as the screen works out its result on opening. The median
    /// is fixed at 100, so the time alone decides the stars: 50 gives three.
    /// </summary>
    private UIFinishScreenContent Solved(float time, int boardID = 100)
    {
        _World.Run(() =>
        {
            var state = ScreenWorld.SavedGame(boardID, time: time);
            _World.Store.ClassicBoardManager.BoardState = state;
            _World.Store.CurrentBoardManager = _World.Store.ClassicBoardManager;
            _World.Store.CurrentBoardInfo = new LevelInfo { BoardID = boardID, Median = 100, GameType = GameType.Normal };
        });
        return _World.Push<UIFinishScreenContent>(ScreenIDs.EndScreen);
    }

    [Theory]
    [InlineData(50f, 3, 20)]
    [InlineData(100f, 2, 10)]
    [InlineData(300f, 1, 5)]
    public void The_stars_and_coins_shown_are_the_ones_recorded(float time, int stars, int coins)
    {
        // Read before Solved, because the push itself adds the win.
        var wins = _World.Run(() => StatisticsTracker.Instance.StatsData!.GamesWon);
        var end = Solved(time);
        Assert.Equal(stars, end.StarsWon);
        Assert.Equal(stars, _World.Run(() => StatisticsTracker.Instance.GetBoardStars(100)));
        Assert.Equal(wins + 1, _World.Run(() => StatisticsTracker.Instance.StatsData!.GamesWon));
        Assert.Equal($"{coins} coins", end._CoinsEarned!.Text);
        Assert.Equal(stars, end._Stars.Count(s => s.Sprite == end._WinStar));
        Assert.Contains((100, true), _World.Run(() => ScoreReports.Current.Sent));
    }

    /// <summary>
    /// A time of 0 would be far under the three-star limit, so this proves that it is refused and
    /// not treated as a very fast win.
    /// </summary>
    [Fact]
    public void A_solve_time_of_zero_records_nothing()
    {
        var wins = _World.Run(() => StatisticsTracker.Instance.StatsData!.GamesWon);
        Solved(0f);
        Assert.Equal(0, _World.Run(() => StatisticsTracker.Instance.GetBoardStars(100)));
        Assert.Equal(wins, _World.Run(() => StatisticsTracker.Instance.StatsData!.GamesWon));
        Assert.Empty(_World.Run(() => ScoreReports.Current.Sent));
        Assert.NotEqual(BoardProgressState.Solved, _World.Store.ClassicBoardManager.BoardState!.ProgressState);
    }

    [Fact]
    public void The_win_is_granted_once_whatever_is_tapped_and_how_fast()
    {
        var coins = _World.Store.GameData.CurrentCoins;
        var end = Solved(50f);
        // All five calls run in one go with no time between them, like taps during the closing
        // animation. The first, GoHome, decides the destination, and the later ones may neither
        // redirect it nor pay again.
        _World.Run(() =>
        {
            end.GoHome();
            end.NextGame();
            end.RestartGame();
            end.OpenStore();
            end.GoHome();
        });
        _World.Settle(2.5f);
        Assert.Equal(coins + 20, _World.Store.GameData.CurrentCoins);
        Assert.Equal(new[] { "MainMenu" }, _World.Stack);
    }

    [Fact]
    public void Home_is_in_front_once_the_coins_have_flown_and_the_panel_has_closed_within_two_seconds()
    {
        var end = Solved(50f);
        _World.Run(end.GoHome);
        // At 0.9 seconds the end screen is still up; 0.8 more makes 1.7, inside the two seconds
        // allowed.
        _World.Host.StepSeconds(0.9f);
        Assert.Equal(new[] { "Celebration_Screen" }, _World.Stack);
        _World.Host.StepSeconds(0.8f);
        Assert.Equal(new[] { "MainMenu" }, _World.Stack);
    }

    [Fact]
    public void Quitting_on_the_end_screen_is_a_way_out_that_grants_the_coins()
    {
        var coins = _World.Store.GameData.CurrentCoins;
        Solved(50f);
        _World.Run(() => _World.Store.SaveOnQuit());
        // Reads the wallet from disk, since this is what the next start will find. The debt has to
        // be 0 there, or that start would pay the 20 coins again.
        Assert.Equal(coins + 20, _World.Run(() => GameData.Load(Constants.Data.GameDataFileName).CurrentCoins));
        Assert.Equal(0, _World.Run(() => GameData.Load(Constants.Data.GameDataFileName).WinCoinsOwed));
    }

    [Fact]
    public void A_kill_on_the_end_screen_leaves_the_coins_owed_and_the_next_start_grants_them_once()
    {
        // The three worlds share this directory, so each start sees what the one before it left on
        // disk.
        string data = Directory.CreateTempSubdirectory("tilvara-owed-").FullName;
        try
        {
            using (var before = new ShellWorld(data))
            {
                before.Run(() =>
                {
                    GameData wallet = GameData.Load(Constants.Data.GameDataFileName);
                    wallet.Initialize();
                    // Adds the difference to bring the balance to exactly 100, whatever a new
                    // wallet starts with.
                    wallet.AddCoins(100 - wallet.CurrentCoins);
                    wallet.OweWinCoins(20);
                });
            }
            // The first start pays the 20 owed and reaches 120. The second must stay at 120; 140
            // would mean that the debt was not cleared.
            for (int start = 1; start <= 2; start++)
            {
                using var world = new ShellWorld(data);
                world.BootToGameScene();
                Assert.Equal(120, world.Run(() => GameStore.Instance!.GameData.CurrentCoins));
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void A_watched_multiplier_video_pays_the_multiplier_the_button_showed_when_it_was_tapped()
    {
        var ads = RewardedAds.Install(_World);
        var end = Solved(50f);
        ads.MakeReady();
        _World.Settle(1.1f);
        // Waits for the centre so that the expected payout is 5, the value furthest from what the
        // slider shows at its edges.
        Assert.True(_World.Host.StepUntil(() => end.Multiplier == 5, 120), "the slider reaches the centre");
        var coins = _World.Store.GameData.CurrentCoins;

        _World.Run(end.WatchAd);
        // Half a sweep later the slider, had it gone on behind the video, would stand at an edge (×2).
        _World.Settle(0.5f);
        ads.Finish(watchedToTheEnd: true);
        _World.Run(end.GoHome);
        _World.Settle(2.5f);

        // The win's own 20 coins plus 20 × 5 for the video, 120 in all.
        Assert.Equal(coins + 20 + 20 * 5, _World.Store.GameData.CurrentCoins);
    }

    [Fact]
    public void A_watched_bonus_counts_even_when_the_player_leaves_during_its_count_up()
    {
        var coins = _World.Store.GameData.CurrentCoins;
        var end = Solved(50f);
        // Noted before the reward call, so the expected sum uses the multiplier in force at that
        // moment.
        var multiplier = end.Multiplier;
        _World.Run(end.OnMultiplierReward);
        _World.Run(end.GoHome);
        _World.Settle(2.5f);
        Assert.Equal(coins + 20 + 20 * multiplier, _World.Store.GameData.CurrentCoins);
    }

    [Fact]
    public void The_back_key_is_refused_until_the_coins_are_granted()
    {
        var end = Solved(50f);
        var screen = _World.Run(() => _World.Manager.GetScreen(ScreenIDs.EndScreen)!);
        Assert.False(screen.CanUseBackButton);
        _World.Run(end.GoHome);
        // Checked with no time passed since GoHome: the grant happens at the tap, not when the
        // coins have finished flying, and the back key is released with it.
        Assert.True(end.Granted);
        Assert.True(screen.CanUseBackButton);
    }

    [Fact]
    public void Next_starts_the_following_level_of_the_category_after_the_coin_flight()
    {
        var end = Solved(50f);
        _World.Run(() => _World.Store.ClassicBoardManager.BoardState!.CategoryName = "Garden");
        _World.Run(end.NextGame);
        // The tap alone must not change the board; the next level, 101, is loaded once the flight
        // is over.
        Assert.Equal(100, _World.Store.ClassicBoardManager.BoardState!.BoardID);
        _World.Settle(2.2f);
        Assert.Equal(101, _World.Store.ClassicBoardManager.BoardState!.BoardID);
    }
}
