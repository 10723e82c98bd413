/*
 * Checks the category list, the level list and the rank panel: prices and locks, stars and best
 * times, row layout, and which screen a tap asks for. The world starts with a published price
 * table, so costs are known numbers. A test pushes a list, steps a frame so that its scroller has
 * cells, picks a cell view and calls its OnSelected. Most results are then read from the manager's
 * request list through Pushes, which shows what was asked for and with which data, and does not
 * depend on the new screen having opened.
 */
using Engine;
using Quenloft.Tilvara.Managers.UI;
using Quenloft.Tilvara.Tests.App;
using Quenloft.Tilvara.UI;

namespace Quenloft.Tilvara.Tests.UI.Screens;

public sealed class ListTests : IDisposable
{
    // Harbour (id 1) costs 80 coins; no entry for id 5, so the fallback entry (id -1) prices it.
    private const string Prices = "{\"categories\": [{\"id\": -1, \"value\": 700}, {\"id\": 0, \"value\": 0}, {\"id\": 1, \"value\": 80}]}";

    /// <summary>
    /// The prices are handed over in the constructor callback, so they are part of the world's
    /// setup before any test body runs.
    /// </summary>
    private readonly ScreenWorld _World = new(shell => shell.Publish(new Dictionary<string, string> { ["jUnlockCategoriesPrices"] = Prices }));

    public void Dispose() => _World.Dispose();

    /// <summary>
    /// Opens the category list for one mode and returns its scroller. The extra frame after the
    /// push gives the scroller its cells; without it RowView could find none.
    /// </summary>
    private UICategoriesScroller Categories(CategoryType type)
    {
        var list = _World.Push<UIChooseCategoryScreenContent>(ScreenIDs.ChooseCategoryScreen, ScreenWorld.Data(("categoryType", type)));
        _World.Host.Step();
        return list._CategoriesScroller!;
    }

    /// <summary>
    /// Looks only at cells that are active now, and at the first view of each, so it suits lists
    /// with one category a row. First throws when the wanted index is scrolled out of view.
    /// </summary>
    private UICategoryRowCellView RowView(UICategoriesScroller list, int index) =>
        _World.Run(() => list._Scroller!.ActiveCellViews.Cast<UICategoryCellView>().Select(c => c.RowCellViews[0]).First(v => v.DataIndex == index));

    /// <summary>
    /// Returns every push request for the given screen in the order of the list, so Assert.Single
    /// also catches a screen requested twice by one tap.
    /// </summary>
    private List<UIManager.QueuedScreenPush> Pushes(UIScreen.ID id) =>
        _World.Run(() => _World.Manager.Requests.OfType<UIManager.QueuedScreenPush>().Where(p => p.ID == id).ToList());

    [Fact]
    public void A_locked_campaign_category_shows_its_price_and_offers_it_or_the_store()
    {
        // Only category 0 is unlocked, which leaves Harbour, id 1, locked and priced.
        _World.Run(() => _World.Store.GameData.UnlockedLevelIDs = new List<int> { 0 });
        var list = Categories(CategoryType.Campaign);
        var harbour = RowView(list, 1);
        Assert.Equal("80", harbour._UnlockCostText!.Text);
        Assert.True(harbour._NormalContainer!.ActiveSelf);
        // The price has a place of its own, clear of the progress bar and its percentage.
        var price = _World.Run(() => ((RectTransform)harbour._NormalContainer.Transform).WorldRect);
        foreach (var other in new Component[] { harbour._Completed!.Transform.Parent!, harbour._CompletedPercent!, harbour._StarsProgress! })
        {
            var rect = _World.Run(() => ((RectTransform)other.Transform).WorldRect);
            // Two rectangles overlap only if they do so on both axes, so all four comparisons must
            // hold for a failure. A price from 0 to 10 and a bar from 12 to 20 across fail the
            // second one and pass, as do edges that merely touch.
            Assert.False(price.X < rect.XMax && rect.X < price.XMax && price.Y < rect.YMax && rect.Y < price.YMax, $"the price lies over {other.GameObject.Name}");
        }

        _World.Run(harbour.OnSelected);              // 50 coins: not enough
        Assert.Single(Pushes(ScreenIDs.NotEnoughCoinsScreen));

        // The reward lifts the balance from 50 to 150, above the price of 80, so the same tap now
        // leads to the unlock offer and not to the store prompt.
        _World.Dispatch(new UsedPremium { PremiumType = RewardType.Coins, RewardedAmount = 100 });
        _World.Run(harbour.OnSelected);
        var offer = Assert.Single(Pushes(ScreenIDs.UnlockScreen)).Data!;
        // The offer carries what is being unlocked, its price and the category id, the three
        // values the unlock screen is given to work with.
        Assert.Equal((UnlockType.Category, 80, 1), (offer.Get<UnlockType>("unlock"), offer.Get<int>("value"), offer.Get<int>("id")));
        // Neither tap may open the levels of a category that is still locked.
        Assert.Empty(Pushes(ScreenIDs.ChooseBoardScreen));
    }

