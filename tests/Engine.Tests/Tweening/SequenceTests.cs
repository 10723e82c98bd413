/*
 * Checks how a sequence places its tweens on a timeline and how that timeline starts, loops,
 * rewinds, waits and is killed. Apart from the duration check, each test builds a sequence, steps
 * the headless host by a number of seconds and then reads a log of callbacks or a transform. Steps
 * meant to finish a timeline often run slightly past its end, so the result does not hang on the
 * last frame.
 */
using System.Numerics;

namespace Engine.Tests.Tweening;

public sealed class SequenceTests : IDisposable
{
    private readonly HeadlessHost _Host = new();

    public void Dispose() => _Host.Dispose();

    /// <summary>
    /// The tween drives a captured local that no test reads; only the order of the log entries
    /// matters.
    /// </summary>
    private static Tweener<float> Track(List<string> log, string name, float duration)
    {
        var value = 0f;
        return Tweens.To(() => value, v => value = v, 1f, duration)
            .OnStart(() => log.Add(name + " start"))
            .OnComplete(() => log.Add(name + " end"));
    }

    [Fact]
    public void Appended_tweens_run_one_after_another_and_a_joined_one_with_the_last()
    {
        var appended = Tweens.Sequence();
        appended.Append(Tweens.Timer(1f)).Append(Tweens.Timer(1f)).Append(Tweens.Timer(1f));
        Assert.Equal(3f, appended.Duration);

        // Join starts with the tween appended last, so the first two share the first second and
        // the third ends at 2.
        var joined = Tweens.Sequence();
        joined.Append(Tweens.Timer(1f)).Join(Tweens.Timer(1f)).Append(Tweens.Timer(1f));
        Assert.Equal(2f, joined.Duration);

        // Insert takes a time on the timeline. The tween runs from 0.5 to 0.75, inside the two
        // seconds already there, so the length stays 2.
        var inserted = Tweens.Sequence();
        inserted.Append(Tweens.Timer(1f)).Append(Tweens.Timer(1f)).Insert(0.5f, Tweens.Timer(0.25f));
        Assert.Equal(2f, inserted.Duration);
    }

    [Fact]
    public void Tweens_and_callbacks_of_a_sequence_run_in_timeline_order()
    {
        var log = new List<string>();
        // The timeline is a from 0 to 0.5, b from 0 to 0.25, d from 0.1 to 0.2, c from 0.5 to 1,
        // and the callback at 1. Inserting d after c was appended does not move anything else.
        Tweens.Sequence()
            .Append(Track(log, "a", 0.5f))
            .Join(Track(log, "b", 0.25f))
            .Append(Track(log, "c", 0.5f))
            .Insert(0.1f, Track(log, "d", 0.1f))
            .AppendCallback(() => log.Add("callback"))
            .OnStart(() => log.Add("seq start"))
            .OnComplete(() => log.Add("seq end"));

        _Host.StepSeconds(1.1f);

        Assert.Equal(new[]
        {
            "seq start", "a start", "b start", "d start", "d end", "b end", "a end", "c start", "c end", "callback", "seq end",
        }, log);
    }

