/*
 * Dispatches records into the store through a StoreWorld and checks what comes out: the store's
 * own state, the events its observers heard, the screens queued on UIManager, and analytics. xUnit
 * builds a new instance per test case, so each case starts from a fresh world and disposes it
 * afterwards. Heard keeps growing during a test, which is why longer tests clear it before the
 * next dispatch. Some effects arrive late: an interstitial's follow-up runs when the test calls
 * OnComplete, and timed events need the host clock stepped.
 */
using Engine;
using Palvex.Ads;
using Palvex.Flux;
using Quenloft.Tilvara.Managers.UI;
using Quenloft.Tilvara.UI;

namespace Quenloft.Tilvara.Tests.App;

public sealed class StoreActionTests : IDisposable
{
    private readonly StoreWorld _World = new(shell => shell.Bundles.AddSample());

    public void Dispose() => _World.Dispose();

    private GameStore Store => _World.Store;

    private List<IFluxEvent?> Heard => _World.Heard;

    /// <summary>
    /// Reads the queue inside the world's Run on each access, so a test that compares before and
    /// after has to keep the earlier count itself.
    /// </summary>
    private IReadOnlyList<UIManager.QueuedScreen> Screens => _World.Run(() => UIManager.Instance.Requests);

    /// <summary>
    /// Where a record carries data it mostly holds non-default values, so a copy that lost a field,
    /// say Coins = 40 arriving as 0, would no longer equal the original.
    /// </summary>
    public static TheoryData<IFluxEvent> ReEmitted => new()
    {
        new EndGame { HasCompleted = true, GameTime = TimeSpan.FromSeconds(90) },
        new ChangeUIState { NewUIState = UIState.Settings },
        new ChangeGameState(),
        new OpenGivePopUp { ItemID = 4 },
        new SelectTile(),
        new WatchAdForTwoTimes { Coins = 40 },
        new NoInternet(),
        new ReceivePushRewards { HintAmount = 1, CoinAmount = 5 },
        new UpdateGameButtons(),
        new UnlockTile { Type = UnlockType.Background, Index = 3 },
        new StartCountTime(),
        new ShowInterstitial(),
        new GamePaused { IsPaused = true },
        new StopGame { DeleteBoardInfo = true },
        new UseHint(),
        new UseShuffle(),
        new UseShuffleWithAd(),
        new UseUndo(),
        new FakeEndGame(),
    };

    [Theory]
    [MemberData(nameof(ReEmitted))]
    public void Records_the_store_passes_on_reach_the_observers_as_equal_copies(IFluxEvent action)
    {
        _World.Dispatch(action);

        // Single rules out a second emission; NotSame then shows a new instance was made, and
        // Equal that its values survived the copying.
        IFluxEvent? heard = Assert.Single(Heard);
        Assert.NotSame(action, heard);
        Assert.Equal(action, heard);
    }

    /// <summary>
    /// Silence towards observers does not mean no effect: UnlockLevel is in this table, yet the
    /// next test shows it changing the game data.
    /// </summary>
    public static TheoryData<IFluxEvent> Ignored => new()
    {
        new ChangeBackgroundTheme { BgID = 3 },
        new LanguageChangedEvent(),
        new CallOpenParams(),
        new ContinueDailyGame(),
        new UnlockLevel { LevelID = 12 },
    };

    [Theory]
    [MemberData(nameof(Ignored))]
    public void Records_the_store_keeps_to_itself_reach_no_observer(IFluxEvent action)
    {
        _World.Dispatch(action);
        Assert.Empty(Heard);
    }

    [Fact]
    public void Unlocking_a_level_adds_it_once_without_saving()
    {
        _World.Dispatch(new UnlockLevel { LevelID = 12 });
        _World.Dispatch(new UnlockLevel { LevelID = 12 });

        // The second dispatch of 12 must find the id already there, so the count stays at 1
        // instead of 2.
        Assert.Equal(1, Store.GameData.UnlockedLevelIDs!.Count(id => id == 12));
        // Load reads the stored wallet, not the live one, so the missing 12 shows the change lives
        // in memory only. A stored wallet without a list counts as empty.
        Assert.DoesNotContain(12, _World.Run(() => GameData.Load(Constants.Data.GameDataFileName)).UnlockedLevelIDs ?? new List<int>());
    }

    [Fact]
    public void Removed_tiles_are_passed_on_in_a_list_of_their_own()
    {
        var pieces = new List<Piece>();
        _World.Dispatch(new UpdateRemovedTile { Pieces = pieces });

        var heard = Assert.IsType<UpdateRemovedTile>(Assert.Single(Heard));
        // Identity is what matters here, so an empty list is enough: changing the sender's list
        // later cannot alter the one the observers received.
        Assert.NotSame(pieces, heard.Pieces);
    }