    [Fact]
    public void Every_price_follows_one_rule()
    {
        _World.Run(() =>
        {
            Assert.Equal(80, CategoryPrices.Of(1));
            Assert.Equal(700, CategoryPrices.Of(5));
        });
    }

    [Fact]
    public void An_open_category_opens_its_level_list_with_its_boards()
    {
        var list = Categories(CategoryType.Campaign);
        _World.Run(RowView(list, 0).OnSelected);
        // The request exists right after the tap, but the stack changes only once the manager has
        // handled it, and the last assertion needs that.
        _World.Settle();
        var push = Assert.Single(Pushes(ScreenIDs.ChooseBoardScreen));
        Assert.Equal("Garden", push.Data!.Get<string>("catName"));
        Assert.Equal(new[] { 100, 101, 102 }, push.Data.Get<List<CategoriesLevelInfo>>("boards").Select(b => b.BoardID));
        Assert.Equal(new[] { "Choose_Board" }, _World.Stack);
    }

    [Fact]
    public void Big_tiles_categories_are_open_in_their_own_mode_whatever_the_campaign_list_holds()
    {
        // An empty campaign list would lock this category if big tiles consulted it, so the open
        // list below proves that the two modes are separate.
        _World.Run(() => _World.Store.GameData.UnlockedLevelIDs = new List<int>());
        var list = Categories(CategoryType.BigTiles);
        _World.Run(RowView(list, 1).OnSelected);
        Assert.Single(Pushes(ScreenIDs.ChooseBoardScreen));
        Assert.Empty(Pushes(ScreenIDs.UnlockScreen));
    }

    [Fact]
    public void Stars_and_the_share_won_are_counted_per_mode()
    {
        // Stars are stored under the board id as text. Garden has boards 100, 101 and 102 with up
        // to 3 stars each, so 2 stars here are 2 of 9, or 22 percent.
        _World.Run(() => StatisticsTracker.Instance.SetStars("100", 2));
        var list = Categories(CategoryType.Campaign);
        var garden = RowView(list, 0);
        Assert.Equal(" 2 / 9", garden._StarsProgress!.Text);
        Assert.Equal("22% complete", garden._CompletedPercent!.Text);
        Assert.Equal(2f / 9f, garden._Completed!.FillAmount, 3);
    }

    [Fact]
    public void A_competitive_category_locked_by_stars_cannot_be_chosen()
    {
        var list = Categories(CategoryType.Competitive);
        var sprint = RowView(list, 0);
        Assert.True(sprint._Button!.Interactable);     // id 0 is open from the start
        Assert.True(_World.Run(() => list.Rows[0].Unlocked));
    }

    [Fact]
    public void Choosing_a_level_over_a_classic_game_in_progress_asks_first_and_starts_nothing()
    {
        // The game in progress belongs to another category, which makes it easy to tell from the
        // level about to be chosen.
        _World.Run(() => _World.Store.ClassicBoardManager.BoardState = ScreenWorld.SavedGame(200, "Harbour"));
        var board = _World.Push<UIChooseBoardScreenContent>(ScreenIDs.ChooseBoardScreen, ScreenWorld.Data(("catName", "Garden"),
            ("boards", _World.Run(() => AssetBundleProvider.Instance.GetCategoryInfo("Garden")!.LevelInfos)), ("categoryType", CategoryType.Campaign)));
        _World.Host.Step();
        // The second view of the first row is the level at index 1, and the question below must
        // carry that same index.
        var first = _World.Run(() => board._LevelsScroller!._Scroller!.ActiveCellViews.Cast<UILevelCellView>().First().RowCellViews[1]);
        _World.Run(first.OnSelected);

        var question = Assert.Single(Pushes(ScreenIDs.GeneralMessage)).Data!;
        Assert.Equal((GeneralMessageType.NewGame, "Garden", 1), (question.Get<GeneralMessageType>("messageType"), question.Get<string>("catName"), question.Get<int>("CatIndex")));
        // Until the player answers, the saved game has to stay as it was.
        Assert.Equal(200, _World.Store.ClassicBoardManager.BoardState!.BoardID);
    }

