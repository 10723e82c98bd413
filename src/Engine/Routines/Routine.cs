using System.Collections;

namespace Engine;

/// <summary>
/// Handle of a running routine. Yield it from another routine to wait for it to end. A routine ends when its
/// body ends, throws (logged), is stopped, or when the component it is bound to is disabled or destroyed.
/// </summary>
public sealed class Routine
{
    private readonly RoutineScheduler _Scheduler;
    private List<IEnumerator>? _Outer;
    internal IEnumerator Body;
    internal RoutineWait WaitKind;
    internal int WaitFrame;
    internal double WaitUntil;
    internal CustomWait? WaitCustom;
    internal Routine? WaitRoutine;
    internal List<Routine>? Waiters;

    internal Routine(RoutineScheduler scheduler, IEnumerator body, Component? owner, string? name)
    {
        _Scheduler = scheduler;
        Body = body;
        Owner = owner;
        Name = name;
    }

    /// <summary>The name of a named global routine, else null.</summary>
    public string? Name { get; }

    /// <summary>The component the routine is bound to, or null for a global routine.</summary>
    public Component? Owner { get; }

    /// <summary>True until the routine has ended.</summary>
    public bool IsRunning => !IsDone;

    /// <summary>True once the routine has ended, however it ended.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Stops the routine; nothing more of it runs. Stopping a finished routine does nothing.</summary>
    public void Stop() => _Scheduler.Stop(this);

    internal void MarkDone() => IsDone = true;

    internal void Push(IEnumerator nested)
    {
        (_Outer ??= new List<IEnumerator>()).Add(Body);
        Body = nested;
    }

    /// <summary>Returns to the enclosing routine body; false when there is none.</summary>
    internal bool Pop()
    {
        if (_Outer is not { Count: > 0 } outer)
            return false;
        Body = outer[^1];
        outer.RemoveAt(outer.Count - 1);
        return true;
    }

    public override string ToString() => Name ?? Owner?.Name ?? "routine";
}

internal enum RoutineWait
{
    None,
    NextFrame,
    Seconds,
    Realtime,
    EndOfFrame,
    Custom,
    Routine,
}
