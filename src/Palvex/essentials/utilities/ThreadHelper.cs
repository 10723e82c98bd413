using System.Collections.Concurrent;
using Engine;

namespace Palvex.Essentials;

/// <summary>Runs actions queued from any thread on the main thread, once per frame.</summary>
/// <remarks>
/// Each frame runs the actions that were waiting when the pass began; actions queued meanwhile (also by the
/// actions themselves) wait for the next frame, so a busy producer cannot hold a frame forever. An action that
/// fails is logged and the rest of the pass still runs.
/// </remarks>
public sealed class ThreadHelper : SceneSingleton<ThreadHelper>
{
    private ConcurrentQueue<Action?> _ExecutionQueue = null!;

    /// <summary>Queues <paramref name="exec"/> to run on the main thread. Safe from any thread.</summary>
    public static void RunOnMainThread(Action? exec)
    {
        if (HasInstance || MainThread.IsMainThread)
        {
            Instance._ExecutionQueue.Enqueue(exec);
            return;
        }
        // Only the main thread may create the helper's object; hand it the first action to queue.
        MainThread.Post(() => Instance._ExecutionQueue.Enqueue(exec));
    }

    protected override void Initialize()
    {
        base.Initialize();
        _ExecutionQueue = new ConcurrentQueue<Action?>();
    }

    protected override void Update()
    {
        int waiting = _ExecutionQueue.Count;
        for (int i = 0; i < waiting && _ExecutionQueue.TryDequeue(out Action? action); i++)
        {
            if (action is null)
                continue;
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