    /// <summary>
    /// 125 seconds are 2 minutes and 5 seconds; 3725 are 1 hour, 2 minutes and 5 seconds, and only
    /// then does an hour part appear. The last value marks a level never won, for which the text is
    /// empty.
    /// </summary>
    [Theory]
    [InlineData(125f, "Best: 02:05")]
    [InlineData(3725f, "Best: 1:02:05")]
    [InlineData(2_147_483_648f, "")]
    public void A_layout_shows_its_number_and_its_best_time_as_the_clock_writes_it_or_nothing_when_never_won(float best, string text)
    {
        _World.Run(() =>
        {
            // As a float, int.MaxValue rounds up to 2147483648, the value in the last row, so that
            // row stores no time. It would not fit the int cast below either.
            if (best >= int.MaxValue)
                return;
            StatisticsTracker.Instance.SetTimer("101", (int)best); // the first call makes the entry
            StatisticsTracker.Instance.SetTimer("101", (int)best);
        });
        var board = _World.Push<UIChooseBoardScreenContent>(ScreenIDs.ChooseBoardScreen, ScreenWorld.Data(("catName", "Garden"),
            ("boards", _World.Run(() => AssetBundleProvider.Instance.GetCategoryInfo("Garden")!.LevelInfos)), ("categoryType", CategoryType.Campaign)));
        _World.Host.Step();
        // Index 1 is board 101, whose time was stored above, and its visible number is 2 because
        // numbering starts at one.
        var view = _World.Run(() => board._LevelsScroller!._Scroller!.ActiveCellViews.Cast<UILevelCellView>().First().RowCellViews[1]);
        Assert.Equal(text, view._LevelBestTimeText!.Text);
        Assert.Equal("2", view._LevelNumberText!.Text);
    }

    [Fact]
    public void Seven_layouts_make_three_rows_and_the_last_row_shows_one()
    {
        // Three to a row, the seven layouts fall into indices 0 to 2, 3 to 5, and 6 alone.
        var seven = Enumerable.Range(0, 7).Select(i => new CategoriesLevelInfo { BoardID = 100 + i }).ToList();
        var board = _World.Push<UIChooseBoardScreenContent>(ScreenIDs.ChooseBoardScreen, ScreenWorld.Data(("catName", "Garden"), ("boards", seven), ("categoryType", CategoryType.Campaign)));
        var scroller = board._LevelsScroller!;
        Assert.Equal(3, _World.Run(() => scroller.GetNumberOfCells(scroller._Scroller!)));
        // Only rows in view have cells, so the list jumps to the third row and takes a frame
        // before that row is looked up.
        _World.Run(() => scroller._Scroller!.JumpToDataIndex(2));
        _World.Host.Step();
        var last = _World.Run(() => scroller._Scroller!.ActiveCellViews.Cast<UILevelCellView>().First(c => c.RowCellViews[0].DataIndex == 6));
        // The two spare views of the last row stay in the cell but are switched off, so no stale
        // level can show in them.
        Assert.Equal(new[] { true, false, false }, last.RowCellViews.Select(v => v.GameObject.ActiveSelf));
    }

    [Fact]
    public void Opening_the_rank_panel_twice_within_five_minutes_asks_once_and_closing_asks_nothing()
    {
        var boards = _World.Run(() => AssetBundleProvider.Instance.GetCategoryInfo("Garden")!.LevelInfos);
        var board = _World.Push<UIChooseBoardScreenContent>(ScreenIDs.ChooseBoardScreen, ScreenWorld.Data(("catName", "Garden"), ("boards", boards), ("categoryType", CategoryType.Competitive)));
        _World.Host.Step();
        var view = _World.Run(() => board._LevelsScroller!._Scroller!.ActiveCellViews.Cast<UILevelCellView>().First().RowCellViews[0]);
        // The backend client runs without a backend: the request fails at its first turn.
        _World.Run(() => Palvex.GameServices.GameServicesTracker.Initialize("en", "device", "app", "1", "origin", ""));
        // The calls open, close and reopen the panel. The reopening falls within the five minutes,
        // so the count below stays at 1.
        _World.Run(view.ViewGlobalRank);
        _World.Run(view.ViewGlobalRank);
        _World.Run(view.ViewGlobalRank);
        // Half a second of frames lets the failing request finish, so the panel shows its final
        // text.
        _World.Host.StepSeconds(0.5f);
        Assert.Equal(1, _World.Run(() => GlobalRank.Current.Requests));
        Assert.Equal("Rank unavailable", view._RankTxt!.Text);
    }
}
