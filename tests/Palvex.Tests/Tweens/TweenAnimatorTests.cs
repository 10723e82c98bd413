/*
 * Builds tween animators from lists of tween data and steps a headless host by fixed frames,
 * comparing positions with values worked out by hand. Animator fills the component while its host
 * is inactive, since activation builds the sequence; Mover supplies a target and a move to x = 10,
 * which lasts one second at even speed unless a test changes it. StepTo turns sequence times into
 * frame counts. The cases cover appending, joining, placing at a time, nested loops, toggles and
 * the start and complete callbacks.
 */
using System.Numerics;
using Engine;
using Palvex.TweenExt;

namespace Palvex.Tests.Tweens;

public class TweenAnimatorTests : IDisposable
{
    private readonly HeadlessHost _Host = new();

    public void Dispose() => _Host.Dispose();

    /// <summary>An animator built from <paramref name="list"/>, with its fields set before its creation hook, as a template would.</summary>
    private static TweenAnimator Animator(bool autoStart, Action<TweenAnimator>? setUp, params ITweenData[] list)
    {
        var host = new GameObject("Animator");
        host.SetActive(false);
        var animator = host.AddComponent<TweenAnimator>();
        animator.AutoStart = autoStart;
        foreach (var data in list)
            animator.AddTween(data);
        setUp?.Invoke(animator);
        // The sequence exists as soon as this returns, so tweens, loops and callbacks set any
        // later would miss its construction.
        host.SetActive(true);
        return animator;
    }

    private static (Transform Transform, MovementTweenData Data) Mover(Action<MovementTweenData>? setUp = null)
    {
        var data = new MovementTweenData { _TweenTransform = new GameObject("Moved").Transform, _Movement = new Vector3(10f, 0f, 0f) };
        setUp?.Invoke(data);
        return (data._TweenTransform, data);
    }

    /// <summary>Steps to <paramref name="seconds"/> of sequence time (the sequence starts in the first stepped frame).</summary>
    private void StepTo(ref float now, float seconds)
    {
        // Counts 60 frames to the second and steps only the difference: from 0.5 to 1.5 is 60
        // frames. Rounding keeps float error from losing a frame, and times that are not multiples
        // of 1/60 land on the nearest one.
        _Host.Step((int)MathF.Round((seconds - now) * 60f));
        now = seconds;
    }

    [Fact]
    public void Appended_tweens_play_one_after_another_and_a_joined_one_with_the_one_before()
    {
        var (a, first) = Mover();
        var (b, second) = Mover();
        var (c, third) = Mover();
        var animator = Animator(true, null, first, second, third);
        Assert.Equal(3f, animator.Sequence!.Duration, 3);

        float now = 0f;
        StepTo(ref now, 0.5f);
        Assert.Equal(5f, a.Position.X, 1);
        Assert.Equal(0f, b.Position.X);
        StepTo(ref now, 1.5f);
        Assert.Equal(10f, a.Position.X, 3);
        Assert.Equal(5f, b.Position.X, 1);
        Assert.Equal(0f, c.Position.X);
        // Goes a little past the end at 3 seconds, so that completion does not hang on the exact
        // last frame.
        StepTo(ref now, 3.1f);
        Assert.Equal(10f, c.Position.X, 3);
        Assert.True(animator.Sequence.IsComplete);

        var (_, one) = Mover();
        var (_, joined) = Mover(d => d._JoinNextTween = true);
        var (_, last) = Mover();
        // The joined tween shares the first second and the last one is appended after it: 1 + 1 =
        // 2 seconds instead of 3.
        Assert.Equal(2f, Animator(true, null, one, joined, last).Sequence!.Duration, 3);
    }

    [Fact]
    public void A_tween_placed_at_a_time_starts_then_whatever_came_before_it()
    {
        var (a, first) = Mover(d => d._TweenDuration = 2f);
        // Placed at 0.5 although the tween before it runs until 2; at 1.0 both are halfway, one
        // after 0.5 of 1 second, the other after 1 of 2.
        var (b, placed) = Mover(d => d._AtPosition = 0.5f);
        Animator(true, null, first, placed);

        float now = 0f;
        StepTo(ref now, 0.5f);
        Assert.Equal(0f, b.Position.X);
        StepTo(ref now, 1.0f);
        Assert.Equal(5f, b.Position.X, 1);
        Assert.Equal(5f, a.Position.X, 1);
    }

