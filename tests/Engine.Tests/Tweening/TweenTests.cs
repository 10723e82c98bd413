/*
 * Checks single tweens: timing, easing, delays, loops, rotation, pausing, killing, playing
 * backwards and waiting from a routine. Apart from the table of eased midpoints, each test creates
 * objects, attaches tweens and advances the headless host by frames or seconds before reading
 * values. The expected numbers rely on a clock of 60 frames a second. A finished tween is killed
 * by itself unless SetAutoKill(false) was called, so tests that reuse a tween turn that off.
 * Linear easing is set where a value is checked part of the way.
 */
using System.Numerics;

namespace Engine.Tests.Tweening;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessHost _Host = new();

    public void Dispose() => _Host.Dispose();

    private static Transform NewTransform(string name = "Thing") => new GameObject(name).Transform;

    [Fact]
    public void A_move_runs_on_the_frame_clock_and_completes_exactly_once_at_its_end()
    {
        var t = NewTransform();
        var completions = 0;
        var tween = t.TweenMove(new Vector3(10, 0, 0), 0.5f).SetEase(Ease.Linear).OnComplete(() => completions++);

        // Fifteen frames are 0.25 seconds, half of the move, so X is 5.
        _Host.Step(15);
        Assert.Equal(5f, t.Position.X, 3);
        Assert.True(tween.IsPlaying);

        _Host.Step(15);
        // The comparison is exact: the last frame must set the end value itself and not a sum of
        // small steps.
        Assert.Equal(new Vector3(10, 0, 0), t.Position);
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive); // auto-killed

        // More frames after the end show that completion is not reported again.
        _Host.Step(5);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Every_ease_starts_at_zero_and_ends_at_one()
    {
        // Going through the enum covers an ease added later without a change here. Each ease is
        // checked directly and through a tween on its own object, so one step runs them together.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f));
            Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f));
            var t = NewTransform(ease.ToString());
            t.TweenLocalMove(new Vector3(1, 0, 0), 0.25f).SetEase(ease);
        }
        _Host.StepSeconds(0.25f);
        // The world is new for this test and must hold nothing but the objects made in the loop,
        // since each one is expected at X = 1.
        Assert.All(_Host.World.AllObjects, go => Assert.Equal(1f, go.Transform.LocalPosition.X, 5));
    }

    /// <summary>
    /// At 0.5 the quadratic ease in gives 0.5 * 0.5 = 0.25, its mirror image 1 - 0.25 = 0.75, and
    /// the cubic one 0.125.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    public void Eases_shape_the_middle(Ease ease, float atHalf) => Assert.Equal(atHalf, EaseFunctions.Evaluate(ease, 0.5f), 4);

    [Fact]
    public void The_start_value_is_taken_when_the_delay_is_over()
    {
        var t = NewTransform();
        var started = 0;
        // The start is read after the delay, so the object moved to 4 travels 6 units and is at 4
        // + 3 = 7 half-way. A start read at creation would give 5.
        t.TweenLocalMove(new Vector3(10, 0, 0), 1f).SetDelay(0.5f).SetEase(Ease.Linear).OnStart(() => started++);
        _Host.StepSeconds(0.25f);
        Assert.Equal(0, started);
        t.LocalPosition = new Vector3(4, 0, 0); // moved during the delay
        _Host.StepSeconds(0.25f);
        _Host.StepSeconds(0.5f);
        Assert.Equal(1, started);
        Assert.Equal(7f, t.LocalPosition.X, 2); // half-way from 4 to 10
    }

    [Fact]
    public void Relative_ends_are_offsets_and_loops_restart_alternate_or_accumulate()
    {
        // The end is an offset from the start: 3 + 2 = 5.
        var relative = NewTransform("relative");
        relative.LocalPosition = new Vector3(3, 0, 0);
        relative.TweenLocalMove(new Vector3(2, 0, 0), 0.5f).SetRelative();

        var yoyo = NewTransform("yoyo");
        // The second loop runs back, so two loops end at 0 again.
        yoyo.TweenLocalMove(new Vector3(1, 0, 0), 0.5f).SetLoops(2, LoopType.Yoyo);

        var incremental = NewTransform("incremental");
        // Each loop goes on from the end of the one before, so three loops of 1 reach 3 after 1.5
        // seconds, the longest run here.
        incremental.TweenLocalMove(new Vector3(1, 0, 0), 0.5f).SetLoops(3, LoopType.Incremental);

        var restart = NewTransform("restart");
        var restartTween = restart.TweenLocalMove(new Vector3(1, 0, 0), 0.5f).SetLoops(2).SetEase(Ease.Linear);

        // One full loop of 0.5 and 0.25 of the next: the restarted tween is back at 0.5 instead of
        // 1.5.
        _Host.StepSeconds(0.75f);
        Assert.Equal(0.5f, restart.LocalPosition.X, 2); // half-way through its second loop
        Assert.True(restartTween.IsPlaying);

        _Host.StepSeconds(0.75f);
        Assert.Equal(5f, relative.LocalPosition.X, 4);
        Assert.Equal(0f, yoyo.LocalPosition.X, 4);
        Assert.Equal(3f, incremental.LocalPosition.X, 4);
        Assert.Equal(1f, restart.LocalPosition.X, 4);
    }

    [Fact]
    public void Rotation_takes_the_shortest_way_unless_told_otherwise()
    {
        var shortest = NewTransform("short");
        // From 350 to 10 the short way is 20 degrees forwards, so the angle passes 360 and ends at
        // 370. Angles are read back as they were set, without wrapping into one turn.
        shortest.LocalEulerAngles = new Vector3(0, 0, 350);
        shortest.TweenLocalRotate(new Vector3(0, 0, 10), 1f).SetEase(Ease.Linear);
        var full = NewTransform("full");
        // This mode takes the end literally and makes two whole turns; by the shortest way 720
        // would be no turn at all.
        full.TweenLocalRotate(new Vector3(0, 0, 720), 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear);

        _Host.StepSeconds(0.5f);
        Assert.Equal(360f, shortest.LocalEulerAngles.Z, 2);
        Assert.Equal(360f, full.LocalEulerAngles.Z, 2);
        _Host.StepSeconds(0.5f);
        Assert.Equal(370f, shortest.LocalEulerAngles.Z, 2); // 10 degrees, one turn on
        Assert.Equal(720f, full.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void Kill_stops_where_it_stands_and_kill_with_complete_jumps_to_the_end()
    {
        var a = NewTransform("a");
        var b = NewTransform("b");
        var completed = new List<string>();
        var ta = a.TweenLocalMove(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => completed.Add("a"));
        var tb = b.TweenLocalMove(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => completed.Add("b"));
        _Host.StepSeconds(0.5f);

        // Both stand at 5 here. A plain kill leaves the object there without a callback; with
        // complete set, the end value is applied and OnComplete runs. The further second shows
        // that neither moves again.
        ta.Kill();
        tb.Kill(complete: true);
        _Host.StepSeconds(1f);

        Assert.Equal(5f, a.LocalPosition.X, 2);
        Assert.Equal(10f, b.LocalPosition.X, 4);
        Assert.Equal(new[] { "b" }, completed);
        Assert.False(ta.IsActive || tb.IsActive);
    }

    [Fact]
    public void Killing_by_target_stops_every_tween_of_that_object_only()
    {
        var tile = NewTransform("tile");
        var other = NewTransform("other");
        tile.TweenLocalMove(new Vector3(10, 0, 0), 1f);
        tile.TweenScale(2f, 1f);
        var untouched = other.TweenScale(2f, 1f);
        _Host.Step();

        // The count returned is that of the tweens killed, here the move and the scale. The other
        // object's tween has to finish as usual.
        Assert.Equal(2, tile.KillTweens());
        Assert.False(Tweens.IsTweening(tile));
        Assert.True(Tweens.IsTweening(other));
        _Host.StepSeconds(1f);
        Assert.Equal(new Vector3(2f), other.LocalScale);
        Assert.False(untouched.IsActive);
    }

    [Fact]
    public void A_tween_of_a_destroyed_object_is_killed_without_touching_it()
    {
        var t = NewTransform();
        var completed = false;
        var tween = t.TweenLocalMove(new Vector3(10, 0, 0), 0.5f).OnComplete(() => completed = true);
        _Host.Step();
        // The object goes away in mid-move. The tween must then end as killed and not as
        // completed, so OnComplete stays silent.
        EngineObject.Destroy(t.GameObject);
        _Host.StepSeconds(1f);
        Assert.False(tween.IsActive);
        Assert.False(completed);
    }

    [Fact]
    public void Pause_holds_a_tween_and_play_goes_on_from_there()
    {
        var t = NewTransform();
        var tween = t.TweenLocalMove(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear);
        _Host.StepSeconds(0.25f);
        tween.Pause();
        // A second passes while the tween is held at 2.5; none of it counts, so exactly 0.75
        // seconds remain after Play.
        _Host.StepSeconds(1f);
        Assert.Equal(2.5f, t.LocalPosition.X, 2);
        tween.Play();
        _Host.StepSeconds(0.75f);
        Assert.Equal(10f, t.LocalPosition.X, 4);
    }

    [Fact]
    public void An_integer_count_up_reports_every_step_and_ends_on_the_target()
    {
        var value = 120;
        var seen = new List<int>();
        var done = false;
        // OnUpdate runs after the setter, so it sees the new value. Two seconds are about 120
        // frames for 50 whole steps, so values repeat; comparing with a sorted copy allows that
        // and only forbids going back.
        Tweens.To(() => value, v => value = v, 170, 2f).OnUpdate(() => seen.Add(value)).OnComplete(() => done = true);
        _Host.StepSeconds(2f);
        Assert.True(done);
        Assert.Equal(170, value);
        Assert.Equal(170, seen[^1]);
        Assert.True(seen.SequenceEqual(seen.Order()), "a count-up never goes back: " + string.Join(",", seen));
        Assert.InRange(seen[0], 120, 125);
    }

    [Fact]
    public void A_zero_duration_tween_sets_its_end_value_in_the_next_tween_phase()
    {
        var t = NewTransform();
        t.LocalScale = Vector3.Zero;
        // Even with no duration nothing is applied by the call itself; the value changes when the
        // next frame runs the tweens.
        t.TweenScale(1f, 0f);
        Assert.Equal(Vector3.Zero, t.LocalScale);
        _Host.Step();
        Assert.Equal(Vector3.One, t.LocalScale);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_kills_only_its_own_tween()
    {
        var a = NewTransform("a");
        var b = NewTransform("b");
        // The exception must not leave StepSeconds or stop the tween of b; it only shows up in the
        // log.
        a.TweenLocalMove(Vector3.One, 0.1f).OnUpdate(() => throw new InvalidOperationException("boom"));
        b.TweenLocalMove(Vector3.One, 0.1f);
        _Host.StepSeconds(0.2f);
        Assert.Equal(Vector3.One, b.LocalPosition);
        Assert.Contains(_Host.LogCapture.Entries, e => e.Message.Contains("boom"));
    }

    [Fact]
    public void Punches_and_shakes_come_back_to_where_they_started()
    {
        var punched = NewTransform("punched");
        punched.LocalPosition = new Vector3(1, 2, 0);
        punched.PunchPosition(new Vector3(0, 1, 0), 0.5f, vibrato: 5, elasticity: 0.5f);
        var shaken = NewTransform("shaken");
        // The object starts at zero, so the length of its position is the offset. At least 1
        // proves that it shook, and the upper bound is the strength of 10 plus a little for
        // rounding.
        var maxOffset = 0f;
        shaken.ShakePosition(0.5f, strength: 10f, vibrato: 90, randomness: 90f)
            .OnUpdate(() => maxOffset = Math.Max(maxOffset, shaken.Position.Length()));

        // At 0.2 seconds the punch is still swinging. At 0.6 both effects are over, and the
        // positions must match the start exactly.
        _Host.StepSeconds(0.2f);
        Assert.NotEqual(new Vector3(1, 2, 0), punched.LocalPosition);
        _Host.StepSeconds(0.4f);
        Assert.Equal(new Vector3(1, 2, 0), punched.LocalPosition);
        Assert.Equal(Vector3.Zero, shaken.Position);
        Assert.InRange(maxOffset, 1f, 10.001f);
    }

    [Fact]
    public void Playing_backwards_returns_to_the_start_and_raises_the_rewind_callback()
    {
        var t = NewTransform();
        var rewound = 0;
        var tween = t.TweenLocalMove(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).SetAutoKill(false).OnRewind(() => rewound++);
        _Host.StepSeconds(0.5f);
        // From 5 the tween runs back to 2.5 in 0.25 seconds. The next 0.5 is more than it needs,
        // so it stops at 0 and raises the callback once.
        tween.PlayBackwards();
        _Host.StepSeconds(0.25f);
        Assert.Equal(2.5f, t.LocalPosition.X, 1);
        _Host.StepSeconds(0.5f);
        Assert.Equal(0f, t.LocalPosition.X);
        Assert.Equal(1, rewound);
        Assert.False(tween.IsPlaying);
        tween.PlayForward();
        _Host.StepSeconds(1.1f);
        Assert.Equal(10f, t.LocalPosition.X);
        // With auto-kill off a tween can be complete and still active.
        Assert.True(tween.IsComplete && tween.IsActive);
    }

    [Fact]
    public void A_routine_can_wait_for_a_tween()
    {
        var t = NewTransform();
        var tween = t.TweenLocalMove(Vector3.One, 0.5f);
        // -1 lies outside the range checked, so a routine that never resumes fails the test. The
        // range leaves three frames after the end of the tween for the routine to wake up.
        var resumedAt = -1f;
        Routines.Start(WaitFor(tween, () => resumedAt = Time.CurrentTime));
        _Host.StepSeconds(1f);
        Assert.InRange(resumedAt, 0.5f, 0.55f);
    }

    /// <summary>
    /// The wait object is yielded to the routine runner, so the action runs only once the runner
    /// resumes after the tween's end.
    /// </summary>
    private static System.Collections.IEnumerator WaitFor(Tween tween, Action then)
    {
        yield return tween.WaitForCompletion();
        then();
    }
}
