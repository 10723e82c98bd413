/*
 * Checks the home screen on a headless game: which saved games the continue button offers, what
 * the carousel shows, how the gift button pulses, and where the menu buttons lead before the
 * tutorial. Each test owns a ScreenWorld, which holds the store, the screen manager and the frame
 * stepping, and which Dispose tears down. The usual path is to prepare saved games or settings
 * inside _World.Run, push the screen, act on its buttons or methods, and let the world settle
 * before reading its stack. Saved state goes in before the push, because the screen is expected to
 * reflect it on opening.
 */
using Palvex.Analytics;
using Quenloft.Tilvara.UI;

namespace Quenloft.Tilvara.Tests.UI.Screens;

public sealed class HomeScreenTests : IDisposable
{
    private readonly ScreenWorld _World = new();

    public void Dispose() => _World.Dispose();

    /// <summary>
    /// Names the kinds of saved game, because attribute arguments must be constants and cannot hold
    /// a BoardState. Game turns each name into the real state.
    /// </summary>
    public enum Saved
    {
        None,
        Resumable,
        WithoutTiles,
        Solved,
        GoneFromCatalogue,
    }

    /// <summary>
    /// Builds a fresh state on every call, so the classic and big-tiles managers never share one
    /// object, even when a row gives both the same kind. WithoutTiles is paused and has a valid
    /// board id but only an empty BoardData, which separates missing tiles from a missing level.
    /// </summary>
    private static BoardState? Game(Saved saved) => saved switch
    {
        Saved.None => null,
        Saved.Resumable => ScreenWorld.SavedGame(100),
        Saved.WithoutTiles => new BoardState(new BoardData()) { BoardID = 100, CategoryName = "Garden", ProgressState = BoardProgressState.Paused },
        Saved.Solved => ScreenWorld.SavedGame(100, progress: BoardProgressState.Solved),
        Saved.GoneFromCatalogue => ScreenWorld.SavedGame(999),
        _ => throw new ArgumentOutOfRangeException(nameof(saved)),
    };

    /// <summary>
    /// Each row reads: classic save, big-tiles save, button shown, arrows shown, expected mode,
    /// classic game retired. With both games resumable the arrows appear and the classic one comes
    /// first, so the mode is CAMPAIGN.
    /// </summary>
    [Theory]
    [InlineData(Saved.None, Saved.None, false, false, null, false)]
    [InlineData(Saved.Resumable, Saved.None, true, false, AnalyticsManager.GAME_MODE.CAMPAIGN, false)]
    [InlineData(Saved.None, Saved.Resumable, true, false, AnalyticsManager.GAME_MODE.BIG_TILES, false)]
    [InlineData(Saved.Resumable, Saved.Resumable, true, true, AnalyticsManager.GAME_MODE.CAMPAIGN, false)]
    [InlineData(Saved.WithoutTiles, Saved.None, false, false, null, true)]
    [InlineData(Saved.Solved, Saved.None, false, false, null, false)]
    // A classic level gone from the catalogue retires that game; the big-tiles one is still offered.
    [InlineData(Saved.GoneFromCatalogue, Saved.Resumable, true, false, AnalyticsManager.GAME_MODE.BIG_TILES, true)]
    public void The_continue_button_offers_only_games_that_can_be_resumed(Saved classic, Saved bigTiles, bool shown, bool arrows,
        AnalyticsManager.GAME_MODE? mode, bool classicRetired)
    {
        _World.Run(() =>
        {
            _World.Store.ClassicBoardManager.BoardState = Game(classic);
            _World.Store.BigTilesBoardManager.BoardState = Game(bigTiles);
        });
        var home = _World.Push<UIHomeScreenContent>(ScreenIDs.HomeScreen);

        _World.Run(() =>
        {
            Assert.Equal(shown, home._ContinueBtn!.GameObject.ActiveSelf);
            Assert.Equal(arrows, home._ContinueNextBtn!.GameObject.ActiveSelf);
            // The glow on new game is the opposite of the continue button: it draws the eye only
            // when there is nothing to continue.
            Assert.Equal(!shown, home._NewGameGlow!.ActiveSelf);
            // A null mode means that nothing is offered, so the row makes no claim about GameMode.
            if (mode is { } m)
                Assert.Equal(m, home.GameMode);
            var state = _World.Store.ClassicBoardManager.BoardState;
            // Retired means the state became Solved while the screen opened. The row that starts
            // as Solved is excluded, and a null state compares as false, so both expect no
            // retirement.
            Assert.Equal(classicRetired, state?.ProgressState == BoardProgressState.Solved && classic != Saved.Solved);
        });
    }

