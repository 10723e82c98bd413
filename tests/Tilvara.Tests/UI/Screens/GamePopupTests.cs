/*
 * Checks the popups that open over a running game: out of moves, out of help, pause and game lost.
 * InGame puts a board in the store and pushes the game screen, and the test then pushes the popup
 * and calls its handlers as a button would. Results are read from the wallet, the screen stack and
 * _Actions, which records the dispatched actions from construction on. Some tests clear that list
 * after setting up, so that only what follows counts.
 */
using Engine;
using Quenloft.Tilvara.Managers.UI;
using Quenloft.Tilvara.UI;

namespace Quenloft.Tilvara.Tests.UI.Screens;

public sealed class GamePopupTests : IDisposable
{
    private readonly ScreenWorld _World = new();
    private readonly ActionRecorder _Actions;

    /// <summary>
    /// Installed before any screen opens, so that actions sent during an opening are recorded as
    /// well.
    /// </summary>
    public GamePopupTests() => _Actions = _World.Run(ActionRecorder.Install);

    public void Dispose() => _World.Dispose();

    /// <summary>
    /// Normal games use the classic board manager and all other types the daily one, which lets one
    /// helper set up both kinds. The store is filled before the push, so the game screen opens on
    /// this board.
    /// </summary>
    private BoardState InGame(GameType type, BoardProgressState progress = BoardProgressState.Playing, float time = 40f)
    {
        var state = ScreenWorld.SavedGame(100, progress: progress, time: time);
        _World.Run(() =>
        {
            _World.Store.CurrentBoardInfo = new LevelInfo { BoardID = 100, Median = 100, GameType = type };
            IBoardManager manager = type == GameType.Normal ? _World.Store.ClassicBoardManager : _World.Store.DailyBoardManager;
            ((BoardManager)manager).BoardState = state;
            _World.Store.CurrentBoardManager = manager;
        });
        _World.Push<UIGameScreenContent>(ScreenIDs.GameScreen);
        return state;
    }

    /// <summary>
    /// A free shuffle is offered when there is one. Without it the coin offer needs the full price
    /// of 50, so 49 coins show neither.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true, false)]
    [InlineData(0, 50, false, true)]
    [InlineData(0, 49, false, false)]
    public void The_no_more_moves_offer_shows_the_free_shuffle_or_the_coin_shuffle_when_it_is_affordable(int shuffles, int coins, bool free, bool paid)
    {
        InGame(GameType.Normal);
        _World.Run(() =>
        {
            _World.Store.GameData.CurrentShuffles = shuffles;
            // Adds the difference to reach an exact balance; with 200 in the wallet and 50 wanted
            // it adds -150.
            _World.Store.GameData.AddCoins(coins - _World.Store.GameData.CurrentCoins);
        });
        var offer = _World.Push<UINoMoreMovesScreenContent>(ScreenIDs.NoMoreMovesScreen);
        Assert.Equal((free, paid), (offer._UseShuffle!.ActiveSelf, offer._UseCoins!.ActiveSelf));
        Assert.False(offer._AdBtn!.Interactable);
        Assert.Equal("No video available", offer._WatchAdTxt!.Text);
    }

    [Fact]
    public void Buying_a_hint_with_coins_adds_the_hints_takes_the_price_closes_and_then_uses_one()
    {
        InGame(GameType.Normal);
        var (hints, coins) = (_World.Store.GameData.CurrentHints, _World.Store.GameData.CurrentCoins);
        var offer = _World.Push<UINoMoreHelpsScreenContent>(ScreenIDs.NoMoreHelpScreen, ScreenWorld.Data(("help", RewardType.Hint)));
        Assert.Equal("Out of Hints!", offer._TitleTxt!.Text);
        Assert.Equal("icon_hint", offer._HelpIcon!.Sprite!.Name);
        _World.Run(offer.UseCoins);
        Assert.Equal(hints + 2, _World.Store.GameData.CurrentHints);
        Assert.Equal(coins - 50, _World.Store.GameData.CurrentCoins);
        // The purchase is booked at once, but the hint must wait until the offer has closed and
        // the board is in front again. The check after 0.6 seconds finds exactly one UseHint.
        Assert.DoesNotContain(_Actions.Actions, a => a is UseHint);
        _World.Settle(0.6f);
        Assert.Single(_Actions.Actions.OfType<UseHint>());
        Assert.Equal(new[] { "Game_Screen" }, _World.Stack);
    }

    [Fact]
    public void The_out_of_shuffles_offer_shows_a_shuffle_not_a_hint()
    {
        InGame(GameType.Normal);
        var offer = _World.Push<UINoMoreHelpsScreenContent>(ScreenIDs.NoMoreHelpScreen, ScreenWorld.Data(("help", RewardType.Shuffle)));
        Assert.Equal("icon_shuffle", offer._HelpIcon!.Sprite!.Name);
    }

