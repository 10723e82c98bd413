/*
 * Exercises the screen manager's queue of pushes and pops through ScreenFixture, whose recording
 * screens write pushes, pops, focus changes and refreshes into one shared event list. A push with
 * nothing ahead of it completes inside the call. A pop takes the screen off the stack at once but
 * holds the queue until the pop delay has run, so whatever is queued after it waits for the host
 * to be stepped. Tests therefore check the stack right after a call for the immediate part, then
 * step or settle the host for the rest. Stack names are listed top first.
 */
using Engine;
using Quenloft.Tilvara.Managers.UI;
using Quenloft.Tilvara.UI;
using static Quenloft.Tilvara.Tests.UI.Framework.ScreenFixture;

namespace Quenloft.Tilvara.Tests.UI.Framework;

public sealed class QueueTests
{
    [Fact]
    public void A_push_finishes_within_its_call_and_enters_the_stack_and_the_history()
    {
        // The host is not stepped after the push, so the callback, the Ready state and both stacks
        // must be complete when QueuePush returns.
        using var f = new ScreenFixture();
        UIScreen? pushed = null;
        f.Manager.QueuePush(A, null, null, s => pushed = s);

        Assert.Same(f.Top, pushed);
        Assert.Equal(UIManager.State.Ready, f.Manager.States);
        Assert.Equal(new[] { "A" }, f.StackNames);
        Assert.Equal(new[] { "A" }, f.HistoryNames);
        Assert.Equal("A", f.Top.TemplateName);
        Assert.Equal("A(Clone)", f.Top.GameObject.Name);
    }

    [Fact]
    public void Pushing_a_live_screen_is_ignored_but_a_queued_one_is_not()
    {
        // The check for a live screen is made when the push is requested. The second A finds A on
        // the stack and is dropped, while the second C finds C merely waiting behind B's pop, so
        // both C records run and the stack ends as C, C, A.
        using var f = new ScreenFixture();
        f.Push(A);
        f.Push(A);
        Assert.Single(f.Manager.Stack);

        f.Push(B);
        f.Manager.QueuePop();        // B animates out; what follows waits
        f.Push(C);
        f.Push(C);                   // C is only queued: not dropped
        f.Settle();
        Assert.Equal(new[] { "C", "C", "A" }, f.StackNames);
    }

    [Fact]
    public void A_pop_then_a_push_waits_for_the_pop_delay_and_gives_the_screen_below_no_focus()
    {
        using var f = new ScreenFixture();
        f.Push(A);
        f.Push(B);
        // Drops the events of the two setup pushes so that the exact sequence at the end starts
        // with the pop.
        f.Events.Clear();

        f.Manager.QueuePop();
        f.Push(C);
        Assert.Equal(UIManager.State.Pop, f.Manager.States);
        Assert.Equal(new[] { "A" }, f.StackNames);

        // Steps to 0.4 s, short of the 0.5 s delay, and then to 0.6 s, past it. C must appear
        // between the two.
        f.Host.StepSeconds(PopDelay - 0.1f);
        Assert.DoesNotContain("push C", f.Events);
        f.Host.StepSeconds(0.2f);
        Assert.Equal(new[] { "C", "A" }, f.StackNames);
        Assert.DoesNotContain("focus A", f.Events);
        // A loses focus without having regained it: with a push waiting behind the pop, the focus
        // that A would have received is left out.
        Assert.Equal(new[] { "focus lost B", "pop B", "focus lost A", "push C" }, f.Events);
    }

    [Fact]
    public void A_lone_pop_focuses_the_screen_below_and_destroys_the_popped_screen()
    {
        using var f = new ScreenFixture();
        f.Push(A);
        f.Push(B);
        var b = f.Top;
        UIScreen.ID? popped = null;
        f.Manager.QueuePop(id => popped = id);
        // Focus for the screen below comes at the end of the frame, not inside QueuePop, because a
        // push requested later in the same frame would cancel it.
        Assert.DoesNotContain("focus A", f.Events);
        f.Host.Step();
        Assert.Contains("focus A", f.Events);     // at the end of the frame of the pop
        // The pop callback waits for the animation, so one frame is too early for it. B was
        // registered without KeepCached and is destroyed rather than kept when the pop ends.
        Assert.Null(popped);

        f.Settle();
        Assert.Equal(B, popped);
        Assert.False(b.IsAlive());
        Assert.Equal(UIManager.State.Ready, f.Manager.States);
    }

