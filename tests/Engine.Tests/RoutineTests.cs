/*
 * Pins down when routines advance, wait and end, by stepping the host a known number of frames and
 * comparing a log. Most tests run the Steps iterator, whose entries carry the frame number, so an
 * expected list fixes both the order and the frame of each step. Routines started through a
 * component are bound to it and end when it stops, while those started through Routines have no
 * such owner. Named ones also hold their name until they finish or are killed.
 */
using System.Collections;

namespace Engine.Tests;

public sealed class RoutineTests : HostFixture
{
    /// <summary>Yielding it waits for the next frame (a typed null, so that it fills the parameter list).</summary>
    private static readonly object? Frame = null;

    private readonly List<string> _Log = new();

    private sealed class Owner : Component
    {
    }

    private static Owner NewOwner(string name = "Owner") => new GameObject(name).AddComponent<Owner>();

    /// <summary>
    /// Logs once before the first wait and once after each wait, so n waits give n + 1 entries. Two
    /// Frame waits give r:0, r:1@1 and r:2@2 when started before the first step, and the routine is
    /// done in the same frame as its last entry.
    /// </summary>
    private IEnumerator Steps(string name, params object?[] waits)
    {
        _Log.Add($"{name}:0");
        for (var i = 0; i < waits.Length; i++)
        {
            yield return waits[i];
            _Log.Add($"{name}:{i + 1}@{Time.FrameCount}");
        }
    }

