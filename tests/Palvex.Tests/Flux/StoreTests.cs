using Engine;
using Palvex.Flux;

namespace Palvex.Tests.Flux;

public class StoreTests : IDisposable
{
    private readonly HeadlessHost _Host = new();
    private readonly List<string> _Journal = new();

    public void Dispose() => _Host.Dispose();

    private static SceneStore NewSceneStore() => new GameObject("SceneStore").AddComponent<SceneStore>();

    [Fact]
    public void An_observer_is_refreshed_once_when_it_registers_and_never_twice()
    {
        SceneStore store = NewSceneStore();
        var observer = new JournalObserver("o", _Journal);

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

        Dispatcher.Dispatch(new Ping("start"));

        Assert.Equal(["start"], store.Seen);
        Assert.Equal(["o:start"], _Journal);
    }

    [Fact]
    public void An_observer_that_unregisters_during_an_emission_makes_nobody_miss_it()
    {
        SceneStore store = NewSceneStore();
        JournalObserver? first = null;
        first = new JournalObserver("a", _Journal, e => { if (e is not null) store.UnregisterObserver(first); });
        store.RegisterObserver(first);
        store.RegisterObserver(new JournalObserver("b", _Journal));
        store.RegisterObserver(new JournalObserver("c", _Journal));
        _Journal.Clear();

        store.EmitChanges(new Ping("x"));
        store.EmitChanges(new Ping("y"));

        Assert.Equal(["a:x", "b:x", "c:x", "b:y", "c:y"], _Journal);
    }

    [Fact]
    public void An_observer_registered_during_an_emission_is_refreshed_and_also_gets_the_event()
    {
        SceneStore store = NewSceneStore();
        var late = new JournalObserver("late", _Journal);
        store.RegisterObserver(new JournalObserver("a", _Journal, e => { if (e is not null) store.RegisterObserver(late); }));
        _Journal.Clear();

        store.EmitChanges(new Ping("x"));

        Assert.Equal(["a:x", "late:null", "late:x"], _Journal);
    }

    [Fact]
    public void The_first_scene_store_is_kept_and_a_later_one_destroys_its_own_object()
    {
        Assert.False(SceneStore.InstanceExists);
        Assert.Null(SceneStore.Instance);

        SceneStore first = NewSceneStore();
        SceneStore second = NewSceneStore();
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

        store.Enabled = false;
        Assert.False(Dispatcher.IsStoreRegistered(7));
        store.Enabled = true;
        Assert.True(Dispatcher.IsStoreRegistered(7));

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
        store.Dispose();
        Assert.False(Dispatcher.IsStoreRegistered(7));
        Assert.Null(SceneStore.Instance);
        _Host.Step();
        Assert.False(store.GameObject.IsAlive());
    }

    [Fact]
    public void A_plain_store_is_created_on_first_use_registered_and_unique()
    {
        Assert.False(PlainStore.InstanceExists);
        PlainStore store = PlainStore.Instance;
        Assert.Same(store, PlainStore.Instance);
        Assert.Same(store, Dispatcher.GetStore(40));

        var error = Assert.Throws<InvalidOperationException>(() => new PlainStore());
        Assert.Equal(
            "An instance of Palvex.Tests.Flux.PlainStore already exists at Palvex.Tests.Flux.PlainStore.instance. That's what \"Singleton\" means. You can't create another.",
            error.Message);
        Assert.Throws<NotImplementedException>(() => Dispatcher.Dispatch(new Ping("a")));
    }

    [Fact]
    public void A_plain_store_emits_as_one_multicast_call()
    {
        PlainStore store = PlainStore.Instance;
        JournalObserver? first = null;
        var second = new JournalObserver("b", _Journal);
        var late = new JournalObserver("late", _Journal);
        first = new JournalObserver("a", _Journal, e =>
        {
            if (e is null) return;
            store.UnregisterObserver(second);
            store.RegisterObserver(late);
        });
        store.RegisterObserver(first);
        store.RegisterObserver(second);
        _Journal.Clear();

        store.EmitChanges(new Ping("x"));

        Assert.Equal(["a:x", "late:null", "b:x"], _Journal);
        _Journal.Clear();

        store.EmitChanges(new Ping("y"));
        Assert.Equal(["a:y", "late:y"], _Journal);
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
        store.UnregisterObserver(leaves);
        _Journal.Clear();

        store.EmitChanges(new Ping("x"));

        Assert.Equal(["stays:x"], _Journal);
    }
}
