/*
 * Checks choosing and buying tile themes, backgrounds and categories, from the state of a cell to
 * the saved wallet. A tap on a locked cell queues the unlock question, the store offer or the
 * prize calendar; answering yes spends the coins and selects the theme. A tap on an open cell
 * loads the theme through Groups, which replaces the game's theme source and records the names
 * asked for. SaveWatcher reads the saved file whenever coins are spent, so tests can tell that
 * coins and purchase were stored together.
 */
using System.Collections;
using Engine;
using Palvex.Flux;
using Quenloft.Tilvara.Managers.UI;
using Quenloft.Tilvara.PlayGameServices;
using Quenloft.Tilvara.UI;

namespace Quenloft.Tilvara.Tests.UI.Screens;

public sealed class ThemeTests : IDisposable
{
    // Theme 9 costs 300, theme 3 is priced 0, theme 4 has no entry (the fallback entry prices it); 18 is a calendar prize.
    private const string TilePrices = "{\"tiles\": [{\"id\": -1, \"value\": 700}, {\"id\": 0, \"value\": 0}, {\"id\": 7, \"value\": 0}, {\"id\": 9, \"value\": 300}, {\"id\": 3, \"value\": 0}]}";

    /// <summary>
    /// The callback runs while the world is being prepared, so the theme bundle and the prices are
    /// in place before the store starts.
    /// </summary>
    private readonly ScreenWorld _World = new(shell =>
    {
        shell.Bundles.UseBuilt("themes");
        shell.Publish(new Dictionary<string, string>
        {
            ["jUnlockTilesPrices"] = TilePrices,
            ["jUnlockCategoriesPrices"] = "{\"categories\": [{\"id\": -1, \"value\": 700}, {\"id\": 1, \"value\": 80}]}",
        });
    });

    private readonly Groups _Groups = new();

    public ThemeTests()
    {
        _World.Run(() =>
        {
            AssetBundleProvider.Instance.ThemeGroups = _Groups;
            // Theme 3 is not yet free for this player: the remote prices came after their start.
            _World.Store.GameData.UnlockedTileThemes = new List<int> { 7, 0 };
            // Background 0 is the selected one, 12 is open but not selected, and 1 stays locked;
            // the tests below rely on all three states.
            _World.Store.GameData.UnlockedBackgrounds = new List<int> { 0, 12 };
        });
    }

    public void Dispose() => _World.Dispose();

    /// <summary>
    /// Goes through the store like a real payout. A negative number takes coins away, which
    /// SaveWatcher also counts as a spend.
    /// </summary>
    private void GiveCoins(int coins) => _World.Dispatch(new UsedPremium { PremiumType = RewardType.Coins, RewardedAmount = coins });

    private UITilesScreenContent Tiles() => _World.Push<UITilesScreenContent>(ScreenIDs.TilesScreen);

    /// <summary>
    /// Single throws when an ID is missing or appears twice, so a wrong cell list fails here and
    /// not in a later check.
    /// </summary>
    private static TileTheme Cell(ThemeChooserContent chooser, int id) =>
        (chooser is UITilesScreenContent t ? t._Tiles : ((UIBackgroundsScreenContent)chooser)._BackgroundsThemes).Single(c => c.ID == id);

    /// <summary>
    /// Looks at the manager's requests, so a push can be checked before its screen has opened.
    /// ToList makes the query run inside Run and not later, when the caller reads it.
    /// </summary>
    private List<UIManager.QueuedScreenPush> Pushes(UIScreen.ID id) =>
        _World.Run(() => _World.Manager.Requests.OfType<UIManager.QueuedScreenPush>().Where(p => p.ID == id).ToList());

    private void Tap(TileTheme cell) => _World.Run(() => cell.Button!.OnClick.Invoke());

