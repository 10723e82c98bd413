using System.Collections;
using System.Collections.Concurrent;
using Engine;

namespace Palvex.Flux;

/// <summary>The flux dispatcher: hands each action, on the main thread, to every registered store in ascending <see cref="IStore.StoreID"/> order.</summary>
/// <remarks>
/// Its state belongs to the running engine world, so each world (each test) starts with no store and an empty
/// queue. The main thread is the world's. <see cref="QueueEvent"/> is the one way in from other threads; its
/// queue is drained on the main thread at one event per 100 ms.
/// </remarks>
public static class Dispatcher
{
    internal const string DuplicateStoreMessage = "Tried to register a store with an ID that is already registered";
    internal const string BackgroundThreadMessage = "Trying to dispatch a flux action on a background thread";
    internal const string MissingStoreMessage = "Tried to access store that is no longer available.";
    internal const string QueueLoopName = "Palvex.Flux.Dispatcher.QueuedEvents";
    internal const float QueueLoopPeriod = 0.1f;

    private sealed class DispatcherState
    {
        public readonly SortedList<int, IStore> StoreList = new();
        public readonly ConcurrentQueue<IFluxEvent?> QueuedEvents = new();
    }

    private static DispatcherState State => World.Current.State<DispatcherState>();

    /// <summary>Starts the queue loop on the main thread; start-up calls it once. Later calls do nothing.</summary>
    /// <remarks>Registering a store or dispatching on the main thread starts the loop too.</remarks>
    public static void Initialize()
    {
        World world = World.Current;
        if (world.MainThread.IsMainThread && !world.Routines.IsRunning(QueueLoopName))
            world.Routines.Start(QueueLoopName, QueueLoop(world.State<DispatcherState>()));
    }

    /// <summary>Adds <paramref name="store"/> under its id; null is ignored.</summary>
    /// <exception cref="InvalidOperationException">A store is already registered under that id; nothing changes.</exception>
    public static void RegisterStore(IStore? store)
    {
        if (store is null)
            return;
        Initialize();
        SortedList<int, IStore> stores = State.StoreList;
        if (stores.ContainsKey(store.StoreID))
            throw new InvalidOperationException(DuplicateStoreMessage);
        stores.Add(store.StoreID, store);
    }

    /// <summary>Removes whichever store is registered under <paramref name="store"/>'s id; null is ignored.</summary>
    public static void UnregisterStore(IStore? store)
    {
        if (store is null)
            return;
        State.StoreList.Remove(store.StoreID);
    }

    /// <summary>Whether a store is registered under <paramref name="id"/>.</summary>
    public static bool IsStoreRegistered(int id) => State.StoreList.ContainsKey(id);

    /// <summary>The store registered under <paramref name="type"/>, or null.</summary>
    public static IStore? GetStore(int type) => State.StoreList.GetValueOrDefault(type);

    /// <summary>Removes every store.</summary>
    public static void Clear() => State.StoreList.Clear();

    /// <summary>Hands <paramref name="action"/> to every store in ascending id order. Main thread only.</summary>
    /// <remarks>
    /// Off the main thread the action is dropped and an exception entry is logged. The stores are copied first:
    /// registrations made during the walk count from the next dispatch. A dispatch made by a store or observer
    /// runs to its end inline. An error of a store ends the walk and reaches the caller.
    /// </remarks>
    public static void Dispatch(IFluxEvent? action)
    {
        World world = World.Current;
        if (!world.MainThread.IsMainThread)
        {
            world.Log.Exception(new InvalidOperationException(BackgroundThreadMessage));
            return;
        }
        Initialize();
        var stores = new List<IStore>(world.State<DispatcherState>().StoreList.Values);
        foreach (IStore store in stores)
        {
            if (!EngineObject.IsAlive(store))
            {
                world.Log.Warning(MissingStoreMessage);
                continue;
            }
            store.OnDispatch(action);
        }
    }

    /// <summary>Queues <paramref name="fluxEvent"/> for dispatch on the main thread. Safe from any thread.</summary>
    public static void QueueEvent(IFluxEvent? fluxEvent)
    {
        // Starting the loop first keeps its at-once first check from taking this event: it waits its turn.
        Initialize();
        State.QueuedEvents.Enqueue(fluxEvent);
    }

    // One queued event per period, oldest first. An event whose dispatch fails is logged and the loop goes on,
    // so one bad event never strands the ones behind it.
    private static IEnumerator QueueLoop(DispatcherState state)
    {
        while (true)
        {
            if (state.QueuedEvents.TryDequeue(out IFluxEvent? queued))
            {
                try
                {
                    Dispatch(queued);
                }
                catch (Exception e)
                {
                    Log.Exception(e);
                }
            }
            yield return Wait.SecondsRealtime(QueueLoopPeriod);
        }
    }
}
