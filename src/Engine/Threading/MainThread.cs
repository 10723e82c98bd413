namespace Engine;

/// <summary>Game code's view of the current world's main-thread queue (<see cref="World.MainThread"/>).</summary>
public static class MainThread
{
    /// <summary>Whether the calling thread is the main thread of the current world (false when no world runs).</summary>
    public static bool IsMainThread => World.TryGetCurrent()?.MainThread.IsMainThread ?? false;

    /// <summary>Queues <paramref name="action"/> to run on the main thread in the next frame. Safe from any thread.</summary>
    public static void Post(Action action) => World.Current.MainThread.Post(action);
}
