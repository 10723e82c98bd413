namespace Engine;

/// <summary>
/// The synchronisation context a host installs on its thread, so that awaited work resumes on the main
/// thread, inside the frame loop.
/// </summary>
public sealed class MainThreadSynchronizationContext : SynchronizationContext
{
    private readonly MainThreadQueue _Queue;

    public MainThreadSynchronizationContext(MainThreadQueue queue) => _Queue = queue;

    public override void Post(SendOrPostCallback d, object? state) => _Queue.Post(d, state);

    /// <summary>Runs inline on the main thread; from another thread, queues and blocks until the main thread has run it.</summary>
    public override void Send(SendOrPostCallback d, object? state)
    {
        if (_Queue.IsMainThread)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Exception? failure = null;
        _Queue.Post(_ =>
        {
            try { d(state); }
            catch (Exception e) { failure = e; }
            finally { done.Set(); }
        }, null);
        done.Wait();
        if (failure is not null)
            throw new InvalidOperationException("The work sent to the main thread failed.", failure);
    }

    public override SynchronizationContext CreateCopy() => this;
}
