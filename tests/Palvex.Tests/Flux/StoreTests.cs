/*
 * Checks how stores pass events to their observers, how they register with the Dispatcher and how
 * they hold their singleton slot. The emission tests run over both store bases: Register attaches
 * named observers whose callbacks change the observer list in mid-walk, and Emit returns the lines
 * that one event left in the shared journal. The other tests follow a store through creation,
 * disabling, destruction, disposal and quitting. Instances and registrations are static, so
 * several tests rely on finding none when they start.
 */
using Engine;
using Palvex.Flux;

namespace Palvex.Tests.Flux;

public class StoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new test object for each test case, so a case starts with its own host and an
    /// empty journal.
    /// </summary>
    private readonly HeadlessHost _Host = new();
    /// <summary>
    /// One list shared by the observers of a test, so it shows their order relative to each other
    /// and not just what each one heard.
    /// </summary>
    private readonly List<string> _Journal = new();

    public void Dispose() => _Host.Dispose();

    private static SceneStore NewSceneStore() => new GameObject("SceneStore").AddComponent<SceneStore>();

    public static TheoryData<string> StoreKinds => new() { "scene", "plain" };

    /// <summary>
    /// The scene kind makes a new component each time, while the plain kind hands back the
    /// singleton.
    /// </summary>
    private static IEmittingStore NewStore(string kind) => kind == "scene" ? NewSceneStore() : PlainStore.Instance;

    /// <summary>
    /// Registers observers named by <paramref name="names"/>; on every event each runs <paramref name="onRefresh"/>
    /// with its own name, the event's name and all the observers by name.
    /// </summary>
    private void Register(IEmittingStore store, string names, Action<string, string, Dictionary<string, JournalObserver>> onRefresh)
    {
        // The callbacks capture this dictionary, not a copy, so at emission time they can look up
        // observers added after their own.
        var observers = new Dictionary<string, JournalObserver>();
        foreach (string name in names.Split(' '))
        {
            // Registration itself refreshes an observer with a null event. The Ping check keeps
            // onRefresh from running then, when the dictionary is still incomplete.
            observers[name] = new JournalObserver(name, _Journal, e => { if (e is Ping ping) onRefresh(name, ping.Name, observers); });
            store.RegisterObserver(observers[name]);
        }
        // Drops the "name:null" lines written by the registrations above.
        _Journal.Clear();
    }

    private List<string> Emit(IEmittingStore store, string name)
    {
        _Journal.Clear();
        store.EmitChanges(new Ping(name));
        // A copy, because the next Emit clears the shared journal.
        return new List<string>(_Journal);
    }

    [Theory]
    [MemberData(nameof(StoreKinds))]
    public void An_observer_that_unregisters_itself_during_an_emission_makes_nobody_miss_it(string kind)
    {
        IEmittingStore store = NewStore(kind);
        // Removing a at index 0 shifts b into its place, so a walk that simply moved on to index 1
        // would skip b.
        Register(store, "a b c", (name, _, o) => { if (name == "a") store.UnregisterObserver(o["a"]); });

        Assert.Equal(["a:x", "b:x", "c:x"], Emit(store, "x"));
        Assert.Equal(["b:y", "c:y"], Emit(store, "y"));
    }

    [Theory]
    [MemberData(nameof(StoreKinds))]
    public void Observers_removed_before_the_current_one_make_nobody_after_it_miss_the_event(string kind)
    {
        IEmittingStore store = NewStore(kind);
        // When c at index 2 removes a and b, d moves from index 3 to 1. A walk that kept counting
        // from 2 would end without telling d.
        Register(store, "a b c d", (name, e, o) =>
        {
            if (name == "c" && e == "x")
            {
                store.UnregisterObserver(o["a"]);
                store.UnregisterObserver(o["b"]);
            }
        });

        Assert.Equal(["a:x", "b:x", "c:x", "d:x"], Emit(store, "x"));
        Assert.Equal(["c:y", "d:y"], Emit(store, "y"));
    }

    [Theory]
    [MemberData(nameof(StoreKinds))]
    public void During_an_emission_a_removed_observer_is_not_told_and_an_added_one_is_told_after_its_first_refresh(string kind)
    {
        IEmittingStore store = NewStore(kind);
        var late = new JournalObserver("late", _Journal);
        // While a handles x, b is removed before its turn and late is added. Registering refreshes
        // late at once with null, and the running walk then still reaches it with x.
        Register(store, "a b", (name, e, o) =>
        {
            if (name != "a" || e != "x")
                return;
            store.UnregisterObserver(o["b"]);
            store.RegisterObserver(late);
        });

        Assert.Equal(["a:x", "late:null", "late:x"], Emit(store, "x"));
        Assert.Equal(["a:y", "late:y"], Emit(store, "y"));
    }

    [Theory]
    [MemberData(nameof(StoreKinds))]
    public void An_emission_made_by_an_observer_runs_whole_inside_the_outer_one_under_the_same_rule(string kind)
    {
        IEmittingStore store = NewStore(kind);
        // The inner emission starts while the outer one is at a. It removes c before c has heard
        // either event, so the outer walk resumes with b and ends there.
        Register(store, "a b c", (name, e, o) =>
        {
            if (name == "a" && e == "x")
                store.EmitChanges(new Ping("inner"));
            if (name == "b" && e == "inner")
                store.UnregisterObserver(o["c"]);
        });

        Assert.Equal(["a:x", "a:inner", "b:inner", "b:x"], Emit(store, "x"));
        Assert.Equal(["a:y", "b:y"], Emit(store, "y"));
    }

    [Theory]
    [MemberData(nameof(StoreKinds))]
    public void An_observer_that_fails_ends_the_emission_and_the_next_one_still_walks_everyone_left(string kind)
    {
        IEmittingStore store = NewStore(kind);
        // b shifts the list and then throws, so this covers both the exception reaching the
        // emitter and the walk's position being left usable for y.
        Register(store, "a b c", (name, e, o) =>
        {
            if (name != "b" || e != "x")
                return;
            store.UnregisterObserver(o["a"]);
            throw new InvalidOperationException("b failed");
        });

        // Emit would not return its copy when the emission throws, so the journal is read
        // directly. Register has already cleared it.
        Assert.Throws<InvalidOperationException>(() => store.EmitChanges(new Ping("x")));
        Assert.Equal(["a:x", "b:x"], _Journal);
        Assert.Equal(["b:y", "c:y"], Emit(store, "y"));
    }

    [Fact]
    public void An_observer_is_refreshed_once_when_it_registers_and_never_twice()
    {
        SceneStore store = NewSceneStore();
        var observer = new JournalObserver("o", _Journal);

        // The first call gives the one null refresh; repeating it, or passing null, adds no line.
        store.RegisterObserver(observer);
        store.RegisterObserver(observer);
        store.RegisterObserver(null);

        Assert.Equal(["o:null"], _Journal);
    }

    [Fact]
    public void Actions_reach_the_store_and_are_re_emitted_to_its_observers()
    {
        SceneStore store = NewSceneStore();
        store.RegisterObserver(new JournalObserver("o", _Journal));
        _Journal.Clear();

        // Dispatch calls SceneStore.OnDispatch, which notes the name in Seen and passes the event
        // on through EmitChanges.
        Dispatcher.Dispatch(new Ping("start"));

        Assert.Equal(["start"], store.Seen);
        Assert.Equal(["o:start"], _Journal);
    }

    [Fact]
    public void The_first_scene_store_is_kept_and_a_later_one_destroys_its_own_object()
    {
        Assert.False(SceneStore.InstanceExists);
        Assert.Null(SceneStore.Instance);

        SceneStore first = NewSceneStore();
        SceneStore second = NewSceneStore();
        // The second store's object is looked at only after a host step, while the slot and the
        // registration stay with the first store.
        _Host.Step();

        Assert.Same(first, SceneStore.Instance);
        Assert.Equal(1, first.Initialized);
        Assert.Equal(0, second.Initialized);
        Assert.False(second.GameObject.IsAlive());
        Assert.Same(first, Dispatcher.GetStore(7));
        // The duplicate's registration failed inside its enable hook; that error is logged, not thrown.
        Assert.Contains(_Host.LogCapture.OfLevel(LogLevel.Exception), e => e.Message.Contains("already registered"));
    }

    [Fact]
    public void A_store_that_goes_with_its_scene_unregisters_when_disabled_and_frees_its_slot_when_destroyed()
    {
        SceneStore store = NewSceneStore();
        Assert.True(Dispatcher.IsStoreRegistered(7));

        // SceneStore keeps the base's ShouldDestroyOnLoad, so its registration follows Enabled in
        // both directions.
        store.Enabled = false;
        Assert.False(Dispatcher.IsStoreRegistered(7));
        store.Enabled = true;
        Assert.True(Dispatcher.IsStoreRegistered(7));

        // Immediate destruction needs no host step before the slot is free. The next store can
        // then take it and be initialized.
        EngineObject.DestroyImmediate(store.GameObject);
        Assert.False(Dispatcher.IsStoreRegistered(7));
        Assert.False(SceneStore.InstanceExists);

        SceneStore next = NewSceneStore();
        Assert.Same(next, SceneStore.Instance);
        Assert.Equal(1, next.Initialized);
    }

    [Fact]
    public void A_store_kept_across_scene_loads_stays_registered_while_disabled()
    {
        // KeptStore returns false from ShouldDestroyOnLoad, which moves its object to the
        // persistent scene and keeps ID 0 registered when disabled.
        KeptStore store = new GameObject("Kept").AddComponent<KeptStore>();
        store.Enabled = false;
        Assert.True(Dispatcher.IsStoreRegistered(0));
        Assert.Equal(SceneDirector.PersistentSceneName, store.GameObject.Scene.Name);
    }

    [Fact]
    public void Nothing_is_unregistered_while_the_application_quits()
    {
        NewSceneStore();
        _Host.Quit();
        _Host.Run(() => Assert.True(Dispatcher.IsStoreRegistered(7)));
    }

    [Fact]
    public void Dispose_unregisters_frees_the_slot_and_destroys_the_object()
    {
        SceneStore store = NewSceneStore();
        // Unregistering and freeing the slot show at once; the object's end is checked after a
        // step.
        store.Dispose();
        Assert.False(Dispatcher.IsStoreRegistered(7));
        Assert.Null(SceneStore.Instance);
        _Host.Step();
        Assert.False(store.GameObject.IsAlive());
    }

    [Fact]
    public void A_plain_store_is_created_on_first_use_registered_and_unique()
    {
        // Reading InstanceExists must not create the store; the first read of Instance does, and
        // registers it under ID 40.
        Assert.False(PlainStore.InstanceExists);
        PlainStore store = PlainStore.Instance;
        Assert.Same(store, PlainStore.Instance);
        Assert.Same(store, Dispatcher.GetStore(40));

        var error = Assert.Throws<InvalidOperationException>(() => new PlainStore());
        Assert.Equal(
            "An instance of Palvex.Tests.Flux.PlainStore already exists at Palvex.Tests.Flux.PlainStore.instance. That's what \"Singleton\" means. You can't create another.",
            error.Message);
        // PlainStore does not override OnDispatch, so the base version throws, and Dispatch lets
        // the exception through to the caller.
        Assert.Throws<NotImplementedException>(() => Dispatcher.Dispatch(new Ping("a")));
    }

    [Fact]
    public void An_observer_unregistered_from_a_plain_store_hears_nothing_more()
    {
        PlainStore store = PlainStore.Instance;
        var stays = new JournalObserver("stays", _Journal);
        var leaves = new JournalObserver("leaves", _Journal);
        store.RegisterObserver(stays);
        store.RegisterObserver(leaves);
        store.UnregisterObserver(leaves);
        // A second removal of the same observer changes nothing and leaves stays in the list.
        store.UnregisterObserver(leaves);
        _Journal.Clear();

        store.EmitChanges(new Ping("x"));

        Assert.Equal(["stays:x"], _Journal);
    }
}