    /// <summary>
    /// A price of 0 does not open a theme by itself: theme 3 is still locked and goes through the
    /// same question.
    /// </summary>
    [Theory]
    [InlineData(9, "300")]
    [InlineData(4, "700")]
    [InlineData(3, "0")]
    public void A_locked_theme_is_offered_at_the_price_its_cell_shows(int id, string shown)
    {
        // Enough for the dearest case, 700; with fewer coins the tap would lead to the store offer
        // instead of the question.
        GiveCoins(1000);
        var tiles = Tiles();
        var cell = Cell(tiles, id);
        Assert.Equal(TileTheme.Locked, cell.Blend);
        Assert.Equal(shown, cell._LockPrice!.Text);
        Assert.True(cell._CoinContainer!.ActiveSelf);

        Tap(cell);
        var offer = Assert.Single(Pushes(ScreenIDs.UnlockScreen)).Data!;
        // The offer's price is compared with the text on the cell, so the two cannot drift apart.
        Assert.Equal((UnlockType.Tile, int.Parse(shown), id), (offer.Get<UnlockType>("unlock"), offer.Get<int>("value"), offer.Get<int>("id")));
        _World.Settle();
        var question = _World.Content<UIUnlockScreenContent>(ScreenIDs.UnlockScreen);
        Assert.Equal($"Unlock it for {shown} coins?", question._Message!.Text);
    }

    [Fact]
    public void The_open_and_selected_themes_show_as_such()
    {
        var tiles = Tiles();
        Assert.Equal(TileTheme.Selected, Cell(tiles, 7).Blend);
        Assert.Equal(TileTheme.Unlocked, Cell(tiles, 0).Blend);
        Assert.True(Cell(tiles, 7)._SelectedMark!.ActiveSelf);
        Assert.False(Cell(tiles, 0)._LockMark!.ActiveSelf);
    }

    /// <summary>
    /// No coins are given here, so the test needs a starting wallet below theme 9's price of 300.
    /// </summary>
    [Fact]
    public void Coins_short_of_the_price_lead_to_the_store_offer_and_nothing_is_spent()
    {
        var tiles = Tiles();
        var coins = _World.Store.GameData.CurrentCoins;
        Tap(Cell(tiles, 9));
        Assert.Single(Pushes(ScreenIDs.NotEnoughCoinsScreen));
        Assert.Empty(Pushes(ScreenIDs.UnlockScreen));
        Assert.Equal(coins, _World.Store.GameData.CurrentCoins);
    }

    [Fact]
    public void A_calendar_prize_shows_no_price_and_opens_the_month_that_awards_it()
    {
        var month = new DateTime(2026, 3, 1).Ticks;
        // The month is keyed by the ticks of its first day, and the calendar is later opened with
        // that same number. The prize is added before the screen is pushed, so the cell can find
        // its month.
        _World.Run(() => _World.Store.CalendarRewards!.Rewards.Add(month, new MonthReward { Special = true, ThemeType = UnlockType.Tile, ThemeID = 18 }));
        // Far more than any price set here, so a lack of coins cannot be the reason why no unlock
        // question appears.
        GiveCoins(5000);
        var tiles = Tiles();
        var prize = Cell(tiles, 18);
        Assert.Equal(TileTheme.Locked, prize.Blend);
        Assert.Equal("", prize._LockPrice!.Text);
        Assert.False(prize._CoinContainer!.ActiveSelf);
        Assert.True(prize._SpecialMark!.ActiveSelf);

        Tap(prize);
        var calendar = Assert.Single(Pushes(ScreenIDs.MonthlyChallengeScreen)).Data!;
        Assert.Equal((month, false), (calendar.Get<long>("dayToUnlock"), calendar.Get<bool>("isToUnlock")));
        Assert.Empty(Pushes(ScreenIDs.UnlockScreen));
    }

