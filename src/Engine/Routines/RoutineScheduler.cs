using System.Collections;

namespace Engine;

/// <summary>
/// Runs the routines of one world. A routine runs synchronously up to its first wait when started; after that
/// it is resumed in the routines phase of the frame loop (or at the end of the frame, for
/// <see cref="Wait.EndOfFrame"/>) once its wait is over, in the order routines were started. A routine that
/// waits for another is resumed in the same phase as the other one ends. Named global routines are unique by
/// name: starting a name that is running is ignored and the running routine goes on.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly FrameClock _Clock;
    private readonly EngineLog _Log;
    private readonly List<Routine> _Running = new();
    private readonly Dictionary<string, Routine> _Named = new(StringComparer.Ordinal);
    private readonly Queue<Routine> _ReadyNow = new();
    private bool _AtEndOfFrame;
    private bool _Walking;

    internal RoutineScheduler(FrameClock clock, EngineLog log)
    {
        _Clock = clock;
        _Log = log;
    }

    /// <summary>Number of routines running.</summary>
    public int Count => _Running.Count(r => !r.IsDone);

    /// <summary>Starts a global routine, bound to no component.</summary>
    public Routine Start(IEnumerator routine) => Run(new Routine(this, Check(routine), null, null));

    /// <summary>
    /// Starts the global routine <paramref name="name"/>. When a routine of that name is running, the new one is
    /// ignored (never started) and the running one's handle is returned.
    /// </summary>
    public Routine Start(string name, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (_Named.TryGetValue(name, out var running) && !running.IsDone)
            return running;
        var r = new Routine(this, Check(routine), null, name);
        _Named[name] = r;
        return Run(r);
    }

    /// <summary>Stops the global routine <paramref name="name"/>; false when none of that name runs.</summary>
    public bool Kill(string name)
    {
        if (!_Named.TryGetValue(name, out var r) || r.IsDone)
            return false;
        Stop(r);
        return true;
    }

    /// <summary>Whether a global routine of that name is running.</summary>
    public bool IsRunning(string name) => _Named.TryGetValue(name, out var r) && !r.IsDone;

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> seconds of the frame clock, or at the end of the frame when the delay is not positive.</summary>
    public Routine Invoke(Action callback, float delay) => Start(Delayed(callback, delay));

    internal static IEnumerator Delayed(Action callback, float delay)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return DelayedBody(callback, delay);
    }

    private static IEnumerator DelayedBody(Action callback, float delay)
    {
        if (delay <= 0f)
            yield return Wait.EndOfFrame;
        else
            yield return Wait.Seconds(delay);
        callback();
    }

    internal Routine StartBound(Component owner, IEnumerator routine)
    {
        var r = new Routine(this, Check(routine), owner, null);
        if (!owner.IsActiveAndEnabled || owner.GameObject.Destroying)
        {
            _Log.Warning($"A routine was not started because '{owner.Name}' ({owner.GetType().Name}) is inactive or destroyed.", owner);
            r.MarkDone();
            return r;
        }
        (owner.BoundRoutines ??= new List<Routine>()).Add(r);
        return Run(r);
    }

    private static IEnumerator Check(IEnumerator routine) => routine ?? throw new ArgumentNullException(nameof(routine));

    private Routine Run(Routine r)
    {
        _Running.Add(r);
        Step(r);
        return r;
    }

    internal void Stop(Routine r)
    {
        if (r.IsDone)
            return;
        Finish(r);
    }

    // ---- frame phases ----

    /// <summary>The routines phase: resumes every routine whose wait is over.</summary>
    internal void RunFrame()
    {
        var frame = _Clock.FrameCount;
        var time = _Clock.CurrentTimePrecise;
        var realtime = _Clock.RealtimePrecise;
        _Walking = true;
        var count = _Running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _Running[i];
            if (r.IsDone)
                continue;
            var ready = r.WaitKind switch
            {
                RoutineWait.NextFrame => frame >= r.WaitFrame,
                RoutineWait.Seconds => time >= r.WaitUntil,
                RoutineWait.Realtime => realtime >= r.WaitUntil,
                RoutineWait.Custom => frame > r.WaitFrame && !KeepWaiting(r),
                RoutineWait.Routine => r.WaitRoutine!.IsDone,
                _ => false,
            };
            if (ready && !r.IsDone)
                Step(r);
        }
        DrainReady();
        _Walking = false;
        Compact();
    }

    /// <summary>The end of the frame: resumes routines waiting for it (delayed calls with no delay among them).</summary>
    internal void RunEndOfFrame()
    {
        var frame = _Clock.FrameCount;
        _AtEndOfFrame = true;
        _Walking = true;
        var count = _Running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _Running[i];
            if (!r.IsDone && r.WaitKind == RoutineWait.EndOfFrame && frame >= r.WaitFrame)
                Step(r);
        }
        DrainReady();
        _Walking = false;
        _AtEndOfFrame = false;
        Compact();
    }

    private bool KeepWaiting(Routine r)
    {
        try
        {
            return r.WaitCustom!.KeepWaiting;
        }
        catch (Exception e)
        {
            _Log.Exception(e, r.Owner);
            Finish(r);
            return true;
        }
    }

    private void DrainReady()
    {
        while (_ReadyNow.TryDequeue(out var r))
            if (!r.IsDone && r.WaitKind == RoutineWait.Routine && r.WaitRoutine!.IsDone)
                Step(r);
    }

    private void Compact()
    {
        if (!_Walking)
            _Running.RemoveAll(static r => r.IsDone);
    }

    // ---- stepping ----

    private void Step(Routine r)
    {
        r.WaitKind = RoutineWait.None;
        r.WaitCustom = null;
        r.WaitRoutine = null;
        while (true)
        {
            var body = r.Body;
            bool moved;
            try
            {
                moved = body.MoveNext();
            }
            catch (Exception e)
            {
                _Log.Exception(e, r.Owner);
                Finish(r);
                return;
            }
            if (r.IsDone)
                return;
            if (!moved)
            {
                if (r.Pop())
                    continue;
                Finish(r);
                return;
            }
            if (Suspend(r, body.Current))
                return;
        }
    }

    /// <summary>Sets the routine's wait from what it yielded; false when it goes on at once.</summary>
    private bool Suspend(Routine r, object? yielded)
    {
        var frame = _Clock.FrameCount;
        switch (yielded)
        {
            case null:
                r.WaitKind = RoutineWait.NextFrame;
                r.WaitFrame = frame + 1;
                return true;
            case SecondsWait s when s.Seconds > 0f:
                r.WaitKind = RoutineWait.Seconds;
                r.WaitUntil = _Clock.CurrentTimePrecise + s.Seconds;
                return true;
            case RealtimeWait s when s.Seconds > 0f:
                r.WaitKind = RoutineWait.Realtime;
                r.WaitUntil = _Clock.RealtimePrecise + s.Seconds;
                return true;
            case EndOfFrameWait:
                r.WaitKind = RoutineWait.EndOfFrame;
                r.WaitFrame = _AtEndOfFrame ? frame + 1 : frame;
                return true;
            case CustomWait custom:
                r.WaitKind = RoutineWait.Custom;
                r.WaitCustom = custom;
                r.WaitFrame = frame;
                return true;
            case Routine other:
                if (other.IsDone)
                    return false;
                if (other == r)
                    throw new InvalidOperationException("A routine cannot wait for itself.");
                r.WaitKind = RoutineWait.Routine;
                r.WaitRoutine = other;
                (other.Waiters ??= new List<Routine>()).Add(r);
                return true;
            case IEnumerator nested:
                r.Push(nested);
                return false;
            default:
                // Anything else (including non-positive second waits) lasts one frame.
                r.WaitKind = RoutineWait.NextFrame;
                r.WaitFrame = frame + 1;
                return true;
        }
    }

    private void Finish(Routine r)
    {
        r.MarkDone();
        r.WaitKind = RoutineWait.None;
        if (r.Name is { } name && _Named.TryGetValue(name, out var named) && named == r)
            _Named.Remove(name);
        r.Owner?.BoundRoutines?.Remove(r);
        if (r.Waiters is { } waiters)
        {
            r.Waiters = null;
            foreach (var w in waiters)
                if (!w.IsDone && w.WaitRoutine == r)
                    _ReadyNow.Enqueue(w);
        }
        Compact();
    }
}