    [Fact]
    public void A_new_game_with_an_interstitial_becomes_current_only_when_the_interstitial_is_done()
    {
        var level = new LevelInfo { BoardID = 5 };
        _World.Dispatch(new NewGame { BoardInfo = level, ShowInterstitial = true });

        // While the interstitial is pending it is the one event heard and no board is current; the
        // rest of the start waits in its OnComplete.
        var interstitial = Assert.IsType<ShowInterstitial>(Assert.Single(Heard));
        Assert.Null(Store.CurrentBoardInfo);
        // The test plays the part of the finished ad. The callback sets the board and emits
        // NewGame, which lands at index 1 because Heard was not cleared.
        _World.Run(() => interstitial.OnComplete!());
        Assert.Same(level, Store.CurrentBoardInfo);
        Assert.Same(level, Assert.IsType<NewGame>(Heard[1]).BoardInfo);

        Heard.Clear();
        var next = new LevelInfo { BoardID = 6 };
        // Without ShowInterstitial nothing is deferred, so the board is current and NewGame is
        // heard as soon as the dispatch returns.
        _World.Dispatch(new NewGame { BoardInfo = next });
        Assert.Same(next, Store.CurrentBoardInfo);
        Assert.IsType<NewGame>(Assert.Single(Heard));
    }

    [Fact]
    public void A_classic_start_takes_the_catalogue_level_shows_the_game_screen_and_offers_an_interstitial_unless_one_was_seen()
    {
        _World.Dispatch(new StartClassicGame { CategoryName = "Garden", LevelIndex = 1, IsRestart = true, FromTutorial = true });

        // The order is checked as well: the interstitial is offered before the StartClassicGame
        // event is passed on.
        Assert.IsType<ShowInterstitial>(Heard[0]);
        Assert.IsType<StartClassicGame>(Heard[1]);
        Assert.Same(Store.ClassicBoardManager, Store.CurrentBoardManager);
        // Level indexes count from zero within a category: Garden index 1 is board 101, and a
        // later test gets board 100 from index 0.
        Assert.Equal(101, Store.ClassicBoardManager.BoardState!.BoardID);
        Assert.Equal(("Garden", 1), (Store.ClassicBoardManager.BoardState.CategoryName, Store.ClassicBoardManager.BoardState.CategoryIndex));
        Assert.Equal(GameType.Normal, Store.CurrentBoardInfo!.GameType);
        // Counted from the end of the queue, the pop must come directly before the push, so the
        // game screen is queued after the step back.
        var pop = Assert.IsType<UIManager.QueuedScreenPop>(Screens[^2]);
        Assert.True(pop.IsBack);
        var push = Assert.IsType<UIManager.QueuedScreenPush>(Screens[^1]);
        Assert.Equal((ScreenIDs.GameScreen, "Game_Screen"), (push.ID, push.TemplateName));
        Assert.True(push.Data!.TryGet("fromTutorial", out bool fromTutorial) && fromTutorial);
        Assert.Contains(_World.Shell.Analytics.Events, e => e.Name == "GAME_STARTED" && (string)e.Parameters["level_id"] == "101");

        Heard.Clear();
        // A record that brings its own BoardInfo needs no category lookup, and HasSeenAd skips the
        // interstitial, so NewGame is the first event.
        _World.Dispatch(new StartClassicGame { BoardInfo = new LevelInfo { BoardID = 77 }, HasSeenAd = true });
        Assert.IsType<NewGame>(Heard[0]);
        Assert.Equal(77, Store.CurrentBoardInfo!.BoardID);
    }

    /// <summary>
    /// Two ways to miss: a known category with no level at index 3, and a category the catalogue
    /// lacks.
    /// </summary>
    [Theory]
    [InlineData("Garden", 3)]
    [InlineData("Nowhere", 0)]
    public void A_start_whose_level_resolves_to_nothing_starts_nothing(string category, int index)
    {
        // A valid start comes first, so that "unchanged" below means the classic manager, board
        // 100 and a known screen count, not just empty defaults.
        _World.Dispatch(new StartClassicGame { CategoryName = "Garden", LevelIndex = 0, HasSeenAd = true });
        int screens = Screens.Count;
        Heard.Clear();

        _World.Dispatch(new StartClassicGame { CategoryName = category, LevelIndex = index, HasSeenAd = true });
        _World.Dispatch(new StartCompetitiveGame { CategoryName = "Sprint", LevelIndex = 2 });
        _World.Dispatch(new StartBigTileGame { CategoryName = category, LevelIndex = 99 });

        Assert.Same(Store.ClassicBoardManager, Store.CurrentBoardManager);
        Assert.Equal(100, Store.CurrentBoardInfo!.BoardID);
        Assert.Equal(screens, Screens.Count);
        Assert.DoesNotContain(Heard, e => e is NewGame or ShowInterstitial);
        // The three failed starts, classic, competitive and big tiles, log one line each, which
        // also proves that none of them was silently skipped.
        Assert.Equal(3, _World.Shell.LinesWith("[TilvaraStore] No "));
    }