    [Fact]
    public void Chained_moves_start_where_the_previous_move_ended()
    {
        var t = new GameObject("Tile").Transform;
        // The second move must read its start when its turn comes. Taken when built, the start
        // would be the origin, and X would jump back from 3.
        var seq = Tweens.Sequence()
            .Append(t.TweenLocalMove(new Vector3(3, 0, 0), 0.2f).SetEase(Ease.Linear))
            .Append(t.TweenLocalMove(new Vector3(3, 3, 0), 0.2f).SetEase(Ease.Linear));
        _Host.StepSeconds(0.3f);
        // After 0.3 seconds the second move is half done: 3 * 0.5 = 1.5 in Y.
        Assert.Equal(new Vector3(3, 1.5f, 0), t.LocalPosition, new Vector3Comparer(0.01f));
        _Host.StepSeconds(0.1f);
        Assert.Equal(new Vector3(3, 3, 0), t.LocalPosition);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Rewind_restores_the_start_and_raises_the_rewind_callback_and_restart_replays_a_completed_sequence()
    {
        var t = new GameObject("Panel").Transform;
        var starts = 0;
        var rewinds = 0;
        var completes = 0;
        // Without SetAutoKill(false) the sequence would be killed on completion and could not be
        // rewound or restarted.
        var seq = Tweens.Sequence()
            .Append(t.TweenLocalMove(new Vector3(5, 0, 0), 0.5f))
            .Append(t.TweenScale(2f, 0.5f))
            .SetAutoKill(false)
            .OnStart(() => starts++)
            .OnRewind(() => rewinds++)
            .OnComplete(() => completes++);

        _Host.StepSeconds(1.2f);
        Assert.True(seq.IsComplete);
        Assert.Equal(new Vector3(2f), t.LocalScale);

        // Rewind undoes both tweens, the finished move as well as the scale, and leaves the
        // sequence paused.
        seq.Rewind();
        Assert.Equal(Vector3.Zero, t.LocalPosition);
        Assert.Equal(Vector3.One, t.LocalScale);
        Assert.Equal(1, rewinds);
        _Host.StepSeconds(0.5f);
        Assert.Equal(Vector3.Zero, t.LocalPosition); // stays paused at the start

        seq.Restart();
        _Host.StepSeconds(1.1f);
        // Restart passes through the start again, so the rewind and start callbacks each fire a
        // second time.
        Assert.Equal((2, 2, 2), (starts, rewinds, completes));
        Assert.Equal(new Vector3(5, 0, 0), t.LocalPosition);
        Assert.True(seq.IsActive);
    }

    [Fact]
    public void A_paused_sequence_waits_for_play_and_its_delay_counts_before_its_timeline()
    {
        var t = new GameObject("Thing").Transform;
        var seq = Tweens.Sequence().Append(t.TweenLocalMove(Vector3.One, 0.5f)).SetDelay(0.5f).Paused();
        // Time spent paused does not use up the delay: after Play the full 0.5 seconds are still
        // to wait, as 0.45 + 0.05, before the move begins.
        _Host.StepSeconds(1f);
        Assert.Equal(Vector3.Zero, t.LocalPosition);
        seq.Play();
        _Host.StepSeconds(0.45f);
        Assert.Equal(Vector3.Zero, t.LocalPosition);
        _Host.StepSeconds(0.05f);
        _Host.StepSeconds(0.5f);
        Assert.Equal(Vector3.One, t.LocalPosition);
    }

    [Fact]
    public void A_looping_sequence_restarts_its_tweens_each_loop()
    {
        var log = new List<string>();
        // Three loops of 0.25 take 0.75 seconds. The inner callbacks fire in each loop, the one of
        // the sequence only after the last.
        var seq = Tweens.Sequence().Append(Track(log, "a", 0.25f)).SetLoops(3).OnComplete(() => log.Add("done"));
        _Host.StepSeconds(0.8f);
        Assert.Equal(new[] { "a start", "a end", "a start", "a end", "a start", "a end", "done" }, log);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Killing_a_sequence_stops_its_tweens_without_completing_them()
    {
        var t = new GameObject("Thing").Transform;
        var completed = false;
        var seq = Tweens.Sequence().Append(t.TweenLocalMove(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => completed = true));
        _Host.StepSeconds(0.5f);
        // Half-way through a linear move X is 5. The extra second shows that the killed tween
        // neither moves on nor completes.
        seq.Kill();
        _Host.StepSeconds(1f);
        Assert.False(completed);
        Assert.Equal(5f, t.LocalPosition.X, 2);
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors that are equal within the tolerance must share a hash code, so it has to be the
        /// same for all.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