    [Fact]
    public void A_bought_tile_theme_is_saved_with_its_coins_selected_and_redrawn_and_the_board_reskins_once()
    {
        GiveCoins(1000);
        var coins = _World.Store.GameData.CurrentCoins;
        var tiles = Tiles();
        Tap(Cell(tiles, 9));
        _World.Settle();
        // Watcher and recorder go in once the question is open and before the answer, so they
        // catch only what the purchase does.
        var watcher = SaveWatcher.Install(_World);
        var recorder = _World.Run(ActionRecorder.Install);
        _World.Run(_World.Content<UIUnlockScreenContent>(ScreenIDs.UnlockScreen).AnswerYes);

        // The save that took the coins already held the theme.
        var spent = Assert.Single(watcher.AtEachSpend);
        Assert.Equal(coins - 300, spent.CurrentCoins);
        Assert.Contains(9, spent.UnlockedTileThemes!);
        Assert.Equal(9, _World.Run(() => ConfigData.Load(ConfigData.FileName)).CurTileBgTheme);

        var cell = Cell(tiles, 9);
        Assert.Equal(TileTheme.Selected, cell.Blend);
        Assert.True(cell.IsUnlocking);
        // The purchase both unlocks and selects the theme, yet the board must be told to redraw
        // only once.
        Assert.Single(recorder.Actions.OfType<ChangeTileTheme>());
        // The unlock animation is still running right after the answer. This wait lets it end and
        // the question close, and the next one lets the coin label reach the new total.
        _World.Settle(1.2f);
        Assert.False(cell.IsUnlocking);
        Assert.Equal(new[] { "Settings_Tiles" }, _World.Stack);
        _World.Settle(2f);
        Assert.Equal((coins - 300).ToString(), tiles._CoinsTxt!.Text);
    }

    [Fact]
    public void A_bought_background_is_saved_with_its_coins_and_selected()
    {
        GiveCoins(1000);
        var coins = _World.Store.GameData.CurrentCoins;
        var backgrounds = _World.Push<UIBackgroundsScreenContent>(ScreenIDs.BackgroundsScreen);
        // The constructor publishes no background prices, so this 1000 does not come from the
        // remote values. It is also exactly the amount given above.
        Assert.Equal("1000", Cell(backgrounds, 1)._LockPrice!.Text);
        Tap(Cell(backgrounds, 1));
        _World.Settle();
        var watcher = SaveWatcher.Install(_World);
        _World.Run(_World.Content<UIUnlockScreenContent>(ScreenIDs.UnlockScreen).AnswerYes);
        var spent = Assert.Single(watcher.AtEachSpend);
        Assert.Equal(coins - 1000, spent.CurrentCoins);
        Assert.Contains(1, spent.UnlockedBackgrounds!);
        Assert.Equal(1, _World.Run(() => ConfigData.Load(ConfigData.FileName)).CurBgTheme);
        Assert.Equal(TileTheme.Selected, Cell(backgrounds, 1).Blend);
    }

    [Fact]
    public void Coins_spent_elsewhere_before_the_answer_unlock_nothing()
    {
        GiveCoins(300);
        var tiles = Tiles();
        Tap(Cell(tiles, 9));
        _World.Settle();
        // The price is checked again at the answer. The tap passed with the starting coins + 300,
        // but only the starting coins + 200 are left now, so a starting wallet under 100 falls
        // short of 300.
        GiveCoins(-100);
        var coins = _World.Store.GameData.CurrentCoins;
        _World.Run(_World.Content<UIUnlockScreenContent>(ScreenIDs.UnlockScreen).AnswerYes);
        Assert.Equal(coins, _World.Store.GameData.CurrentCoins);
        Assert.DoesNotContain(9, _World.Store.GameData.UnlockedTileThemes!);
        Assert.Single(Pushes(ScreenIDs.NotEnoughCoinsScreen));
    }