    [Fact]
    public void A_competitive_start_plays_the_campaign_level_its_category_names_on_the_daily_manager()
    {
        _World.Dispatch(new StartCompetitiveGame { CategoryName = "Sprint", LevelIndex = 0 });

        var interstitial = Assert.IsType<ShowInterstitial>(Assert.Single(Heard));
        Assert.Same(Store.DailyBoardManager, Store.CurrentBoardManager);
        // Unlike NewGame with an interstitial, the board is already current here before the ad has
        // ended.
        Assert.Equal((202, GameType.Competitive), (Store.CurrentBoardInfo!.BoardID, Store.CurrentBoardInfo.GameType));
        Assert.Equal(BoardGameType.Competitive, Store.DailyBoardManager.BoardState!.BoardType);
        // Clearing the board first proves that OnComplete sets it again; otherwise 202 would
        // merely be left over from the dispatch.
        Store.CurrentBoardInfo = null;
        _World.Run(() => interstitial.OnComplete!());
        Assert.Equal(202, Store.CurrentBoardInfo!.BoardID);
    }

    /// <summary>
    /// An index past the end of its category runs on into the next one. BigFirst holds 20 levels,
    /// so index 20 becomes BigSecond 0 and 45 becomes BigSecond 25, while the board id follows the
    /// overall index: 1001 + 45 = 1046.
    /// </summary>
    [Theory]
    [InlineData("BigFirst", 3, 1004, "BigFirst", 3)]
    [InlineData("BigFirst", 20, 1021, "BigSecond", 0)]
    [InlineData("BigFirst", 45, 1046, "BigSecond", 25)]
    public void A_big_tiles_start_keeps_the_category_and_index_it_found_the_level_at(string category, int index, int board, string keptCategory, int keptIndex)
    {
        _World.Dispatch(new StartBigTileGame { CategoryName = category, LevelIndex = index });

        BoardState state = Store.BigTilesBoardManager.BoardState!;
        Assert.Equal((board, keptCategory, keptIndex), (state.BoardID, state.CategoryName, state.CategoryIndex));
        Assert.Equal(GameType.Big_Tiles, Store.CurrentBoardInfo!.GameType);
    }

    [Fact]
    public void Continuing_takes_the_saved_category_level_without_a_new_game_or_an_interstitial()
    {
        _World.Dispatch(new StartClassicGame { CategoryName = "Harbour", LevelIndex = 2, HasSeenAd = true });
        // With the current board gone and Heard emptied, the 202 found below can only come from
        // ContinueGame resolving the saved Harbour index 2.
        Store.CurrentBoardInfo = null;
        Heard.Clear();

        _World.Dispatch(new ContinueGame());

        Assert.Equal(202, Store.CurrentBoardInfo!.BoardID);
        Assert.Empty(Heard);
        Assert.IsType<UIManager.QueuedScreenPush>(Screens[^1]);
    }

    [Fact]
    public void Replacing_a_daily_game_in_play_reports_it_lost_straight_to_analytics()
    {
        var level = new LevelInfo { BoardID = 555 };
        _World.Dispatch(new StartDailyGoal { BoardInfo = level, Rewards = new List<int> { 0, 0, 20 } });
        Assert.DoesNotContain(_World.Shell.Analytics.Events, e => e.Name == "Game_Lost");
        // A started goal is not yet a game in play, so the state is set by hand; replacing the
        // board in this state is what reports the loss.
        Store.DailyBoardManager.BoardState!.ProgressState = BoardProgressState.Playing;

        _World.Dispatch(new StartDailyGame { BoardInfo = new LevelInfo { BoardID = 2001 }, SelectDate = new DateTime(2024, 3, 4) });

        var lost = Assert.Single(_World.Shell.Analytics.Events, e => e.Name == "Game_Lost");
        // The cast to long unboxes, so the level has to be logged as a long; a boxed int would
        // throw here.
        Assert.Equal(("Challenge", 555L), ((string)lost.Parameters["Mode"], (long)lost.Parameters["Level"]));
        Assert.Equal(GameType.Calendar, Store.CurrentBoardInfo!.GameType);
        // NewGame is held back until the interstitial completes, and the record's SelectDate then
        // arrives as its date.
        _World.Run(() => Assert.IsType<ShowInterstitial>(Heard[^1]).OnComplete!());
        Assert.Equal(new DateTime(2024, 3, 4), Assert.IsType<NewGame>(Heard[^1]).date);
    }