    [Fact]
    public void An_out_of_help_offer_for_neither_hints_nor_shuffles_is_refused_and_the_queue_goes_on()
    {
        InGame(GameType.Normal);
        // Pushed without data, so no kind of help is named. The push goes straight to the manager,
        // because no content can be expected back.
        _World.Run(() => _World.Manager.QueuePush(ScreenIDs.NoMoreHelpScreen));
        _World.Settle();
        // The exception ends up in the log instead of stopping the test. What matters next is that
        // no video check is left running and that the manager is Ready for further requests.
        Assert.Contains(_World.World.Shell.Log.Entries, e => e.Exception is ArgumentOutOfRangeException);
        Assert.False(_World.Run(() => Routines.IsRunning(UINoMoreMovesScreenContent.AdCheckRoutine)));
        Assert.Equal(UIManager.State.Ready, _World.Run(() => _World.Manager.States));
    }

    [Fact]
    public void Restarting_a_competitive_game_already_solved_does_nothing()
    {
        InGame(GameType.Competitive, BoardProgressState.Solved);
        var pause = _World.Push<UIGamePausedScreenContent>(ScreenIDs.GamePauseScreen);
        _World.Run(pause.RestartGame);
        // StopGame is the sign of a restart here; its absence shows that the solved game was left
        // alone.
        Assert.DoesNotContain(_Actions.Actions, a => a is StopGame);
    }

    /// <summary>
    /// Leaving a normal game counts as neither reported nor lost. A daily game left at 40 seconds
    /// is both, while one left after 0.1 seconds is logged as lost but sends no score.
    /// </summary>
    [Theory]
    [InlineData(GameType.Normal, 40f, false, false)]
    [InlineData(GameType.Daily_Goal, 40f, true, true)]
    [InlineData(GameType.Daily_Goal, 0.1f, false, true)]
    public void Home_from_the_pause_menu_reports_abandoned_daily_games_and_starts_home_afresh(GameType type, float time, bool reported, bool lost)
    {
        InGame(type, time: time);
        var pause = _World.Push<UIGamePausedScreenContent>(ScreenIDs.GamePauseScreen);
        _World.Run(pause.GoMainMenu);
        _World.Settle();
        _World.Settle();

        Assert.Equal(reported, _World.Run(() => ScoreReports.Current.Sent.Count) == 1);
        Assert.Equal(lost, _World.Events.Contains("Game_Lost"));
        Assert.Contains(_Actions.Actions, a => a is StopGame { DeleteBoardInfo: true });
        Assert.Equal(new[] { "MainMenu" }, _World.Stack);
        // The navigation history must hold the home screen alone, so that going back can't return
        // to the abandoned game.
        Assert.Equal(new[] { "MainMenu" }, _World.Run(() => _World.Manager.NavigationStack.Select(s => s.Id.Name).ToArray()));
    }

    [Fact]
    public void The_pause_menu_pauses_the_board_and_continue_resumes_it()
    {
        InGame(GameType.Normal);
        // Drops what opening the game screen recorded, so that the pause found below comes from
        // the menu.
        _Actions.Actions.Clear();
        var pause = _World.Push<UIGamePausedScreenContent>(ScreenIDs.GamePauseScreen);
        Assert.Contains(_Actions.Actions, a => a is GamePaused { IsPaused: true });
        _World.Run(pause.ContinueGame);
        _World.Settle();
        Assert.IsType<GamePaused>(_Actions.Actions.Last(a => a is GamePaused));
        // Takes the last GamePaused, since the one sent when the menu opened is still in the list.
        Assert.False(((GamePaused)_Actions.Actions.Last(a => a is GamePaused)!).IsPaused);
        Assert.Equal(new[] { "Game_Screen" }, _World.Stack);
    }

    [Fact]
    public void The_game_lost_message_keeps_the_board_paused_while_it_is_in_front()
    {
        InGame(GameType.Competitive);
        var lost = _World.Push<UIGameLostScreenContent>(ScreenIDs.GameLostScreen);
        _Actions.Actions.Clear();
        // Calls the focus handlers by hand on a cleared list, so exactly one pause and one resume
        // are expected, in that order.
        _World.Run(lost.OnFocus);
        _World.Run(lost.OnFocusLost);
        Assert.Equal(new[] { true, false }, _Actions.Actions.OfType<GamePaused>().Select(p => p.IsPaused));
        Assert.Equal("Time's up!", lost._MessageTxt!.Text);
    }
}
