/*
 * Checks that a web call can be awaited and that the waiting code resumes on the main thread. Send
 * stands for the operation: it sets IsDone, then raises Completed, either at once or through the
 * world's main-thread queue.
 */
using Engine;
using Palvex.Essentials;

namespace Palvex.Tests.Essentials;

public class WebCallAwaiterTests : IDisposable
{
    private readonly HeadlessHost _Host = new();

    public void Dispose() => _Host.Dispose();

    /// <summary>A send that a worker thread finishes and whose completion the main thread raises, as the HTTP client does.</summary>
    private sealed class Send : IWebCallOperation
    {
        public bool IsDone { get; private set; }

        public event Action<IWebCallOperation>? Completed;

        /// <summary>
        /// The worker only posts; the state change and the event happen when the main thread runs
        /// its queue, so the host must be stepped for them.
        /// </summary>
        public void FinishFromWorker(World world) => Task.Run(() => world.MainThread.Post(() =>
        {
            IsDone = true;
            Completed?.Invoke(this);
        }));

        public void FinishNow()
        {
            IsDone = true;
            Completed?.Invoke(this);
        }
    }

    private static async Task<int> AwaitSend(Send send)
    {
        await send;
        // Runs after the await, so the id returned is that of the thread that resumed the method.
        return Environment.CurrentManagedThreadId;
    }

    [Fact]
    public void The_code_after_an_await_resumes_on_the_main_thread_when_the_send_completes()
    {
        var send = new Send();
        Task<int> waiting = null!;
        _Host.Run(() => waiting = AwaitSend(send));
        Assert.False(waiting.IsCompleted);

        send.FinishFromWorker(_Host.World);
        // The worker needs real time to post, while frames pass quickly, hence the very high frame
        // limit.
        Assert.True(_Host.StepUntil(() => waiting.IsCompleted, maxFrames: 1_000_000));
        Assert.Equal(Environment.CurrentManagedThreadId, waiting.Result);
    }

    [Fact]
    public void A_send_already_done_goes_on_at_once_and_a_completion_with_nothing_waiting_does_nothing()
    {
        var done = new Send();
        done.FinishNow();
        Assert.True(AwaitSend(done).IsCompleted);

        var send = new Send();
        var awaiter = send.GetAwaiter();
        var runs = 0;
        send.FinishNow();
        // Completed has already been raised, so this continuation never runs. An await reads
        // IsCompleted first and goes on without registering.
        awaiter.OnCompleted(() => runs++);
        Assert.Equal(0, runs);
        Assert.True(awaiter.IsCompleted);

        var replaced = new Send();
        var second = replaced.GetAwaiter();
        second.OnCompleted(() => runs += 10);
        second.OnCompleted(() => runs++);
        replaced.FinishNow();
        // The second continuation replaces the first: 1 and not 11.
        Assert.Equal(1, runs);
    }
}
