namespace Engine;

/// <summary>
/// Something that changes over time on the frame clock: a value tween (<see cref="Tweener{T}"/>) or a
/// <see cref="Sequence"/> of tweens. A new tween plays from the next tween phase of the frame loop; it waits its
/// delay, captures its start value, runs its loops and, once complete, is killed unless auto-kill is off.
/// Configure it with the fluent setters of <see cref="TweenSettings"/> (<c>SetEase</c>, <c>SetDelay</c>,
/// <c>SetLoops</c>, <c>OnComplete</c>, ...); a tween placed in a sequence is driven by the sequence only.
/// </summary>
public abstract class Tween
{
    private double _Elapsed; // double: a float sum of frame deltas falls short of the duration
    private bool _StartedUp;
    private bool _StartFired;
    private bool _Completed;
    private bool _Playing = true;
    private bool _Backwards;

    internal readonly TweenManager Manager;
    internal Sequence? Parent;
    internal Action? StartCallback;
    internal Action? UpdateCallback;
    internal Action? CompleteCallback;
    internal Action? RewindCallback;
    internal Action? KillCallback;

    private protected Tween(TweenManager manager, Ease ease)
    {
        Manager = manager;
        Ease = ease;
        manager.Add(this);
    }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds waited before the first loop.</summary>
    public float Delay { get; internal set; }

    /// <summary>Number of loops; -1 loops forever.</summary>
    public int Loops { get; internal set; } = 1;

    /// <summary>How loops after the first run.</summary>
    public LoopType LoopType { get; internal set; }

    /// <summary>The ease of each loop.</summary>
    public Ease Ease { get; internal set; }

    /// <summary>Whether the end value is an offset from the start value.</summary>
    public bool IsRelative { get; internal set; }

    /// <summary>Whether the tween is killed once complete (true by default; off keeps it for replaying).</summary>
    public bool AutoKill { get; internal set; } = true;

    /// <summary>Whether the tween runs on real time instead of the scaled frame clock.</summary>
    public bool IgnoreTimeScale { get; internal set; }

    /// <summary>What the tween animates; <see cref="Tweens.Kill(object, bool)"/> kills by it. Tweens of a destroyed engine object are killed.</summary>
    public object? Target { get; internal set; }

    /// <summary>Delay plus every loop; infinity for endless loops.</summary>
    public float FullDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    /// <summary>Seconds since the start, delay included.</summary>
    public float Elapsed => (float)_Elapsed;

    /// <summary>False once killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Whether it advances with the frames (a tween in a sequence follows the sequence).</summary>
    public bool IsPlaying => IsActive && _Playing && (Parent is null ? !(_Completed && !_Backwards) : Parent.IsPlaying);

    /// <summary>Whether every loop has run (and it has not been rewound since).</summary>
    public bool IsComplete => _Completed;

    /// <summary>Whether it is playing backwards.</summary>
    public bool IsBackwards => _Backwards;

    // ---- controls ----

    /// <summary>Plays from where it stands.</summary>
    public void Play()
    {
        if (IsActive && Parent is null)
            _Playing = true;
    }

    /// <summary>Stops advancing where it stands.</summary>
    public void Pause()
    {
        if (IsActive && Parent is null)
            _Playing = false;
    }

    /// <summary>Plays towards the end.</summary>
    public void PlayForward()
    {
        _Backwards = false;
        Play();
    }

    /// <summary>Plays backwards towards the beginning.</summary>
    public void PlayBackwards()
    {
        _Backwards = true;
        Play();
    }

    /// <summary>Rewinds to the beginning (before the delay unless <paramref name="includeDelay"/> is false) and plays.</summary>
    public void Restart(bool includeDelay = true)
    {
        if (!IsActive || Parent is not null)
            return;
        Rewind(includeDelay);
        _Playing = true;
    }

    /// <summary>Goes back to the beginning (before the delay unless <paramref name="includeDelay"/> is false), restores the start values and stays paused there; the rewind callback runs.</summary>
    public void Rewind(bool includeDelay = true)
    {
        if (!IsActive || Parent is not null)
            return;
        GoTo(includeDelay ? 0f : Delay, forward: false);
        _Completed = false;
        _StartFired = false;
        _Playing = false;
        _Backwards = false;
        RewindCallback?.Invoke();
    }