    [Fact]
    public void A_bought_category_is_saved_with_its_coins_and_its_row_opens()
    {
        GiveCoins(1000);
        var coins = _World.Store.GameData.CurrentCoins;
        // Set before the list opens, so that category 1 starts out locked.
        _World.Run(() => _World.Store.GameData.UnlockedLevelIDs = new List<int> { 0 });
        var list = _World.Push<UIChooseCategoryScreenContent>(ScreenIDs.ChooseCategoryScreen, ScreenWorld.Data(("categoryType", CategoryType.Campaign)));
        // One more frame before the scroller's active cells are read.
        _World.Host.Step();
        // Each cell view holds several row views; the search takes the first of each and picks the
        // one showing data index 1, the category priced at 80.
        var row = _World.Run(() => list._CategoriesScroller!._Scroller!.ActiveCellViews.Cast<UICategoryCellView>().Select(c => c.RowCellViews[0]).First(v => v.DataIndex == 1));
        _World.Run(row.OnSelected);
        _World.Settle();
        var watcher = SaveWatcher.Install(_World);
        _World.Run(_World.Content<UIUnlockScreenContent>(ScreenIDs.UnlockScreen).AnswerYes);
        var spent = Assert.Single(watcher.AtEachSpend);
        Assert.Contains(1, spent.UnlockedLevelIDs!);
        Assert.Equal(coins - 80, spent.CurrentCoins);
        Assert.True(row.Row!.Unlocked);
    }

    /// <summary>
    /// The second tap hits the theme that is already selected, and it must not be skipped: two taps
    /// give two reskins and two reports.
    /// </summary>
    [Fact]
    public void Selecting_an_open_theme_again_reloads_it_reskins_and_reports_the_achievement_each_time()
    {
        var tiles = Tiles();
        var recorder = _World.Run(ActionRecorder.Install);
        Tap(Cell(tiles, 0));
        // Loading takes at least a frame, since Groups yields before it answers, so the result is
        // there only after some steps.
        _World.Host.Step(3);
        Tap(Cell(tiles, 0));
        _World.Host.Step(3);
        Assert.Equal(0, _World.Store.ConfigData.CurTileBgTheme);
        Assert.Equal(2, recorder.Actions.OfType<ChangeTileTheme>().Count());
        Assert.Equal(2, _World.Run(() => Achievements.UnlockedNames.Count(n => n == AchievementsName.acv_custommade)));
        Assert.Equal(TileTheme.Selected, Cell(tiles, 0).Blend);
    }

    [Fact]
    public void A_theme_that_cannot_be_loaded_says_why_and_the_selection_stays()
    {
        // Themes are asked for by their ID as text. The remote source finds nothing either, so the
        // load fails for good and theme 7 stays selected.
        _Groups.Missing.Add("0");
        var tiles = Tiles();
        Tap(Cell(tiles, 0));
        _World.Host.Step(3);
        Assert.Equal(7, _World.Store.ConfigData.CurTileBgTheme);
        var message = Assert.Single(Pushes(ScreenIDs.GenericMessage)).Data!;
        Assert.Equal(GeneralMessageType.GenericError, message.Get<GeneralMessageType>("messageType"));
    }

    [Fact]
    public void A_locked_background_is_not_even_loaded_and_an_open_one_is_selected()
    {
        var backgrounds = _World.Push<UIBackgroundsScreenContent>(ScreenIDs.BackgroundsScreen);
        // Called directly, past the cell's tap, so the screen itself has to refuse a locked
        // background. The empty load list shows that it stops before asking for it.
        _World.Run(() => backgrounds.SelectTile(1));
        _World.Host.Step(3);
        Assert.Empty(_Groups.BackgroundLoads);
        Assert.Equal(0, _World.Store.ConfigData.CurBgTheme);

        Tap(Cell(backgrounds, 12));
        _World.Host.Step(3);
        Assert.Equal(new[] { "12" }, _Groups.BackgroundLoads);
        Assert.Equal(12, _World.Store.ConfigData.CurBgTheme);
        Assert.Equal(TileTheme.Selected, Cell(backgrounds, 12).Blend);
    }

