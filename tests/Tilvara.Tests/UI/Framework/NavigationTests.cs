/*
 * Tests how the screen manager moves between screens, by buttons and by the back key. Two lists
 * are watched: the stack of live screens, named from the top down, and the history that back steps
 * through, named from the oldest on. Closing a screen takes time, so a test queues its pops and
 * pushes, calls Settle on the ScreenFixture and then compares the names. AtHome gives the common
 * start, and Open moves on from it.
 */
using Quenloft.Tilvara.UI;
using static Quenloft.Tilvara.Tests.UI.Framework.ScreenFixture;

namespace Quenloft.Tilvara.Tests.UI.Framework;

public sealed class NavigationTests
{
    private static ScreenFixture AtHome()
    {
        var f = new ScreenFixture();
        f.Manager.QueuePush(ScreenIDs.HomeScreen);
        return f;
    }

    /// <summary>Leaves home for <paramref name="id"/> the way a menu button does: pop, then push.</summary>
    private static void Open(ScreenFixture f, UIScreen.ID id, UIScreen.Data? data = null)
    {
        // The screen left behind comes off the stack, but it keeps its place in the history if it
        // survives the pop. That is why back has to re-open it and cannot just uncover it.
        f.Manager.QueuePop();
        f.Manager.QueuePush(id, data);
        f.Settle();
    }

    [Fact]
    public void The_back_key_on_the_home_screen_asks_the_exit_question_once_until_it_is_closed()
    {
        using var f = AtHome();
        f.PressBack();
        Assert.Equal(new[] { "GeneralMessage", "MainMenu" }, f.StackNames);
        var message = (RecordingScreen)f.Top;
        Assert.True(message.LastData!.TryGet("messageType", out GeneralMessageType type));
        Assert.Equal(GeneralMessageType.Exit, type);

        // The question is already open, so another press must neither stack a second one nor close
        // the first.
        f.PressBack();
        f.Settle();
        Assert.Equal(new[] { "GeneralMessage", "MainMenu" }, f.StackNames);

        f.Manager.QueuePop(null, isBack: true);   // the question's own answer
        f.Settle();
        // The question leaves no entry in the history, so the next press finds home alone and asks
        // again.
        Assert.Equal(new[] { "MainMenu" }, f.HistoryNames);
        f.PressBack();
        Assert.Equal(new[] { "GeneralMessage", "MainMenu" }, f.StackNames);
    }

    [Fact]
    public void Back_re_opens_the_previous_screen_of_the_history()
    {
        using var f = AtHome();
        // Held so that Same can check that back returns this very instance and not a new home
        // screen.
        var home = f.Top;
        Open(f, ScreenIDs.ChooseCategoryScreen);
        Open(f, ScreenIDs.ChooseBoardScreen);
        Assert.Equal(new[] { "MainMenu", "Choose_Category", "Choose_Board" }, f.HistoryNames);

        f.PressBack();
        f.Settle();
        Assert.Equal(new[] { "Choose_Category" }, f.StackNames);
        f.PressBack();
        f.Settle();
        Assert.Same(home, f.Top);
        Assert.Equal(new[] { "MainMenu" }, f.HistoryNames);
    }

    [Fact]
    public void Two_backs_pressed_while_a_screen_closes_are_two_steps_back()
    {
        using var f = AtHome();
        var home = f.Top;
        Open(f, ScreenIDs.ChooseCategoryScreen);
        Open(f, ScreenIDs.ChooseBoardScreen);

        f.PressBack();
        // A short step, so that the second press comes while the board list is still closing.
        f.Host.StepSeconds(0.1f);
        f.PressBack();
        // One Settle for each of the two steps back.
        f.Settle();
        f.Settle();

        Assert.Same(home, f.Top);
        Assert.Equal(new[] { "MainMenu" }, f.StackNames);
        Assert.Equal(new[] { "MainMenu" }, f.HistoryNames);
    }

    [Fact]
    public void Back_from_a_competitive_level_list_opens_the_category_list_on_the_competitive_list()
    {
        using var f = AtHome();
        Open(f, ScreenIDs.ChooseCategoryScreen);
        Open(f, ScreenIDs.ChooseBoardScreen);
        f.Manager.QueuePopNavigation(null, isBack: false, isFromCompetitive: true);
        f.Settle();
        var list = (RecordingScreen)f.Top;
        Assert.Equal(ScreenIDs.ChooseCategoryScreen, list.Id);
        // Open passed no data for this screen, so categoryType was supplied by the step back
        // itself.
        Assert.True(list.LastData!.TryGet("categoryType", out CategoryType type));
        Assert.Equal(CategoryType.Competitive, type);
    }

