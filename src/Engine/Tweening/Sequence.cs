namespace Engine;

/// <summary>
/// Tweens and callbacks placed on one timeline: <see cref="Append"/> starts a tween when everything added before has
/// ended, <see cref="Join"/> starts it with the tween added last, <see cref="Insert"/> at a given time. The sequence
/// plays as one tween: its delay, loops, ease (linear by default) and controls apply to the whole timeline, and each
/// tween in it captures its start value when the timeline reaches it.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _Entries = new();
    private readonly List<TimedCallback> _Callbacks = new();
    private float _LastPlacedAt;
    private float _Local;
    private int _Loop;

    internal Sequence(TweenManager manager) : base(manager, Ease.Linear)
    {
    }

    /// <summary>Adds <paramref name="tween"/> to start when everything added so far has ended.</summary>
    public Sequence Append(Tween tween) => Place(tween, Duration);

    /// <summary>Adds <paramref name="tween"/> to start together with the tween placed last.</summary>
    public Sequence Join(Tween tween) => Place(tween, _LastPlacedAt);

    /// <summary>Adds <paramref name="tween"/> to start at <paramref name="atPosition"/> seconds into the timeline.</summary>
    public Sequence Insert(float atPosition, Tween tween) => Place(tween, Math.Max(atPosition, 0f));

    /// <summary>Adds a pause of <paramref name="seconds"/> at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        Duration += Math.Max(seconds, 0f);
        return this;
    }

    /// <summary>Adds a callback at the end of what has been added so far.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    /// <summary>Adds a callback at <paramref name="atPosition"/> seconds into the timeline.</summary>
    public Sequence InsertCallback(float atPosition, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _Callbacks.Add(new TimedCallback(Math.Max(atPosition, 0f), callback));
        Duration = Math.Max(Duration, atPosition);
        return this;
    }

    private Sequence Place(Tween tween, float at)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween == this)
            throw new ArgumentException("A sequence cannot contain itself.", nameof(tween));
        tween.NestIn(this);
        _Entries.Add(new Entry(tween, at));
        _LastPlacedAt = at;
        Duration = Math.Max(Duration, at + tween.FullDuration);
        return this;
    }

    private protected override void Apply(float easedProgress, int loop)
    {
        var local = easedProgress * Duration;
        if (loop > _Loop && LoopType != LoopType.Yoyo)
        {
            // A new loop of a restarting sequence: finish the last one, go back to the start, then on.
            MoveTo(Duration);
            MoveTo(0f);
        }
        _Loop = loop;
        MoveTo(local);
    }

    private void MoveTo(float local)
    {
        if (local >= _Local)
        {
            foreach (var entry in _Entries)
            {
                if (local >= entry.At && entry.Tween.IsActive)
                    entry.Tween.GoTo(local - entry.At, forward: true);
            }
            foreach (var callback in _Callbacks)
            {
                if (!callback.Fired && local >= callback.At)
                {
                    callback.Fired = true;
                    callback.Action();
                }
            }
        }
        else
        {
            for (var i = _Entries.Count - 1; i >= 0; i--)
            {
                var entry = _Entries[i];
                if (entry.Tween.HasStartedUp && entry.Tween.IsActive)
                    entry.Tween.GoTo(local - entry.At, forward: false);
            }
            foreach (var callback in _Callbacks)
            {
                if (callback.At > local)
                    callback.Fired = false;
            }
        }
        _Local = local;
    }

    private readonly record struct Entry(Tween Tween, float At);

    private sealed class TimedCallback(float at, Action action)
    {
        public float At { get; } = at;
        public Action Action { get; } = action;
        public bool Fired { get; set; }
    }
}