    [Fact]
    public void Each_carousel_card_shows_the_picture_of_its_button_and_none_shows_white_on_its_cream_card()
    {
        var home = _World.Push<UIHomeScreenContent>(ScreenIDs.HomeScreen);
        _World.Run(() =>
        {
            // Inactive objects are included so that pages the carousel is not showing can be found
            // too.
            var images = home.GetComponentsInChildren<Engine.Image>(includeInactive: true);
            // Several objects are called Icon, so the parent's name picks the right one. First
            // throws if the layout no longer has that pair.
            Engine.Image Icon(string owner) => images.First(i => i.GameObject.Name == "Icon" && i.Transform.Parent!.GameObject.Name == owner);
            Assert.Equal(Icon("Leaderboard").Sprite, Icon("Page3").Sprite);
            Assert.Equal(Icon("DailyGoals").Sprite, Icon("Page2").Sprite);
            Assert.NotEqual(Engine.Color.White, Icon("Page2").Color);
            // Four distinct sprites for four pages means that no two cards share a picture.
            Assert.Equal(4, new[] { "Page1", "Page2", "Page3", "Page4" }.Select(p => Icon(p).Sprite).Distinct().Count());
        });
    }

    [Fact]
    public void While_a_gift_waits_its_button_pulses_on_its_own_beat_and_holds_still_between_pulses()
    {
        var home = _World.Push<UIHomeScreenContent>(ScreenIDs.HomeScreen);
        // The opening has to finish first, or its own movement could be counted as a pulse.
        _World.Settle();
        var swollen = new List<bool>();
        // Dividing six seconds by the length of one frame gives the number of frames to sample.
        for (var frame = 0; frame < 6 / Engine.HeadlessHost.DefaultDelta; frame++)
        {
            _World.Host.Step();
            // The margin above 1 keeps rounding noise at rest from counting as swollen.
            swollen.Add(_World.Run(() => home._GiftAnimation!.Transform.LocalScale.X) > 1.001f);
        }

        // Pairs each frame with the next and counts the changes from still to swollen. The samples
        // no, yes, yes, no, yes give 2, however long each pulse lasts.
        var pulses = swollen.Zip(swollen.Skip(1), (was, now) => !was && now).Count(started => started);
        Assert.InRange(pulses, 2, 3);
        // The share of swollen frames must lie between 10 and 30 percent, so the button rests for
        // most of the time. A constant wobble could pass the count above but not this.
        Assert.InRange(swollen.Count(s => s) / (float)swollen.Count, 0.1f, 0.3f);
    }

    [Fact]
    public void The_mode_arrows_switch_and_rebind_the_continue_button()
    {
        _World.Run(() =>
        {
            _World.Store.ClassicBoardManager.BoardState = ScreenWorld.SavedGame(100);
            _World.Store.BigTilesBoardManager.BoardState = ScreenWorld.SavedGame(1001, "BigFirst");
        });
        var home = _World.Push<UIHomeScreenContent>(ScreenIDs.HomeScreen);
        _World.World.Heard.Clear();

        _World.Run(() => home._ContinueNextBtn!.OnClick.Invoke());
        Assert.Equal(AnalyticsManager.GAME_MODE.BIG_TILES, home.GameMode);
        Assert.Equal("Big Tiles", home._ContinueGameModeTxt!.Text);
        _World.Run(() => home._ContinueBtn!.OnClick.Invoke());
        // Switching modes must replace the click handler. If it only added one, the count would be
        // 2 and a click would also run the handler of the former mode.
        Assert.Equal(1, home._ContinueBtn!.OnClick.ListenerCount);
        Assert.Same(_World.Store.BigTilesBoardManager, _World.Store.CurrentBoardManager);

        _World.Run(() => home._ContinuePreviousBtn!.OnClick.Invoke());
        Assert.Equal(AnalyticsManager.GAME_MODE.CAMPAIGN, home.GameMode);
        Assert.Equal("Classic", home._ContinueGameModeTxt.Text);
    }