    [Fact]
    public void The_back_key_never_closes_a_message_and_never_pops_home()
    {
        using var f = AtHome();
        f.Manager.QueuePush(ScreenIDs.GenericMessage, null, "GeneralMessage");
        f.PressBack();
        f.Settle();
        Assert.Equal(new[] { "GeneralMessage", "MainMenu" }, f.StackNames);

        // A general message blocks the generic one: they share an id.
        f.Manager.QueuePush(ScreenIDs.GeneralMessage);
        // Still home and one message, so the push added nothing to the stack.
        Assert.Equal(2, f.Manager.Stack.Count);

        f.Manager.QueuePop(null, isBack: true);
        f.Settle();
        f.Manager.QueuePopNavigation();  // a close button on home: still nothing but the question
        f.Settle();
        Assert.Equal(new[] { "GeneralMessage", "MainMenu" }, f.StackNames);
    }

    [Fact]
    public void A_screen_that_refuses_the_back_key_still_closes_by_its_buttons()
    {
        using var f = AtHome();
        f.Register("Locked", canUseBack: false);
        var locked = new UIScreen.ID("Locked");
        Open(f, locked);

        f.PressBack();
        f.Settle();
        Assert.Equal(new[] { "Locked" }, f.StackNames);

        // isBack: false is what a close button sends; canUseBack does not hold it up, while the
        // back key above was refused.
        f.Manager.QueuePopNavigation(null, isBack: false);
        f.Settle();
        Assert.Equal(new[] { "MainMenu" }, f.StackNames);
    }

    [Fact]
    public void Back_over_a_live_screen_closes_the_pop_up_and_keeps_the_screen_below()
    {
        using var f = AtHome();
        Open(f, ScreenIDs.GameScreen);
        var game = f.Top;
        f.Push(A);                       // a pop-up over the game
        // The game was not popped when the pop-up came, so it is uncovered as the same instance
        // and nothing is re-opened from the history.
        f.Manager.QueuePopNavigation();
        f.Settle();
        Assert.Equal(new[] { "Game_Screen" }, f.StackNames);
        Assert.Same(game, f.Top);
        Assert.Equal(new[] { "MainMenu", "Game_Screen" }, f.HistoryNames);
    }

    [Fact]
    public void Popping_to_a_screen_that_is_not_live_pops_everything_and_prunes_the_history()
    {
        using var f = AtHome();
        Open(f, ScreenIDs.ChooseCategoryScreen);
        Open(f, ScreenIDs.GameScreen);
        f.Push(A);
        var calls = 0;
        // Open popped home earlier, so home is in the history but not on the stack. No live screen
        // matches the target: both screens are popped, home is not opened in their place, and the
        // callback does not run.
        f.Manager.QueuePopTo(ScreenIDs.HomeScreen, include: false, _ => calls++);
        // Checked before Settle: the history is pruned by the call itself, ahead of the pops.
        Assert.Equal(new[] { "MainMenu" }, f.HistoryNames);
        f.Settle();
        f.Settle();
        Assert.Empty(f.Manager.Stack);
        Assert.Equal(0, calls);
    }

    /// <summary>
    /// The stack is two pushed screens over Game_Screen. Without include the pops stop at the game
    /// and leave it; with include it goes as well, and the joined names give an empty string.
    /// Either way the callback runs once in all, not once for each screen popped.
    /// </summary>
    [Theory]
    [InlineData(false, 1, "Game_Screen")]
    [InlineData(true, 1, "")]
    public void Popping_to_a_live_screen_calls_its_callback_once(bool include, int expectedCalls, string left)
    {
        using var f = AtHome();
        Open(f, ScreenIDs.GameScreen);
        f.Push(A);
        f.Push(B);
        var calls = 0;
        f.Manager.QueuePopTo(ScreenIDs.GameScreen, include, _ => calls++);
        // Three rounds cover the three pops that include asks for.
        for (var i = 0; i < 3; i++)
            f.Settle();
        Assert.Equal(expectedCalls, calls);
        Assert.Equal(left, string.Join(",", f.StackNames));
    }

    [Fact]
    public void A_destroyed_screen_drops_out_of_the_history()
    {
        using var f = AtHome();
        var home = f.Top;
        Open(f, A);          // not cached: destroyed after its pop
        Open(f, B);
        // Three screens were shown, but the middle one lost its entry when it was destroyed, so
        // the step back from here leads straight to home.
        Assert.Equal(new[] { "MainMenu", "B" }, f.HistoryNames);
        f.Manager.QueuePopNavigation();
        f.Settle();
        // Back can return only to a screen that survived its pop: the cached home screen.
        Assert.Same(home, f.Top);
        Assert.Equal(new[] { "MainMenu" }, f.HistoryNames);
    }
}