    [Fact]
    public void A_stale_pop_is_dropped_without_its_callback_and_the_next_record_goes_on_at_once()
    {
        using var f = new ScreenFixture();
        f.Push(A);
        f.Push(B);
        f.Manager.QueuePop();                 // B animates out
        f.Push(C);                            // waits
        var called = false;
        // A pop is tied to the screen on top when it is requested, here A, as B has already left
        // the stack. By the time the record is reached C lies above A, so the record no longer
        // matches the top and is skipped.
        f.Manager.QueuePop(_ => called = true); // queued for A, which C will cover
        f.Manager.QueuePush(new UIScreen.ID("Choose_Board"));

        // One settle covers one pop delay. It is enough here because the skipped record costs no
        // delay of its own, and Choose_Board follows C directly.
        f.Settle();
        Assert.False(called);
        Assert.Equal(new[] { "Choose_Board", "C", "A" }, f.StackNames);
        Assert.Equal(UIManager.State.Ready, f.Manager.States);
    }

    [Fact]
    public void A_cached_screen_comes_back_as_the_same_instance_with_its_first_set_up()
    {
        using var f = new ScreenFixture();
        // The fixture registers the MainMenu template with KeepCached, so the pop deactivates this
        // screen and files it in the cache under its template name instead of destroying it.
        f.Manager.QueuePush(ScreenIDs.HomeScreen);
        var home = (RecordingScreen)f.Top;
        f.Manager.QueuePop();
        f.Settle();
        Assert.False(home.GameObject.ActiveSelf);
        Assert.True(f.Manager.Cache.ContainsKey("MainMenu"));

        // The same template under another id: the cached screen keeps the id it was set up with.
        f.Manager.QueuePush(new UIScreen.ID("Other"), null, "MainMenu");
        // The cache is searched by template, not by id. Reuse skips setup, so the count stays at 1
        // and the id stays HomeScreen although "Other" was asked for. The entry leaves the cache
        // while the screen is live.
        Assert.Same(home, f.Top);
        Assert.Equal(ScreenIDs.HomeScreen, home.Id);
        Assert.Equal(1, home.SetupCount);
        Assert.True(home.GameObject.ActiveSelf);
        Assert.Empty(f.Manager.Cache);
    }

    [Fact]
    public void A_second_cached_copy_of_a_template_is_destroyed_rather_than_left_inactive()
    {
        using var f = new ScreenFixture();
        f.Manager.QueuePush(ScreenIDs.HomeScreen);
        var first = f.Top;
        // A different id on the same template gets past the check for live screens and yields a
        // second MainMenu instance.
        f.Manager.QueuePush(new UIScreen.ID("Home2"), null, "MainMenu");
        var second = f.Top;
        f.Manager.QueuePop();
        f.Settle();
        f.Manager.QueuePop();
        f.Settle();
        // The upper copy is popped first and takes the single cache slot for its template. When
        // the lower copy is popped the slot is full, so that copy is destroyed.
        Assert.Same(second, f.Manager.Cache["MainMenu"]);
        Assert.False(first.IsAlive());
    }

    [Fact]
    public void A_push_of_a_missing_template_is_logged_and_dropped_and_the_queue_goes_on()
    {
        using var f = new ScreenFixture();
        f.Push(A);
        // The failed push must leave the state at Ready. Were it left busy, the push of B below
        // would wait in the queue and the last assertion would fail.
        f.Push(new UIScreen.ID("Nowhere"));
        Assert.Equal(new[] { "A" }, f.StackNames);
        Assert.Equal(UIManager.State.Ready, f.Manager.States);
        Assert.Contains(f.Host.LogCapture.Entries, e => e.Message.Contains("'Nowhere'") && e.Level == LogLevel.Error);
        f.Push(B);
        Assert.Equal(new[] { "B", "A" }, f.StackNames);
    }