    [Fact]
    public void Each_tween_keeps_its_own_ease_relativity_and_loops_inside_the_sequence_loops()
    {
        var (a, relative) = Mover(d => { d._IsRelative = true; d._Loops = 2; d._LoopType = LoopType.Incremental; d._TweenDuration = 0.5f; });
        // A start away from zero tells a relative move from an absolute one: the first loop ends
        // at 1 + 10 = 11, not at 10.
        a.Position = new Vector3(1f, 0f, 0f);
        // The flag starts this tween together with the one before it, despite its name. One pass
        // therefore lasts max(2 × 0.5, 1) = 1 second, and two passes give the 2 seconds checked
        // below.
        var (b, eased) = Mover(d => { d._Ease = Ease.InQuad; d._JoinNextTween = true; });
        var animator = Animator(true, an => { an.Loops = 2; an.LoopType = LoopType.Restart; }, relative, eased);
        Assert.Equal(2f, animator.Sequence!.FullDuration, 3);

        float now = 0f;
        StepTo(ref now, 0.5f);
        Assert.Equal(11f, a.Position.X, 2);
        Assert.Equal(2.5f, b.Position.X, 1);       // in-quad: a quarter of the way at half time
        StepTo(ref now, 0.9f);
        // At 0.9 the second loop is 0.4 / 0.5 = 80% done: 11 + 8 = 19.
        Assert.Equal(19f, a.Position.X, 1);        // the second loop of the tween goes on from the first
        StepTo(ref now, 1.25f);
        // 1.25 is 0.25 into the second pass, halfway through the first inner loop: 1 + 5 = 6, so
        // the pass begins at 1 again and not at 21.
        Assert.Equal(6f, a.Position.X, 1);         // the sequence's second loop starts it again
    }

    [Fact]
    public void A_toggle_of_no_length_switches_its_object_after_a_hundredth_of_a_second()
    {
        var target = new GameObject("Target");
        var toggle = new ToggleObjectTweenData { _TweenDuration = 0f, _IsActive = false, _TargetObject = target };
        Animator(true, null, toggle);
        // The zero length is raised in the data object itself, not only in the sequence.
        Assert.Equal(0.01f, toggle._TweenDuration);

        _Host.Step(1, 0.005f);
        Assert.True(target.ActiveSelf);
        // Brings the total to 0.011 seconds, just past the raised length; the 0.005 before it was
        // still short of it.
        _Host.Step(1, 0.006f);
        Assert.False(target.ActiveSelf);
    }

    [Fact]
    public void Without_auto_start_nothing_moves_until_played_and_a_restart_replays_the_finished_sequence()
    {
        var (a, mover) = Mover();
        var starts = 0;
        var completes = 0;
        var animator = Animator(false, an => { an._OnStart = () => starts++; an._OnComplete = () => completes++; }, mover);

        _Host.Step(30);
        Assert.Equal(0f, a.Position.X);
        Assert.Equal(0, starts);

        animator.Play();
        // 70 frames are about 1.17 seconds, enough to finish the one-second move and raise the
        // complete callback.
        _Host.Step(70);
        Assert.Equal(10f, a.Position.X, 3);
        Assert.Equal((1, 1), (starts, completes));

        animator.Rewind();
        Assert.Equal(0f, a.Position.X, 3);
        Assert.Equal(2, starts);                   // a rewind raises the start callback too

        animator.Restart();
        _Host.Step(30);
        Assert.Equal(5f, a.Position.X, 1);
        Assert.Equal(4, starts);                   // the restart's rewind, then the start again
        _Host.Step(40);
        // 30 + 40 frames pass the end again. The rewinds added starts but no completion, so the
        // count is one for each full run.
        Assert.Equal(2, completes);
    }
}