    [Fact]
    public void Before_the_tutorial_new_game_asks_first_and_the_answer_no_opens_the_list_and_never_asks_again()
    {
        var home = _World.Push<UIHomeScreenContent>(ScreenIDs.HomeScreen);
        _World.Run(home.ChooseLevel);
        _World.Settle();
        // The stack is listed from the top down: the question lies over the home screen.
        Assert.Equal(new[] { "Ask_Tutorial", "MainMenu" }, _World.Stack);

        _World.Run(_World.Content<UIAskTutorialScreenContent>(ScreenIDs.AskTutorialScreen).AnswerNo);
        _World.Settle();
        _World.Settle();
        Assert.Equal(new[] { "Choose_Category" }, _World.Stack);
        // Answering no also marks the tutorial as played, which is what keeps the question away
        // the second time.
        Assert.True(_World.Run(() => UserManager.Instance.HasPlayedTutorial));

        _World.Run(() => Quenloft.Tilvara.Managers.UI.UIManager.Instance.QueuePopNavigation());
        _World.Settle();
        // The home screen has already left the stack, so its method is called directly on the
        // object kept from the first push.
        _World.Run(home.ChooseLevel);
        _World.Settle();
        Assert.Equal(new[] { "Choose_Category" }, _World.Stack);
    }

    [Fact]
    public void The_answer_yes_returns_to_an_empty_stack_and_opens_the_tutorial()
    {
        var home = _World.Push<UIHomeScreenContent>(ScreenIDs.HomeScreen);
        // The daily challenge leads to the same question as a new game, so this covers a second
        // way in.
        _World.Run(home.DailyChallenge);
        _World.Settle();
        _World.World.Heard.Clear();
        _World.Run(_World.Content<UIAskTutorialScreenContent>(ScreenIDs.AskTutorialScreen).AnswerYes);
        _World.Settle(1.5f);
        Assert.Equal(new[] { "Tutorial" }, _World.Stack);
        // The event must say that the tutorial was asked for by the player and not opened at
        // start.
        Assert.Contains(_World.World.Heard, e => e is PlayTutorial { IsFromOpenOnStart: false });
    }

    [Fact]
    public void The_competitive_button_needs_no_tutorial()
    {
        var home = _World.Push<UIHomeScreenContent>(ScreenIDs.HomeScreen);
        _World.Run(home.PlayCompetitive);
        _World.Settle();
        Assert.Equal(new[] { "Choose_Category" }, _World.Stack);
    }

    [Theory]
    [InlineData(Sdk.ReachabilityStatus.Verified, true)]
    [InlineData(Sdk.ReachabilityStatus.Offline, false)]
    public void The_competitive_button_follows_the_mode_rule_which_needs_the_network(Sdk.ReachabilityStatus network, bool shown)
    {
        // The mode is enabled in both rows, so the network status alone decides the result. Both
        // are set before the push because the button is read straight after it.
        _World.Run(() => RemoteConfig.Data._CompetitiveMode = new RC_CompetitiveMode { session = 0, game_won = 0, enabled = true });
        _World.World.Shell.Reachability.Set(network);
        var home = _World.Push<UIHomeScreenContent>(ScreenIDs.HomeScreen);
        Assert.Equal(shown, home._CompetitiveBtn!.ActiveSelf);
    }
}
