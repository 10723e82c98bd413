using System.Collections;
using Engine;

namespace Palvex.Essentials;

/// <summary>A persistent component that runs actions queued from any thread on the main thread, once per frame, and can start routines for them.</summary>
/// <remarks>
/// Each frame takes every pending action in one hand-over under a lock and runs them outside it; actions queued
/// meanwhile wait for the next frame. An action that fails is logged and the rest of the batch still runs.
/// The pending actions belong to the running engine world.
/// </remarks>
public sealed class MainThreadQueue : Component
{
    internal const string ObjectName = "MainThreadExecuter";

    private sealed class Pending
    {
        public readonly List<Action> Actions = new();
        public volatile bool NothingToRun = true;
        public MainThreadQueue? Instance;
    }

    private readonly List<Action> _ActionCopiedQueueUpdateFunc = new();

    private static Pending Shared => World.Current.State<Pending>();

    /// <summary>Creates the one queue object, kept across scene loads, unless it exists. Main thread only.</summary>
    /// <param name="visible">Kept for callers that ask for a hidden object; this engine lists every object.</param>
    public static void initMainThreadQueue(bool visible = true)
    {
        _ = visible;
        Pending shared = Shared;
        if (shared.Instance.IsAlive())
            return;
        var go = new GameObject(ObjectName);
        DontDestroyOnLoad(go);
        shared.Instance = go.AddComponent<MainThreadQueue>();
    }

    /// <summary>Queues <paramref name="action"/> for the next frame's batch. Safe from any thread.</summary>
    public static void ExecuteInUpdate(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Pending shared = Shared;
        lock (shared.Actions)
        {
            shared.Actions.Add(action);
            shared.NothingToRun = false;
        }
    }

    /// <summary>Queues the start of <paramref name="routine"/> on the queue object; nothing when there is none.</summary>
    public static void ExecuteRoutine(IEnumerator routine)
    {
        MainThreadQueue? instance = Shared.Instance;
        if (instance.IsAlive())
            ExecuteInUpdate(() => instance!.StartRoutine(routine));
    }

    protected override void Awake() => DontDestroyOnLoad(GameObject);

    protected override void OnDisable()
    {
        Pending shared = World.State<Pending>();
        if (ReferenceEquals(shared.Instance, this))
            shared.Instance = null;
    }

    protected override void Update()
    {
        Pending shared = World.State<Pending>();
        if (shared.NothingToRun)
            return;
        _ActionCopiedQueueUpdateFunc.Clear();
        lock (shared.Actions)
        {
            _ActionCopiedQueueUpdateFunc.AddRange(shared.Actions);
            shared.Actions.Clear();
            shared.NothingToRun = true;
        }
        foreach (Action action in _ActionCopiedQueueUpdateFunc)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Exception(e, this);
            }
        }
    }
}
