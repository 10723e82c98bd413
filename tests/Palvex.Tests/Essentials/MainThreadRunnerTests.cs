/*
 * Tests two ways of handing work to the main thread. Both collect actions, from any thread, and
 * run them when the host steps a frame; work queued while a frame's actions run waits for the next
 * frame, and a failing action is logged without stopping those after it. They differ in setup: the
 * thread helper comes into being on first use, while the queue object is made by an explicit call.
 * The tests record what ran in a list and compare it after each step.
 */
using System.Collections;
using Engine;
using Palvex.Essentials;
using MainThreadQueue = Palvex.Essentials.MainThreadQueue;

namespace Palvex.Tests.Essentials;

public class MainThreadRunnerTests : IDisposable
{
    private readonly HeadlessHost _Host = new();
    /// <summary>
    /// Taken while the test instance is built, on the thread that later steps the host, so it can
    /// be compared with the thread an action ran on.
    /// </summary>
    private readonly int _MainThread = Environment.CurrentManagedThreadId;
    private readonly List<string> _Ran = new();

    public void Dispose() => _Host.Dispose();

    /// <summary>
    /// Joining the worker means its work is already queued when the test goes on, so no result
    /// depends on timing.
    /// </summary>
    private static void OnWorker(Action work)
    {
        var worker = new Thread(() => work());
        worker.Start();
        worker.Join();
    }

    [Fact]
    public void ThreadHelper_runs_work_from_a_worker_on_the_main_thread_at_the_next_pass()
    {
        // Touching the instance here creates the helper on the main thread, so that one step is
        // enough to run the worker's action.
        _ = ThreadHelper.Instance;
        int ranOn = -1;
        OnWorker(() => ThreadHelper.RunOnMainThread(() => ranOn = Environment.CurrentManagedThreadId));
        Assert.Equal(-1, ranOn);

        _Host.Step();

        Assert.Equal(_MainThread, ranOn);
    }

    [Fact]
    public void ThreadHelper_runs_work_queued_during_a_pass_in_the_next_one()
    {
        ThreadHelper.RunOnMainThread(() =>
        {
            _Ran.Add("first");
            ThreadHelper.RunOnMainThread(() => _Ran.Add("queued by first"));
        });

        _Host.Step();
        Assert.Equal(["first"], _Ran);
        _Host.Step();
        Assert.Equal(["first", "queued by first"], _Ran);
    }

    [Fact]
    public void ThreadHelper_logs_a_failing_action_and_runs_the_rest_of_the_pass()
    {
        ThreadHelper.RunOnMainThread(() => throw new InvalidDataException("broken"));
        // A null action is accepted and ignored: the log below holds one exception, the one from
        // the action before it.
        ThreadHelper.RunOnMainThread(null);
        ThreadHelper.RunOnMainThread(() => _Ran.Add("after"));

        _Host.Step();

        Assert.Equal(["after"], _Ran);
        Assert.Single(_Host.LogCapture.OfLevel(LogLevel.Exception));
    }

    [Fact]
    public void ThreadHelper_first_used_from_a_worker_is_made_on_the_main_thread()
    {
        OnWorker(() => ThreadHelper.RunOnMainThread(() => _Ran.Add("late")));
        // A worker's first use does not create the helper on the spot. The action is kept, and the
        // two frames that follow cover both making the helper and running it.
        Assert.False(ThreadHelper.HasInstance);

        _Host.Step(2);

        Assert.True(ThreadHelper.HasInstance);
        Assert.Equal(["late"], _Ran);
    }

    [Fact]
    public void The_queue_object_is_made_once_and_kept_across_scene_loads()
    {
        MainThreadQueue.initMainThreadQueue();
        // The second call must find the existing object even though it passes a different
        // visibility.
        MainThreadQueue.initMainThreadQueue(visible: false);

        GameObject queue = Assert.Single(_Host.World.AllObjects, o => o.Name == "MainThreadExecuter");
        Assert.Equal(SceneDirector.PersistentSceneName, queue.Scene.Name);
    }

    [Fact]
    public void The_queue_runs_a_batch_per_frame_in_order_and_later_work_waits_a_frame()
    {
        MainThreadQueue.initMainThreadQueue();
        OnWorker(() =>
        {
            MainThreadQueue.ExecuteInUpdate(() => _Ran.Add("a"));
            MainThreadQueue.ExecuteInUpdate(() =>
            {
                _Ran.Add("b");
                // Queued while the batch is already running, so it has to wait for the second
                // step.
                MainThreadQueue.ExecuteInUpdate(() => _Ran.Add("c"));
            });
        });

        _Host.Step();
        Assert.Equal(["a", "b"], _Ran);
        _Host.Step();
        Assert.Equal(["a", "b", "c"], _Ran);
    }

    [Fact]
    public void A_failing_action_is_logged_and_the_rest_of_the_batch_runs()
    {
        MainThreadQueue.initMainThreadQueue();
        MainThreadQueue.ExecuteInUpdate(() => throw new InvalidDataException("broken"));
        MainThreadQueue.ExecuteInUpdate(() => _Ran.Add("after"));

        _Host.Step();

        Assert.Equal(["after"], _Ran);
        Assert.Single(_Host.LogCapture.OfLevel(LogLevel.Exception));
        // Null is refused at the call itself, unlike in the thread helper, so the error reaches
        // the code that passed it.
        var error = Assert.Throws<ArgumentNullException>(() => MainThreadQueue.ExecuteInUpdate(null!));
        Assert.Equal("action", error.ParamName);
    }

    [Fact]
    public void A_routine_is_started_on_the_queue_object_only_when_it_exists()
    {
        // An iterator runs nothing until it is first advanced, so calling this adds no name by
        // itself. A name in the list proves the routine was really started.
        IEnumerator Routine(string name)
        {
            _Ran.Add(name);
            yield return null;
            _Ran.Add(name + " resumed");
        }

        // Without the queue object the routine is dropped, not saved up: its name is still missing
        // after the object exists and three frames have passed.
        MainThreadQueue.ExecuteRoutine(Routine("without"));
        MainThreadQueue.initMainThreadQueue();
        MainThreadQueue.ExecuteRoutine(Routine("with"));
        _Host.Step(3);

        Assert.Equal(["with", "with resumed"], _Ran);
    }
}
