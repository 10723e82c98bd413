/*
 * Checks what the message screens do with the player's answer: leaving the game, choosing a player
 * type, replacing a saved game, and going to the store. Ask pushes a message with its data, a test
 * calls AnswerYes or AnswerNo on the returned content, and the outcome is read from the store, the
 * analytics events or the screen stack. Changes to the store can be read right after the answer,
 * while changes to the stack need the world to settle first.
 */
using Palvex.Flux;
using Quenloft.Tilvara.UI;

namespace Quenloft.Tilvara.Tests.UI.Screens;

public sealed class MessageTests : IDisposable
{
    private readonly ScreenWorld _World = new();

    public void Dispose() => _World.Dispose();

    /// <summary>
    /// The category name and index matter to the NewGame question, where they name the level to
    /// start; other types leave them at null and 0.
    /// </summary>
    private UIGeneralMessageScreenContent Ask(GeneralMessageType type, string? catName = null, int index = 0) =>
        _World.Push<UIGeneralMessageScreenContent>(ScreenIDs.GeneralMessage,
            ScreenWorld.Data(("messageType", type), ("catName", catName), ("CatIndex", index)));

    [Fact]
    public void The_exit_question_sends_the_game_to_the_background_and_closes()
    {
        // The home screen lies beneath, so the stack can show that only the message closed.
        _World.Push<UIHomeScreenContent>(ScreenIDs.HomeScreen);
        var message = Ask(GeneralMessageType.Exit);
        Assert.Contains("EXIT MESSAGE SHOWN", _World.Events);
        _World.Run(message.AnswerYes);
        _World.Settle();
        Assert.Equal(1, _World.Run(() => TaskBackground.Current.Requests));
        Assert.Equal(new[] { "MainMenu" }, _World.Stack);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Both_answers_of_the_player_type_question_give_100_coins_and_set_the_clock(bool relaxed, bool timeAttack)
    {
        var coins = _World.Store.GameData.CurrentCoins;
        var message = Ask(GeneralMessageType.UserType);
        // Without a close button the player has to pick one of the two answers.
        Assert.False(message._CloseBtn!.ActiveSelf);
        _World.Run(relaxed ? message.AnswerYes : message.AnswerNo);
        // Both answers pay the same amount; only the clock setting tells them apart.
        Assert.Equal(coins + UIGeneralMessageScreenContent.PlayerTypeCoins, _World.Store.GameData.CurrentCoins);
        Assert.Equal(timeAttack, _World.Store.ConfigData.TimeAttack);
    }

    /// <summary>
    /// Half a minute of play gives both a score report and a lost event. At 0.1 seconds the report
    /// is left out but the event is still sent. A solved game counts as neither.
    /// </summary>
    [Theory]
    [InlineData(30f, BoardProgressState.Playing, true, true)]
    [InlineData(0.1f, BoardProgressState.Playing, false, true)]
    [InlineData(30f, BoardProgressState.Solved, false, false)]
    public void Replacing_a_saved_game_reports_it_lost_and_starts_the_chosen_level(float time, BoardProgressState progress, bool reported, bool lost)
    {
        _World.Run(() => _World.Store.ClassicBoardManager.BoardState = ScreenWorld.SavedGame(102, time: time, progress: progress));
        var message = Ask(GeneralMessageType.NewGame, "Harbour", 2);
        _World.Run(message.AnswerYes);

        Assert.Equal(reported, _World.Run(() => ScoreReports.Current.Sent.Contains((102, false))));
        Assert.Equal(lost, _World.World.Shell.Analytics.Events.Any(e => e.Name == "Game_Lost" && (string)e.Parameters["Mode"] == "Classic"));
        // Harbour with index 2 is board 202, and it starts in every row, whatever was reported
        // about the old game.
        Assert.Equal(202, _World.Store.ClassicBoardManager.BoardState!.BoardID);
    }

    [Fact]
    public void The_answer_no_keeps_the_saved_game()
    {
        var saved = ScreenWorld.SavedGame(102);
        _World.Run(() => _World.Store.ClassicBoardManager.BoardState = saved);
        var message = Ask(GeneralMessageType.NewGame, "Harbour", 2);
        _World.Run(message.AnswerNo);
        _World.Settle();
        // The very same object must remain, not an equal copy or a restarted board.
        Assert.Same(saved, _World.Store.ClassicBoardManager.BoardState);
        Assert.Empty(_World.Stack);
    }

    [Fact]
    public void A_message_of_a_type_it_does_not_show_closes_at_once()
    {
        // Queued directly and not through Ask, because the message is expected to be gone before
        // its content could be used.
        _World.Run(() => _World.Manager.QueuePush(ScreenIDs.GeneralMessage, ScreenWorld.Data(("messageType", GeneralMessageType.NoInternet))));
        _World.Settle();
        Assert.Empty(_World.Stack);
        // The player type question is valid on the general message, as shown above, but not on
        // this other screen, which must close as well.
        _World.Run(() => _World.Manager.QueuePush(ScreenIDs.GenericMessage, ScreenWorld.Data(("messageType", GeneralMessageType.UserType)), "GenericMessage"));
        _World.Settle();
        Assert.Empty(_World.Stack);
    }

    [Fact]
    public void The_store_answer_closes_the_message_and_the_asking_screen_and_opens_the_store()
    {
        _World.Push<UIChooseCategoryScreenContent>(ScreenIDs.ChooseCategoryScreen, ScreenWorld.Data(("categoryType", CategoryType.Campaign)));
        var offer = _World.Push<UINotEnoughCoinsScreenContent>(ScreenIDs.NotEnoughCoinsScreen);
        // Remembers how many requests the setup made, so that only those caused by the answer are
        // examined.
        var before = _World.Run(() => _World.Manager.Requests.Count);
        _World.Run(offer.AnswerYes);
        _World.Settle();
        _World.Settle();

        var requests = _World.Run(() => _World.Manager.Requests.Skip(before).ToArray());
        // The pop has to come first; a store pushed before it would be the screen that gets
        // closed.
        Assert.IsType<Quenloft.Tilvara.Managers.UI.UIManager.QueuedNavigationPop>(requests[0]);
        var store = requests.OfType<Quenloft.Tilvara.Managers.UI.UIManager.QueuedScreenPush>().Last();
        Assert.Equal((ScreenIDs.StoreScreen, "StoreScreen"), (store.ID, store.TemplateName));
        Assert.DoesNotContain("Choose_Category", _World.Stack);
        Assert.DoesNotContain("NotEnoughCoins", _World.Stack);
    }
}