    [Fact]
    public void A_daily_goal_without_rewards_keeps_those_of_the_previous_goal()
    {
        var rewards = new List<int> { 3, 0, 0 };
        _World.Dispatch(new StartDailyGoal { BoardInfo = new LevelInfo { BoardID = 1 }, Rewards = rewards, IsRestart = true });
        Assert.True(Store.HasGameScreen);
        // No Rewards are given, so the store must keep the very list instance of the first goal,
        // while HasGameScreen falls from true to false.
        _World.Dispatch(new StartDailyGoal { BoardInfo = new LevelInfo { BoardID = 2 } });

        Assert.Same(rewards, Store.DailyGoalRewards);
        Assert.False(Store.HasGameScreen);
        Assert.Equal(GameType.Daily_Goal, Store.CurrentBoardInfo!.GameType);
    }

    [Fact]
    public void A_tile_theme_change_reaches_the_observers_without_its_theme_id()
    {
        _World.Dispatch(new ChangeTileTheme { ThemeID = 9 });
        // The id 9 arrives as 0, the int default, so an observer cannot learn the chosen theme
        // from this event.
        Assert.Equal(0, Assert.IsType<ChangeTileTheme>(Assert.Single(Heard)).ThemeID);
    }

    [Fact]
    public void The_tutorial_reaches_the_observers_a_second_after_it_is_asked_for()
    {
        _World.Dispatch(new PlayTutorial { IsFromOpenOnStart = true });
        // The two steps straddle the one-second delay: nothing at 0.95 s, the event by 1.05 s.
        _World.Host.StepSeconds(0.95f);
        Assert.Empty(Heard);
        _World.Host.StepSeconds(0.1f);
        Assert.True(Assert.IsType<PlayTutorial>(Assert.Single(Heard)).IsFromOpenOnStart);
    }

    [Fact]
    public void An_offer_is_passed_on_a_second_later_unless_it_offers_nothing_and_a_challenge_only_logs()
    {
        _World.Dispatch(new RegisterOpenParams { Params = new OfferParams() });
        _World.Dispatch(new RegisterOpenParams { Params = new ChallengeParams() });
        _World.Dispatch(new RegisterOpenParams { Params = new OfferParams { QuantityHint = 3 } });
        // At 0.9 s nothing is due yet; the next step reaches 1.1 s, where only the offer of 3
        // hints produces an event.
        _World.Host.StepSeconds(0.9f);
        Assert.Empty(Heard);

        _World.Host.StepSeconds(0.2f);

        var rewards = Assert.IsType<ReceivePushRewards>(Assert.Single(Heard));
        Assert.Equal((3, 0, 0, false, false), (rewards.HintAmount, rewards.ShuffleAmount, rewards.CoinAmount, rewards.FromTutorial, rewards.FromDailyGoal));
        Assert.Single(_World.Shell.Analytics.Events, e => e.Name == "PlayedDailyChallengeFromMessage");
        // Passing the offer on credits nothing: the coins still stand at the starting 50.
        Assert.Equal(50, Store.GameData.CurrentCoins);
    }

    [Fact]
    public void Pausing_losing_focus_and_quitting_save_the_wallet_resuming_does_not()
    {
        int Saved() => _World.Run(() => GameData.Load(Constants.Data.GameDataFileName)).CurrentHints;

        // A new hint count before each save shows which call stored it: pausing stores 9, resuming
        // leaves 9 although 10 is in memory, losing focus stores 10 and quitting 11.
        Store.GameData.CurrentHints = 9;
        _World.Host.SetPaused(true);
        Assert.Equal(9, Saved());
        Store.GameData.CurrentHints = 10;
        _World.Host.SetPaused(false);
        Assert.Equal(9, Saved());
        _World.Host.SetFocus(false);
        Assert.Equal(10, Saved());
        Store.GameData.CurrentHints = 11;
        _World.Host.Quit();
        Assert.Equal(11, Saved());
    }
}
