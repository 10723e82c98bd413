/*
 * Checks how Dispatcher delivers actions to registered stores, directly through Dispatch or later
 * through QueueEvent. The stores write "id:name" entries to one shared journal, so its order shows
 * both which stores were reached and in what sequence. Direct dispatch is synchronous and belongs
 * to the main thread; queued events may come from any thread and go out as the host steps time
 * forward.
 */
using Engine;
using Palvex.Flux;

namespace Palvex.Tests.Flux;

public class DispatcherTests : IDisposable
{
    private readonly HeadlessHost _Host = new();
    private readonly List<string> _Journal = new();

    public void Dispose() => _Host.Dispose();

    [Fact]
    public void Stores_receive_each_action_in_ascending_id_order()
    {
        // Registered 5 before 2, so the order in the journal can only come from the ids.
        Dispatcher.RegisterStore(new JournalStore(5, _Journal));
        Dispatcher.RegisterStore(new JournalStore(2, _Journal));

        Dispatcher.Dispatch(new Ping("a"));
        // Null is delivered like any other action, so a store has to cope with it.
        Dispatcher.Dispatch(null);

        Assert.Equal(["2:a", "5:a", "2:null", "5:null"], _Journal);
    }

    [Fact]
    public void Dispatching_with_no_store_does_nothing_and_logs_nothing()
    {
        Dispatcher.Dispatch(new Ping("a"));
        Assert.Empty(_Host.LogCapture.Entries);
    }

    [Fact]
    public void A_taken_id_is_refused_and_unregistering_goes_by_id()
    {
        var first = new JournalStore(3, _Journal);
        Dispatcher.RegisterStore(first);

        var error = Assert.Throws<InvalidOperationException>(() => Dispatcher.RegisterStore(new JournalStore(3, _Journal)));
        Assert.Equal("Tried to register a store with an ID that is already registered", error.Message);
        Assert.Same(first, Dispatcher.GetStore(3));

        // A different object with the same id removes the first store: the id decides, not the
        // reference.
        Dispatcher.UnregisterStore(new JournalStore(3, _Journal));
        Assert.False(Dispatcher.IsStoreRegistered(3));
        Assert.Null(Dispatcher.GetStore(3));

        // Null is accepted by both calls without an exception.
        Dispatcher.RegisterStore(null);
        Dispatcher.UnregisterStore(null);
    }

    [Fact]
    public void A_dispatch_from_a_worker_thread_is_dropped_with_one_exception_entry()
    {
        Dispatcher.RegisterStore(new JournalStore(1, _Journal));

        Exception? raised = null;
        var worker = new Thread(() =>
        {
            // An exception escaping a raw thread would end the process, so it is caught here and
            // checked after Join.
            try { Dispatcher.Dispatch(new Ping("late")); }
            catch (Exception e) { raised = e; }
        });
        worker.Start();
        worker.Join();

        Assert.Null(raised);
        // The action is dropped, not moved over to the main thread; a worker has to use QueueEvent
        // for that.
        Assert.Empty(_Journal);
        LogEntry entry = Assert.Single(_Host.LogCapture.Entries);
        Assert.Equal(LogLevel.Exception, entry.Level);
        Assert.Contains("Trying to dispatch a flux action on a background thread", entry.Message);
    }

    [Fact]
    public void A_dispatch_made_while_handling_an_action_runs_to_its_end_first()
    {
        Dispatcher.RegisterStore(new JournalStore(1, _Journal, action =>
        {
            if (action is Ping { Name: "outer" })
            {
                // The inner dispatch reaches every store before it returns, so store 2 sees
                // "inner" before "outer". A store that dispatches while handling must expect later
                // stores to get the actions in this reversed order.
                Dispatcher.Dispatch(new Ping("inner"));
                _Journal.Add("1:outer-continues");
            }
        }));
        Dispatcher.RegisterStore(new JournalStore(2, _Journal));

        Dispatcher.Dispatch(new Ping("outer"));

        Assert.Equal(["1:outer", "1:inner", "2:inner", "1:outer-continues", "2:outer"], _Journal);
    }

    [Fact]
    public void A_store_registered_during_a_dispatch_receives_only_later_actions()
    {
        Dispatcher.RegisterStore(new JournalStore(1, _Journal, action =>
        {
            // Id 9 sorts after 1, so the running walk would reach it if it picked up new stores.
            // The name test also keeps the second action from registering id 9 again, which would
            // throw.
            if (action is Ping { Name: "first" })
                Dispatcher.RegisterStore(new JournalStore(9, _Journal));
        }));

        Dispatcher.Dispatch(new Ping("first"));
        Dispatcher.Dispatch(new Ping("second"));

        Assert.Equal(["1:first", "1:second", "9:second"], _Journal);
    }