    [Fact]
    public void A_started_routine_runs_at_once_up_to_its_first_wait_then_once_per_frame()
    {
        var routine = NewOwner().StartRoutine(Steps("r", Frame, Frame));
        Assert.Equal(new[] { "r:0" }, _Log);
        Assert.True(routine.IsRunning);

        Host.Step();
        Assert.Equal(new[] { "r:0", "r:1@1" }, _Log);
        Host.Step();
        Assert.Equal(new[] { "r:0", "r:1@1", "r:2@2" }, _Log);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void A_routine_started_inside_a_frame_waits_for_the_next_frame()
    {
        var owner = NewOwner();
        // The hook runs in each frame, so the check limits it to one start, in the middle of frame
        // 1. The routine logs r:0 at once, but the rest of that frame must not advance it.
        Host.World.Loop.Add(FramePhase.Update, _ =>
        {
            if (Time.FrameCount == 1)
                owner.StartRoutine(Steps("r", Frame));
        });
        Host.Step();
        Assert.Equal(new[] { "r:0" }, _Log);
        Host.Step();
        Assert.Equal(new[] { "r:0", "r:1@2" }, _Log);
    }

    [Theory]
    [InlineData(0.5f, 1f / 60f, 30)]
    [InlineData(1.5f, 1f / 60f, 90)]
    [InlineData(0.25f, 0.1f, 3)]
    [InlineData(0f, 1f / 60f, 1)]
    [InlineData(-1f, 1f / 60f, 1)]
    public void Waiting_seconds_ends_in_the_first_frame_that_far_along_the_frame_clock(float seconds, float delta, int frames)
    {
        var routine = Routines.Start(Steps("r", Wait.Seconds(seconds)));
        // One frame short of the expected count the wait must still hold. With 0.25 s at 0.1 s per
        // frame, two frames reach 0.2 and the third reaches 0.3. For zero and negative waits this
        // steps no frames, which shows that even they last until the next frame.
        Host.Step(frames - 1, delta);
        Assert.True(routine.IsRunning);
        Host.Step(1, delta);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void Seconds_follow_the_time_scale_and_realtime_does_not()
    {
        Host.World.Time.TimeScale = 0.5f;
        var scaled = Routines.Start(Steps("s", Wait.Seconds(0.5f)));
        var real = Routines.Start(Steps("r", Wait.SecondsRealtime(0.5f)));
        // Thirty default frames of 1/60 s make 0.5 s of real time but only 0.25 s of scaled time,
        // so the scaled wait needs thirty more.
        Host.Step(30);
        Assert.True(scaled.IsRunning);
        Assert.True(real.IsDone);
        Host.Step(30);
        Assert.True(scaled.IsDone);
    }

    [Fact]
    public void End_of_frame_waits_run_after_drawing()
    {
        var order = new List<string>();
        Host.World.Loop.Add(FramePhase.Draw, _ => order.Add("draw"));
        Routines.Start(EndOfFrameLoop(order));
        Assert.Equal(new[] { "start" }, order);
        // Each frame logs its draw before the routine resumes, and the routine then waits again
        // for the end of the following frame.
        Host.Step(2);
        Assert.Equal(new[] { "start", "draw", "end@1", "draw", "end@2" }, order);
    }

    /// <summary>
    /// Never finishes by itself; the number of frames stepped by the test limits how often it
    /// loops.
    /// </summary>
    private static IEnumerator EndOfFrameLoop(List<string> order)
    {
        order.Add("start");
        while (true)
        {
            yield return Wait.EndOfFrame;
            order.Add($"end@{Time.FrameCount}");
        }
    }

    [Fact]
    public void A_condition_is_checked_once_per_frame_from_the_next_frame()
    {
        var checks = 0;
        var ready = false;
        // The predicate counts its own calls. Starting the routine makes none, three frames make
        // three, and the fourth call sees `ready` and ends the wait in that same frame.
        var routine = Routines.Start(Steps("r", Wait.Until(() => { checks++; return ready; })));
        Assert.Equal(0, checks);
        Host.Step(3);
        Assert.Equal(3, checks);
        ready = true;
        Host.Step();
        Assert.Equal(4, checks);
        Assert.True(routine.IsDone);

        var busy = true;
        // The reverse of Until: the wait lasts as long as the predicate is true.
        var whileRoutine = Routines.Start(Steps("w", Wait.While(() => busy)));
        Host.Step(2);
        Assert.True(whileRoutine.IsRunning);
        busy = false;
        Host.Step();
        Assert.True(whileRoutine.IsDone);
    }

    [Fact]
    public void A_nested_routine_runs_inline_and_its_parent_goes_on_when_it_ends()
    {
        Routines.Start(Parent());
        // The child's first part has already run when Start returns, without waiting for a frame.
        Assert.Equal(new[] { "parent", "child:0" }, _Log);
        Host.Step();
        Assert.Equal(new[] { "parent", "child:0", "child:1@1", "parent after@1" }, _Log);
    }

    private IEnumerator Parent()
    {
        _Log.Add("parent");
        yield return Steps("child", Frame);
        _Log.Add($"parent after@{Time.FrameCount}");
    }

    [Fact]
    public void Waiting_for_another_routine_resumes_in_the_frame_it_ends()
    {
        var owner = NewOwner();
        var child = owner.StartRoutine(Steps("child", Frame, Frame));
        Routines.Start(WaitFor(child));
        Host.Step(2);
        Assert.Equal(new[] { "child:0", "child:1@1", "child:2@2", "waiter@2" }, _Log);

        _Log.Clear();
        Routines.Start(WaitFor(child));
        Assert.Equal(new[] { "waiter@2" }, _Log);
    }

    private IEnumerator WaitFor(Routine other)
    {
        yield return other;
        _Log.Add($"waiter@{Time.FrameCount}");
    }

    [Fact]
    public void A_waiter_started_before_its_routine_also_resumes_in_the_same_frame()
    {
        Routine? child = null;
        // `child` is still null here, so the routine is given a function to call later instead of
        // the value.
        Routines.Start(WaitForLater(() => child!));
        child = Routines.Start(Steps("child", Frame));
        Host.Step();
        Assert.Equal(new[] { "child:0", "child:1@1", "waiter@1" }, _Log);
    }

    private IEnumerator WaitForLater(Func<Routine> other)
    {
        // Puts off the call to `other` until frame 1, by which time the test has assigned the
        // child.
        yield return null;
        yield return other();
        _Log.Add($"waiter@{Time.FrameCount}");
    }

    [Fact]
    public void A_named_routine_runs_once_per_name_and_a_second_start_is_ignored()
    {
        var first = Routines.Start("Count Time", Steps("first", Frame, Frame, Frame));
        // Returns the routine already running under the name and drops the new iterator. Iterator
        // bodies run only when advanced, so "second:0" is never logged.
        var second = Routines.Start("Count Time", Steps("second", Frame));

        Assert.Same(first, second);
        Assert.Equal(new[] { "first:0" }, _Log);
        Assert.True(Routines.IsRunning("Count Time"));
        Host.Step(3);
        Assert.DoesNotContain(_Log, l => l.StartsWith("second"));
        Assert.False(Routines.IsRunning("Count Time"));

        // The first routine has finished and freed the name, so this start makes a new routine and
        // runs it at once.
        var third = Routines.Start("Count Time", Steps("third", Frame));
        Assert.NotSame(first, third);
        Assert.Contains("third:0", _Log);
    }

    [Fact]
    public void Killing_a_named_routine_stops_it_and_frees_the_name()
    {
        var routine = Routines.Start("StopGame", Steps("r", Frame, Frame));
        Assert.True(Routines.Kill("StopGame"));
        // Kill returns whether it found a routine to stop, so the second call gives false.
        Assert.False(Routines.Kill("StopGame"));
        // A killed routine counts as done too, so IsDone alone does not tell whether it ran to its
        // end.
        Assert.True(routine.IsDone);
        Host.Step(3);
        Assert.Equal(new[] { "r:0" }, _Log);
        Routines.Start("StopGame", Steps("again", Frame));
        Assert.True(Routines.IsRunning("StopGame"));
    }

    [Fact]
    public void Named_routines_survive_scene_loads()
    {
        Scenes.Register("Next", _ => { });
        var routine = Routines.Start("Background", Steps("r", Frame, Frame));
        Scenes.LoadScene("Next");
        Host.Step(2);
        Assert.True(routine.IsDone);
        // r:0 from before the load plus one entry for each of the two frames after it.
        Assert.Equal(3, _Log.Count);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("deactivate parent")]
    public void A_bound_routine_ends_when_its_component_stops(string how)
    {
        var parent = new GameObject("Parent");
        var owner = NewOwner();
        owner.Transform.SetParent(parent.Transform);
        var routine = owner.StartRoutine(Steps("r", Frame, Frame));
        // The control: the same steps without an owner. It must reach g:2@2 in every case, which
        // shows that only the bound routine was ended.
        var global = Routines.Start(Steps("g", Frame, Frame));

        switch (how)
        {
            case "disable": owner.Enabled = false; break;
            case "deactivate": owner.GameObject.SetActive(false); break;
            case "destroy": EngineObject.DestroyImmediate(owner.GameObject); break;
            // The owner itself is left untouched here; being inactive through its parent is enough
            // to end the routine.
            case "deactivate parent": parent.SetActive(false); break;
        }
        Host.Step(2);

        Assert.True(routine.IsDone);
        Assert.True(global.IsDone);
        Assert.Equal(new[] { "r:0", "g:0", "g:1@1", "g:2@2" }, _Log);
    }

    [Fact]
    public void A_bound_routine_goes_on_until_a_deferred_destroy_takes_effect()
    {
        var owner = NewOwner();
        var routine = owner.StartRoutine(Steps("r", Frame, Frame));
        // Takes effect only later in the next frame, so the routine still gets its step in frame 1
        // and ends before frame 2. DestroyImmediate would leave only r:0.
        EngineObject.Destroy(owner.GameObject);
        Host.Step();
        Assert.Equal(new[] { "r:0", "r:1@1" }, _Log);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_component()
    {
        var owner = NewOwner("Sleeper");
        owner.GameObject.SetActive(false);
        // The refused start still returns a handle, one that is already done, and leaves a warning
        // under the object's name. Not even the part before the first wait runs.
        var routine = owner.StartRoutine(Steps("r", Frame));
        Assert.True(routine.IsDone);
        Assert.Empty(_Log);
        Assert.Contains(Host.LogCapture.OfLevel(LogLevel.Warning), e => e.Context == "Sleeper");
    }

    [Fact]
    public void A_throwing_routine_is_logged_with_its_owner_and_ends_while_others_go_on()
    {
        var routine = NewOwner("Faulty").StartRoutine(Throws());
        var other = Routines.Start(Steps("other", Frame, Frame));
        // The exception does not escape from Step: it goes to the log with the owner's name as
        // context, and the other routine keeps its pace.
        Host.Step(2);
        Assert.True(routine.IsDone);
        Assert.True(other.IsDone);
        Assert.Contains(Host.LogCapture.OfLevel(LogLevel.Exception), e => e.Context == "Faulty" && e.Message.Contains("boom"));
    }

    private static IEnumerator Throws()
    {
        // Waits first so that the exception is thrown while a frame is stepped and not inside
        // StartRoutine.
        yield return null;
        throw new InvalidOperationException("boom");
    }

    [Fact]
    public void A_routine_stopped_through_its_handle_runs_no_further()
    {
        var owner = NewOwner();
        var routine = owner.StartRoutine(Steps("r", Frame, Frame));
        owner.StopRoutine(routine);
        Host.Step(2);
        Assert.Equal(new[] { "r:0" }, _Log);
        // A stopped routine is also removed from the world's collection and not just marked as
        // done.
        Assert.Equal(0, Host.World.Routines.Count);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_delayed_call_without_a_positive_delay_runs_at_the_end_of_the_frame(float delay)
    {
        var order = new List<string>();
        Host.World.Loop.Add(FramePhase.Draw, _ => order.Add("draw"));
        var owner = NewOwner();
        Host.World.Loop.Add(FramePhase.Update, _ =>
        {
            // Asked for during Update of frame 1, the call still comes after that frame's drawing.
            // The check keeps the hook from asking again in frame 2.
            if (Time.FrameCount == 1)
                owner.Invoke(() => order.Add($"call@{Time.FrameCount}"), delay);
        });
        Host.Step(2);
        Assert.Equal(new[] { "draw", "call@1", "draw" }, order);
    }

    [Fact]
    public void A_delayed_call_waits_its_delay_and_never_runs_if_its_owner_goes_first()
    {
        var calls = new List<string>();
        var owner = NewOwner();
        owner.Invoke(() => calls.Add($"kept@{Time.FrameCount}"), 1.5f);
        var doomed = NewOwner("Doomed");
        doomed.Invoke(() => calls.Add("doomed"), 1.5f);
        Routines.Invoke(() => calls.Add($"global@{Time.FrameCount}"), 0.1f);
        // At 1/60 s per frame, 0.1 s is due in frame 6 and 1.5 s in frame 90. The doomed owner
        // goes after frame 10, long before its call is due, and the 80 frames that follow end
        // exactly on frame 90.
        Host.Step(10);
        EngineObject.Destroy(doomed.GameObject);
        Host.Step(80);
        Assert.Equal(new[] { "global@6", "kept@90" }, calls);
    }
}
