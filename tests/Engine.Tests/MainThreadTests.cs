/*
 * Checks that work handed over from other threads, and code resuming after an await, runs on the
 * main thread at a set point of a frame. Posted items and continuations wait in one queue, which
 * Host.Step works through. Worker threads are joined before each check, so the outcome does not
 * depend on timing.
 */
namespace Engine.Tests;

public sealed class MainThreadTests : HostFixture
{
    [Fact]
    public void Work_posted_from_another_thread_runs_on_the_main_thread_in_the_next_frame()
    {
        int? ranOn = null;
        // Starts as true so that the check below fails if the worker never sets it.
        var workerSawMainThread = true;
        var worker = new Thread(() =>
        {
            workerSawMainThread = MainThread.IsMainThread;
            MainThread.Post(() => ranOn = Environment.CurrentManagedThreadId);
        });
        worker.Start();
        worker.Join();

        Assert.False(workerSawMainThread);
        Assert.Null(ranOn);
        Host.Step();
        Assert.Equal(Environment.CurrentManagedThreadId, ranOn);
        Assert.True(MainThread.IsMainThread);
    }

    [Fact]
    public void Awaited_work_resumes_on_the_main_thread_inside_a_frame()
    {
        var resumed = new List<(int Thread, int Frame, FramePhase Phase)>();
        var work = new TaskCompletionSource();
        Task? task = null;
        // Runs up to the await inside the host, so the continuation is bound to the host's queue
        // and not to the thread that completes the work.
        Host.Run(() => task = ResumeAfter(work.Task, resumed));
        var worker = new Thread(() => work.SetResult());
        worker.Start();
        worker.Join();

        // The awaited work finished on another thread; the continuation waits for a frame.
        Assert.Equal(1, Host.World.MainThread.Count);
        Assert.Empty(resumed);
        Host.Step();
        // The queue is emptied in the Input phase, so resumed code runs before that frame's
        // Update.
        Assert.Equal(new[] { (Environment.CurrentManagedThreadId, 1, FramePhase.Input) }, resumed);
        Assert.True(task!.IsCompleted);
    }

    private static async Task ResumeAfter(Task work, List<(int, int, FramePhase)> resumed)
    {
        await work;
        resumed.Add((Environment.CurrentManagedThreadId, Time.FrameCount, World.Current.Loop.Phase));
    }

    [Fact]
    public void Task_yield_inside_game_code_resumes_in_the_next_frame()
    {
        var frames = new List<int>();
        Host.World.Loop.Add(FramePhase.Update, world =>
        {
            // The callback runs in each frame; the guard starts the sequence only once.
            if (Time.FrameCount == 1)
                _ = YieldTwice(frames);
        });
        Host.Step(3);
        // The second yield happens while the queue is being worked through in frame 2 and still
        // waits for frame 3. Running the queue until it is empty would give 1, 2, 2.
        Assert.Equal(new[] { 1, 2, 3 }, frames);
    }

    private static async Task YieldTwice(List<int> frames)
    {
        frames.Add(Time.FrameCount);
        await Task.Yield();
        frames.Add(Time.FrameCount);
        await Task.Yield();
        frames.Add(Time.FrameCount);
    }

    [Fact]
    public void A_throwing_queued_item_is_logged_and_the_rest_still_run()
    {
        var ran = false;
        // Queued ahead of the item that sets the flag, so the failure comes first.
        MainThread.Post(() => throw new InvalidOperationException("queued failure"));
        MainThread.Post(() => ran = true);
        Host.Step();
        Assert.True(ran);
        Assert.True(Host.LogCapture.Contains("queued failure"));
    }
}