    [Fact]
    public void An_error_of_a_store_ends_the_walk_and_reaches_the_caller()
    {
        Dispatcher.RegisterStore(new JournalStore(1, _Journal, _ => throw new InvalidDataException("broken")));
        Dispatcher.RegisterStore(new JournalStore(2, _Journal));

        Assert.Throws<InvalidDataException>(() => Dispatcher.Dispatch(new Ping("a")));
        // Store 1 writes its entry before its handler throws; store 2 gets nothing, as the error
        // leaves Dispatch at once.
        Assert.Equal(["1:a"], _Journal);
    }

    [Fact]
    public void Queued_events_are_dispatched_on_the_main_thread_one_per_100_ms_in_arrival_order()
    {
        int mainThread = Environment.CurrentManagedThreadId;
        var threads = new List<int>();
        // Called on the main thread before the worker queues anything.
        Dispatcher.Initialize();
        Dispatcher.RegisterStore(new JournalStore(1, _Journal, _ => threads.Add(Environment.CurrentManagedThreadId)));

        var worker = new Thread(() =>
        {
            Dispatcher.QueueEvent(new Ping("a"));
            Dispatcher.QueueEvent(new Ping("b"));
            Dispatcher.QueueEvent(new Ping("c"));
        });
        worker.Start();
        worker.Join();

        // Elapsed time runs 0.05, 0.12, 0.22 and 0.32 s, so each later check falls just past
        // another 100 ms mark and finds one more event.
        _Host.StepSeconds(0.05f);
        Assert.Empty(_Journal);
        _Host.StepSeconds(0.07f);
        Assert.Equal(["1:a"], _Journal);
        _Host.StepSeconds(0.1f);
        Assert.Equal(["1:a", "1:b"], _Journal);
        _Host.StepSeconds(0.1f);
        Assert.Equal(["1:a", "1:b", "1:c"], _Journal);
        Assert.All(threads, id => Assert.Equal(mainThread, id));
    }

    [Fact]
    public void An_event_queued_as_the_first_use_waits_its_turn()
    {
        // No Initialize call comes first, so QueueEvent has to start the queue itself. The store
        // is registered only afterwards and still gets the event, since stores are looked up at
        // delivery.
        Dispatcher.QueueEvent(new Ping("a"));
        Dispatcher.RegisterStore(new JournalStore(1, _Journal));

        _Host.StepSeconds(0.05f);
        Assert.Empty(_Journal);
        _Host.StepSeconds(0.07f);
        Assert.Equal(["1:a"], _Journal);
    }

    [Fact]
    public void A_queued_event_that_fails_is_logged_and_the_queue_goes_on()
    {
        Dispatcher.RegisterStore(new JournalStore(1, _Journal, action =>
        {
            if (action is Ping { Name: "bad" })
                throw new InvalidDataException("bad event");
        }));
        Dispatcher.QueueEvent(new Ping("bad"));
        Dispatcher.QueueEvent(new Ping("good"));
        // Queueing delivers nothing by itself, so a failure cannot reach the code that queued the
        // event.
        Assert.Empty(_Journal);

        // Long enough for the turns at about 100 and 200 ms: the first throws and is logged, the
        // second still goes out.
        _Host.StepSeconds(0.25f);

        Assert.Equal(["1:bad", "1:good"], _Journal);
        Assert.Contains(_Host.LogCapture.OfLevel(LogLevel.Exception), e => e.Exception is InvalidDataException);
    }

    [Fact]
    public void A_destroyed_scene_store_still_registered_is_skipped_with_a_warning()
    {
        // No RegisterStore call is made for this store here; the warning expected below shows that
        // it is registered all the same.
        var kept = new GameObject("Store").AddComponent<KeptStore>();
        Dispatcher.RegisterStore(new JournalStore(1, _Journal));
        // Destroys the object at once, without a frame, so the dispatch meets a dead store that is
        // still in the registry and must go on to store 1.
        EngineObject.DestroyImmediate(kept.GameObject);

        Dispatcher.Dispatch(new Ping("a"));

        Assert.Equal(["1:a"], _Journal);
        Assert.Contains(_Host.LogCapture.OfLevel(LogLevel.Warning), e => e.Message == "Tried to access store that is no longer available.");
    }
}
