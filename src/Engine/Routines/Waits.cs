namespace Engine;

/// <summary>Wait for a number of seconds on the frame clock (scaled time).</summary>
public sealed class SecondsWait
{
    internal SecondsWait(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}

/// <summary>Wait for a number of real seconds, unaffected by the time scale.</summary>
public sealed class RealtimeWait
{
    internal RealtimeWait(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}

/// <summary>Wait until the end of the frame, after drawing.</summary>
public sealed class EndOfFrameWait
{
    internal static readonly EndOfFrameWait Instance = new();

    private EndOfFrameWait()
    {
    }
}

/// <summary>Wait while (or until) a condition holds; checked once per frame from the frame after it is yielded.</summary>
public sealed class ConditionWait : CustomWait
{
    private readonly Func<bool> _Condition;
    private readonly bool _WhileTrue;

    internal ConditionWait(Func<bool> condition, bool whileTrue)
    {
        _Condition = condition ?? throw new ArgumentNullException(nameof(condition));
        _WhileTrue = whileTrue;
    }

    public override bool KeepWaiting => _Condition() == _WhileTrue;
}
