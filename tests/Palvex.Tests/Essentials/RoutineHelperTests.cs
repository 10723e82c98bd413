/*
 * Tests two helpers that start routines on a component: a delayed call, and a routine that
 * delivers a result. For the second, the first yielded value of the requested type becomes the
 * result and ends the routine, while other values act as waits. A small component serves as the
 * owner of the routines, and the tests step the host by frames or seconds and check what has
 * happened so far. Destroying the owner also ends its pending calls.
 */
using System.Collections;
using Engine;
using Palvex.Essentials;

namespace Palvex.Tests.Essentials;

public class RoutineHelperTests : IDisposable
{
    private readonly HeadlessHost _Host = new();
    private readonly Runner _Runner;

    public RoutineHelperTests() => _Runner = new GameObject("Runner").AddComponent<Runner>();

    public void Dispose() => _Host.Dispose();

    private sealed class Runner : Component
    {
        public Action<Runner>? OnFirstUpdate;

        /// <summary>
        /// Runs a test's action from inside a frame, which calling it from the test body could not
        /// do. The field is cleared before the call, so the action runs once and may set a new one.
        /// </summary>
        protected override void Update()
        {
            Action<Runner>? once = OnFirstUpdate;
            OnFirstUpdate = null;
            once?.Invoke(this);
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_delayed_call_without_a_positive_delay_runs_at_the_end_of_the_same_frame(float delay)
    {
        int calledAt = -1, requestedAt = -1;
        _Runner.OnFirstUpdate = r =>
        {
            requestedAt = Time.FrameCount;
            r.DelayedInvoke(() => calledAt = Time.FrameCount, delay);
            // Even a zero or negative delay must not call back at once; the call comes later in
            // the same frame.
            Assert.Equal(-1, calledAt);
        };

        _Host.Step();

        Assert.Equal(requestedAt, calledAt);
    }

    [Fact]
    public void A_delayed_call_waits_its_delay_on_the_frame_clock()
    {
        int calls = 0;
        _Runner.DelayedInvoke(() => calls++, 1.5f);

        // The steps add up to 1.4 and then 1.6 seconds, either side of the 1.5 second delay. The
        // last two seconds show that the call is not repeated.
        _Host.StepSeconds(1.4f);
        Assert.Equal(0, calls);
        _Host.StepSeconds(0.2f);
        Assert.Equal(1, calls);
        _Host.StepSeconds(2f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_delayed_call_dies_with_its_component_and_a_null_callback_does_nothing()
    {
        int calls = 0;
        _Runner.DelayedInvoke(null, 0.1f);
        _Runner.DelayedInvoke(() => calls++, 0.5f);
        // The owner is destroyed before any time passes, and the step that follows goes well
        // beyond both delays.
        EngineObject.Destroy(_Runner.GameObject);

        _Host.StepSeconds(1f);

        Assert.Equal(0, calls);
        Assert.Empty(_Host.LogCapture.OfLevel(LogLevel.Exception));
    }

    [Fact]
    public void The_first_yielded_result_ends_the_routine_after_its_waits_and_nothing_after_it_runs()
    {
        bool ranOn = false;
        IEnumerator Inner()
        {
            // The wait is not a string, so it is waited for and not taken as the result.
            yield return Wait.Seconds(1f);
            yield return "done";
            ranOn = true;
        }

        ResultRoutine<string> result = _Runner.StartResultRoutine<string>(Inner());

        _Host.StepSeconds(0.9f);
        Assert.Null(result.Value);
        Assert.False(result.handle!.IsDone);
        _Host.StepSeconds(0.2f);
        Assert.Equal("done", result.Value);
        Assert.True(result.handle.IsDone);
        // Further frames give the routine a chance to go on, so the flag proves that the code
        // after the result is never reached.
        _Host.Step(5);
        Assert.False(ranOn);
    }

    [Fact]
    public void Null_yields_pass_one_frame_each_before_the_result()
    {
        IEnumerator Inner()
        {
            yield return null;
            yield return null;
            yield return 42;
        }

        ResultRoutine<int> result = _Runner.StartResultRoutine<int>(Inner());

        // Until the result arrives, reading the value gives the type's default. Starting runs up
        // to the first null, the first step reaches the second null, and the second step reaches
        // 42.
        Assert.Equal(0, result.Value);
        _Host.Step();
        Assert.Equal(0, result.Value);
        _Host.Step();
        Assert.Equal(42, result.Value);
    }

    [Fact]
    public void An_error_of_the_inner_routine_is_logged_once_and_raised_on_every_read()
    {
        IEnumerator Inner()
        {
            yield return null;
            throw new InvalidDataException("no data");
        }

        ResultRoutine<int> result = _Runner.StartResultRoutine<int>(Inner());
        _Host.Step(3);

        // The error is stored and thrown from the value's getter. Both reads give the same
        // exception object, and reading adds no further log line.
        var first = Assert.Throws<InvalidDataException>(() => result.Value);
        var second = Assert.Throws<InvalidDataException>(() => result.Value);
        Assert.Same(first, second);
        Assert.Single(_Host.LogCapture.OfLevel(LogLevel.Exception));
        Assert.True(result.handle!.IsDone);
    }

    [Fact]
    public void A_routine_without_a_result_leaves_the_default_and_unrelated_values_act_as_waits()
    {
        IEnumerator Inner()
        {
            yield return Wait.Seconds(0.5f);
        }

        ResultRoutine<string> result = _Runner.StartResultRoutine<string>(Inner());
        _Host.StepSeconds(0.3f);
        Assert.False(result.handle!.IsDone);
        _Host.StepSeconds(0.3f);
        // After 0.6 seconds the half-second wait is over and the routine has ended by itself, so a
        // finished handle does not prove that a result was delivered.
        Assert.True(result.handle.IsDone);
        Assert.Null(result.Value);
    }

    [Fact]
    public void With_the_most_general_type_the_first_non_null_value_is_the_result()
    {
        SecondsWait wait = Wait.Seconds(5f);
        IEnumerator Inner()
        {
            yield return null;
            // A wait is an object too, so with this type it is taken as the result and not waited
            // for. One step is enough to finish, although the wait is for five seconds.
            yield return wait;
            yield return "never";
        }

        ResultRoutine<object> result = _Runner.StartResultRoutine<object>(Inner());
        _Host.Step();

        Assert.Same(wait, result.Value);
        Assert.True(result.handle!.IsDone);
    }
}