    [Fact]
    public void A_pop_then_a_push_of_a_missing_template_shows_the_home_screen_rather_than_nothing()
    {
        using var f = new ScreenFixture();
        f.Push(ScreenIDs.HomeScreen);
        f.Push(A);
        f.Manager.QueuePop();
        f.Push(new UIScreen.ID("Nowhere"));
        f.Settle();
        Assert.Equal(new[] { "MainMenu" }, f.StackNames);

        // From the home screen itself: the cached home screen comes back, and the back key still answers.
        f.Manager.QueuePop();
        f.Push(new UIScreen.ID("Nowhere"));
        f.Settle();
        Assert.Equal(new[] { "MainMenu" }, f.StackNames);
        f.PressBack();
        // Back on the home screen opens a message on top, which shows that the restored screen
        // handles input again and is not just listed on the stack.
        Assert.Equal("GeneralMessage", f.Top.Id.Name);
    }

    [Fact]
    public void A_pre_loaded_screen_is_used_before_any_template_and_set_up_at_each_use()
    {
        using var f = new ScreenFixture();
        var go = new GameObject("A");
        go.Transform.SetParent(f.Manager.RootCanvas!.Transform);
        var screen = go.AddComponent<RecordingScreen>();
        // Events has no default and OnPush adds to it, so a screen built outside Register needs
        // the list set by hand.
        screen.Events = f.Events;
        screen.KeepCached = true;
        go.SetActive(false);
        f.Manager.PreLoadedScreens.Add(screen);

        f.Push(A);
        // The fixture has also registered a template named A. Getting this very instance back
        // proves that the pre-loaded list is consulted first.
        Assert.Same(screen, f.Top);
        Assert.Equal(1, screen.SetupCount);
    }

    [Fact]
    public void Requests_before_the_manager_starts_are_ignored()
    {
        // Uses a bare host because the fixture's constructor already steps once and so starts its
        // manager. Template A is registered so that a missing template cannot be why the push has
        // no effect.
        using var host = new HeadlessHost();
        Templates.Register("A", () => new GameObject("A"));
        var manager = new GameObject("UIManager").AddComponent<UIManager>();
        manager.QueuePush(A);
        manager.QueuePopNavigation();
        Assert.Null(manager.GetTopScreen());
        host.Step();
        Assert.True(manager.Init);
        // Early requests are dropped, not kept for later: the queue is empty once the manager has
        // started.
        Assert.Empty(manager.Queue);
    }

    [Fact]
    public void Sorting_orders_follow_the_sibling_order_and_a_fixed_order_does_not_count()
    {
        using var f = new ScreenFixture();
        f.Register("Fixed");
        f.Push(A);
        var a = f.Top;
        f.Manager.QueuePush(new UIScreen.ID("Fixed"));
        var fixedScreen = f.Top;
        // The override is set before B is pushed, so B's order has to be worked out with this
        // screen already exempt.
        fixedScreen.OverrideManagedSorting = true;
        fixedScreen.OverrideSortValue = 50;
        f.Push(B);
        // Fixed sits between A and B but uses up no number: A gets the base, Fixed its own 50, and
        // B the base plus 1, not plus 2.
        Assert.Equal((UIManager.ScreenSortingBase, 50, UIManager.ScreenSortingBase + 1), (a.SortingOrder, fixedScreen.SortingOrder, f.Top.SortingOrder));
    }

    [Fact]
    public void Refreshing_by_id_looks_in_the_history_and_refreshing_all_looks_at_the_live_screens()
    {
        using var f = new ScreenFixture();
        f.Manager.QueuePush(ScreenIDs.ChooseCategoryScreen); // cached, so the history keeps it
        // Leaves Choose_Category inactive in the cache, off the stack but still in the history,
        // which is the state that tells the two refresh calls apart.
        f.Manager.QueuePop();
        f.Push(B);
        f.Settle();
        f.Events.Clear();

        f.Manager.RefreshScreens();
        Assert.Equal(new[] { "refresh B" }, f.Events);
        f.Manager.RefreshScreen(ScreenIDs.ChooseCategoryScreen);
        // The list was not cleared in between, so the second call added exactly one event, for the
        // cached screen that RefreshScreens had passed over.
        Assert.Equal(new[] { "refresh B", "refresh Choose_Category" }, f.Events);
    }
}