    /// <summary>
    /// Too high, negative, or simply not among the game's themes: all three end at 0, not at theme
    /// 7, which a new player has selected. The correction also reaches the file.
    /// </summary>
    [Theory]
    [InlineData(99)]
    [InlineData(1)]
    [InlineData(-3)]
    public void A_saved_tile_theme_the_game_lacks_shows_and_becomes_the_first(int unknown)
    {
        _World.Run(() => _World.Store.ConfigData.ChangeTileBackground(unknown));
        var tiles = Tiles();
        Assert.Equal(0, _World.Store.ConfigData.CurTileBgTheme);
        Assert.Equal(0, _World.Run(() => ConfigData.Load(ConfigData.FileName)).CurTileBgTheme);
        Assert.Equal(TileTheme.Selected, Cell(tiles, 0).Blend);
    }

    [Fact]
    public void The_unlock_question_pushed_without_data_closes_itself()
    {
        _World.Push<UIStoreScreenContent>(ScreenIDs.StoreScreen);
        // Queued by hand because Push would go on to read the content of a screen that may already
        // have closed itself.
        _World.Run(() => _World.Manager.QueuePush(ScreenIDs.UnlockScreen));
        _World.Settle(1.5f);
        Assert.Equal(new[] { "StoreScreen" }, _World.Stack);
    }

    /// <summary>Reads the saved wallet each time the store takes coins, right after it saved.</summary>
    private sealed class SaveWatcher : IStore
    {
        public readonly List<GameData> AtEachSpend = new();

        public int StoreID => 98;

        public static SaveWatcher Install(ScreenWorld world)
        {
            var watcher = new SaveWatcher();
            world.Run(() => Dispatcher.RegisterStore(watcher));
            return watcher;
        }

        /// <summary>
        /// Reads the file during the dispatch itself. This works only if the game store has handled
        /// the action first; otherwise the snapshot would show the wallet from before the spend.
        /// Payouts and a null action do not match the pattern.
        /// </summary>
        public void OnDispatch(IFluxEvent? action)
        {
            if (action is UsedPremium { RewardedAmount: < 0 })
                AtEachSpend.Add(GameData.Load(GameData.FileName));
        }

        public void RegisterObserver(IObserver? observer)
        {
        }

        public void UnregisterObserver(IObserver? observer)
        {
        }
    }

    /// <summary>Tile themes read from the built bundle, backgrounds made up, each load recorded (the catalogue keeps the last few found); names in <see cref="Missing"/> are not found.</summary>
    private sealed class Groups : IThemeGroups
    {
        public readonly List<string> TileLoads = new();
        public readonly List<string> BackgroundLoads = new();
        public readonly HashSet<string> Missing = new();

        /// <summary>
        /// The name is recorded before the yield, so a load that fails is listed too. The answer
        /// comes a frame later, through exactly one of the two callbacks.
        /// </summary>
        public IEnumerator LoadLocalBackground(string name, Action<GameObject> onFound, Action? onNotFound)
        {
            BackgroundLoads.Add(name);
            yield return null;
            if (Missing.Contains(name))
                onNotFound?.Invoke();
            else
                onFound(new GameObject(name));
        }

        public IEnumerator LoadRemoteBackground(string name, Action<GameObject> onFound, Action? onNotFound) => NotFound(onNotFound);

        /// <summary>
        /// A theme counts as not found when a test lists it in Missing or when the built bundle has
        /// none by that name.
        /// </summary>
        public IEnumerator LoadLocalTileTheme(string name, Action<TilesTypeAsset> onFound, Action? onNotFound)
        {
            TileLoads.Add(name);
            yield return null;
            if (!Missing.Contains(name) && AssetBundleProvider.Instance.GetPieceTheme(name) is { } theme)
                onFound(theme);
            else
                onNotFound?.Invoke();
        }

        public IEnumerator LoadRemoteTileTheme(string name, Action<TilesTypeAsset> onFound, Action? onNotFound) => NotFound(onNotFound);

        /// <summary>
        /// Being an iterator, it calls back only when the coroutine is first advanced, not when the
        /// method is called.
        /// </summary>
        private static IEnumerator NotFound(Action? onNotFound)
        {
            onNotFound?.Invoke();
            yield break;
        }
    }
}