    /// <summary>Jumps to the end (complete callback included); an auto-kill tween is then killed. Endless loops cannot complete.</summary>
    public void Complete()
    {
        if (!IsActive || Parent is not null || Loops < 0)
            return;
        GoTo(FullDuration, forward: true);
        _Playing = false;
        if (AutoKill)
            Kill();
    }

    /// <summary>Jumps to <paramref name="seconds"/> after the delay, and plays when asked.</summary>
    public void Goto(float seconds, bool andPlay = false)
    {
        if (!IsActive || Parent is not null)
            return;
        var target = Delay + Math.Max(seconds, 0f);
        GoTo(target, forward: target >= _Elapsed);
        _Playing = andPlay;
    }

    /// <summary>Stops the tween for good, where it stands (or first at its end, with <paramref name="complete"/>).</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (complete && Loops >= 0 && !_Completed)
            GoTo(FullDuration, forward: true);
        IsActive = false;
        _Playing = false;
        KillCallback?.Invoke();
    }

    // ---- driving ----

    /// <summary>Advances a root tween by one frame.</summary>
    internal void Step(float delta)
    {
        if (!_Playing)
            return;
        if (_Backwards)
        {
            GoTo(_Elapsed - delta, forward: false);
            if (_Elapsed <= 0.0)
            {
                _Playing = false;
                RewindCallback?.Invoke();
            }
        }
        else
        {
            GoTo(_Elapsed + delta, forward: true);
            if (_Completed)
            {
                _Playing = false;
                if (AutoKill)
                    Kill();
            }
        }
    }

    /// <summary>Moves to <paramref name="elapsed"/> seconds since the start, applying values and running callbacks.</summary>
    internal void GoTo(double elapsed, bool forward)
    {
        var previous = _Elapsed;
        var full = FullDuration;
        _Elapsed = elapsed = Math.Clamp(elapsed, 0.0, full);
        var reachedEnd = Loops >= 0 && elapsed >= full;
        if (elapsed > Delay || (forward && reachedEnd))
        {
            if (!_StartedUp)
            {
                _StartedUp = true;
                Startup();
            }
            if (forward && !_StartFired)
            {
                _StartFired = true;
                StartCallback?.Invoke();
            }
            var (loop, progress) = LoopAndProgress(elapsed - Delay, reachedEnd);
            if (LoopType == LoopType.Yoyo && (loop & 1) == 1)
                progress = 1f - progress;
            Apply(EaseFunctions.Evaluate(Ease, progress), loop);
            UpdateCallback?.Invoke();
        }
        else if (_StartedUp && previous > Delay)
        {
            Apply(0f, 0);
        }

        if (forward && reachedEnd && !_Completed)
        {
            _Completed = true;
            CompleteCallback?.Invoke();
        }
        else if (!forward && elapsed < full)
        {
            _Completed = false;
        }
        if (!forward && elapsed <= 0f)
            _StartFired = false;
    }

    /// <summary>Whether the start values have been captured.</summary>
    internal bool HasStartedUp => _StartedUp;

    private (int Loop, float Progress) LoopAndProgress(double local, bool reachedEnd)
    {
        if (reachedEnd || Duration <= 0f)
            return (Math.Max(Loops - 1, 0), 1f);
        var loop = (int)(local / Duration);
        var progress = (float)((local - loop * (double)Duration) / Duration);
        return (loop, Math.Clamp(progress, 0f, 1f));
    }

    /// <summary>Captures what the tween starts from, the first time it leaves its delay.</summary>
    private protected virtual void Startup() { }

    /// <summary>Applies the eased progress of loop <paramref name="loop"/> (0-based).</summary>
    private protected abstract void Apply(float easedProgress, int loop);

    /// <summary>Makes the tween a part of <paramref name="sequence"/>.</summary>
    internal void NestIn(Sequence sequence)
    {
        if (Parent is not null)
            throw new InvalidOperationException("A tween can be placed in only one sequence.");
        if (!IsActive)
            throw new InvalidOperationException("A killed tween cannot be placed in a sequence.");
        Parent = sequence;
        if (Loops < 0)
            Loops = 1;
    }

    /// <summary>A routine wait that ends when the tween completes or is killed: <c>yield return tween.WaitForCompletion();</c></summary>
    public CustomWait WaitForCompletion() => new CompletionWait(this);

    private sealed class CompletionWait(Tween tween) : CustomWait
    {
        public override bool KeepWaiting => tween.IsActive && !tween.IsComplete;
    }
}
