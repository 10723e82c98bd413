using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// Work handed to the main thread from anywhere. The frame loop drains it once per frame, before the update
/// phase; work posted while draining waits for the next frame, so a chain of posts cannot stall a frame.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _Queue = new();
    private readonly EngineLog _Log;

    internal MainThreadQueue(int mainThreadId, EngineLog log)
    {
        MainThreadId = mainThreadId;
        _Log = log;
    }

    /// <summary>Managed id of the main thread (the thread that created the world, or that a headless host steps on).</summary>
    public int MainThreadId { get; private set; }

    /// <summary>Makes the calling thread the main thread (a headless host steps on whatever thread the test runs).</summary>
    internal void BindToCurrentThread() => MainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>Whether the calling thread is the main thread.</summary>
    public bool IsMainThread => Environment.CurrentManagedThreadId == MainThreadId;

    /// <summary>Number of items waiting.</summary>
    public int Count => _Queue.Count;

    /// <summary>Queues <paramref name="action"/> to run on the main thread. Safe from any thread.</summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _Queue.Enqueue((static s => ((Action)s!)(), action));
    }

    /// <summary>Queues a callback with its state. Safe from any thread.</summary>
    public void Post(SendOrPostCallback callback, object? state) => _Queue.Enqueue((callback, state));

    /// <summary>Runs the items queued before the call; an item that throws is logged and the rest still run.</summary>
    internal void Drain()
    {
        var count = _Queue.Count;
        for (var i = 0; i < count && _Queue.TryDequeue(out var item); i++)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception e)
            {
                _Log.Exception(e);
            }
        }
    }
}
